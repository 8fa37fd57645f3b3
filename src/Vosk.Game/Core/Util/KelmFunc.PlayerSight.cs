/*
 * Answers which players are near a point, how near, and whether they can be seen from it. The
 * range searches walk the live player list and measure to each player's eyes, then cast a line if
 * walls or bodies matter. The overlap checks start from colliders inside a sphere instead, so any
 * part of a body will do. PlayerOwning links the two ways by turning a node that was hit into the
 * avatar it belongs to. Nothing here changes a player; the answers hold for the moment of the
 * call.
 */
namespace Vosk.Game;

public static partial class KelmFunc
{
    /// <summary>Further than anything in a level.</summary>
    private const float FarAway = 999f;
    /// <summary>
    /// The answer of PlayerNearestDistance when the list is empty or nobody is nearer than FarAway,
    /// so callers then see a short distance and not a huge one.
    /// </summary>
    private const float DistanceToNobody = 9f;

    /// <summary>The living players whose eyes are in range, and with the check, not behind a wall.</summary>
    public static List<PlayerAvatar> PlayerGetAllPlayerAvatarWithinRange(
        float range,
        Vector3 position,
        bool doRaycastCheck = false,
        LayerMask layerMask = default
    )
    {
        var found = new List<PlayerAvatar>();
        foreach (var player in PlayerGetList())
        {
            // The distance is tested first, so that no line is cast for players out of range.
            if (
                IsInRange(player, position, range)
                && !(doRaycastCheck && WallBetween(position, Eyes(player), layerMask))
            )
            {
                found.Add(player);
            }
        }

        return found;
    }

    /// <summary>Any hit that isn't on the given body blocks. Without one, only grabbable things do.</summary>
    public static List<PlayerAvatar> PlayerGetAllPlayerAvatarWithinRangeAndVision(
        float range,
        Vector3 position,
        PhysGrabObject? _thisPhysGrabObject = null
    )
    {
        var found = new List<PlayerAvatar>();
        foreach (var player in PlayerGetList())
        {
            if (IsInRange(player, position, range) && !OtherBodyBetween(position, Eyes(player), _thisPhysGrabObject))
            {
                found.Add(player);
            }
        }

        return found;
    }

    /// <summary>
    /// Each player accepted shrinks the range to their own distance, so only someone nearer can
    /// replace them. With a range of 10 and players at 7, 4 and 6, it narrows to 7, then 4, and the
    /// last one fails. The limit itself is out of range here, unlike in the list searches, and on a
    /// tie the earlier in the list stays.
    /// </summary>
    public static PlayerAvatar? PlayerGetNearestPlayerAvatarWithinRange(
        float range,
        Vector3 position,
        bool doRaycastCheck = false,
        LayerMask layerMask = default
    )
    {
        PlayerAvatar? nearest = null;
        foreach (var player in PlayerGetList())
        {
            var distance = Vector3.Distance(position, Eyes(player));
            if (
                !player.isDisabled
                && distance < range
                && !(doRaycastCheck && WallBetween(position, Eyes(player), layerMask))
            )
            {
                (nearest, range) = (player, distance);
            }
        }

        return nearest;
    }

    /// <summary>
    /// Returns the node of the eyes, not the avatar's root, or null when nobody qualifies.
    /// </summary>
    public static Node? PlayerGetNearestTransformWithinRange(
        float range,
        Vector3 position,
        bool doRaycastCheck = false,
        LayerMask layerMask = default
    )
    {
        var player = PlayerGetNearestPlayerAvatarWithinRange(range, position, doRaycastCheck, layerMask);
        return player != null ? player.PlayerVisionTarget.VisionTransform : null;
    }

    /// <summary>The dead count too.</summary>
    public static float PlayerNearestDistance(Vector3 position)
    {
        var nearest = FarAway;
        foreach (var player in PlayerGetList())
        {
            nearest = MathF.Min(nearest, Vector3.Distance(position, Eyes(player)));
        }

        return nearest < FarAway ? nearest : DistanceToNobody;
    }

    /// <summary>
    /// Aims at the eyes; use PlayerVisionCheckPosition to test a line to another point of the body.
    /// </summary>
    public static bool PlayerVisionCheck(Vector3 _position, float _range, PlayerAvatar _player, bool _previouslySeen) =>
        PlayerVisionCheckPosition(_position, Eyes(_player), _range, _player, _previouslySeen);

