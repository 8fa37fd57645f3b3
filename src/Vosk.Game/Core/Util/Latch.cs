namespace Vosk.Game;

/// <summary>Fires once each time a condition begins to hold. It starts unarmed.</summary>
public struct Latch
{
    private bool armed;

    public bool Fires(bool condition)
    {
        var fires = condition && armed;
        armed = !condition;
        return fires;
    }
}
