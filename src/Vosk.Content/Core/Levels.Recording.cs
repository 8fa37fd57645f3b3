/*
 * Adds a level of a single room, which PersistentManagers gives the run manager as levelRecording.
 */
namespace Vosk.Content;

public static partial class Levels
{
    public static ModuleTemplate RecordingRoom { get; } =
        ModuleTemplate.Start(PlainRooms.Depot, "Studio", PlainRooms.Hall);

    public static Preset<Level> Recording { get; } =
        new(() => OneRoom("Recording", RecordingRoom, Soundtracks.Tutorial));
}
