namespace Vosk.Game;

/// <summary>The scanlines that come with a HUD text. They start switched off.</summary>
public sealed class UIScanlines : Script
{
    protected override void OnStart() => Get<Picture>().Enabled = false;
}
