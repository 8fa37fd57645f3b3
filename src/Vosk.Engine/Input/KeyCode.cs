/*
 * Numbers the keys from 0 without gaps, because KeyStates sizes its arrays by the member count and
 * indexes them by value.
 */
namespace Vosk.Engine;

/// <summary>A key or button. Keys are named by where they sit on a US keyboard.</summary>
public enum KeyCode
{
    /// <summary>
    /// Must stay first: it is the default value and means no key.
    /// </summary>
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Space, Enter, Escape, Tab, Backspace, Insert, Delete, Home, End, PageUp, PageDown,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    LeftShift, RightShift, LeftCtrl, RightCtrl, LeftAlt, RightAlt, CapsLock,
    Backquote, Minus, Equal, LeftBracket, RightBracket, Backslash, Semicolon, Quote, Comma, Period, Slash,
    Numpad0, Numpad1, Numpad2, Numpad3, Numpad4, Numpad5, Numpad6, Numpad7, Numpad8, Numpad9,
    NumpadPeriod, NumpadDivide, NumpadMultiply, NumpadMinus, NumpadPlus, NumpadEnter,
    /// <summary>
    /// ControlPath.Of takes everything from MouseLeft up to GamepadButton0 as a mouse button, and
    /// everything after as a gamepad button.
    /// </summary>
    MouseLeft, MouseRight, MouseMiddle, MouseBack, MouseForward,
    GamepadButton0, GamepadButton1,
}
