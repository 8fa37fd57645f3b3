namespace Vosk.Game;

/// <summary>Holds this build's version for the whole program.</summary>
public sealed class BuildManager : Script
{
    public required Version version;

    public static BuildManager instance => Instances.Of<BuildManager>();

    protected override void OnCreate()
    {
        if (Instances.SetPersistent(this))
        {
            Log.Info($"VERSION: {version.title}");
        }
    }
}
