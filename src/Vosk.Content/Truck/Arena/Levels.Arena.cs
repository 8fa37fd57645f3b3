/*
 * Wraps the arena pit's template in a one-room level styled by Postcards.Arena.
 */
namespace Vosk.Content;

public static partial class Levels
{
    public static Template ArenaRoom => ArenaPit.Template;

    public static Preset<Level> Arena { get; } =
        new(() => Postcards.Arena.On(OneRoom("Arena", ArenaRoom, Soundtracks.Arena)));
}
