/*
 * Turns each particle of a system into triangles appended to the shared vertex and index lists,
 * which the caller then lists as one draw. Mesh particles get a turned and scaled copy of a whole
 * mesh; the other looks get one quad, whose half sides depend on the look. Both rely on the eye's
 * axes having been set for the current view.
 */
namespace Vosk.Desktop;

internal sealed partial class EffectCollector
{
    /// <summary>Flat particles fade out within this many metres of the eye, where one would fill the picture.</summary>
    private const float ParticleFadeDistance = 0.5f;

    private void AddParticles(ParticleSystem system)
    {
        foreach (ref readonly var particle in system.Particles)
        {
            var size = system.SizeOf(particle);
            var color = system.ColorOf(particle);
            if (system.Look == ParticleLook.Mesh)
            {
                AddTumbling(system.Mesh ?? Mesh.Quad, particle, size, color);
                continue;
            }

            // The factor is 0 up to half the fade distance and 1 from the full distance on: at
            // 0.375 m it is 2 * 0.375 / 0.5 - 1 = 0.5.
            color.A *= Calc.Clamp01(2f * view.DepthOf(particle.Position) / ParticleFadeDistance - 1f);
            if (size > 0f && color.A > 0.004f)
            {
                var (across, along) = HalfSides(system, particle, size / 2f);
                AddQuad(particle.Position, across, along, color);
            }
        }
    }

    private (Vector3 Across, Vector3 Along) HalfSides(ParticleSystem system, in Particle particle, float radius)
    {
        if (system.Look == ParticleLook.Stretched)
        {
            var toEye = ToEye(particle.Position);
            var side = Vector3.Cross(toEye, particle.Velocity).Normalized;
            // A particle that is still or flies straight along the line to the eye gives no side,
            // so it falls through to a quad facing the view.
            if (side != Vector3.Zero)
            {
                return (side * radius, Vector3.Cross(side, toEye) * radius + particle.Velocity * system.Stretch / 2f);
            }
        }

        var (x, y) = (right, up);
        if (system.Look == ParticleLook.Flat)
        {
            // An axis close to Y would make the cross product with Y nearly vanish, so Z is used
            // there.
            x = Vector3
                .Cross(MathF.Abs(particle.Axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitZ, particle.Axis)
                .Normalized;
            y = Vector3.Cross(particle.Axis, x);
        }

        var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(particle.Angle));
        return ((x * cosine + y * sine) * radius, (y * cosine - x * sine) * radius);
    }

    private void AddTumbling(Mesh shape, in Particle particle, float size, Color color)
    {
        var turn = Matrix4x4.CreateFromQuaternion(particle.Rotation);
        foreach (var index in shape.Indices)
        {
            // Indices go in before the vertices, while the vertex count is still this copy's base.
            indices.Add(vertices.Count + index);
        }

        foreach (ref readonly var vertex in shape.Vertices.AsSpan())
        {
            var position = particle.Position + Vector3.TransformNormal(vertex.Position, turn) * size;
            vertices.Add(new(position, Vector3.TransformNormal(vertex.Normal, turn), vertex.Uv, vertex.Color * color));
        }
    }
}
