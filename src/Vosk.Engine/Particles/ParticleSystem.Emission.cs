namespace Vosk.Engine;

public sealed partial class ParticleSystem
{
    private const int LeastCapacity = 32;
    private const float ShortestRun = 0.01f;

    /// <summary>A node that moves further in one frame was put there, and leaves no trail.</summary>
    private const float LongestStride = 3f;

    private Particle[] particles = [];
    private float runTime;
    private float owed;
    private Vector3 trailEnd;
    private bool hasTrail;

    public int Count { get; private set; }

    /// <summary>The live particles, oldest first. They may be written in place.</summary>
    public Span<Particle> Particles => particles.AsSpan(0, Count);

    /// <summary>Emits at once, from where the node is now, whether the system plays or not.</summary>
    public void Emit(int count)
    {
        if (IsLive)
        {
            FollowNode();
            Spawn(count, Vector3.Zero, 0f);
            World.Particles.Wake(this);
        }
    }

    /// <summary>Moves the node and emits there.</summary>
    public void EmitAt(Vector3 position, int count)
    {
        Node.Position = position;
        Emit(count);
    }

    private void RunEmission(float seconds)
    {
        var stride = hasTrail ? Node.Position - trailEnd : Vector3.Zero;
        stride = stride.Length() > LongestStride ? Vector3.Zero : stride;
        (trailEnd, hasTrail) = (Node.Position, true);

        var run = MathF.Max(Duration, ShortestRun);
        var from = runTime;
        runTime += seconds;
        var emitting = (Looping ? runTime : MathF.Min(runTime, run)) - MathF.Max(from, 0f);
        if (emitting <= 0f && runTime < run)
        {
            return;
        }

        owed += MathF.Max(0f, RateOverTime * emitting + RateOverDistance * stride.Length());
        Spawn((int)owed, stride, emitting);
        owed %= 1f;

        FireBursts(from, runTime);
        while (Looping && runTime >= run)
        {
            runTime -= run;
            FireBursts(0f, runTime);
        }

        IsEmitting = runTime < run;
    }

    private void FireBursts(float from, float until)
    {
        foreach (var burst in Bursts)
        {
            if (burst.Time >= from && burst.Time < until)
            {
                Spawn(burst.Count, Vector3.Zero, 0f);
            }
        }
    }

    /// <summary>Spreads the births over the node's last stride and seconds, so that a stream doesn't come in clumps.</summary>
    private void Spawn(int count, Vector3 stride, float seconds)
    {
        count = Math.Min(count, MaxParticles - Count);
        if (count <= 0)
        {
            return;
        }

        if (Count + count > particles.Length)
        {
            Array.Resize(ref particles, Math.Min(MaxParticles, Math.Max(LeastCapacity, (Count + count) * 2)));
        }

        var turn = Quaternion.Euler(Shape.EulerAngles);
        var scale = ScalesWithNode ? Node.WorldScale.Length() / MathF.Sqrt(3f) : 1f;
        for (var i = 0; i < count; i++)
        {
            var earlier = (count - 1f - i) / count;
            var particle = Create(turn, scale);

            // A head start would carry a colliding particle through a wall unseen.
            var headStart = Collides ? 0f : seconds * earlier;
            particle.Position += particle.Velocity * headStart - (LocalSpace ? Vector3.Zero : stride * earlier);
            particles[Count++] = particle;
        }
    }

    private Particle Create(Quaternion turn, float scale)
    {
        var random = World.Particles.Random;
        var (position, direction) = Shape.Pick(random, turn);
        return new Particle
        {
            Position = Node.ToWorldPoint(position),
            Velocity = Node.Rotation * direction * StartSpeed.Pick(random) * scale,
            Lifetime = MathF.Max(StartLifetime.Pick(random), 1e-3f),
            StartSize = StartSize.Pick(random) * scale,
            StartColor = StartColor * (StartColors?.Evaluate(random.Value) ?? Color.White),
            Angle = StartAngle.Pick(random),
            Spin = Spin.Pick(random),
            Axis = Look == ParticleLook.Mesh ? random.OnUnitSphere : Node.Rotation * turn * Vector3.Forward,
        };
    }
}
