/*
 * Tells ControlPath and InputAction which device state a control reads.
 */
namespace Vosk.Engine;

internal enum ControlKind
{
    None,
    Key,
    Wheel,
    PointerPosition,
    PointerDelta,
}
