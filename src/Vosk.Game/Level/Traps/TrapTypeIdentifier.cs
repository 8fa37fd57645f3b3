namespace Vosk.Game;

/// <summary>Enters a trap for the director's choice. Traps of one type compete for one place.</summary>
public sealed class TrapTypeIdentifier : Script
{
    public required string trapType;

    /// <summary>The part without which the trap is a harmless prop.</summary>
    public Node? Trigger;
    public bool OnlyRemoveTrigger;

    protected override void OnStart()
    {
        var module = FindAbove<Module>();
        // Only a note for whoever tidies the level: every trap that enters says so, and an error would fail each one.
        Log.Info($"Remove + '{trapType}' in '{(module != null ? module.Node.Name : "no module")}'");
        TrapDirector.instance.TrapList.Add(Node);
    }

    /// <summary>Takes the trap out of the level for every peer. Only one with a trigger can stay as a prop.</summary>
    public void Dismiss(bool keepAsProp) =>
        Network.Call(To.AllBuffered, keepAsProp && Trigger != null ? DestroyTrigger : DestroyTrap);

    [Remote(From.Master)]
    private void DestroyTrigger()
    {
        if (Trigger != null)
        {
            Trigger.Destroy();
        }
    }

    [Remote(From.Master)]
    private void DestroyTrap() => Node.Destroy();
}
