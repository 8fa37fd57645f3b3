namespace Vosk.Content;

/// <summary>
/// The duck's states: a squeaky waddle, a preen now and then, a start with its head up when it notices someone, a
/// frantic flapping flight out of a pit, and the turn: its bill splits, a toothed throat shoves out of it, and it
/// hangs in the air with its wings thrashing while the throat lunges and snaps; then the throat slides back in.
/// </summary>
public static class DuckClips
{
    public const float TurnSeconds = 1.9f;
    public const float LungeSeconds = 0.8f;
    public const float BiteAt = 0.34f;

    public static void Fill(Animator animator, DuckModel model, EnemyDuckAnim anim, Node bite)
    {
        var rig = model.Rig;
        animator.State("Spawn", BipedClips.Spawn(rig).At(1.1f, anim.NoticeSound), fade: 0f).Then("Idle");
        animator.State("Idle", Idle(model)).To("Walk", "move").On("idlebreak", "Preen");
        animator.State("Walk", Walk(model, anim)).To("Idle", "!move");
        animator.State("Preen", Preen(model, anim), fade: 0.15f).Then("Idle");
        animator
            .State("Notice", Notice(model, anim), fade: 0.05f)
            .FromAnyOn("notice", "!stunned", "!despawning", "!chase")
            .Then("Idle");
        animator.State("Jump", BipedClips.Jump(rig, anim.JumpSound), fade: 0.05f).FromAnyOn("jump").Then("Fall");
        animator.State("Fall", BipedClips.Fall(rig), fade: 0.2f).To("Land", "!falling");
        animator.State("Land", BipedClips.Land(rig, anim.FootstepSound), fade: 0.05f).FromAnyOn("land").Then("Idle");
        animator.State("Fly", Fly(model, anim), fade: 0.1f).FromAnyOn("fly").To("Fall", "falling");
        animator
            .State("Turn", Turn(model, anim), fade: 0.05f)
            .FromAnyOn("transform", "!stunned", "!despawning")
            .Then("Lunge", "chase")
            .To("Calm", "!chase");
        animator.State("Lunge", Lunge(model, anim, bite), fade: 0.1f).To("Calm", "!chase");
        animator.State("Calm", Calm(model, anim), fade: 0.1f).Then("Idle");
        animator.StunStates(
            rig,
            "stun",
            "stunned",
            dazed: Dazed(model),
            recover: BipedClips.Recover(rig).At(0.6f, anim.Quack)
        );
        animator
            .State("Despawn", BipedClips.Despawn(rig, anim.MouthRetractSound, anim.Despawn), fade: 0.1f)
            .FromAny("despawning")
            .Uninterrupted();
    }

    /// <summary>It bobs its head, and now and then cocks it to one side.</summary>
    public static Clip Idle(DuckModel model) =>
        BipedClips
            .Idle(model.Rig, 3.2f)
            .Turn(
                model.HeadTarget,
                (0f, 0f, 0f, 0f),
                (1.6f, 0f, 0f, 0f),
                (1.9f, 0f, 0f, 18f),
                (2.6f, 0f, 0f, 18f),
                (3f, 0f, 0f, 0f)
            )
            .Turn(model.LowerBill, (0f, 0f, 0f, 0f), (0.4f, 8f, 0f, 0f), (0.6f, 0f, 0f, 0f));

    /// <summary>A rolling waddle with its tail wagging; every foot that lands squeaks.</summary>
    public static Clip Walk(DuckModel model, EnemyDuckAnim anim) =>
        BipedClips
            .Walk(model.Rig, anim.FootstepSound, 0.6f, stride: 34f)
            .Swing(model.Rig.Body, z: 9f)
            .Swing(model.HeadTarget, x: 8f, cycles: 2f)
            .Swing(model.BodyTarget, y: 6f);

