namespace Vosk.Content;

/// <summary>
/// The clips that every two-legged enemy starts from: spawn, idle, walk, jump, fall, land, stun, daze, recovery and
/// despawn. A species passes its events and keeps or replaces each one.
/// </summary>
public static class BipedClips
{
    /// <summary>
    /// It wells up out of the floor, shaking itself into shape: it grows from a puddle on the boards, never from below
    /// them, so nothing of it shows in the room underneath.
    /// </summary>
    public static Clip Spawn(Biped rig, float seconds = 1.6f) =>
        Clip.Once(seconds)
            .ScaleAbout(
                rig.Root,
                FloorUnder(rig),
                (0f, 1.3f, 0.02f, 1.3f),
                (seconds * 0.6f, 0.95f, 1.08f, 0.95f, Easing.Out),
                (seconds, 1f, 1f, 1f)
            )
            .Shake(rig.Body, 6f, 0f, seconds * 0.7f, rate: 20f)
            .Grounded(rig.Body, rig.Root);

    public static Clip Idle(Biped rig, float seconds = 2.8f) =>
        Clip.Loop(seconds).Breathe(rig.Body, 0.03f).Swing(rig.Head, z: 3f, phase: 0.2f).Swing(rig.LeftArm, z: 4f);

    /// <summary>
    /// A waddle: one step each half cycle, the body rolling over the planted foot. Long straight legs rise with their
    /// swing as much as a waddle's bounce, so a tall walker goes without one, or it treads air.
    /// </summary>
    public static Clip Walk(Biped rig, Action step, float seconds = 0.9f, float stride = 28f, float bounce = 0.05f) =>
        Clip.Loop(seconds)
            .Stride(rig.LeftLeg, rig.RightLeg, stride)
            .Stride(rig.LeftArm, rig.RightArm, stride * 0.6f, phase: 0.5f)
            .Swing(rig.Body, z: 5f)
            .Hop(rig.Body, bounce, cycles: 2f)
            .Every(seconds / 2f, step, from: seconds * 0.25f);

    public static Clip Jump(Biped rig, Action takeOff) =>
        Clip.Once(0.35f)
            .Through((0f, Crouch(rig)), (0.12f, Crouch(rig)), (0.3f, Stretch(rig), Easing.Out))
            .At(0.1f, takeOff);

    public static Clip Fall(Biped rig) =>
        Clip.Loop(0.6f).Hold(Stretch(rig)).Swing(rig.LeftArm, z: 25f).Swing(rig.RightArm, z: -25f);

    public static Clip Land(Biped rig, Action touchDown) =>
        Clip.Once(0.45f)
            .Through((0f, Crouch(rig)), (0.45f, Stance.Rest))
            .At(0f, touchDown)
            .Grounded(rig.Body, rig.Root);

    /// <summary>
    /// The blow that stuns it: knocked back onto one foot with its arms thrown up and its head snapped back, it lurches
    /// the other way and sags into the daze.
    /// </summary>
    public static Clip Stun(Biped rig, float seconds = StunSeconds) =>
        Clip.Once(seconds)
            .Through(
                (0f, Stance.Rest),
                (0.08f, Knocked(rig), Easing.Out),
                (seconds * 0.55f, Lurched(rig)),
                (seconds, Slumped(rig))
            )
            .Shake(rig.Body, 5f, 0f, seconds * 0.5f, rate: 20f)
            .Grounded(rig.Body, rig.Root);

    /// <summary>How long the blow takes before the daze begins.</summary>
    public const float StunSeconds = 0.6f;

    /// <summary>
    /// Dazed: slumped on buckled, splayed knees, it reels round in slow circles while its head lolls round the other
    /// way, its arms swinging limp, now and then a twitch of an arm or a kick of a leg. Every circle starts from the
    /// slumped pose, where the blow leaves it. Its legs lean against the reeling, so its feet stay planted.
    /// </summary>
    public static Clip Dazed(Biped rig, float seconds = 2.4f) =>
        Clip.Loop(seconds)
            .Hold(Slumped(rig))
            .Circle(rig.Body, -5f, 13f)
            .Circle(rig.LeftLeg, 5f, -13f)
            .Circle(rig.RightLeg, 5f, -13f)
            .Circle(rig.Head, 6f, -28f)
            .Swing(rig.LeftArm, x: 22f, z: -8f)
            .Swing(rig.RightArm, x: -16f, z: 8f, cycles: 2f)
            .Shake(rig.RightArm, 14f, seconds * 0.55f, seconds * 0.7f, rate: 9f)
            .Shake(rig.LeftLeg, 12f, seconds * 0.2f, seconds * 0.3f, rate: 8f)
            .Grounded(rig.Body, rig.Root);

