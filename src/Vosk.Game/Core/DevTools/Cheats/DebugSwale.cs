namespace Vosk.Game;

/// <summary>F4 hurts, F5 heals, F6 makes money.</summary>
public sealed class DebugSwale : CheatScript
{
    protected override void OnFrame()
    {
        if (Input.Down(KeyCode.F6))
        {
            SpawnAhead(AssetManager.instance.surplusValuableMedium);
        }

        HurtSelfOn(KeyCode.F4);
        HealOn(KeyCode.F5, 10);
    }
}
