/*
 * Finds the rooms around a node by overlapping a box with the room volume layer, and keeps them
 * with the truck and extraction flags. CheckStart runs the Check routine, which waits for the
 * level to be generated and then calls CheckSet on a timer, or once if Continuous is off. On a
 * player, CheckSet also marks a room explored.
 */
namespace Vosk.Game;

/// <summary>Keeps track of the rooms that a box on its node reaches into.</summary>
public sealed class RoomVolumeCheck : Script
{
    private const float PlayerInterval = 0.1f;
    private const float Interval = 0.5f;

    private static readonly LayerMask Mask = LayerMask.Of(Layers.RoomVolume);

    public bool Continuous = true;

    /// <summary>The box's centre, which turns with the node but doesn't scale with it.</summary>
    public Vector3 CheckPosition = Vector3.One;

    /// <summary>Zero stands for the node's local scale.</summary>
    public Vector3 currentSize = Vector3.One;

    public readonly List<RoomVolume> CurrentRooms = [];
    public float PauseCheckTimer;
    public bool inTruck;
    public bool inExtractionPoint;

    private bool player;
    private bool checkActive;

    protected override void OnCreate() => player = FindAbove<PlayerAvatar>() != null;

    protected override void OnEnable() => CheckStart();

    protected override void OnDisable()
    {
        // A stopped routine doesn't reach its last line, so the flag is cleared here; otherwise
        // CheckStart would refuse to start it after the next enable.
        StopRoutines();
        checkActive = false;
    }

    public void CheckStart()
    {
        if (!checkActive)
        {
            StartRoutine(Check());
        }
    }

    /// <summary>Looks now, for those who can't do with an answer that is half a second old.</summary>
    public void CheckSet()
    {
        inTruck = false;
        inExtractionPoint = false;
        CurrentRooms.Clear();

        var size = currentSize.IsNearZero ? Node.LocalScale : currentSize;
        var center = Node.Position + Node.Rotation * CheckPosition;
        foreach (var collider in Physics.OverlapBox(center, size / 2f, Node.Rotation, Mask))
        {
            var room = collider.FindAbove<RoomVolume>();
            // A room made of several boxes can be hit once per box but is listed once.
            if (room != null && !CurrentRooms.Contains(room))
            {
                CurrentRooms.Add(room);
                inTruck |= room.Truck;
                inExtractionPoint |= room.Extraction;
            }
        }

        if (player && IsWithinOneModule())
        {
            CurrentRooms[0].SetExplored();
        }
    }

    /// <summary>
    /// False for no rooms, which is what lets CheckSet index the first one. Rooms that all have a
    /// null MapModule count as one.
    /// </summary>
    private bool IsWithinOneModule()
    {
        foreach (var room in CurrentRooms)
        {
            if (room.MapModule != CurrentRooms[0].MapModule)
            {
                return false;
            }
        }

        return CurrentRooms.Count > 0;
    }

    private IEnumerator<Wait> Check()
    {
        checkActive = true;
        while (!LevelGenerator.IsGenerated)
        {
            yield return LevelGenerator.Poll;
        }

        yield return Wait.Seconds(Interval);
        while (true)
        {
            // The pause is counted in half-second waits: 1.2 goes to 0.7, 0.2 and -0.3, so it
            // lasts 1.5 seconds.
            while (PauseCheckTimer > 0f)
            {
                PauseCheckTimer -= Interval;
                yield return Wait.Seconds(Interval);
            }

            CheckSet();
            if (!Continuous)
            {
                break;
            }

            yield return Wait.Seconds(player ? PlayerInterval : Interval);
        }

        checkActive = false;
    }
}
