namespace Vosk.Content;

/// <summary>What a thing sounds like it is made of.</summary>
public enum Stuff
{
    Glass,
    Porcelain,
    Wood,
    Metal,
    Stone,
    Plastic,
    Cloth,
    Paper,
    Flesh,
}
