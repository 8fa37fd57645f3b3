namespace Vosk.Game;

/// <summary>Keeps what lies inside its sphere from breaking.</summary>
public sealed class ItemOrbIndestructible : ItemOrbEffect
{
    protected override void OnFrame()
    {
        if (!itemOrb.itemActive || KelmFunc.IsNotMasterClient())
        {
            return;
        }

        foreach (var body in Bodies())
        {
            body.timerAlterIndestructible = Hold;
        }
    }
}
