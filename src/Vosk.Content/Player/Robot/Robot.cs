/*
 * Builds the robot's tree of nodes in the constructor and keeps the joints in get-only properties
 * for the code that poses them. Hips carries two branches: Leg Twist with the legs, and the chain
 * from Lean through Belly and Waist to Chest, which holds the arms, neck and head. Turning one
 * branch therefore leaves the other still. Leg, HangJaw and Eye read properties set earlier, so
 * parents must be built before their children: Leg needs LegTwist, the other two need Head.
 */
namespace Vosk.Content;

/// <summary>The robot's jointed model. Clips move some joints and springs the others, so each has nodes of its own.</summary>
public sealed class Robot
{
    public Robot(Node node)
    {
        Node = node;
        Meshes = node.Child("Meshes");
        // The hips stand one leg length up and Leg hangs each foot joint the same length down, so
        // 0.42 - 0.42 = 0 and the feet rest at the height of Meshes.
        Hips = Meshes.Child("Hips", Vector3.Up * RobotParts.LegLength);
        LegTwist = Hips.Child("Leg Twist");
        (LeftLeg, LeftFoot) = Leg("Left", side: -1f);
        (RightLeg, RightFoot) = Leg("Right", side: 1f);

        Lean = Hips.Child("Lean");
        Tilt = Lean.Child("Tilt");
        Belly = Tilt.Child("Belly");
        Dress(Belly, RobotParts.BellyShell, RobotParts.BellyTrim);

        Waist = Belly.Child("Waist", Vector3.Up * 0.5f);
        ChestUp = Waist.Child("Chest Up");
        Chest = ChestUp.Child("Chest Side");
        Dress(Chest, RobotParts.ChestShell, RobotParts.ChestTrim);
        LeftArm = new RobotArm(Chest, "Left", side: -1f);
        RightArm = new RobotArm(Chest, "Right", side: 1f);
        LeftArm.Hand.Model(RobotParts.Fist);
        Gun = RightArm.Hand.Child("Gun");
        Gun.Model(RobotParts.Emitter);

        Neck = Chest.Child("Neck", Vector3.Up * 0.28f);
        Neck.Model(RobotParts.Neck);
        // Hangs from Neck beside Head Up, not under it, so turning the head does not carry this
        // node along.
        HeadLookAt = Neck.Child("Head Look At", Vector3.Up * 0.2f);
        HeadUp = Neck.Child("Head Up");
        Head = HeadUp.Child("Head Side");
        Dress(Head, RobotParts.HeadShell, RobotParts.HeadTrim);
        Jaw = HangJaw();
        (LeftEye, LeftPupil) = Eye("Left", RobotParts.LeftEye);
        (RightEye, RightPupil) = Eye("Right", RobotParts.RightEye);
        Crown = RobotParts.WearCrown(Head);
    }

    public Node Node { get; }
    public Node Meshes { get; }
    public Node Hips { get; }
    public Node LegTwist { get; }
    public Node LeftLeg { get; }
    public Node RightLeg { get; }
    public Node LeftFoot { get; }
    public Node RightFoot { get; }
    public Node Lean { get; }
    public Node Tilt { get; }
    public Node Belly { get; }
    public Node Waist { get; }
    public Node ChestUp { get; }
    public Node Chest { get; }
    public RobotArm LeftArm { get; }
    public RobotArm RightArm { get; }
    public Node Gun { get; }
    public Node Neck { get; }
    public Node HeadLookAt { get; }
    public Node HeadUp { get; }
    public Node Head { get; }
    public Node Jaw { get; }
    public Node LeftEye { get; }
    public Node RightEye { get; }
    public Node LeftPupil { get; }
    public Node RightPupil { get; }
    public Node Crown { get; }

    private static void Dress(Node joint, Shape shell, Parts trim)
    {
        joint.Enamelled(shell);
        joint.Model(trim, "Trim");
    }

    private (Node Leg, Node Foot) Leg(string name, float side)
    {
        var leg = LegTwist.Child($"{name} Leg", Vector3.Right * side * 0.15f);
        leg.Model(RobotParts.Thigh);
        // The sign of side turns the toes outward: -8 degrees on the left foot, +8 on the right.
        var foot = leg.Child("Foot", Vector3.Down * RobotParts.LegLength, Vector3.Up * side * 8f);
        Dress(foot, RobotParts.BootShell, RobotParts.Boot);
        return (leg, foot);
    }

    // Talking tips the joint upward, so it hangs upside down and the bucket drops.
    private Node HangJaw()
    {
        var upsideDown = new Vector3(0f, 0f, 180f);
        var jaw = Head.Child("Jaw Hinge", RobotParts.JawHinge, upsideDown).Child("Jaw");
        // The second half turn cancels the hinge's, so at rest the bucket stands as it was
        // modelled.
        jaw.Child("Bucket", euler: upsideDown).Model(RobotParts.Jaw);
        return jaw;
    }

    private (Node Eye, Node Pupil) Eye(string name, (Vector3 Center, float Radius) lamp)
    {
        var eye = Head.Child($"{name} Eye", lamp.Center + Vector3.Forward * 0.015f);
        eye.Draw(RobotParts.Eyeball(lamp.Radius), RobotParts.Lens);
        // The pupil's centre lies 0.86 of the radius out, within the eyeball's 0.95, and its front
        // clears the lens. As a child of the eye it is carried round when the eye turns.
        var pupil = eye.Child("Pupil", Vector3.Forward * lamp.Radius * 0.86f);
        pupil.Draw(RobotParts.PupilDot(lamp.Radius), RobotParts.Pupil);
        return (eye, pupil);
    }
}
