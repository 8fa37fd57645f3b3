namespace Vosk.Engine;

public sealed class PhysicsSystem(World world)
{
    public World World => world;

    internal void BeforeStep() { }

    internal void Step() { }

    internal void Interpolate() { }

    internal void Dispose() { }
}
