namespace Vosk.Content;

/// <summary>
/// The slow walker's states: it heaves itself up out of the floor, stands breathing with its neck swaying, trudges
/// with its mace scraping and sparking behind it, rears its head up with a roar when it notices someone, heaves the
/// mace high over its shoulder and brings it down in front of it, bears down on it while the blow drags everything
/// in, sinks to its knees to peer under things and jabs its fist in beneath them, and shares the stun, jump and
/// despawn of every two-legged thing.
/// </summary>
public static class SlowWalkerClips
{
    /// <summary>When the mace meets the floor in the swing.</summary>
    public const float SlamAt = 1.15f;

    public static void Fill(Animator animator, SlowWalkerModel model, EnemySlowWalkerAnim anim, Node strikeUnder)
    {
        var rig = model.Rig;
        animator.State("Spawn", Spawn(model, anim), fade: 0f).Then("Idle");
        animator.State("Idle", Idle(model, anim)).To("Walk", "moving");
        animator.State("Walk", Walk(model, anim), fade: 0.2f).To("Idle", "!moving");
        animator
            .State("Notice", Notice(model, anim), fade: 0.1f)
            .FromAnyOn("Notice", "!stunned", "!despawning")
            .Then("Idle");
        animator
            .State("Attack", Swing(model, anim, 1f), fade: 0.1f)
            .FromAnyOn("Attack", "!stunned", "!despawning")
            .Then("Idle");
        animator
            .State("Stuck Attack", Swing(model, anim, 0.7f), fade: 0.1f)
            .FromAnyOn("StuckAttack", "!stunned", "!despawning")
            .Then("Idle");
        animator
            .State("Look Under", Kneel(model, anim), fade: 0.15f)
            .FromAnyOn("LookUnder", "!stunned")
            .Then("Looking Under", "lookingUnder")
            .Then("Look Under Outro");
        animator.State("Looking Under", LookingUnder(model), fade: 0f).To("Look Under Outro", "!lookingUnder");
        animator
            .State("Look Under Attack", Jab(model, anim, strikeUnder), fade: 0.05f)
            .FromAnyOn("LookUnderAttack", "!stunned")
            .Then("Looking Under", "lookingUnder")
            .Then("Look Under Outro");
        animator.State("Look Under Outro", Rise(model, anim), fade: 0.1f).Then("Idle");
        animator.State("Stun", BipedClips.Stun(rig), fade: 0.05f).FromAnyOn("Stun").Then("Dazed");
        animator.State("Dazed", BipedClips.Dazed(rig), fade: 0f).To("Recover", "!stunned");
        animator.State("Recover", BipedClips.Recover(rig, 1.2f).At(0.4f, anim.SfxMoveShort), fade: 0.15f).Then("Idle");
        animator.State("Jump", BipedClips.Jump(rig, anim.SfxJump), fade: 0.05f).FromAnyOn("Jump").Then("Fall");
        animator.State("Fall", BipedClips.Fall(rig), fade: 0.2f).To("Land", "!falling");
        animator.State("Land", BipedClips.Land(rig, anim.SfxLand), fade: 0.05f).FromAnyOn("Land").Then("Idle");
        animator
            .State("Despawn", BipedClips.Despawn(rig, anim.SfxMoveLong, anim.Despawn, 1.8f), fade: 0.1f)
            .FromAny("despawning")
            .Uninterrupted();
    }

    // The neck sags forward in its folds, the head hanging low before it.
    private static Stance Craned(SlowWalkerModel model) =>
        Stance.Rest.Turn(model.Neck[1].Target, x: 10f).Turn(model.Neck[2].Target, x: 12f);

    /// <summary>It heaves itself up out of the floor and plants its feet.</summary>
    public static Clip Spawn(SlowWalkerModel model, EnemySlowWalkerAnim anim) =>
        BipedClips
            .Spawn(model.Rig, 2f)
            .Turn(model.Neck[0].Target, (0f, 40f, 0f, 0f), (1.6f, 0f, 0f, 0f))
            .At(0f, anim.SfxMoveLong)
            .At(1.3f, anim.SfxFootstepSmall)
            .At(1.8f, anim.SfxFootstepBig);

