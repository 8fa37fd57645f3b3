namespace Vosk.Game;

public sealed partial class LevelGenerator
{
    /// <summary>One cell of the grid: x runs to the right, y away from the start room.</summary>
    public sealed class Tile(int x, int y)
    {
        public readonly int x = x;
        public readonly int y = y;
        public bool active;
        public bool first;
        public Module.Type type;

        public float DistanceTo(Tile other) => Vector2.Distance(new(x, y), new(other.x, other.y));
    }
}
