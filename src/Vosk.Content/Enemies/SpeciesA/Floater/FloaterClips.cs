namespace Vosk.Content;

/// <summary>
/// The Floater's states. It hangs limp and sways as it drifts; when it notices someone its head jerks up and its arms
/// fly out. Its charge raises its arms over its head, trembling, while everything round it rises; the hold spreads
/// them wide and shakes it all over; the smash flings them down with its whole body. Stunned, it sags and spins
/// slowly, head lolling.
/// </summary>
public static class FloaterClips
{
    public const float ChargeRise = 1f;
    public const float SmashAt = 0.15f;

    public static void Fill(Animator animator, FloaterModel model, EnemyFloaterAnim anim)
    {
        animator.State("Spawn", Spawn(model, anim), fade: 0f).Then("Idle");
        animator.State("Idle", Idle(model, anim));
        animator
            .State("Notice", Notice(model, anim), fade: 0.05f)
            .FromAnyOn("Notice", "!stunned", "!despawning")
            .Then("Idle");
        animator
            .State("ChargeAttack", Charge(model, anim), fade: 0.1f)
            .FromAnyOn("ChargeAttack", "!stunned", "!despawning")
            .Then("Charging");
        animator.State("Charging", Charging(model, anim), fade: 0f).To("Idle", "stunned");
        animator
            .State("DelayAttack", Delay(model, anim), fade: 0.08f)
            .FromAnyOn("DelayAttack", "!stunned", "!despawning")
            .Then("Holding");
        animator.State("Holding", Holding(model, anim), fade: 0f).To("Idle", "stunned");
        animator
            .State("Attack", Smash(model, anim), fade: 0.03f)
            .FromAnyOn("Attack", "!stunned", "!despawning")
            .Then("Idle");
        animator.State("Stun", Stun(model), fade: 0.05f).FromAnyOn("Stun").Then("Stunned");
        animator.State("Stunned", Stunned(model), fade: 0.1f).To("Idle", "!stunned");
        animator.State("Despawn", Despawn(model, anim), fade: 0.1f).FromAny("despawning").Uninterrupted();
    }

    // Hanging limp: arms a little out from its sides, legs trailing a little back, head bowed.
    private static Stance Limp(FloaterModel model) =>
        Stance
            .Rest.Turn(model.HeadTarget, x: 12f)
            .Turn(model.ArmLeftTarget, x: 6f, z: -8f)
            .Turn(model.ArmRightTarget, x: 6f, z: 8f)
            .Turn(model.LegLeftTarget, x: 14f, z: -3f)
            .Turn(model.LegRightTarget, x: 10f, z: 3f);

    /// <summary>It uncurls out of nothing.</summary>
    public static Clip Spawn(FloaterModel model, EnemyFloaterAnim anim) =>
        Clip.Once(1f)
            .Hold(Limp(model))
            .Scale(model.Chest, (0f, 0.05f), (0.7f, 1.1f, Easing.Out), (1f, 1f))
            .At(0f, anim.SfxMoveLong);

    /// <summary>It sways as it hangs there, limbs drifting, and now and then its head twitches.</summary>
    public static Clip Idle(FloaterModel model, EnemyFloaterAnim anim) =>
        Clip.Loop(5f)
            .Hold(Limp(model))
            .Swing(model.Chest, z: 4f, cycles: 2f)
            .Swing(model.HeadTarget, y: 14f, z: 5f, phase: 0.2f)
            .Swing(model.ArmLeftTarget, x: 10f, phase: 0.1f, cycles: 2f)
            .Swing(model.ArmRightTarget, x: -10f, phase: 0.35f, cycles: 2f)
            .Swing(model.LegLeftTarget, x: 8f, phase: 0.3f, cycles: 2f)
            .Swing(model.LegRightTarget, x: -8f, phase: 0.05f, cycles: 2f)
            .Shake(model.HeadTarget, 10f, 3.1f, 3.4f, rate: 20f)
            .At(3.1f, anim.SfxMoveShort);

    /// <summary>Its head jerks up to whoever it has found, and its arms fly out from its sides.</summary>
    public static Clip Notice(FloaterModel model, EnemyFloaterAnim anim) =>
        Clip.Once(1f)
            .Through(
                (0f, Limp(model)),
                (0.12f, Startled(model), Easing.Out),
                (0.8f, Startled(model)),
                (1f, Limp(model))
            )
            .Shake(model.HeadTarget, 8f, 0.12f, 0.7f, rate: 18f)
            .At(0.05f, anim.SfxMoveShort);

    private static Stance Startled(FloaterModel model) =>
        Stance
            .Rest.Move(model.Chest, y: 0.06f)
            .Turn(model.HeadTarget, x: -18f)
            .Turn(model.ArmLeftTarget, x: -20f, z: -45f)
            .Turn(model.ArmRightTarget, x: -20f, z: 45f)
            .Turn(model.LegLeftTarget, x: 25f)
            .Turn(model.LegRightTarget, x: 25f);

    // Arms raised over its head, palms up, as if lifting the room.
    private static Stance Raised(FloaterModel model) =>
        Stance
            .Rest.Move(model.Chest, y: 0.15f)
            .Turn(model.Chest, x: -8f)
            .Turn(model.HeadTarget, x: -30f)
            .Turn(model.ArmLeftTarget, x: -20f, z: -150f)
            .Turn(model.ArmRightTarget, x: -20f, z: 150f)
            .Turn(model.LegLeftTarget, x: 20f, z: -6f)
            .Turn(model.LegRightTarget, x: 20f, z: 6f);

