namespace Vosk.Content;

/// <summary>
/// The Bowtie's states: the base walk and jump, a start when it notices someone, the bellow itself with the head
/// thrown back and the jaw dropped wide, a stamping run with its mouth hanging open when it leaves, and a stun: the
/// blow knocks it off its feet with its eyes bulging and its jaw flung open, it reels in a daze with its tongue out,
/// its eyes rolling their own ways and stars round its head, and at last it shakes itself out of it.
/// </summary>
public static class BowtieClips
{
    public static void Fill(Animator animator, BowtieModel model, EnemyBowtieAnim anim)
    {
        var rig = model.Rig;
        animator.State("Spawn", BipedClips.Spawn(rig).At(0f, anim.MoveLong), fade: 0f).Then("Idle");
        animator.State("Idle", Idle(model, anim)).To("Walk", "move").To("Leave", "move", "leaving");
        animator.State("Walk", BipedClips.Walk(rig, anim.FootstepSmall)).To("Idle", "!move").To("Leave", "leaving");
        animator
            .State("Leave", Leave(model, anim), fade: 0.1f)
            .To("Walk", "!leaving", "move")
            .To("Idle", "!leaving")
            .To("Idle", "!move");
        animator
            .State("Notice", Notice(model, anim), fade: 0.05f)
            .FromAnyOn("Notice", "!stunned", "!despawn")
            .Then("Yell", "yell")
            .Then("Idle");
        animator
            .State("Yell", Yell(model, anim).Grounded(model.Rig.Body, model.Rig.Root), fade: 0.15f)
            .FromAny("yell", "!stunned", "!despawn")
            .To("Idle", "!yell");
        animator
            .State("Stun", Stun(model), fade: 0.05f)
            .FromAnyOn("Stun Impulse")
            .To("Recover", "!stunned")
            .Then("Dazed");
        animator.State("Dazed", Dazed(model), fade: 0f).To("Recover", "!stunned");
        animator.State("Recover", Recover(model), fade: 0.15f).Then("Idle");
        animator.State("Jump", BipedClips.Jump(rig, anim.Jump), fade: 0.05f).FromAnyOn("Jump Impulse").Then("Fall");
        animator.State("Fall", BipedClips.Fall(rig), fade: 0.2f).To("Land", "!falling");
        animator.State("Land", Land(model, anim), fade: 0.05f).FromAnyOn("Land Impulse").Then("Idle");
        animator
            .State("Despawn", BipedClips.Despawn(rig, anim.DespawnStart, anim.Despawn), fade: 0.1f)
            .FromAny("despawn")
            .Uninterrupted();
    }

    /// <summary>Its weight comes down on its short legs: the belly squashes flat and bulges, and springs back.</summary>
    public static Clip Land(BowtieModel model, EnemyBowtieAnim anim) =>
        BipedClips
            .Land(model.Rig, anim.Land)
            .Scale(
                model.Rig.Body,
                (0f, 1.14f, 0.8f, 1.14f),
                (0.14f, 0.96f, 1.05f, 0.96f, Easing.Out),
                (0.3f, 1f, 1f, 1f)
            );

    /// <summary>It breathes, chews on nothing, and its eyes wander apart.</summary>
    public static Clip Idle(BowtieModel model, EnemyBowtieAnim anim) =>
        BipedClips
            .Idle(model.Rig)
            .Turn(model.Jaw, (0f, 0f, 0f, 0f), (0.5f, 9f, 0f, 0f), (0.8f, 0f, 0f, 0f), (2.8f, 0f, 0f, 0f))
            .Swing(model.EyeLeftTarget, y: 14f, phase: 0.1f)
            .Swing(model.EyeRightTarget, x: 10f, phase: 0.6f)
            .At(1.4f, anim.MoveShort);

    /// <summary>The blow: its eyes bulge and its jaw flies open, then all of it sags into the daze.</summary>
    public static Clip Stun(BowtieModel model) =>
        BipedClips
            .Stun(model.Rig)
            .Through((0f, Stance.Rest), (0.08f, Struck(model), Easing.Out), (BipedClips.StunSeconds, DazedFace(model)))
            .Shake(model.EyeLeftTarget, 25f, 0f, 0.35f, rate: 18f)
            .Shake(model.EyeRightTarget, 25f, 0f, 0.35f, rate: 18f)
            .Show(model.Stars, BipedClips.StunSeconds * 0.6f)
            .Spin(model.Stars, y: 360f);

    /// <summary>
    /// Dazed: it reels round with its head lolling, its jaw hanging slack and flapping a little, its tongue lolling
    /// out over its chin, one eye swollen and one shrunk, the pupils rolling round their own ways, and stars circling
    /// its head.
    /// </summary>
    public static Clip Dazed(BowtieModel model) =>
        BipedClips
            .Dazed(model.Rig)
            .Hold(DazedFace(model))
            .Swing(model.Jaw, x: 6f, cycles: 3f)
            .Swing(model.Tongue, y: 12f, cycles: 2f)
            .Swing(model.Tongue, x: 8f, cycles: 3f)
            .Circle(model.EyeLeftTarget, -20f, 40f, cycles: 2f)
            .Circle(model.EyeRightTarget, -20f, -40f, cycles: 2f)
            .Show(model.Stars)
            .Spin(model.Stars, y: 360f);

    /// <summary>It comes to: the head shakes, the tongue is sucked back in, the jaw snaps shut and the eyes blink.</summary>
    public static Clip Recover(BowtieModel model) =>
        BipedClips
            .Recover(model.Rig)
            .Through((0f, DazedFace(model)), (0.3f, DazedFace(model)), (0.55f, Stance.Rest, Easing.In))
            .Scale(model.EyeLeft, Blink)
            .Scale(model.EyeRight, Blink)
            .Show(model.Stars, 0f, 0.35f)
            .Spin(model.Stars, y: 135f);

