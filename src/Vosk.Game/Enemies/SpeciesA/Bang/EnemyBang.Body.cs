/*
 * Poses the Bang and gives it its voice. The facing, the head and the jaw each set a target
 * rotation that a spring then follows, while the waddle eases a local offset. The master alone
 * decides when a line or the fuse's warning is due and calls it on all peers. Each peer then
 * measures the loudness of its own audio sources and opens the jaw by it, so the jaw needs no
 * network traffic.
 */
namespace Vosk.Game;

// The Bang's facing, its sprung head, its waddle, and its voice with the jaw that moves to it.
public sealed partial class EnemyBang
{
    private const float TurnBelowSpeed = 0.1f;
    /// <summary>
    /// In degrees to either side of the way the head's rest node faces.
    /// </summary>
    private const float HeadLookLimit = 90f;
    private const float WaddleReach = 2f;

    public required SpringQuaternion horizontalRotationSpring;
    public required Node rotationTransform;
    public required SpringQuaternion headLookAtSpring;
    public required Node headLookAtTarget;
    public required Node headLookAtSource;
    public required Node moveOffsetTransform;
    /// <summary>
    /// Kept from frame to frame: when no case sets a new heading, the spring goes on towards the
    /// last one.
    /// </summary>
    public Quaternion horizontalRotationTarget = Quaternion.Identity;
    public Vector3 moveOffsetPosition;
    /// <summary>
    /// The waddle lasts while this runs; moveOffsetSetTimer is the time to the next lean within it.
    /// </summary>
    public float moveOffsetTimer;
    public float moveOffsetSetTimer;

    /// <summary>Its voice lines play here, and the stun loop on its own; their loudness moves the jaw.</summary>
    public required AudioSource talkSource;
    public required AudioSource stunLoopSource;
    public Sound[] talkSoundsTest = [];
    public required SpringQuaternion talkTopSpring;
    public required SpringQuaternion talkBottomSpring;
    public required Node talkTopSource;
    public required Node talkTopTarget;
    public required Node talkBottomSource;
    public required Node talkBottomTarget;

    public float talkBreakerIdleTimeMin = 5f;
    public float talkBreakerIdleTimeMax = 20f;
    public float talkBreakerAttackTimeMin = 2f;
    public float talkBreakerAttackTimeMax = 5f;
    public float talkBreakerTimer;

    /// <summary>True while this fuse's warning is still to come.</summary>
    public bool explosionTell;
    public float explosionTellThreshold = 0.95f;

    /// <summary>From here on the fuse sparks.</summary>
    public float explosionTellFuseThreshold = 0.9f;
    public float talkClipTimer;
    public float talkClipLoudness;
    public int talkClipSampleDataLength = 1024;
    /// <summary>
    /// Must hold at least talkClipSampleDataLength samples before a source plays, or taking the
    /// span in Probe throws.
    /// </summary>
    public float[] talkClipSampleData = [];

    private void RotationLogic(EnemyBangDirector director)
    {
        var velocity = Body.velocity;
        var moving = velocity.Length() >= TurnBelowSpeed;
        switch (currentState)
        {
            case State.FuseDelay or State.Fuse or State.Move or State.MoveUnder or State.MoveOver or State.MoveBack:
                // Walking, it faces where it goes. Standing, its velocity gives no usable
                // direction, so it turns to the point under attack.
                if (moving)
                {
                    FaceAlong(velocity);
                }
                else
                {
                    Face(AttackVisionPositionGet());
                }

                break;
            // Only the master's director moves its centre; elsewhere the unit keeps the way it faced on arrival.
            case State.Idle when KelmFunc.IsMasterClientOrSingleplayer():
                Face(director.Node.Position);
                break;
            case State.Spawn or State.Roam or State.Stun or State.Despawn when velocity.Length() > TurnBelowSpeed:
                FaceAlong(velocity);
                break;
        }

        rotationTransform.Rotation = KelmFunc.SpringQuaternionGet(horizontalRotationSpring, horizontalRotationTarget);
    }

