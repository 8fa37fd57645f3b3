/*
 * Moves the icon to the player every 0.1 seconds while its node is on, and sets the storey by
 * which the map arranges its layers and fades icons.
 */
namespace Vosk.Game;

/// <summary>The local player's icon on the map. It tells the map which storey they are on.</summary>
public sealed class DirtFinderMapPlayer : Script
{
    private const float Interval = 0.1f;

    private Vector3 StartOffset;

    public static DirtFinderMapPlayer Instance => Instances.Of<DirtFinderMapPlayer>();

    protected override void OnCreate()
    {
        Instances.Set(this);
        StartOffset = Node.Position;
    }

    protected override void OnEnable() => StartRoutine(Follow());

    /// <summary>
    /// Ends the loop, since OnEnable starts a new one each time.
    /// </summary>
    protected override void OnDisable() => StopRoutines();

    private IEnumerator<Wait> Follow()
    {
        while (true)
        {
            yield return Wait.Seconds(Interval);
            if (PlayerController.instance != null)
            {
                MoveTo(PlayerController.instance.Node);
            }
        }
    }

    private void MoveTo(Node player)
    {
        var map = Map.Instance;
        map.PlaceOnOverLayer(Node, player.Position, StartOffset);
        Node.Rotation = player.Rotation;
        // With the map's tolerance of 0.1 and storeys 4 high, a player at 3.9 already counts as on
        // storey 1: 4.01 / 4 rounds down to 1.
        map.PlayerLayer = map.GetLayerParent(player.Position.Y + 0.01f).layer;
    }
}
