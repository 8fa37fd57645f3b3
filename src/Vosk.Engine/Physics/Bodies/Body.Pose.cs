namespace Vosk.Engine;

public sealed partial class Body
{
    private const float LeastShift = 5e-5f;
    private const float LeastTurn = 2e-6f;

    private (Vector3 Position, Quaternion Rotation) solved;
    private (Vector3 Position, Quaternion Rotation) previous;
    private (Vector3 Position, Quaternion Rotation) shown;
    private Vector3? positionGoal;
    private Quaternion? rotationGoal;
    private Vector3 centerBeforeSolve;
    private bool nodeMoved;
    private bool nodeDisplaced;

    /// <summary>Whether the node glides between the last two steps in frames, or shows the last one.</summary>
    public bool Interpolate { get; set; } = true;

    /// <summary>Where the node's origin truly is; in frames the node trails a little. Writing it teleports both.</summary>
    public Vector3 Position
    {
        get
        {
            CatchUp();
            return Solid is null ? Node.Position : solved.Position;
        }
        set
        {
            Node.Position = value;
            Teleport(value, null);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            CatchUp();
            return Solid is null ? Node.Rotation : solved.Rotation;
        }
        set
        {
            Node.Rotation = value;
            Teleport(null, value.Normalized);
        }
    }

    internal Vector3 CoreBeforeSolve { get; private set; }

    /// <summary>How far the centre of mass went in the solve that has just run.</summary>
    internal Vector3 Travel => (Vector3)Solid!.Position - centerBeforeSolve;

    /// <summary>Goes there in the next step. A kinematic body pushes and carries others on its way.</summary>
    public void MovePosition(Vector3 position) => positionGoal = Accepts(position.IsValid) ? position : positionGoal;

    public void MoveRotation(Quaternion rotation) =>
        rotationGoal = Accepts(rotation.IsValid) ? rotation.Normalized : rotationGoal;

    /// <summary>Everything that its solid colliders would meet on a straight way, or touch already, nearest first.</summary>
    public Results<Hit> Sweep(Vector3 direction, float distance, bool triggers = true) =>
        World.Physics.Queries.Sweep(this, direction, distance, triggers);

    /// <summary>Takes over what a script wrote to the node. Turning a gliding node must not also drag the body back.</summary>
    internal void FollowNode()
    {
        nodeMoved = false;
        var (position, rotation) = (Node.Position, Node.Rotation);
        var shifted = Vector3.Distance(position, shown.Position) > LeastShift;
        var turned = (rotation - shown.Rotation).Length() > LeastTurn;
        if (shifted || turned)
        {
            Teleport(shifted ? position : null, turned ? rotation : null);
        }
    }

    internal void BeforeSolve()
    {
        previous = solved;
        var goal = (Position: positionGoal ?? solved.Position, Rotation: rotationGoal ?? solved.Rotation);
        (positionGoal, rotationGoal) = (null, null);
        if (IsKinematic)
        {
            HeadFor(goal.Position, goal.Rotation);
        }
        else if (goal != solved)
        {
            solved = goal;
            PlaceSolid();
        }

        centerBeforeSolve = Solid!.Position;
        CoreBeforeSolve = Core is { IsPresent: true }
            ? solved.Position + solved.Rotation * Core.Local.Position
            : default;
    }

    internal void AfterSolve()
    {
        waking = false;
        if (Solid!.IsActive && !IsKinematic)
        {
            Quaternion rotation = Solid.Orientation;
            solved = ((Vector3)Solid.Position - rotation * SolverCenter, rotation);
        }
    }

    /// <summary>Puts the node a share of the way from the step before last to the last.</summary>
    internal void Show(float share)
    {
        var pose =
            Interpolate && share < 1f && previous != solved
                ? (
                    Calc.Lerp(previous.Position, solved.Position, share),
                    previous.Rotation == solved.Rotation
                        ? solved.Rotation
                        : Calc.Lerp(previous.Rotation, solved.Rotation, share)
                )
                : solved;
        if (pose == shown && !nodeDisplaced)
        {
            return;
        }

        (shown, nodeDisplaced) = (pose, false);
        World.Physics.Posing = this;
        Node.SetPose(shown.Position, shown.Rotation);
        World.Physics.Posing = null;
    }

    protected override void OnMoved()
    {
        var posing = World.Physics.Posing;
        if (ReferenceEquals(posing, this))
        {
            return;
        }

        // A free body doesn't ride on a body above it; a kinematic one does.
        if (posing is not null && !IsKinematic)
        {
            nodeDisplaced = true;
            World.Physics.NoteDisplacement();
        }
        else if (!nodeMoved)
        {
            nodeMoved = true;
            World.Physics.NoteMove(this);
        }
    }

    internal bool AwaitsNode => nodeMoved;

    private void CatchUp()
    {
        if (Solid is not null)
        {
            World.Physics.CatchUp();
        }
    }

    private void Appear()
    {
        solved = previous = shown = (Node.Position, Node.Rotation);
        (positionGoal, rotationGoal) = (null, null);
        PlaceSolid();
    }

    private void Teleport(Vector3? position, Quaternion? rotation)
    {
        if (Solid is null || position is { IsValid: false } || rotation is { IsValid: false })
        {
            return;
        }

        if (position is { } newPosition)
        {
            solved.Position = previous.Position = shown.Position = newPosition;
            positionGoal = null;
        }

        if (rotation is { } newRotation)
        {
            solved.Rotation = previous.Rotation = shown.Rotation = newRotation;
            rotationGoal = null;
        }

        WakeNeighbours();
        PlaceSolid();
        WakeNeighbours();
    }

    // The solver itself wakes whatever a free body touches.
    private void WakeNeighbours()
    {
        for (var index = 0; IsKinematic && index < Shapes.Count; index++)
        {
            Shapes[index].WakeNeighbours();
        }
    }

    private void PlaceSolid()
    {
        Solid!.Data.Orientation = solved.Rotation;
        Solid.Position = solved.Position + solved.Rotation * SolverCenter;
        Wake();
    }

    private void HeadFor(Vector3 position, Quaternion rotation)
    {
        // The solver only comes close to the last goal.
        if (Velocity != Vector3.Zero || AngularVelocity != Vector3.Zero)
        {
            Halt();
            PlaceSolid();
        }

        if ((position, rotation) == solved)
        {
            return;
        }

        (rotation * solved.Rotation.Inverted).ToAngleAxis(out var degrees, out var axis);
        Solid!.Velocity = (position + rotation * SolverCenter - (Vector3)Solid.Position) / Clock.StepSeconds;
        Solid.AngularVelocity = axis * (Calc.DeltaAngle(0f, degrees) * Calc.DegreesToRadians / Clock.StepSeconds);
        solved = (position, rotation);
        Wake();
    }
}
