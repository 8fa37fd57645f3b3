/*
 * Turns a rotation towards a target as a damped spring, using closed formulas for the whole step
 * instead of small increments. SpringQuaternionGet takes the offset of the last rotation from the
 * target, has DampedSpringGeneralSolution shrink it, and puts the target back on. What lasts
 * between calls lives in the SpringQuaternion passed in, so one object serves one moving rotation.
 * The solver has the same three damping cases as the one for plain numbers, but adds offsets by
 * multiplying quaternions and scales them by scaling their angle.
 */
namespace Vosk.Game;

public static partial class KelmFunc
{
    /// <summary>
    /// Changes the object it is given as well as answering the new rotation, so calling it twice in
    /// a frame steps the spring twice.
    /// </summary>
    public static Quaternion SpringQuaternionGet(
        SpringQuaternion _attributes,
        Quaternion _targetRotation,
        float _deltaTime = FrameTime
    )
    {
        var spring = _attributes;
        if (!spring.setup)
        {
            // The first call starts on the target; otherwise the spring would swing in from the
            // field's default value.
            spring.lastRotation = _targetRotation;
            spring.setup = true;
        }

        // A NaN would carry over into the following steps, so the spring starts again at rest on
        // the target.
        if (float.IsNaN(spring.springVelocity.X))
        {
            spring.lastRotation = _targetRotation;
            spring.springVelocity = Vector3.Zero;
        }

        // A rotation and its negative are the same pose; the nearer of the two gives the shorter arc.
        var target = Quaternion.Dot(_targetRotation, spring.lastRotation) < 0f ? -_targetRotation : _targetRotation;
        // The offset is what must be multiplied onto the target, from the left, to give the last
        // rotation. The product after the step has to keep that order.
        DampedSpringGeneralSolution(
            out var offset,
            out var spin,
            spring.lastRotation * Conjugate(target),
            spring.springVelocity,
            StepTime(_deltaTime),
            spring.damping,
            spring.speed
        );

        // A spin of more than half a turn per frame is cut to pi radians per second. With frames
        // of 0.02 s, that happens above about 157 radians per second.
        spring.springVelocity = spin.Length() * Time.Delta > MathF.PI ? spin.Normalized * MathF.PI : spin;
        spring.lastRotation = offset * target;
        if (spring.clamp && Quaternion.Angle(spring.lastRotation, target) is var angle && angle > spring.maxAngle)
        {
            // Goes only part of the way from the target: at an angle of 40 with a limit of 20, the
            // fraction is 0.5. The velocity stays as it is.
            spring.lastRotation = Calc.SlerpUnclamped(target, spring.lastRotation, spring.maxAngle / angle);
        }

        return spring.lastRotation;
    }

    public static void DampedSpringGeneralSolution(
        out Quaternion _newX,
        out Vector3 _newV,
        Quaternion _currentX,
        Vector3 _currentV,
        float _time,
        float _criticality,
        float _naturalFrequency
    )
    {
        var (damping, frequency) = SoundTuning(_criticality, _naturalFrequency);
        // Over a time of 1, the angular velocity is the offset itself as a vector: its axis, as
        // long as its angle in radians.
        var offset = ToAngularVelocity(_currentX, 1f);
        // Exactly 1 needs its own case, since the other two would divide by a swing or a
        // difference of rates that is zero.
        if (damping == 1f)
        {
            var decay = MathF.Exp(-frequency * _time);
            var drift = _currentV + frequency * offset;
            _newX = QuaternionScale(ToQuaternionFromAngularVelocityAndTime(drift, _time) * _currentX, decay);
            _newV = decay * ((1f - frequency * _time) * drift - frequency * offset);
        }
        else if (damping < 1f)
        {
            var (swing, rate) = SwingAndRate(damping, frequency);
            var (sine, cosine) = MathF.SinCos(swing * _time);
            var decay = MathF.Exp(-rate * _time);
            var push = (_currentV + rate * offset) / swing;
            _newX = QuaternionScale(
                ToQuaternionFromAngularVelocityAndTime(push, sine) * QuaternionScale(_currentX, cosine),
                decay
            );
            _newV = decay * (cosine * (swing * push - rate * offset) - sine * (rate * push + swing * offset));
        }
        else
        {
            var (slowRate, fastRate) = CreepRates(damping, frequency);
            var (slowDecay, fastDecay) = (MathF.Exp(slowRate * _time), MathF.Exp(fastRate * _time));
            var fast = (slowRate * offset - _currentV) / (slowRate - fastRate);
            var slow = _currentX * Conjugate(ToQuaternionFromAngularVelocityAndTime(fast, 1f));
            _newX = ToQuaternionFromAngularVelocityAndTime(fast, fastDecay) * QuaternionScale(slow, slowDecay);
            _newV = slowRate * slowDecay * ToAngularVelocity(slow, 1f) + fastRate * fastDecay * fast;
        }
    }

    public static void ToAngleAndAxis(out float _angleRadians, out Vector3 _axis, Quaternion _Q)
    {
        // A length other than 1 would distort the angle, and could take the cosine outside the
        // range of Acos.
        var unit = _Q.Normalized;
        var axis = new Vector3(unit.X, unit.Y, unit.Z);
        var sine = axis.Length();

        // The cosine says too little about small angles.
        _angleRadians = 2f * (MathF.Abs(unit.W) > 0.99f ? MathF.Asin(sine) : MathF.Acos(unit.W));
        // Without rotation there is no axis to divide out. Any unit vector will do, as the angle
        // is 0.
        _axis = sine == 0f ? Vector3.Right : axis / sine;
    }

    public static Quaternion ToQuaternion(float _angleRadians, Vector3 _axis)
    {
        // Quaternions hold half the angle: a quarter turn gives a sine and cosine of about 0.707
        // each.
        var (sine, cosine) = MathF.SinCos(_angleRadians / 2f);
        return new Quaternion(_axis.Normalized * sine, cosine);
    }

    /// <summary>
    /// The time may be any factor, as the solver also passes a sine or a decay. A negative one
    /// turns the other way.
    /// </summary>
    public static Quaternion ToQuaternionFromAngularVelocityAndTime(Vector3 _omega, float _time) =>
        ToQuaternion(_omega.Length() * _time, _omega);

    /// <summary>
    /// A power of 0.5 halves the angle, and 0 gives no rotation.
    /// </summary>
    public static Quaternion QuaternionScale(Quaternion _Q, float _power)
    {
        ToAngleAndAxis(out var angle, out var axis, _Q);
        return ToQuaternion(angle * _power, axis);
    }

    /// <summary>
    /// The duration must not be 0, because the angle is divided by it.
    /// </summary>
    public static Vector3 ToAngularVelocity(Quaternion _dQ, float _dT)
    {
        ToAngleAndAxis(out var angle, out var axis, _dQ);
        return axis * (angle / _dT);
    }

    /// <summary>
    /// Undoes a rotation only if the quaternion has length 1, so targets should be normalized.
    /// </summary>
    public static Quaternion Conjugate(Quaternion q) => Quaternion.Conjugate(q);
}
