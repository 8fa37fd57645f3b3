namespace Vosk.Game;

/// <summary>A jet of flame that burns from the moment it is switched on until it is switched off. It does no harm.</summary>
public sealed class KelmZuperFlames : StreamEffect
{
    public Light? flameLight;
    public bool flamesActive;

    public enum State
    {
        None,
        FlamesStart,
        Flames,
        FlamesEnd,
    }

    public State state => (State)stage;

    protected override bool IsOn => flamesActive;

    protected override Light? StreamLight => flameLight;

    public void StateSet(State next) => SetStage((int)next);

    /// <summary>Puts the jet at a place, pointing along the rotation's forward axis, and lights it.</summary>
    public void FlamesActive(Vector3 position, Quaternion rotation)
    {
        Place(position, rotation);
        flamesActive = true;
    }

    public void FlamesInactive() => flamesActive = false;
}