    /// <summary>Whether the first thing on the way is the player's body.</summary>
    public static bool PlayerVisionCheckPosition(
        Vector3 _startPosition,
        Vector3 _endPosition,
        float _range,
        PlayerAvatar _player,
        bool _previouslySeen
    )
    {
        // While the freeze timer runs, the caller's last answer stands and no line is cast, so
        // _previouslySeen must be the result of the caller's previous check.
        if (_player.enemyVisionFreezeTimer > 0f)
        {
            return _previouslySeen;
        }

        // The line has to hit something: one that reaches its end without touching a collider
        // counts as not seen. The mask leaves out the Enemy layer, so enemies don't hide a player.
        return Vector3.Distance(_startPosition, _endPosition) <= _range
            && Physics.Linecast(_startPosition, _endPosition, out var hit, LayerMaskGetVisionObstruct())
            && PlayerOwning(hit.Node) == _player;
    }

    /// <summary>With the check, a wall anywhere along the whole range blocks, also one behind the player.</summary>
    public static bool LocalPlayerOverlapCheck(float range, Vector3 position, bool doRaycastCheck = false)
    {
        foreach (var collider in Physics.OverlapSphere(position, range, LayerMaskGetVisionObstruct()))
        {
            // The line goes from the centre toward the collider's node but is stretched to the
            // full range, whatever the node's own distance.
            var end = position + (collider.Node.Position - position).Normalized * range;
            if (
                IsLocalPlayerBody(collider.Node)
                && !(doRaycastCheck && WallBetween(position, end, LayerMask.Of(Layers.Default)))
            )
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>How many players have a part of their body, or of their tumble body, inside a sphere.</summary>
    public static int PlayerOverlapCount(float range, Vector3 position)
    {
        var count = 0;
        foreach (var player in GameDirector.instance.PlayerList)
        {
            // Counts players rather than colliders, so someone with several colliders in the
            // sphere still adds one.
            if (!player.isDisabled && PlayerOverlaps(player, range, position))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Runs its own sphere query for each player asked about, so the cost of a count grows with the
    /// number of players.
    /// </summary>
    private static bool PlayerOverlaps(PlayerAvatar player, float range, Vector3 position)
    {
        foreach (var collider in Physics.OverlapSphere(position, range, LayerMaskGetVisionObstruct()))
        {
            if (PlayerOwning(collider.Node) == player)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a collider that is tagged as a wall lies on a line.</summary>
    public static bool WallBetween(Vector3 from, Vector3 to, LayerMask mask)
    {
        // All hits are needed, since a wall may stand behind other colliders on the same line.
        foreach (var hit in Physics.LinecastAll(from, to, mask))
        {
            if (hit.Collider.Node.Tag == Tags.Wall)
            {
                return true;
            }
        }

        return false;
    }

    private static Vector3 Eyes(PlayerAvatar player) => player.PlayerVisionTarget.VisionTransform.Position;

    private static bool IsInRange(PlayerAvatar player, Vector3 position, float range) =>
        !player.isDisabled && Vector3.Distance(position, Eyes(player)) <= range;

    /// <summary>
    /// Compares the PhysGrabObject above each hit with the given one. A hit without any gives null,
    /// which blocks only if a body was given.
    /// </summary>
    private static bool OtherBodyBetween(Vector3 from, Vector3 to, PhysGrabObject? own)
    {
        foreach (var hit in Physics.LinecastAll(from, to, LayerMaskGetVisionObstruct()))
        {
            if (hit.Node.FindAbove<PhysGrabObject>() != own)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A node tagged as player leads to an avatar above it or, failing that, to the controller,
    /// which points to its avatar. Any other node can belong to a player only through a tumble
    /// body. Null means that no player owns it, as with a wall.
    /// </summary>
    private static PlayerAvatar? PlayerOwning(Node body)
    {
        if (body.Tag != Tags.Player)
        {
            return body.FindAbove<PlayerTumble>() is { } tumble ? tumble.playerAvatar : null;
        }

        if (body.FindAbove<PlayerAvatar>() is { } avatar)
        {
            return avatar;
        }

        return body.FindAbove<PlayerController>() is { } controller ? controller.playerAvatarScript : null;
    }

    /// <summary>
    /// A tagged node counts only with a PlayerController above it; a tagged node under an avatar
    /// alone doesn't. Untagged nodes go by the owner of the tumble body.
    /// </summary>
    private static bool IsLocalPlayerBody(Node node) =>
        node.Tag == Tags.Player ? node.FindAbove<PlayerController>() != null : PlayerOwning(node) is { isLocal: true };
}
