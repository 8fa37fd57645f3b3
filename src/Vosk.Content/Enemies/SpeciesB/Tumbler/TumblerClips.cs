namespace Vosk.Content;

/// <summary>
/// The Tumbler's states: a hop from squat to stretch and a landing that squashes it; a wind-up in which it crouches,
/// whets its cleaver and shakes with glee; a flight curled round its cleaver, spinning; the base stun and despawn.
/// </summary>
public static class TumblerClips
{
    public static void Fill(Animator animator, TumblerModel model, EnemyTumblerAnim anim, Node hurtCollider)
    {
        var rig = model.Rig;
        animator.Bools("falling", "stunned");
        animator.State("Spawn", BipedClips.Spawn(rig, seconds: 1f), fade: 0f).Then("Idle");
        animator.State("Idle", Idle(model, anim));
        animator.State("Jump", Jump(model, anim), fade: 0.05f).FromAnyOn("Jump", "!tumble", "!stunned").Then("Air");
        animator.State("Air", Air(model), fade: 0.1f).To("Land", "!jumping");
        animator.State("Land", Land(model, anim).Grounded(model.Rig.Body, model.Rig.Root), fade: 0.03f).Then("Idle");
        animator
            .State("Tell", Tell(model, anim).Grounded(model.Rig.Body, model.Rig.Root), fade: 0.1f)
            .FromAny("tell", "!despawning")
            .To("Idle", "!tell");
        animator
            .State("Tumble", Tumble(model, anim, hurtCollider), fade: 0.05f)
            .FromAny("tumble", "!despawning")
            .To("Idle", "!tumble");
        animator.StunStates(rig, "Stun", "stunned");
        animator
            .State("Despawn", BipedClips.Despawn(rig, anim.SfxMoveLong, anim.Despawn, seconds: 1f), fade: 0.1f)
            .FromAny("despawning")
            .Uninterrupted();
    }

    /// <summary>It bobs on its toes, tapping the cleaver against its palm, and now and then chuckles.</summary>
    public static Clip Idle(TumblerModel model, EnemyTumblerAnim anim) =>
        BipedClips
            .Idle(model.Rig, seconds: 2f)
            .Hop(model.Rig.Body, 0.03f, cycles: 2f)
            .Swing(model.Rig.RightArm, x: 25f, cycles: 2f)
            .At(1.2f, anim.SfxMoveShort);

    /// <summary>It squats and springs, its feet tucked and its arms flung up.</summary>
    public static Clip Jump(TumblerModel model, EnemyTumblerAnim anim)
    {
        var rig = model.Rig;
        return Clip.Once(0.3f)
            .Through((0f, Squat(rig)), (0.25f, Stretched(rig), Easing.Out))
            .Scale(rig.Body, (0f, 1.12f, 0.82f, 1.12f), (0.25f, 0.9f, 1.15f, 0.9f), (0.3f, 0.95f, 1.08f, 0.95f))
            .At(0.02f, anim.SfxJump);
    }

    /// <summary>Aloft, it paddles its feet and waves its cleaver.</summary>
    public static Clip Air(TumblerModel model) =>
        Clip.Loop(0.5f)
            .Hold(Stretched(model.Rig))
            .Stride(model.Rig.LeftLeg, model.Rig.RightLeg, 30f, cycles: 2f)
            .Swing(model.Rig.RightArm, x: 30f);

    /// <summary>It comes down flat, squashes wide, and springs back round.</summary>
    public static Clip Land(TumblerModel model, EnemyTumblerAnim anim) =>
        Clip.Once(0.35f)
            .Through((0f, Squat(model.Rig)), (0.35f, Stance.Rest))
            .Scale(model.Rig.Body, (0f, 1.25f, 0.7f, 1.25f), (0.15f, 0.94f, 1.08f, 0.94f), (0.35f, 1f, 1f, 1f))
            .At(0f, anim.SfxLand);

    /// <summary>
    /// The wind-up, easy to read from across the room: it crouches low, raises the cleaver over its head, whets it on
    /// its arm and trembles all over, grinning.
    /// </summary>
    public static Clip Tell(TumblerModel model, EnemyTumblerAnim anim)
    {
        var rig = model.Rig;
        var coiled = Squat(rig)
            .Turn(rig.RightArm, x: -150f)
            .Turn(rig.LeftArm, x: -60f, z: 30f)
            .Turn(model.HeadTarget, x: 12f);
        return Clip.Loop(2f)
            .Through((0f, Stance.Rest), (0.3f, coiled, Easing.Out))
            .Scale(rig.Body, (0f, 1f, 1f, 1f), (0.3f, 1.1f, 0.85f, 1.1f), (2f, 1.15f, 0.8f, 1.15f))
            .Shake(rig.Body, 4f, 0.4f, 2f, rate: 22f)
            .Shake(model.Cleaver, 10f, 0.5f, 1.5f, rate: 9f)
            .At(0f, anim.SfxNotice)
            .At(0.5f, anim.SfxCharge);
    }

    /// <summary>The flight: curled up round its cleaver and spinning end over end. Only now does it hurt.</summary>
    public static Clip Tumble(TumblerModel model, EnemyTumblerAnim anim, Node hurtCollider)
    {
        var rig = model.Rig;
        var curled = Stance
            .Rest.Move(rig.Body, y: 0.2f)
            .TurnBoth(rig.LeftLeg, rig.RightLeg, x: -70f)
            .Turn(rig.RightArm, x: -100f)
            .Turn(rig.LeftArm, x: -80f)
            .Turn(model.HeadTarget, x: 30f);
        return Clip.Loop(0.4f).Hold(curled).Spin(rig.Body, x: 720f).Show(hurtCollider).At(0f, anim.SfxCleaverSwing);
    }

    private static Stance Squat(Biped rig) =>
        Stance.Rest.Move(rig.Body, y: -0.06f).TurnBoth(rig.LeftArm, rig.RightArm, z: 25f);

    private static Stance Stretched(Biped rig) =>
        Stance
            .Rest.Move(rig.Body, y: 0.04f)
            .TurnBoth(rig.LeftLeg, rig.RightLeg, x: 20f)
            .Turn(rig.LeftArm, z: -70f)
            .Turn(rig.RightArm, z: 70f);
}
