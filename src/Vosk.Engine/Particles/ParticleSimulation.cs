namespace Vosk.Engine;

/// <summary>Steps those of a world's particle systems that have something to do.</summary>
public sealed class ParticleSimulation(World world)
{
    private readonly List<ParticleSystem> awake = new(64);

    /// <summary>A stream of its own, so that changing an effect leaves the rules' dice alone.</summary>
    internal RandomStream Random { get; } = new(~world.Options.Seed);

    internal void Wake(ParticleSystem system)
    {
        if (!system.IsAwake)
        {
            system.IsAwake = true;
            awake.Add(system);
        }
    }

    internal void Update()
    {
        // A collision can wake further systems, which join the end of the list.
        var kept = 0;
        for (var i = 0; i < awake.Count; i++)
        {
            var system = awake[i];
            system.IsAwake = system.IsLive && system.Advance(world.Clock.FrameDelta);
            if (system.IsAwake)
            {
                awake[kept++] = system;
            }
        }

        awake.RemoveRange(kept, awake.Count - kept);
    }
}
