namespace Vosk.Content;

/// <summary>
/// The Beamer's states: a heavy stamping walk and a thundering run, a wind-up in which it plants its feet, lifts its
/// nose out straight and its tip begins to glow, the sweep itself with the nose held rigid and the body shuddering, a
/// kick with one stumpy leg swung far back and driven forward, and the shared stun, jump and despawn.
/// </summary>
public static class BeamerClips
{
    public const float KickFrom = 0.55f;
    public const float KickUntil = 0.75f;

    public static void Fill(Animator animator, BeamerModel model, EnemyBeamerAnim anim, Node kick)
    {
        var rig = model.Rig;
        animator
            .State("Spawn", BipedClips.Spawn(rig).At(0f, anim.MoveLong).At(0.96f, anim.FootstepSmall), fade: 0f)
            .FromAnyOn("spawn")
            .Then("Idle");
        animator.State("Idle", Idle(model, anim)).To("Run", "moving", "movingFast").To("Walk", "moving");
        animator.State("Walk", Walk(model, 1.1f, anim.FootstepBig)).To("Idle", "!moving").To("Run", "movingFast");
        animator
            .State("Run", Walk(model, 0.6f, anim.FootstepHuge), fade: 0.1f)
            .To("Idle", "!moving")
            .To("Walk", "!movingFast");
        animator
            .State("AttackStart", WindUp(model, anim).Grounded(model.Rig.Body, model.Rig.Root), fade: 0.1f)
            .FromAnyOn("attack", "!stunned", "!despawning")
            .Then("Attacking", "attacking")
            .Then("AttackOutro");
        animator
            .State("Attacking", Sweep(model, anim).Grounded(model.Rig.Body, model.Rig.Root), fade: 0.05f)
            .To("AttackOutro", "!attacking");
        animator
            .State("AttackOutro", Outro(model, anim).Grounded(model.Rig.Body, model.Rig.Root), fade: 0.05f)
            .Then("Idle");
        animator
            .State("Melee", Kick(model, anim, kick), fade: 0.05f)
            .FromAnyOn("melee", "!stunned", "!despawning")
            .Then("Idle");
        animator.State("Stun", BipedClips.Stun(rig), fade: 0.05f).FromAnyOn("stun").Then("Dazed");
        animator.State("Dazed", BipedClips.Dazed(rig), fade: 0f).To("Recover", "!stunned");
        animator
            .State(
                "Recover",
                BipedClips.Recover(rig).At(0.3f, anim.MoveShort).At(0.85f, anim.FootstepSmall),
                fade: 0.15f
            )
            .Then("Idle");
        animator.State("Jump", BipedClips.Jump(rig, anim.Jump), fade: 0.05f).FromAnyOn("jump").Then("Fall");
        animator.State("Fall", BipedClips.Fall(rig), fade: 0.2f).To("Land", "!falling");
        animator.State("Land", BipedClips.Land(rig, anim.Land), fade: 0.05f).FromAnyOn("land").Then("Idle");
        // The animator keeps its state while the enemy is away, so the despawn must give way to the next spawn.
        animator
            .State("Despawn", BipedClips.Despawn(rig, anim.MoveLong, anim.Despawn), fade: 0.1f)
            .FromAny("despawning")
            .Uninterrupted()
            .On("spawn", "Spawn");
    }

    // The nose hangs in a slack curve down over its belly.
    private static Stance Droop(BeamerModel model) =>
        Stance
            .Rest.Turn(model.Nose[0].Target, x: 35f)
            .Turn(model.Nose[1].Target, x: 25f)
            .Turn(model.Nose[2].Target, x: 20f);

    // Straight out ahead of it, rigid, like a gun barrel.
    private static Stance Level(BeamerModel model) =>
        Stance
            .Rest.Turn(model.Nose[0].Target, x: -4f)
            .Turn(model.Nose[1].Target, x: 2f)
            .Turn(model.Nose[2].Target, x: 2f);

    /// <summary>It breathes heavily, and its nose swings and curls as it sniffs.</summary>
    public static Clip Idle(BeamerModel model, EnemyBeamerAnim anim) =>
        BipedClips
            .Idle(model.Rig, 3.2f)
            .Hold(Droop(model))
            .Swing(model.Nose[0].Target, y: 12f, phase: 0.1f)
            .Swing(model.Nose[1].Target, x: 10f, phase: 0.3f, cycles: 2f)
            .Swing(model.Nose[2].Target, x: 14f, phase: 0.5f, cycles: 2f)
            .At(1.6f, anim.MoveShort);

