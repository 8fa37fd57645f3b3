/*
 * Fades the node's picture from its present alpha to zero after a delay, then disables it so that
 * no invisible cover stays switched on.
 */
namespace Vosk.Game;

/// <summary>The cover that fades away once the menus are ready.</summary>
public sealed class StartFade : Script
{
    public static StartFade Instance => Instances.Of<StartFade>();

    protected override void OnCreate() => Instances.Claim(this);

    public void ActiveStartFade()
    {
        var fadeImage = Get<Picture>();
        fadeImage.Enabled = true;
        new Tween(fadeImage.Alpha, 0f, 1f, alpha => fadeImage.Alpha = alpha)
        {
            Delay = 1f,
            Completed = () => fadeImage.Enabled = false,
        }.Play(this);
    }
}
