namespace Vosk.Content;

/// <summary>
/// The hunter's states: it rises out of the floor in a puff; stands with its rifle lowered, head cocked to listen;
/// trudges heavily; snaps the rifle up to its shoulder; kicks back with each shot and works the bolt; shoulders the
/// rifle before it walks off; the base stun; and sinks away again.
/// </summary>
public static class HunterClips
{
    public static void Fill(Animator animator, HunterModel model, EnemyHunterAnim anim)
    {
        var rig = model.Rig;
        animator.Triggers("Stun");
        animator.State("Spawn", Spawn(model, anim), fade: 0f).Then("Idle");
        animator.State("Idle", Idle(model, anim)).To("Walk", "Moving");
        animator.State("Walk", Walk(model, anim)).To("Idle", "!Moving");
        animator.State("Aim", Raise(model, anim), fade: 0.08f).Opens("Aiming Hold", "Aiming");
        animator
            .State("Aiming Hold", Clip.Loop(1f).Hold(Aiming(model)).Swing(rig.Head, z: 2f), fade: 0f)
            .To("Shoot", "Shooting")
            .To("Idle", "!Aiming");
        animator.State("Shoot", Shoot(model, anim), fade: 0.02f).To("Aim", "Aiming").To("Idle", "!Shooting");
        animator.State("Leave Start", LeaveStart(model, anim), fade: 0.15f).Opens("Leave Hold", "Leaving");
        animator
            .State("Leave Hold", Clip.Loop(1f).Hold(Shouldered(model)).Swing(model.LeftElbow, x: 6f), fade: 0.1f)
            .To("Walk", "!Leaving", "Moving")
            .To("Idle", "!Leaving");
        animator.StunStates(rig, "Stun", "Stunned");
        animator.State("Despawn", Despawn(model, anim), fade: 0.1f).FromAny("Despawning").Uninterrupted();
    }

    /// <summary>It rises out of the floor in a puff of smoke, and racks the bolt as it straightens.</summary>
    public static Clip Spawn(HunterModel model, EnemyHunterAnim anim) =>
        BipedClips
            .Spawn(model.Rig)
            .Hold(Lowered(model))
            .At(0f, anim.Spawn, anim.TeleportEffect)
            .At(1.2f, anim.Reload01);

    /// <summary>Rifle lowered, it stands and listens, now and then tilting its head toward a sound.</summary>
    public static Clip Idle(HunterModel model, EnemyHunterAnim anim) =>
        BipedClips
            .Idle(model.Rig, 3.2f)
            .Hold(Lowered(model))
            .Turn(model.Rig.Head, (0f, 0f, 0f, 0f), (1.2f, 0f, 25f, 12f), (2f, 0f, 25f, 12f), (3.2f, 0f, 0f, 0f))
            .Turn(model.LeftElbow, (0f, 0f, 0f, 0f), (1.2f, 8f, 0f, 0f), (2f, 8f, 0f, 0f), (3.2f, 0f, 0f, 0f))
            .Swing(model.RightElbow, x: 4f, phase: 0.3f)
            .Swing(model.GunHold, x: 2f, phase: 0.3f)
            .At(1.2f, anim.MoveShort);

    /// <summary>A heavy, stooped trudge, the rifle across its body.</summary>
    public static Clip Walk(HunterModel model, EnemyHunterAnim anim) =>
        BipedClips
            .Walk(model.Rig, anim.FootstepShort, seconds: 1.1f, stride: 24f, bounce: 0f)
            .Hold(Lowered(model))
            .Swing(model.GunHold, x: 3f, y: 4f)
            .Stride(model.LeftElbow, model.RightElbow, 12f, phase: 0.6f)
            .At(0.3f, anim.MoveLong)
            .At(0.8f, anim.FootstepLong);

    /// <summary>It snaps the rifle up to its shoulder and cocks it.</summary>
    public static Clip Raise(HunterModel model, EnemyHunterAnim anim) =>
        Clip.Once(0.25f)
            .Through((0f, Lowered(model)), (0.2f, Aiming(model), Easing.Out))
            .At(0.02f, anim.GunShort)
            .At(0.12f, anim.AimStart);

