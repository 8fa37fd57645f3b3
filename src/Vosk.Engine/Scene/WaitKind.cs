/*
 * Tells waits apart by what ends them: a count of frames, a span of time, a condition or another
 * routine.
 */
namespace Vosk.Engine;

internal enum WaitKind
{
    Frames,
    Seconds,
    RealSeconds,
    Condition,
    Routine,
}
