/*
 * Prepares a module after it has learned which sides lead on. OnStart moves it under the level's
 * parent and starts ReadyCheck, which polls until a side flag or First is set, locally or through
 * OnStream. It then sets up the prop switches and counts the module in ModulesSpawned. A start
 * room takes no part in this.
 */
namespace Vosk.Game;

/// <summary>A square room on one tile of the level, which fits itself to its neighbours once it knows them.</summary>
public sealed class Module : Script, IStreamed
{
    public ModuleChecklist Checklist;

    public bool ConnectingTop;
    public bool ConnectingRight;
    public bool ConnectingBottom;
    public bool ConnectingLeft;
    public bool First;
    public bool SetupDone;
    public bool StartRoom;

    /// <summary>Only the master knows a module's tile.</summary>
    public int GridX;
    public int GridY;

    public enum Type
    {
        Normal,
        Passage,
        DeadEnd,
        Extraction,
    }

    /// <summary>
    /// All five false means not told yet, so ReadyCheck goes on waiting until at least one of them
    /// is set.
    /// </summary>
    private bool KnowsItsSides => ConnectingTop || ConnectingRight || ConnectingBottom || ConnectingLeft || First;

    protected override void OnStart()
    {
        StartRoom = Has<StartRoom>();
        if (!StartRoom)
        {
            Node.SetParent(LevelGenerator.Instance.LevelParent);
            StartRoutine(ReadyCheck());
        }
    }

    public void OnStream(StateStream stream)
    {
        stream.Sync(ref ConnectingTop);
        stream.Sync(ref ConnectingRight);
        stream.Sync(ref ConnectingBottom);
        stream.Sync(ref ConnectingLeft);
        stream.Sync(ref First);
    }

    public void ResetChecklist() => Checklist = ModuleChecklist.None;

    public void SetAllChecklist() => Checklist = ModuleChecklist.All;

    private IEnumerator<Wait> ReadyCheck()
    {
        while (!KnowsItsSides)
        {
            yield return LevelGenerator.Poll;
        }

        SetupDone = true;
        foreach (var propSwitch in FindAll<ModulePropSwitch>())
        {
            // Setup reads the module's turn and sides, so Module comes first: a Left switch, 3, on
            // a quarter turn becomes (3 + 1) % 4 = 0, Top.
            propSwitch.Module = this;
            propSwitch.Setup();
        }

        LevelGenerator.Instance.ModulesSpawned++;
        if (Checklist != ModuleChecklist.All)
        {
            Log.Warning($"Module not checked off: {Node.Name}");
        }
    }
}
