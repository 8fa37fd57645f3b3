namespace Vosk.Content;

/// <summary>The chips, shards and dust that every grabbable carries for the day that it breaks.</summary>
public static class BreakBursts
{
    /// <summary>The colours of a thing that names none.</summary>
    public static readonly Gradient Rubble = Gradient.Of(Palette.Ash, Palette.Umber, Palette.Cream);

    public static Template Particles { get; } = new("Phys Object Particles", node => node.Add(
                new PhysObjectParticles
                {
                    particleSystemBits = Scattering(node.Shards(Color.White, size: 0.13f)),
                    particleSystemBitsSmall = Scattering(node.Bits(Color.White, size: 0.06f)),
                    particleSystemSmoke = node.Dust(Palette.Cream.WithAlpha(0.16f), size: 0.36f)
                        .Toward(Inside)
                        .Lasting((0.4f, 0.9f)),
                    gradient = Rubble,
                }
            ));

    private static EmitterShape Inside => EmitterShape.Box(Vector3.One, scatter: 1f);

    private static ParticleSystem Scattering(ParticleSystem pieces) =>
        pieces.Toward(Inside, speed: (0.8f, 3f)).Lasting((1.6f, 3f)).Bouncing(LayerMask.Of(Layers.Default));
}
