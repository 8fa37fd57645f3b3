namespace Vosk.Content;

/// <summary>A light that a furnishing gives. A halo of radius 0 is left out.</summary>
public sealed record LampLight(Vector3 Position, Color Color, float Range, float Intensity = 1, float HaloRadius = 0.5f)
{
    public Light Build(Node node)
    {
        var light = node.PointLight(Color, Range, Intensity, Position);
        return HaloRadius > 0 ? light.WithHalo(HaloRadius) : light;
    }
}
