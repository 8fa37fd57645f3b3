/*
 * Steps numbers and points on damped springs, with closed formulas that hold for a step of any
 * length. The Get methods turn a position into its offset from the target, pass it to
 * DampedSpringGeneralSolution, add the target again and store position and velocity in the spring
 * object for the next call. The helpers at the end, which prepare the step time, the tuning and
 * the rates, also serve the rotation springs.
 */
namespace Vosk.Game;

public static partial class KelmFunc
{
    /// <summary>The step time that stands for the frame's.</summary>
    public const float FrameTime = -1f;

    public static float SpringFloatGet(SpringFloat _attributes, float _targetFloat, float _deltaTime = FrameTime)
    {
        var spring = _attributes;
        DampedSpringGeneralSolution(
            out var offset,
            out var velocity,
            spring.lastPosition - _targetFloat,
            spring.springVelocity,
            StepTime(_deltaTime),
            spring.damping,
            spring.speed
        );

        var free = offset + _targetFloat;
        spring.lastPosition = spring.clamp ? Calc.Clamp(free, spring.min, spring.max) : free;
        // A spring stopped by a limit bounces back at the same speed: with a maximum of 1, a free
        // position of 1.2 at velocity 3 becomes 1 at velocity -3.
        spring.springVelocity = spring.lastPosition == free ? velocity : -velocity;
        return spring.lastPosition;
    }

    /// <summary>The distance limit only holds for the point that the next step starts from, not for the answer.</summary>
    public static Vector3 SpringVector3Get(
        SpringVector3 _attributes,
        Vector3 _targetPosition,
        float _deltaTime = FrameTime
    )
    {
        var spring = _attributes;
        var offset = spring.lastPosition - _targetPosition;
        // The axes are solved independently, with the same tuning.
        for (var axis = 0; axis < 3; axis++)
        {
            DampedSpringGeneralSolution(
                out var position,
                out var velocity,
                offset[axis],
                spring.springVelocity[axis],
                StepTime(_deltaTime),
                spring.damping,
                spring.speed
            );
            offset[axis] = position;
            spring.springVelocity[axis] = velocity;
        }

        spring.lastPosition = _targetPosition + (spring.clamp ? offset.ClampLength(spring.maxDistance) : offset);
        return _targetPosition + offset;
    }

    public static void DampedSpringGeneralSolution(
        out float _newX,
        out float _newV,
        float _currentX,
        float _currentV,
        float _time,
        float _criticality,
        float _naturalFrequency
    )
    {
        var (damping, frequency) = SoundTuning(_criticality, _naturalFrequency);
        // For a frequency of 2, an offset of 1 at rest and a step of 0.5, decay is about 0.368 and
        // drift is 2, so the offset becomes 0.736 and the velocity -0.736.
        if (damping == 1f)
        {
            var decay = MathF.Exp(-frequency * _time);
            var drift = frequency * _currentX + _currentV;
            _newX = decay * (_currentX + drift * _time);
            _newV = decay * (drift * (1f - frequency * _time) - frequency * _currentX);
        }
        else if (damping < 1f)
        {
            var (swing, rate) = SwingAndRate(damping, frequency);
            var (sine, cosine) = MathF.SinCos(swing * _time);
            var decay = MathF.Exp(-rate * _time);
            // The strength of the sine part, chosen so that a step of no time gives back the
            // velocity that came in.
            var push = (rate * _currentX + _currentV) / swing;
            _newX = decay * (push * sine + _currentX * cosine);
            _newV = decay * (cosine * (swing * push - rate * _currentX) - sine * (rate * push + swing * _currentX));
        }
        else
        {
            var (slowRate, fastRate) = CreepRates(damping, frequency);
            // Splits the offset into two parts that fade at their own rates. With rates of -2 and
            // -8 and an offset of 3 at rest, the fast part is -6 / 6 = -1 and the slow part 4.
            var fastShare = (slowRate * _currentX - _currentV) / (slowRate - fastRate);
            var fast = fastShare * MathF.Exp(fastRate * _time);
            var slow = (_currentX - fastShare) * MathF.Exp(slowRate * _time);
            _newX = fast + slow;
            _newV = slowRate * slow + fastRate * fast;
        }
    }

    /// <summary>
    /// Only exactly -1 means the frame's time. A step of 0 is taken as given and moves nothing.
    /// </summary>
    private static float StepTime(float given) => given == FrameTime ? Time.Delta : given;

    /// <summary>
    /// Negative damping counts as none. A frequency that isn't above 0 becomes 1, so a spring with
    /// a speed of 0 still moves, and later divisions don't meet a zero frequency.
    /// </summary>
    private static (float Damping, float Frequency) SoundTuning(float damping, float frequency) =>
        (MathF.Max(damping, 0f), frequency > 0f ? frequency : 1f);

    /// <summary>
    /// Needs a damping below 1. Damping 0.6 at frequency 10 gives a swing of 8 and a rate of 6.
    /// </summary>
    private static (float Swing, float Rate) SwingAndRate(float damping, float frequency) =>
        (frequency * MathF.Sqrt(1f - damping * damping), damping * frequency);

    /// <summary>
    /// Needs a damping above 1. Both rates are negative, so both parts fade: damping 1.25 at
    /// frequency 4 gives -2 and -8.
    /// </summary>
    private static (float Slow, float Fast) CreepRates(float damping, float frequency)
    {
        var root = MathF.Sqrt(damping * damping - 1f);
        return (frequency * (root - damping), -frequency * (damping + root));
    }
}
