namespace Vosk.Content;

/// <summary>
/// The robe's states: it rises out of the floor, stands swaying with its fingers twitching, glides on a swishing hem,
/// holds its clawed hands up and trembling while it is watched, rears up and rakes down at whoever is in reach, stoops
/// low to peer under things and lunges in beneath them, wrings its hands now and then, reels when stunned, and
/// crumples when killed before it sinks away.
/// </summary>
public static class RobeClips
{
    public static void Fill(Animator animator, RobeModel model, EnemyRobeAnim anim, Node strike, Node strikeUnder)
    {
        var rig = model.Rig;
        animator.State("Robe Spawn", Spawn(model, anim), fade: 0f).Then("Idle");
        animator.State("Idle", Idle(model, anim)).To("Walk", "moving").To("Watched", "isOnScreen");
        animator.State("Walk", Walk(model, anim), fade: 0.15f).To("Idle", "!moving").To("Watched", "isOnScreen");
        animator
            .State("Watched", Watched(model, anim).Grounded(model.Rig.Body, model.Rig.Root), fade: 0.1f)
            .To("Idle", "!isOnScreen");
        animator
            .State("Attack", Attack(model, anim, strike).Grounded(model.Rig.Body, model.Rig.Root), fade: 0.05f)
            .FromAnyOn("attack", "!Stunned")
            .Then("Idle");
        animator
            .State("Idle Break", IdleBreak(model, anim), fade: 0.2f)
            .FromAnyOn("idleBreak", "!Stunned")
            .Then("Idle");
        animator
            .State("Look Under", LookUnder(model, anim).Grounded(model.Rig.Body, model.Rig.Root), fade: 0.15f)
            .FromAnyOn("LookUnder")
            .Then("Looking Under");
        animator
            .State("Looking Under", LookingUnder(model).Grounded(model.Rig.Body, model.Rig.Root), fade: 0f)
            .To("Idle", "!LookingUnder");
        animator
            .State(
                "Look Under Attack",
                LookUnderAttack(model, anim, strikeUnder).Grounded(model.Rig.Body, model.Rig.Root),
                fade: 0.05f
            )
            .FromAnyOn("LookUnderAttack")
            .Then("Looking Under", "LookingUnder")
            .Then("Idle");
        animator.StunStates(rig, "Stun", "Stunned");
        animator
            .State("Death", Death(model, anim).Grounded(model.Rig.Body, model.Rig.Root), fade: 0.05f)
            .FromAnyOn("Death")
            .Uninterrupted()
            .Then("Despawn");
        animator.State("Despawn", Despawn(model, anim), fade: 0.1f).FromAnyOn("despawn").Uninterrupted();
    }

    /// <summary>It wells up out of the floor in a haze, its arms hanging, never showing below the boards.</summary>
    public static Clip Spawn(RobeModel model, EnemyRobeAnim anim) =>
        Clip.Once(2.5f)
            .ScaleAbout(
                model.Rig.Root,
                BipedClips.FloorUnder(model.Rig),
                (0f, 1.2f, 0.02f, 1.2f),
                (2f, 1f, 1f, 1f, Easing.Out)
            )
            .Turn(model.HeadTarget, (0f, 40f, 0f, 0f), (2f, 30f, 0f, 0f), (2.5f, 0f, 0f, 0f))
            .At(0f, anim.SpawnParticlesImpulse, anim.TeleportParticlesStart)
            .At(2.2f, anim.TeleportParticlesStop);

    /// <summary>It stands swaying, its head tilting, its fingers never still.</summary>
    public static Clip Idle(RobeModel model, EnemyRobeAnim anim) =>
        BipedClips
            .Idle(model.Rig, 3.2f)
            .Swing(model.Rig.Body, x: 3f, z: 2f)
            .Swing(model.HeadTarget, z: 8f, phase: 0.3f)
            .Shake(model.LeftHand, 6f, 0f, 3.2f, rate: 5f)
            .Shake(model.RightHand, 6f, 0f, 3.2f, rate: 4f)
            .Flag(on => anim.isPlayingHandIdle = on)
            .Flag(on => anim.isPlayingHandAggressive = !on)
            .Every(0.1f, anim.SfxTargetPlayerLoop);

    /// <summary>It glides, the hem swishing side to side, its arms hanging still.</summary>
    public static Clip Walk(RobeModel model, EnemyRobeAnim anim) =>
        BipedClips
            .Walk(model.Rig, () => { }, seconds: 1.1f, stride: 14f)
            .Hold(Stance.Rest.Turn(model.Rig.Body, x: 8f).Turn(model.HeadTarget, x: -6f))
            .Flag(on => anim.isPlayingHandIdle = on)
            .Flag(on => anim.isPlayingHandAggressive = !on)
            .Every(0.1f, anim.SfxTargetPlayerLoop);

    /// <summary>Watched, it comes on with its clawed hands raised and trembling, its head thrust forward.</summary>
    public static Clip Watched(RobeModel model, EnemyRobeAnim anim)
    {
        var rig = model.Rig;
        var reach = Stance
            .Rest.Turn(rig.Body, x: 12f)
            .Turn(model.HeadTarget, x: -10f)
            .Turn(rig.LeftArm, x: -75f, z: -10f)
            .Turn(rig.RightArm, x: -75f, z: 10f);
        return Clip.Loop(0.8f)
            .Hold(reach)
            .Stride(rig.LeftLeg, rig.RightLeg, 12f)
            .Shake(model.LeftHand, 14f, 0f, 0.8f, rate: 16f)
            .Shake(model.RightHand, 14f, 0f, 0.8f, rate: 15f)
            .Flag(on => anim.isPlayingHandAggressive = on)
            .Flag(on => anim.isPlayingHandIdle = !on)
            .Every(0.1f, anim.SfxTargetPlayerLoop);
    }

