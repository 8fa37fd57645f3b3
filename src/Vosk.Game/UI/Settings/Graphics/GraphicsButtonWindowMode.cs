namespace Vosk.Game;

/// <summary>Ties the slider beside it to the window's mode, in both directions.</summary>
public sealed class GraphicsButtonWindowMode : Script
{
    public static GraphicsButtonWindowMode instance => Instances.Of<GraphicsButtonWindowMode>();

    protected override void OnCreate() => Instances.Set(this);

    public void ButtonPressed() => GraphicsManager.instance.UpdateWindowMode(setResolution: true);

    public void UpdateSlider() => Get<MenuSlider>().Start();
}
