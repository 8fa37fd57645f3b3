namespace Vosk.Game;

/// <summary>Marks what a hand tool may work on. It sits on a collider on the interaction layer.</summary>
public sealed class Interaction : Script
{
    public InteractionType Type;
    public Texture? Sprite;

    /// <summary>Which tool works on it.</summary>
    public enum InteractionType
    {
        None = 0,
        VacuumCleaner = 1,
        Duster = 2,
        Sledgehammer = 3,
        DirtFinder = 4,
        Picker = 5,
    }
}
