namespace Vosk.Game;

/// <summary>The further drop from a crouch to a crawl or a slide.</summary>
public sealed class CameraCrawlPosition : CameraStance
{
    protected override void OnFrame() => Follow(Player.Crawling || Player.Sliding);

    protected override void OnStanceChanged(PlayerAvatar avatar)
    {
        if (Active)
        {
            avatar.CrouchToCrawl();
        }
        else
        {
            avatar.CrawlToCrouch();
        }

        GameDirector.instance.CameraShake.Shake(1f, 0.1f);
    }
}
