/*
 * Splits a damped spring's step in two: CalcDampedSpringMotionParams does the costly exponentials
 * and sines once, and UpdateDampedSpringMotion applies the four results to a position and velocity
 * with plain arithmetic. The coefficients hold for one combination of time, frequency and damping,
 * so they must be calculated again when any of these changes. They must also be calculated before
 * the first update, because a new object holds zeros, which would put the position straight on its
 * target with no velocity.
 */
namespace Vosk.Game;

/// <summary>A damped spring whose step is four coefficients, which several values can share.</summary>
public static class SpringUtils
{
    /// <summary>
    /// Dampings from 0.9999 to 1.0001 count as 1, which keeps the other two cases from dividing by
    /// almost nothing.
    /// </summary>
    private const float Tolerance = 0.0001f;

    /// <summary>
    /// Fills the object it is given and doesn't create one, so the reference must not be null.
    /// </summary>
    public static void CalcDampedSpringMotionParams(
        ref tDampedSpringMotionParams pOutParams,
        float deltaTime,
        float angularFrequency,
        float dampingRatio
    )
    {
        var damping = MathF.Max(dampingRatio, 0f);
        if (angularFrequency < Tolerance)
        {
            // With hardly any frequency there is no spring: position and velocity both stay as
            // they are.
            pOutParams.Set(1f, 0f, 0f, 1f);
        }
        else if (damping > 1f + Tolerance)
        {
            OverDamped(pOutParams, deltaTime, angularFrequency, damping);
        }
        else if (damping < 1f - Tolerance)
        {
            UnderDamped(pOutParams, deltaTime, angularFrequency, damping);
        }
        else
        {
            var decay = MathF.Exp(-angularFrequency * deltaTime);
            var drift = deltaTime * decay;
            var pull = drift * angularFrequency;
            // Frequency 2 and time 0.5 give about 0.736, 0.184, -0.736 and 0.
            pOutParams.Set(pull + decay, drift, -angularFrequency * pull, decay - pull);
        }
    }

    public static void UpdateDampedSpringMotion(
        ref float pPos,
        ref float pVel,
        float equilibriumPos,
        tDampedSpringMotionParams springParams
    )
    {
        // Kept because the next line overwrites the position, while the velocity still needs the
        // old offset. The position in turn needs the old velocity, so it must come first.
        var offset = pPos - equilibriumPos;
        pPos = offset * springParams.m_posPosCoef + pVel * springParams.m_posVelCoef + equilibriumPos;
        pVel = offset * springParams.m_velPosCoef + pVel * springParams.m_velVelCoef;
    }

    private static void OverDamped(tDampedSpringMotionParams step, float time, float frequency, float damping)
    {
        // Half the distance between the two rates, and above 0 here, so the divisions by it hold.
        var spread = frequency * MathF.Sqrt(damping * damping - 1f);
        var fastRate = -frequency * damping - spread;
        var slowRate = -frequency * damping + spread;
        var slowDecay = MathF.Exp(slowRate * time);
        var fast = MathF.Exp(fastRate * time) / (2f * spread);
        var slow = slowDecay / (2f * spread);
        var change = slowRate * slow - fastRate * fast;
        step.Set(fast * slowRate - slowRate * slow + slowDecay, slow - fast, (slowDecay - change) * slowRate, change);
    }

    private static void UnderDamped(tDampedSpringMotionParams step, float time, float frequency, float damping)
    {
        var rate = frequency * damping;
        var swing = frequency * MathF.Sqrt(1f - damping * damping);
        var decay = MathF.Exp(-rate * time);
        var sine = decay * MathF.Sin(swing * time);
        var cosine = decay * MathF.Cos(swing * time);
        var lag = rate * sine / swing;
        // For a time of 0 the sine and lag vanish and the cosine is 1, which gives 1, 0, 0, 1:
        // nothing moves.
        step.Set(cosine + lag, sine / swing, -sine * swing - rate * lag, cosine - lag);
    }

    /// <summary>How the new position and velocity follow from the old offset and velocity.</summary>
    public sealed class tDampedSpringMotionParams
    {
        public float m_posPosCoef;
        public float m_posVelCoef;
        public float m_velPosCoef;
        public float m_velVelCoef;

        internal void Set(float posPos, float posVel, float velPos, float velVel) =>
            (m_posPosCoef, m_posVelCoef, m_velPosCoef, m_velVelCoef) = (posPos, posVel, velPos, velVel);
    }
}