    /// <summary>It digs its bill into one wing, shakes itself and quacks.</summary>
    public static Clip Preen(DuckModel model, EnemyDuckAnim anim) =>
        Clip.Once(2f)
            .Through(
                (0f, Stance.Rest),
                (0.35f, Stance.Rest.Turn(model.HeadTarget, x: 35f, y: -75f).Turn(model.Rig.LeftArm, z: -25f)),
                (1.1f, Stance.Rest.Turn(model.HeadTarget, x: 40f, y: -80f).Turn(model.Rig.LeftArm, z: -30f)),
                (1.4f, Stance.Rest.Turn(model.HeadTarget, x: -20f)),
                (2f, Stance.Rest)
            )
            .Shake(model.HeadTarget, 12f, 0.4f, 1.1f, rate: 14f)
            .Shake(model.Rig.Body, 6f, 1.4f, 1.7f, rate: 22f)
            .Turn(model.UpperBill, (1.4f, 0f, 0f, 0f), (1.5f, -22f, 0f, 0f), (1.8f, 0f, 0f, 0f))
            .Turn(model.LowerBill, (1.4f, 0f, 0f, 0f), (1.5f, 26f, 0f, 0f), (1.8f, 0f, 0f, 0f))
            .At(1.45f, anim.Quack);

    /// <summary>
    /// A start: it stretches up tall on its shanks, its feet kept on the boards, its head snaps to the player and it
    /// quacks at him.
    /// </summary>
    public static Clip Notice(DuckModel model, EnemyDuckAnim anim) =>
        Clip.Once(1f)
            .Through(
                (0f, Stance.Rest),
                (0.12f, StretchedUp(model, 0.07f).Turn(model.HeadTarget, x: -20f)),
                (0.8f, StretchedUp(model, 0.04f)),
                (1f, Stance.Rest)
            )
            .Scale(model.EyeLeft, (0f, 1f), (0.12f, 1.5f), (1f, 1f))
            .Scale(model.EyeRight, (0f, 1f), (0.12f, 1.5f), (1f, 1f))
            .Turn(model.UpperBill, (0.35f, 0f, 0f, 0f), (0.45f, -25f, 0f, 0f), (0.7f, 0f, 0f, 0f))
            .Turn(model.LowerBill, (0.35f, 0f, 0f, 0f), (0.45f, 30f, 0f, 0f), (0.7f, 0f, 0f, 0f))
            .At(0.05f, anim.NoticeSound)
            .At(0.4f, anim.Quack);

    /// <summary>Flapping hard, its feet paddling at nothing.</summary>
    public static Clip Fly(DuckModel model, EnemyDuckAnim anim) =>
        Clip.Loop(0.3f)
            .Hold(Stance.Rest.TurnBoth(model.Rig.LeftLeg, model.Rig.RightLeg, x: 40f))
            .Swing(model.Rig.LeftArm, z: -70f)
            .Swing(model.Rig.RightArm, z: 70f)
            .Stride(model.Rig.LeftLeg, model.Rig.RightLeg, 20f)
            .Bob(model.Rig.Body, y: 0.03f)
            .At(0.05f, anim.FlyFlapSound);

    /// <summary>
    /// The turn: it freezes and shivers, its bill splits wide, the throat shoves out of it with a scream, and its wings
    /// lift it off its feet. It lasts as long as the wind-up and the rise together.
    /// </summary>
    public static Clip Turn(DuckModel model, EnemyDuckAnim anim) =>
        Clip.Once(TurnSeconds)
            .Through(
                (0f, Stance.Rest),
                (0.5f, Crouched(model)),
                (0.8f, Gaping(model), Easing.Out),
                (TurnSeconds, Gaping(model))
            )
            .Shake(model.Rig.Body, 6f, 0f, 0.5f, rate: 24f)
            .Show(model.Maw, 0.55f)
            .Scale(model.Maw, (0.55f, 0.2f), (0.8f, 1.2f, Easing.Out), (1f, 1f))
            .Swing(model.Rig.LeftArm, z: -60f, cycles: 4f)
            .Swing(model.Rig.RightArm, z: 60f, cycles: 4f)
            .At(0.5f, anim.TransformSound)
            .At(0.55f, anim.MouthExtendSound)
            .Every(0.3f, anim.FlyFlapSound, from: 0.9f);

