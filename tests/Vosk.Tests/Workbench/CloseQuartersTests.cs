namespace Vosk.Tests;

/// <summary>
/// The hauling pilot in tight places: a load too heavy to lift at the blind end of a corridor that turns a corner,
/// with no room to walk round the load, a small thing at the back of a nook whose low ceiling hides it from a standing
/// eye, and one on a high shelf in a closet that only a crawl reaches.
/// </summary>
public sealed class CloseQuartersTests
{
    private const float Width = 2f;
    private const float WallHeight = 3f;
    private const float Thickness = 0.3f;
    private const float BlindEnd = -2f;
    private const float NookMouth = 3f;
    private const float NookDepth = 2.2f;

    // The pilot turned with the load toward the way out, so that it lay behind him, and the beam pulled it into his
    // own legs: it never moved, and the haul stalled short of the first corner, again and again.
    [Theory]
    [InlineData("Valuable Strongbox")]
    [InlineData("Valuable Suit of Armour")]
    public void A_pilot_backs_out_of_a_blind_corridor_and_round_its_corner_drawing_a_heavy_load_after_him(string name)
    {
        using var room = TestRoom.Empty();
        // North from the blind end, then round a corner to the east.
        var (west, east, bend) = (-Width / 2f - Thickness / 2f, Width / 2f + Thickness / 2f, 3f);
        Block(new Vector3(west, 0f, bend / 2f + 1f), new Vector3(Thickness, WallHeight, bend + Width + 2f));
        Block(new Vector3(east, 0f, (BlindEnd + bend) / 2f), new Vector3(Thickness, WallHeight, bend - BlindEnd));
        Block(
            new Vector3(0f, 0f, BlindEnd - Thickness / 2f),
            new Vector3(Width + 2f * Thickness, WallHeight, Thickness)
        );
        Block(new Vector3(5f, 0f, bend + Width + Thickness / 2f), new Vector3(10f, WallHeight, Thickness));
        Block(new Vector3(5f + Width / 2f, 0f, bend - Thickness / 2f), new Vector3(10f - Width, WallHeight, Thickness));
        Scene.Find<NavMeshSurface>().Bake();
        var kind = name == "Valuable Strongbox" ? AuctionValuables.Strongbox : AuctionValuables.Armour;
        var load = room.Put(kind, new Vector3(0f, 0f, BlindEnd + 0.9f)).Get<PhysGrabObject>();
        var pilot = new Pilot(room.Stage);
        pilot.Avatar.Spawn(new Vector3(0f, 0f, 1.6f), Quaternion.Look(Vector3.Back));
        room.Run(2f);
        Assert.True(load.massOriginal > Pilot.OneBeamLifts, "the load must be one that the beam only drags");

        Assert.True(pilot.TryFetch(load), $"the load was not taken ({pilot.Mishap})");
        var hauled = pilot.TryHaul(new Vector3(8f, 0f, 4f), within: 0.4f);

        Assert.True(hauled, $"the haul stopped ({pilot.Mishap}), the load at {load.centerPoint:0.0}");
        Assert.True(load.centerPoint.X > 3f, $"the load came only to {load.centerPoint:0.0}");
        var lean = Vector3.Angle(load.Node.Rotation * Vector3.Up, Vector3.Up);
        Assert.True(lean < 30f, $"the load fell over, {lean:0}° from upright");
    }

    // From the mouth of the nook the ray to the thing met the nook's ceiling three times over, and the thing was left.
    [Fact]
    public void A_pilot_crouches_to_take_a_thing_from_the_back_of_a_low_nook()
    {
        using var room = TestRoom.Empty();
        // A recess in a wall across the hall, under the wall's solid upper part.
        var (top, back) = (FloorPlan.NookHeight, NookMouth + NookDepth);
        Block(new Vector3(0f, 0f, back + Thickness / 2f), new Vector3(BareLevel.Size, WallHeight, Thickness));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var (middle, wide) = (side * (Width / 2f + BareLevel.Size / 4f), BareLevel.Size / 2f - Width / 2f);
            Block(new Vector3(middle, 0f, NookMouth + NookDepth / 2f), new Vector3(wide, WallHeight, NookDepth));
        }

