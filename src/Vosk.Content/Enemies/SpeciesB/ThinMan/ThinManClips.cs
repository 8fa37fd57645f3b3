namespace Vosk.Content;

/// <summary>
/// The thin man's states: it stands unnaturally still but for a slow sway; its head jerks round with a rattle when it
/// fixes on someone; it throws its head back to scream; dazed by a stun it sags and shudders; it crumples into smoke
/// when it is done, and it comes apart when it dies.
/// </summary>
public static class ThinManClips
{
    public static void Fill(Animator animator, ThinManModel model, EnemyThinManAnim anim)
    {
        var rig = model.Rig;
        animator.State("Idle", Idle(rig));
        animator
            .State("Rattle 1", Rattle(rig, z: 25f), fade: 0.03f)
            .FromAnyOn("Rattle1", "!Stun", "!Despawn")
            .Then("Idle");
        animator
            .State("Rattle 2", Rattle(rig, z: -25f), fade: 0.03f)
            .FromAnyOn("Rattle2", "!Stun", "!Despawn")
            .Then("Idle");
        animator.State("Scream", Scream(rig, anim), fade: 0.05f).FromAnyOn("Scream", "!Stun", "!Despawn").Then("Idle");
        animator.State("Stun", BipedClips.Stun(rig), fade: 0.05f).FromAnyOn("StunTrigger").Then("Dazed");
        animator.State("Dazed", BipedClips.Dazed(rig), fade: 0f).To("Idle", "!Stun");
        animator
            .State("Despawn", Despawn(rig, anim), fade: 0.1f)
            .FromAnyOn("DespawnTrigger")
            .To("Idle", "!Despawn")
            .Uninterrupted();
        animator.State("Death", Death(rig, anim), fade: 0.05f).FromAnyOn("Death").Uninterrupted();
    }

    /// <summary>Hardly moving: a slow sway from the ankles, and a twitch of the fingers.</summary>
    public static Clip Idle(Biped rig) =>
        Clip.Loop(4f).Swing(rig.Body, x: 1.5f, z: 1f).Swing(rig.Head, z: 2f, phase: 0.3f).Swing(rig.LeftArm, x: 2f);

    /// <summary>The head snaps to one side and back, with a shudder of the shoulders.</summary>
    public static Clip Rattle(Biped rig, float z) =>
        Clip.Once(0.5f)
            .Turn(rig.Head, (0f, 0f, 0f, 0f), (0.06f, 0f, 0f, z, Easing.Out), (0.5f, 0f, 0f, 0f))
            .Shake(rig.Head, 8f, 0f, 0.35f, rate: 30f)
            .Shake(rig.Body, 2f, 0f, 0.3f, rate: 25f);

    /// <summary>Its head goes back and its arms rise from its sides as it screams.</summary>
    public static Clip Scream(Biped rig, EnemyThinManAnim anim) =>
        Clip.Once(1.1f)
            .Through(
                (0f, Stance.Rest),
                (0.15f, Stance.Rest.Turn(rig.Head, x: -30f).TurnBoth(rig.LeftArm, rig.RightArm, x: -15f), Easing.Out),
                (0.9f, Stance.Rest.Turn(rig.Head, x: -24f).TurnBoth(rig.LeftArm, rig.RightArm, x: -12f)),
                (1.1f, Stance.Rest)
            )
            .Turn(rig.LeftArm, (0.15f, 0f, 0f, -25f), (0.9f, 0f, 0f, -25f), (1.1f, 0f, 0f, 0f))
            .Turn(rig.RightArm, (0.15f, 0f, 0f, 25f), (0.9f, 0f, 0f, 25f), (1.1f, 0f, 0f, 0f))
            .Shake(rig.Head, 6f, 0.15f, 0.9f, rate: 28f)
            .At(0.1f, anim.Scream);

    /// <summary>
    /// It crumples down into a cloud of smoke, folding toward its feet rather than sinking, so that nothing of it goes
    /// through the floor into the room below; the end takes it out of the level.
    /// </summary>
    public static Clip Despawn(Biped rig, EnemyThinManAnim anim) =>
        Clip.Once(1f)
            .Scale(rig.Root, (0f, 1f, 1f, 1f), (0.9f, 0.4f, 0.02f, 0.4f, Easing.In))
            .Shake(rig.Body, 4f, 0f, 0.9f, rate: 20f)
            .At(0f, anim.DespawnSmoke)
            .At(0.95f, anim.SetDespawn);

    /// <summary>It convulses, folds and bursts.</summary>
    public static Clip Death(Biped rig, EnemyThinManAnim anim) =>
        Clip.Once(0.8f)
            .Through(
                (0f, Stance.Rest),
                (
                    0.5f,
                    Stance
                        .Rest.Turn(rig.Body, x: 30f)
                        .Turn(rig.Head, x: 40f)
                        .TurnBoth(rig.LeftArm, rig.RightArm, x: -40f)
                )
            )
            .Shake(rig.Body, 10f, 0f, 0.6f, rate: 30f)
            .At(0.6f, anim.DeathEffect);
}
