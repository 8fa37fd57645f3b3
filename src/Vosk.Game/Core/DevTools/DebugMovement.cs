/*
 * Works out the position afresh from the clock in each frame, as an offset from the starting
 * point, so rounding errors don't add up.
 */
namespace Vosk.Game;

/// <summary>Drifts its node around where it began.</summary>
public sealed class DebugMovement : EditorScript
{
    public float speed = 1f;

    private Vector3 startPos;

    protected override void OnStart() => startPos = Node.Position;

    protected override void OnFrame()
    {
        var phase = Time.Now * speed;
        // The slowest wave sets the cycle: the path closes after a phase of 8 pi.
        Node.Position = startPos + new Vector3(MathF.Sin(phase), MathF.Cos(phase * 0.5f), MathF.Cos(phase * 0.25f));
    }
}
