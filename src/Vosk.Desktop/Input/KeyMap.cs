/*
 * Builds two fixed tables of key and button pairs when the class is first used, and DesktopInput
 * walks them at each read to copy which are held. Run pairs stretches that both enums number
 * alike, and NativeOf finds the remaining keys by name. CodeOf searches the key table from the
 * native side, for presses taken from the queue.
 */
using Raylib_cs;

namespace Vosk.Desktop;

/// <summary>Pairs the window library's keys and buttons with the engine's.</summary>
internal static class KeyMap
{
    public static (KeyboardKey Native, KeyCode Key)[] Keys { get; } =
    [
        .. Run(KeyboardKey.A, KeyCode.A, KeyCode.Z),
        .. Run(KeyboardKey.Zero, KeyCode.Digit0, KeyCode.Digit9),
        .. Run(KeyboardKey.F1, KeyCode.F1, KeyCode.F12),
        .. Run(KeyboardKey.Kp0, KeyCode.Numpad0, KeyCode.NumpadEnter),
        .. Enum.GetValues<KeyCode>()
            .Where(key => key is >= KeyCode.Space and <= KeyCode.Slash)
            .Select(key => (NativeOf(key), key)),
    ];

    public static (MouseButton Native, KeyCode Key)[] Buttons { get; } =
    [
        (MouseButton.Left, KeyCode.MouseLeft),
        (MouseButton.Right, KeyCode.MouseRight),
        (MouseButton.Middle, KeyCode.MouseMiddle),
        (MouseButton.Side, KeyCode.MouseBack),
        (MouseButton.Extra, KeyCode.MouseForward),
    ];

    public static KeyCode CodeOf(KeyboardKey native)
    {
        foreach (var pair in Keys)
        {
            if (pair.Native == native)
            {
                return pair.Key;
            }
        }

        return KeyCode.None;
    }

    /// <summary>
    /// Only the offset is matched, so both enums must number the stretch in the same order without
    /// gaps: offset 2 from A pairs C with C.
    /// </summary>
    private static IEnumerable<(KeyboardKey, KeyCode)> Run(KeyboardKey native, KeyCode first, KeyCode last) =>
        Enumerable.Range(0, last - first + 1).Select(offset => (native + offset, first + offset));

    /// <summary>
    /// Keys not listed here must be spelt alike in both enums. Parse throws on an unknown name, and
    /// the class then fails to initialise.
    /// </summary>
    private static KeyboardKey NativeOf(KeyCode key) =>
        key switch
        {
            KeyCode.UpArrow => KeyboardKey.Up,
            KeyCode.DownArrow => KeyboardKey.Down,
            KeyCode.LeftArrow => KeyboardKey.Left,
            KeyCode.RightArrow => KeyboardKey.Right,
            KeyCode.LeftCtrl => KeyboardKey.LeftControl,
            KeyCode.RightCtrl => KeyboardKey.RightControl,
            KeyCode.Backquote => KeyboardKey.Grave,
            KeyCode.Quote => KeyboardKey.Apostrophe,
            _ => Enum.Parse<KeyboardKey>(key.ToString()),
        };
}
