namespace Vosk.Game;

/// <summary>A strip that steps across the map's screen, over and over.</summary>
public sealed class DirtFinderMapScanlines : Script
{
    /// <summary>The length of a step. Like the limit, it is negative.</summary>
    public required float Speed;
    public required float MaxZ;

    protected override void OnEnable() => StartRoutine(Scan());

    protected override void OnDisable() => StopRoutines();

    private IEnumerator<Wait> Scan()
    {
        while (true)
        {
            var z = Node.LocalPosition.Z + Speed;
            Node.LocalPosition = Node.LocalPosition.WithZ(z < MaxZ ? Speed : z);
            yield return Wait.Seconds(0.1f);
        }
    }
}