    /// <summary>
    /// It stands, breathing heavily through its long neck, its head swaying and the eye rolling. Its chest swells from
    /// the hips, where its long legs hang, so it is held on its feet while it breathes, or they would tread the boards.
    /// </summary>
    public static Clip Idle(SlowWalkerModel model, EnemySlowWalkerAnim anim) =>
        BipedClips
            .Idle(model.Rig, 3.6f)
            .Hold(Craned(model))
            .Swing(model.Neck[0].Target, y: 10f, phase: 0.1f)
            .Swing(model.Neck[1].Target, x: 6f, phase: 0.3f, cycles: 2f)
            .Swing(model.Neck[2].Target, y: -8f, phase: 0.5f)
            .Swing(model.EyeBall.Target, y: 25f, x: 10f, phase: 0.2f, cycles: 2f)
            .At(0.4f, anim.SfxMoveShort)
            .At(2.2f, anim.SfxMoveLong)
            .Grounded(model.Rig.Body, model.Rig.Root, Feet(model.Rig));

    /// <summary>A slow, rolling trudge, each foot landing hard; the mace drags and sparks along the floor.</summary>
    public static Clip Walk(SlowWalkerModel model, EnemySlowWalkerAnim anim)
    {
        const float seconds = 1.8f;
        var rig = model.Rig;
        return Clip.Loop(seconds)
            .Hold(Craned(model).Turn(rig.Body, x: 8f))
            .Stride(rig.LeftLeg, rig.RightLeg, 22f)
            .Swing(rig.LeftArm, x: 14f, phase: 0.5f)
            .Swing(rig.RightArm, x: 5f)
            .Swing(rig.Body, z: 6f)
            .Hop(rig.Body, 0.06f, cycles: 2f)
            .Swing(model.Neck[1].Target, x: 10f, cycles: 2f, phase: 0.2f)
            .Swing(model.Neck[2].Target, x: 12f, cycles: 2f, phase: 0.35f)
            .Every(seconds / 2f, anim.SfxFootstepBig, from: seconds * 0.25f)
            .Every(seconds / 2f, anim.SfxMaceTrailing, from: seconds * 0.4f)
            .Every(0.1f, anim.VfxSparkStart, from: 0f)
            .At(seconds * 0.1f, anim.SfxMoveShort);
    }

    /// <summary>Its head snaps up on its neck and it bellows, arms thrown out.</summary>
    public static Clip Notice(SlowWalkerModel model, EnemySlowWalkerAnim anim)
    {
        var rig = model.Rig;
        var rear = Stance
            .Rest.Turn(rig.Body, x: -10f)
            .Turn(model.Neck[0].Target, x: -30f)
            .Turn(model.Neck[1].Target, x: -10f)
            .Turn(model.Neck[2].Target, x: 20f)
            .Turn(rig.LeftArm, z: -30f)
            .Turn(rig.RightArm, z: 20f);
        return Clip.Once(1f)
            .Through((0f, Craned(model)), (0.2f, rear, Easing.Out), (0.8f, rear), (1f, Craned(model)))
            .Shake(model.Head, 8f, 0.2f, 0.8f, rate: 18f)
            .At(0.1f, anim.SfxNoticeVoice);
    }

