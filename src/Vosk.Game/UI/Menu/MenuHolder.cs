namespace Vosk.Game;

/// <summary>The parent of all menu pages. Its backdrop shows while there is one.</summary>
public sealed class MenuHolder : Script
{
    private Picture? img;

    public static MenuHolder instance => Instances.Of<MenuHolder>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnStart() => img = Get<Picture>();

    protected override void OnFrame()
    {
        if (img != null)
        {
            img.Enabled = Node.Children.Count > 0;
        }
    }
}
