namespace Vosk.Engine;

public sealed class InputSystem(World world)
{
    public World World => world;

    internal void Update() { }
}
