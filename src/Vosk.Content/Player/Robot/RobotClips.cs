/*
 * Describes the robot's movements as clips built from stances, which are sets of joint offsets
 * from rest. Looping clips hold a stance and lay swings, bobs and strides over it, while one-shot
 * clips pass through stances at set times. Stepping is the common base of the upright and crouched
 * gaits, and Change that of the four height changes. Stances are worked out afresh at each read,
 * so an edit to one reaches each clip that uses it.
 */
namespace Vosk.Content;

/// <summary>How the robot moves: it waddles, telescopes to crouch, and pulls everything in to tumble.</summary>
public sealed class RobotClips(Robot robot)
{
    /// <summary>
    /// Clips turn the shoulder and leave the Aim and Joint nodes beneath it alone, so aiming and
    /// arm poses add to a clip's swing.
    /// </summary>
    private Node LeftShoulder => robot.LeftArm.Shoulder;

    private Node RightShoulder => robot.RightArm.Shoulder;

    /// <summary>
    /// The neck's -16 undoes the belly's 16, so the torso leans forward while the head stays level.
    /// The legs also move 0.06 outward, from 0.15 to 0.21 off the middle, leaving room for the
    /// lowered belly.
    /// </summary>
    private Stance Crouched =>
        Telescoped(legs: 0.22f, chest: 0.14f, neck: 0.07f)
            .Move(robot.Belly, y: -0.1f)
            .Turn(robot.Belly, x: 16)
            .Turn(robot.Neck, x: -16)
            .TurnBoth(robot.LeftLeg, robot.RightLeg, y: -22)
            .Move(robot.LeftLeg, x: -0.06f, z: 0.06f)
            .Move(robot.RightLeg, x: 0.06f, z: 0.06f)
            .TurnBoth(LeftShoulder, RightShoulder, x: -20, z: -14);

    /// <summary>
    /// Pitching the hips by 86 lays the body forward, so they also shift back 0.42 to keep it
    /// roughly over its place. The neck's -84 leaves the head only 2 degrees from level.
    /// </summary>
    private Stance Prone =>
        Retracted(0.08f)
            .Move(robot.Hips, y: -0.11f, z: -0.42f)
            .Turn(robot.Hips, x: 86)
            .Move(robot.Waist, y: -0.12f)
            .Move(robot.Neck, y: 0.06f, z: 0.11f)
            .Turn(robot.Neck, x: -84)
            .TurnBoth(LeftShoulder, RightShoulder, x: -125, z: -8);

    private Stance Balled =>
        Telescoped(legs: 0.2f, chest: 0.19f, neck: 0.09f)
            .Move(robot.Hips, y: -0.17f)
            .TurnBoth(robot.LeftLeg, robot.RightLeg, x: -70, y: -15)
            .TurnBoth(LeftShoulder, RightShoulder, x: -30, z: -25);

    /// <summary>
    /// Leaning back 62 at the hips and forward 48 at the neck leaves the head tipped back by 14
    /// degrees.
    /// </summary>
    private Stance Skidding =>
        Stance
            .Rest.Move(robot.Hips, y: -0.24f, z: 0.25f)
            .Turn(robot.Hips, x: -62)
            .Move(robot.Waist, y: -0.12f)
            .Turn(robot.Neck, x: 48)
            .TurnBoth(robot.LeftLeg, robot.RightLeg, x: -28, z: -12)
            .TurnBoth(LeftShoulder, RightShoulder, z: -70);

    public Clip Idle() =>
        Clip.Loop(2.6f).Bob(robot.Waist, y: 0.012f).Bob(robot.Neck, y: 0.006f, phase: -0.15f).Swing(robot.Belly, z: 1f);

    /// <summary>
    /// A stride of zero keeps the legs from swinging, so the feet only rise and fall on the spot.
    /// </summary>
    public Clip Turn(Action step) => Stepping(0.5f, lift: 0.06f, stride: 0f, step).Swing(robot.Belly, z: 2f);

    /// <summary>
    /// Two hops and two waist bobs per loop give one for each step, while the belly sways once per
    /// loop, to one side and then the other. The arms run half a cycle away from the legs.
    /// </summary>
    public Clip Walk(Action step) =>
        Stepping(0.56f, lift: 0.1f, stride: 34f, step)
            .Hop(robot.Hips, 0.04f, cycles: 2)
            .Swing(robot.Belly, y: 5f, z: 4f)
            .Bob(robot.Waist, y: 0.018f, phase: -0.3f, cycles: 2)
            .Swing(robot.Neck, z: -3f, phase: -0.1f)
            .Stride(LeftShoulder, RightShoulder, 9f, phase: 0.5f);

    public Clip Sprint(Action step) =>
        Stepping(0.4f, lift: 0.16f, stride: 55f, step)
            .Hold(Stance.Rest.Turn(robot.Belly, x: 12).Turn(robot.Neck, x: -10))
            .Hop(robot.Hips, 0.08f, cycles: 2)
            .Swing(robot.Belly, y: 9f, z: 3f)
            .Bob(robot.Waist, y: 0.03f, phase: -0.3f, cycles: 2)
            .Stride(LeftShoulder, RightShoulder, 22f, phase: 0.5f);

    public Clip StandToCrouch() => Change(Stance.Rest, Crouched);

