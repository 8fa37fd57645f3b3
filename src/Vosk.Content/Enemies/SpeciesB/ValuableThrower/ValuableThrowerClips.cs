namespace Vosk.Content;

/// <summary>
/// The valuable thrower's states: the base moves, a start with its ears pricked when it sees someone, a stoop to
/// scoop up a valuable in both hands, a greedy hold with the valuable up before its chest, and a throw with a long
/// wind-up over its shoulder that a player can read in time to duck.
/// </summary>
public static class ValuableThrowerClips
{
    /// <summary>When the valuable leaves its hands, into the throw.</summary>
    public const float ReleaseAt = 0.62f;

    public const float PickupSeconds = 1.1f;

    public static void Fill(Animator animator, ValuableThrowerModel model, EnemyValuableThrowerAnim anim)
    {
        var rig = model.Rig;
        animator.State("Spawn", BipedClips.Spawn(rig).At(0f, anim.SpawnStart), fade: 0f).Then("Idle");
        animator
            .State("Idle", Idle(model, anim))
            .To("Walk", "Move")
            .To("Walk Slow", "Move Slow")
            .To("Pickup", "Pickup");
        animator.State("Walk", Walk(rig, anim, 0.6f, 34f, anim.Footstep)).To("Idle", "!Move").To("Pickup", "Pickup");
        animator
            .State("Walk Slow", Walk(rig, anim, 1f, 22f, anim.FootstepSmall))
            .To("Idle", "!Move Slow")
            .To("Walk", "Move")
            .To("Pickup", "Pickup");
        animator
            .State("Notice", Notice(model, anim), fade: 0.05f)
            .FromAnyOn("Notice", "!Stun", "!Despawn")
            .Then("Idle");
        // It stoops only from its feet; the pick-up's end is what tells the controller that it holds its prize.
        animator
            .State("Pickup", Pickup(model, anim).Grounded(model.Rig.Body, model.Rig.Root), fade: 0.1f)
            .Then("Hold");
        animator.State("Hold", Hold(model), fade: 0.2f).To("Throw", "!Pickup");
        animator.State("Throw", Throw(model, anim).Grounded(model.Rig.Body, model.Rig.Root), fade: 0.05f).Then("Idle");
        animator.StunStates(rig, "Stun Impulse", "Stun", recover: BipedClips.Recover(rig).At(0f, anim.StunStop));
        animator
            .State("Jump", BipedClips.Jump(rig, anim.Jump), fade: 0.05f)
            .FromAny("Jumping", "!Stun", "!Despawn")
            .Then("Fall");
        animator.State("Fall", BipedClips.Fall(rig), fade: 0.2f).To("Land", "!Jumping");
        animator.State("Land", BipedClips.Land(rig, anim.Land), fade: 0.05f).Then("Idle");
        animator
            .State("Despawn", BipedClips.Despawn(rig, anim.DespawnStart, anim.Despawn), fade: 0.1f)
            .FromAny("Despawn")
            .Uninterrupted();
    }

    /// <summary>It rubs its hands, and its ears twitch.</summary>
    public static Clip Idle(ValuableThrowerModel model, EnemyValuableThrowerAnim anim) =>
        BipedClips
            .Idle(model.Rig)
            .Swing(model.Rig.LeftArm, x: -10f, y: 8f, phase: 0.1f)
            .Swing(model.Rig.RightArm, x: -10f, y: -8f, phase: 0.1f)
            .Swing(model.Head, y: 10f, phase: 0.4f)
            .At(1.3f, anim.MoveShort);

    /// <summary>A knuckle-dragging lope, the long arms swinging wide.</summary>
    public static Clip Walk(Biped rig, EnemyValuableThrowerAnim anim, float seconds, float stride, Action step) =>
        BipedClips
            .Walk(rig, step, seconds, stride)
            .Hold(Stance.Rest.Turn(rig.Body, x: 10f))
            .Stride(rig.LeftArm, rig.RightArm, stride * 0.8f, phase: 0.5f)
            .At(0f, anim.MoveLong);

    /// <summary>Its ears prick, it rises on its toes and cocks its head at what it saw.</summary>
    public static Clip Notice(ValuableThrowerModel model, EnemyValuableThrowerAnim anim) =>
        Clip.Once(0.6f)
            .Through(
                (0f, Stance.Rest),
                (0.12f, Stance.Rest.Move(model.Rig.Body, y: 0.08f).Turn(model.Head, x: -12f, z: 14f), Easing.Out),
                (0.6f, Stance.Rest)
            )
            .At(0.04f, anim.Notice);

    /// <summary>
    /// It stoops with both hands down to the floor, scoops, and straightens up with its find held high before it;
    /// the last moment tells the controller that it holds it.
    /// </summary>
    public static Clip Pickup(ValuableThrowerModel model, EnemyValuableThrowerAnim anim) =>
        Clip.Once(PickupSeconds)
            .Through(
                (0f, Stance.Rest),
                (0.45f, Stooped(model), Easing.Out),
                (0.65f, Stooped(model)),
                (PickupSeconds, Holding(model), Easing.Smooth)
            )
            .At(0.05f, anim.PickupIntro)
            .At(PickupSeconds - 0.05f, anim.ResetStateTimer);

    /// <summary>It holds its prize up before its chest, gloating and shifting from foot to foot.</summary>
    public static Clip Hold(ValuableThrowerModel model) =>
        Clip.Loop(1.2f).Hold(Holding(model)).Swing(model.Rig.Body, z: 4f).Swing(model.Head, z: 6f, phase: 0.25f);

    /// <summary>It swings the valuable back over its right shoulder, leans into it and lets fly.</summary>
    public static Clip Throw(ValuableThrowerModel model, EnemyValuableThrowerAnim anim) =>
        Clip.Once(1.1f)
            .Through(
                (0f, Holding(model)),
                (0.5f, WoundUp(model), Easing.Out),
                (ReleaseAt, Flung(model), Easing.In),
                (1.1f, Stance.Rest)
            )
            .At(0f, anim.PickupOutro)
            .At(ReleaseAt, anim.Throw);

    private static Stance Stooped(ValuableThrowerModel model) =>
        Stance
            .Rest.Move(model.Rig.Body, y: -0.12f)
            .Turn(model.Rig.Body, x: 38f)
            .Turn(model.Head, x: -25f)
            .TurnBoth(model.Rig.LeftArm, model.Rig.RightArm, x: -30f)
            .TurnBoth(model.Rig.LeftLeg, model.Rig.RightLeg, x: -30f);

    private static Stance Holding(ValuableThrowerModel model) =>
        Stance
            .Rest.Turn(model.Rig.Body, x: -4f)
            .Turn(model.Rig.LeftArm, x: -75f, z: 14f)
            .Turn(model.Rig.RightArm, x: -75f, z: -14f)
            .Turn(model.Head, x: 10f);

    private static Stance WoundUp(ValuableThrowerModel model) =>
        Stance
            .Rest.Turn(model.Rig.Body, x: -16f, y: 25f)
            .Turn(model.Rig.LeftArm, x: -150f, z: 10f)
            .Turn(model.Rig.RightArm, x: -165f, z: -10f)
            .Turn(model.Head, x: -10f);

    private static Stance Flung(ValuableThrowerModel model) =>
        Stance
            .Rest.Move(model.Rig.Body, z: 0.08f)
            .Turn(model.Rig.Body, x: 22f, y: -10f)
            .TurnBoth(model.Rig.LeftArm, model.Rig.RightArm, x: -60f)
            .Turn(model.Head, x: -20f);
}
