/*
 * Lets beams hold a fixed object across the network. GrabLink attaches a beam on every peer, while
 * GrabStarted and GrabEnded ask the master to put the beam on the playerGrabbing list or take it
 * off. Each peer keeps grabbed for itself, and it is never sent. Once dead is set, OnFrame on the
 * master waits for the list to empty and then destroys the object on all peers.
 */
namespace Vosk.Game;

/// <summary>Something that beams can hold but not move, such as a button. Only the master knows its holders.</summary>
public sealed class StaticGrabObject : Script
{
    public required Node colliderTransform;

    public readonly List<PhysGrabber> playerGrabbing = [];

    /// <summary>Whether this peer's own player holds it.</summary>
    public bool grabbed;
    public bool dead;

    /// <summary>The fixed object that a ray has hit, or null.</summary>
    public static StaticGrabObject? Behind(Hit hit)
    {
        // A component on the hit node itself wins at once, without a look at its
        // colliderTransform.
        if (hit.Node.TryGet<StaticGrabObject>(out var found))
        {
            return found;
        }

        // The walk goes on to the root even after a match, so if two ancestors both name the hit
        // collider, the outer one is returned.
        for (var node = hit.Node; node != null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is StaticGrabObject candidate && candidate.colliderTransform == hit.Collider.Node)
                {
                    found = candidate;
                }
            }
        }

        return found;
    }

    protected override void OnStart()
    {
        // A handle on an avatar may share the player's view, which has to stay the player's.
        if (KelmFunc.IsMultiplayer() && Network.IsMaster && !View.Has<PlayerAvatar>())
        {
            View.TakeOwnership();
        }
    }

    protected override void OnFrame()
    {
        // Entries whose beam no longer exists must go first, or they would keep the count above
        // zero and a dead object would never be destroyed.
        playerGrabbing.RemoveAll(static holder => holder == null);
        if (dead && playerGrabbing.Count == 0 && KelmFunc.IsMasterClientOrSingleplayer())
        {
            DestroyPhysGrabObject();
        }
    }

    protected override void OnDisable()
    {
        playerGrabbing.Clear();
        grabbed = false;
    }

    /// <summary>Lets a button or a screen refuse those who hold it.</summary>
    public void ShakeOffHolders(float disableSeconds)
    {
        // The loop runs over a copy, because a release can lead back to GrabEndedRPC, which
        // removes from this list.
        foreach (var beam in playerGrabbing.ToArray())
        {
            beam.ForceRelease(disableSeconds);
        }
    }

    public void GrabLink(int beamId, Vector3 point) => Network.Call(To.All, GrabLinkRPC, beamId, point);

    public void GrabStarted(PhysGrabber beam)
    {
        // The flag lets one message out per hold, however often this is called.
        if (!grabbed)
        {
            grabbed = true;
            Network.Call(To.Master, GrabStartedRPC, beam.View.Id);
        }
    }

    public void GrabEnded(PhysGrabber beam)
    {
        if (grabbed)
        {
            grabbed = false;
            Network.Call(To.Master, GrabEndedRPC, beam.View.Id);
        }
    }

    public void DestroyPhysGrabObject() => Network.Call(To.All, DestroyPhysGrabObjectRPC);

    [Remote(From.Anyone)]
    private void GrabLinkRPC(int beamId, Vector3 point)
    {
        if (PhysGrabber.OfSender(beamId) is not { } beam)
        {
            return;
        }

        beam.Attach(colliderTransform, point);
        // The beam's own peer sends its attachment point in local coordinates, which replaces the
        // one the master worked out from the world point.
        if (beam.isLocal)
        {
            Network.Call(To.Master, GrabPointSyncRPC, beamId, beam.physGrabPoint.LocalPosition);
        }
    }

    [Remote(From.Anyone)]
    private void GrabPointSyncRPC(int beamId, Vector3 localPointInBox)
    {
        if (PhysGrabber.OfSender(beamId) is { } beam)
        {
            beam.physGrabPoint.LocalPosition = localPointInBox;
        }
    }

    [Remote(From.Anyone)]
    private void GrabStartedRPC(int beamId)
    {
        // Remove takes out a single entry, so a beam listed twice would seem to hold on after
        // letting go.
        if (PhysGrabber.OfSender(beamId) is { } beam && !playerGrabbing.Contains(beam))
        {
            playerGrabbing.Add(beam);
        }
    }

    [Remote(From.Anyone)]
    private void GrabEndedRPC(int beamId)
    {
        if (PhysGrabber.OfSender(beamId) is { } beam)
        {
            beam.grabbed = false;
            playerGrabbing.Remove(beam);
        }
    }

    [Remote(From.Master)]
    private void DestroyPhysGrabObjectRPC()
    {
        // The controllers are detached before the node is destroyed, or they would be destroyed
        // along with it.
        DestroyPhysObjectFailsafe();
        Node.Destroy();
    }

    private void DestroyPhysObjectFailsafe()
    {
        // SetParent changes the list of children, so the matches are copied first.
        foreach (var child in Node.Children.Where(child => child.Tag == Tags.PhysGrabController).ToArray())
        {
            child.SetParent(null);
        }
    }
}
