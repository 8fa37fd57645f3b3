namespace Vosk.Game;

/// <summary>The parent of all menu pages. Its backdrop shows while there is one.</summary>
public sealed class MenuHolder : Script
{
    public required Picture img;

    public static MenuHolder instance => Instances.Of<MenuHolder>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnFrame() => img.Enabled = Node.Children.Count > 0;
}
