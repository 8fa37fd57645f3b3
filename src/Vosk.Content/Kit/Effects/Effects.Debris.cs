/*
 * Makes particles that fly off and fall, or float in the case of bubbles. Solid pieces are
 * tumbling meshes and all go through Debris, while droplets and bubbles are flat pictures made by
 * Particles. The methods set how a particle looks and moves but not how many are emitted or when,
 * so a caller chains a call such as Burst or Stream to the returned system.
 */
namespace Vosk.Content;

public static partial class Effects
{
    /// <summary>
    /// Both meshes are built once and shared by the systems that use them. They are about a metre
    /// across, as Debris expects, so that a particle's start size is roughly its width in metres: a
    /// size of 0.08 gives crumbs of 0.032 to 0.08.
    /// </summary>
    private static readonly Mesh Chunk = Shape.Sphere(0.5f, sides: 5).Roughened(0.18f, lumpSize: 0.4f).Flat().Mesh;
    /// <summary>
    /// The triangle is 0.65 wide and 1 high, from -0.4 to 0.6, and its small depth gives it a rim
    /// when it tumbles edge on.
    /// </summary>
    private static readonly Mesh Sliver = Shape
        .Extrude([(-0.3f, -0.4f), (0.35f, -0.25f), (0.05f, 0.6f)], depth: 0.06f)
        .Mesh;

    /// <summary>Solid crumbs that are thrown every way and tumble.</summary>
    public static ParticleSystem Bits(this Node node, Color color, float size = 0.08f) =>
        node.Debris("Bits", Chunk, color, size);

    /// <summary>Flat, glinting splinters: glass, china.</summary>
    public static ParticleSystem Shards(this Node node, Color color, float size = 0.12f)
    {
        var shards = node.Debris("Shards", Sliver, color, size);
        // Debris creates a new material at each call, so this gloss stays with these shards and
        // does not spread to other debris.
        shards.Material.Gloss = 0.9f;
        return shards;
    }

    /// <summary>Tumbling copies of any mesh that is about a metre across: coins, pages, feathers.</summary>
    public static ParticleSystem Debris(this Node node, string name, Mesh mesh, Color color, float size) =>
        node.Child(name)
            .Add(
                new ParticleSystem
                {
                    Look = ParticleLook.Mesh,
                    Mesh = mesh,
                    Material = new Material(),
                    Shape = EmitterShape.Sphere(0.1f),
                    StartColor = color,
                    StartColors = Mottled,
                    StartSize = (size * 0.4f, size),
                    StartLifetime = (0.9f, 1.7f),
                    StartSpeed = (1f, 4f),
                    Spin = (200f, 700f),
                    SizeOverLifetime = Shrinking,
                    Gravity = 1f,
                    Drag = 0.6f,
                }
            );

    /// <summary>A splash of liquid, thrown upward.</summary>
    public static ParticleSystem Droplets(this Node node, Color color, float size = 0.06f) =>
        node.Particles(
            "Droplets",
            EffectTextures.Drop,
            glowing: false,
            new()
            {
                Look = ParticleLook.Stretched,
                Stretch = 0.025f,
                Shape = EmitterShape.Cone(35f).Upward(),
                StartColor = color,
                StartColors = Mottled,
                StartSize = (size * 0.4f, size),
                StartLifetime = (0.5f, 0.9f),
                StartSpeed = (1.5f, 3.5f),
                SizeOverLifetime = Shrinking,
                Gravity = 1f,
            }
        );

    /// <summary>
    /// The picture has its highlight off the middle, so the start angle is fixed at 0 to keep the
    /// highlight on the same side of each bubble. Gravity is slightly negative to make them rise,
    /// and the drag and turbulence make them wobble instead of shooting off. The emitter sphere
    /// grows with the bubbles, as it takes the same size.
    /// </summary>
    public static ParticleSystem Bubbles(this Node node, Color color, float size = 0.14f) =>
        node.Particles(
            "Bubbles",
            EffectTextures.Bubble,
            glowing: false,
            new()
            {
                Shape = EmitterShape.Sphere(size),
                StartColor = color,
                StartSize = (size * 0.4f, size),
                StartLifetime = (0.7f, 1.6f),
                StartSpeed = (0.1f, 0.5f),
                StartAngle = 0f,
                SizeOverLifetime = Swelling,
                Gravity = -0.08f,
                Drag = 1.5f,
                Turbulence = 1f,
            }
        );
}
