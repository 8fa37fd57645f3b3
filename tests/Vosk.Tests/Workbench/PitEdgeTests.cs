namespace Vosk.Tests;

/// <summary>
/// The hauling pilot takes a bell that lies a hand or two from the edge of a drop, and hauls it off along the edge, the
/// way turning back past him toward the edge's side, on a platform as high as a pit is deep.
/// </summary>
public sealed class PitEdgeTests
{
    private const float Top = 1.5f;

    /// <summary>The platform's far edge, along which the way leads.</summary>
    private const float Edge = 1.5f;

    /// <summary>How far along the edge the wing begins.</summary>
    private const float WingEnd = -5f;

    // Taken from along the edge, the bell came in beside it, and the turn toward the way, the short way round, swung it
    // out over the edge: by the cannery's flywheel pit a bell and a diving helmet went in so. From the side away from
    // the edge it comes away from it; and where a crate stands on that side, the pilot turns the long way round.
    [Theory]
    [InlineData("open floor", false)]
    [InlineData("a crate on the far side", true)]
    public void A_pilot_hauls_a_thing_lying_by_an_edge_away_without_swinging_it_over(string around, bool crate)
    {
        using var room = TestRoom.Empty();
        Node.Create("Platform").Box(new Vector3(12f, Top, 8f), new Vector3(-2f, Top / 2f, Edge - 4f));
        // Where the way ends, a wing of the platform reaches on beyond the edge.
        Node.Create("Wing").Box(new Vector3(3f, Top, 3f), new Vector3(WingEnd - 1.5f, Top / 2f, Edge + 1.5f));
        if (crate)
        {
            Node.Create("Crate").Box(new Vector3(3f, 1.2f, 1f), new Vector3(0.4f, Top + 0.6f, -0.7f));
        }

        Scene.Find<NavMeshSurface>().Bake();
        var bell = room.Put(CanneryValuables.ShipsBell, new Vector3(0f, Top + 0.05f, Edge - 0.9f))
            .Get<PhysGrabObject>();
        var pilot = new Pilot(room.Stage) { MindsDrops = true };
        pilot.Avatar.Spawn(new Vector3(-1.3f, Top, Edge - 0.6f), Quaternion.Euler(0f, 90f, 0f));
        room.Run(2f);
        Assert.True(
            NavMesh.Sample(new Vector3(WingEnd - 1.5f, Top, Edge - 0.5f), out var along, 1f),
            "no floor along the edge"
        );

        Assert.True(pilot.TryFetch(bell), $"with {around}, the bell was not taken ({pilot.Mishap})");
        var furthest = float.NegativeInfinity;
        pilot.EachFrame = () =>
        {
            if (bell.centerPoint.X > WingEnd)
            {
                furthest = MathF.Max(furthest, bell.centerPoint.Z);
            }
        };
        pilot.DrawOut();
        pilot.TryHaul(along, 0.4f);
        pilot.SetDown();
        room.Run(2f);

        Assert.True(furthest < Edge, $"with {around}, the bell hung out {furthest - Edge:0.00} m beyond the edge");
        Assert.True(
            !bell.dead && bell.Underside() > Top - 0.05f,
            $"with {around}, the bell came down at {bell.centerPoint:0.00}, off the platform"
        );
    }
}
