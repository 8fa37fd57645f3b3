/*
 * Turns frame time into five flags that say whether their interval has just run out. Other scripts
 * poll the flags; OnLateFrame rewrites them all, so a pulse not read before the next rewrite is
 * gone.
 */
namespace Vosk.Game;

public sealed partial class GameDirector
{
    private const float INTERVAL_1FPS = 1f;
    private const float INTERVAL_5FPS = 0.2f;
    private const float INTERVAL_15FPS = 1f / 15f;
    private const float INTERVAL_30FPS = 1f / 30f;
    private const float INTERVAL_60FPS = 1f / 60f;

    public bool fpsImpulse1;
    public bool fpsImpulse5;
    public bool fpsImpulse15;
    public bool fpsImpulse30;
    public bool fpsImpulse60;

    private float timer1FPS;
    private float timer5FPS;
    private float timer15FPS;
    private float timer30FPS;
    private float timer60FPS;

    // Raised after all frame steps, so that every script sees a pulse in the same frame.
    protected override void OnLateFrame()
    {
        fpsImpulse1 = Pulse(ref timer1FPS, INTERVAL_1FPS);
        fpsImpulse5 = Pulse(ref timer5FPS, INTERVAL_5FPS);
        fpsImpulse15 = Pulse(ref timer15FPS, INTERVAL_15FPS);
        fpsImpulse30 = Pulse(ref timer30FPS, INTERVAL_30FPS);
        fpsImpulse60 = Pulse(ref timer60FPS, INTERVAL_60FPS);
    }

    private static bool Pulse(ref float timer, float interval)
    {
        timer += Time.Delta;
        var due = timer >= interval;
        // The remainder carries over: 0.19 plus a frame of 0.05 is due at 0.2 and leaves 0.04. A
        // frame that spans several intervals still gives one pulse.
        timer %= interval;
        return due;
    }
}
