using Jitter2.LinearMath;

namespace Vosk.Engine;

public sealed partial class Body
{
    private const float SpeedLimit = 500f;

    private Vector3 firstVelocity;
    private Vector3 firstSpin;
    private Vector3 velocityGain;
    private Vector3 spinGain;

    /// <summary>Of the centre of mass. It doesn't show forces until they have been solved.</summary>
    public Vector3 Velocity
    {
        get => Solid is null ? firstVelocity : Solid.Velocity;
        set
        {
            if (Takes(value))
            {
                firstVelocity = value;
                Solid?.Velocity = value;
            }
        }
    }

    /// <summary>In radians per second, about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Solid is null ? firstSpin : Solid.AngularVelocity;
        set
        {
            if (Takes(value))
            {
                firstSpin = value;
                Solid?.AngularVelocity = value;
            }
        }
    }

    public Vector3 VelocityAt(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - WorldCenterOfMass);

    /// <summary>Forces add up until the next solve, from frames as well as steps.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsLive && Takes(force))
        {
            velocityGain += force * Duration(mode) / (HeedsMass(mode) ? Mass : 1f);
        }
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (IsLive && Takes(torque))
        {
            spinGain += Duration(mode) * (HeedsMass(mode) ? Rotation * (Rotation.Inverted * torque / Inertia) : torque);
        }
    }

    /// <summary>Pushes at a point in the world, which also turns the body.</summary>
    public void AddForceAt(Vector3 force, Vector3 point, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        var torque = Vector3.Cross(point - WorldCenterOfMass, force);
        AddTorque(torque * Duration(mode) * (HeedsMass(mode) ? 1f : Mass), ForceMode.Impulse);
    }

    /// <summary>A force along the body's own axes.</summary>
    public void AddLocalForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Rotation * force, mode);

    /// <summary>A torque about the body's own axes.</summary>
    public void AddLocalTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Rotation * torque, mode);

    /// <summary>Turns the collected forces, gravity and drag into velocity, just before the solve.</summary>
    internal void Accelerate()
    {
        ref var data = ref Solid!.Data;
        var gravity = UseGravity ? Physics.Gravity * Clock.StepSeconds : Vector3.Zero;
        var velocity = ((Vector3)data.Velocity + velocityGain + gravity) * Kept(Drag);
        var spin = ((Vector3)data.AngularVelocity + spinGain) * Kept(AngularDrag);
        data.Velocity = Unfrozen(velocity, FrozenAxes.PositionX).ClampLength(SpeedLimit);
        data.AngularVelocity = Unfrozen(spin, FrozenAxes.RotationX).ClampLength(MaxAngularSpeed);
        (velocityGain, spinGain) = (Vector3.Zero, Vector3.Zero);
    }

    private static bool HeedsMass(ForceMode mode) => mode is ForceMode.Force or ForceMode.Impulse;

    private static float Duration(ForceMode mode) =>
        mode is ForceMode.Force or ForceMode.Acceleration ? Clock.StepSeconds : 1f;

    private static float Kept(float drag) => Calc.Clamp01(1f - drag * Clock.StepSeconds);

    private Vector3 Unfrozen(Vector3 value, FrozenAxes firstAxis)
    {
        var frozen = (int)Frozen / (int)firstAxis;
        return value * new Vector3(~frozen & 1, ~frozen >> 1 & 1, ~frozen >> 2 & 1);
    }

    /// <summary>Whether a push applies. Any that does, however slight, wakes the body.</summary>
    private bool Takes(Vector3 push)
    {
        if (IsKinematic || !Accepts(push.IsValid))
        {
            return false;
        }

        if (push != Vector3.Zero)
        {
            Wake();
        }

        return true;
    }

    private void Halt()
    {
        (firstVelocity, firstSpin, velocityGain, spinGain) = (Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero);
        Solid?.Velocity = JVector.Zero;
        Solid?.AngularVelocity = JVector.Zero;
    }
}
