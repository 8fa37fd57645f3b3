/*
 * Turns input into a hold, starting from DecideGrab. ReadGrabInput merges the key, the toggle and
 * a grab asked for by code into one answer; without it the object is released, and with it
 * RayCheck may try a grab. The same ray check, run without a grab, discovers valuables and tells
 * the player what can be grabbed. A hit in reach goes to StartGrab, which fills the shared grabbed
 * fields, places the pull target and links the hold, directly in single-player and through the
 * object's GrabLink in multiplayer.
 */
namespace Vosk.Game;

// On the owner's peer: from the grab key and the camera's ray to a new hold.
public sealed partial class PhysGrabber
{
    private const float RayLength = 10f;
    private const float RayInterval = 0.02f;
    private const float DiscoveryRadius = 1f;
    private const float CenterGrabSize = 0.5f;

    public bool debugStickyGrabber;
    public bool toggleGrab;
    public float grabDisableTimer;
    public bool overrideGrab;
    public PhysGrabObject? overrideGrabTarget;
    public ItemAttributes? currentlyLookingAtItemAttributes;

    private LayerMask mask;
    private bool overrideGrabRelease;
    private float toggleGrabTimer;
    private float grabCheckTimer;

    /// <summary>Grabs a body as if the player held the key, until it is released or the player takes over.</summary>
    public void OverrideGrab(PhysGrabObject target) => (overrideGrab, overrideGrabTarget) = (true, target);

    /// <summary>Lets go in the next frame, even while the key is held.</summary>
    public void OverrideGrabRelease()
    {
        CancelOverrideGrab();
        // Stays set until ReadGrabInput consumes it, so the request works from wherever in the
        // frame it is made.
        overrideGrabRelease = true;
    }

    private void CancelOverrideGrab() => (overrideGrab, overrideGrabTarget) = (false, null);

    private void DecideGrab()
    {
        var inputEnabled = PlayerController.instance.InputDisableTimer <= 0f;
        // ReadGrabInput comes first in the condition because it also updates the toggle and uses
        // up a pending release, which must happen while input is disabled too.
        var held = ReadGrabInput() && inputEnabled;
        if (!held)
        {
            ReleaseObject();
        }

        if (!inputEnabled || !LevelGenerator.Instance.Generated)
        {
            return;
        }

        var attempt = held && !grabbed && grabDisableTimer <= 0f;
        // An attempt casts its ray at once. Other checks wait for RayInterval, so at 0.02 seconds
        // they run about 50 times a second at most.
        if (attempt || !Countdown.Run(ref grabCheckTimer))
        {
            grabCheckTimer = RayInterval;
            RayCheck(attempt);
        }
    }

    private bool ReadGrabInput()
    {
        var keyHeld = KelmFunc.InputHold(InputKey.Grab);
        // Read before UpdateToggle, so a press that switches the toggle off still counts as held
        // through the key, and the object is let go when the key comes up.
        var held = keyHeld || toggleGrab || (debugStickyGrabber && !KelmFunc.InputHold(InputKey.Rotate));
        UpdateToggle();
        // The player has taken over, so the override's target no longer limits what CanReach
        // accepts, and letting go of the key ends the hold.
        if (keyHeld || toggleGrab)
        {
            CancelOverrideGrab();
        }

        // Copied and cleared so that one request beats the key for one frame and no longer.
        var mustRelease = overrideGrabRelease;
        overrideGrabRelease = false;
        return !mustRelease && (held || overrideGrab);
    }

    // A hold that the player didn't start, such as a drawn item's, stands for a press already made: the next press
    // is the one that ends it, and switching the toggle on with it would keep the thing for another press.
    private bool HeldForThePlayer => overrideGrab && grabbed && !toggleGrab;

