namespace Vosk.Engine;

public sealed class ParticleSimulation(World world)
{
    public World World => world;

    internal void Update() { }
}
