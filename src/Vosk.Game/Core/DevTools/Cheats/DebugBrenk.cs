namespace Vosk.Game;

/// <summary>F2 strikes, F4 hurts, F5 heals, F6 calls the enemies and revives the dead, F7 makes money.</summary>
public sealed class DebugBrenk : CheatScript
{
    protected override void OnFrame()
    {
        if (Input.Down(KeyCode.F7))
        {
            SpawnAhead(AssetManager.instance.surplusValuableSmall);
        }

        if (Input.Down(KeyCode.F6))
        {
            CallAllEnemies();
            ReviveAll();
        }

        if (FollowCamera())
        {
            StrikeOn(KeyCode.F2);
            HurtSelfOn(KeyCode.F4);
            HealOn(KeyCode.F5, 10);
        }
    }

    private static void ReviveAll()
    {
        foreach (var player in KelmFunc.PlayerGetList())
        {
            if (player.playerDeathHead != null)
            {
                player.playerDeathHead.inExtractionPoint = true;
                player.playerDeathHead.Revive();
            }
        }
    }
}
