/*
 * Chooses level points by distance, room and players, and turns them into places where an enemy
 * can stand. The queries start from the list that LevelGenerator holds, so the level must be
 * generated first. PickPoint draws at random among the points that pass a test, while other
 * methods scan for the nearest or farthest. EnemyRoamFindPoint and EnemyLeaveFindPoint try a
 * narrow query, fall back on a looser one, and hand the result to GroundNear. Disabled players are
 * left out of the player queries.
 */
namespace Vosk.Game;

public static partial class KelmFunc
{
    public static List<LevelPoint> LevelPointsGetAll() => LevelGenerator.Instance.LevelPathPoints;

    public static List<LevelPoint> LevelPointsGetInStartRoom() =>
        LevelPointsGetAll().FindAll(static point => point.inStartRoom);

    /// <summary>A random point outside the truck, within a band around a position.</summary>
    public static LevelPoint? LevelPointGet(Vector3 _position, float _minDistance, float _maxDistance) =>
        PickPoint(point => !IsInTruck(point) && IsInBand(point, _position, _minDistance, _maxDistance));

    /// <summary>Answers null rather than an empty list.</summary>
    public static List<LevelPoint>? LevelPointGetWithinDistance(Vector3 pos, float minDist, float maxDist)
    {
        var found = LevelPointsGetAll().FindAll(point => IsInBand(point, pos, minDist, maxDist));
        return found.Count > 0 ? found : null;
    }

    /// <summary>A random point whose nearest living player is within a band.</summary>
    public static LevelPoint? LevelPointGetPlayerDistance(
        Vector3 _position,
        float _minDistance,
        float _maxDistance,
        bool _startRoomOnly = false
    ) =>
        PickPoint(point =>
            (point.inStartRoom || !_startRoomOnly)
            && !IsInTruck(point)
            && DistancesToLivingPlayers(point).Nearest is var nearest
            && nearest > _minDistance
            && nearest < _maxDistance
        );

    /// <summary>
    /// The path point outside the truck whose farthest living player is farthest off, of those with every player beyond
    /// a distance. Where the asker stands makes no difference.
    /// </summary>
    public static LevelPoint? LevelPointGetFurthestFromPlayer(Vector3 _position, float _minDistance)
    {
        LevelPoint? best = null;
        // Starting at zero also settles the case without living players: the farthest distance is
        // then 0, no point beats it, and the answer is null.
        var bestDistance = 0f;
        foreach (var point in LevelPointsGetAll())
        {
            var (nearest, furthest) = DistancesToLivingPlayers(point);
            // The nearest player only admits a point, and the farthest one ranks it. With a
            // minimum of 5, a point with players at 10 and 40 beats one with players at 20 and 30.
            if (!IsInTruck(point) && nearest > _minDistance && furthest > bestDistance)
            {
                (best, bestDistance) = (point, furthest);
            }
        }

        return best;
    }

    public static LevelPoint? LevelPointsGetClosestToPlayer()
    {
        LevelPoint? best = null;
        var bestDistance = FarAway;
        foreach (var player in PlayerGetList())
        {
            // The best distance so far is the limit for the next player, so NearestPoint answers
            // only with a point that improves on it. Without a living player the result stays
            // null.
            if (!player.isDisabled && NearestPoint(player, bestDistance) is { } point)
            {
                (best, bestDistance) = (point, Vector3.Distance(point.Node.Position, player.Node.Position));
            }
        }

        return best;
    }

    /// <summary>One point for each living player, so a point may be listed more than once.</summary>
    public static List<LevelPoint> LevelPointsGetAllCloseToPlayers() =>
        [.. LivingPlayers().Select(static player => NearestPoint(player, FarAway)).OfType<LevelPoint>()];

    /// <summary>A room's points are listed once for each living player in it.</summary>
    public static List<LevelPoint> LevelPointsGetInPlayerRooms() =>
        [
            .. LivingPlayers()
                .SelectMany(static player => player.RoomVolumeCheck.CurrentRooms)
                .SelectMany(static room => LevelPointsGetAll().Where(point => point.Room == room)),
        ];

