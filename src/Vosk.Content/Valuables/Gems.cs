namespace Vosk.Content;

/// <summary>Cut stones and crystals, which keep a little light of their own.</summary>
public static class Gems
{
    public static Finish Of(Color color, float glow = 0.35f) =>
        Finish.Porcelain.Tinted(color).Glowing(color, glow) with
        {
            Rim = color.Shaded(0.6f),
        };

    public static Shape Brilliant(float radius) =>
        Shape.Lathe([(0, -0.9f), (1, 0), (0.6f, 0.4f), (0, 0.4f)], 8).Flat().Scaled(radius);

    /// <summary>A six-sided crystal that stands on the origin.</summary>
    public static Shape Shard(float radius, float height) =>
        Shape.Lathe([(0, 0), (radius * 0.7f, 0), (radius, height * 0.72f), (0, height)], 6).Flat();

    /// <summary>A tall crystal among shorter ones that lean away from it.</summary>
    public static Shape Cluster(float radius, float height) =>
        Shard(radius, height)
        + Shape.Many(6, index =>
            Shard(radius * 0.6f, height * (0.3f + 0.3f * Grit.Hash(index)))
                .Turned(x: 16 + 14 * Grit.Hash(index, 1))
                .At(z: radius * 0.8f)
                .Turned(y: index * 61)
        );
}
