namespace Vosk.Game;

/// <summary>Keeps its node away until the run has come far enough.</summary>
public sealed class ItemDeactivatedUntilLevel : Script
{
    public required int levelToActivate;

    protected override void OnStart()
    {
        if (KelmFunc.RunGetLevelsCompleted() < levelToActivate)
        {
            Node.Active = false;
        }
    }
}
