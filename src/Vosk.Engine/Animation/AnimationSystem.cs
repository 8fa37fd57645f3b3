namespace Vosk.Engine;

public sealed class AnimationSystem(World world)
{
    public World World => world;

    internal void Update() { }
}
