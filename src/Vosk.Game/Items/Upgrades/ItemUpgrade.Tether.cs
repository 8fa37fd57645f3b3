/*
 * Holds the tether's state, pulls with it and draws it. UpdateTether compares the item's switch
 * with itemActivated, drops the tether when the item is let go, draws the line and starts Search.
 * OnStep pulls the target toward the item, and gives up when it is gone or too far. Changes to
 * itemActivated and magnetActive are sent by the master through remote calls, so the machines
 * agree on them. The tether works only with both set: the first is the switch, the second the hold
 * on a target.
 */
namespace Vosk.Game;

public sealed partial class ItemUpgrade
{
    private const float TetherLength = 1f;
    private const float PlayerTetherLength = 1.8f;
    private const float TetheredMass = 0.1f;

    /// <summary>Where the tether's line begins; the item's origin unless set.</summary>
    public Node? lineStartPoint;

    public bool itemActivated;
    public bool magnetActive;

    private Node? magnetTarget;
    private PhysGrabObject? magnetTargetPhysGrabObject;
    private Body? magnetTargetRigidbody;
    /// <summary>
    /// In the target's local space. The animated point beside it chases this one and serves drawing
    /// alone.
    /// </summary>
    private Vector3 rayHitPosition;
    private Vector3 animatedRayHitPosition;
    private bool targetIsPlayer;
    private bool targetIsLocalPlayer;

    protected override void OnStep()
    {
        if (isPlayerUpgrade || !itemActivated || !magnetActive || KelmFunc.IsNotMasterClient())
        {
            return;
        }

        // The target has gone while the magnet was on, so there is nothing to pull.
        if (magnetTarget == null)
        {
            DeactivateMagnet();
            return;
        }

        var toItem = Node.Position - magnetTarget.Position;
        // Measured to the target's origin, not to the attached point: 1 unit for objects, 1.8 for
        // players.
        if (toItem.Length() > (targetIsPlayer ? PlayerTetherLength : TetherLength))
        {
            DeactivateMagnet();
        }

        if (magnetTargetPhysGrabObject != null && magnetTargetRigidbody != null)
        {
            // Without gravity and at a mass of 0.1, the target follows a force of one unit. The
            // overrides are renewed each step while the tether holds.
            magnetTargetPhysGrabObject.OverrideZeroGravity();
            magnetTargetPhysGrabObject.OverrideMass(TetheredMass);
            magnetTargetPhysGrabObject.OverrideMaterial(KelmFunc.PhysicMaterialSticky());
            // Normalized, so the pull is equally strong at each distance.
            magnetTargetRigidbody.AddForce(toItem.Normalized);
        }
    }

    public void ButtonToggle()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            // Sends the wanted state rather than a request to flip, so a machine that was out of
            // step ends up right.
            Network.Call(To.All, ButtonToggleRPC, !itemActivated);
        }
    }

    public void MagnetActiveToggle(bool toggleBool)
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, MagnetActiveToggleRPC, toggleBool);
        }
    }

    public void ActivateMagnet() => MagnetActiveToggle(true);

    public void DeactivateMagnet()
    {
        // Forgetting the point lets Search look for a new one once the item is loose.
        attachPointFound = false;
        MagnetActiveToggle(false);
    }

    [Remote(From.Master)]
    private void ButtonToggleRPC(bool activated)
    {
        // Switching off takes the tether down too, or magnetActive would still be set at the next
        // switching on.
        if (!activated && magnetActive)
        {
            DeactivateMagnet();
        }

        itemActivated = activated;
    }

    [Remote(From.Master)]
    private void MagnetActiveToggleRPC(bool activated) => magnetActive = activated;

    private void UpdateTether()
    {
        // The magnet lasts only while the item is held.
        if (magnetActive && !physGrabObject.grabbed)
        {
            DeactivateMagnet();
        }

        if (itemActivated && magnetActive && magnetTarget != null)
        {
            DrawTether(magnetTarget);
        }

        // The switch is the source and itemActivated follows it. Guests may enter here too, but
        // ButtonToggle sends from the master alone.
        if (itemActivated != itemToggle.toggleState)
        {
            ButtonToggle();
        }

        if (itemActivated && KelmFunc.IsMasterClientOrSingleplayer())
        {
            Search();
        }
    }

    private void DrawTether(Node target)
    {
        // Each machine lets go of a dead target at once, without waiting for the master's call.
        if (!target.IsLive)
        {
            (magnetTarget, magnetActive) = (null, false);
            return;
        }

        // The drawn end glides to a new point instead of jumping.
        animatedRayHitPosition = Ease.Toward(animatedRayHitPosition, rayHitPosition, 10f);
        var start = lineStartPoint != null ? lineStartPoint : Node;
        Get<LineBetweenTwoPoints>().DrawLine(start.Position, TetherEnd(target));
    }

    private Vector3 TetherEnd(Node target)
    {
        if (targetIsPlayer)
        {
            // The local player's line ends half a unit below the main camera, another player's the
            // same distance below their vision target.
            return (targetIsLocalPlayer ? Camera.Main.Node : target).Position + Vector3.Down * 0.5f;
        }

        // A zero local point is the target's own origin; the line then goes to the body's centre,
        // if there is a body.
        return rayHitPosition == Vector3.Zero && magnetTargetPhysGrabObject != null
            ? magnetTargetPhysGrabObject.centerPoint
            : target.ToWorldPoint(animatedRayHitPosition);
    }
}
