/*
 * Moves the live particles once a frame and measures the box around them. Advance calls FollowNode
 * first, because Circle and Measure rely on the node's place that it records, then Move, which
 * also drops the dead. Measure comes last, after new births, so that the bounds hold them too.
 */
namespace Vosk.Engine;

public sealed partial class ParticleSystem
{
    private const float FullGravity = 9.81f;

    private Vector3 lastPosition;
    private Quaternion lastRotation = Quaternion.Identity;
    private Bounds bounds;

    public override Bounds Bounds => bounds;

    /// <summary>Carries the particles of a local system along with whatever its node has done since the last look.</summary>
    private void FollowNode()
    {
        var (position, rotation) = (Node.Position, Node.Rotation);
        if (LocalSpace && (position != lastPosition || rotation != lastRotation))
        {
            // The turn from the old rotation to the new one. Particles swing about the node's old
            // position and are then set down around the new one.
            var turn = (rotation * lastRotation.Inverted).Normalized;
            foreach (ref var particle in Particles)
            {
                particle.Position = position + turn * (particle.Position - lastPosition);
                particle.Velocity = turn * particle.Velocity;
                particle.Axis = turn * particle.Axis;
            }
        }

        (lastPosition, lastRotation) = (position, rotation);
    }

    private void Move(float seconds)
    {
        var fall = Vector3.Down * FullGravity * Gravity * seconds;
        // Exponential, so the loss doesn't depend on the frame rate: a drag of 1 keeps 0.61 of the
        // speed over half a second, in one step or in ten.
        var keptSpeed = MathF.Exp(-Drag * seconds);
        // Survivors close up towards the front in their old order, which keeps the oldest first.
        // This index never passes the one being read, so no unread particle is overwritten.
        var kept = 0;
        foreach (ref var particle in Particles)
        {
            particle.Age += seconds;
            particle.Angle += particle.Spin * seconds;
            particle.Velocity = (particle.Velocity + fall) * keptSpeed;
            if (Turbulence != 0f)
            {
                particle.Velocity += Wind(particle) * Turbulence * seconds;
            }

            var step = particle.Velocity * seconds;
            // A hit has already placed the particle just off the surface, so the step is added
            // only without one. It may also have aged the particle, hence the lifetime check comes
            // after.
            if (!Collides || step.IsNearZero || !TryHit(ref particle, step))
            {
                particle.Position += step;
            }

            if (particle.Age < particle.Lifetime)
            {
                particles[kept++] = particle;
            }
        }

        Count = kept;
        if (Orbit != 0f)
        {
            Circle(Orbit * seconds);
        }
    }

    /// <summary>Crossed sine waves: as good as noise to the eye, at a tenth of the cost.</summary>
    private Vector3 Wind(in Particle particle)
    {
        var at = particle.Position * TurbulenceFrequency * MathF.PI;
        // Age shifts the waves over time, and lifetime sets particles at the same spot apart.
        var drift = particle.Age * 2f + particle.Lifetime * 40f;
        return Vector3.Sin(
            new Vector3(at.Y + at.Z * 0.7f + drift, at.Z + at.X * 0.7f - drift, at.X + at.Y * 0.7f + drift * 1.3f)
        );
    }

    private void Circle(float degrees)
    {
        var axis = lastRotation * Quaternion.Euler(Shape.EulerAngles) * Vector3.Forward;
        var turn = Quaternion.AngleAxis(degrees, axis);
        foreach (ref var particle in Particles)
        {
            particle.Position = lastPosition + turn * (particle.Position - lastPosition);
            particle.Velocity = turn * particle.Velocity;
        }
    }

    private void Measure()
    {
        // Starts at a particle, or at the node when there is none, so that the box doesn't reach
        // to the world's origin.
        var min = Count > 0 ? particles[0].Position : lastPosition;
        var max = min;
        var stretch = Look == ParticleLook.Stretched ? Stretch : 0f;
        foreach (ref readonly var particle in Particles)
        {
            // The full size on each side, not half, leaves room for a square's corners, 0.71 of
            // its size from the centre.
            var reach = new Vector3(SizeOf(particle)) + Vector3.Abs(particle.Velocity) * stretch;
            min = Vector3.MinNative(min, particle.Position - reach);
            max = Vector3.MaxNative(max, particle.Position + reach);
        }

        bounds = Bounds.Between(min, max);
    }
}
