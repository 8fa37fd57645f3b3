namespace Vosk.Content;

/// <summary>
/// The thin man's states: it stands unnaturally still but for a slow sway; its head jerks round with a rattle when it
/// fixes on someone; it throws its head back to scream; struck stiff by a stun its head drops onto a shoulder and it
/// hangs there as if from a hook, swaying from the ankles and twitching; it crumples into smoke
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
        animator.State("Stun", Stun(rig), fade: 0.03f).FromAnyOn("StunTrigger").Then("Dazed");
        animator.State("Dazed", Dazed(rig), fade: 0f).To("Idle", "!Stun");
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

    /// <summary>How long the blow takes before it hangs dazed.</summary>
    public const float StunSeconds = 0.7f;

    /// <summary>
    /// The blow: it jerks stiff, rocked back on its heels like a post, its head snapped back and its arms flicked out
    /// from its sides as if their strings were yanked; then its head drops forward onto a shoulder, its arms fall dead,
    /// and it hangs. It never buckles or stumbles: its feet stay where they stood.
    /// </summary>
    public static Clip Stun(Biped rig) =>
        Clip.Once(StunSeconds)
            .Through(
                (0f, Stance.Rest),
                (0.05f, Struck(rig), Easing.Out),
                (0.22f, Struck(rig).Turn(rig.Head, x: 10f, z: 18f)),
                (StunSeconds, Hung(rig), Easing.Smooth)
            )
            .Shake(rig.Head, 9f, 0.05f, 0.5f, rate: 32f)
            .Shake(rig.LeftArm, 6f, 0.05f, 0.3f, rate: 26f)
            .Shake(rig.RightArm, 6f, 0.05f, 0.3f, rate: 23f)
            .Grounded(rig.Body, rig.Root);

    /// <summary>
    /// Dazed, it hangs: its head lolls on its shoulder, its arms dangle, and the whole length of it sways slowly from
    /// the ankles like a coat on a hook. Now and then its head jerks, and a hand twitches, as if something in it were
    /// trying to start again. Every sway starts from where the blow left it.
    /// </summary>
    public static Clip Dazed(Biped rig, float seconds = 3.6f) =>
        Clip.Loop(seconds)
            .Hold(Hung(rig))
            .Swing(rig.Root, x: 0.8f, z: 1.6f)
            .Swing(rig.LeftArm, z: 3f, phase: 0.15f)
            .Swing(rig.RightArm, z: 3f, phase: 0.15f)
            .Swing(rig.Head, z: 5f, phase: 0.1f)
            .Shake(rig.Head, 12f, seconds * 0.3f, seconds * 0.36f, rate: 30f)
            .Shake(rig.Head, 8f, seconds * 0.72f, seconds * 0.76f, rate: 34f)
            .Shake(rig.RightArm, 10f, seconds * 0.5f, seconds * 0.56f, rate: 24f)
            .Grounded(rig.Body, rig.Root);

    // Jerked stiff from the ankles: rocked back whole, head snapped back, arms flicked a little out and forward.
    private static Stance Struck(Biped rig) =>
        Stance
            .Rest.Turn(rig.Root, x: -2.5f)
            .Turn(rig.Head, x: -22f, z: -8f)
            .TurnBoth(rig.LeftArm, rig.RightArm, x: -12f, z: -28f);

    // Hung as if from a hook: leaning a little forward over its feet, its shoulders dropped, its head fallen onto its
    // left shoulder with the chin down, and its arms hanging straight and slightly in front of it. The legs take back
    // the body's lean, so they stand as straight as they did.
    private static Stance Hung(Biped rig) =>
        Stance
            .Rest.Turn(rig.Root, x: 1f)
            .Turn(rig.Body, x: 5f)
            .TurnBoth(rig.LeftLeg, rig.RightLeg, x: -5f)
            .Turn(rig.Head, x: 24f, z: 28f)
            .TurnBoth(rig.LeftArm, rig.RightArm, x: -6f, z: 4f);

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