    public static LevelPoint? LevelPointInTargetRoomGet(
        RoomVolumeCheck _target,
        float _minDistance,
        float _maxDistance,
        LevelPoint? ignorePoint = null
    )
    {
        // CheckPosition is an offset in the target's own frame, so it is rotated before it is
        // added; otherwise the centre would be wrong once the target turns.
        var center = _target.Node.Position + _target.Node.Rotation * _target.CheckPosition;
        return PickPoint(point =>
            point != ignorePoint
            && point.Room != null
            && _target.CurrentRooms.Contains(point.Room)
            && IsInBand(point, center, _minDistance, _maxDistance)
        );
    }

    /// <summary>Somewhere to wander to, or zero.</summary>
    public static Vector3 EnemyRoamFindPoint(Vector3 _position) =>
        GroundNear(LevelPointGet(_position, 10f, 25f) ?? LevelPointGet(_position, 0f, FarAway));

    /// <summary>Somewhere far from the players, or zero.</summary>
    public static Vector3 EnemyLeaveFindPoint(Vector3 _position) =>
        GroundNear(LevelPointGetPlayerDistance(_position, 30f, 50f) ?? LevelPointGetFurthestFromPlayer(_position, 5f));

    /// <summary>Finds a random point of the mesh near a level point, with a floor under it.</summary>
    public static bool TryGroundNear(LevelPoint? point, float spread, out Vector3 ground)
    {
        // Only a true answer vouches for this value. If the mesh yields a point but the ray finds
        // no floor, that point stays here although the answer is false.
        ground = Vector3.Zero;
        // The order matters, as the ray starts from the point that Sample has just written. The
        // offset is random, so a call that fails may succeed when repeated.
        return point != null
            && NavMesh.Sample(point.Node.Position + Random.InsideUnitSphere * spread, out ground, 5f)
            && Physics.Raycast(ground, Vector3.Down, 5f, LayerMask.Of(Layers.Default));
    }

    /// <summary>
    /// Turns each kind of failure into zero: no level point, no mesh nearby or no floor.
    /// </summary>
    private static Vector3 GroundNear(LevelPoint? point) =>
        TryGroundNear(point, 3f, out var ground) ? ground : Vector3.Zero;

    /// <summary>
    /// The test runs on every point of the level before one is drawn, so a test that loops over the
    /// players costs points times players.
    /// </summary>
    private static LevelPoint? PickPoint(Predicate<LevelPoint> suits)
    {
        var candidates = LevelPointsGetAll().FindAll(suits);
        return candidates.Count > 0 ? Random.Pick(candidates) : null;
    }

    private static LevelPoint? NearestPoint(PlayerAvatar player, float within)
    {
        LevelPoint? nearest = null;
        foreach (var point in LevelPointsGetAll())
        {
            var distance = Vector3.Distance(point.Node.Position, player.Node.Position);
            // The limit shrinks to each hit, so one variable serves as both limit and best
            // distance. Of two equally near points, the one listed first stays.
            if (distance < within)
            {
                (nearest, within) = (point, distance);
            }
        }

        return nearest;
    }

    private static (float Nearest, float Furthest) DistancesToLivingPlayers(LevelPoint point)
    {
        // Without living players this is returned unchanged, as infinity and 0.
        // LevelPointGetPlayerDistance then finds nothing, because infinity is below no maximum.
        var (nearest, furthest) = (float.PositiveInfinity, 0f);
        foreach (var player in PlayerGetList())
        {
            if (!player.isDisabled)
            {
                var distance = Vector3.Distance(point.Node.Position, player.Node.Position);
                (nearest, furthest) = (MathF.Min(nearest, distance), MathF.Max(furthest, distance));
            }
        }

        return (nearest, furthest);
    }

    private static IEnumerable<PlayerAvatar> LivingPlayers() =>
        PlayerGetList().Where(static player => !player.isDisabled);

    /// <summary>
    /// A point without a room counts as outside the truck and stays eligible.
    /// </summary>
    private static bool IsInTruck(LevelPoint point) => point.Room != null && point.Room.Truck;

    /// <summary>
    /// Both ends belong to the band, so a point exactly 10 away suits a band from 10 to 25. The
    /// limits on player distance above are strict instead.
    /// </summary>
    private static bool IsInBand(LevelPoint point, Vector3 center, float min, float max) =>
        Vector3.Distance(point.Node.Position, center) is var distance && distance >= min && distance <= max;
}
