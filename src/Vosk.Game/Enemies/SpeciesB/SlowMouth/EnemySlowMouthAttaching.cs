/*
 * Steers the flying mouth from launch to its end, frame by frame, for as long as isActive holds.
 * SetTarget picks the face transform to chase, OnStart records the jaws' rest poses and calls
 * GoTime, and OnFrame then turns, scales and moves the node until it lands or gives up. Landing
 * goes through AttachToPlayer, which spawns the worn jaws and calls Despawn; giving up goes
 * through Detach. Only the master or a singleplayer game writes the controller's state here, while
 * other peers read it to choose between the two.
 */
namespace Vosk.Game;

/// <summary>
/// The mouth launched at a face. Every peer flies its own; the master's decides the landing, the others land when
/// the master's state moves on. On landing it leaves a mouth on the face, seen from inside by the victim and on his
/// head by everyone else.
/// </summary>
public sealed class EnemySlowMouthAttaching : Script
{
    public EnemySlowMouth? enemySlowMouth;
    public PlayerAvatar? targetPlayerAvatar;
    public required Node tentaclesTransform;
    public required List<Node> eyeTransforms;
    public required Node topJaw;
    public required Node bottomJaw;
    public required Node particleTransform;
    public required Template topJawPrefab;
    public required Template bottomJawPrefab;
    public required Template localPlayerJaw;
    public required Sound soundAttachVO;
    public required Sound soundAttach;

    /// <summary>
    /// Filled by SetTarget. If it is null or destroyed while the mouth is active, OnFrame detaches.
    /// </summary>
    public Node? targetTransform;
    public SpringQuaternion springQuaternion = new() { damping = 0.5f, speed = 20f };
    public SpringFloat springFloatScale = new() { damping = 0.5f, speed = 20f };
    public float targetScale = 1f;
    public bool isActive;
    public Quaternion startRotationTopJaw;
    public Quaternion startRotationBottomJaw;
    public List<ParticleSystem> particleSystems = [];

    private bool VictimIsLocal => targetPlayerAvatar != null && targetPlayerAvatar.isLocal;

    protected override void OnStart()
    {
        startRotationTopJaw = topJaw.LocalRotation;
        startRotationBottomJaw = bottomJaw.LocalRotation;
        // Gathered before GoTime, which plays them. Inactive systems are included, so the list
        // also holds those that are switched off at launch.
        particleSystems = particleTransform.FindAll<ParticleSystem>(includeInactive: true);
        GoTime();
    }

    public void SetTarget(PlayerAvatar player)
    {
        targetTransform = KelmFunc.PlayerGetFaceEyeTransform(player);
        targetPlayerAvatar = player;
    }

    public void GoTime()
    {
        foreach (var system in particleSystems)
        {
            system.Play();
        }

        if (VictimIsLocal)
        {
            CameraGlitch.Instance.PlayLong();
        }

        // Looks the face transform up again from the avatar, so filling in targetPlayerAvatar
        // alone is enough to give the flight a destination.
        if (targetPlayerAvatar != null)
        {
            SetTarget(targetPlayerAvatar);
        }

        targetScale = 1f;
        isActive = true;
        // The spring takes over from the scale the node has now, and the starting velocity of 50
        // makes the mouth bulge before it settles towards targetScale.
        springFloatScale.lastPosition = Node.LocalScale.X;
        springFloatScale.springVelocity = 50f;
        EnemyEffects.Shake(Node.Position, 3f, 2f, near: 3f, far: 8f, time: 0.1f, impactTime: 0.1f);
        soundAttachVO.Play(Node.Position);
    }

    protected override void OnFrame()
    {
        if (targetTransform == null || targetTransform.IsDestroyed)
        {
            // Detach clears isActive, so a further frame without a target does not send the
            // controller to Detach a second time.
            if (isActive)
            {
                Detach();
            }

            return;
        }

        if (!isActive)
        {
            return;
        }

        if (targetPlayerAvatar == null || targetPlayerAvatar.IsDestroyed || enemySlowMouth == null)
        {
            Detach();
            return;
        }

        var toward = targetTransform.Position - Node.Position;
        // A vector this short gives no usable direction, so the mouth keeps its last rotation.
        if (toward.Length() > 0.0001f)
        {
            Node.Rotation = KelmFunc.SpringQuaternionGet(springQuaternion, Quaternion.Look(toward));
        }

        Node.LocalScale = new Vector3(KelmFunc.SpringFloatGet(springFloatScale, targetScale));
        var distance = toward.Length();
        // Fast when far, slower when close: 8 units away gives 10 per second, 3 away gives 6, and
        // from 2 inwards it stays at 4, so the approach never stalls.
        var speed = Calc.Clamp(2f * distance, 4f, 10f);
        Node.Position = Calc.MoveTowards(Node.Position, targetTransform.Position, speed * Time.Delta);
        // At 4 units per second the last stretch from 1 to 0.1 takes a little over 0.2 seconds
        // against a still target, which is the time the spring has to swell. The target scale
        // stays at 2.5 even if the face moves away again.
        if (distance < 1f)
        {
            // It swells just before it lands.
            targetScale = 2.5f;
        }

        // Distance does not decide the landing on these peers. They keep chasing while the
        // controller is in Attack, and the first other state ends the flight: a disabled victim or
        // a possessed controller means Detach, anything else means landing.
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            if (enemySlowMouth.currentState != EnemySlowMouth.State.Attack)
            {
                if (targetPlayerAvatar.isDisabled || enemySlowMouth.IsPossessed())
                {
                    Detach();
                }
                else
                {
                    AttachToPlayer();
                }
            }
            else if (VictimIsLocal)
            {
                GameDirector.instance.CameraShake.Shake(4f, 0.1f);
            }

            return;
        }