    private void Face(Vector3 point)
    {
        // This close, the direction is mostly noise, so the old heading stays.
        if (Vector3.Distance(point, Body.Node.Position) > 0.1f)
        {
            FaceAlong(point - Body.Node.Position);
        }
    }

    private void FaceAlong(Vector3 direction)
    {
        var flat = direction.Flat;
        // A point straight above or below leaves nothing once the height is dropped, and a zero
        // vector has no heading to look along.
        if (!flat.IsNearZero)
        {
            horizontalRotationTarget = Quaternion.Look(flat);
        }
    }

    private void HeadLogic(EnemyBangDirector director)
    {
        var target = headLookAtTarget.Rotation;
        if (IsAttacking)
        {
            var toward = director.attackVisionPosition - headLookAtTarget.Position;
            // Keeps the head from turning right round: a player straight behind, at 180 degrees,
            // is followed only to 90.
            var clamped = KelmFunc.ClampDirection(toward, headLookAtTarget.Forward, HeadLookLimit);
            if (!clamped.IsNearZero)
            {
                target = Quaternion.Look(clamped);
            }
        }

        headLookAtSource.Rotation = KelmFunc.SpringQuaternionGet(headLookAtSpring, target);
    }

    private void MoveOffsetLogic()
    {
        // Set again each frame while there is still far to go, so the waddle dies out 0.2 s after
        // the enemy gets close.
        if (IsAttacking && WaddleDistance() > WaddleReach)
        {
            moveOffsetTimer = 0.2f;
        }

        // Roaming works the other way round: it sways once it is near its target, and only the
        // master tests this.
        if (
            currentState == State.Roam
            && KelmFunc.IsMasterClientOrSingleplayer()
            && Vector3.Distance(BodyPosition, TargetPoint(Director)) < WaddleReach
        )
        {
            moveOffsetTimer = 0.2f;
        }

        if (moveOffsetTimer > 0f)
        {
            moveOffsetTimer -= Time.Delta;
            // A jump drops the lean at once, even if the timer was renewed just above, and the
            // offset eases back to the middle.
            if (enemy.IsJumping)
            {
                moveOffsetTimer = 0f;
                moveOffsetPosition = Vector3.Zero;
            }
            else if (moveOffsetTimer <= 0f)
            {
                moveOffsetPosition = Vector3.Zero;
            }
            else if (Countdown.Elapsed(ref moveOffsetSetTimer))
            {
                var lean = Random.InsideUnitSphere.Normalized;
                // Flattening shortens a steep direction: one that points 60 degrees up keeps half
                // its length, so a factor of 0.8 gives a lean of 0.4.
                moveOffsetPosition = lean.Flat * Random.Range(0.5f, 1f);
                moveOffsetSetTimer = Random.Range(0.5f, 2f);
            }
        }

        moveOffsetTransform.LocalPosition = Calc.Lerp(
            moveOffsetTransform.LocalPosition,
            moveOffsetPosition,
            Calc.Clamp01(5f * Time.Delta)
        );
    }

    /// <summary>
    /// How far it still has to go to the player: on the master from his spot; elsewhere, where only the point the group
    /// looks at arrives, across the floor to that point.
    /// </summary>
    private float WaddleDistance() =>
        KelmFunc.IsMasterClientOrSingleplayer()
            ? Vector3.Distance(BodyPosition, AttackPositionGet())
            : (AttackVisionPositionGet() - BodyPosition).Flat.Length();

