/*
 * Sorts the holders of a grabbable into areas and keeps a common list of them on every peer. In
 * each frame the master matches fresh grabs to an area through AreaAt, adds them with Join and
 * removes those who let go with DropLeavers; both report through UpdateList, which calls the
 * remote methods on all peers. The areas' own lists are kept on the master, while the cart's
 * steering reads listOfAllGrabbers and depends on its order.
 */
namespace Vosk.Game;

/// <summary>Divides a grabbable into areas with their own holders. Where a grab starts decides its area.</summary>
public sealed class PhysGrabObjectGrabArea : Script
{
    public required List<GrabArea> grabAreas;

    /// <summary>The holders of all areas in the order of their coming, on every peer.</summary>
    public readonly List<PhysGrabber> listOfAllGrabbers = [];

    private List<PhysGrabber> holders = [];

    protected override void OnStart()
    {
        // The areas belong to a PhysGrabObject or, failing that, to a StaticGrabObject, so one of
        // the two must be above this node.
        holders = FindAbove<PhysGrabObject>() is { } body
            ? body.playerGrabbing
            : FindAbove<StaticGrabObject>().playerGrabbing;
        grabAreas.ForEach(CollectColliders);
    }

    protected override void OnFrame()
    {
        // Every peer drops destroyed beams by itself, because UpdateList sends nothing for a beam
        // that is gone.
        listOfAllGrabbers.RemoveAll(static beam => beam == null);
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        // An event may make holders let go, which shortens the list.
        for (var index = 0; index < holders.Count; index++)
        {
            var beam = holders[index];
            // The press timer limits this to fresh grabs, so a beam does not join an area long
            // after it took hold. While the timer runs, the same beam comes through here frame
            // after frame.
            if (beam != null && beam.initialPressTimer > 0f && AreaAt(beam.physGrabPoint.Position) is { } area)
            {
                Join(area, beam);
            }
        }

        foreach (var area in grabAreas)
        {
            DropLeavers(area);
        }
    }

    public PlayerAvatar? GetLatestGrabber() => listOfAllGrabbers.Count > 0 ? listOfAllGrabbers[^1].playerAvatar : null;

    /// <summary>
    /// An unknown id is ignored, and a beam already listed is not added again, so its place stays
    /// and a single Remove takes it out.
    /// </summary>
    [Remote(From.Master)]
    private void AddToGrabbersList(int grabberId)
    {
        if (PhysGrabber.WithId(grabberId) is { } beam && !listOfAllGrabbers.Contains(beam))
        {
            listOfAllGrabbers.Add(beam);
        }
    }

    [Remote(From.Master)]
    private void RemoveFromGrabbersList(int grabberId)
    {
        if (PhysGrabber.WithId(grabberId) is { } beam)
        {
            listOfAllGrabbers.Remove(beam);
        }
    }

    private void UpdateList(bool add, PhysGrabber beam)
    {
        if (beam != null)
        {
            Network.Call<int>(To.All, add ? AddToGrabbersList : RemoveFromGrabbersList, beam.View.Id);
        }
    }

    /// <summary>
    /// Fills grabAreaColliders, which AreaAt searches. An area left without colliders is reported,
    /// and no grab will match it.
    /// </summary>
    private void CollectColliders(GrabArea area)
    {
        var node = area.grabAreaTransform;
        if (node == null)
        {
            Log.Warning($"Grab area in '{Node.Name}' has a missing Transform. Please assign it.");
            return;
        }

        if (node.FindAll(area.grabAreaColliders).Count == 0)
        {
            Log.Warning(
                node.Children.Count > 0
                    ? $"Grab area '{node.Name}' has children but no colliders."
                    : $"Grab area '{node.Name}' is missing a Collider component."
            );
        }
    }

    private GrabArea? AreaAt(Vector3 point)
    {
        foreach (var area in grabAreas)
        {
            foreach (var collider in area.grabAreaColliders)
            {
                // For a point inside a collider the closest point is the point itself, so the
                // difference is near zero. Where areas overlap, the earlier one in grabAreas wins.
                if ((collider.ClosestPoint(point) - point).IsNearZero)
                {
                    return area;
                }
            }
        }

        return null;
    }

    private void Join(GrabArea area, PhysGrabber beam)
    {
        area.grabAreaActive = true;
        // The first pass of a grab raises the start event, and later passes raise the holding
        // event until the press timer ends. A second holder raises the start event again.
        if (area.listOfGrabbers.Contains(beam))
        {
            area.grabAreaEventOnHolding?.Invoke();
            return;
        }

        area.listOfGrabbers.Add(beam);
        UpdateList(true, beam);
        area.grabAreaEventOnStart?.Invoke();
    }

    private void DropLeavers(GrabArea area)
    {
        // The loop runs backwards so that RemoveAt does not make it skip an entry.
        for (var index = area.listOfGrabbers.Count - 1; index >= 0; index--)
        {
            var beam = area.listOfGrabbers[index];
            if (beam.IsDestroyed || !beam.grabbed)
            {
                UpdateList(false, beam);
                area.listOfGrabbers.RemoveAt(index);
            }
        }

        // The flag makes the release event come once, when the last holder is gone. With two
        // holders, the first to let go raises nothing.
        if (area.grabAreaActive && area.listOfGrabbers.Count == 0)
        {
            area.grabAreaActive = false;
            area.grabAreaEventOnRelease?.Invoke();
        }
    }

    /// <summary>One part of a grabbable. Its events are raised on the master.</summary>
    public sealed class GrabArea
    {
        public required Node grabAreaTransform;
        public Action? grabAreaEventOnStart;
        public Action? grabAreaEventOnRelease;
        public Action? grabAreaEventOnHolding;

        public bool grabAreaActive;
        public readonly List<PhysGrabber> listOfGrabbers = [];
        public readonly List<Collider> grabAreaColliders = [];
    }
}
