/*
 * Holds a walkable floor as axis-aligned rectangles joined by portals, and answers where the
 * nearest floor is and whether a straight walk gets through. Bake turns solids into a height field
 * and has a PatchBuilder make the graph from it. The constructor sorts the patches into square
 * buckets, which Nearest searches in widening squares. IsClear and Slide both rest on Trace, which
 * steps from patch to patch through the portals. Project gives points their height from the one
 * array that the patches share.
 */
using System.Runtime.InteropServices;

namespace Vosk.Engine;

/// <summary>A baked navigation mesh: patches, the portals between them, and the queries that need no search.</summary>
internal sealed class NavGraph
{
    public const int AnyIsland = -1;

    private const float BucketSize = 2f;

    /// <summary>Closes the seams that the portals' insets leave between neighbouring portals.</summary>
    private const float PortalSlack = 0.021f;

    /// <summary>How near to a patch's side a walk counts as running along it.</summary>
    private const float Graze = 0.0005f;

    private const int MostSidesteps = 4;

    private readonly float[] heights;
    private readonly float cellsPerMetre;
    private readonly Vector3 origin;
    /// <summary>
    /// Square columns of the world, each listing the patches whose rectangle touches it, or null
    /// where there are none. A large patch is listed in several, so a query can meet it more than
    /// once.
    /// </summary>
    private readonly List<int>?[,] buckets;

    public NavGraph(NavPatch[] patches, NavPortal[] portals, float[] heights, NavSettings settings)
    {
        Patches = patches;
        Portals = portals;
        Settings = settings;
        this.heights = heights;
        cellsPerMetre = 1f / settings.CellSize;

        (origin, var end) = SolidRasteriser.Extent([
            Vector3.Zero,
            .. patches.SelectMany(patch => new[] { patch.Min, patch.Max }),
        ]);
        // The added bucket takes in the far edge: an extent of 5 metres gives (int)2.5 + 1 = 3
        // buckets. The zero vector above gives Extent a point to measure even without patches.
        var size = (end - origin) / BucketSize;
        buckets = new List<int>?[(int)size.X + 1, (int)size.Z + 1];
        for (var i = 0; i < patches.Length; i++)
        {
            var (first, last) = (Bucket(patches[i].Min), Bucket(patches[i].Max));
            for (var x = first.X; x <= last.X; x++)
            {
                for (var z = first.Z; z <= last.Z; z++)
                {
                    (buckets[x, z] ??= []).Add(i);
                }
            }
        }
    }

    public NavPatch[] Patches { get; }
    public NavPortal[] Portals { get; }
    public NavSettings Settings { get; }

    public float Area => heights.Length * Settings.CellSize * Settings.CellSize;

    /// <summary>Bakes from convex solids, each a range of a list of triangle corners.</summary>
    public static NavGraph Bake(List<Vector3> corners, List<Range> solids, NavSettings settings)
    {
        if (solids.Count == 0)
        {
            return new NavGraph([], [], [], settings);
        }

        var triangles = CollectionsMarshal.AsSpan(corners);
        var (min, max) = SolidRasteriser.Extent(triangles);
        var field = new HeightField(min, max, settings);
        var rasteriser = new SolidRasteriser(field, settings.MaxSlope);
        foreach (var solid in solids)
        {
            rasteriser.Add(triangles[solid]);
        }

        return new PatchBuilder(new FloorGrid(field, settings), field.Origin, settings).Build();
    }

    public int IslandOf(NavPoint point) => Patches[point.Patch].Island;

    /// <summary>Finds the nearest point within a radius, looking close by first.</summary>
    public bool Nearest(Vector3 position, float radius, out NavPoint nearest, int island = AnyIsland)
    {
        nearest = default;
        if (!position.IsValid)
        {
            return false;
        }

        var found = false;
        // Starting from the squared radius makes the distance test below reject whatever lies too
        // far.
        var best = radius * radius;
        for (var reach = 0.25f; ; reach *= 3f)
        {
            var (first, last) = (Bucket(position - new Vector3(reach)), Bucket(position + new Vector3(reach)));
            for (var x = first.X; x <= last.X; x++)
            {
                for (var z = first.Z; z <= last.Z; z++)
                {
                    // A null bucket gives an empty span, so it needs no check of its own.
                    foreach (var patch in CollectionsMarshal.AsSpan(buckets[x, z]))
                    {
                        if (island != AnyIsland && Patches[patch].Island != island)
                        {
                            continue;
                        }

                        var point = Project(position, patch);
                        var distance = Vector3.DistanceSquared(point.Position, position);
                        if (distance <= best)
                        {
                            (found, best, nearest) = (true, distance, point);
                        }
                    }
                }
            }

            // Patches not yet seen lie at least reach away, so a best within it can't be beaten.
            // With a radius of 0.5, best starts at 0.25: the first reach squares to 0.0625 and the
            // search goes on, the next, 0.75, to 0.5625 and it stops. With an infinite radius and
            // nothing found, covering all the buckets ends the loop.
            if (best <= reach * reach || (last.X - first.X + 1) * (last.Z - first.Z + 1) == buckets.Length)
            {
                return found;
            }
        }
    }

    /// <summary>Whether a straight walk leads from one point to the other, and not to a storey above or below it.</summary>
    public bool IsClear(NavPoint from, NavPoint to) =>
        Trace(from, to.Position, out var end, out _)
        && MathF.Abs(end.Position.Y - to.Position.Y) < Settings.AgentHeight * 0.5f;

