namespace Vosk.Workbench;

/// <summary>A networked thing with nothing on it but a shared timer and a shared die.</summary>
public static class EggTimer
{
    public static Template Template { get; } = new("Egg Timer", node =>
        {
            node.Add(new NetworkView());
            var die = node.Add(new SyncedEventRandom());
            node.Add(new SyncedEventTimer()).onTimerEnd += () => die.RandomRangeInt(1, 1000);
        });
}
