namespace Vosk.Game;

/// <summary>A second black cover, for the very start and end of a scene.</summary>
public sealed class FadeOverlayOver : Script
{
    public required Picture Image;

    public static FadeOverlayOver Instance => Instances.Of<FadeOverlayOver>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnFrame() =>
        Image.Color = GameDirector.instance.currentState
            is GameDirector.gameState.Load
                or GameDirector.gameState.End
                or GameDirector.gameState.EndWait
            ? Color.Black
            : Color.Clear;
}
