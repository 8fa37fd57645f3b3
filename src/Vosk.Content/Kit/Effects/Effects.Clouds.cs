/*
 * Makes smoke, dust and steam from one common recipe, Cloud, which returns a fresh particle system
 * at each call. Smoke uses it as it is, while Dust and Steam overwrite some settings before the
 * system is put on the node with the puff texture. Speeds and emitter sizes are multiples of the
 * size argument, so a larger cloud also moves faster.
 */
namespace Vosk.Content;

public static partial class Effects
{
    /// <summary>Puffs that rise, swell and thin out.</summary>
    public static ParticleSystem Smoke(this Node node, Color? color = null, float size = 0.8f) =>
        node.Particles(
            "Smoke",
            EffectTextures.Puff,
            glowing: false,
            Cloud(color ?? new Color(0.5f, 0.5f, 0.52f, 0.7f), size)
        );

    /// <summary>A low cloud that is kicked outward and settles: a step, a landing.</summary>
    public static ParticleSystem Dust(this Node node, Color? color = null, float size = 0.6f)
    {
        var dust = Cloud(color ?? new Color(0.75f, 0.68f, 0.58f, 0.5f), size);
        // The new shape has to come first, since the rim setting and the offset below are written
        // into it and would be lost if it were replaced later.
        dust.Shape = EmitterShape.Cone(80f, size * 0.2f).Upward();
        dust.Shape.Hollow = true;
        dust.Shape.Offset = Vector3.Up * size * 0.2f;
        dust.StartLifetime = (0.6f, 1.2f);
        dust.StartSpeed = (size * 1.5f, size * 4f);
        // Strong drag against a quick start makes the kick: at size 0.6 the puffs leave at 0.9 to
        // 2.4 and soon slow down.
        dust.Drag = 4f;
        return node.Particles("Dust", EffectTextures.Puff, glowing: false, dust);
    }

    /// <summary>A narrow white jet.</summary>
    public static ParticleSystem Steam(this Node node, Color? color = null, float size = 0.6f)
    {
        var steam = Cloud(color ?? new Color(1f, 1f, 1f, 0.45f), size);
        steam.Shape = EmitterShape.Cone(9f).Upward();
        steam.StartLifetime = (0.6f, 1f);
        steam.StartSpeed = (size * 4f, size * 6f);
        steam.SizeOverLifetime = Curve.EaseOut;
        steam.Drag = 2.2f;
        return node.Particles("Steam", EffectTextures.Puff, glowing: false, steam);
    }

    /// <summary>
    /// Negative gravity makes the puffs rise. At size 0.8 they start 0.52 to 0.8 wide, at a speed
    /// of 0.32 to 0.88. Changing a value here changes Smoke, and Dust and Steam wherever they do
    /// not overwrite it.
    /// </summary>
    private static ParticleSystem Cloud(Color color, float size) =>
        new()
        {
            Shape = EmitterShape.Cone(30f, size * 0.15f).Upward(),
            StartColor = color,
            StartColors = Mottled,
            StartSize = (size * 0.65f, size),
            StartLifetime = (1.4f, 2.4f),
            StartSpeed = (size * 0.4f, size * 1.1f),
            Spin = (-35f, 35f),
            SizeOverLifetime = Swelling,
            ColorOverLifetime = Passing,
            Gravity = -0.04f,
            Drag = 1f,
            Turbulence = 0.35f,
        };
}
