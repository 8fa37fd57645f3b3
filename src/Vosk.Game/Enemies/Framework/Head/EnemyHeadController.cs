/*
 * Reacts to the enemy's events by choosing the shared state, and turns the head's look each frame.
 * A sighting becomes a chase, a scare or a sneak in VisionTriggered, which then sets the target
 * that ChooseLook reads. The master computes the look and streams it, and guests turn towards the
 * last one received. Spawning, pain and death are passed on to the visual, the animation system
 * and the effects.
 */
namespace Vosk.Game;

/// <summary>The biting head, which lives in the generic states: this chooses how it hunts and where it looks.</summary>
public sealed class EnemyHeadController : Script, IStreamed
{
    private const float NoScareDistance = 7f;
    private const float ScareFromBehindChance = 0.3f;

    public required EnemyHeadVisual Visual;
    public required EnemyHeadAnimationSystem AnimationSystem;

    /// <summary>Its rotation is the direction in which the head looks.</summary>
    public required Node LookAtTransform;
    public required Node HairParent;
    public required List<Node> DeathParticles;
    public required Sound DeathSound;

    private Enemy Enemy = null!;
    private List<EnemyHeadHair> Hairs = [];
    private Quaternion RotationTarget = Quaternion.Identity;
    /// <summary>
    /// Degrees between the shown look and the streamed one when the last stream arrived. It sets
    /// the guests' turning speed.
    /// </summary>
    private float RotationDistance;

    protected override void OnCreate()
    {
        Enemy = FindAbove<Enemy>();
        Hairs = HairParent.FindAll<EnemyHeadHair>(includeInactive: true);
    }

    protected override void OnFrame()
    {
        if (Enemy.IsPursuing)
        {
            EnemyEffects.PullEyes(Node, Enemy);
        }

        // After a teleport the hair is put straight onto its targets, or it would trail across the
        // distance jumped.
        if (Enemy.TeleportedTimer > 0f)
        {
            foreach (var hair in Hairs)
            {
                hair.Node.Position = hair.Target.Position;
            }
        }

        if (!Enemy.MasterClient)
        {
            // Spreads the turn over one stream interval. A gap of 30 degrees at 10 streams per
            // second gives 300 degrees per second, which closes it in a tenth of a second, about
            // when the next look arrives.
            var step = RotationDistance * Network.StreamsPerSecond * Time.Delta;
            LookAtTransform.Rotation = Calc.RotateTowards(LookAtTransform.Rotation, RotationTarget, step);
            return;
        }

        LookAtTransform.Rotation = ChooseLook();
        if (Enemy.CurrentState == EnemyState.Despawn)
        {
            Enemy.Rigidbody.DisableFollow(0.1f, 1f);
        }
    }

    public void OnStream(StateStream stream)
    {
        RotationTarget = stream.Pass(LookAtTransform.Rotation);

        // Measured from the look itself: on a guest the hub keeps facing the way it came out.
        RotationDistance = Quaternion.Angle(LookAtTransform.Rotation, RotationTarget);
    }

    public void OnSpawn()
    {
        // Placing comes first, so that the visual then snaps to the new position and not to the
        // old one.
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            KelmFunc.EnemySpawn(Enemy);
        }

        Visual.Spawn();
        if (AnimationSystem.IsLive)
        {
            AnimationSystem.OnSpawn();
        }
    }

    public void VisionTriggered()
    {
        // An ignored sighting leaves the target alone too, so a chase isn't diverted to another
        // player who comes into view.
        if (Enemy.DisableChaseTimer > 0f || Enemy.CurrentState is EnemyState.Chase or EnemyState.LookUnder)
        {
            return;
        }

        var vision = Enemy.Vision;
        if (Enemy.CurrentState == EnemyState.ChaseSlow)
        {
            Enemy.CurrentState = EnemyState.Chase;
        }
        else if (!vision.onVisionTriggeredCulled || vision.onVisionTriggeredNear)
        {
            // From 7 units on, the head skips the scare and chases at once: a player at 9 gives
            // Chase, one at 4 gives ChaseBegin. The flag is only ever raised here, so a near
            // sighting doesn't clear it.
            var far = vision.onVisionTriggeredDistance >= NoScareDistance;
            Enemy.CurrentState = far ? EnemyState.Chase : EnemyState.ChaseBegin;
            Enemy.StateChase.ChaseCanReach |= far;
        }
        else if (Enemy.CurrentState != EnemyState.Sneak)
        {
            Enemy.CurrentState = Random.Chance(ScareFromBehindChance) ? EnemyState.ChaseBegin : EnemyState.Sneak;
        }

        Enemy.SetTarget(vision.onVisionTriggeredPlayer);
    }

    public void OnHurt() => AnimationSystem.Hurt.Play(Enemy.Rigidbody.Node.Position);

    public void OnDeath()
    {
        foreach (var effect in DeathParticles)
        {
            // It may still be on from the last death.
            effect.Active = false;
            effect.Active = true;
        }

        EnemyEffects.Shake(Node.Position, 5f, 5f);
        DeathSound.Play(Node.Position);
        Enemy.EnemyParent.Despawn();
    }

    public void OnStunnedEnd() => Enemy.CurrentState = EnemyState.Roaming;

    /// <summary>
    /// An obstacle being attacked comes before anything the state asks for. Otherwise the state
    /// decides, and a chase without a target or with its vision time spent falls through to the
    /// last case.
    /// </summary>
    private Quaternion ChooseLook()
    {
        var obstacle = Enemy.AttackStuckPhysObject.TargetObject;
        if (obstacle != null)
        {
            var check = obstacle.Get<RoomVolumeCheck>();
            // CheckPosition is an offset in the object's own axes, so it is turned into world axes
            // before it is added.
            return Facing(
                check != null
                    ? check.Node.Position + check.Node.ToWorldDirection(check.CheckPosition)
                    : obstacle.centerPoint
            );
        }

        var velocity = Enemy.NavMeshAgent.AgentVelocity;
        var target = Enemy.TargetPlayerAvatar;
        // In a chase the look leans a quarter of the way towards the movement: with the player at
        // 0 degrees and the path at 40, it is about 10. Standing still gives no direction to
        // blend, hence the check. In the last case, a speed of 0.1 or less keeps the present look,
        // so the head doesn't jitter when it stops.
        return Enemy.CurrentState switch
        {
            EnemyState.ChaseBegin when target != null => Facing(target),
            EnemyState.Chase when target != null && Enemy.StateChase.VisionTimer > 0f => velocity.IsNearZero
                ? Facing(target)
                : Calc.Lerp(Facing(target), Quaternion.Look(velocity), 0.25f),
            EnemyState.LookUnder => Facing(Enemy.StateChase.SawPlayerHidePosition).Heading,
            _ => velocity.Length() > 0.1f ? Quaternion.Look(velocity).Heading : LookAtTransform.Rotation,
        };
    }

    private Quaternion Facing(PlayerAvatar player) => Facing(player.PlayerVisionTarget.VisionTransform.Position);

    private Quaternion Facing(Vector3 point) => Quaternion.Look(point - LookAtTransform.Position);
}
