/*
 * Waits until MasterSetup is set, here or through OnStream, and then moves the doorway under the
 * level's parent; ModuleConnecting is only carried along and decides nothing in this class.
 */
namespace Vosk.Game;

/// <summary>The doorway on an edge that two modules share.</summary>
public sealed class ModuleConnectObject : Script, IStreamed
{
    public bool ModuleConnecting;
    public bool MasterSetup;

    protected override void OnStart() => StartRoutine(ConnectingCheck());

    public void OnStream(StateStream stream)
    {
        stream.Sync(ref ModuleConnecting);
        stream.Sync(ref MasterSetup);
    }

    private IEnumerator<Wait> ConnectingCheck()
    {
        while (!MasterSetup)
        {
            yield return LevelGenerator.Poll;
        }

        Node.SetParent(LevelGenerator.Instance.LevelParent);
    }
}
