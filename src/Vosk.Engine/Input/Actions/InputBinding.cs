namespace Vosk.Engine;

/// <summary>Ties an action, or one direction of it, to a control. The player's choice overrides the built-in path.</summary>
public sealed class InputBinding(string path, string name = "")
{
    /// <summary>"Up", "Down", "Left" or "Right" for a part of a composite; otherwise empty.</summary>
    public string Name { get; } = name;

    public string Path { get; } = path;

    public string? OverridePath
    {
        get;
        set
        {
            field = value;
            Control = ControlPath.Parse(EffectivePath);
        }
    }

    public string EffectivePath => string.IsNullOrEmpty(OverridePath) ? Path : OverridePath;

    public ControlPath Control { get; private set; } = ControlPath.Parse(path);
}
