namespace Vosk.Tests;

/// <summary>
/// The hauling pilot reaches for a thing on a raised dais, too high to step on to, that runs from three metres ahead
/// to the hall's far wall: no way leads nearer than its foot.
/// </summary>
public sealed class FarFetchTests
{
    private const float Edge = 3f;
    private const float Top = 1.1f;

    // A potion on a dais in plain sight, within the beam's reach from the hall, was given up as out of the way, for
    // the pilot walked up to within a couple of metres of everything it took.
    [Fact]
    public void A_pilot_takes_a_thing_on_a_dais_from_below_and_draws_it_in()
    {
        using var room = TestRoom.Empty();
        var thing = OnDais(room, 2.3f);
        var pilot = new Pilot(room.Stage);
        room.Run(1f);

        var taken = pilot.TryFetch(thing);

        Assert.True(
            taken && pilot.Beam.grabbedPhysGrabObject == thing,
            $"the thing was not taken ({pilot.Mishap}), the player stands at {pilot.Feet:0.00}"
        );
        Assert.True(pilot.Feet.Z < Edge && pilot.Feet.Y < 0.1f, $"the player stands at {pilot.Feet:0.00}, not below");
        var held = (thing.centerPoint - pilot.Eye).Length();
        Assert.True(held <= pilot.Beam.maxDistanceFromPlayer + 0.8f, $"it hangs {held:0.0} m out");
    }

    [Fact]
    public void A_pilot_gives_up_a_thing_on_a_dais_beyond_the_beams_reach()
    {
        using var room = TestRoom.Empty();
        var thing = OnDais(room, 4.2f);
        var pilot = new Pilot(room.Stage);
        room.Run(1f);

        var taken = pilot.TryFetch(thing);

        Assert.False(taken, $"the thing was taken from {pilot.Feet:0.00}");
        Assert.StartsWith("no way near it", pilot.Mishap);
    }

    /// <summary>Raises the dais, makes the paths again around it, and sets a small thing on it so far in from its edge.</summary>
    private static PhysGrabObject OnDais(TestRoom room, float inFromEdge)
    {
        var dais = Node.Create("Dais");
        var deep = BareLevel.Size / 2f - Edge;
        dais.Box(new Vector3(12f, Top, deep), new Vector3(0f, Top / 2f, Edge + deep / 2f));
        Scene.Find<NavMeshSurface>().Bake();
        var thing = room.Put(SpecialValuables.LovePotion, new Vector3(0f, Top + 0.05f, Edge + inFromEdge));
        room.Run(1f);
        return thing.Get<PhysGrabObject>();
    }
}
