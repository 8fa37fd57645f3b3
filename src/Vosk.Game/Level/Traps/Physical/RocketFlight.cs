namespace Vosk.Game;

/// <summary>What a prop that flies off under its own thrust shares: its wobble, its twists and its leftover plumes.</summary>
internal static class RocketFlight
{
    private const float WobbleRate = 40f;
    private const float WobbleSink = 0.005f;
    private const int TwistAfter = 200;
    private const float TwistMax = 0.5f;
    private const float StuckSpeed = 0.5f;
    private const float KickImpulse = 5f;
    private const float KickTorque = 20f;

    /// <summary>Shakes the visible part about its resting turn, and bobs it.</summary>
    public static void Wobble(Node visible, Quaternion initial)
    {
        var t = Time.Now;
        var angle = WobbleRate * t;
        visible.LocalRotation = initial * Quaternion.Euler(MathF.Sin(angle), 0f, MathF.Cos(angle));
        visible.LocalPosition += Vector3.Up * (-WobbleSink * MathF.Sin(angle) * Time.Delta);
    }

    /// <summary>Every so many counts it twists another way; a stuck, free one also kicks itself loose.</summary>
    public static void Twist(
        Body rb,
        PhysGrabObject grabbable,
        Vector3 kickAxis,
        ref Vector3 randomTorque,
        ref int timeToTwist
    )
    {
        if (timeToTwist <= TwistAfter)
        {
            return;
        }

        randomTorque = AnimalCrateTrap.RandomDirection() * Random.Range(0f, TwistMax);
        timeToTwist = 0;
        if (rb.Velocity.Length() < StuckSpeed && !grabbable.grabbed)
        {
            rb.AddForce(kickAxis * KickImpulse, ForceMode.Impulse);
            rb.AddTorque(randomTorque * KickTorque, ForceMode.Impulse);
        }
    }

    /// <summary>Lets a plume go on without its prop: it stops emitting, and what it has emitted plays out.</summary>
    public static void DeparentAndDestroy(ParticleSystem? effect)
    {
        if (effect is { IsLive: true, IsPlaying: true })
        {
            effect.Stop(withChildren: false);
            effect.Release();
        }
    }
}
