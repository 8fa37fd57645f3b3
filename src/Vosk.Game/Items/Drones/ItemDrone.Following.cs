/*
 * Moves an active drone after its target and draws its beam and petals. OnStep first drops the
 * target if it or the drone has been equipped, then, on the master only, teleports when too far
 * away, nudges, pulls and turns the drone. Points on the target, attachPoint and rayHitPosition,
 * are kept in its local space, so they follow it as it moves and turns. GetPlayerTumbleTarget
 * swaps a player target between avatar and tumbling body, and that choice also decides where
 * DrawBeam ends the beam.
 */
namespace Vosk.Game;

public sealed partial class ItemDrone
{
    private const float TeleportDistance = 4f;
    private const int TeleportTries = 10;
    private const float TeleportWait = 0.2f;
    private const float NudgeDistance = 1.5f;
    private const float NudgeInterval = 0.5f;
    private const float StrongestPull = 20f;
    private const float NearTarget = 0.8f;
    private const float PlayerBeamDrop = 0.5f;
    private const float PyramidOpen = -33f;
    private const float TriangleOpen = 45f;

    private static readonly Vector3[] NudgeAxes = [Vector3.Up, Vector3.Down, Vector3.Left, Vector3.Right];

    protected override void OnStep()
    {
        if (!itemActivated)
        {
            return;
        }

        // The target may itself be an item that somebody has just equipped, and then there is
        // nothing left to follow.
        if (magnetTarget != null && magnetActive && magnetTarget.FindAbove<ItemEquippable>() is { isEquipped: true })
        {
            ForceTurnOff();
            DeactivateMagnet();
        }

        if (itemEquippable.isEquipped)
        {
            if (magnetActive)
            {
                ForceTurnOff();
                DeactivateMagnet();
            }

            return;
        }

        // Guests stop here, so forces come from the master alone, though the equip checks above
        // run for everyone. The two flags are read again because those checks may have switched
        // the drone off.
        if (!InPlayScene || KelmFunc.IsNotMasterClient() || !itemActivated || !magnetActive)
        {
            return;
        }

        if (magnetTarget == null)
        {
            DeactivateMagnet();
            return;
        }

        if (Vector3.Distance(Node.Position, magnetTarget.Position) > TeleportDistance)
        {
            FindTeleportSpot();
        }

        // A tumbling player is exempt, so his body may have its collider off without losing the
        // drone.
        if (playerTumbleTarget == null && (!magnetTarget.IsLive || magnetTarget.Get<Collider>() is { Enabled: false }))
        {
            DeactivateMagnet();
            return;
        }

        physGrabObject.OverrideMaterial(physicMaterialSlippery);
        Nudge();
        Pull();
        // Only a tumble target can get this far without being live, since the test above has
        // already returned for the others.
        if (!magnetTarget.IsLive)
        {
            DeactivateMagnet();
        }

        // The drone faces the point that was hit, while Pull draws it to attachPoint, which may
        // lie elsewhere.
        var aim = attachPointFound ? magnetTarget.ToWorldPoint(rayHitPosition) : magnetTarget.Position;
        KelmFunc.PhysLookAtPositionWithForce(rb, Node, aim, 1f);
    }

    /// <summary>
    /// Every half second, a drone more than 1.5 away gets a sideways kick that can work it loose
    /// from an obstacle. The cross product makes the push perpendicular to the line to the target.
    /// With an offset of 2 straight to the right, the up axis gives a push of length 2, cut to 1,
    /// while left or right gives zero and no kick that round.
    /// </summary>
    private void Nudge()
    {
        if (randomNudgeTimer > 0f)
        {
            randomNudgeTimer -= Time.Step;
            return;
        }

        if (Vector3.Distance(Node.Position, magnetTarget!.Position) > NudgeDistance)
        {
            var axis = NudgeAxes[Random.Range(0, NudgeAxes.Length)];
            var push = Vector3.Cross(Node.Position - magnetTarget.Position, axis);
            if (push.LengthSquared() >= 1e-10f)
            {
                push = push.Normalized;
                rb.AddForce(push, ForceMode.Impulse);
                rb.AddTorque(push * 10f, ForceMode.Impulse);
            }
        }

        randomNudgeTimer = NudgeInterval;
    }

