namespace Vosk.Game;

/// <summary>Fills the slider beside it with the microphones, and a last option for none.</summary>
public sealed class MenuSliderMicrophone : Script
{
    public Action? micEvent;

    protected override void OnCreate() => SetOptions();

    public void SetOptions()
    {
        var menuSlider = Get<MenuSlider>();
        menuSlider.customOptions.Clear();
        foreach (var (index, device) in SessionManager.instance.micDeviceList.Append("NONE").Index())
        {
            menuSlider.CustomOptionAdd(device, micEvent);
            menuSlider.customOptions[index].customValueInt = index;
        }
    }
}
