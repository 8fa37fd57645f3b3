namespace Vosk.Game;

/// <summary>A range of dollars: what a valuable may be worth, or what an item's price starts from.</summary>
public sealed class Value
{
    public float valueMin = 100f;
    public float valueMax = 200f;
}
