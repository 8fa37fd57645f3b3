namespace Vosk.Engine;

public sealed class CanvasSystem(World world)
{
    public World World => world;

    internal void Update() { }
}