    public Clip CrouchToStand() => Change(Crouched, Stance.Rest);

    public Clip CrouchToCrawl() => Change(Crouched, Prone);

    public Clip CrawlToCrouch() => Change(Prone, Crouched);

    public Clip Crouch() => Clip.Loop(1.8f).Hold(Crouched).Bob(robot.Waist, y: 0.008f);

    public Clip CrouchWalk(Action step) =>
        Stepping(0.5f, lift: 0.04f, stride: 32f, step).Hold(Crouched).Swing(robot.Belly, y: 4f, z: 5f);

    public Clip Crawl() => Clip.Loop(2f).Hold(Prone).Swing(robot.RightLeg, x: 5f);

    /// <summary>
    /// The half-cycle phase pairs each arm with the opposite leg. Steps sound at 0.15 and 0.5
    /// seconds of the 0.7 second loop, once for each half.
    /// </summary>
    public Clip CrawlMove(Action step) =>
        Clip.Loop(0.7f)
            .Hold(Prone)
            .Stride(LeftShoulder, RightShoulder, 24f)
            .Stride(robot.LeftLeg, robot.RightLeg, 22f, phase: 0.5f)
            .Swing(robot.Belly, y: 8f)
            .Every(0.35f, step, from: 0.15f);

    public Clip Slide() => Clip.Loop(1f).Hold(Skidding).Shake(robot.Belly, 2f);

    /// <summary>
    /// Squats at the start, stretches past rest by 0.14 seconds, then draws the feet up 0.12 with
    /// the legs split for the flight.
    /// </summary>
    public Clip Jump() =>
        Clip.Once(0.35f)
            .Through(
                (0f, Telescoped(legs: 0.1f, chest: 0.08f, neck: 0.04f)),
                (0.14f, Stance.Rest.Move(robot.Waist, y: 0.06f).Move(robot.Neck, y: 0.03f), Easing.Out),
                (0.35f, Retracted(0.12f).Turn(robot.LeftLeg, x: -30).Turn(robot.RightLeg, x: 20))
            );

    public Clip Fall() =>
        Clip.Loop(0.4f)
            .Hold(Stance.Rest.Move(robot.Waist, y: 0.05f).TurnBoth(LeftShoulder, RightShoulder, z: -45))
            .Stride(robot.LeftLeg, robot.RightLeg, 28f)
            .Stride(LeftShoulder, RightShoulder, 14f);

    /// <summary>
    /// Ends at rest, the pose about which Idle moves, so the state that follows picks up without a
    /// jump.
    /// </summary>
    public Clip Land() =>
        Clip.Once(0.24f)
            .Through((0.07f, Telescoped(legs: 0.14f, chest: 0.1f, neck: 0.04f), Easing.Out), (0.24f, Stance.Rest));

    public Clip Tumble() => Clip.Loop(1.6f).Hold(Balled).Stride(robot.LeftLeg, robot.RightLeg, 6f);

    public Clip TumbleMove() =>
        Clip.Loop(0.4f)
            .Hold(Balled)
            .Stride(robot.LeftLeg, robot.RightLeg, 30f)
            .Stride(LeftShoulder, RightShoulder, 50f);

    /// <summary>
    /// Both ends are full stances, and the last is the one the following loop holds, such as
    /// Crouched for Crouch. Change the stance, not one clip, or the seam will show.
    /// </summary>
    private static Clip Change(Stance from, Stance to) =>
        Clip.Once(0.22f).Through((0f, from), (0.22f, to, Easing.Overshoot));

    /// <summary>
    /// Draws the feet up toward the hips without lowering them, so by itself it lifts the soles off
    /// the ground.
    /// </summary>
    private Stance Retracted(float metres) =>
        Stance.Rest.Move(robot.LeftFoot, y: metres).Move(robot.RightFoot, y: metres);

    /// <summary>
    /// Lowering the hips by as much as the feet are drawn up keeps the soles where they were.
    /// Crouched passes 0.22, 0.14 and 0.07, which brings the head down 0.43 before its own belly
    /// offset and turns.
    /// </summary>
    private Stance Telescoped(float legs, float chest, float neck) =>
        Retracted(legs).Move(robot.Hips, y: -legs).Move(robot.Waist, y: -chest).Move(robot.Neck, y: -neck);

    /// <summary>Each piston draws its foot up while its leg swings forward.</summary>
    private Clip Stepping(float seconds, float lift, float stride, Action step)
    {
        // The cosine is cut off at zero, so a foot is in the air for half the loop and planted for
        // the other half. In Walk, at 0.56 seconds, the right foot peaks at 0, lands at 0.14 and
        // leaves the ground again at 0.42. The left runs half a loop later and lands at 0.42.
        // Steps start at a quarter loop and repeat each half, so they sound at 0.14 and 0.42, just
        // as the feet land.
        Vector3 Lift(float time) => Vector3.Up * lift * MathF.Max(0f, MathF.Cos(time / seconds * MathF.Tau));

        return Clip.Loop(seconds)
            .Stride(robot.LeftLeg, robot.RightLeg, stride)
            .Track(AnimationChannel.Position(robot.RightFoot), Lift)
            .Track(AnimationChannel.Position(robot.LeftFoot), time => Lift(time + seconds / 2f))
            .Every(seconds / 2f, step, from: seconds / 4f);
    }
}
