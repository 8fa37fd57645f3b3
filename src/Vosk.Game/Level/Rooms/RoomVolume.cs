namespace Vosk.Game;

/// <summary>A room, made of the boxes on and below its node.</summary>
public sealed class RoomVolume : Script
{
    public bool Truck;
    public bool Extraction;
    public ReverbPreset? ReverbPreset;
    public RoomAmbience? RoomAmbience;

    public Module? Module;

    /// <summary>The covers that hide the room's module on the map, until it is explored.</summary>
    public MapModule? MapModule;
    public bool Explored;

    private bool IsPartOfAnotherRoom =>
        Node.Components.OfType<RoomVolume>().Count() > 1
        || (Node.Parent != null && Node.Parent.FindAbove<RoomVolume>() != null);

    protected override void OnStart()
    {
        Module = FindAbove<Module>();
        if (IsPartOfAnotherRoom)
        {
            Remove();
            return;
        }

        StartRoutine(Setup());
    }

    public void SetExplored()
    {
        if (!Explored && MapModule != null)
        {
            MapModule.Hide();
        }

        Explored = true;
    }

    private IEnumerator<Wait> Setup()
    {
        yield return Wait.Seconds(0.1f);
        foreach (var box in FindAll<BoxCollider>())
        {
            var center = box.Node.ToWorldPoint(box.Center);
            var halfExtents = box.Size * Vector3.Abs(box.Node.WorldScale) / 2f;
            ClaimLevelPoints(center, halfExtents, box.Node.Rotation);
            if (!Extraction && !Truck && Module != null && !Module.StartRoom && !KelmFunc.RunIsShop())
            {
                MapModule = Map.Instance.AddRoomVolume(center, box.Node.Rotation, halfExtents, Module);
            }
        }
    }

    private void ClaimLevelPoints(Vector3 center, Vector3 halfExtents, Quaternion rotation)
    {
        foreach (var collider in Physics.OverlapBox(center, halfExtents, rotation, LayerMask.Of(Layers.Other)))
        {
            // A truck is parked inside a room of its own start room, and what lies in its hold belongs to the truck.
            if (collider.TryGet<LevelPoint>(out var point) && (Truck || point.Room is not { Truck: true }))
            {
                point.Room = this;
            }
        }
    }
}