    private void VoiceLogic()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Breakers();
            Warning();
        }

        // Must come before the jaw targets, which use its result. A loudness of 0.2 lifts the
        // upper jaw by 9 degrees and drops the lower by 18.
        Loudness();
        talkTopTarget.LocalRotation = Quaternion.Euler(talkClipLoudness * -45f, 0f, 0f);
        talkBottomTarget.LocalRotation = Quaternion.Euler(talkClipLoudness * 90f, 0f, 0f);
        talkTopSource.LocalRotation = KelmFunc.SpringQuaternionGet(talkTopSpring, talkTopTarget.LocalRotation);
        talkBottomSource.LocalRotation = KelmFunc.SpringQuaternionGet(talkBottomSpring, talkBottomTarget.LocalRotation);
    }

    /// <summary>Now and then it mutters while it waits, and taunts while it attacks, until its warning has come.</summary>
    private void Breakers()
    {
        // After the warning it stays quiet until the fuse is out, when Warning arms the flag
        // again.
        if (!explosionTell)
        {
            return;
        }

        if (enemy.IsJumping)
        {
            // The timer stands still in a jump and keeps at least two seconds, so no line comes
            // right on landing.
            talkBreakerTimer = MathF.Max(talkBreakerTimer, 2f);
        }
        else if (IsAttacking)
        {
            // Cuts down a long wait left over from idling: with the default times, 18 s becomes 5
            // s as the attack starts.
            talkBreakerTimer = MathF.Min(talkBreakerTimer, talkBreakerAttackTimeMax);
            if (Countdown.Elapsed(ref talkBreakerTimer))
            {
                talkBreakerTimer = Random.Range(talkBreakerAttackTimeMin, talkBreakerAttackTimeMax);
                Network.Call(To.All, TalkBreakerRPC, false);
            }
        }
        else if (currentState is State.Idle or State.Roam)
        {
            if (Countdown.Elapsed(ref talkBreakerTimer))
            {
                talkBreakerTimer = Random.Range(talkBreakerIdleTimeMin, talkBreakerIdleTimeMax);
                Network.Call(To.All, TalkBreakerRPC, true);
            }
        }
        else
        {
            // In the remaining states it says nothing, and at least two seconds pass after them
            // before the next line.
            talkBreakerTimer = MathF.Max(talkBreakerTimer, 2f);
        }
    }

    /// <summary>Once a lit fuse has nearly burnt down, it warns whoever is near, once.</summary>
    private void Warning()
    {
        // An unlit fuse arms the warning, so each lighting can bring one. Clearing the flag as it
        // is sent keeps the following frames from repeating it.
        if (!fuseActive)
        {
            explosionTell = true;
        }
        else if (explosionTell && fuseLerp >= explosionTellThreshold)
        {
            explosionTell = false;
            Network.Call(To.All, ExplosionTellRPC);
        }
    }

    private void Loudness()
    {
        // Limits how often the audio is read. At 60 frames a second a frame outlasts the 0.01 s,
        // so it is read about every frame.
        if (!Countdown.Elapsed(ref talkClipTimer))
        {
            return;
        }

        talkClipTimer = 0.01f;
        // With both sources silent this zero stands, and the jaw closes.
        talkClipLoudness = 0f;
        if (Probe(talkSource) is { } talk)
        {
            // The mean size of a sample: a sum of 256 over 1024 samples gives 0.25.
            talkClipLoudness = talk / talkClipSampleDataLength;
        }

        if (Probe(stunLoopSource) is { } stun)
        {
            talkClipLoudness = (talkClipLoudness + stun) / talkClipSampleDataLength;
        }
    }

    /// <summary>The summed size of the samples that a source plays now, or null when it plays nothing.</summary>
    private float? Probe(AudioSource source)
    {
        if (source.Clip is not { } clip || !source.IsPlaying)
        {
            return null;
        }

        var samples = talkClipSampleData.AsSpan(0, talkClipSampleDataLength);
        // Reads from the point the source has reached, so the jaw follows what is heard now.
        clip.GetData(samples, source.TimeSamples);
        var sum = 0f;
        foreach (var sample in samples)
        {
            // Sound swings to both sides of zero: without the absolute value, 0.5 and -0.5 would
            // cancel out instead of adding up to 1.
            sum += MathF.Abs(sample);
        }

        return sum;
    }

    /// <summary>
    /// The master passes on only the kind of line, and each peer plays it from its own copy of the
    /// enemy.
    /// </summary>
    [Remote(From.Master)]
    private void TalkBreakerRPC(bool idle) =>
        (idle ? anim.soundIdleBreaker : anim.soundAttackBreaker).Play(enemy.CenterTransform.Position);

    [Remote(From.Master)]
    private void ExplosionTellRPC()
    {
        anim.stunLoopPauseTimer = 2f;
        anim.soundExplosionTell.Play(enemy.CenterTransform.Position);
    }
}
