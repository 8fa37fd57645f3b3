/*
 * Copies the energy of the local PlayerController to the bar and the label every frame.
 */
namespace Vosk.Game;

/// <summary>The local player's stamina, as a number and a bar.</summary>
public sealed class EnergyUI : KelmUI
{
    public required Label Text;
    public required Picture FillImg;

    public static EnergyUI instance => Instances.Of<EnergyUI>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnFrame()
    {
        base.OnFrame();
        var player = PlayerController.instance;
        // 30 of 40 fills 0.75; energy above the start value still gives 1.
        FillImg.FillAmount = Calc.Clamp01(player.EnergyCurrent / player.EnergyStart);
        // The cast cuts the fraction: 39.9 shows as 39.
        Text.Write($"{(int)player.EnergyCurrent}<color=\"white\">/</color>{player.EnergyStart}");
    }
}
