/*
 * Listen looks each frame for an enemy in view within DistanceMax, and on a sighting plays a
 * random stinger, shakes the camera and fades the level's music. It then sets two timers: one
 * spaces the stingers, the other backs Active, which MusicManager polls to duck the tension loop.
 */
namespace Vosk.Game;

/// <summary>The jolt of seeing an enemy close by. Its cooldown only runs while none is in sight.</summary>
public sealed class MusicEnemySighting : EnemyMusicLayer
{
    public required AudioClip[] Sounds;
    public required float Cooldown;
    public required float DistanceMax;
    public required float ActiveTime;

    private float CooldownTimer;
    private float ActiveTimer;

    /// <summary>Whether a stinger counts as sounding.</summary>
    public bool Active => ActiveTimer > 0f;

    protected override string Purpose => "sighting stinger";

    protected override void Listen()
    {
        if (!SeesEnemy())
        {
            // With a cooldown above zero, an enemy that stays in view sounds one stinger only,
            // since the timer waits until none is seen.
            Countdown.Run(ref CooldownTimer);
        }
        else if (!Active && CooldownTimer <= 0f)
        {
            LevelMusic.Interrupt(LevelMusic.ThreatFadeSpeed);
            KelmFunc.CameraShakeImpact(2f, 0.1f);
            KelmFunc.CameraShake(2f, 1f);
            Source.PlayClip(Random.Pick(Sounds), Source.Volume);
            CooldownTimer = Cooldown;
            ActiveTimer = ActiveTime;
        }

        // Unlike the cooldown, this runs down whether or not an enemy is in sight.
        Countdown.Run(ref ActiveTimer);
    }

    private bool SeesEnemy()
    {
        foreach (var parent in EnemyDirector.instance.enemiesSpawned)
        {
            if (IsOut(parent) && parent.Enemy.SightingStinger && HasSenses(parent) && IsSeen(parent.Enemy))
            {
                return true;
            }
        }

        return false;
    }

    private bool IsSeen(Enemy enemy) =>
        enemy.PlayerDistance.PlayerDistanceLocal <= DistanceMax
        && enemy.OnScreen.OnScreenLocal
        && enemy.TeleportedTimer <= 0f
        && enemy.CurrentState != EnemyState.Spawn;
}