        Block(new Vector3(0f, top, NookMouth + NookDepth / 2f), new Vector3(Width, WallHeight - top, NookDepth));
        Scene.Find<NavMeshSurface>().Bake();
        var thing = room.Put(SpecialValuables.LovePotion, new Vector3(0f, 0.05f, NookMouth + 1.6f))
            .Get<PhysGrabObject>();
        var pilot = new Pilot(room.Stage);
        pilot.Avatar.Spawn(new Vector3(0f, 0f, 0.5f), Quaternion.Identity);
        room.Run(2f);

        var taken = pilot.TryFetch(thing);

        Assert.True(
            taken && pilot.Beam.grabbedPhysGrabObject == thing,
            $"the thing was not taken ({pilot.Mishap}), the player stands at {pilot.Feet:0.00}"
        );
        Assert.False(pilot.Controller.Crouching, "the player stays crouched with it");
    }

    // The thing lay on a wall shelf a little above the eye in a closet that only a crawl reaches: a crouched eye saw only
    // the shelf's underside from every spot in there, so no crawl was found, and the thing was given up three times.
    [Fact]
    public void A_pilot_crawls_into_a_closet_and_stands_up_in_there_to_take_a_thing_off_a_high_shelf()
    {
        using var room = TestRoom.Empty();
        // A closet three metres square, walled in all round, with a gap at the foot of its front wall.
        var (front, back, half, tall) = (NookMouth, NookMouth + 3f, 1.5f, 3.4f);
        var (gap, low) = (1f, 0.8f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Block(
                new Vector3(side * (half + Thickness / 2f), 0f, (front + back) / 2f),
                new Vector3(Thickness, tall, back - front)
            );
            var (middle, wide) = (side * (gap / 2f + (half + Thickness - gap / 2f) / 2f), half + Thickness - gap / 2f);
            Block(new Vector3(middle, 0f, front - Thickness / 2f), new Vector3(wide, tall, Thickness));
        }

        Block(new Vector3(0f, low, front - Thickness / 2f), new Vector3(gap, tall - low, Thickness));
        Block(new Vector3(0f, 0f, back + Thickness / 2f), new Vector3(2f * (half + Thickness), tall, Thickness));
        // A shelf half a metre deep on the back wall, its top over the standing eye's height.
        const float shelf = 1.4f;
        Block(new Vector3(0f, shelf, back - 0.25f), new Vector3(1.6f, 0.05f, 0.5f));
        Scene.Find<NavMeshSurface>().Bake();
        var thing = room.Put(AuctionValuables.Banknotes, new Vector3(0f, shelf + 0.06f, back - 0.2f))
            .Get<PhysGrabObject>();
        var pilot = new Pilot(room.Stage);
        pilot.Avatar.Spawn(new Vector3(0f, 0f, 0.5f), Quaternion.Identity);
        room.Run(2f);
        Assert.True(thing.centerPoint.Y > shelf, $"the thing fell off its shelf, to {thing.centerPoint:0.00}");

        var taken = pilot.TryFetch(thing) || pilot.TryCrawlFetch(thing);

        Assert.True(
            taken && pilot.Beam.grabbedPhysGrabObject == thing,
            $"the thing was not taken ({pilot.Mishap}), the player stands at {pilot.Feet:0.00}"
        );
        Assert.True(pilot.Feet.Z < front, $"the player is still in the closet, at {pilot.Feet:0.00}");
        Assert.False(pilot.Controller.Crouching, "the player stays crouched with it");
    }

    /// <summary>A solid block of the building, standing on a point of its underside.</summary>
    private static void Block(Vector3 foot, Vector3 size) =>
        Node.Create("Wall").Box(size, foot + Vector3.Up * size.Y / 2f);
}
