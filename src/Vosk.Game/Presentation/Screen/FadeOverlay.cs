namespace Vosk.Game;

/// <summary>The black cover over a change of scene, which opens as play begins.</summary>
public sealed class FadeOverlay : Script
{
    public required Picture Image;

    /// <summary>Falls from 1 to 0, and must never leave that range.</summary>
    public required Curve IntroCurve;
    public required float IntroSpeed;
    public required LoadingUI loadingUI;

    private float IntroLerp;

    public static FadeOverlay Instance => Instances.Of<FadeOverlay>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnFrame()
    {
        var playing = GameDirector.instance.currentState is GameDirector.gameState.Main or GameDirector.gameState.Death;
        loadingUI.ShowLoading(!playing);
        if (!playing)
        {
            Image.Color = Color.Black;
            return;
        }

        IntroLerp += IntroSpeed * Time.Delta;
        Image.Color = Color.Black.WithAlpha(ByteAlpha.Of(IntroCurve.Evaluate(IntroLerp) * 255f));
    }
}
