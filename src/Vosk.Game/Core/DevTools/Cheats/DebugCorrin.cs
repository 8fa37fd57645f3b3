namespace Vosk.Game;

/// <summary>F2 strikes and F4 heals; for its developer, F5 calls the enemies and F6 and F7 make money.</summary>
public sealed class DebugCorrin : CheatScript
{
    protected override void OnFrame()
    {
        if (KelmFunc.KeyDownCorrin(KeyCode.F6))
        {
            SpawnAhead(AssetManager.instance.surplusValuableSmall);
        }

        if (KelmFunc.KeyDownCorrin(KeyCode.F7))
        {
            SpawnAhead(AssetManager.instance.surplusValuableBig);
        }

        if (KelmFunc.KeyDownCorrin(KeyCode.F5))
        {
            CallAllEnemies();
        }

        if (FollowCamera())
        {
            StrikeOn(KeyCode.F2);
            HealOn(KeyCode.F4, 75);
        }
    }
}
