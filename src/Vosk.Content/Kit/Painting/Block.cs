namespace Vosk.Content;

/// <summary>A point on one brick, tile or plank of a pattern.</summary>
/// <param name="Index">Which block it is.</param>
/// <param name="U">How far across the block the point lies, from 0 to 1.</param>
/// <param name="V">How far up the block the point lies, from 0 to 1.</param>
/// <param name="Edge">The distance to the nearest joint, as a share of the texture.</param>
public readonly record struct Block(int Index, float U, float V, float Edge)
{
    /// <summary>A random number that is the same all over the block.</summary>
    public float Chance(int seed = 0) => Grit.Hash(Index, 7, seed);

    /// <summary>A brightness that sinks into the joints and catches the light along the upper edge.</summary>
    public float Relief(float joint, float depth)
    {
        var shoulder = Grit.Step(joint * 3.5f, joint, Edge) * (V > 0.6f ? 0.1f : -0.14f);
        return float.Lerp(1 - depth, 1 + shoulder, Grit.Step(joint * 0.4f, joint * 1.3f, Edge));
    }
}
