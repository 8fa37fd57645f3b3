/*
 * Holds two filming templates, one a script with its own light, the other an unlit green backdrop
 * and floor that Directors passes to the GameDirector.
 */
namespace Vosk.Content;

/// <summary>What the chat commands "/cinematic" and "/greenscreen" bring.</summary>
public static class FilmingAids
{
    private static readonly Finish Key = new("Key Colour") { Color = Color.Green, Unlit = true };

    public static Template RecordingDirector { get; } =
        new("Recording Director", node =>
            node.Add(new RecordingDirector { playerLight = node.PointLight(Color.White, range: 10f) })
        );

    public static Template GreenScreen { get; } = new("Green Screen", node =>
        {
            // Fog would tint the green with distance, so both the backdrop and the floor opt out
            // of it.
            node.Model(Shape.Quad(40f, 24f), Key, "Backdrop").Material.Fogged = false;
            var floor = node.Model(Shape.Quad(40f, 40f).Turned(x: -90), Key, "Floor");
            floor.Material.Fogged = false;
            node.Add(new VideoGreenScreen { greenScreenFloor = floor.Node });
        });
}
