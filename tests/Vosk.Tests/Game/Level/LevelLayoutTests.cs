/*
 * Checks level building from the counts of modules to the finished grid, the dealing of rooms and
 * the switching of a module's sides. The layout tests work on a LevelLayout with its own seeded
 * random stream and need no stage, while the deck and switch tests open one first. AssertFits does
 * the geometric check for each tile of a generated layout.
 */
namespace Vosk.Tests;

public sealed class LevelLayoutTests
{
    /// <summary>
    /// With preset 6 the modules go 5, 6, 8 after 0, 1 and 3 completed levels and reach 10 after
    /// 20. Preset 4 still has 4 modules and no dead ends or extractions after 20.
    /// </summary>
    [Theory]
    [InlineData(6, 0, 5, 1, 0)]
    [InlineData(6, 1, 6, 2, 1)]
    [InlineData(6, 3, 8, 2, 2)]
    [InlineData(6, 20, 10, 3, 3)]
    [InlineData(4, 20, 4, 0, 0)]
    public void Run_levels_grow_with_the_run(int preset, int completed, int modules, int deadEnds, int extractions) =>
        Assert.Equal(new LevelCounts(modules, deadEnds, extractions), LevelCounts.For(preset, completed));

    [Fact]
    public void Every_side_of_every_module_is_joined_or_closed()
    {
        for (var seed = 0; seed < 300; seed++)
        {
            var layout = new LevelLayout(12, 12, new RandomStream(seed));
            // The order matters: the walk lays the tiles, the candidates are found around them,
            // and extractions and dead ends are then picked from those.
            layout.Walk(10);
            layout.FindCandidates();
            layout.PickExtractions(3);
            layout.PickDeadEnds(3);
            var joins = layout.ActiveTiles.SelectMany(layout.ConnectionsOf).Select(join => join.Position).ToList();
            Assert.Distinct(joins);
            Assert.Equal(3, layout.ActiveTiles.Count(tile => tile.type == Module.Type.Extraction));
            Assert.All(layout.ActiveTiles, tile => AssertFits(layout, tile, joins));
        }
    }

    [Fact]
    public void A_walk_ends_when_the_grid_is_full() =>
        Assert.InRange(new LevelLayout(2, 2, new RandomStream(1)).Walk(10), 3, 4);

    [Fact]
    public void A_deck_deals_all_before_it_repeats_and_falls_back_on_another_tier()
    {
        using var stage = new Stage();
        List<Template> rooms = [new("A", _ => { }), new("B", _ => { }), new("C", _ => { })];
        var deck = new ModuleDeck([
            [],
            rooms,
            [],
        ]);

        // The rooms lie in the second tier while the request favours the empty first one. Three
        // picks must return A, B and C once each, in any order.
        Assert.Equivalent(rooms, rooms.ConvertAll(_ => deck.PickModule([1, 0, 0])), strict: true);
        Assert.Null(
            new ModuleDeck([
                [],
                [],
                [],
            ]).PickModule([1, 1, 1])
        );
    }

    [Theory]
    [InlineData(90.001f, true)]
    [InlineData(89.999f, true)]
    [InlineData(-90f, false)]
    public void A_side_switch_turns_with_its_module(float yaw, bool connected)
    {
        using var stage = new Stage();
        var node = new Template("Module", _ => { }).BuildPreview();
        node.LocalEulerAngles = Vector3.Up * yaw;
        var north = new ModulePropSwitch
        {
            Module = node.Add(new Module { ConnectingRight = true }),
            ConnectionSide = ModulePropSwitch.Connection.Top,
            ConnectedParent = node.Child("Open"),
            NotConnectedParent = node.Child("Closed"),
        };

        north.Setup();

        // A yaw of 90 turns the module's top side to the right, where it connects; -90 turns it to
        // the left, where it does not. The values a thousandth off 90 must count as the same
        // quarter turn.
        Assert.Equal((connected, !connected), (north.ConnectedParent.Active, north.NotConnectedParent.Active));
    }

    private static void AssertFits(LevelLayout layout, LevelGenerator.Tile tile, List<Vector3> joins)
    {
        var place = layout.PlaceModule(tile, passageMaxAmount: 2);
        var isNormal = tile.type == Module.Type.Normal;
        var blocks = layout.BlocksOf(tile).Where(_ => isNormal).Select(block => block.Position).ToList();
        foreach (var side in Sides.All)
        {
            var edge = place.Position + place.Rotation * side.Direction * LevelGenerator.ModuleSize / 2;
            var opens = isNormal || side == Side.South || (side == Side.North && tile.type == Module.Type.Passage);
            // Each open edge must hold exactly one piece, a join or a block, and a closed edge
            // none. Normal tiles open on all sides, others only to the south, and a passage also
            // to the north. The 0.01 absorbs rounding from the rotation.
            Assert.Equal(opens ? 1 : 0, joins.Concat(blocks).Count(piece => Vector3.Distance(piece, edge) < 0.01f));
        }
    }
}
