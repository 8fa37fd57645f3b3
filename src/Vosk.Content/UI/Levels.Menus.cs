/*
 * Each menu is a night-time level made of one room, and both rooms share the main menu's
 * soundtrack.
 */
namespace Vosk.Content;

public static partial class Levels
{
    public static Preset<Level> MainMenu { get; } =
        new(() => AtNight(OneRoom("Main Menu", MenuRooms.Main, Soundtracks.MainMenu)));

    public static Preset<Level> LobbyMenu { get; } =
        new(() => AtNight(OneRoom("Lobby Menu", MenuRooms.Lobby, Soundtracks.MainMenu)));
}
