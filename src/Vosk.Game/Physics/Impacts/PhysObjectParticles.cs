/*
 * Emits smoke and bits from three particle systems that all effects of one body share. ImpactSmoke
 * moves the smoke to a point and emits it there, while DestroyParticles visits the colliders one
 * by one, emits from all three systems at each, and colours the bits at the end. Because the
 * systems are shared, position, shape and speed are set again before emitting, and Emit puts the
 * start size back.
 */
namespace Vosk.Game;

/// <summary>The smoke of a hard knock, and the burst of bits when a grabbable is destroyed.</summary>
public sealed class PhysObjectParticles : Script
{
    private const float LingerTime = 4f;

    public required ParticleSystem particleSystemBits;
    public required ParticleSystem particleSystemBitsSmall;
    public required ParticleSystem particleSystemSmoke;

    /// <summary>The colours of the bits. What the template gives serves for bodies without their own.</summary>
    public Gradient? gradient;
    public float multiplier = 1f;
    public List<Node> colliderTransforms = [];

    /// <summary>
    /// The size is the summed collider volume, held between 0.7 and 1.5 so that tiny and huge
    /// bodies still give fitting smoke.
    /// </summary>
    public void ImpactSmoke(int amount, Vector3 position, float size)
    {
        var scale = Calc.Clamp(size, 0.7f, 1.5f);
        particleSystemSmoke.Node.Position = position;
        particleSystemSmoke.Shape.Scale = new Vector3(0.2f);
        particleSystemSmoke.StartSpeed = 0.25f * scale;
        Emit(particleSystemSmoke, amount, scale);
    }

    /// <summary>Bursts from every collider. In the tutorial things come back, and will need their particles again.</summary>
    public void DestroyParticles()
    {
        // The delay lets the particles emitted below live on before their node goes.
        if (!KelmFunc.RunIsTutorial())
        {
            Node.Destroy(LingerTime);
        }

        foreach (var collider in colliderTransforms)
        {
            // A collider's node may have been destroyed since the list was filled.
            if (collider != null)
            {
                Burst(collider);
            }
        }

        // Colouring comes last because it paints particles that already exist.
        ColorBits(particleSystemBits);
        ColorBits(particleSystemBitsSmall);
    }

    /// <summary>
    /// The usual size is restored, or the factors would multiply from one collider to the next.
    /// </summary>
    private static void Emit(ParticleSystem system, int count, float size)
    {
        var usual = system.StartSize;
        system.StartSize = usual * size;
        system.Emit(count);
        system.StartSize = usual;
    }

    private void Burst(Node collider)
    {
        var scale = collider.LocalScale;
        // A scale of 0.5 by 0.4 by 0.3 gives 60,000, hence 60 bits of size 2. The sphere's factor
        // below comes after the count and changes only size and spread.
        var cubicCentimetres = scale.X * 100f * (scale.Y * 100f) * (scale.Z * 100f);
        var count = Calc.Clamp((int)(cubicCentimetres / 1000f), 10, 150);
        var size = cubicCentimetres / 30_000f;
        if (collider.Has<SphereCollider>())
        {
            size *= 0.55f;
            scale *= 0.4f;
        }

        SpawnParticles((int)(multiplier * count), Calc.Clamp(size, 0.3f, 2f) * multiplier, scale, collider);
    }

    private void SpawnParticles(int bitCount, float size, Vector3 colliderScale, Node collider)
    {
        foreach (
            var system in (ReadOnlySpan<ParticleSystem>)
                [particleSystemBits, particleSystemBitsSmall, particleSystemSmoke]
        )
        {
            system.Node.SetPose(collider.Position, Quaternion.Identity);
            system.Shape.Scale = colliderScale;
            system.Shape.EulerAngles = collider.EulerAngles;
        }

        // This speed is left in place, which does no harm to ImpactSmoke, as it sets its own.
        particleSystemSmoke.StartSpeed = Calc.Clamp(size, 0.5f, 2f);
        Emit(particleSystemBits, bitCount, size);
        Emit(particleSystemBitsSmall, bitCount / 3, size);
        Emit(particleSystemSmoke, bitCount, Calc.Clamp(size, 0.5f, 1.5f));
    }

    private void ColorBits(ParticleSystem system)
    {
        var bits = system.Particles;
        for (var index = 0; gradient is not null && index < bits.Length; index++)
        {
            // Spreads the gradient over the bits by index: four bits take it at 0, 0.25, 0.5 and
            // 0.75.
            bits[index].StartColor = gradient.Evaluate((float)index / bits.Length);
        }
    }
}
