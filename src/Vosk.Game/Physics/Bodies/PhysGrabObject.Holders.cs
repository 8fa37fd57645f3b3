/*
 * Tracks which beams hold the body and carries each change between peers. GrabLink attaches a beam
 * to one numbered collider, while GrabStarted and GrabEnded only ask the master, whose broadcasts
 * then edit playerGrabbing. NoteHolders derives grabbed, heldByLocalPlayer and the first-grab
 * protection from that list, so those flags stand as they were until it next runs.
 */
namespace Vosk.Game;

// A holder's own peer says when a hold starts and ends. The master keeps the list and tells everybody.
public sealed partial class PhysGrabObject
{
    private const float RestingProtection = 0.5f;

    public readonly List<PhysGrabber> playerGrabbing = [];
    public bool grabbed;
    public bool grabbedLocal;
    public bool heldByLocalPlayer;
    public bool hasNeverBeenGrabbed = true;
    public PlayerAvatar? lastPlayerGrabbing;
    public float grabbedTimer;
    public float grabDisableTimer;

    /// <summary>Keeps a body that lies at rest from breaking in the first moment of a grab.</summary>
    public void GuardIfResting()
    {
        // Both calls replace the time left instead of adding to it, so a repeated guard lasts 0.5
        // seconds from the latest call.
        if (rb.IsSleeping)
        {
            OverrideIndestructible(RestingProtection);
            OverrideBreakEffects(RestingProtection);
        }
    }

    public void GrabLink(int beamId, int colliderID, Vector3 point, Vector3 forward, Vector3 up) =>
        Network.Call(To.All, GrabLinkRPC, beamId, colliderID, point, forward, up);

    public void GrabStarted(PhysGrabber holder)
    {
        // The flag lets one message out per hold. It is set without waiting for the master's
        // answer, and GrabEnded clears it.
        if (!grabbedLocal)
        {
            grabbedLocal = true;
            Network.Call(To.Master, GrabStartedRPC, holder.View.Id);
        }
    }

    public void GrabEnded(PhysGrabber holder)
    {
        if (grabbedLocal)
        {
            grabbedLocal = false;
            Network.Call(To.Master, GrabEndedRPC, holder.View.Id);
        }
    }

    /// <summary>Makes every holder let go, and keeps their beams from grabbing for a while.</summary>
    public void ReleaseHolders(float disableTime = 0.1f, bool physGrabEnded = false)
    {
        // The loop walks a copy because a release can lead to a removal from playerGrabbing, and
        // changing a List while enumerating it throws.
        foreach (var holder in playerGrabbing.ToArray())
        {
            if (holder != null)
            {
                Network.Call(To.All, holder.ReleaseObjectRPC, physGrabEnded, disableTime);
            }
        }
    }

    // Each peer works the axes out anew, from where it sees the body and the holder's camera.
    [Remote(From.Anyone)]
    private void GrabLinkRPC(int beamId, int colliderID, Vector3 point, Vector3 forward, Vector3 up)
    {
        if (PhysGrabber.OfSender(beamId) is not { } holder || FindColliderFromID(colliderID) is not { } collider)
        {
            return;
        }

        holder.Attach(Node, point);
        holder.grabbedPhysGrabObjectColliderID = colliderID;
        holder.grabbedPhysGrabObjectCollider = collider.Get<Collider>();
        holder.HoldAt(Node.Rotation);
        // Peers may see the body in slightly different poses, so the holder's own
        // localGrabPosition is sent round and replaces the others'.
        if (holder.isLocal)
        {
            Network.Call(To.All, GrabPointSyncRPC, beamId, holder.localGrabPosition);
        }
    }

    [Remote(From.Anyone)]
    private void GrabPointSyncRPC(int beamId, Vector3 localPoint)
    {
        if (PhysGrabber.OfSender(beamId) is { } holder)
        {
            holder.localGrabPosition = localPoint;
        }
    }

    [Remote(From.Anyone)]
    private void GrabStartedRPC(int beamId)
    {
        // A repeated start must not add the beam twice: List.Remove takes out one entry, so the
        // second would keep grabbed true after the release.
        if (!Network.IsMaster || PhysGrabber.OfSender(beamId) is not { } holder || playerGrabbing.Contains(holder))
        {
            return;
        }

        // A guest's beam guarded only his own copy; the breaks are decided here.
        if (!holder.isLocal)
        {
            GuardIfResting();
        }

        Network.Call(To.All, GrabPlayerAddRPC, beamId);
    }

    [Remote(From.Master)]
    private void GrabPlayerAddRPC(int beamId)
    {
        // The sender here is the master and not the holder, so the beam is looked up by id alone.
        if (PhysGrabber.WithId(beamId) is { } holder)
        {
            playerGrabbing.Add(holder);
        }
    }

    [Remote(From.Anyone)]
    private void GrabEndedRPC(int beamId)
    {
        if (!Network.IsMaster || PhysGrabber.OfSender(beamId) is not { } holder)
        {
            return;
        }

        // Throw runs first, while the beam is still marked as grabbing and its removal has not yet
        // gone out.
        Throw(holder);
        holder.grabbed = false;
        if (playerGrabbing.Contains(holder))
        {
            Network.Call(To.All, GrabPlayerRemoveRPC, beamId);
        }
    }

    [Remote(From.Master)]
    private void GrabPlayerRemoveRPC(int beamId)
    {
        if (PhysGrabber.WithId(beamId) is { } holder)
        {
            playerGrabbing.Remove(holder);
        }
    }

    private void NoteHolders()
    {
        grabbed = playerGrabbing.Count > 0;
        heldByLocalPlayer = playerGrabbing.Exists(static holder => holder.isLocal);
        // Clearing the flag makes this a one-off: later holds leave the protection timer alone.
        if (grabbed && hasNeverBeenGrabbed)
        {
            hasNeverBeenGrabbed = false;
            timerAlterIndestructible = FirstGrabProtection;
        }
    }
}
