namespace Vosk.Game;

/// <summary>The name of the watched player. It shows only while the spectate camera keeps asking.</summary>
public sealed class SpectateNameUI : KelmUI
{
    public Label Text = null!;

    public static SpectateNameUI instance => Instances.Of<SpectateNameUI>();

    protected override void OnStart()
    {
        base.OnStart();
        Text = Get<Label>();
        Instances.Set(this);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        Hide();
    }

    public void SetName(string name) => Text.Text = RichText.Escape(name);
}
