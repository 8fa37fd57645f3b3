namespace Vosk.Game;

/// <summary>Ties the slider beside it to one of the input's percentages.</summary>
public sealed class MenuInputPercentSetting : Script
{
    public InputPercentSetting setting;

    protected override void OnStart() =>
        Get<MenuSlider>().SetBar(InputManager.instance.inputPercentSettings[setting] / 100f);
}
