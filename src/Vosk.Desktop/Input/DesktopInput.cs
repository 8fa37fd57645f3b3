using System.Diagnostics;
using Raylib_cs;

namespace Vosk.Desktop;

/// <summary>The keyboard and mouse of the open window. It lets go of both while the window has no focus.</summary>
public sealed class DesktopInput : IInputSource, IDisposable
{
    // Capturing or freeing the mouse makes it jump, and the jump may be reported a frame late. So does resizing,
    // minimising or restoring the window, which moves the centre that a captured mouse is held at; there the jump
    // comes when the desktop has finished placing the window, which may take a tenth of a second or more.
    private const int SettlingFrames = 2;
    private static readonly TimeSpan ReshapeSettling = TimeSpan.FromSeconds(0.3);

    private readonly QuickClicks? quickClicks = QuickClicks.TryOpen();
    private bool captured;
    private int settling = SettlingFrames;
    private (int Width, int Height, bool Minimised) shape;
    private long reshaped;

    public void Read(Devices devices, bool lockCursor)
    {
        var focused = (bool)Raylib.IsWindowFocused();
        Capture(lockCursor && focused);
        NoticeReshaping();
        ReadKeys(devices.Keys);
        ReadButtons(devices.Keys, focused);
        ReadText(devices);

        var (position, travel) = (Raylib.GetMousePosition(), Raylib.GetMouseDelta());
        if (!captured)
        {
            devices.Pointer = new Vector2(position.X, Raylib.GetScreenHeight() - position.Y);
        }

        settling = Math.Max(0, settling - 1);
        var settled = settling == 0 && Stopwatch.GetElapsedTime(reshaped) > ReshapeSettling;
        devices.PointerDelta = focused && settled ? new Vector2(travel.X, -travel.Y) : Vector2.Zero;
        devices.Scroll = focused ? Raylib.GetMouseWheelMoveV().Y * Devices.ScrollPerNotch : 0f;
    }

    public void Dispose() => quickClicks?.Dispose();

    private static void ReadKeys(KeyStates keys)
    {
        // The queue of presses also holds those that were released again within the frame.
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            var key = KeyMap.CodeOf((KeyboardKey)pressed);
            keys.Set(key, false);
            keys.Set(key, true);
        }

        foreach (var (native, key) in KeyMap.Keys)
        {
            keys.Set(key, Raylib.IsKeyDown(native));
        }

        keys.Set(KeyCode.GamepadButton0, Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceDown));
        keys.Set(KeyCode.GamepadButton1, Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceRight));
    }

    private static void ReadText(Devices devices)
    {
        for (var character = Raylib.GetCharPressed(); character != 0; character = Raylib.GetCharPressed())
        {
            if (System.Text.Rune.TryCreate(character, out var rune))
            {
                devices.TypedText += rune.ToString();
            }
        }
    }

    private void ReadButtons(KeyStates keys, bool focused)
    {
        quickClicks?.Poll();
        foreach (var (native, key) in KeyMap.Buttons)
        {
            var held = (bool)Raylib.IsMouseButtonDown(native);
            if (quickClicks?.TakeMissed(key, held) == true && focused && (captured || Raylib.IsCursorOnScreen()))
            {
                keys.Set(key, true);
            }

            keys.Set(key, held);
        }
    }

    private void NoticeReshaping()
    {
        var now = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (bool)Raylib.IsWindowMinimized());
        if (now != shape)
        {
            shape = now;
            reshaped = Stopwatch.GetTimestamp();
        }
    }

    private void Capture(bool wanted)
    {
        if (wanted == captured)
        {
            return;
        }

        captured = wanted;
        settling = SettlingFrames + 1;
        if (wanted)
        {
            Raylib.DisableCursor();
        }
        else
        {
            Raylib.EnableCursor();
        }
    }
}
