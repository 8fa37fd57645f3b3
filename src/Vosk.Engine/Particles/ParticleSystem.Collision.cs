namespace Vosk.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>A ray that starts on a surface would miss it, so particles stay this far off.</summary>
    private const float Clearance = 0.01f;

    /// <summary>The share of its sliding and spinning that a particle keeps at a hit.</summary>
    private const float KeptSlide = 0.7f;

    private List<ParticleHit>? hits;

    /// <summary>Raised for each hit, once the frame's particles have moved. One that lies still hits slowly every frame.</summary>
    public event Action<ParticleHit>? Collided;

    /// <summary>The layers that particles hit; none by default. Each particle then costs a ray per frame.</summary>
    public LayerMask CollidesWith { get; set; }

    /// <summary>The share of its speed into a surface with which a particle comes back.</summary>
    public float Bounce { get; set; } = 0.3f;

    /// <summary>The share of its lifetime that a hit costs a particle; at 1 it dies.</summary>
    public float LifetimeLoss { get; set; }

    private bool Collides => CollidesWith != LayerMask.None;

    private bool TryHit(ref Particle particle, Vector3 step)
    {
        if (
            !Physics.Raycast(
                particle.Position,
                step,
                out var hit,
                step.Length() + Clearance,
                CollidesWith,
                triggers: false
            )
        )
        {
            return false;
        }

        if (Collided is not null)
        {
            (hits ??= new(LeastCapacity)).Add(new ParticleHit(hit.Collider, hit.Point, hit.Normal, particle.Velocity));
        }

        var inward = particle.Velocity.Project(hit.Normal);
        particle.Position = hit.Point + hit.Normal * Clearance;
        particle.Velocity = (particle.Velocity - inward) * KeptSlide - inward * Bounce;
        particle.Spin *= KeptSlide;
        particle.Age += particle.Lifetime * LifetimeLoss;
        return true;
    }

    private void ReportHits()
    {
        if (hits is null)
        {
            return;
        }

        try
        {
            foreach (var hit in hits)
            {
                Collided?.Invoke(hit);
            }
        }
        catch (Exception exception)
        {
            World.Guard(this, exception);
        }

        hits.Clear();
    }
}
