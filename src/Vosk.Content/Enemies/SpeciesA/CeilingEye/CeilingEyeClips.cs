namespace Vosk.Content;

/// <summary>
/// The eye's states: it swells out of the ceiling and peels its lips open; it breathes and blinks while it waits; it
/// stares wide and quivering at a held player; it shuts and sinks back into the ceiling; and, killed, it bloats, fires
/// one last blast at the floor below and bursts.
/// </summary>
public static class CeilingEyeClips
{
    private const float Shut = CeilingEyeModel.OpenLid;

    public static void Fill(Animator animator, CeilingEyeModel model, EnemyCeilingEyeAnim anim)
    {
        animator.State("Ceiling Eye Spawn", Spawn(model, anim), fade: 0f).Then("Idle");
        animator.State("Idle", Idle(model, anim)).To("Stare", "hasTarget");
        animator.State("Stare", Stare(model, anim), fade: 0.08f).To("Idle", "!hasTarget");
        // Death is tried first: a killed eye ends its spawn in the same moment, which would start the closing.
        animator.State("Death", Death(model, anim), fade: 0.05f).FromAnyOn("Death").Uninterrupted();
        animator.State("Close", Close(model, anim), fade: 0.1f).FromAny("despawn").Uninterrupted();
        animator.State("Ceiling Eye Attack", Attack(model, anim), fade: 0f).Uninterrupted().Then("Close");
    }

    /// <summary>It swells out of the ceiling, shut, and peels its lips back with a blink.</summary>
    public static Clip Spawn(CeilingEyeModel model, EnemyCeilingEyeAnim anim) =>
        Clip.Once(1.6f)
            .Scale(model.Mound, (0f, 0.05f), (0.8f, 1.1f, Easing.Out), (1f, 1f))
            .Turn(model.UpperLid, (0f, Shut, 0f, 0f), (1f, Shut, 0f, 0f), (1.4f, 0f, 0f, 0f, Easing.Out))
            .Turn(model.LowerLid, (0f, -Shut, 0f, 0f), (1f, -Shut, 0f, 0f), (1.4f, 0f, 0f, 0f, Easing.Out))
            .At(0f, anim.SfxSpawn, anim.TeleportParticlesStart)
            .At(0.9f, anim.TeleportParticlesStop)
            .At(1.05f, anim.SfxBlink);

    /// <summary>It throbs slowly, and blinks now and then.</summary>
    public static Clip Idle(CeilingEyeModel model, EnemyCeilingEyeAnim anim) =>
        Clip.Loop(4f)
            .Breathe(model.Mound, 0.04f)
            .Turn(model.UpperLid, (0f, 0f, 0f, 0f), (2.6f, 0f, 0f, 0f), (2.7f, Shut, 0f, 0f), (2.85f, 0f, 0f, 0f))
            .Turn(model.LowerLid, (0f, 0f, 0f, 0f), (2.6f, 0f, 0f, 0f), (2.7f, -Shut, 0f, 0f), (2.85f, 0f, 0f, 0f))
            .At(2.65f, anim.SfxBlink);

    /// <summary>Wide open, its lips drawn right back, the eye bulging and trembling as it holds him.</summary>
    public static Clip Stare(CeilingEyeModel model, EnemyCeilingEyeAnim anim) =>
        Clip.Loop(2f)
            .Turn(model.UpperLid, (0f, -15f, 0f, 0f))
            .Turn(model.LowerLid, (0f, 15f, 0f, 0f))
            .Scale(model.Eyeball, (0f, 1.15f), (1f, 1.22f), (2f, 1.15f))
            .Shake(model.Mound, 2.5f, 0f, 2f, rate: 16f)
            .Breathe(model.Mound, 0.08f, cycles: 2f)
            .At(0f, anim.SfxStaringStart);

    /// <summary>It shuts tight and sinks back into the ceiling; then it is gone, or opens somewhere else.</summary>
    public static Clip Close(CeilingEyeModel model, EnemyCeilingEyeAnim anim) =>
        Clip.Once(1.4f)
            .Turn(model.UpperLid, (0f, 0f, 0f, 0f), (0.25f, Shut, 0f, 0f, Easing.In))
            .Turn(model.LowerLid, (0f, 0f, 0f, 0f), (0.25f, -Shut, 0f, 0f, Easing.In))
            .Scale(model.Mound, (0.3f, 1f), (0.45f, 1.1f), (1.2f, 0.05f, Easing.In))
            .At(0.05f, anim.SfxBlink)
            .At(0.3f, anim.SfxDespawn, anim.TeleportParticlesStart)
            .At(1.2f, anim.TeleportParticlesStop)
            .At(1.3f, anim.SetDespawn);

    /// <summary>Killed, it bloats and quivers while it gathers a last blast.</summary>
    public static Clip Death(CeilingEyeModel model, EnemyCeilingEyeAnim anim) =>
        Clip.Once(1f)
            .Turn(model.UpperLid, (0f, -20f, 0f, 0f))
            .Turn(model.LowerLid, (0f, 20f, 0f, 0f))
            .Scale(model.Eyeball, (0f, 1.2f), (0.95f, 1.6f, Easing.In))
            .Scale(model.Mound, (0f, 1f), (0.95f, 1.25f))
            .Shake(model.Mound, 6f, 0f, 1f, rate: 28f)
            .At(0f, anim.SfxLaserBuildup)
            .AtEnd(anim.SetAttack);

    /// <summary>The blast goes down into the floor, and the eye bursts.</summary>
    public static Clip Attack(CeilingEyeModel model, EnemyCeilingEyeAnim anim) =>
        Clip.Once(0.6f)
            .Scale(model.Eyeball, (0f, 1.6f), (0.3f, 1.7f), (0.35f, 0.01f))
            .Scale(model.Mound, (0f, 1.25f), (0.35f, 0.6f, Easing.Out))
            .At(0f, anim.SfxLaserBeam)
            .At(0.25f, anim.Explosion)
            .At(0.35f, anim.DeathEffect)
            .AtEnd(anim.AttackFinished);
}
