namespace Vosk.Game;

/// <summary>Shows the number of the coming level on its node's display.</summary>
public sealed class TruckLevelNumberScreen : Script
{
    protected override void OnStart() =>
        Get<ArenaPedistalScreen>().SwitchNumber(RunManager.instance.levelsCompleted + 1, false);
}