    /// <summary>Hanging in the air, it shoves its throat out at the face and snaps it shut, again and again.</summary>
    public static Clip Lunge(DuckModel model, EnemyDuckAnim anim, Node bite) =>
        Clip.Loop(LungeSeconds)
            .Hold(Gaping(model))
            .Show(model.Maw)
            .Move(
                model.Maw,
                (0f, 0f, 0f, 0f),
                (0.25f, 0f, 0f, 0.22f, Easing.Out),
                (0.45f, 0f, 0f, 0.2f),
                (0.75f, 0f, 0f, 0f)
            )
            .Scale(model.MawTip, (0f, 1f), (0.25f, 1.3f), (BiteAt, 0.75f), (0.5f, 1f))
            .Show(bite, BiteAt - 0.04f, BiteAt + 0.08f)
            .Swing(model.Rig.LeftArm, z: -65f, cycles: 3f)
            .Swing(model.Rig.RightArm, z: 65f, cycles: 3f)
            .Bob(model.Rig.Body, y: 0.04f, cycles: 2f)
            .At(0.05f, anim.MouthExtendSound)
            .At(BiteAt, anim.BiteSound)
            .At(0.5f, anim.MouthRetractSound)
            .At(0.6f, anim.Quack)
            .Every(0.2f, anim.FlyFlapSound);

    /// <summary>The throat slides back in, the bill closes over it, and it shakes itself down onto its feet.</summary>
    public static Clip Calm(DuckModel model, EnemyDuckAnim anim) =>
        Clip.Once(1.2f)
            .Through((0f, Gaping(model)), (0.6f, Stance.Rest, Easing.Smooth))
            .Show(model.Maw, 0f, 0.45f)
            .Scale(model.Maw, (0f, 1f), (0.45f, 0.2f, Easing.In))
            .Shake(model.Rig.Body, 5f, 0.6f, 1f, rate: 20f)
            .At(0.05f, anim.MouthRetractSound)
            .At(0.9f, anim.Quack);

    /// <summary>Dazed: it sways in slow circles with its bill hanging open and its eyes bulging.</summary>
    public static Clip Dazed(DuckModel model) =>
        BipedClips
            .Dazed(model.Rig)
            .Hold(Stance.Rest.Turn(model.LowerBill, x: 22f).Scale(model.EyeLeft, 1.3f).Scale(model.EyeRight, 0.8f))
            .Swing(model.LowerBill, x: 6f, cycles: 3f);

    private static Stance Crouched(DuckModel model) =>
        Stance
            .Rest.Move(model.Rig.Body, y: -0.06f)
            // The feet stay planted as it squats over them.
            .Move(model.Rig.LeftLeg, y: 0.06f)
            .Move(model.Rig.RightLeg, y: 0.06f)
            .Turn(model.BodyTarget, x: 12f)
            .Turn(model.HeadTarget, x: 15f)
            .TurnBoth(model.Rig.LeftArm, model.Rig.RightArm, z: 10f);

    // Its body raised so far over its feet, which stay where they stood: the shanks show below its belly.
    private static Stance StretchedUp(DuckModel model, float height) =>
        Stance
            .Rest.Move(model.Rig.Body, y: height)
            .Move(model.Rig.LeftLeg, y: -height)
            .Move(model.Rig.RightLeg, y: -height);

    // The bill split wide, the body tipped forward behind the head, the feet tucked up under it.
    private static Stance Gaping(DuckModel model) =>
        Stance
            .Rest.Turn(model.BodyTarget, x: 20f)
            .Turn(model.HeadTarget, x: -15f)
            .Turn(model.UpperBill, x: -55f)
            .Turn(model.LowerBill, x: 60f)
            .TurnBoth(model.Rig.LeftLeg, model.Rig.RightLeg, x: -50f)
            .Scale(model.EyeLeft, 1.4f)
            .Scale(model.EyeRight, 1.4f);
}
