namespace Vosk.Engine;

public sealed class AudioSystem(World world)
{
    public World World => world;

    internal void Update() { }
}
