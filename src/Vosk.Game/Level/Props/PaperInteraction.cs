namespace Vosk.Game;

/// <summary>
/// A loose sheet of paper. Its look and turn are rolled once, by the master, for everybody; once the picker has
/// speared it, it goes away for everybody through the master.
/// </summary>
public sealed class PaperInteraction : Script
{
    private const int FullTurn = 360;

    public required List<Template> papers;

    /// <summary>Set by the picker when it has speared the sheet.</summary>
    public bool Picked;

    /// <summary>Where the look hangs; the picker aims at it.</summary>
    public required Node PaperTransform;
    public Node? paperVisual;
    public required CleanEffect CleanEffect;

    private bool destructionToMaster;
    private bool destructionToOthers;

    protected override void OnStart()
    {
        // Rolled from a stream of its own: a sheet on the floor must not change what the level's numbers decide.
        var random = RandomStream.Of(Node);
        if (!KelmFunc.IsMultiplayer())
        {
            var look = random.Range(0, papers.Count);
            var degrees = random.Range(0, FullTurn);
            SpawnVisual(look, Quaternion.Euler(0f, degrees, 0f));
        }
        else if (KelmFunc.IsMasterClient())
        {
            var look = random.Range(0, papers.Count);
            var degrees = random.Range(0, FullTurn);
            Network.Call(To.AllBuffered, SyncPaperVisual, look, new Vector3(0f, degrees, 0f));
        }
    }

    protected override void OnFrame()
    {
        if (!Picked)
        {
            return;
        }

        if (!KelmFunc.IsMultiplayer())
        {
            Node.Destroy();
        }
        else if (!destructionToMaster)
        {
            Network.Call(To.Master, DestroyPaper);
            destructionToMaster = true;
        }
    }

    [Remote(From.Master)]
    public void SyncPaperVisual(int randomPaper, Vector3 randomRotation) =>
        SpawnVisual(randomPaper, Quaternion.Euler(randomRotation));

    [Remote(From.Anyone)]
    public void DestroyPaper()
    {
        if (destructionToOthers)
        {
            return;
        }

        Network.Destroy(Node);
        destructionToOthers = true;
    }

    private void SpawnVisual(int look, Quaternion rotation)
    {
        if (look < 0 || look >= papers.Count)
        {
            Log.Error($"{this} has no look {look}");
            return;
        }

        paperVisual = papers[look].Spawn(Node.Position, rotation, PaperTransform);
    }
}
