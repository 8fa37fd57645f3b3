/*
 * Each frame, once the base class lets it, Listen takes the highest tension among the enemies,
 * scales it by the duck that LowerVolume sets, and eases the loop's volume toward the result.
 * While the loop sounds it keeps interrupting the level's music, and LevelMusic in turn checks
 * whether Source is playing before it accepts a track from the master.
 */
namespace Vosk.Game;

/// <summary>A tension loop that swells with the nearest enemy.</summary>
public sealed class MusicEnemyNear : EnemyMusicLayer
{
    private const float Inaudible = 0.001f;
    private const float EscapeVolume = 0.5f;
    private const float RayInterval = 0.5f;

    public required Track[] Tracks;
    public LayerMask Mask = LayerMask.Of(Layers.Default);
    public float MaxDistance = 15f;
    public float MinDistance = 4f;
    public float OnScreenDistance = 10f;
    public float FadeSpeed = 1f;
    public float Volume;

    private Track CurrentTrack = null!;
    private float LowerMultiplier = 1f;
    private float LowerMultiplierTarget = 1f;
    private float LowerTimer;
    private bool RayResult;
    private float RayTimer;

    public static MusicEnemyNear instance => Instances.Of<MusicEnemyNear>();

    protected override string Purpose => "near music";

    protected override void OnCreate() => Instances.Set(this);

    /// <summary>
    /// Tension reads CurrentTrack before Listen gets to pick one, so a track must be in place from
    /// the start.
    /// </summary>
    protected override void OnStart() => PickTrack();

    /// <summary>
    /// The duck ends when the time runs out, so a caller that wants it held must keep calling.
    /// </summary>
    public void LowerVolume(float multiplier, float time) => (LowerMultiplierTarget, LowerTimer) = (multiplier, time);

    protected override void Listen()
    {
        // The loop ducks at rate 5 but recovers at rate 1, so it drops quickly and swells back
        // slowly.
        var rate = LowerTimer > 0f ? 5f : 1f;
        LowerMultiplierTarget = Countdown.Ends(ref LowerTimer) ? 1f : LowerMultiplierTarget;
        LowerMultiplier = Ease.Toward(LowerMultiplier, LowerMultiplierTarget, rate);

        var target = Tension() * LowerMultiplier;
        Volume = Ease.Toward(Volume, target, FadeSpeed);

        // Easing never arrives, and the level's music waits for silence here.
        if (target == 0f && Volume < Inaudible)
        {
            Volume = 0f;
            Source.Stop();
            return;
        }

        if (!Source.IsPlaying)
        {
            PickTrack();
            Source.PlayFromAnywhere();
        }

        Source.Volume = Volume;
        // At speed 0.5 the fade's curve takes two seconds to reach its end. Calling this every
        // frame doesn't restart the fade, because Interrupt ignores a speed no higher than the one
        // under way.
        LevelMusic.Interrupt(0.5f);
    }

    private float Tension()
    {
        // The maximum taken below makes this a floor: after the last extraction point the loop
        // plays even with no enemy near.
        var tension = RoundDirector.instance.allExtractionPointsCompleted ? EscapeVolume : 0f;
        foreach (var parent in EnemyDirector.instance.enemiesSpawned)
        {
            if (
                IsOut(parent)
                && parent.Enemy.EnemyNearMusic
                && HasSenses(parent)
                && Requires(parent, parent.Enemy.HasPlayerRoom, "player room")
            )
            {
                tension = MathF.Max(tension, CurrentTrack.Volume * Nearness(parent.Enemy));
            }
        }

        return tension;
    }

    private float Nearness(Enemy enemy)
    {
        if (enemy.CurrentState == EnemyState.Spawn)
        {
            return 0f;
        }

        var distance = enemy.PlayerDistance.PlayerDistanceLocal;
        // An enemy in view counts in full at 10 units, where distance alone would give about 0.45.
        if (enemy.OnScreen.OnScreenLocal && distance <= OnScreenDistance)
        {
            return 1f;
        }

        var unheard = distance > MaxDistance || (IsHidden(enemy) && !enemy.PlayerRoom.SameLocal);
        // With the default distances, 15 units give 0, 9.5 give 0.5 and 4 give 1.
        return unheard ? 0f : Calc.InverseLerp(MaxDistance, MinDistance, distance);
    }

    // All enemies share one ray and its answer.
    private bool IsHidden(Enemy enemy)
    {
        if (!Countdown.Run(ref RayTimer))
        {
            RayTimer = RayInterval;
            RayResult = Physics.Linecast(enemy.CenterTransform.Position, KelmFunc.MainCamera().Node.Position, Mask);
        }

        return RayResult;
    }

    private void PickTrack()
    {
        CurrentTrack = Random.Pick(Tracks);
        Source.Clip = CurrentTrack.Clip;
    }

    /// <summary>A tension loop and its full volume.</summary>
    public sealed class Track
    {
        public required AudioClip Clip;
        public float Volume = 0.5f;
    }
}
