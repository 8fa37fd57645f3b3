/*
 * Turns noises, touches and grabs into the aim data and state changes that the rest of the class
 * runs on. OnInvestigate passes a noise through HearsNoise and on to Investigate, while the touch
 * and grab hooks go through FeelPlayer straight to Aim. Both paths work only on the master or in
 * singleplayer, and both fill investigatePoint, the tracking fields and shootFast before they
 * switch state, because the aiming and shooting code reads them.
 */
namespace Vosk.Game;

// What the template binds to the framework's events. It has no eyes: it hears and it feels.
public sealed partial class EnemyHunter
{
    private const float Settled = 1.5f;

    /// <summary>
    /// Both senses stay off until more than 1.5 seconds have passed since a stun.
    /// </summary>
    private bool Settles => Body.timeSinceStun > Settled;

    public void OnSpawn()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer() && KelmFunc.EnemySpawn(enemy))
        {
            UpdateState(State.Spawn);
        }
    }

    public void OnInvestigate()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer() || !Settles)
        {
            return;
        }

        var noise = enemy.StateInvestigate.onInvestigateTriggeredPosition;
        if (!HearsNoise(noise))
        {
            return;
        }

        investigatePoint = noise;
        // A noise nearer than 4 units makes for a hasty shot: StateAim then waits a fixed half
        // second, the springs turn faster and Shoot sweeps a wider sphere.
        shootFast = Vector3.Distance(Node.Position, noise) < 4f;
        InvestigateTransformGet();
        SendInvestigationPoint();
        UpdateState(State.Investigate);
    }

    /// <summary>
    /// Whether a noise turns it. While it walks off, only a noise after three close ones in quick succession
    /// calls it back; each close one counts toward that.
    /// </summary>
    private bool HearsNoise(Vector3 noise)
    {
        switch (currentState)
        {
            case State.Idle or State.Roam or State.InvestigateWalk:
                return true;
            case State.ShootEnd:
                // StateShootEnd has already counted the shot, so with a maximum of four a noise is
                // heeded after shots one to three and ignored after the fourth.
                return shotsFired < shotsFiredMax;
            case State.Leave:
                // The count is tested before it grows, so three close noises only arm it and the
                // fourth, at whatever distance, turns it.
                if (leaveInterruptCounter >= 3)
                {
                    return true;
                }

                if (Vector3.Distance(Node.Position, noise) < 5f)
                {
                    leaveInterruptCounter++;
                    // Each close noise renews the three seconds; once they run out,
                    // LeaveInterruptLogic drops the count to zero.
                    leaveInterruptTimer = 3f;
                }

                return false;
            default:
                return false;
        }
    }

    /// <summary>A player standing at the heard point, or tumbling there, is tracked as he moves.</summary>
    private void InvestigateTransformGet()
    {
        // The flag is what AimLogic tests first, so an old transform left in the field does no
        // harm when nobody is found. With several players in reach, the last one in the loop is
        // kept.
        investigatePointHasTransform = false;
        foreach (var collider in Physics.OverlapSphere(investigatePoint, 1.5f, SweepMask))
        {
            var node = collider.Node;
            var player =
                node.Tag == Tags.Player
                    ? node.FindAbove<PlayerController>()?.playerAvatarScript ?? node.FindAbove<PlayerAvatar>()
                    : node.FindAbove<PlayerTumble>()?.playerAvatar;
            if (player != null)
            {
                investigatePointHasTransform = true;
                investigatePointTransform = player.PlayerVisionTarget.VisionTransform;
            }
        }
    }

    public void OnTouchPlayer() => FeelPlayer(Body.onTouchPlayerAvatar, null);

    public void OnGrabbed() => FeelPlayer(Body.onGrabbedPlayerAvatar, null);

    public void OnTouchPlayerGrabbedObject() =>
        FeelPlayer(Body.onTouchPlayerGrabbedObjectAvatar, Body.onTouchPlayerGrabbedObjectPosition);

    /// <summary>Touched, bumped with a held thing or picked up, it aims straight at that player, quickly.</summary>
    private void FeelPlayer(PlayerAvatar? player, Vector3? at)
    {
        // An aim or a shot already under way is not restarted by another touch.
        var feels =
            currentState
            is State.Idle
                or State.Roam
                or State.InvestigateWalk
                or State.ShootEnd
                or State.LeaveStart
                or State.Leave;
        if (!KelmFunc.IsMasterClientOrSingleplayer() || !Settles || !feels || player == null)
        {
            return;
        }

        shootFast = true;
        var eyes = player.PlayerVisionTarget.VisionTransform;
        // A held object's contact point is only where the aim begins; with a transform set,
        // AimLogic eases the mark from there toward the player's eyes.
        investigatePoint = at ?? eyes.Position;
        investigatePointHasTransform = true;
        investigatePointTransform = eyes;
        SendInvestigationPoint();
        UpdateState(State.Aim);
    }

    private void SendInvestigationPoint()
    {
        if (KelmFunc.IsMultiplayer())
        {
            Network.Call(To.Others, UpdateInvestigationPoint, investigatePoint);
        }
    }

    public void OnHurt()
    {
        soundHurt.Play(enemy.CenterTransform.Position);
        SwitchFrom(State.Leave, State.Idle);
    }

    public void OnDeath()
    {
        soundDeath.Play(enemy.CenterTransform.Position);
        foreach (var effect in deathEffects)
        {
            effect.Play();
        }

        EnemyEffects.Shake(Node.Position, 3f, 3f, near: 3f, far: 10f, impactTime: 0.05f);
        enemy.EnemyParent.Despawn();
    }
}
