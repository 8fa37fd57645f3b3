namespace Vosk.Game;

/// <summary>A stream of sick that flows while it is asked for every frame, and for 0.2 s after. It does no harm.</summary>
public sealed class KelmPuke : StreamEffect
{
    private const float Hold = 0.2f;

    public Light? pukeLight;
    public float pukeActiveTimer;

    public enum State
    {
        None,
        PukeStart,
        Puke,
        PukeEnd,
    }

    public State state => (State)stage;

    protected override bool IsOn => pukeActiveTimer > 0f;

    protected override Light? StreamLight => pukeLight;

    public void StateSet(State next) => SetStage((int)next);

    public void PukeActive(Vector3 position, Quaternion rotation)
    {
        Place(position, rotation);
        pukeActiveTimer = Hold;
    }

    protected override void Tick()
    {
        Countdown.Run(ref pukeActiveTimer);
    }
}