    /// <summary>
    /// It heaves the mace up over its shoulder, lunging forward as it brings it down before it, bears down on it while
    /// the floor drags everything in, and straightens up once the blow has gone off. A stuck swing is quicker.
    /// </summary>
    public static Clip Swing(SlowWalkerModel model, EnemySlowWalkerAnim anim, float pace)
    {
        var rig = model.Rig;
        var raised = Stance
            .Rest.Turn(rig.Body, x: -10f)
            .Turn(rig.RightArm, x: -170f, z: 15f)
            .Turn(rig.LeftArm, x: -30f, z: -25f)
            .Turn(model.Neck[0].Target, x: -15f);
        var slammed = Stance
            .Rest.Turn(rig.Body, x: 20f)
            .Turn(rig.RightArm, x: -40f)
            .Turn(rig.LeftArm, x: -20f, z: -10f)
            .Turn(rig.LeftLeg, x: -20f)
            .Turn(rig.RightLeg, x: 10f)
            .Turn(model.Neck[0].Target, x: 15f);
        // Bearing down on the mace it spreads its stance, which lowers it as far as its stiff legs allow.
        var bearing = slammed.Turn(rig.LeftLeg, x: -27f).Turn(rig.RightLeg, x: 15f).Grounded(rig.Body, Feet(rig));
        slammed = slammed.Grounded(rig.Body, Feet(rig));
        var slam = SlamAt * pace;
        var impact = slam + 1.5f;
        return Clip.Once(impact + 1.4f)
            .Through(
                (0f, Craned(model)),
                (slam - 0.3f, raised, Easing.Out),
                (slam, slammed, Easing.In),
                (impact, slammed),
                (impact + 0.15f, bearing),
                (impact + 1.4f, Craned(model))
            )
            .Shake(rig.Body, 3f, slam, impact, rate: 14f)
            .Shake(rig.Body, 8f, impact, impact + 0.4f, rate: 24f)
            .At(0.1f, anim.SfxAttackBuildupVoice)
            .At(slam - 0.45f, anim.AttackOffsetStart)
            .At(slam - 0.3f, anim.SfxSwingLong)
            .At(slam, anim.AttackStart, anim.AttackOffsetStop, anim.SfxFootstepBig)
            .Every(0.1f, anim.VfxSparkStart, from: slam)
            .At(impact - 0.05f, anim.VfxSparkStop)
            .At(impact, anim.SfxAttackImpact)
            .At(impact + 0.8f, anim.SfxMoveLong)
            // Between its poses, and as it shudders, its stiff legs would dip a toe into the boards; its feet are
            // held there throughout, while the mace goes where the blow takes it.
            .Grounded(rig.Body, rig.Root, Feet(rig));
    }

    private static Stance Kneeling(SlowWalkerModel model)
    {
        var rig = model.Rig;
        return Stance
            .Rest.Move(rig.Body, z: -0.1f)
            .Turn(rig.Body, x: 55f)
            .Turn(rig.LeftLeg, x: -80f)
            .Turn(rig.RightLeg, x: -70f)
            .Turn(rig.LeftArm, x: -40f, z: -20f)
            .Turn(rig.RightArm, x: -30f, z: 15f)
            .Turn(model.Neck[0].Target, x: 5f)
            .Turn(model.Neck[1].Target, x: 10f)
            // The last fold lifts the head against the stoop, so that its eye looks in under things rather than at
            // the floor before it.
            .Turn(model.Neck[2].Target, x: -60f)
            .Grounded(rig.Body, model.Rig.Root);
    }

    private static Node[] Feet(Biped rig) => [rig.LeftLeg, rig.RightLeg];

    /// <summary>It sinks heavily to its knees and bends its neck down to peer in under things.</summary>
    public static Clip Kneel(SlowWalkerModel model, EnemySlowWalkerAnim anim) =>
        Clip.Once(1f)
            .Through((0f, Craned(model)), (0.8f, Kneeling(model), Easing.Out))
            .At(0.1f, anim.SfxLookUnderIntro)
            .At(0.7f, anim.SfxFootstepSmall);

    public static Clip LookingUnder(SlowWalkerModel model) =>
        Clip.Loop(2.4f)
            .Hold(Kneeling(model))
            .Swing(model.Neck[2].Target, y: 14f)
            .Swing(model.EyeBall.Target, y: 30f, phase: 0.25f, cycles: 2f)
            .Breathe(model.Rig.Body, 0.03f);

    /// <summary>Kneeling, it drives its fist in low beneath.</summary>
    public static Clip Jab(SlowWalkerModel model, EnemySlowWalkerAnim anim, Node strike)
    {
        var rig = model.Rig;
        var lunge = Kneeling(model)
            .Move(rig.Body, z: 0.2f)
            .Turn(rig.LeftArm, x: -85f, z: 0f)
            .Grounded(rig.Body, rig.Root);
        return Clip.Once(0.6f)
            .Through((0f, Kneeling(model)), (0.15f, lunge, Easing.In), (0.35f, lunge), (0.6f, Kneeling(model)))
            .Show(strike, 0.12f, 0.35f)
            .At(0.05f, anim.SfxSwingShort)
            .At(0.14f, anim.SfxLookUnderAttack);
    }

    /// <summary>It heaves itself back up off its knees.</summary>
    public static Clip Rise(SlowWalkerModel model, EnemySlowWalkerAnim anim) =>
        Clip.Once(1f)
            .Through((0f, Kneeling(model)), (1f, Craned(model), Easing.Smooth))
            .At(0.1f, anim.SfxLookUnderOutro)
            .At(0.8f, anim.SfxFootstepSmall);
}