    // Once the face has pulled itself together, both eyes squeeze shut for a moment.
    private static readonly Keyframe[] Blink = [(0.6f, 1f), new(0.68f, new Vector3(1f, 0.1f, 1f)), (0.78f, 1f)];

    // The tongue lolls out long past the corner of the mouth and over the chin, clear of the bow tie,
    // which would hide a tongue that hangs straight down.
    private static Stance DazedFace(BowtieModel model) =>
        Stance
            .Rest.Turn(model.Jaw, x: 26f)
            .Move(model.Tongue, x: 0.16f, y: 0.02f, z: 0.28f)
            .Turn(model.Tongue, x: 10f, y: 52f)
            .Scale(model.Tongue, 1f, 1f, 1.35f)
            .Scale(model.EyeLeft, 1.3f)
            .Scale(model.EyeRight, 0.8f);

    // At the blow the eyes bulge and the jaw gapes.
    private static Stance Struck(BowtieModel model) =>
        Stance
            .Rest.Turn(model.Jaw, x: 38f)
            .Move(model.Tongue, z: 0.16f)
            .Scale(model.EyeLeft, 1.8f)
            .Scale(model.EyeRight, 1.6f);

    /// <summary>A start: it straightens, its eyes fly wide, its jaw drops, and it sniffs.</summary>
    public static Clip Notice(BowtieModel model, EnemyBowtieAnim anim) =>
        Clip.Once(1f)
            .Through(
                (0f, Stance.Rest),
                (0.15f, Stance.Rest.Move(model.Rig.Body, y: 0.08f).Turn(model.HeadTarget, x: -15f)),
                (0.8f, Stance.Rest.Move(model.Rig.Body, y: 0.04f).Turn(model.HeadTarget, x: 5f)),
                (1f, Stance.Rest)
            )
            .Scale(model.EyeLeft, (0f, 1f), (0.15f, 1.5f), (1f, 1.3f))
            .Scale(model.EyeRight, (0f, 1f), (0.15f, 1.7f), (1f, 1.4f))
            .Turn(model.Jaw, (0f, 0f, 0f, 0f), (0.15f, 20f, 0f, 0f), (0.8f, 12f, 0f, 0f), (1f, 4f, 0f, 0f))
            .Shake(model.EyeLeftTarget, 10f, 0.15f, 1f)
            .At(0.05f, anim.Notice);

    /// <summary>The bellow. It winds up with a deep breath, throws its head back and roars, shaking all over.</summary>
    public static Clip Yell(BowtieModel model, EnemyBowtieAnim anim) =>
        Clip.Loop(5f)
            .Through(
                (0f, Stance.Rest.Move(model.Rig.Body, y: -0.1f).Turn(model.HeadTarget, x: 20f)),
                (0.6f, Stance.Rest.Move(model.Rig.Body, y: 0.1f).Turn(model.HeadTarget, x: -35f), Easing.Out),
                (4.5f, Stance.Rest.Move(model.Rig.Body, y: 0.08f).Turn(model.HeadTarget, x: -30f)),
                (5f, Stance.Rest.Move(model.Rig.Body, y: -0.1f).Turn(model.HeadTarget, x: 20f))
            )
            .Scale(model.Head, (0f, 1f), (0.6f, 1.15f), (4.5f, 1.12f), (5f, 1f))
            .Turn(model.Rig.LeftArm, (0.6f, 0f, 0f, -60f), (4.5f, 0f, 0f, -60f), (5f, 0f, 0f, 0f))
            .Turn(model.Rig.RightArm, (0.6f, 0f, 0f, 60f), (4.5f, 0f, 0f, 60f), (5f, 0f, 0f, 0f))
            .Turn(model.Jaw, (0f, 0f, 0f, 0f), (0.6f, 38f, 0f, 0f, Easing.Out), (4.5f, 34f, 0f, 0f), (5f, 0f, 0f, 0f))
            .Shake(model.Rig.Body, 3f, 0.6f, 4.5f, rate: 24f)
            .Shake(model.EyeLeftTarget, 15f, 0.6f, 4.5f)
            .Shake(model.EyeRightTarget, 15f, 0.6f, 4.5f)
            .At(0.55f, anim.YellStart)
            .Every(0.8f, anim.yellShake, from: 0.7f)
            .At(1f, anim.EnemyInvestigate)
            .At(4.6f, anim.YellStop);

    /// <summary>
    /// It runs off at a stamping lope, leaning into it, arms pumping and bouncing on every step, its face held up so
    /// that its mouth, flapping wide open, shows to whoever it runs at.
    /// </summary>
    public static Clip Leave(BowtieModel model, EnemyBowtieAnim anim) =>
        BipedClips
            .Walk(model.Rig, anim.Footstep, seconds: 0.5f, stride: 40f)
            .Hold(Stance.Rest.Turn(model.Rig.Body, x: 14f).Turn(model.HeadTarget, x: -12f))
            .Stride(model.Rig.LeftArm, model.Rig.RightArm, 30f, phase: 0.5f)
            .Hop(model.Rig.Body, 0.06f, cycles: 2f)
            .Turn(
                model.Jaw,
                (0f, 18f, 0f, 0f),
                (0.125f, 36f, 0f, 0f),
                (0.25f, 18f, 0f, 0f),
                (0.375f, 36f, 0f, 0f),
                (0.5f, 18f, 0f, 0f)
            )
            .At(0.125f, anim.StompLeft)
            .At(0.375f, anim.StompRight)
            .At(0f, anim.MoveLong);
}