    /// <summary>The kick of the shot, then the bolt worked back and forth, the rifle still at its shoulder.</summary>
    public static Clip Shoot(HunterModel model, EnemyHunterAnim anim) =>
        Clip.Once(3.8f)
            .Through(
                (0f, Recoiled(model)),
                (0.25f, Aiming(model), Easing.Out),
                (1.2f, Aiming(model)),
                (1.5f, Working(model)),
                (2.3f, Working(model)),
                (2.7f, Aiming(model)),
                (3.3f, Aiming(model)),
                (3.8f, Lowered(model))
            )
            .At(1.4f, anim.Reload01)
            .At(2.3f, anim.Reload02)
            .At(3.4f, anim.GunLong);

    /// <summary>It swings the rifle onto its shoulder and turns away; the end of the clip lets it go.</summary>
    public static Clip LeaveStart(HunterModel model, EnemyHunterAnim anim) =>
        Clip.Once(2.4f)
            .Through((0f, Lowered(model)), (0.9f, Shouldered(model), Easing.Out), (2.4f, Shouldered(model)))
            .Swing(model.Rig.Head, y: 30f)
            .At(0.1f, anim.LeaveStartSound)
            .At(0.7f, anim.GunLong)
            .At(2.35f, anim.LeaveStartDone);

    /// <summary>It sinks into the floor in a puff of smoke.</summary>
    public static Clip Despawn(HunterModel model, EnemyHunterAnim anim) =>
        BipedClips
            .Despawn(model.Rig, anim.DespawnSound, anim.Despawn)
            .Hold(Lowered(model))
            .At(0.05f, anim.TeleportEffect);

    // The rifle held low across its body, muzzle down and to the left.
    private static Stance Lowered(HunterModel model) =>
        Stance
            .Rest.Turn(model.GunHold, x: 40f, y: -25f)
            .Turn(model.Rig.Body, x: 8f)
            .Turn(model.Rig.RightArm, x: -20f, z: 8f)
            .Turn(model.RightElbow, x: -35f)
            .Turn(model.Rig.LeftArm, x: -30f, z: 20f)
            .Turn(model.LeftElbow, x: -60f, y: 20f);

    // Butt to the shoulder, both hands on the rifle, head bowed to the sight it cannot use.
    private static Stance Aiming(HunterModel model) =>
        Stance
            .Rest.Turn(model.Rig.RightArm, x: -45f, z: 25f)
            .Turn(model.RightElbow, x: -70f, y: -30f)
            .Turn(model.Rig.LeftArm, x: -78f, z: 36f)
            .Turn(model.LeftElbow, x: -12f)
            .Turn(model.Rig.Head, x: 12f, z: -8f);

    private static Stance Recoiled(HunterModel model) =>
        Aiming(model)
            .Move(model.GunHold, z: -0.08f)
            .Turn(model.GunHold, x: -12f)
            .Turn(model.Rig.Body, x: -8f)
            .Turn(model.Rig.Head, x: -6f)
            .Turn(model.LeftElbow, x: -30f)
            .Turn(model.RightElbow, x: -85f, y: -30f);

    // The right hand drawn back to the bolt.
    private static Stance Working(HunterModel model) =>
        Aiming(model)
            .Turn(model.GunHold, x: 15f)
            .Turn(model.Rig.RightArm, x: -25f, z: 30f)
            .Turn(model.RightElbow, x: -100f);

    // The rifle over its right shoulder, muzzle to the sky.
    private static Stance Shouldered(HunterModel model) =>
        Stance
            .Rest.Turn(model.GunHold, x: -70f)
            .Move(model.GunHold, y: 0.05f, z: -0.2f)
            .Turn(model.Rig.RightArm, x: -35f, z: 12f)
            .Turn(model.RightElbow, x: -95f)
            .Turn(model.Rig.LeftArm, x: 10f)
            .Turn(model.LeftElbow, x: -15f);
}
