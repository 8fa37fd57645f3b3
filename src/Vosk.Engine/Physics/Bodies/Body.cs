using Jitter2.Dynamics;

namespace Vosk.Engine;

/// <summary>A rigid body, made of the colliders at and below its node, down to the next body.</summary>
public sealed partial class Body : Component
{
    private const float RestingSpeed = 0.05f;
    private const float SecondsToSleep = 0.5f;

    private bool waking;

    /// <summary>The share of its speed that it loses per second.</summary>
    public float Drag
    {
        get;
        set => field = Accepts(!float.IsNaN(value)) ? value : field;
    }

    public float AngularDrag
    {
        get;
        set => field = Accepts(!float.IsNaN(value)) ? value : field;
    } = 0.05f;

    /// <summary>Its spin is cut to this many radians per second before each solve.</summary>
    public float MaxAngularSpeed { get; set; } = 7f;

    public bool UseGravity
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Wake();
            }
        }
    } = true;

    /// <summary>A kinematic body ignores forces and velocities, goes where it is moved, and pushes others aside.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Halt();
                ApplyFreedom();
            }
        }
    }

    public FrozenAxes Frozen
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                ApplyFreedom();
            }
        }
    }

    /// <summary>While off, its colliders touch nothing and no query sees them.</summary>
    public bool DetectCollisions
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                RejoinColliders();
            }
        }
    } = true;

    public bool IsSleeping => Solid is null || !(Solid.IsActive || waking);

    protected internal override bool WatchesPose => true;

    /// <summary>The solver's body, whose origin is the centre of mass. It exists while this one is live.</summary>
    internal RigidBody? Solid { get; private set; }
    internal List<ColliderShape> Shapes { get; } = [];
    internal Hinge? Hinge { get; set; }

    public void Wake()
    {
        waking = true;
        Solid?.SetActivationState(true);
    }

    /// <summary>Stops it, and lets it sleep from the next step on unless something that touches it is moving.</summary>
    public void Sleep()
    {
        Halt();
        waking = false;
        Solid?.SetActivationState(false);
    }

    /// <summary>Makes its colliders ask anew whom they belong to and what they collide with.</summary>
    internal void RejoinColliders()
    {
        while (Shapes.Count > 0)
        {
            var shape = Shapes[^1];
            shape.Leave();
            shape.Collider.MarkChanged();
        }
    }

    protected override void OnEnable()
    {
        Solid = World.Physics.Solver.CreateRigidBody();
        Solid.Tag = this;
        Solid.AffectedByGravity = false;
        Solid.Damping = (0f, 0f);
        Solid.DeactivationThreshold = (RestingSpeed, RestingSpeed);
        Solid.DeactivationTime = TimeSpan.FromSeconds(SecondsToSleep);
        Appear();
        ApplyFreedom();
        (Velocity, AngularVelocity) = (firstVelocity, firstSpin);
        MarkReshaped();
        World.Physics.Add(this);
        ClaimColliders(Node);
    }

    protected override void OnDisable()
    {
        RejoinColliders();
        Halt();
        World.Physics.Remove(this);
        Solid = null;
    }

    private static void ClaimColliders(Node node)
    {
        foreach (var component in node.Components)
        {
            (component as Collider)?.MarkChanged();
        }

        foreach (var child in node.Children)
        {
            ClaimColliders(child);
        }
    }

    private void ApplyFreedom()
    {
        if (Solid is null)
        {
            return;
        }

        Solid.MotionType = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Solid.AllowedMotion =
            Allowed(FrozenAxes.PositionX, MotionAxes.LinearX)
            | Allowed(FrozenAxes.PositionY, MotionAxes.LinearY)
            | Allowed(FrozenAxes.PositionZ, MotionAxes.LinearZ)
            | Allowed(FrozenAxes.RotationX, MotionAxes.AngularX)
            | Allowed(FrozenAxes.RotationY, MotionAxes.AngularY)
            | Allowed(FrozenAxes.RotationZ, MotionAxes.AngularZ);
        Wake();
    }

    private MotionAxes Allowed(FrozenAxes axis, MotionAxes motion) =>
        IsKinematic || (Frozen & axis) == 0 ? motion : MotionAxes.None;

    // One bad number would spread to everything that the body touches.
    private bool Accepts(bool finite)
    {
        if (!finite)
        {
            World.Current.Log.ErrorOnce($"Refused a value that is not finite for {this}.");
        }

        return finite;
    }
}
