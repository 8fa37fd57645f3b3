/*
 * Each axis keeps its own Twitch, which Advance eases toward a random angle that changes when its
 * timer ends. The two angles replace the node's local rotation every frame.
 */
namespace Vosk.Game;

/// <summary>Lets an eye twitch, about each of two axes by itself.</summary>
public sealed class EnemyHeadEyeTremble : Script
{
    public required float Speed;
    public required float TimeMin;
    public required float TimeMax;
    public required float Min;
    public required float Max;

    private Twitch x;
    private Twitch y;

    protected override void OnFrame() => Node.LocalRotation = Quaternion.Euler(Advance(ref x), Advance(ref y), 0f);

    /// <summary>
    /// Takes the struct by reference, since a copy would lose the timer and the angle at the end of
    /// the call.
    /// </summary>
    private float Advance(ref Twitch twitch)
    {
        if (!Countdown.Run(ref twitch.Timer))
        {
            twitch.Timer = Random.Range(TimeMin, TimeMax);
            twitch.Target = Random.Range(Min, Max);
        }

        twitch.Current = Ease.Toward(twitch.Current, twitch.Target, Speed);
        return twitch.Current;
    }

    private struct Twitch
    {
        public float Timer;
        public float Target;
        public float Current;
    }
}
