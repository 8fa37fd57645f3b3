namespace Vosk.Engine;

public sealed class NavigationSystem(World world)
{
    public World World => world;

    internal void Update() { }
}
