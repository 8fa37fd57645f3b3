namespace Vosk.Content;

/// <summary>One of the robot's arms. A pose's x swings it inward, and its y lowers the right arm or raises the left.</summary>
public sealed class RobotArm
{
    public RobotArm(Node chest, string name, float side)
    {
        Hanging = new Vector3(-17f, side * 78f, 0f);
        Shoulder = chest.Child($"{name} Shoulder", new(side * 0.29f, 0.08f, 0f));
        Aim = Shoulder.Child("Aim");
        Joint = Aim.Child("Roll", euler: new(0f, 0f, side * -90f)).Child("Arm", euler: Hanging);
        Joint.Model(RobotParts.Arm);
        Hand = Joint.Child("Hand", Vector3.Forward * RobotParts.ArmLength, new(0f, 0f, side * 90f));
        Hand.Enamelled(RobotParts.Cuff);
    }

    /// <summary>The pose in which it hangs clear of the belly.</summary>
    public Vector3 Hanging { get; }

    /// <summary>What clips swing.</summary>
    public Node Shoulder { get; }

    /// <summary>What points and stretches toward a held thing.</summary>
    public Node Aim { get; }

    /// <summary>What takes the poses.</summary>
    public Node Joint { get; }

    /// <summary>Upright and facing forward while the arm is raised.</summary>
    public Node Hand { get; }
}
