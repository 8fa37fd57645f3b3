namespace Vosk.Content;

/// <summary>The box that every valuable of a size fits, and that every place for one keeps free.</summary>
public static class ValuableSizes
{
    public static Vector3 Of(ValuableVolume.Type size) =>
        size switch
        {
            ValuableVolume.Type.Tiny => new(0.25f, 0.25f, 0.25f),
            ValuableVolume.Type.Small => new(0.4f, 0.5f, 0.4f),
            ValuableVolume.Type.Medium => new(0.65f, 0.8f, 0.6f),
            ValuableVolume.Type.Big => new(1.1f, 1.3f, 1f),
            ValuableVolume.Type.Wide => new(1.9f, 1.3f, 1.1f),
            ValuableVolume.Type.Tall => new(0.9f, 1.9f, 0.8f),
            _ => new(1f, 2.5f, 1f),
        };
}
