using Jitter2.Dynamics.Constraints;

namespace Vosk.Engine;

/// <summary>Lets the body on its node only swing about an axis. It takes hold where the body is when it first moves freely.</summary>
public sealed class Hinge : Component
{
    private Body? body;
    private BallSocket? socket;
    private HingeAngle? swing;
    private Quaternion? rest;

    /// <summary>The pivot, in the node's space.</summary>
    public Vector3 Anchor
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>In the node's space.</summary>
    public Vector3 Axis
    {
        get;
        set => Change(ref field, value);
    } = Vector3.Up;

    /// <summary>The least and the greatest <see cref="Angle"/>; null lets it turn freely.</summary>
    public (float Min, float Max)? Limits
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The body that carries the pivot, and that the hinged one doesn't collide with. Null is the world.</summary>
    public Body? ConnectedBody
    {
        get;
        set => Change(ref field, value);
    }

    public float BreakForce { get; set; } = float.PositiveInfinity;
    public float BreakTorque { get; set; } = float.PositiveInfinity;

    /// <summary>Degrees from the pose in which it took hold, signed as <c>Quaternion.AngleAxis</c> signs them.</summary>
    public float Angle
    {
        get
        {
            if (rest is not { } start || body == null)
            {
                return 0f;
            }

            var turn = start.Inverted * RelativeRotation;
            var sine = Vector3.Dot(new Vector3(turn.X, turn.Y, turn.Z), Axis.Normalized);
            return Calc.DeltaAngle(0f, 2f * MathF.Atan2(sine, turn.W) * Calc.RadiansToDegrees);
        }
    }

    internal bool IsOverloaded =>
        Holds
        && !body!.IsSleeping
        && (
            socket!.Impulse.Length() > BreakForce * Clock.StepSeconds
            || swing!.Impulse.Length() > BreakTorque * Clock.StepSeconds
        );

    private bool Holds => socket is { IsValid: true };
    private Quaternion RelativeRotation =>
        ConnectedBody == null ? body!.Rotation : ConnectedBody.Rotation.Inverted * body!.Rotation;
    private Vector3 WorldAnchor => body!.Position + body.Rotation * (Anchor * Node.WorldScale);

    internal void TakeHold()
    {
        if (Holds || !Node.TryGet(out body) || body is not { Solid: { } solid, IsKinematic: false })
        {
            return;
        }

        var solver = World.Physics.Solver;
        var frame = ConnectedBody?.Solid ?? solver.NullBody;
        rest ??= RelativeRotation;
        socket = solver.CreateConstraint<BallSocket>(frame, solid);
        socket.Initialize(WorldAnchor);
        swing = solver.CreateConstraint<HingeAngle>(frame, solid);
        swing.Initialize(body.Rotation * Axis.Normalized, SolverLimits());
        (socket.Softness, swing.Softness, swing.LimitSoftness) = (0f, 0f, 0f);
        body.Hinge = this;
        body.RejoinColliders();
    }

    /// <summary>Keeps the pivot in its place on a body whose centre of mass has moved.</summary>
    internal void Recentre()
    {
        if (Holds)
        {
            socket!.Anchor2 = WorldAnchor;
        }
    }

    internal void Break()
    {
        Enabled = false;
        Remove();
        foreach (var component in Node.Components)
        {
            if (component is Script { IsLive: true, HasStarted: true } script)
            {
                script.FeelHingeBreak();
            }
        }
    }

    protected override void OnEnable() => World.Physics.Hinges.Add(this);

    protected override void OnDisable()
    {
        World.Physics.Hinges.Remove(this);
        LetGo();
    }

    private AngularLimit SolverLimits() =>
        Limits is var (min, max) ? AngularLimit.FromDegree(min - Angle, max - Angle) : AngularLimit.Full;

    private void LetGo()
    {
        if (Holds)
        {
            World.Physics.Solver.Remove(socket!);
            World.Physics.Solver.Remove(swing!);
        }

        (socket, swing) = (null, null);
        body?.Hinge = null;
        body?.RejoinColliders();
    }

    private void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            LetGo();
        }
    }
}
