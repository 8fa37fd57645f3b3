/*
 * Finds what rays, moving shapes and volumes meet in one world. Each query lets the system catch
 * up, asks the finder for shapes that may be met, and tests those exactly. Findings are added to
 * the end of a shared store, and a query hands out only the part from its own start index, so
 * earlier results stay readable. ForgetResults empties both stores and thereby ends the life of
 * all results.
 */
namespace Vosk.Engine;

/// <summary>Answers one world's casts and overlaps.</summary>
internal sealed class PhysicsQueries(PhysicsSystem system)
{
    /// <summary>
    /// Limits only the search for candidates, so that an infinite distance still gives the finder a
    /// finite reach.
    /// </summary>
    private const float LongestCast = 10_000f;

    private readonly ResultStore<Hit> hits = new();
    private readonly ResultStore<Collider> colliders = new();

    public void ForgetResults()
    {
        hits.Clear();
        colliders.Clear();
    }

    public Results<Hit> Raycast(Vector3 origin, Vector3 direction, float distance, LayerMask mask, bool triggers)
    {
        var start = hits.Items.Count;
        // At unit length, reach is a distance in the world and can be compared with the caller's:
        // (0, 0, 5) becomes (0, 0, 1).
        var ray = new Ray(origin, direction.Normalized);
        foreach (var shape in Candidates(ray, distance, Vector3.Zero, mask, triggers))
        {
            if (shape.Placed.Raycast(origin, ray.Direction, out var reach, out var normal) && reach <= distance)
            {
                hits.Items.Add(new Hit(shape.Collider, ray.At(reach), normal, reach));
            }
        }

        return NearestFirst(start);
    }

    /// <summary>What the shape overlaps at its start is reported with the point zero, or not at all.</summary>
    public Results<Hit> Cast(
        in PlacedConvex mover,
        Vector3 direction,
        float distance,
        LayerMask mask,
        bool triggers,
        bool reportsStart
    )
    {
        var start = hits.Items.Count;
        var ray = new Ray(mover.Position, direction.Normalized);
        foreach (var shape in Candidates(ray, distance, mover.Extents, mask, triggers))
        {
            if (
                Meets(mover, ray.Direction, distance, shape, out var hit, out var atStart) && (reportsStart || !atStart)
            )
            {
                hits.Items.Add(hit);
            }
        }

        return NearestFirst(start);
    }

    /// <summary>
    /// Moves all of a body's present solid shapes together. Several of them may meet the same
    /// collider, which is still reported once, at its nearest.
    /// </summary>
    public Results<Hit> Sweep(Body body, Vector3 direction, float distance, bool triggers)
    {
        // Done before the loop, because applying changes may alter the very list of shapes that it
        // walks. The later calls in Candidates then find nothing waiting.
        system.CatchUp();
        var start = hits.Items.Count;
        foreach (var own in body.Shapes)
        {
            if (own is { IsPresent: true, IsTrigger: false })
            {
                Sweep(own, direction.Normalized, distance, triggers, start);
            }
        }

        return NearestFirst(start);
    }

    public Results<Collider> Overlap(in PlacedConvex volume, LayerMask mask, bool triggers)
    {
        system.CatchUp();
        var start = colliders.Items.Count;
        foreach (var shape in system.Finder.Around(volume.Position, volume.Extents, mask, triggers))
        {
            if (shape.Placed.Overlaps(volume))
            {
                colliders.Items.Add(shape.Collider);
            }
        }

        return colliders.From(start);
    }

    /// <summary>Takes the nearest of the latest results, and gives their room back.</summary>
    public bool TakeNearest(Results<Hit> latest, out Hit hit)
    {
        hit = latest.Count > 0 ? latest[0] : default;
        // Relies on the latest results being the last in the store, and sorted. With 5 items and 3
        // of them latest, items 2 to 4 go and the first 2 stay for whoever still reads them.
        hits.Items.RemoveRange(hits.Items.Count - latest.Count, latest.Count);
        return latest.Count > 0;
    }

    private static bool Meets(
        in PlacedConvex mover,
        Vector3 direction,
        float distance,
        ColliderShape shape,
        out Hit hit,
        out bool atStart
    )
    {
        var obstacle = shape.Placed;
        // Overlap is asked first, since a shape that is already inside has no surface ahead to
        // stop at. Its hit has distance zero and a normal against the movement.
        atStart = obstacle.Overlaps(mover);
        if (atStart)
        {
            hit = new Hit(shape.Collider, Vector3.Zero, -direction, 0f);
            return true;
        }

        var stops = obstacle.Stops(mover, direction, out var reach, out var point, out var normal);
        // Filled in even when the answer is false, so callers must look at the answer first. A
        // normal too short to use gives way to the reverse of the direction.
        hit = new Hit(shape.Collider, point, normal.IsNearZero ? -direction : normal, reach);
        return stops && reach <= distance;
    }

    private void Sweep(ColliderShape own, Vector3 direction, float distance, bool triggers, int start)
    {
        var mover = own.Placed;
        var ray = new Ray(mover.Position, direction);
        foreach (var shape in Candidates(ray, distance, mover.Extents, system.Table[own.Layer], triggers))
        {
            if (
                !ReferenceEquals(shape.Owner, own.Owner)
                && Meets(mover, direction, distance, shape, out var hit, out var atStart)
            )
            {
                // Here a start inside a collider gets a real point, the one nearest to the mover's
                // position, in place of zero.
                KeepNearest(atStart ? hit with { Point = shape.Placed.ClosestPoint(mover.Position) } : hit, start);
            }
        }
    }

    /// <summary>
    /// Looks only at this sweep's own hits, from start on. A collider known at 2 and met again at
    /// 1.5 is overwritten in place; at an equal distance the first hit stays.
    /// </summary>
    private void KeepNearest(Hit hit, int start)
    {
        foreach (ref var known in hits.SpanFrom(start))
        {
            if (ReferenceEquals(known.Collider, hit.Collider))
            {
                known = hit.Distance < known.Distance ? hit : known;
                return;
            }
        }

        hits.Items.Add(hit);
    }

    private List<ColliderShape> Candidates(Ray ray, float distance, Vector3 extents, LayerMask mask, bool triggers)
    {
        system.CatchUp();
        // A direction of zero has no unit length, so such a cast searches with an empty mask
        // instead of a meaningless ray.
        var leadsSomewhere = ray.Origin.IsValid && ray.Direction.IsValid && !ray.Direction.IsNearZero;
        return system.Finder.Along(
            ray,
            MathF.Min(distance, LongestCast),
            extents,
            leadsSomewhere ? mask : LayerMask.None,
            triggers
        );
    }

    /// <summary>
    /// Sorts in place within the store and leaves the results before start untouched. Hits at equal
    /// distances come in no promised order.
    /// </summary>
    private Results<Hit> NearestFirst(int start)
    {
        hits.SpanFrom(start).Sort(static (first, second) => first.Distance.CompareTo(second.Distance));
        return hits.From(start);
    }
}
