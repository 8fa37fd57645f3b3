namespace Vosk.Game;

/// <summary>A loop that sounds while the grabbable it sits on moves fast, and rises in pitch the faster it goes.</summary>
public sealed class AudioLoopSpeed : Script
{
    public required Sound loop;

    /// <summary>The speed in m/s above which it sounds.</summary>
    public float speedMin = 1f;

    /// <summary>The speed at which its pitch tops out, a third above its own.</summary>
    public float speedMax = 6f;

    private PhysGrabObject body = null!;

    protected override void OnStart() => body = FindAbove<PhysGrabObject>();

    protected override void OnFrame()
    {
        var speed = body.rbVelocity.Length();
        var rise = Calc.Clamp01((speed - speedMin) / (speedMax - speedMin));
        loop.PlayLoopWhenHeard(speed > speedMin, 4f, 2f, 0.85f + 0.35f * rise);
    }
}
