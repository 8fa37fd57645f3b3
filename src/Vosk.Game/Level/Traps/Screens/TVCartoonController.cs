/*
 * Keeps a television dark until TVActivated is set from outside, then in one frame switches the
 * screen on, plays the start sound and starts the cartoon, and from that frame on runs the opening
 * burst of static.
 */
namespace Vosk.Game;

/// <summary>The same cartoon on a screen that is no trap. Something else switches it on and says when it is done.</summary>
public sealed class TVCartoonController : Script
{
    private const float LoopFade = 0.9f;

    public required TVScreenParts screen;
    public TVCartoon cartoon = new();
    public required Sound LoopSound;
    public required Sound StartSound;
    public bool TVStart = true;

    public float TVActiveTimeMin = 20f;
    public float TVActiveTimeMax = 35f;
    public float TVActiveTime;

    public bool TVActivated { get; set; }
    public bool TrapDone { get; set; }
    public bool isLocal;

    protected override void OnStart()
    {
        screen.SwitchOff(cartoon);
        TVActivated = false;
        TVActiveTime = Random.Range(TVActiveTimeMin, TVActiveTimeMax);
        isLocal = !KelmFunc.IsMultiplayer();
    }

    protected override void OnFrame()
    {
        LoopSound.PlayLoop(TVActivated, LoopFade, LoopFade);
        if (!TVActivated)
        {
            return;
        }

        if (isLocal)
        {
            TVActiveTime -= Time.Delta;
        }

        // Cleared at once, so the cartoon starts a single time unless something raises TVStart
        // again. The coroutine gets functions, not values, so it sees TrapDone and the position
        // change while it runs.
        if (TVStart)
        {
            screen.SwitchOn();
            TVStart = false;
            StartSound.Play(Node.Position);
            StartRoutine(cartoon.AnimationCoroutine(() => TrapDone, () => Node.Position));
        }

        screen.RunStatic(cartoon.speedMulti);
    }
}
