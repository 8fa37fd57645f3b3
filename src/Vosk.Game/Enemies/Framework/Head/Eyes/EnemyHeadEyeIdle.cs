/*
 * While the shared eye target is idle, a new random offset is picked each time the timer runs out,
 * and the node eases toward it; otherwise it eases back to the centre.
 */
namespace Vosk.Game;

/// <summary>Lets an eye's target glance about while the head is after nobody.</summary>
public sealed class EnemyHeadEyeIdle : Script
{
    public required EnemyHeadEyeTarget EyeTarget;
    public required float Speed;
    public required float TimeMin;
    public required float TimeMax;
    public required float MinX;
    public required float MaxX;
    public required float MinY;
    public required float MaxY;

    private float Timer;
    private Vector2 glance;

    protected override void OnFrame()
    {
        // The timer stands still during a chase, so the eyes stay centred afterwards until what
        // was left of it has run down.
        if (!EyeTarget.Idle)
        {
            glance = Vector2.Zero;
        }
        else if (!Countdown.Run(ref Timer))
        {
            Timer = Random.Range(TimeMin, TimeMax);
            glance = new(Random.Range(MinX, MaxX), Random.Range(MinY, MaxY));
        }

        Node.LocalPosition = Ease.Toward(Node.LocalPosition, glance.WithZ(Node.LocalPosition.Z), Speed);
    }
}