    /// <summary>Walks toward a position and slides along the rim where that is in the way.</summary>
    public NavPoint Slide(NavPoint from, Vector3 target)
    {
        if (Trace(from, target, out var end, out var side))
        {
            return end;
        }

        // Gives up the blocked axis and keeps the other: stopped by an east side at X = 3 on the
        // way to (5, 0, 4), the walk goes on toward (3, 0, 4).
        var alongRim = CompassSide.RunsAlongZ(side)
            ? target with
            {
                X = end.Position.X,
            }
            : target with
            {
                Z = end.Position.Z,
            };
        Trace(end, alongRim, out end, out _);
        return end;
    }

    /// <summary>
    /// Apart from sidesteps, start and target stay put from patch to patch, so each share is of the
    /// whole walk and rounding errors don't add up. On false, end is where the walk was stopped and
    /// side is the side that stopped it.
    /// </summary>
    private bool Trace(NavPoint from, Vector3 target, out NavPoint end, out int side)
    {
        var start = from.Position;
        var way = target - start;
        var index = from.Patch;
        var sidesteps = 0;
        while (true)
        {
            ref readonly var patch = ref Patches[index];
            var exitX = Exit(start.X, target.X, patch.Min.X, patch.Max.X);
            var exitZ = Exit(start.Z, target.Z, patch.Min.Z, patch.Max.Z);
            side =
                exitX < exitZ
                    ? (way.X > 0f ? CompassSide.East : CompassSide.West)
                    : (way.Z > 0f ? CompassSide.North : CompassSide.South);
            var share = MathF.Min(exitX, exitZ);
            if (share >= 1f)
            {
                end = Project(target, index);
                return true;
            }

            var exit = start + way * share;
            if (TryLeave(patch, side, exit, ref index))
            {
                continue;
            }

            // A failed TryLeave leaves index alone, so the walk ends in the patch that barred it.
            // The cap refuses a fifth sidestep, which keeps a walk from hopping between borders
            // without end.
            if (sidesteps++ == MostSidesteps || !TrySidestep(patch, side, exit, ref index, out var nudge))
            {
                end = Project(exit, index);
                return false;
            }

            // Moving both by the same amount keeps the direction, so way needn't be worked out
            // again.
            start += nudge;
            target += nudge;
        }
    }

    /// <summary>A walk along the very border of two patches may be barred in one, and go on in the other.</summary>
    private bool TrySidestep(in NavPatch patch, int barred, Vector3 exit, ref int next, out Vector3 nudge)
    {
        var (across, lowSide) = CompassSide.RunsAlongZ(barred)
            ? (Vector3.UnitZ, CompassSide.South)
            : (Vector3.UnitX, CompassSide.West);
        var atLow = Vector3.Dot(exit - patch.Min, across) < Graze;
        var atHigh = Vector3.Dot(patch.Max - exit, across) < Graze;
        // The exit is less than one Graze from the border, so a nudge of three puts it more than
        // two beyond, clear of grazing the same border from the next patch.
        nudge = across * Graze * (atLow ? -3f : 3f);
        return (atLow || atHigh) && TryLeave(patch, atLow ? lowSide : CompassSide.Opposite(lowSide), exit, ref next);
    }

    /// <summary>The share of the way at which it leaves a range, or 1 if it never does.</summary>
    private static float Exit(float from, float to, float min, float max) =>
        to > max && to > from ? (max - from) / (to - from)
        : to < min && to < from ? (min - from) / (to - from)
        : 1f;

    /// <summary>
    /// Writes next only on success. With the slack, a portal from 1 to 2 takes exits from 0.979 to
    /// 2.021.
    /// </summary>
    private bool TryLeave(in NavPatch patch, int side, Vector3 exit, ref int next)
    {
        for (var i = patch.FirstPortal; i < patch.PortalEnd; i++)
        {
            ref readonly var portal = ref Portals[i];
            var along = portal.Along(exit);
            if (
                portal.Facing == side
                && along >= portal.Along(portal.Low) - PortalSlack
                && along <= portal.Along(portal.High) + PortalSlack
            )
            {
                next = portal.To;
                return true;
            }
        }

        return false;
    }

    /// <summary>The point of a patch that is nearest as seen from above.</summary>
    private NavPoint Project(Vector3 position, int index)
    {
        ref readonly var patch = ref Patches[index];
        var point = Vector3.ClampNative(position, patch.Min, patch.Max);
        var cell = (point - patch.Min) * cellsPerMetre;
        // A point on the far edge falls one cell past the end: 1.5 metres at 0.15 a cell gives 10
        // in a patch 10 wide, which is cut to 9.
        var x = Math.Min((int)cell.X, patch.Width - 1);
        var z = Math.Min((int)cell.Z, patch.Depth - 1);
        return new NavPoint(point with { Y = heights[patch.FirstHeight + z * patch.Width + x] }, index);
    }

    /// <summary>
    /// Positions off the grid go to its outermost buckets, so a search from outside still meets the
    /// patches at the rim.
    /// </summary>
    private (int X, int Z) Bucket(Vector3 position)
    {
        var cell = (position - origin) / BucketSize;
        return (
            Math.Clamp((int)cell.X, 0, buckets.GetLength(0) - 1),
            Math.Clamp((int)cell.Z, 0, buckets.GetLength(1) - 1)
        );
    }
}
