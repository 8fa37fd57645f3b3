namespace Vosk.Content;

/// <summary>What a floor sounds like, numbered as the game numbers its surfaces.</summary>
public enum Ground
{
    Wood = 1,
    Rug,
    Tile,
    Stone,
    Catwalk,
    Snow,
    Metal,
    Wetmetal,
    Gravel,
    Grass,
    Water,
}
