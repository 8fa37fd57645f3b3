namespace Vosk.Engine;

public sealed class RenderSystem(World world)
{
    public World World => world;

    internal void Update() { }
}