    /// <summary>
    /// It rears up with both hands high and a shriek, and rakes them down through whoever stands before it. The shriek
    /// starts before the rake, so that a player with his back to it still has a moment to get clear.
    /// </summary>
    public static Clip Attack(RobeModel model, EnemyRobeAnim anim, Node strike)
    {
        var rig = model.Rig;
        var rear = Stance
            .Rest.Move(rig.Body, y: 0.1f)
            .Turn(rig.Body, x: -14f)
            .Turn(model.HeadTarget, x: -20f)
            .Turn(rig.LeftArm, x: -160f, z: -15f)
            .Turn(rig.RightArm, x: -160f, z: 15f);
        var rake = Stance
            .Rest.Move(rig.Body, y: -0.1f)
            .Turn(rig.Body, x: 24f)
            .Turn(model.HeadTarget, x: 15f)
            .Turn(rig.LeftArm, x: -20f, z: 10f)
            .Turn(rig.RightArm, x: -20f, z: -10f);
        return Clip.Once(1.6f)
            .Through(
                (0f, Stance.Rest),
                (0.45f, rear, Easing.Out),
                (0.62f, rake, Easing.In),
                (1.2f, rake),
                (1.6f, Stance.Rest)
            )
            .Shake(rig.Body, 4f, 0.45f, 0.6f, rate: 22f)
            .Show(strike, 0.55f, 0.8f)
            .At(0.3f, anim.SfxAttack);
    }

    /// <summary>It wrings its long hands together, its head cocked, and draws a rattling breath.</summary>
    public static Clip IdleBreak(RobeModel model, EnemyRobeAnim anim)
    {
        var rig = model.Rig;
        var wring = Stance
            .Rest.Turn(rig.LeftArm, x: -50f, z: 25f)
            .Turn(rig.RightArm, x: -50f, z: -25f)
            .Turn(model.HeadTarget, z: 25f, x: 10f);
        return Clip.Once(2.4f)
            .Through((0f, Stance.Rest), (0.5f, wring), (1.9f, wring), (2.4f, Stance.Rest))
            .Shake(model.LeftHand, 20f, 0.5f, 1.9f, rate: 8f)
            .Shake(model.RightHand, 20f, 0.5f, 1.9f, rate: 9f)
            .At(0.4f, anim.SfxIdleBreak);
    }

    private static Stance Stooped(RobeModel model) =>
        Stance
            .Rest.Move(model.Rig.Body, y: -0.45f, z: 0.2f)
            .Turn(model.Rig.Body, x: 60f)
            .Turn(model.HeadTarget, x: 20f)
            .Turn(model.Rig.LeftArm, x: -40f)
            .Turn(model.Rig.RightArm, x: -40f);

    /// <summary>It folds down low to peer under whatever he lies beneath.</summary>
    public static Clip LookUnder(RobeModel model, EnemyRobeAnim anim) =>
        Clip.Once(0.8f).Through((0f, Stance.Rest), (0.8f, Stooped(model), Easing.Out)).At(0.5f, anim.LookUnderIntro);

    public static Clip LookingUnder(RobeModel model) =>
        Clip.Loop(2f).Hold(Stooped(model)).Swing(model.HeadTarget, y: 12f).Shake(model.RightHand, 8f, 0f, 2f, rate: 6f);

    /// <summary>Stooped, it lunges its arm in beneath.</summary>
    public static Clip LookUnderAttack(RobeModel model, EnemyRobeAnim anim, Node strike)
    {
        var lunge = Stooped(model).Move(model.Rig.Body, y: -0.5f, z: 0.45f).Turn(model.Rig.RightArm, x: -95f);
        return Clip.Once(1.2f)
            .Through((0f, Stooped(model)), (0.25f, lunge, Easing.In), (0.8f, lunge), (1.2f, Stooped(model)))
            .Show(strike, 0.2f, 0.5f)
            .At(0.22f, anim.LookUnderAttack);
    }

    /// <summary>Killed, it crumples into its own robe in a burst of rags.</summary>
    public static Clip Death(RobeModel model, EnemyRobeAnim anim) =>
        Clip.Once(1.5f)
            .Move(model.Rig.Body, (0f, 0f, 0f, 0f), (1.2f, 0f, -0.7f, 0f, Easing.In))
            .Scale(model.Rig.Body, (0f, 1f), (1.2f, 1.2f, 0.4f, 1.2f))
            .Shake(model.Rig.Body, 10f, 0f, 1.2f, rate: 20f)
            .At(0.05f, anim.DeathParticlesImpulse);

    /// <summary>It melts down onto the floor in a haze, and is gone.</summary>
    public static Clip Despawn(RobeModel model, EnemyRobeAnim anim) =>
        Clip.Once(1.6f)
            .ScaleAbout(
                model.Rig.Root,
                BipedClips.FloorUnder(model.Rig),
                (0f, 1f, 1f, 1f),
                (1.4f, 1.2f, 0.02f, 1.2f, Easing.In)
            )
            .At(0f, anim.TeleportParticlesStart)
            .At(1.55f, anim.SetDespawn);
}
