/*
 * Makes the tutorial a level of one room, the training hall, with its own soundtrack.
 */
namespace Vosk.Content;

public static partial class Levels
{
    public static ModuleTemplate TutorialRoom => TrainingHall.Template;

    public static Preset<Level> Tutorial { get; } = new(() => OneRoom("Tutorial", TutorialRoom, Soundtracks.Tutorial));
}
