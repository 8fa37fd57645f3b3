namespace Vosk.Content;

public static partial class Levels
{
    public static ModuleTemplate TutorialRoom { get; } =
        ModuleTemplate.Start(PlainRooms.Depot, "Tutorial", PlainRooms.Hall);

    public static Preset<Level> Tutorial { get; } = new(() => OneRoom("Tutorial", TutorialRoom, Soundtracks.Tutorial));
}
