namespace Vosk.Desktop;

/// <summary>The lamps that light one draw, as bits by their place in the view's <see cref="LightSet"/>.</summary>
/// <param name="Cut">Those whose confining box has to be applied.</param>
/// <param name="Shaped">Whether each needs its own cone and box, rather than one box for all.</param>
/// <param name="Shadowed">Whether the beam of the light that casts shadows can reach it.</param>
internal readonly record struct LampChoice(uint Lamps, uint Cut, bool Shaped, bool Shadowed = false)
{
    public int Count => BitOperations.PopCount(Lamps);
}
