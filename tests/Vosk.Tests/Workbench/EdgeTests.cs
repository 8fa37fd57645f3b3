namespace Vosk.Tests;

/// <summary>The careful pilot walks over a landing two metres above the hall's floor, whose edge is three metres ahead.</summary>
public sealed class EdgeTests
{
    private const float Edge = 3f;
    private const float Top = 2f;

    // A loose thing under the look-ahead (the load it carried, hanging over a pit) once passed for ground, and a body
    // that came at an edge aslant, or slid on toward it after the keys let go, went over.
    [Theory]
    [InlineData("straight", 0f, false)]
    [InlineData("aslant", 5f, false)]
    [InlineData("over a loose thing", 0f, true)]
    public void A_careful_pilot_stops_short_of_the_edge(string approach, float sideways, bool looseThingBelow)
    {
        using var room = TestRoom.Empty();
        var pilot = Landing(room);
        if (looseThingBelow)
        {
            var plank = Node.Create("Plank");
            plank.Layer = Layers.PhysGrabObject;
            plank.Box(new Vector3(8f, 0.1f, 0.8f), new Vector3(0f, Top - 0.3f, Edge + 0.5f));
        }

        var reached = Walk(room, pilot, new Vector3(sideways, Top, 9f));

        Assert.True(
            pilot.Feet.Y > Top - 0.1f && pilot.Feet.Z < Edge && reached > Edge - 1f,
            $"walking {approach}, the player came as far as {reached:0.00} m and stands at {pilot.Feet:0.00}"
        );
    }

    [Fact]
    public void A_careful_pilot_walks_down_a_ramp_as_steep_as_stairs()
    {
        using var room = TestRoom.Empty();
        var pilot = Landing(room);
        // Thirty degrees down from the edge to the hall's floor.
        var ramp = Node.Create("Ramp");
        ramp.Position = new Vector3(0f, 0.91f, 4.77f);
        ramp.Rotation = Quaternion.Euler(30f, 0f, 0f);
        ramp.Box(new Vector3(8f, 0.2f, 4.4f));

        Walk(room, pilot, new Vector3(0f, 0f, 9f));

        Assert.True(pilot.Feet.Z > 7f && pilot.Feet.Y < 0.2f, $"the player stands at {pilot.Feet:0.00}");
    }

    // A bite flung the player on to a bench, where no path leads on, and the way back to the paths kept to the storey;
    // flung on to a tall cupboard, the player stayed up there for the rest of the level.
    [Theory]
    [InlineData("crate", 0.8f)]
    [InlineData("tall cupboard", 2.7f)]
    public void A_pilot_thrown_on_to_furniture_gets_down_to_the_paths(string furniture, float height)
    {
        using var room = TestRoom.Empty();
        var top = Node.Create(furniture);
        top.Box(new Vector3(1.2f, height, 1.2f), new Vector3(0f, height / 2f, 2f));
        var pilot = new Pilot(room.Stage) { MindsDrops = true };
        pilot.Avatar.Spawn(new Vector3(0f, height, 2f), Quaternion.Identity);
        room.Run(1f);
        Assert.False(pilot.StepDownToPaths(), $"the player stands at {pilot.Feet:0.00}, on the paths already");

        var down = room.Stage.RunUntil(() => pilot.StepDownToPaths(), 8f);
        room.Run(1f);

        Assert.True(down && pilot.Feet.Y < 0.1f, $"from the {furniture}, the player stands at {pilot.Feet:0.00}");
    }

    private static Pilot Landing(TestRoom room)
    {
        var landing = Node.Create("Landing");
        landing.Box(new Vector3(8f, Top, 2f * Edge), Vector3.Up * Top / 2f);
        var pilot = new Pilot(room.Stage) { MindsDrops = true };
        pilot.Avatar.Spawn(Vector3.Up * Top, Quaternion.Identity);
        room.Run(1f);
        return pilot;
    }

    /// <summary>Walks toward a point for a while, and answers how far along it the player came.</summary>
    private static float Walk(TestRoom room, Pilot pilot, Vector3 point)
    {
        var farthest = 0f;
        room.Run(8f, () =>
        {
            pilot.TurnToward(pilot.Eye + (point - pilot.Feet).Flat);
            pilot.SteerToward(point);
            farthest = MathF.Max(farthest, pilot.Feet.Z);
        });
        return farthest;
    }
}
