namespace Vosk.Game;

/// <summary>On the master, F2 strikes and F4 heals.</summary>
public sealed class DebugTolvar : CheatScript
{
    protected override void OnFrame()
    {
        if (FollowCamera() && KelmFunc.IsMasterClientOrSingleplayer())
        {
            StrikeOn(KeyCode.F2);
            HealOn(KeyCode.F4, 30);
        }
    }
}
