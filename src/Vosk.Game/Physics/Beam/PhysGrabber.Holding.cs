namespace Vosk.Game;

// From the first frame of a hold to its release.
public sealed partial class PhysGrabber
{
    public bool grabbed;

    /// <summary>The body that is held, or was last: test <see cref="grabbed"/> first. Null for a fixed object.</summary>
    public PhysGrabObject grabbedPhysGrabObject = null!;
    public Collider? grabbedPhysGrabObjectCollider;
    public int grabbedPhysGrabObjectColliderID;
    public StaticGrabObject? grabbedStaticGrabObject;
    public Body? grabbedObject;

    /// <summary>The node that <see cref="localGrabPosition"/> is relative to.</summary>
    public Node? grabbedObjectTransform;
    public Vector3 localGrabPosition;
    public Vector3 physGrabPointPullerPosition;
    public float pullerDistance;
    public bool isPushing;
    public bool isPulling;
    public Node? overrideGrabPointTransform;
    public float overrideGrabPointTimer;

    private float isPushingTimer;
    private float isPullingTimer;
    private float overrideGrabDistance;
    private float overrideGrabDistanceTimer;

    private float grabReleaseDistance => MathF.Max(2f * grabRange, 10f);

    /// <summary>Holds things at a distance. Repeat it every frame.</summary>
    public void OverrideGrabDistance(float dist)
    {
        overrideGrabDistance = pullerDistance = dist;
        overrideGrabDistanceTimer = Brief;
    }

    /// <summary>Moves what is held away from the player, or nearer if negative.</summary>
    public void OverridePullDistanceIncrement(float distSpeed)
    {
        if (isLocal)
        {
            physGrabPointPlane.Position += Eye.Forward * distSpeed;
        }
    }

    /// <summary>Pins the beam's end to a node. Repeat it every step.</summary>
    public void OverrideGrabPoint(Node point) => (overrideGrabPointTransform, overrideGrabPointTimer) = (point, Brief);

    /// <summary>Lets go, and grabs nothing for a while. Only the beam's owner can; others send <see cref="ReleaseObjectRPC"/>.</summary>
    public void ReleaseObject(float disableTimer = 0.1f)
    {
        if (!grabbed || !isLocal)
        {
            return;
        }

        CancelOverrideGrab();
        if (physGrabPoint == null)
        {
            return;
        }

        PhysGrabEnded();
        (grabbed, grabbedObject, grabbedObjectTransform) = (false, null, null);
        PlayerController.instance.physGrabObject = null;
        PlayerController.instance.physGrabActive = false;
        physGrabPointPuller.Active = false;
        PhysGrabBeamDeactivate();
        grabDisableTimer = disableTimer;
    }

    /// <summary>Forces a release. Unless <paramref name="physGrabEnded"/> is set, a fixed object isn't told.</summary>
    [Remote(From.Anyone)]
    public void ReleaseObjectRPC(bool physGrabEnded, float disableTimer = 0.1f)
    {
        if (!isLocal)
        {
            return;
        }

        if (!physGrabEnded)
        {
            grabbedStaticGrabObject = null;
        }

        ReleaseObject(disableTimer);
    }

    /// <summary>Makes this beam let go, wherever its player is, and keeps it from grabbing for a while.</summary>
    public void ForceRelease(float disableTimer)
    {
        if (KelmFunc.IsMultiplayer())
        {
            Network.Call(To.All, ReleaseObjectRPC, false, disableTimer);
        }
        else
        {
            ReleaseObject(disableTimer);
        }
    }

    /// <summary>Fastens the beam's end to a point of a node.</summary>
    internal void Attach(Node frame, Vector3 point)
    {
        physGrabPoint.Position = point;
        localGrabPosition = frame.ToLocalPoint(point);
        grabbedObjectTransform = frame;
        grabbed = true;

        // Elsewhere the pull target is streamed, and until the owner's next message it would still be where his last
        // hold ended: the new hold would be yanked there. Its owner puts it where the beam takes hold.
        if (!isLocal)
        {
            physGrabPointPuller.Position = physGrabPointPullerPosition = point;
        }
    }

