namespace Vosk.Tests;

/// <summary>
/// The hauling pilot drags a strongbox from beside a pit toward a point beyond it, on a raised floor with a square hole
/// in it as deep as a pit, where the way leads round the pit's corner.
/// </summary>
public sealed class PitCornerTests
{
    private const float Top = 1.5f;

    /// <summary>The pit's side: it spans from here two metres on, along both axes.</summary>
    private const float Pit = 0f;

    // Pushed on before the player, a dragged load slides the straight way toward the beam's point, and cuts the corner
    // that the way goes round: beside a pit, a strongbox went over the edge so and was lost down there when he let it go
    // to take it up again from another side.
    [Fact]
    public void A_pilot_stops_drawing_a_dragged_load_on_before_it_slides_over_a_pits_edge()
    {
        using var room = TestRoom.Empty();
        Node.Create("West").Box(new Vector3(6f, Top, 12f), new Vector3(Pit - 3f, Top / 2f, Pit + 1f));
        Node.Create("East").Box(new Vector3(4f, Top, 12f), new Vector3(Pit + 4f, Top / 2f, Pit + 1f));
        Node.Create("South").Box(new Vector3(2f, Top, 5f), new Vector3(Pit + 1f, Top / 2f, Pit - 2.5f));
        Node.Create("North").Box(new Vector3(2f, Top, 5f), new Vector3(Pit + 1f, Top / 2f, Pit + 4.5f));
        Scene.Find<NavMeshSurface>().Bake();
        var box = room.Put(AuctionValuables.Strongbox, new Vector3(Pit - 1.5f, Top + 0.05f, Pit + 1f))
            .Get<PhysGrabObject>();
        var pilot = new Pilot(room.Stage) { MindsDrops = true };
        pilot.Avatar.Spawn(new Vector3(Pit - 1.5f, Top, Pit - 1f), Quaternion.Identity);
        room.Run(2f);
        Assert.True(box.massOriginal > Pilot.OneBeamLifts, "the strongbox must be one that the beam only drags");
        Assert.True(
            NavMesh.Sample(new Vector3(Pit + 4f, Top, Pit + 3f), out var beyond, 1f),
            "no floor beyond the pit"
        );
        Assert.True(pilot.TryFetch(box), $"the strongbox was not taken ({pilot.Mishap})");
        pilot.DrawOut();

        pilot.TryHaul(beyond, 0.4f);
        pilot.SetDown();
        room.Run(2f);

        Assert.True(box.Underside() > Top - 0.05f, $"the strongbox went over the edge, to {box.centerPoint:0.00}");
    }
}
