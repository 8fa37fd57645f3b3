namespace Vosk.Content;

/// <summary>
/// The runner's states: a stiff amble; a crouched creep; a jerk of the sack head when it notices; a flailing sprint
/// with its sickle slashing, and the same sprint with it held high on the way to where a crawler went under; a swipe at
/// what it is stuck against; crouching to peer under furniture; the base stun, jump and despawn. The slashes switch its
/// damage volume on.
/// </summary>
public static class RunnerClips
{
    public static void Fill(Animator animator, RunnerModel model, EnemyRunnerAnim anim, Node hurtCollider)
    {
        var rig = model.Rig;
        animator.Bools("falling", "stunned");
        animator.State("Spawn", BipedClips.Spawn(rig).At(0f, anim.SfxMoveLong), fade: 0f).Then("Idle");
        animator
            .State("Idle", BipedClips.Idle(rig).At(1.4f, anim.SfxMoveShort))
            .To("Rush", "attacking", "searchingUnder")
            .To("Attack", "attacking")
            .To("Sneak", "seeking", "moving")
            .To("Walk", "moving");
        animator
            .State("Walk", Walk(model, anim))
            .To("Rush", "attacking", "searchingUnder")
            .To("Attack", "attacking")
            .To("Sneak", "seeking")
            .To("Idle", "!moving");
        animator
            .State("Sneak", Sneak(model, anim))
            .To("Rush", "attacking", "searchingUnder")
            .To("Attack", "attacking")
            .To("Walk", "!seeking")
            .To("Idle", "!moving");
        animator.State("Notice", Notice(model, anim), fade: 0.05f).FromAnyOn("Notice", "!stunned").Then("Idle");
        animator
            .State("Attack", Attack(model, anim, hurtCollider), fade: 0.1f)
            .To("Rush", "searchingUnder")
            .To("Idle", "!attacking");
        animator
            .State("Rush", Rush(model, anim), fade: 0.1f)
            .To("Attack", "attacking", "!searchingUnder")
            .To("Idle", "!attacking");
        animator
            .State("LookUnderIntro", LookUnderIntro(model, anim).Grounded(model.Rig.Body, model.Rig.Root), fade: 0.15f)
            .FromAnyOn("LookUnder")
            .Then("LookUnder");
        animator
            .State("LookUnder", LookUnder(model, anim, hurtCollider).Grounded(model.Rig.Body, model.Rig.Root), fade: 0f)
            .To("Idle", "!lookingUnder");
        animator.StunStates(rig, "Stun", "stunned");
        animator
            .State("Jump", BipedClips.Jump(rig, anim.SfxJump), fade: 0.05f)
            .FromAnyOn("Jump", "!stunned")
            .Then("Fall");
        animator.State("Fall", BipedClips.Fall(rig), fade: 0.2f).On("Land", "Land");
        animator.State("Land", BipedClips.Land(rig, anim.SfxFootstepFast), fade: 0.05f).Then("Idle");
        animator
            .State("Despawn", BipedClips.Despawn(rig, anim.SfxMoveLong, anim.Despawn), fade: 0.1f)
            .FromAnyOn("Despawn")
            .Uninterrupted();
        animator.Bools("leaving");
    }

    /// <summary>A loose, jerky amble, its arms dangling and its head lolling.</summary>
    public static Clip Walk(RunnerModel model, EnemyRunnerAnim anim) =>
        BipedClips
            .Walk(model.Rig, anim.SfxFootstepSlow, seconds: 0.9f, stride: 26f, bounce: 0f)
            .Swing(model.HeadTarget, z: 8f, cycles: 2f);

    /// <summary>Bent double, it creeps on long strides with its sickle held back.</summary>
    public static Clip Sneak(RunnerModel model, EnemyRunnerAnim anim) =>
        BipedClips
            .Walk(model.Rig, anim.SfxFootstepSlow, seconds: 1.2f, stride: 34f, bounce: 0f)
            // Its legs are stiff poles with no knee, so it bends about its feet and rises onto them, toes on the boards.
            .Hold(
                Stance.Rest.Move(model.Rig.Body, y: 0.08f).Turn(model.Rig.Body, x: 28f).Turn(model.HeadTarget, x: -24f)
            )
            .Turn(model.Rig.RightArm, (0f, -30f, 0f, 10f));

