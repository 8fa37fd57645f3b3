namespace Vosk.Content;

/// <summary>What a room is lined with, and how it sounds. Vary one with <c>with</c>.</summary>
/// <param name="Floor">The floor's look.</param>
/// <param name="Surface">The floor's sound.</param>
/// <param name="Wall">The walls above the dado.</param>
/// <param name="Ceiling">Without one the room lies under the night sky.</param>
/// <param name="Trim">Skirting, rails, cornices and door frames.</param>
public sealed record RoomStyle(Finish Floor, Materials.Type Surface, Finish Wall, Finish? Ceiling, Finish Trim)
{
    /// <summary>Another finish for the foot of the walls.</summary>
    public Finish? Dado { get; init; }

    public float DadoHeight { get; init; } = 1;

    public bool HasCornice { get; init; }

    public ReverbPreset Reverb { get; init; } = Acoustics.Chamber;

    public RoomAmbience Ambience { get; init; } = Acoustics.Indoors;
}
