namespace Vosk.Tests;

/// <summary>
/// The hauling pilot reaches for a thing that lies just beyond a wall across the hall, whose doorway is some metres
/// along it, at the back of a pocket beyond it, or in a closet walled in all round.
/// </summary>
public sealed class WallFetchTests
{
    private const float WallZ = 3f;
    private const float Thickness = 0.3f;
    private const float WallHeight = 3f;
    private const float DoorwayX = 4f;
    private const float DoorwayWidth = 1.6f;
    private const float PocketWidth = 0.7f;
    private const float PocketDepth = 1.4f;

    private static readonly Vector3 Beyond = new(0f, 0.05f, WallZ + 0.5f);

    // Walking to the doorway along the wall, the player came within arm's length of the thing as the crow flies and
    // stopped there, on the wrong side of the wall, and the beam met the wall.
    [Fact]
    public void A_pilot_walks_round_through_the_doorway_to_a_thing_just_beyond_a_wall()
    {
        using var room = TestRoom.Empty();
        Wall(from: -BareLevel.Size / 2f, to: DoorwayX);
        Wall(from: DoorwayX + DoorwayWidth, to: BareLevel.Size / 2f);
        var (pilot, thing) = Ready(room);

        var taken = pilot.TryFetch(thing);

        Assert.True(
            taken && pilot.Beam.grabbedPhysGrabObject == thing,
            $"the thing was not taken ({pilot.Mishap}), the player stands at {pilot.Feet:0.00}"
        );
        Assert.True(pilot.Feet.Z > WallZ, $"the player stands at {pilot.Feet:0.00}, on the near side of the wall");
    }

    // The thing lay at the back of a narrow pocket off the far side of the wall, as a thing on a shelf between its
    // uprights: the player came round beside the pocket, its side stood between his eye and the thing, and the beam
    // was aimed at it three times over before he gave the thing up.
    [Fact]
    public void A_pilot_steps_round_to_the_mouth_of_a_pocket_for_a_thing_hidden_from_aside()
    {
        using var room = TestRoom.Empty();
        Wall(from: -BareLevel.Size / 2f, to: DoorwayX);
        Wall(from: DoorwayX + DoorwayWidth, to: BareLevel.Size / 2f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * (PocketWidth + Thickness) / 2f;
            var pocketSide = Node.Create("Pocket side");
            pocketSide.Box(
                new Vector3(Thickness, WallHeight, PocketDepth),
                new Vector3(x, WallHeight / 2f, WallZ + (Thickness + PocketDepth) / 2f)
            );
        }

        var (pilot, thing) = Ready(room, Beyond with { Z = WallZ + Thickness / 2f + 0.2f });

        var taken = pilot.TryFetch(thing);

        Assert.True(
            taken && pilot.Beam.grabbedPhysGrabObject == thing,
            $"the thing was not taken ({pilot.Mishap}), the player stands at {pilot.Feet:0.00}"
        );
        Assert.True(pilot.Feet.Z > WallZ, $"the player stands at {pilot.Feet:0.00}, on the near side of the wall");
    }

    // With no way in, the beam was aimed at the wall three times over before the pilot gave the thing up.
    [Fact]
    public void A_pilot_does_not_reach_through_a_wall_for_a_thing_with_no_way_to_it()
    {
        using var room = TestRoom.Empty();
        Wall(from: -BareLevel.Size / 2f, to: BareLevel.Size / 2f);
        var (pilot, thing) = Ready(room);

        var taken = pilot.TryFetch(thing);

        Assert.False(taken, $"the thing was taken from {pilot.Feet:0.00}");
        Assert.Contains("in the way", pilot.Mishap);
    }

    private static void Wall(float from, float to)
    {
        var wall = Node.Create("Wall");
        wall.Box(new Vector3(to - from, WallHeight, Thickness), new Vector3((from + to) / 2f, WallHeight / 2f, WallZ));
    }

    /// <summary>Makes the paths again round the walls, and stands the player a step along the wall from the thing.</summary>
    private static (Pilot, PhysGrabObject) Ready(TestRoom room, Vector3? at = null)
    {
        Scene.Find<NavMeshSurface>().Bake();
        var thing = room.Put(SpecialValuables.LovePotion, at ?? Beyond).Get<PhysGrabObject>();
        var pilot = new Pilot(room.Stage);
        pilot.Avatar.Spawn(new Vector3(-1.2f, 0f, WallZ - 0.7f), Quaternion.Identity);
        room.Run(1f);
        return (pilot, thing);
    }
}