    private void Pull()
    {
        Vector3 force;
        if (attachPointFound)
        {
            var goal = magnetTarget!.ToWorldPoint(attachPoint);
            // A damped spring: the pull grows with the distance and the drone's own velocity is
            // taken off, so it settles instead of swinging. The cap below shortens the force but
            // keeps its direction.
            force = springConstant * (goal - Node.Position) - dampingCoefficient * rb.Velocity;
            if (force.LengthSquared() > StrongestPull * StrongestPull)
            {
                force = force.Normalized * StrongestPull;
            }
        }
        else
        {
            var delta = magnetTarget!.Position - Node.Position;
            // Without an attach point the pull is a steady 3 at any distance over 0.8. Nearer than
            // that it only brakes, so the drone is not driven into the target's centre.
            force = delta.Length() > NearTarget ? delta.Normalized * 3f : -0.9f * rb.Velocity;
        }

        rb.AddForce(force);
    }

    /// <summary>On the master, when the drone has fallen far behind, moves it next to its target if a spot is free.</summary>
    public void FindTeleportSpot()
    {
        if (!magnetActive || magnetTarget == null)
        {
            return;
        }

        // The wait runs down only in calls that get this far, which OnStep makes while the drone
        // is out of range.
        if (teleportSpotTimer > 0f)
        {
            teleportSpotTimer -= Time.Step;
            return;
        }

        if (magnetTarget.FindAbove<ItemEquippable>() is { isEquipped: true })
        {
            return;
        }

        var target = magnetTarget.Position;
        var targetBody = magnetTarget.FindAbove<Body>();
        var mask = KelmFunc.LayerMaskGetVisionObstruct();
        for (var attempt = 0; attempt < TeleportTries; attempt++)
        {
            var spot = target + new Vector3(Random.Range(-1f, 1f), Random.Range(-1f, 1f), Random.Range(-1f, 1f));
            // The spot lies up to 1 away on each axis, so at most about 1.73 in all. The ray stops
            // 0.2 short of the target's centre and never has a negative length.
            var reach = MathF.Max(0f, Vector3.Distance(spot, target) - 0.2f);
            if (IsBlocked(spot, target, reach, targetBody, mask) || IsCrowded(spot, mask))
            {
                continue;
            }

            // Needs the old position, so it comes before the move.
            TeleportEffect(Node.Position, spot);
            if (KelmFunc.IsMultiplayer())
            {
                Get<PoseSynchronizer>().Teleport(spot, Node.Rotation);
            }
            else
            {
                Node.Position = spot;
            }

            break;
        }

        // Set even when all ten tries failed, so that a walled-in target does not cost ten sets of
        // queries each step.
        teleportSpotTimer = TeleportWait;
    }

