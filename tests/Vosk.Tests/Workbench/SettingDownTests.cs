namespace Vosk.Tests;

/// <summary>
/// The hauling pilot lets go of a glass thing that it carries, as it does when a haul stops short or a load snags and
/// it takes the load up again from another side, on a bare floor.
/// </summary>
public sealed class SettingDownTests
{
    private static readonly Dictionary<string, Template> Kinds = new()
    {
        ["Valuable Port Lantern"] = CanneryValuables.PortLantern,
        ["Valuable Ship in a Bottle"] = CanneryValuables.ShipInABottle,
        ["Valuable Pressure Gauge"] = CanneryValuables.PressureGauge,
        ["Valuable Flask"] = TowerValuables.Flask,
    };

    // Let go where it hung as it was carried, the thing fell most of a metre and broke up; reached for again where it
    // had lain, the beam found nothing there.
    [Theory]
    [InlineData("Valuable Port Lantern")]
    [InlineData("Valuable Ship in a Bottle")]
    [InlineData("Valuable Pressure Gauge")]
    [InlineData("Valuable Flask")]
    public void A_pilot_sets_a_carried_glass_thing_down_on_the_floor_before_he_lets_go(string name)
    {
        using var room = TestRoom.Empty();
        var (pilot, thing) = BareFloorFetch.Fetched(room, Kinds[name], name);
        // Carried as a haul carries it, crouched, a little above the horizon.
        pilot.Crouch(true);
        pilot.LookAt(pilot.Eye + Quaternion.Euler(-15f, 0f, 0f) * Vector3.Forward * 3f);
        room.Run(1.5f);
        var carried = thing.Underside();
        Assert.True(carried > 0.6f, $"the {name} was carried only {carried:0.00} m up");

        pilot.SetDown();
        room.Run(3f);

        Assert.False(pilot.Beam.grabbed, "the beam still holds it");
        Assert.True(thing != null && !thing.dead, $"set down from {carried:0.00} m, the {name} broke up");
        Assert.True(thing.Worth() == 1f, $"set down from {carried:0.00} m, the {name} kept {thing.Worth():P0}");
        Assert.True(thing.Underside() < 0.05f, $"the {name} hangs {thing.Underside():0.00} m over the floor");
    }

    // Held out over the cannery's flywheel pit from its edge, a bell and a diving helmet were let go there and lost.
    [Fact]
    public void A_pilot_sets_a_thing_held_out_over_a_drop_down_on_the_floor_he_stands_on()
    {
        using var room = TestRoom.Empty();
        // A platform a metre and a half high, as deep as a pit, whose far edge lies a metre and a half ahead.
        const float top = 1.5f;
        Node.Create("Platform").Box(new Vector3(4f, top, 4f), new Vector3(0f, top / 2f, -0.5f));
        Scene.Find<NavMeshSurface>().Bake();
        var thing = room.Put(CanneryValuables.PortLantern, new Vector3(0f, top + 0.05f, 1.2f)).Get<PhysGrabObject>();
        var pilot = new Pilot(room.Stage);
        pilot.Avatar.Spawn(new Vector3(0f, top, 0f), Quaternion.Identity);
        room.Run(2f);
        Assert.True(pilot.TryFetch(thing), $"the lantern was not taken ({pilot.Mishap})");
        pilot.LookAt(pilot.Eye + Vector3.Forward * 3f);
        room.Run(1.5f);
        Assert.True(thing.centerPoint.Z > 1.8f, $"the lantern hangs at {thing.centerPoint:0.00}, not over the drop");

        pilot.SetDown();
        room.Run(3f);

        Assert.False(pilot.Beam.grabbed, "the beam still holds it");
        Assert.True(
            thing.Underside() > top - 0.05f,
            $"the lantern came down at {thing.centerPoint:0.00}, off the edge"
        );
        Assert.True(thing.Worth() == 1f, $"the lantern kept {thing.Worth():P0}");
    }
}