        if (targetPlayerAvatar.isDisabled || enemySlowMouth.IsPossessed())
        {
            Detach();
            return;
        }

        // The distance was measured before this frame's move, so a mouth that has just come within
        // reach lands on the next frame.
        if (distance < 0.1f)
        {
            AttachToPlayer();
            // Leaving Attack is also the signal the other peers wait for to land their own mouths.
            enemySlowMouth.UpdateState(EnemySlowMouth.State.Attached);
            isActive = false;
            return;
        }

        if (VictimIsLocal)
        {
            CameraAim.Instance.AimTargetSet(Node.Position, 0.2f, 20f, Node, 100);
            CameraZoom.Instance.OverrideZoomSet(30f, 0.1f, 8f, 1f, Node, 50);
        }

        Wriggle();
    }

    private void Wriggle()
    {
        // The poses are computed from the clock and the stored rest rotations, not from the
        // previous frame, so the jaws swing 3 and 10 degrees either way without drifting. Eye
        // width and height run between 1 and 2.
        var t = Time.Now;
        tentaclesTransform.LocalScale = new Vector3(1f + 0.2f * MathF.Sin(40f * t), 1f + 0.1f * MathF.Sin(60f * t), 1f);
        tentaclesTransform.LocalRotation = Quaternion.Euler(0f, 0f, 10f * MathF.Sin(20f * t));
        topJaw.LocalRotation = startRotationTopJaw * Quaternion.Euler(3f * MathF.Sin(60f * t), 0f, 0f);
        bottomJaw.LocalRotation = startRotationBottomJaw * Quaternion.Euler(10f * MathF.Sin(60f * t), 0f, 0f);
        foreach (var eye in eyeTransforms)
        {
            eye.LocalScale = new Vector3(1.5f + 0.5f * MathF.Sin(40f * t), 1.5f + 0.5f * MathF.Sin(60f * t), 1.5f);
        }
    }

    /// <summary>Lands, unless the victim is gone or already wears a mouth.</summary>
    private void AttachToPlayer()
    {
        var victim = targetPlayerAvatar!;
        // Returning here skips Despawn, so no jaws are spawned, no landing sound plays and the
        // node is not destroyed by this call.
        if (victim.isDisabled || victim.Node.Find<EnemySlowMouthPlayerAvatarAttached>() != null)
        {
            isActive = false;
            return;
        }

        SpawnPlayerJaw(victim);
        Despawn();
    }

    private void SpawnPlayerJaw(PlayerAvatar victim)
    {
        if (victim.isLocal)
        {
            var camera = victim.localCameraTransform;
            // The jaws hang from the victim's own camera and so follow his view. The callback
            // hands over the controller, whose state drives the view from then on.
            localPlayerJaw.Spawn(Node.Position, Quaternion.Identity, camera, node =>
            {
                var view = node.Get<EnemySlowMouthCameraVisuals>();
                view.enemySlowMouth = enemySlowMouth;
                view.playerTarget = victim;
                node.LocalPosition = Vector3.Zero;
                node.LocalRotation = Quaternion.Identity;
            });
            return;
        }

        var visuals = victim.playerAvatarVisuals;
        // The bottom jaw has to exist first: the script on the top jaw keeps a reference to it and
        // takes its KelmPuke from it.
        var bottom = bottomJawPrefab.Spawn(Node.Position, Node.Rotation, visuals.attachPointJawBottom);
        var top = topJawPrefab.Spawn(Node.Position, Node.Rotation, visuals.attachPointJawTop, node =>
        {
            var attached = node.Get<EnemySlowMouthPlayerAvatarAttached>();
            attached.jawBot = bottom;
            attached.playerTarget = victim;
            attached.enemySlowMouth = enemySlowMouth;
            attached.kelmPuke = bottom.Find<KelmPuke>();
        });
        // Both jaws were spawned at the flying mouth's pose, so the offset from their attach
        // points is cleared to seat them on the head.
        foreach (var jaw in (Node[])[top, bottom])
        {
            jaw.LocalPosition = Vector3.Zero;
            jaw.LocalRotation = Quaternion.Identity;
        }
    }

    private void Despawn()
    {
        soundAttach.Play(Node.Position);
        ReleaseParticles();
        if (VictimIsLocal)
        {
            GameDirector.instance.CameraImpact.Shake(8f, 0.1f);
            GameDirector.instance.CameraShake.Shake(5f, 0.1f);
            CameraGlitch.Instance.PlayLong();
        }
        else
        {
            EnemyEffects.Shake(Node.Position, 3f, 2f, near: 3f, far: 8f, time: 0.1f, impactTime: 0.1f);
        }

        Node.Destroy();
    }

    /// <summary>The launch fails: the controller comes off again.</summary>
    private void Detach()
    {
        soundAttach.Play(Node.Position);
        ReleaseParticles();
        // Other peers only remove their own copy. The controller may be null, since a missing one
        // is among the reasons OnFrame detaches.
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            enemySlowMouth?.UpdateState(EnemySlowMouth.State.Detach);
        }

        isActive = false;
        Node.Destroy();
    }

    private void ReleaseParticles()
    {
        foreach (var system in particleSystems)
        {
            system.Play();
        }

        // Callers destroy Node straight after this, so the particles are unparented first to
        // outlive it, and get 4 seconds to fade before they are destroyed too.
        particleTransform.SetParent(null);
        particleTransform.Destroy(4f);
    }
}
