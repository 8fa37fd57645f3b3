namespace Vosk.Game;

/// <summary>Says what the collider on its node is made of.</summary>
public sealed class MaterialSurface : Script
{
    public Materials.Type Type;
}
