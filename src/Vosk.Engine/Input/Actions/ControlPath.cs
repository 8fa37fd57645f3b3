/*
 * Turns binding paths into controls that can be polled against Devices. One shared table, built
 * from KeyCode plus a few aliases and pointer controls, answers Parse for known paths. Of makes
 * the path for a key, and the table is filled through it, so a captured key's path always parses
 * back to that key. Held, Down and Up then read the wheel or up to two keys.
 */
using System.Text.RegularExpressions;

namespace Vosk.Engine;

/// <summary>The real control that a path such as "&lt;Keyboard&gt;/leftShift" names. An unknown path reads as nothing.</summary>
public sealed partial class ControlPath
{
    public const string Wheel = "<Mouse>/scroll/y";

    /// <summary>
    /// Paths match in any letter case, and two controls with the same path would make this
    /// initializer throw.
    /// </summary>
    private static readonly Dictionary<string, ControlPath> Known = ListControls()
        .ToDictionary(control => control.Path, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The right-hand twin for ctrl, shift and alt. Elsewhere it is None, which KeyStates.Set
    /// ignores, so it never reads as pressed.
    /// </summary>
    private readonly KeyCode otherKey;

    private ControlPath(string path, ControlKind kind, KeyCode key = KeyCode.None, KeyCode otherKey = KeyCode.None)
    {
        Path = path;
        Kind = kind;
        Key = key;
        this.otherKey = otherKey;
    }

    public string Path { get; }

    /// <summary>The key or button that works this control, if one does.</summary>
    public KeyCode Key { get; }

    /// <summary>The name without the device: "Left Shift", "Right Button", "Scroll/Y".</summary>
    public string ReadableName =>
        WordStart()
            .Replace(Path[(Path.IndexOf('/') + 1)..], start =>
                start.Groups["inner"].Success ? " " + start.Value : start.Value.ToUpperInvariant()
            );

    internal ControlKind Kind { get; }

    public static ControlPath Parse(string path) => Known.GetValueOrDefault(path) ?? new(path, ControlKind.None);

    /// <summary>The path that names a key or button.</summary>
    public static string Of(KeyCode key) =>
        key switch
        {
            >= KeyCode.GamepadButton0 => $"<Gamepad>/button{key - KeyCode.GamepadButton0}",
            >= KeyCode.MouseLeft => $"<Mouse>/{key.ToString()["Mouse".Length..].ToLowerInvariant()}Button",
            >= KeyCode.Digit0 and <= KeyCode.Digit9 => $"<Keyboard>/{key - KeyCode.Digit0}",
            _ => $"<Keyboard>/{char.ToLowerInvariant(key.ToString()[0])}{key.ToString()[1..]}",
        };

    internal bool Held(Devices devices) =>
        Kind == ControlKind.Wheel ? devices.Scroll != 0f : devices.Keys.Held(Key) || devices.Keys.Held(otherKey);

    /// <summary>
    /// Either key counts by itself: pressing right shift while left shift is held is a new press.
    /// </summary>
    internal bool Down(Devices devices) =>
        Kind == ControlKind.Wheel ? devices.Scroll != 0f : devices.Keys.Down(Key) || devices.Keys.Down(otherKey);

    // A notch of the wheel is a press and a release in one.
    internal bool Up(Devices devices) =>
        Kind == ControlKind.Wheel ? devices.Scroll != 0f : devices.Keys.Up(Key) || devices.Keys.Up(otherKey);

    /// <summary>
    /// Skip(1) drops None, which sorts first with value 0.
    /// </summary>
    private static IEnumerable<ControlPath> ListControls() =>
        [
            .. Enum.GetValues<KeyCode>().Skip(1).Select(key => new ControlPath(Of(key), ControlKind.Key, key)),
            new("<Keyboard>/ctrl", ControlKind.Key, KeyCode.LeftCtrl, KeyCode.RightCtrl),
            new("<Keyboard>/shift", ControlKind.Key, KeyCode.LeftShift, KeyCode.RightShift),
            new("<Keyboard>/alt", ControlKind.Key, KeyCode.LeftAlt, KeyCode.RightAlt),
            new("<Mouse>/press", ControlKind.Key, KeyCode.MouseLeft),
            new(Wheel, ControlKind.Wheel),
            new("<Pointer>/position", ControlKind.PointerPosition),
            new("<Pointer>/delta", ControlKind.PointerDelta),
        ];

    /// <summary>
    /// Matches each letter to capitalize, and as "inner" each one that also needs a space before
    /// it. An inner match must follow two lowercase letters, so "leftShift" gives "Left Shift" and
    /// "numpad0" gives "Numpad 0", but "f1" gives "F1".
    /// </summary>
    [GeneratedRegex("(?<=^|/)[a-z]|(?<inner>(?<=[a-z]{2})[A-Z0-9])")]
    private static partial Regex WordStart();
}