    private void UpdateToggle()
    {
        if (!InputManager.instance.InputToggleGet(InputKey.Grab))
        {
            toggleGrab = false;
        }
        else if (KelmFunc.InputDown(InputKey.Grab) && !HeldForThePlayer)
        {
            toggleGrab = !toggleGrab;
            toggleGrabTimer = Brief;
        }

        // A toggle that hasn't led to a hold when its timer runs out is dropped. Otherwise a press
        // at empty air would grab whatever came into view later. It also clears the toggle after a
        // hold is lost.
        if (!Countdown.Run(ref toggleGrabTimer) && !grabbed)
        {
            toggleGrab = false;
        }
    }

    private void RayCheck(bool grab)
    {
        if (playerAvatar.isDisabled || playerAvatar.isTumbling || playerAvatar.deadSet)
        {
            return;
        }

        // An override aims at its target's position, so the grab can succeed while the player
        // looks elsewhere.
        var direction =
            overrideGrab && overrideGrabTarget != null
                ? (overrideGrabTarget.Node.Position - Eye.Position).Normalized
                : Eye.Forward;
        if (grab)
        {
            // Set before the outcome is known, so a miss isn't tried again in the next frame.
            // Until the timer is over, checks run as mere looking.
            grabDisableTimer = Brief;
        }
        else
        {
            DiscoverValuables(direction);
        }

        if (!Physics.Raycast(Eye.Position, direction, out var hit, RayLength, mask, triggers: false) || !CanReach(hit))
        {
            return;
        }

        if (grab)
        {
            StartGrab(hit);
        }
        else if (!grabbed)
        {
            LookAt(hit.Node);
        }
    }

    /// <summary>
    /// The ray is longer than the reach, so the distance is checked here against grabRange. During
    /// an override another body in the way is refused rather than grabbed in the target's place.
    /// </summary>
    private bool CanReach(Hit hit) =>
        hit.Collider.Node.Tag == Tags.PhysGrabObject
        && hit.Distance <= grabRange
        && (!overrideGrab || hit.Node.FindAbove<PhysGrabObject>() == overrideGrabTarget);

    private void DiscoverValuables(Vector3 direction)
    {
        foreach (var hit in Physics.SphereCastAll(Eye.Position, DiscoveryRadius, direction, RayLength, mask))
        {
            if (!hit.Node.TryGet<ValuableObject>(out var valuable))
            {
                continue;
            }

            // What the sphere overlaps from the start is reported without a point.
            var point = hit.Distance > 0f ? hit.Point : hit.Collider.ClosestPoint(Eye.Position);
            if (!valuable.discovered)
            {
                if (IsInPlainSight(hit.Node, point))
                {
                    valuable.Discover(ValuableDiscoverGraphic.State.Discover);
                }
            }
            else if (valuable.discoveredReminder && !IsBehindWall(point))
            {
                // Cleared first, so one request for a reminder shows it once.
                valuable.discoveredReminder = false;
                valuable.Discover(ValuableDiscoverGraphic.State.Reminder);
            }
        }
    }

    /// <summary>
    /// Casts from the point back to the eye. The valuable's own node and players don't block the
    /// view, but another object does, which is stricter than IsBehindWall, where only walls count.
    /// </summary>
    private bool IsInPlainSight(Node target, Vector3 point)
    {
        var back = Eye.Position - point;
        foreach (var hit in Physics.SphereCastAll(point, 0.01f, back, back.Length(), mask))
        {
            if (hit.Node != target && hit.Node.Tag != Tags.Player)
            {
                return false;
            }
        }

        return true;
    }

    private bool IsBehindWall(Vector3 point)
    {
        foreach (var hit in Physics.LinecastAll(point, Eye.Position, mask))
        {
            if (hit.Collider.Node.Tag == Tags.Wall)
            {
                return true;
            }
        }

        return false;
    }

    private void LookAt(Node target)
    {
        // A fixed object must be enabled to be shown as grabbable, the same condition that
        // TakeFixedObject sets for the grab.
        if (target.FindAbove<PhysGrabObject>() != null || target.FindAbove<StaticGrabObject>() is { Enabled: true })
        {
            Aim.instance.SetState(Aim.State.Grabbable);
        }

        if (target.TryGet<ItemAttributes>(out var item))
        {
            currentlyLookingAtItemAttributes = item;
            item.ShowInfo();
        }
    }

