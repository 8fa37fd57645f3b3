/*
 * Builds the glowing stock effects, from sparks and flames to rings and bolts, as extension
 * methods that a template calls on a node. Each one fills in a ParticleSystem and hands it to
 * Particles, where glowing: true gives it an additive, unlit material before it goes on a child of
 * the node. The curves and gradients that shape a particle's life, such as Shrinking, Fading and
 * Passing, are shared static values, so changing one alters several effects at once. In Sparks and
 * Embers the size sets only how big the particles are, while Fire also scales its cone, speed,
 * lift and turbulence by it, so a larger fire climbs faster too.
 */
namespace Vosk.Content;

public static partial class Effects
{
    /// <summary>
    /// The orange that Sparks, Embers and Flash fall back on when they are called without a colour.
    /// They put it through Shaded(1.6f) just as they do a caller's colour, so a change here shifts
    /// the default look of all three but leaves explicitly coloured ones alone. Fire doesn't use
    /// it, because its default colours come from Burning, and Glitter and Lightning carry defaults
    /// of their own. Swirl and Ring have no fallback, so their callers must name a colour.
    /// </summary>
    private static readonly Color Hot = new(1f, 0.46f, 0.16f);

    /// <summary>
    /// Fire's colours over a flame's life when no colour is given, keyed by the fraction of the
    /// life that has passed. Fire then starts its particles white, so that these hues show as they
    /// are; with a colour it switches to Passing, which is white throughout and only fades, so the
    /// caller's hue isn't mixed with orange. Alpha is 0 at both ends, which keeps flames from
    /// popping in and out. A flame that lives 0.5 s, for example, is at its most opaque (0.8) after
    /// 0.05 s, is a deeper orange at 0.7 after 0.25 s, and fades out dark red.
    /// </summary>
    private static readonly Gradient Burning = new(
        (0f, new Color(1f, 0.9f, 0.55f, 0f)),
        (0.1f, new Color(1f, 0.75f, 0.3f, 0.8f)),
        (0.5f, new Color(1f, 0.38f, 0.08f, 0.7f)),
        (1f, new Color(0.5f, 0.06f, 0.02f, 0f))
    );

    /// <summary>Fast streaks that fly every way and fall.</summary>
    public static ParticleSystem Sparks(this Node node, Color? color = null, float size = 0.04f) =>
        node.Particles(
            "Sparks",
            EffectTextures.Dot,
            glowing: true,
            new()
            {
                Look = ParticleLook.Stretched,
                StartColor = (color ?? Hot).Shaded(1.6f),
                StartSize = (size * 0.5f, size),
                StartLifetime = (0.25f, 0.7f),
                StartSpeed = (2f, 6f),
                SizeOverLifetime = Shrinking,
                Gravity = 0.7f,
                Drag = 2f,
            }
        );

    /// <summary>Flames that lick upward. With a colour they burn in that instead.</summary>
    public static ParticleSystem Fire(this Node node, Color? color = null, float size = 0.4f) =>
        node.Particles(
            "Fire",
            EffectTextures.Flame,
            glowing: true,
            new()
            {
                Shape = EmitterShape.Cone(8f, size * 0.25f).Upward(),
                StartColor = color ?? Color.White,
                StartSize = (size * 0.7f, size),
                StartLifetime = (0.4f, 0.7f),
                StartSpeed = (size, size * 2f),
                Spin = (-120f, 120f),
                SizeOverLifetime = Curve.Smooth((0f, 0.6f), (0.2f, 1f), (1f, 0.2f)),
                ColorOverLifetime = color is null ? Burning : Passing,
                Gravity = -0.5f * size,
                Turbulence = 2f * size,
            }
        );

    /// <summary>Glowing specks that drift upward.</summary>
    public static ParticleSystem Embers(this Node node, Color? color = null, float size = 0.05f) =>
        node.Particles(
            "Embers",
            EffectTextures.Glow,
            glowing: true,
            new()
            {
                Shape = EmitterShape.Cone(30f, 0.15f).Upward(),
                StartColor = (color ?? Hot).Shaded(1.6f),
                StartSize = (size * 0.5f, size),
                StartLifetime = (0.8f, 1.8f),
                StartSpeed = (0.3f, 1f),
                SizeOverLifetime = Shrinking,
                Gravity = -0.06f,
                Drag = 1f,
                Turbulence = 2f,
            }
        );

    /// <summary>Stars that twinkle in a ball.</summary>
    public static ParticleSystem Glitter(
        this Node node,
        Color? color = null,
        float size = 0.18f,
        float radius = 0.4f
    ) =>
        node.Particles(
            "Glitter",
            EffectTextures.Star,
            glowing: true,
            new()
            {
                Shape = EmitterShape.Sphere(radius),
                StartColor = color ?? new Color(1f, 0.95f, 0.7f),
                StartSize = (size * 0.5f, size),
                StartLifetime = (0.5f, 1.1f),
                StartSpeed = (0.05f, 0.3f),
                StartAngle = (-15f, 15f),
                Spin = (-40f, 40f),
                SizeOverLifetime = Twinkling,
            }
        );

    /// <summary>Lights that wind upward around the node.</summary>
    public static ParticleSystem Swirl(this Node node, Color color, float radius = 0.5f, float size = 0.12f) =>
        node.Particles(
                "Swirl",
                EffectTextures.Glow,
                glowing: true,
                new()
                {
                    Shape = EmitterShape.Cone(0f, radius).Upward(),
                    LocalSpace = true,
                    StartColor = color.Shaded(1.4f),
                    StartSize = (size * 0.5f, size),
                    StartLifetime = (0.9f, 1.4f),
                    StartSpeed = (radius, radius * 2.5f),
                    SizeOverLifetime = Shrinking,
                    ColorOverLifetime = Passing,
                    Orbit = 320f,
                }
            )
            .Hollow();

    /// <summary>A level wave that spreads to a size.</summary>
    public static ParticleSystem Ring(this Node node, Color color, float size = 3f) =>
        node.Particles(
            "Ring",
            EffectTextures.Ring,
            glowing: true,
            new()
            {
                Look = ParticleLook.Flat,
                Shape = EmitterShape.Cone(0f).Upward(),
                StartColor = color,
                StartSize = size,
                StartLifetime = 0.5f,
                StartSpeed = 0f,
                SizeOverLifetime = Curve.EaseOut,
                ColorOverLifetime = Fading,
            }
        );

    /// <summary>A blink of light: a muzzle, a hit.</summary>
    public static ParticleSystem Flash(this Node node, Color? color = null, float size = 1f) =>
        node.Particles(
            "Flash",
            EffectTextures.Star,
            glowing: true,
            new()
            {
                StartColor = (color ?? Hot).Shaded(1.6f),
                StartSize = (size * 0.8f, size),
                StartLifetime = 0.14f,
                StartSpeed = 0f,
                SizeOverLifetime = Shrinking,
                ColorOverLifetime = Fading,
            }
        );

    /// <summary>Crackling bolts in a ball.</summary>
    public static ParticleSystem Lightning(this Node node, Color? color = null, float size = 0.6f) =>
        node.Particles(
            "Lightning",
            EffectTextures.Bolt,
            glowing: true,
            new()
            {
                Shape = EmitterShape.Sphere(size * 0.4f),
                StartColor = (color ?? new Color(0.5f, 0.75f, 1f)).Shaded(1.5f),
                StartSize = (size * 0.5f, size),
                StartLifetime = (0.06f, 0.18f),
                StartSpeed = (0f, 1f),
                ColorOverLifetime = Fading,
            }
        );
}
