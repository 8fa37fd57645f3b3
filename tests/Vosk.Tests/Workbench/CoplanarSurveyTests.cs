/*
 * Checks which overlapping panels CoplanarSurvey reports. One test hands two renderers straight to
 * Fights, varying finish, gap and shift; the other hangs them under a room node for Seen to
 * search, with the plate plain, loose or covered.
 */
namespace Vosk.Tests;

public sealed class CoplanarSurveyTests
{
    [Theory]
    [InlineData("Brass", 0, 0.5f, 1)]
    [InlineData("Brass", 0.005f, 0, 0)]
    [InlineData("Wood", 0, 0, 0)]
    [InlineData("Wood", 0, 0.5f, 1)]
    public void Two_panels_that_share_a_plane_are_named_unless_one_stands_off_or_copies_the_other(
        string finish,
        float standOff,
        float shift,
        int fights
    )
    {
        using var world = new World(new WorldOptions());
        var wall = Panel("Wall", "Wood", Vector3.Zero);
        // The panels face south, so a positive stand-off brings the plate out in front of the
        // wall; 5 mm is enough to end the fight.
        var plate = Panel("Plate", finish, new(shift, 0, -standOff));

        var found = CoplanarSurvey.Fights([wall, plate]).ToList();

        Assert.Equal(fights, found.Count);
        if (fights > 0)
        {
            // Shifted 0.5 m, the metre-square panels share a strip 0.5 m by 1 m.
            Assert.Equal(0.5f, found[0].Area, 0.01f);
        }
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void A_plate_on_a_wall_is_seen_fighting_unless_it_is_a_loose_body_or_buried_in_a_solid(
        bool loose,
        bool buried,
        int fights
    )
    {
        using var world = new World(new WorldOptions());
        var room = Node.Create("Room");
        Panel("Wall", "Wood", Vector3.Zero).Node.SetParent(room);
        var plate = Panel("Plate", "Brass", new(0.5f, 0, 0)).Node;
        plate.SetParent(room);
        if (loose)
        {
            plate.Add(new Body());
        }

        if (buried)
        {
            // Reaches from z -0.19 to -0.01 and x -0.5 to 0.5: it hides the shared strip, x 0 to
            // 0.5, from 1 cm in front.
            room.Child("Sandbags").Box(new Bounds(new(0, 0, -0.1f), new(1, 1, 0.18f)));
        }

        Assert.Equal(fights, CoplanarSurvey.Seen(room).Count());
    }

    /// <summary>A square metre facing south, its middle at a point.</summary>
    private static MeshRenderer Panel(string name, string finish, Vector3 at)
    {
        var node = Node.Create(name);
        node.Position = at;
        var sheet = Shape.Sheet(1, 1).Turned(y: 180).Mesh;
        return node.Add(
            new MeshRenderer
            {
                Mesh = sheet,
                Material = new Material { Name = finish },
            }
        );
    }
}
