namespace Vosk.Game;

/// <summary>The three colours of a kind of item.</summary>
public sealed class ColorPresets
{
    public required Color colorMain;
    public required Color colorLight;
    public required Color colorDark;

    public Color GetColorMain() => colorMain;

    public Color GetColorLight() => colorLight;

    public Color GetColorDark() => colorDark;

    /// <summary>Makes a drawn part of an item glow in one of its colours.</summary>
    public static void Glow(Node part, Color color)
    {
        if (part.TryGet<Renderer>(out var renderer))
        {
            renderer.Material.Emission = color;
        }
    }
}
