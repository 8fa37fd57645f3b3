namespace Vosk.Game;

/// <summary>Shows the hinged door on its node on the map, until it breaks off.</summary>
public sealed class DirtFinderMapDoor : Script
{
    public required Template DoorPrefab;

    /// <summary>The door on the map.</summary>
    public Node? Target;

    protected override void OnStart() => StartRoutine(Watch(Get<PhysGrabHinge>()));

    private IEnumerator<Wait> Watch(PhysGrabHinge hinge)
    {
        while (!LevelGenerator.IsGenerated)
        {
            yield return LevelGenerator.Poll;
        }

        var mapDoor = Map.Instance.AddDoor(this, DoorPrefab);
        while (!hinge.broken)
        {
            yield return Wait.Seconds(1f);
        }

        mapDoor.Destroy();
    }
}
