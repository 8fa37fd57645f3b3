/*
 * Steers the weapon and spots its swings, once each physics step. OnStep holds pitch and yaw and
 * samples the swing point on every peer; then, on the master, HoldOverrides sets the grip,
 * TurnWeapon works out the yaw and DetectSwing compares the swing point with the last sample. The
 * yaw that TurnWeapon leaves in currentYRotation is applied by OnStep one step later. DetectSwing
 * only marks the swing, through swingTimer, newSwing and swingDirection.
 */
namespace Vosk.Game;

public sealed partial class ItemMelee
{
    private const float HoldPitch = 45f;
    private const float SampleInterval = 0.1f;
    private const float HeldSwingDistance = 1f;
    private const float FreeSwingDistance = 0.5f;
    private const float TurningTorque = 4f;
    private const float EmptyTorque = 0.1f;
    private const float FlingSpeed = 200f;
    private const float TurnSpeed = 5f;

    protected override void OnStep()
    {
        if (EquippingGuard())
        {
            return;
        }

        var turning = physGrabObject.playerGrabbing.Exists(static holder => holder.isRotating);
        if (!turning)
        {
            physGrabObject.TurnXYZ(Quaternion.Euler(HoldPitch, 0f, 0f), currentYRotation, Quaternion.Identity);
        }

        // A broken weapon is still held at its angle, but it is not sampled and cannot start a
        // swing.
        if (isBroken)
        {
            return;
        }

        // The sample is renewed a little over every 0.1 seconds, so DetectSwing measures the way
        // covered since then and not in a single step.
        if (prevPosUpdateTimer > SampleInterval)
        {
            prevPosUpdateTimer = 0f;
            prevPosition = swingPoint.Position;
        }
        else
        {
            prevPosUpdateTimer += Time.Step;
        }

        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        HoldOverrides(turning);
        TurnWeapon();
        DetectSwing();
    }

    /// <summary>
    /// The yaw at which a weapon flung along <paramref name="velocity"/>, seen from its holder, is carried: a quarter
    /// turn for a swing mainly forward or back, none for one mainly sideways or exactly diagonal.
    /// </summary>
    public static float SwingYaw(Vector3 velocity, Quaternion holderRotation)
    {
        // Taken in the holder's own frame, so the yaw does not depend on which way he faces.
        var local = holderRotation.Inverted * velocity;
        var heading = local.X == 0f && local.Z == 0f ? 0f : MathF.Atan2(local.X, local.Z) * Calc.RadiansToDegrees;
        // The remainder keeps its sign in C#, hence the second wrap: a heading of -135 gives -45,
        // then 315. Straight ahead comes to 90 and right to 180 before the quarter turns are
        // taken.
        var yaw = QuarterTurns(((heading + 90f) % 360f + 360f) % 360f) % 360f;
        // Opposite swings share a yaw: back (270) is carried like forward (90), and right (180)
        // like left (0).
        return yaw switch
        {
            270f => 90f,
            180f => 0f,
            _ => yaw,
        };
    }

    private void HoldOverrides(bool turning)
    {
        // The return also skips the weak torque of an empty battery, so a player can still turn a
        // drained weapon.
        if (turning)
        {
            physGrabObject.OverrideTorqueStrength(TurningTorque);
            return;
        }

        if (torqueStrength != 1f)
        {
            physGrabObject.OverrideTorqueStrength(torqueStrength);
        }

        if (physGrabObject.grabbed && itemBattery.batteryLife <= 0f)
        {
            physGrabObject.OverrideTorqueStrength(EmptyTorque);
            physGrabObject.OverrideMaterial(KelmFunc.PhysicMaterialSlippery());
        }
    }

    private void TurnWeapon()
    {
        if (!turnWeapon && customRotation != Quaternion.Identity)
        {
            physGrabObject.TurnXYZ(Quaternion.Euler(HoldPitch, 0f, 0f), customRotation, Quaternion.Identity);
        }

        if (turnWeaponStrength != 1f)
        {
            physGrabObject.OverrideTorqueStrengthY(turnWeaponStrength);
        }

        if (!turnWeapon)
        {
            return;
        }

        physGrabObject.OverrideDrag(0f);
        physGrabObject.OverrideAngularDrag(0f);
        if (!physGrabObject.grabbed || physGrabObject.playerGrabbing.Count == 0)
        {
            // Forgotten on release, so the next grab picks its own first holder. Until then a
            // second hand does not change whose view counts.
            playerAvatar = null;
            return;
        }

        if (playerAvatar == null)
        {
            playerAvatar = physGrabObject.playerGrabbing[0].playerAvatar;
        }

        // With a step of 0.02 seconds, a speed of 4 comes out as 200, so anything faster passes
        // FlingSpeed.
        var velocity = physGrabObject.rb.Velocity / Time.Step;
        if (velocity.Length() > FlingSpeed && playerAvatar != null)
        {
            targetYRotation = Quaternion.Euler(0f, SwingYaw(velocity, playerAvatar.Node.Rotation), 0f);
        }

        // At a step of 0.02 seconds this covers a tenth of the turn still left, so the yaw eases
        // toward its target.
        currentYRotation = Calc.Slerp(currentYRotation, targetYRotation, TurnSpeed * Time.Step);
    }

    /// <summary>Moving the swing point far enough within one sample starts a swing, or keeps one going.</summary>
    private void DetectSwing()
    {
        var moved = swingPoint.Position - prevPosition;
        var reach = (physGrabObject.grabbed ? HeldSwingDistance : FreeSwingDistance) * swingDetectSpeedMultiplier;
        // A move of zero has no direction for Look to take.
        if (moved.Length() <= reach || moved == Vector3.Zero)
        {
            return;
        }

        // Every step past the reach renews the timer, while newSwing is raised only when no swing
        // is under way.
        swingTimer = 0.2f;
        if (!isSwinging)
        {
            newSwing = true;
        }

        swingDirection = Quaternion.Look(moved);
    }
}
