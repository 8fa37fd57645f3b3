/*
 * Listens on its own X connection for raw button presses and releases, and works out which clicks
 * the window library never showed. Poll drains the waiting events into two sets: a press goes into
 * unseen, and a release moves it to missed if it is still there. TakeMissed removes a button from
 * unseen once the library reports it held, and hands out each missed click once. Poll must
 * therefore run before TakeMissed in a frame, as DesktopInput does.
 */
using System.Runtime.InteropServices;

namespace Vosk.Desktop;

/// <summary>
/// Finds clicks that began and ended between two frames, such as a tap on a touchpad. The window library keeps only
/// a button's last state, so this asks the X server for its raw button events.
/// </summary>
internal sealed unsafe partial class QuickClicks : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XInput = "libXi.so.6";
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;

    private readonly nint display;
    private readonly HashSet<KeyCode> unseen = [];
    private readonly HashSet<KeyCode> missed = [];

    private QuickClicks(nint display) => this.display = display;

    /// <summary>Null where there is no X server to ask.</summary>
    public static QuickClicks? TryOpen()
    {
        // The library is probed first because a call into an absent one would throw. A null
        // display name makes X use the DISPLAY environment variable, and a zero result means that
        // no server answered.
        if (
            !OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad(XInput, out _)
            || XOpenDisplay(0) is not (not 0 and var display)
        )
        {
            return null;
        }

        var (major, minor) = (2, 2);
        if (XIQueryVersion(display, ref major, ref minor) == 0)
        {
            // Each event type is a bit counted from the lowest byte: 15 is the top bit of byte 1
            // and 16 the lowest bit of byte 2, so both fit in the four bytes passed.
            var bits = 1 << RawButtonPress | 1 << RawButtonRelease;
            var mask = new EventMask(AllMasterDevices, sizeof(int), (nint)(&bits));
            // Raw events are delivered only through the root window, so clicks on other windows
            // arrive too. DesktopInput checks focus and the cursor before it uses one.
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
        }

        return new QuickClicks(display);
    }

    public void Poll()
    {
        // XNextEvent blocks on an empty queue, so it is called only while something is pending.
        // XPending also sends buffered requests, including the event selection.
        while (XPending(display) > 0)
        {
            Event next;
            XNextEvent(display, &next);
            if (XGetEventData(display, &next) != 0)
            {
                // The data belongs to Xlib and must be read before it is freed.
                Note(next.Kind, ButtonOf(next.Data->Button));
                XFreeEventData(display, &next);
            }
        }
    }

    /// <summary>Whether a whole click passed without the library ever reporting the button as held.</summary>
    public bool TakeMissed(KeyCode button, bool heldNow)
    {
        // A press that the library has shown is no longer a candidate, so its later release isn't
        // counted as a missed click.
        if (heldNow)
        {
            unseen.Remove(button);
        }

        // Remove comes first so that the mark is used up even while the button is held; otherwise
        // an old click would surface in a later frame.
        return missed.Remove(button) && !heldNow;
    }

    public void Dispose() => XCloseDisplay(display);

    // Raw events name physical buttons, which a left-handed player may have swapped.
    private KeyCode ButtonOf(int physical)
    {
        const int Count = 16;
        var mapping = stackalloc byte[Count];
        // X returns how many buttons the pointer has, which may exceed the room given. With
        // swapped buttons, physical 1 maps to 3 and becomes MouseRight.
        var mapped = Math.Min(Count, XGetPointerMapping(display, mapping, Count));
        return (physical > 0 && physical <= mapped ? mapping[physical - 1] : 0) switch
        {
            1 => KeyCode.MouseLeft,
            2 => KeyCode.MouseMiddle,
            3 => KeyCode.MouseRight,
            8 => KeyCode.MouseBack,
            9 => KeyCode.MouseForward,
            _ => KeyCode.None,
        };
    }

    private void Note(int kind, KeyCode button)
    {
        if (kind == RawButtonPress)
        {
            unseen.Add(button);
        }
        else if (kind == RawButtonRelease && unseen.Remove(button))
        {
            missed.Add(button);
        }
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, Event* next);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, Event* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, Event* cookie);

    [LibraryImport(X11)]
    private static partial int XGetPointerMapping(nint display, byte* mapping, int count);

    [LibraryImport(XInput)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(XInput)]
    private static partial int XISelectEvents(nint display, nint window, EventMask* masks, int count);

    private readonly record struct EventMask(int Device, int Length, nint Bits);

    /// <summary>
    /// The offsets follow Xlib's 64-bit layout of a generic event, and the size is that of its
    /// whole event union, which XNextEvent may fill.
    /// </summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct Event
    {
        [FieldOffset(36)]
        public int Kind;

        [FieldOffset(48)]
        public RawEvent* Data;
    }

    [StructLayout(LayoutKind.Explicit)]
    private struct RawEvent
    {
        [FieldOffset(56)]
        public int Button;
    }
}
