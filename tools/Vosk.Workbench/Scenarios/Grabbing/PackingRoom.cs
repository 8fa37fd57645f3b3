namespace Vosk.Workbench;

/// <summary>A partition with an open doorway and a door, and some furniture, to set down in the bare level.</summary>
public static class PackingRoom
{
    private const float Height = 3.2f;
    private const float DoorHeight = 2.5f;
    private const float Line = 8f;
    private const float DoorwayWidth = 1.84f;
    private const float DoorWidth = 1.4f;

    public static readonly Vector3 Doorway = new(0f, 0f, Line);
    public static readonly Vector3 Door = new(5f, 0f, Line);
    public static readonly Vector3 NearTable = new(-3f, Furniture.Table().Top, 3f);
    public static readonly Vector3 FarTable = new(0f, Furniture.Table().Top, 13f);

    public static Template Template { get; } = new("Packing Room", node =>
        {
            node.Add(new NetworkView());
            Wall(node, -9f, -DoorwayWidth / 2f);
            Wall(node, -DoorwayWidth / 2f, DoorwayWidth / 2f, DoorHeight);
            Wall(node, DoorwayWidth / 2f, Door.X - DoorWidth / 2f);
            Wall(node, Door.X - DoorWidth / 2f, Door.X + DoorWidth / 2f, DoorHeight);
            Wall(node, Door.X + DoorWidth / 2f, 9f);
            // A flimsy door, that a yank against its stop tears off.
            node.Door(DoorStyle.Panelled with { Strength = 0.25f }, Door, width: DoorWidth, height: DoorHeight);
            node.Place(Furniture.Table(), NearTable.WithY(0f));
            node.Place(Furniture.Table(), FarTable.WithY(0f));
        });

    /// <summary>One of each kind of leaf.</summary>
    public static Template Joiners { get; } = new("Door Samples", node =>
        {
            node.Add(new NetworkView());
            node.DoubleDoor(DoorStyle.Steel, new(-2.2f, 0f, 0f), width: 1.84f, height: 2.7f);
            node.Door(DoorStyle.Planked, new(-0.4f, 0f, 0f), width: 1.2f);
            node.CupboardDoor(DoorStyle.Panelled, new(0.8f, 0.8f, 0f), hingedRight: true);
            node.CupboardDoor(DoorStyle.Steel, new(1.5f, 0.8f, 0f));
            node.Lid(DoorStyle.Planked, new(2.6f, 0.6f, 0f));
        });

    /// <summary>Spawns a thing for all peers, standing with its middle on a place.</summary>
    public static PhysGrabObject Put(Template template, Vector3 place, float yaw = 0f)
    {
        var turn = Quaternion.Euler(0f, yaw, 0f);
        var offset = template.BuildPreview().GrabBounds.Center.Flat;
        return Network.SpawnForRoom(template, place - turn * offset, turn).Get<PhysGrabObject>();
    }

    /// <summary>
    /// The same, once it is known to every peer and has settled: for a moment after it spawns a thing cannot break.
    /// </summary>
    public static PhysGrabObject PutSettled(Stage stage, Template template, Vector3 place, float yaw = 0f)
    {
        var thing = Put(template, place, yaw);
        stage.WaitUntil(
            () =>
                thing.spawned
                && thing.Get<PhysGrabObjectImpactDetector>().indestructibleSpawnTimer <= 0f
                && stage.OnAll(() => Network.Find<PhysGrabObject>(thing.View.Id) != null),
            $"{thing.Node.Name} to settle"
        );
        return thing;
    }

    /// <summary>
    /// Sets the room down in a room of two, the host at its back and the guest before a vase, which the guest then
    /// holds in his beam: the host's vase and the guest's copy of it.
    /// </summary>
    public static (PhysGrabObject Vase, PhysGrabObject Copy) GuestHoldsVase(Stage stage, Pilot pilot)
    {
        var guest = stage.Peers[1];
        stage.Put(Template, Vector3.Zero);
        pilot.Avatar.Spawn(new(-5f, 0f, -2f), Quaternion.Identity);
        GameDirector.instance.PlayerList.Single(avatar => !avatar.isLocal).Spawn(new(3f, 0f, -1f), Quaternion.Identity);
        stage.Run(1f);
        var place = new Vector3(3f, 0f, 0.3f);
        var vase = PutSettled(stage, AuctionValuables.Vase, place);
        var copy = stage.On(guest, () => Network.Find<PhysGrabObject>(vase.View.Id)!);
        stage.On(guest, () => pilot.WalkTo(place + Vector3.Back * 1.3f, within: 0.2f));
        stage.On(guest, () => pilot.Grab(copy));
        stage.Run(1f);
        return (vase, copy);
    }

    /// <summary>The share of its first value that a valuable still has.</summary>
    public static float Worth(this PhysGrabObject thing) =>
        thing != null && thing.TryGet<ValuableObject>(out var valuable)
            ? valuable.dollarValueCurrent / valuable.dollarValueOriginal
            : 0f;

    /// <summary>The height of a thing's lowest point.</summary>
    /// <summary>The lowest point of its colliders; its middle once it has broken up and has none left.</summary>
    public static float Underside(this PhysGrabObject thing) =>
        thing.colliders.Count == 0
            ? thing.centerPoint.Y
            : thing.colliders.Min(part => part.Get<Collider>().Bounds.Min.Y);

    private static void Wall(Node node, float from, float to, float bottom = 0f)
    {
        var wall = node.Child("Wall", new Vector3((from + to) / 2f, 0f, Line));
        var slab = Shape.Box(to - from, Height - bottom, 0.3f, bevel: 0f).On(y: bottom);
        wall.Tag = Tags.Wall;
        wall.BoxAround(slab);
        wall.Model(slab, Finish.StripedWallpaper).Static = true;
    }
}