    /// <summary>
    /// Puts the beam's end where it meets what is held. Frames see bodies a step late, so the hold forces call this in
    /// every step as well: pulling from a stale point would slam the body about when frames are slower than steps.
    /// </summary>
    internal void FollowHeldObject()
    {
        if (grabbed && grabbedObjectTransform != null)
        {
            physGrabPoint.Position =
                overrideGrabPointTransform != null
                    ? overrideGrabPointTransform.Position
                    : grabbedObjectTransform.ToWorldPoint(localGrabPosition);
        }
    }

    private void KeepHoldDistance()
    {
        if (overrideGrabDistanceTimer <= 0f)
        {
            var camera = isLocal ? Eye.Position : playerAvatar.localCameraPosition;
            pullerDistance = Vector3.Distance(camera, physGrabPointPuller.Position);
        }

        if (!isLocal)
        {
            return;
        }

        var allowed = Calc.Clamp(pullerDistance, minDistanceFromPlayer, maxDistanceFromPlayer);
        if (overrideGrabDistance > 0f)
        {
            var vision = playerAvatar.PlayerVisionTarget.VisionTransform;
            physGrabPointPlane.Position = vision.Position + vision.Forward * overrideGrabDistance;
        }
        else if (allowed != pullerDistance)
        {
            physGrabPointPuller.Position = Eye.Position + Eye.Forward * allowed;
        }
    }

    // A pinch only raises these flags, for items and tips. It never moves what is held.
    private void PushingPullingChecker()
    {
        if (overrideGrabDistanceTimer > 0f)
        {
            pullerDistance = overrideGrabDistance;
        }

        if (!grabbed)
        {
            (isPushing, isPulling, isPushingTimer, isPullingTimer) = (false, false, 0f, 0f);
            return;
        }

        if (initialPressTimer > 0f)
        {
            isPushingTimer = 0f;
        }

        var pinch = KelmFunc.InputPushPull();
        isPushingTimer = pinch > 0f ? Brief : isPushingTimer;
        isPullingTimer = pinch < 0f ? Brief : isPullingTimer;
        isPushing = Countdown.Run(ref isPushingTimer);
        isPulling = Countdown.Run(ref isPullingTimer);
    }

    private void PhysGrabLogic()
    {
        if (!grabbed)
        {
            return;
        }

        Aim.instance.SetState(physRotatingTimer > 0f ? Aim.State.Rotate : Aim.State.Grab);
        if (Vector3.Distance(physGrabPoint.Position, Eye.Position) > grabReleaseDistance || !TargetHolds())
        {
            ReleaseObject();
            return;
        }

        physGrabPointPullerPosition = physGrabPointPuller.Position;
        PhysGrabStarted();
        PhysGrabBeamActivate();
    }

    private bool TargetHolds() =>
        grabbedPhysGrabObject != null
            ? grabbedPhysGrabObject is { IsLive: true, dead: false }
                && grabbedPhysGrabObjectCollider is { IsLive: true }
            : grabbedStaticGrabObject is { IsLive: true, dead: false };

    private void PhysGrabStarted()
    {
        if (grabbedPhysGrabObject != null)
        {
            grabbedPhysGrabObject.GrabStarted(this);
        }
        else if (grabbedStaticGrabObject != null)
        {
            grabbedStaticGrabObject.GrabStarted(this);
        }
    }

    private void PhysGrabEnded()
    {
        if (grabbedPhysGrabObject != null)
        {
            grabbedPhysGrabObject.GrabEnded(this);
        }
        else if (grabbedStaticGrabObject != null)
        {
            grabbedStaticGrabObject.GrabEnded(this);
        }
    }

    private void ShowValue()
    {
        var body = grabbedPhysGrabObject;
        if (!grabbed || body == null)
        {
            return;
        }

        if (body.TryGet<ValuableObject>(out var valuable))
        {
            WorldSpaceUIValue.instance.Show(body, (int)valuable.dollarValueCurrent, false, Vector3.Zero);
        }
        else if (KelmFunc.RunIsShop() && body.TryGet<ItemAttributes>(out var item))
        {
            WorldSpaceUIValue.instance.Show(body, item.value, true, item.costOffset);
        }
    }
}
