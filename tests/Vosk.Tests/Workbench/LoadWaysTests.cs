namespace Vosk.Tests;

public sealed class LoadWaysTests
{
    /// <summary>
    /// A lot is carried across a room through a gap in a wall, under a lintel: it goes through a gap narrower than its
    /// length but not one narrower than its narrow side, and a tall lot, tipped, under a lintel lower than its height
    /// but not one lower than its length too.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 1.9f, 1.0f, 1.2f, 3f, true)]
    [InlineData(0.9f, 1.9f, 1.0f, 0.85f, 3f, false)]
    [InlineData(0.9f, 1.9f, 1.0f, 1.2f, 0.95f, false)]
    [InlineData(0.5f, 0.8f, 1.9f, 0.7f, 1.2f, true)]
    [InlineData(0.5f, 0.8f, 1.9f, 0.7f, 0.75f, false)]
    [InlineData(0.5f, 0.8f, 1.9f, 0.45f, 3f, false)]
    public void A_lot_passes_a_gap_that_it_fits_through_turned_or_tipped(
        float narrow,
        float length,
        float height,
        float gap,
        float lintel,
        bool passes
    )
    {
        using var world = new World(new WorldOptions());
        var room = Node.Create("Room");
        room.Child("Floor").Box(new Vector3(12, 0.2f, 12), new(0, -0.1f, 0));
        var side = (6 - gap / 2) / 2;
        room.Child("West").Box(new Vector3(6 - gap / 2, 4, 0.3f), new(-gap / 2 - side, 2, 0));
        room.Child("East").Box(new Vector3(6 - gap / 2, 4, 0.3f), new(gap / 2 + side, 2, 0));
        room.Child("Lintel").Box(new Vector3(gap, 4 - lintel, 0.3f), new(0, lintel + (4 - lintel) / 2, 0));
        var surface = Node.Create("Navigation").Add(new NavMeshSurface { Layers = LayerMask.Of(Layers.Default) });
        var load = new LoadWays.Load("Lot", narrow, length, height);

        LoadWays.Bake(surface, load);

        Assert.Equal(passes, LoadWays.Leads(new(0, 0, -3), length / 2 + 0.3f, new(0, 0, 3), new NavPath()));
    }

    /// <summary>A lot on a table is lifted down beside it and carried from there; one walled in is not.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_lot_on_a_table_sets_out_from_the_floor_beside_it(bool walledIn, bool passes)
    {
        using var world = new World(new WorldOptions());
        var room = Node.Create("Room");
        room.Child("Floor").Box(new Vector3(12, 0.2f, 12), new(0, -0.1f, 0));
        room.Child("Table").Box(new Vector3(1.2f, 0.8f, 0.8f), new(0, 0.4f, -3));
        if (walledIn)
        {
            room.Child("Pen").Box(new Vector3(4, 3, 0.3f), new(0, 1.5f, -1.5f));
            room.Child("Back").Box(new Vector3(4, 3, 0.3f), new(0, 1.5f, -4.5f));
            room.Child("Left").Box(new Vector3(0.3f, 3, 3), new(-2, 1.5f, -3));
            room.Child("Right").Box(new Vector3(0.3f, 3, 3), new(2, 1.5f, -3));
        }

        var surface = Node.Create("Navigation").Add(new NavMeshSurface { Layers = LayerMask.Of(Layers.Default) });
        var load = new LoadWays.Load("Lot", 0.7f, 0.9f, 0.7f);

        LoadWays.Bake(surface, load);

        Assert.Equal(passes, LoadWays.Leads(new(0, 0.8f, -3), 1.2f, new(0, 0, 3), new NavPath()));
    }
}
