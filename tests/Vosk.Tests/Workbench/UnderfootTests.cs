namespace Vosk.Tests;

/// <summary>
/// The hauling pilot holds a landscape that has come down aslant before him and lies caught fast there, on a bare
/// floor, and hauls on toward a point beyond it.
/// </summary>
public sealed class UnderfootTests
{
    // Snagged on a pillar of the saleroom, a landscape came down before the player, who walked on up onto it: the beam
    // only pulled at what he stood on, and the haul stalled so three times over until it was given up.
    [Fact]
    public void A_pilot_stops_short_of_a_load_caught_at_his_feet_rather_than_walk_onto_it()
    {
        using var room = TestRoom.Empty();
        var painting = room.Put(AuctionValuables.Landscape, new Vector3(0f, 0.3f, 1.4f)).Get<PhysGrabObject>();
        // Tipped toward him, so that it comes to rest with its edge at his feet.
        painting.Node.Rotation = Quaternion.Euler(-60f, 0f, 0f);
        var pilot = new Pilot(room.Stage);
        pilot.Avatar.Spawn(Vector3.Zero, Quaternion.Identity);
        room.Run(2f);
        Assert.True(pilot.TryFetch(painting), $"the landscape was not taken ({pilot.Mishap})");
        painting.rb.IsKinematic = true;
        var highest = 0f;
        pilot.EachFrame = () => highest = MathF.Max(highest, pilot.Feet.Y);

        var hauled = pilot.TryHaul(new Vector3(0f, 0f, 6f), 0.4f);

        Assert.False(hauled, "the landscape came along, though caught fast");
        Assert.True(highest < 0.05f, $"the player climbed {highest:0.00} m up onto the landscape");
    }
}
