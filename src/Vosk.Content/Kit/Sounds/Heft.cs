namespace Vosk.Content;

/// <summary>How hard something lands.</summary>
public enum Heft
{
    Light,
    Medium,
    Heavy,
}