    /// <summary>It comes to: it shakes its head hard, straightens up and stands as it did before the blow.</summary>
    public static Clip Recover(Biped rig, float seconds = 0.9f) =>
        Clip.Once(seconds)
            .Through((0f, Slumped(rig)), (seconds * 0.4f, Slumped(rig)), (seconds, Stance.Rest))
            .Swing(rig.Head, y: 28f, cycles: 3f)
            .Shake(rig.Body, 4f, 0f, seconds * 0.5f, rate: 12f)
            .Grounded(rig.Body, rig.Root);

    /// <summary>
    /// The states of a stun: "Stun" from any state on <paramref name="trigger"/>, then "Dazed" until
    /// <paramref name="stunned"/> is off, then "Recover" back to "Idle".
    /// </summary>
    public static void StunStates(
        this Animator animator,
        Biped rig,
        string trigger,
        string stunned,
        Clip? dazed = null,
        Clip? recover = null
    )
    {
        var over = "!" + stunned;
        animator.State("Stun", Stun(rig), fade: 0.05f).FromAnyOn(trigger).To("Recover", over).Then("Dazed");
        animator.State("Dazed", dazed ?? Dazed(rig), fade: 0f).To("Recover", over);
        animator.State("Recover", recover ?? Recover(rig), fade: 0.15f).Then("Idle");
    }

    /// <summary>
    /// It stretches up once and melts down into the floor, flattening onto the boards rather than going through them.
    /// The last event takes the enemy out of the level.
    /// </summary>
    public static Clip Despawn(Biped rig, Action start, Action gone, float seconds = 1.4f) =>
        Clip.Once(seconds)
            .ScaleAbout(
                rig.Root,
                FloorUnder(rig),
                (0.3f, 0.94f, 1.06f, 0.94f),
                (seconds * 0.9f, 1.35f, 0.02f, 1.35f, Easing.In)
            )
            .Shake(rig.Body, 8f, 0f, seconds, rate: 18f)
            .At(0f, start)
            .At(seconds * 0.95f, gone)
            .Grounded(rig.Body, rig.Root);

    /// <summary>Where the floor it stands on meets the line down through its root, in the root's parent's space.</summary>
    public static Vector3 FloorUnder(Biped rig) => FloorUnder(rig.Root);

    public static Vector3 FloorUnder(Node root)
    {
        var origin = root.Position;
        var floor = new Vector3(origin.X, Stance.LowestPoint(root), origin.Z);
        return root.Parent is { } parent ? parent.ToLocalPoint(floor) : floor;
    }

    // Limbs are rigid, so each pose that stands on the floor lowers or raises the body to keep the feet on it.
    private static Stance Crouch(Biped rig) =>
        Stance
            .Rest.TurnBoth(rig.LeftLeg, rig.RightLeg, x: -25f)
            .TurnBoth(rig.LeftArm, rig.RightArm, z: 20f)
            .Grounded(rig.Body, rig.Root);

    // Thrown back onto one foot, the other kicked up, its arms flung high and its head snapped back.
    private static Stance Knocked(Biped rig) =>
        Stance
            .Rest.Move(rig.Body, z: -0.06f)
            .Turn(rig.Body, x: -18f, z: 10f)
            .Turn(rig.Head, x: -35f, z: -10f)
            .Turn(rig.LeftArm, x: -40f, z: -120f)
            .Turn(rig.RightArm, x: -20f, z: 95f)
            .Turn(rig.LeftLeg, x: -45f, z: -10f)
            .Turn(rig.RightLeg, x: 10f)
            .Grounded(rig.Body, rig.Root);

    // Falling the other way off the blow, its head thrown forward and its arms flopping down.
    private static Stance Lurched(Biped rig) =>
        Stance
            .Rest.Turn(rig.Body, x: 8f, z: -14f)
            .Turn(rig.Head, x: 22f, z: 16f)
            .TurnBoth(rig.LeftArm, rig.RightArm, x: -10f, z: -30f)
            .TurnBoth(rig.LeftLeg, rig.RightLeg, x: -8f, z: -12f)
            .Grounded(rig.Body, rig.Root);

    // Sagged back on buckled knees, legs splayed, arms hanging, head lolling to one side.
    private static Stance Slumped(Biped rig) =>
        Stance
            .Rest.Turn(rig.Body, x: -6f)
            .Turn(rig.Head, x: 4f, z: 24f)
            .TurnBoth(rig.LeftArm, rig.RightArm, x: 12f, z: 8f)
            .TurnBoth(rig.LeftLeg, rig.RightLeg, x: -14f, z: -20f)
            .Grounded(rig.Body, rig.Root);

    private static Stance Stretch(Biped rig) =>
        Stance
            .Rest.Move(rig.Body, y: 0.06f)
            .TurnBoth(rig.LeftLeg, rig.RightLeg, x: 15f)
            .TurnBoth(rig.LeftArm, rig.RightArm, z: -70f);
}
