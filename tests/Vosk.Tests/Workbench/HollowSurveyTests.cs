namespace Vosk.Tests;

public sealed class HollowSurveyTests
{
    /// <summary>
    /// A board stands out from a wall over a floor: a player's eye gets inside it unless it is too thin to hold an eye,
    /// too shallow for the player's body to come near enough, or solid itself; where it hangs says how.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 1.42f, 0.2f, false, "standing")]
    [InlineData(0.6f, 1.42f, 0.2f, true, null)]
    [InlineData(0.3f, 1.42f, 0.2f, false, null)]
    [InlineData(0.6f, 1.42f, 0.02f, false, null)]
    [InlineData(0.6f, 0.42f, 0.2f, false, "crawling or tumbling")]
    [InlineData(0.6f, 2.4f, 0.2f, false, "at the top of a jump")]
    [InlineData(0.6f, 3.4f, 0.2f, false, null)]
    public void A_board_on_a_wall_is_named_with_how_an_eye_gets_inside_it(
        float reach,
        float height,
        float thickness,
        bool solid,
        string? posture
    )
    {
        using var world = new World(new WorldOptions());
        var room = Node.Create("Room");
        room.Child("Floor").Box(new Vector3(20, 0.2f, 20), new(0, -0.1f, 0));
        room.Child("Wall").Box(new Vector3(20, 4, 0.2f), new(0, 2, 1.1f));
        var board = room.Child("Board", new(0, height, 1 - reach / 2));
        board.Add(
            new MeshRenderer
            {
                Mesh = Shape.Box(1, thickness, reach).Mesh,
                Material = new() { Name = "Oak" },
            }
        );
        if (solid)
        {
            board.Box(new Vector3(1, thickness, reach));
        }

        var found = HollowSurvey.Entered(room.FindAll<MeshRenderer>());

        Assert.Equal(posture, found.SingleOrDefault().Posture);
        if (posture != null)
        {
            Assert.Equal("Board < Room [Oak]", found[0].Name);
            Assert.True(found[0].Depth > HollowSurvey.Clipped, $"{found[0].Depth} m deep");
        }
    }

    /// <summary>A closed model that a player can't get his body to is not named, nor a sheet, which has no inside.</summary>
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void Only_the_floors_that_a_player_reaches_and_closed_models_count(bool unreached, bool sheet, int finds)
    {
        using var world = new World(new WorldOptions());
        var room = Node.Create("Room");
        room.Child("Floor").Box(new Vector3(20, 0.2f, 20), new(0, -0.1f, 0));
        var lamp = room.Child("Lamp", new(0, PlayerSize.StandingEye, 0));
        var mesh = sheet ? Shape.Sheet(0.5f, 0.5f).Mesh : Shape.Box(0.4f, 0.3f, 0.4f).Mesh;
        lamp.Add(
            new MeshRenderer
            {
                Mesh = mesh,
                Material = new() { Name = "Brass" },
            }
        );

        var found = HollowSurvey.Entered(room.FindAll<MeshRenderer>(), unreached ? _ => false : null);

        Assert.Equal(finds, found.Count);
    }
}