    /// <summary>
    /// Hits on the target's own body or on the drone itself do not count as being in the way.
    /// </summary>
    private bool IsBlocked(Vector3 spot, Vector3 target, float reach, Body? targetBody, LayerMask mask)
    {
        foreach (var hit in Physics.RaycastAll(spot, target - spot, reach, mask))
        {
            if (hit.Node.FindAbove<Body>() != targetBody && !hit.Node.IsWithin(Node))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Unlike the ray test this makes no exceptions, so a spot that overlaps the target is refused
    /// too.
    /// </summary>
    private bool IsCrowded(Vector3 spot, LayerMask mask) =>
        Physics.OverlapBox(spot, new Vector3(0.2f), Node.Rotation, mask).Count > 0;

    /// <summary>Follows a target player onto his tumbling body and back when he gets up.</summary>
    public void GetPlayerTumbleTarget()
    {
        if (magnetTarget == null)
        {
            return;
        }

        // Each change-over clears the field it came from. A player who has got up is no longer
        // tumbling, so the second test does not send him straight back.
        if (playerTumbleTarget != null && !playerTumbleTarget.playerAvatar.isTumbling)
        {
            var avatar = playerTumbleTarget.playerAvatar;
            (playerAvatarTarget, targetIsPlayer, targetIsLocalPlayer) = (avatar, true, avatar.isLocal);
            ActivateMagnet();
            playerTumbleTarget = null;
            var vision = avatar.PlayerVisionTarget.VisionTransform;
            NewRayHitPoint(vision.Position, avatar.View.Id, PlayerCollider, vision);
        }

        if (playerAvatarTarget is { isTumbling: true } tumbling)
        {
            playerTumbleTarget = tumbling.tumble;
            (targetIsPlayer, targetIsLocalPlayer) = (false, false);
            (magnetTarget, magnetTargetPhysGrabObject) = (tumbling.tumble.Node, tumbling.tumble.physGrabObject);
            playerAvatarTarget = null;
            attachPoint = rayHitPosition;
            ActivateMagnet();
        }
    }

    private void DrawBeam()
    {
        var start = lineStartPoint.Position;
        // Covers a share of the remaining gap each frame: a fifth at 0.02 seconds, and the whole
        // of it from 0.1 seconds up.
        var ease = Calc.Clamp01(10f * Time.Delta);
        if (targetIsPlayer || rayHitPosition.LengthSquared() < 1e-10f)
        {
            animatedRayHitPosition += (rayHitPosition - animatedRayHitPosition) * ease;
            if (!targetIsPlayer)
            {
                // With no grab object nothing is drawn, and the beam then hides itself.
                if (magnetTargetPhysGrabObject != null)
                {
                    lineBetweenTwoPoints.DrawLine(start, magnetTargetPhysGrabObject.midPoint);
                }

                return;
            }

            // The beam ends half a unit below the camera or target, but not for a tumbling player.
            var drop = playerAvatarTarget is { isTumbling: true } ? Vector3.Zero : Vector3.Down * PlayerBeamDrop;
            var end = targetIsLocalPlayer ? Camera.Main.Node.Position : magnetTarget!.Position;
            lineBetweenTwoPoints.DrawLine(start, end + drop);
        }
        else if (playerTumbleTarget is { playerAvatar.isLocal: true })
        {
            lineBetweenTwoPoints.DrawLine(start, Camera.Main.Node.Position + Vector3.Down * PlayerBeamDrop);
        }
        else
        {
            // Eased in the target's local space, so the end glides to a new hit point yet stays
            // fixed to a moving target.
            animatedRayHitPosition += (rayHitPosition - animatedRayHitPosition) * ease;
            lineBetweenTwoPoints.DrawLine(start, magnetTarget!.ToWorldPoint(animatedRayHitPosition));
        }
    }

    /// <summary>Opens the petals while the drone is on, with a wobble that quickens once it holds on.</summary>
    public void AnimateDrone()
    {
        if (itemActivated)
        {
            // Takes a tenth of a second from 0 to 1. A start below 0 acts as a delay, because the
            // angles treat it as 0.
            lerpAnimationProgress += 10f * Time.Delta;
            if (lerpAnimationProgress > 1f)
            {
                (lerpAnimationProgress, animationOpen) = (1f, true);
            }

            var wobble = magnetActive ? 60f : 15f;
            var progress = MathF.Max(lerpAnimationProgress, 0f);
            var open = lerpAnimationProgress >= 1f;
            var pyramid = open ? PyramidOpen + 5f * MathF.Sin(wobble * Time.Now) : PyramidOpen * progress;
            var triangle = open ? TriangleOpen + 10f * MathF.Sin(wobble * Time.Now / 3f) : TriangleOpen * progress;
            Turn(pyramid, triangle);
        }
        else if (!magnetActive && animationOpen)
        {
            // Counts up from 0 again, so whoever turns the drone off must set the progress back
            // first; left at 1, the petals would snap shut in one frame. At 0.25 they stand at
            // -24.75 and 33.75 degrees.
            lerpAnimationProgress += 10f * Time.Delta;
            if (lerpAnimationProgress > 1f)
            {
                (lerpAnimationProgress, animationOpen) = (1f, false);
            }

            var closed = lerpAnimationProgress < 0f ? 0f : MathF.Min(lerpAnimationProgress, 1f);
            Turn(PyramidOpen - PyramidOpen * closed, TriangleOpen - TriangleOpen * closed);
        }
    }

    private void Turn(float pyramidDegrees, float triangleDegrees)
    {
        foreach (var petal in dronePyramidTransforms)
        {
            petal.LocalRotation = Quaternion.Euler(0f, pyramidDegrees, 0f);
        }

        foreach (var petal in droneTriangleTransforms)
        {
            petal.LocalRotation = Quaternion.Euler(triangleDegrees, 0f, 0f);
        }
    }
}