    /// <summary>
    /// Its head snaps round and up, its arms fly out with a startled grunt, and the sickle is raised. The grunt is the
    /// one warning that a player with his back to it gets before the charge.
    /// </summary>
    public static Clip Notice(RunnerModel model, EnemyRunnerAnim anim) =>
        Clip.Once(0.9f)
            .Through(
                (0f, Stance.Rest),
                (
                    0.12f,
                    Stance
                        .Rest.Turn(model.HeadTarget, x: -20f, z: 15f)
                        .Turn(model.Rig.RightArm, x: -120f)
                        .Turn(model.Rig.LeftArm, z: -50f),
                    Easing.Out
                ),
                (0.9f, Stance.Rest.Turn(model.Rig.Body, x: 12f).Turn(model.Rig.RightArm, x: -90f))
            )
            .Shake(model.HeadTarget, 10f, 0.1f, 0.5f, rate: 16f)
            .At(0.05f, anim.SfxMoveLong, anim.SfxJump)
            .At(0.3f, anim.ResetAttackGruntCounter);

    /// <summary>
    /// The charge: a flailing sprint, leaning hard, the sickle swung down across it every stride. Each swing switches
    /// the damage volume on for its downstroke.
    /// </summary>
    public static Clip Attack(RunnerModel model, EnemyRunnerAnim anim, Node hurtCollider) =>
        Sprint(model, anim)
            .Turn(model.Rig.RightArm, (0f, -150f, 0f, 10f), (0.2f, 40f, 0f, -20f, Easing.In), (0.5f, -150f, 0f, 10f))
            .Show(hurtCollider, 0.12f, 0.3f)
            .At(0.1f, anim.SfxAttackSlash)
            .At(0.12f, anim.SfxAttackGrunt);

    /// <summary>
    /// The run to where a crawler went under: the same sprint, the sickle held high and still, so that it strikes only
    /// once it has looked in under there.
    /// </summary>
    public static Clip Rush(RunnerModel model, EnemyRunnerAnim anim) =>
        Sprint(model, anim).Turn(model.Rig.RightArm, (0f, -150f, 0f, 10f));

    private static Clip Sprint(RunnerModel model, EnemyRunnerAnim anim) =>
        BipedClips
            .Walk(model.Rig, anim.SfxFootstepFast, seconds: 0.5f, stride: 45f)
            .Hold(Stance.Rest.Turn(model.Rig.Body, x: 20f).Turn(model.HeadTarget, x: -18f))
            .Swing(model.Rig.LeftArm, x: 40f, cycles: 2f);

    /// <summary>It drops to its knees all at once, and the one hiding under there knows he is found.</summary>
    public static Clip LookUnderIntro(RunnerModel model, EnemyRunnerAnim anim) =>
        Clip.Once(0.4f).Through((0f, Stance.Rest), (0.4f, Peering(model), Easing.Out)).At(0.3f, anim.LookUnderIntro);

    /// <summary>It peers in under, its head cocked, the sickle poking and slashing about.</summary>
    public static Clip LookUnder(RunnerModel model, EnemyRunnerAnim anim, Node hurtCollider) =>
        Clip.Loop(1.6f)
            .Hold(Peering(model))
            .Swing(model.Rig.RightArm, x: 25f, y: 15f)
            .Show(hurtCollider, 0.5f, 0.8f)
            .At(0.6f, anim.SfxAttackUnderGrunt);

    // Flat on its front with its face at the edge of what he lies under, about half a metre ahead of where it stands:
    // the body is thrown back as far as it leans, so that its head doesn't pass in through him. One hand props it up,
    // the sickle pokes in under.
    private static Stance Peering(RunnerModel model)
    {
        var rig = model.Rig;
        return Stance
            .Rest.Move(rig.Body, y: -0.1f, z: -1.06f)
            .Turn(rig.Body, x: 75f)
            .Turn(model.HeadTarget, x: -65f, z: 20f)
            .Turn(rig.LeftArm, x: -130f)
            .Turn(rig.RightArm, x: -155f);
    }
}