    /// <summary>The charge: it rises and slowly lifts its arms over its head, and the things round it begin to rise.</summary>
    public static Clip Charge(FloaterModel model, EnemyFloaterAnim anim) =>
        Clip.Once(ChargeRise)
            .Through((0f, Limp(model)), (ChargeRise, Raised(model), Easing.Smooth))
            .Flag(playing => anim.sfxChargeAttackLoopPlaying = playing)
            .At(0.2f, anim.SfxAttackUp);

    /// <summary>The rest of the charge: arms high and trembling, rising and sinking a little.</summary>
    public static Clip Charging(FloaterModel model, EnemyFloaterAnim anim) =>
        Clip.Loop(2f)
            .Hold(Raised(model))
            .Bob(model.Chest, y: 0.04f)
            .Swing(model.ArmLeftTarget, z: 8f)
            .Swing(model.ArmRightTarget, z: -8f)
            .Shake(model.ArmLeftTarget, 4f, rate: 20f)
            .Shake(model.ArmRightTarget, 4f, rate: 20f)
            .Flag(playing => anim.sfxChargeAttackLoopPlaying = playing);

    // Arms flung wide, fingers splayed, head thrown back: they hang.
    private static Stance Spread(FloaterModel model) =>
        Stance
            .Rest.Move(model.Chest, y: 0.2f)
            .Turn(model.Chest, x: -14f)
            .Turn(model.HeadTarget, x: -40f)
            .Turn(model.ArmLeftTarget, x: -10f, z: -100f)
            .Turn(model.ArmRightTarget, x: -10f, z: 100f)
            .Turn(model.LegLeftTarget, x: 30f, z: -14f)
            .Turn(model.LegRightTarget, x: 30f, z: 14f);

    /// <summary>The hold: it spreads its arms wide and shakes all over, holding its victims still in the air.</summary>
    public static Clip Delay(FloaterModel model, EnemyFloaterAnim anim) =>
        Clip.Once(0.4f)
            .Through((0f, Raised(model)), (0.25f, Spread(model), Easing.Out))
            .Flag(playing => anim.sfxDelayAttackLoopPlaying = playing)
            .At(0.05f, anim.DelayAttack);

    public static Clip Holding(FloaterModel model, EnemyFloaterAnim anim) =>
        Clip.Loop(1f)
            .Hold(Spread(model))
            .Shake(model.Chest, 3f, rate: 30f)
            .Shake(model.HeadTarget, 6f, rate: 24f)
            .Shake(model.ArmLeftTarget, 6f, rate: 26f)
            .Shake(model.ArmRightTarget, 6f, rate: 26f)
            .Flag(playing => anim.sfxDelayAttackLoopPlaying = playing);

    // Everything flung downward: arms down past its feet, head down, legs up behind it.
    private static Stance Slammed(FloaterModel model) =>
        Stance
            .Rest.Move(model.Chest, y: -0.2f)
            .Turn(model.Chest, x: 25f)
            .Turn(model.HeadTarget, x: 30f)
            .Turn(model.ArmLeftTarget, x: 40f, z: -10f)
            .Turn(model.ArmRightTarget, x: 40f, z: 10f)
            .Turn(model.LegLeftTarget, x: -40f)
            .Turn(model.LegRightTarget, x: -40f);

    /// <summary>The smash: it flings its arms down with its whole body, and slowly comes back to hang limp.</summary>
    public static Clip Smash(FloaterModel model, EnemyFloaterAnim anim) =>
        Clip.Once(2f)
            .Through(
                (0f, Spread(model)),
                (SmashAt, Slammed(model), Easing.In),
                (0.9f, Slammed(model)),
                (2f, Limp(model), Easing.Smooth)
            )
            .Shake(model.Chest, 5f, SmashAt, 0.6f, rate: 24f)
            .At(SmashAt, anim.Attack, anim.SfxAttackDown);

    // Sagged: chest slumped, head lolled to one side, limbs dead.
    private static Stance Slumped(FloaterModel model) =>
        Stance
            .Rest.Move(model.Chest, y: -0.15f)
            .Turn(model.Chest, x: 20f, z: 12f)
            .Turn(model.HeadTarget, x: 35f, z: 30f)
            .Turn(model.ArmLeftTarget, x: 15f, z: 5f)
            .Turn(model.ArmRightTarget, x: 15f, z: -5f)
            .Turn(model.LegLeftTarget, x: -5f)
            .Turn(model.LegRightTarget, x: 5f);

    /// <summary>The blow: it jerks and goes limp.</summary>
    public static Clip Stun(FloaterModel model) =>
        Clip.Once(0.4f)
            .Through((0f, Startled(model)), (0.4f, Slumped(model), Easing.Out))
            .Shake(model.Chest, 10f, 0f, 0.3f, rate: 24f)
            .Shake(model.HeadTarget, 20f, 0f, 0.3f, rate: 24f);

    /// <summary>Dazed, it turns slowly where it hangs, its head rolling round.</summary>
    public static Clip Stunned(FloaterModel model) =>
        Clip.Loop(3f)
            .Hold(Slumped(model))
            .Circle(model.HeadTarget, 8f, 20f)
            .Swing(model.Chest, z: 6f)
            .Swing(model.ArmLeftTarget, x: 12f, phase: 0.2f)
            .Swing(model.ArmRightTarget, x: 12f, phase: 0.7f);

    /// <summary>It curls up tight and shrinks to nothing.</summary>
    public static Clip Despawn(FloaterModel model, EnemyFloaterAnim anim) =>
        Clip.Once(1.2f)
            .Through((0f, Limp(model)), (0.6f, Slumped(model)))
            .Scale(model.Chest, (0f, 1f), (0.4f, 1.1f), (1.2f, 0.02f, Easing.In))
            .At(0.1f, anim.SfxMoveLong)
            .AtEnd(anim.Despawn);
}