    private void StartGrab(Hit hit)
    {
        var body = grabbedPhysGrabObject = hit.Node.Get<PhysGrabObject>();
        // Refusals end here, before the grab point is shown or the hold is linked.
        if (!(body != null ? TakeBody(body, hit.Collider) : TakeFixedObject(hit)))
        {
            return;
        }

        grabbedObjectTransform = hit.Node;
        grabbedObject = hit.Body;
        // Needs grabbedObjectTransform from above, since it returns at once when that is null.
        PhysGrabPointActivate();
        physGrabPointPuller.Active = true;
        if (physRotatingTimer <= 0f)
        {
            // The body's rotation as seen from the eye: Eye.Rotation times this value gives the
            // world rotation back. It is left alone while physRotatingTimer runs.
            HoldInView(Eye.Rotation.Inverted * hit.Node.Rotation);
        }

        // ChooseGrabPoint is evaluated before the call, so the pull target is in place when the
        // hold is linked.
        Link(hit.Node, ChooseGrabPoint(body, hit));
        PlayerController.instance.physGrabObject = grabbedObjectTransform;
        PlayerController.instance.physGrabActive = true;
        initialPressTimer = Brief;
        grabbed = true;
    }

    private bool TakeBody(PhysGrabObject body, Collider collider)
    {
        // The collider needs a marker because its colliderID, not the collider, is what GrabLink
        // passes on.
        if (body.grabDisableTimer > 0f || !collider.TryGet<PhysGrabObjectCollider>(out var marker))
        {
            return false;
        }

        body.GuardIfResting();
        (grabbedPhysGrabObjectCollider, grabbedPhysGrabObjectColliderID) = (collider, marker.colliderID);
        grabbedStaticGrabObject = null;
        return true;
    }

    private bool TakeFixedObject(Hit hit)
    {
        (grabbedPhysGrabObjectCollider, grabbedPhysGrabObjectColliderID) = (null, 0);
        grabbedStaticGrabObject = StaticGrabObject.Behind(hit);
        return grabbedStaticGrabObject != null && grabbedStaticGrabObject.Enabled;
    }

    /// <summary>Answers where to take hold, and sets the pull target as far away.</summary>
    private Vector3 ChooseGrabPoint(PhysGrabObject? body, Hit hit)
    {
        if (body != null && body.forceGrabPoint != null)
        {
            // A forced point ignores the hit distance: the target goes one unit ahead of the eye
            // and 0.3 below it.
            PlacePullTarget(Eye.Position + Eye.Forward - Eye.Up * 0.3f);
            return body.forceGrabPoint.Position;
        }

        // The size is the length of the diagonal: a cube with sides of 0.2 measures about 0.35 and
        // is held at its centre, while one of 0.3 measures about 0.52 and is held where it was
        // hit.
        var small =
            body != null && body.roomVolumeCheck != null && body.roomVolumeCheck.currentSize.Length() < CenterGrabSize;
        var point = small ? hit.Collider.Bounds.Center : hit.Point;
        // Placed along the view, not along the ray, so an object grabbed by an override is drawn
        // toward the middle of the view at its present distance.
        PlacePullTarget(Eye.Position + Eye.Forward * Vector3.Distance(Eye.Position, point));
        return point;
    }

    private void PlacePullTarget(Vector3 position)
    {
        physGrabPointPlane.Position = position;
        physGrabPointPuller.Position = position;
    }

    private void Link(Node frame, Vector3 point)
    {
        if (!KelmFunc.IsMultiplayer())
        {
            Attach(frame, point);
        }
        else if (grabbedStaticGrabObject != null)
        {
            grabbedStaticGrabObject.GrabLink(View.Id, point);
        }
        else
        {
            grabbedPhysGrabObject.GrabLink(
                View.Id,
                grabbedPhysGrabObjectColliderID,
                point,
                cameraRelativeGrabbedForward,
                cameraRelativeGrabbedUp
            );
        }
    }
}
