namespace Vosk.Content;

/// <summary>
/// The Bang's states: the base spawn, stun, daze and despawn; a rocking idle with the head bobbing; a quick, rolling
/// waddle on its stubby legs; a gleeful start when it lights up, rubbing its mitten hands together and bouncing on the
/// spot; and its jump, fall and landing, where the iron body squashes and springs back.
/// </summary>
public static class BangClips
{
    public static void Fill(Animator animator, BangModel model, EnemyBangAnim anim)
    {
        var rig = model.Rig;
        animator
            .State("Spawn", BipedClips.Spawn(rig).At(0f, anim.MoveLongPlay), fade: 0f)
            .FromAnyOn("spawn")
            .Then("Idle");
        animator.State("Idle", Idle(model, anim)).To("Walk", "moving");
        animator.State("Walk", Walk(model, anim), fade: 0.1f).To("Idle", "!moving");
        animator
            .State("Fuse", Light(model, anim), fade: 0.05f)
            .FromAnyOn("fuse", "!stunned", "!despawning")
            .Then("Idle");
        animator.StunStates(
            rig,
            "stun",
            "stunned",
            dazed: Dazed(model),
            recover: BipedClips.Recover(rig).At(0f, () => anim.StunLoopPause(1f))
        );
        animator.State("Jump", BipedClips.Jump(rig, anim.JumpPlay), fade: 0.05f).FromAnyOn("jump").Then("Fall");
        animator.State("Fall", BipedClips.Fall(rig), fade: 0.2f).To("Land", "!falling");
        animator.State("Land", Land(model, anim), fade: 0.05f).FromAnyOn("land").Then("Idle");
        // The animator keeps its state while the enemy is away, so the despawn must give way to the next spawn.
        animator
            .State("Despawn", BipedClips.Despawn(rig, anim.MoveLongPlay, anim.Despawn), fade: 0.1f)
            .FromAny("despawning")
            .Uninterrupted()
            .On("spawn", "Spawn");
    }

    /// <summary>It rocks from foot to foot, its head bobbing, and now and then its casing creaks.</summary>
    public static Clip Idle(BangModel model, EnemyBangAnim anim) =>
        BipedClips
            .Idle(model.Rig, 2.2f)
            .Swing(model.Rig.Body, z: 4f)
            .Swing(model.HeadTarget, x: 6f, cycles: 2f)
            .At(1.1f, anim.MoveShortPlay);

    /// <summary>A quick, rolling waddle, the round body swinging wide over each planted foot.</summary>
    public static Clip Walk(BangModel model, EnemyBangAnim anim) =>
        BipedClips
            .Walk(model.Rig, anim.FootstepPlay, seconds: 0.5f, stride: 38f)
            .Swing(model.Rig.Body, z: 9f)
            .Swing(model.HeadTarget, z: -6f)
            .At(0f, anim.MoveShortPlay);

    /// <summary>
    /// It lights up: a start with its eyes to the sky, then it rubs its mitten hands together and bounces with glee
    /// while the wick catches.
    /// </summary>
    public static Clip Light(BangModel model, EnemyBangAnim anim)
    {
        var rig = model.Rig;
        var hands = Stance
            .Rest.Turn(rig.LeftArm, x: -60f, z: -35f)
            .Turn(rig.RightArm, x: -60f, z: 35f)
            .Turn(model.HeadTarget, x: 10f);
        return Clip.Once(1.5f)
            .Through(
                (0f, Stance.Rest),
                (0.12f, Stance.Rest.Move(rig.Body, y: 0.06f).Turn(model.HeadTarget, x: -30f), Easing.Out),
                (0.4f, hands),
                (1.3f, hands),
                (1.5f, Stance.Rest)
            )
            .Shake(rig.LeftArm, 14f, 0.4f, 1.3f, rate: 14f)
            .Shake(rig.RightArm, 14f, 0.4f, 1.3f, rate: 14f)
            .Hop(rig.Body, 0.05f, cycles: 4f)
            .At(0.15f, anim.FuseTellPlay)
            .Every(0.1f, anim.FuseLoop, from: 0.2f);
    }

    /// <summary>Dazed, it sways round in circles with its crown ajar, its head lolling.</summary>
    public static Clip Dazed(BangModel model) =>
        BipedClips.Dazed(model.Rig).Swing(model.Rig.Body, x: 6f, cycles: 2f).Circle(model.HeadTarget, -8f, 30f);

    /// <summary>Its iron weight comes down on its little legs: the body squashes flat, and springs back.</summary>
    public static Clip Land(BangModel model, EnemyBangAnim anim) =>
        BipedClips
            .Land(model.Rig, anim.LandPlay)
            .Scale(
                model.Rig.Body,
                (0f, 1.18f, 0.78f, 1.18f),
                (0.14f, 0.95f, 1.06f, 0.95f, Easing.Out),
                (0.3f, 1f, 1f, 1f)
            );
}
