namespace Vosk.Content;

/// <summary>
/// What the Hidden leaves behind: bare prints of a long foot with three clawed toes, that darken the floor for a while
/// and fade, and the dust that a step kicks up. Its breath shows as pale puffs.
/// </summary>
public static class HiddenPrints
{
    private const float PrintSeconds = 9f;

    private static readonly Color Damp = new(0.05f, 0.05f, 0.06f, 0.75f);

    /// <summary>One print, pointing along the node's forward; the left print is the right one mirrored.</summary>
    public static ParticleSystem Print(Node node, string name, bool left)
    {
        var print = node.Particles(
            name,
            left ? LeftFoot : RightFoot,
            glowing: false,
            new()
            {
                Look = ParticleLook.Flat,
                Shape = EmitterShape.Cone(0f).Upward(),
                StartColor = Damp,
                StartSize = 0.5f,
                StartAngle = 0f,
                StartLifetime = PrintSeconds,
                StartSpeed = 0f,
                MaxParticles = 40,
                ColorOverLifetime = new((0f, Color.White), (0.7f, Color.White), (1f, Color.White.WithAlpha(0f))),
            }
        );
        return print.Burst(1);
    }

    public static ParticleSystem StepDust(Node node) =>
        node.Dust(new Color(0.6f, 0.58f, 0.55f, 0.35f), size: 0.25f).Burst(5);

    public static ParticleSystem Breath(Node mouth, int puffs, float speed) =>
        mouth
            .Steam(new Color(0.85f, 0.9f, 0.95f, 0.35f), size: 0.22f)
            .Toward(EmitterShape.Cone(18f, 0.03f), speed: (speed * 0.6f, speed))
            .Lasting((0.8f, 1.4f))
            .Burst(puffs);

    public static ParticleSystem BreathConstant(Node mouth) =>
        mouth
            .Steam(new Color(0.85f, 0.9f, 0.95f, 0.3f), size: 0.18f)
            .Toward(EmitterShape.Cone(30f, 0.03f), speed: (0.3f, 0.7f))
            .Stream(10f);

    private static Texture LeftFoot { get; } = Foot(mirrored: true);

    private static Texture RightFoot { get; } = Foot(mirrored: false);

    // A narrow heel and sole, and three long toes that end in points; the toes are at the top of the picture.
    private static Texture Foot(bool mirrored) => Bitmap.Picture(64, 64, (u, v) =>
        {
            // Drawn across the picture, so that the toes point the way the print's node faces.
            var x = (mirrored ? v : 1f - v) * 2f - 1f;
            var y = 1f - u * 2f;
            var sole = Blob(x + 0.05f + 0.1f * y, y + 0.2f, 0.26f + 0.12f * y, 0.6f);
            var toes = 0f;
            for (var toe = -1; toe <= 1; toe++)
            {
                var tipX = toe * 0.45f + 0.05f;
                var along = Calc.Clamp01((y - 0.25f) / 0.6f);
                var width = 0.16f * (1f - along);
                toes = MathF.Max(toes, y > 0.2f && MathF.Abs(x - tipX * along) < width ? 1f : 0f);
            }

            var ink = MathF.Max(sole, toes);
            return Color.White.WithAlpha(ink * (0.7f + 0.3f * Grit.Hash((int)(u * 40f) * 97 + (int)(v * 40f))));
        });

    private static float Blob(float x, float y, float width, float height)
    {
        var distance = MathF.Sqrt((x / width) * (x / width) + (y / height) * (y / height));
        return Grit.Step(1f, 0.8f, distance);
    }
}
