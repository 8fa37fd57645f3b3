/*
 * Thins out a level's traps once the level is generated. Traps add their nodes to TrapList as they
 * start, then Settle lets the master, or a lone player, choose, and Dismiss carries the choice to
 * the other peers. TrapListUpdated goes up last, because TrapPropSwitch waits for it before it
 * looks for a surviving trap.
 */
namespace Vosk.Game;

/// <summary>Keeps one trap each of a few types in a level, and removes or disarms the others.</summary>
public sealed class TrapDirector : Script, IStreamed
{
    /// <summary>The most types that are kept.</summary>
    public int TrapCount = 2;
    public bool DebugAllTraps;
    public float TrapCooldown;

    public readonly List<Node> TrapList = [];
    public readonly List<Node> SelectedTraps = [];
    public bool TrapListUpdated;

    public static TrapDirector instance => Instances.Of<TrapDirector>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnStart() => StartRoutine(LevelGenerator.WhenGenerated(Settle));

    protected override void OnFrame() => Countdown.Run(ref TrapCooldown);

    public void OnStream(StateStream stream) => stream.Sync(ref TrapListUpdated);

    public static string RandomType(IReadOnlyDictionary<string, List<Node>> trapsByType) =>
        Random.Pick(trapsByType.Keys.ToList());

    private void Settle()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer() && !DebugAllTraps)
        {
            Select();
        }

        // Raised even where nothing was chosen, or a waiting TrapPropSwitch would go on polling.
        TrapListUpdated = true;
    }

    private void Select()
    {
        var traps = TrapList
            .Where(node => node != null)
            .Select(node => node.Get<TrapTypeIdentifier>())
            .Where(trap => trap != null)
            .ToList();
        // With types A, A, B and C and a TrapCount of 2, one A is drawn and the other dismissed,
        // then one of the three left goes too.
        var kept = traps.GroupBy(trap => trap.trapType).Select(rivals => Random.Pick(rivals.ToList())).ToList();
        foreach (var trap in traps.Except(kept))
        {
            trap.Dismiss(keepAsProp: trap.OnlyRemoveTrigger);
        }

        while (kept.Count > TrapCount)
        {
            var trap = Random.Pick(kept);
            kept.Remove(trap);
            trap.Dismiss(keepAsProp: true);
        }

        SelectedTraps.AddRange(kept.Select(trap => trap.Node));
    }
}
