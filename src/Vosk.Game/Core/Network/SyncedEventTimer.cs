namespace Vosk.Game;

/// <summary>A timer of random length whose events fire on every peer. The master decides when it ends.</summary>
public sealed class SyncedEventTimer : Script
{
    public float timerMin = 4f;
    public float timerMax = 5f;
    public Action? onTimerStart;
    public Action? onTimerTick;
    public Action? onTimerEnd;

    public float timer;
    public bool timerActive;

    protected override void OnFrame()
    {
        if (timerActive)
        {
            onTimerTick?.Invoke();
        }
    }

    /// <summary>A second start while it runs makes it run out twice as fast, and end twice.</summary>
    public void StartTimer()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            timer = Random.Range(timerMin, timerMax);
            Network.Call(To.All, StartTimerRPC);
            StartRoutine(RunOut());
        }
    }

    public void EndTimer()
    {
        timerActive = false;
        onTimerEnd?.Invoke();
    }

    private IEnumerator<Wait> RunOut()
    {
        while (Countdown.Run(ref timer))
        {
            yield return Wait.Frame;
        }

        Network.Call(To.All, EndTimerRPC);
    }

    [Remote(From.Master)]
    private void StartTimerRPC()
    {
        timerActive = true;
        onTimerStart?.Invoke();
    }

    [Remote(From.Master)]
    private void EndTimerRPC() => EndTimer();
}
