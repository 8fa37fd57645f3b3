/*
 * Slides the shutter between its built height and doorOpenPosition above it. OnStart puts it open
 * and closes it after a pause, on each peer by itself, while opening is sent out by the master.
 * Both directions go through StartMoving, which resets the timer and flags that OnFrame then works
 * through in one second. Slam ends the noise shortly before the move is over and, after an
 * opening, has the master change the level.
 */
namespace Vosk.Game;

/// <summary>The truck's shutter, which closes soon after the scene begins and opens again to end it.</summary>
public sealed class TruckScreenOpen : Script
{
    private const float Pause = 2f;
    /// <summary>
    /// Measured on a timer that runs to 1, so the slam comes 0.8 seconds into a move.
    /// </summary>
    private const float SlamProgress = 0.8f;

    public required Curve openScreenCurve;
    public required Sound doorLoop;
    public required Sound doorLoopStart;
    public required Sound doorLoopEnd;
    public required Sound doorSound;

    /// <summary>How far it rises from where it is built, which is closed.</summary>
    public float doorOpenPosition = 4.13f;

    private ParticleSystem doorParticles = null!;
    private float openScreenYPosOriginal;
    private float openScreenCurveTimer;
    private bool openScreenActive;
    private bool doorLoopPlaying;
    private bool doorClose;

    protected override void OnStart()
    {
        // Must be read before SetOpening raises the node, or the open height would be taken for
        // the closed one.
        openScreenYPosOriginal = Node.LocalPosition.Y;
        doorParticles = Find<ParticleSystem>();
        SetOpening(1f);
        StartRoutine(CloseSoon());
    }

    protected override void OnFrame()
    {
        // Stands before the early return, so the loop is also told to be silent while the shutter
        // rests.
        doorLoop.PlayLoop(doorLoopPlaying, 2f, 2f);
        if (!openScreenActive)
        {
            return;
        }

        openScreenCurveTimer += Time.Delta;
        // Closing reads the same curve backwards: 0.25 seconds in, it evaluates 0.75. The last
        // frame may pass slightly more than 1, or less than 0 when closing.
        SetOpening(openScreenCurve.Evaluate(doorClose ? 1f - openScreenCurveTimer : openScreenCurveTimer));
        openScreenActive = openScreenCurveTimer < 1f;
        // Slam clears doorLoopPlaying, so it comes once per move. A long frame that jumps past 1
        // still triggers it, since openScreenActive isn't asked here.
        if (doorLoopPlaying && openScreenCurveTimer > SlamProgress)
        {
            Slam();
        }
    }

    /// <summary>On the master, opens the shutter for everybody and then changes the level.</summary>
    public void TruckScreenOpenStart()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, TruckScreenOpenStartRPC);
        }
    }

    public void TruckScreenCloseStart() => StartMoving(close: true);

    private static IEnumerator<Wait> ChangeLevelSoon()
    {
        yield return Wait.Seconds(Pause);
        RunManager.instance.ChangeLevel(completedLevel: true, levelFailed: false);
    }

    private IEnumerator<Wait> CloseSoon()
    {
        yield return Wait.Seconds(Pause);
        TruckScreenCloseStart();
    }

    private void SetOpening(float share) =>
        Node.LocalPosition = Node.LocalPosition.WithY(openScreenYPosOriginal + doorOpenPosition * share);

    private void StartMoving(bool close)
    {
        openScreenActive = doorLoopPlaying = true;
        doorClose = close;
        openScreenCurveTimer = 0f;
        Jolt(0.2f);
        // Jumps to the start of the move, wherever the shutter stood before.
        SetOpening(close ? 1f : 0f);
        doorLoopStart.Play(Node.Position);
    }

    private void Slam()
    {
        doorLoopPlaying = false;
        Jolt(0.1f);
        doorLoopEnd.Play(Node.Position);
        doorSound.Play(Node.Position);
        // Closing must not end the level, and guests leave the change to the master.
        if (!doorClose && KelmFunc.IsMasterClientOrSingleplayer())
        {
            StartRoutine(ChangeLevelSoon());
        }
    }

    private void Jolt(float seconds)
    {
        KelmFunc.CameraShakeImpactDistance(Node.Position, 6f, seconds, 3f, 8f);
        doorParticles.Play();
    }

    [Remote(From.Master)]
    private void TruckScreenOpenStartRPC() => StartMoving(close: false);
}