    /// <summary>A heavy, rolling stamp; at speed a thundering run with its nose flapping.</summary>
    public static Clip Walk(BeamerModel model, float seconds, Action step) =>
        BipedClips
            .Walk(model.Rig, step, seconds, stride: seconds < 1f ? 38f : 26f)
            .Hold(Droop(model))
            .Swing(model.Nose[0].Target, x: 8f, cycles: 2f)
            .Swing(model.Nose[1].Target, y: 10f, phase: 0.25f)
            .Swing(model.Nose[2].Target, x: 12f, phase: 0.4f, cycles: 2f);

    // Feet planted wide, body sunk and leaning back, fists thrust forward and in under the barrel of its nose: ready
    // to fire. It braces wherever it sights someone, in a doorway too, so its arms stay within its belly's breadth
    // rather than spreading out to the sides, where the open leaves stand.
    private static Stance Braced(BeamerModel model) =>
        Level(model)
            .Move(model.Rig.Body, y: -0.08f)
            .Turn(model.Rig.Body, x: -6f)
            .Turn(model.Rig.LeftLeg, z: -8f)
            .Turn(model.Rig.RightLeg, z: 8f)
            .Turn(model.Rig.LeftArm, x: -45f, z: 10f)
            .Turn(model.Rig.RightArm, x: -45f, z: -10f);

    /// <summary>The wind-up: it snorts, plants its feet, lifts its nose out straight, and the tip starts to glow.</summary>
    public static Clip WindUp(BeamerModel model, EnemyBeamerAnim anim) =>
        Clip.Once(1.5f)
            .Through((0f, Droop(model)), (0.9f, Braced(model), Easing.Smooth), (1.5f, Braced(model)))
            .Shake(model.Nose[2].Target, 5f, 0.9f, 1.5f, rate: 22f)
            .Flag(glowing => anim.noseEmission = glowing, 0.6f)
            .At(0f, anim.AttackIntro);

    /// <summary>The sweep: the nose held rigid and burning, the whole body shuddering with it.</summary>
    public static Clip Sweep(BeamerModel model, EnemyBeamerAnim anim) =>
        Clip.Loop(1f)
            .Hold(Braced(model))
            .Shake(model.Rig.Body, 2f, rate: 26f)
            .Shake(model.Head, 2f, rate: 30f)
            .Flag(glowing => anim.noseEmission = glowing)
            .Flag(humming => anim.soundAttackLoopActive = humming);

    /// <summary>The beam dies; the nose sags back down, and it blows out a breath.</summary>
    public static Clip Outro(BeamerModel model, EnemyBeamerAnim anim) =>
        Clip.Once(0.9f).Through((0f, Braced(model)), (0.9f, Droop(model), Easing.Smooth)).At(0f, anim.AttackOutro);

    /// <summary>The kick: a growl, one leg swung far back, then driven forward into whatever stands before it.</summary>
    public static Clip Kick(BeamerModel model, EnemyBeamerAnim anim, Node kick)
    {
        var rig = model.Rig;
        var back = Droop(model).Turn(rig.RightLeg, x: 55f).Turn(rig.Body, x: 10f).Turn(rig.LeftArm, x: -30f);
        var forward = Droop(model).Turn(rig.RightLeg, x: -80f).Turn(rig.Body, x: -12f).Turn(rig.RightArm, x: -40f);
        return Clip.Once(1.3f)
            .Through(
                (0f, Droop(model)),
                (0.45f, back, Easing.Smooth),
                (KickFrom, forward, Easing.In),
                (0.9f, forward),
                (1.3f, Droop(model))
            )
            .Show(kick, KickFrom, KickUntil)
            .At(0f, anim.MeleeTell)
            .At(KickFrom, anim.MeleeKick)
            // The body's rock would push the foot it stands on into the boards, and the long flat foot that swings
            // back would scrape its toe through them; it rises onto the one it stands on instead, as into a hop.
            .Grounded(rig.Body, rig.Root, rig.LeftLeg, rig.RightLeg);
    }
}
