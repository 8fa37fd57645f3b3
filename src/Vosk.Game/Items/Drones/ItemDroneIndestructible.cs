/*
 * Renews the held body's indestructible timer in each frame, on the master or in single player, so
 * protection lapses after release.
 */
namespace Vosk.Game;

/// <summary>Keeps what it holds from breaking.</summary>
public sealed class ItemDroneIndestructible : ItemDroneEffect
{
    protected override void OnFrame()
    {
        if (itemEquippable.isEquipped || !IsOn || KelmFunc.IsNotMasterClient())
        {
            return;
        }

        Hover();
        if (IsLatched && Target != null)
        {
            Target.timerAlterIndestructible = Hold;
        }
    }
}
