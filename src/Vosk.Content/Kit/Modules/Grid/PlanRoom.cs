namespace Vosk.Content;

/// <summary>A room of a floor plan: one style, one set of lamps, one room volume.</summary>
public sealed class PlanRoom(RoomStyle style, float floor, float ceiling)
{
    public RoomStyle Style => style;

    public float Floor => floor;

    public float Ceiling => ceiling;
}
