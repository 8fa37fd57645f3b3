/*
 * Lays out the level and spawns its pieces. BuildLayout strings the stages together:
 * TileGeneration makes the Layout and picks its tiles, and the later stages spawn the start room,
 * connecting pieces, modules and blocks. The stages are iterators that yield between pieces of
 * work, which spreads the load over frames, and each sets State as it begins. ModuleAmount starts
 * as a wish and is lowered when the grid has too little room or tiles get no module, so its final
 * value stands only after ModuleGeneration.
 */
namespace Vosk.Game;

public sealed partial class LevelGenerator
{
    public const float TileSize = 5f;
    /// <summary>
    /// Counted in tiles, so a module's side is 3 times 5, or 15 metres.
    /// </summary>
    public const float ModuleWidth = 3f;

    /// <summary>The length of a module's side in metres.</summary>
    public const float ModuleSize = ModuleWidth * TileSize;

    /// <summary>Each tier's weight over the run's difficulty, from 0 to 1.</summary>
    public required Curve DifficultyCurve1;
    public required Curve DifficultyCurve2;
    public required Curve DifficultyCurve3;
    public int LevelWidth = 3;
    public int LevelHeight = 3;

    public Template? DebugModule;
    public Template? DebugStartRoom;
    public bool DebugNormal;
    public bool DebugPassage;
    public bool DebugDeadEnd;
    public int DebugAmount;
    public float DebugLevelSize = 1f;

    public int ModuleAmount;
    public int DeadEndAmount;
    public int ExtractionAmount;

    /// <summary>Only the master has it.</summary>
    public LevelLayout Layout { get; private set; } = null!;

    /// <summary>
    /// With several flags set, dead end wins over normal and normal over passage. DebugPassage
    /// makes the walk straight in any case.
    /// </summary>
    private Module.Type? ForcedType =>
        DebugDeadEnd ? Module.Type.DeadEnd
        : DebugNormal ? Module.Type.Normal
        : DebugPassage ? Module.Type.Passage
        : null;

    /// <summary>
    /// Concat starts a stage only when the one before has finished. The later ones rely on that:
    /// Layout is null until TileGeneration has run, and the blocks must see which tiles were left
    /// without a module.
    /// </summary>
    private IEnumerable<Wait> BuildLayout() =>
        TileGeneration()
            .Concat(StartRoomGeneration())
            .Concat(GenerateConnectObjects())
            .Concat(ModuleGeneration())
            .Concat(GenerateBlockObjects());

    private IEnumerable<Wait> TileGeneration()
    {
        State = LevelState.Tiles;
        (ModuleAmount, DeadEndAmount, ExtractionAmount) = CountTiles();
        // Sizes are rounded up, so a side of 3 at a debug size of 1.5 becomes 5 tiles.
        Layout = new LevelLayout(
            Calc.CeilToInt(LevelWidth * DebugLevelSize),
            Calc.CeilToInt(LevelHeight * DebugLevelSize),
            World.Random
        );

        var laid = Layout.Walk(ModuleAmount, straight: DebugPassage);
        if (laid < ModuleAmount)
        {
            Log.Error($"The grid of '{Level.name}' has room for only {laid} of {ModuleAmount} modules.");
            ModuleAmount = laid;
        }

        yield return Wait.Frame;
        if (ForcedType == null)
        {
            Layout.FindCandidates();
        }

        yield return Wait.Frame;
        Layout.PickExtractions(ExtractionAmount);
        yield return Wait.Frame;
        Layout.PickDeadEnds(DeadEndAmount);
        yield return Wait.Frame;
    }

    /// <summary>
    /// At size 1 a preset amount of 6 after 3 completed levels gives 8 modules, 2 dead ends and 2
    /// extractions, while an amount below 5 gives just that many modules. DebugAmount goes through
    /// the same rule, so from 5 on it too leaves the count to the run's progress.
    /// </summary>
    private LevelCounts CountTiles()
    {
        var run = RunManager.instance;
        var amount = DebugAmount >= 1 ? DebugAmount : Level.ModuleAmount;
        var counts = LevelCounts.For(amount, run.levelsCompleted, DebugLevelSize);
        if (DebugModule != null)
        {
            counts = new LevelCounts(counts.Modules);
        }

        // Applied last, so the shop gets its one dead end even with a debug module, which
        // otherwise clears them.
        return Level == run.levelShop ? counts with { DeadEnds = 1 } : counts;
    }

    private IEnumerable<Wait> StartRoomGeneration()
    {
        State = LevelState.StartRoom;
        // The copy keeps the shuffle from reordering the level's own list.
        List<Template> rooms = [.. Level.StartRooms];
        rooms.Shuffle();
        SpawnPiece(DebugStartRoom ?? rooms[0], new Placement(Vector3.Zero));
        yield return Wait.Frame;
    }

    private IEnumerable<Wait> GenerateConnectObjects()
    {
        State = LevelState.ConnectObjects;
        foreach (var tile in Layout.ActiveTiles)
        {
            foreach (var edge in Layout.ConnectionsOf(tile))
            {
                SpawnConnectObject(edge);
            }

            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> ModuleGeneration()
    {
        State = LevelState.ModuleGeneration;
        if (DebugModule == null && Level.ModulesNormal1.Count == 0)
        {
            ModuleAmount = 0;
            yield break;
        }

        var rarities = ModuleRarities();
        // There is one deck per type for the whole level, so tiles of the same type draw from the
        // same deck.
        var decks = Enum.GetValues<Module.Type>().ToDictionary(type => type, ShuffleDeck);
        List<Tile> skipped = [];
        foreach (var tile in Layout.ActiveTiles)
        {
            var placement = Layout.PlaceModule(tile, Level.PassageMaxAmount, ForcedType);
            if (decks[tile.type].PickModule(rarities) is not { } template)
            {
                Log.Error($"'{Level.name}' has no {tile.type} module for tile ({tile.x}, {tile.y}).");
                // The tile is only noted here, because switching it off now could change
                // ActiveTiles while the loop still walks it.
                skipped.Add(tile);
                continue;
            }

            SpawnModule(template, tile, placement);
            if (tile.type == Module.Type.Normal)
            {
                yield return Wait.Frame;
            }
        }

        // Nobody waits for a missing module, and ordinary neighbours are walled off from the hole.
        skipped.ForEach(tile => tile.active = false);
        // This can lower the amount but not raise it: 5 with 4 active tiles left becomes 4.
        ModuleAmount = Math.Min(ModuleAmount, Layout.ActiveTiles.Count());
    }

    private IEnumerable<Wait> GenerateBlockObjects()
    {
        State = LevelState.BlockObjects;
        foreach (var tile in Layout.ActiveTiles.Where(tile => tile.type == Module.Type.Normal))
        {
            foreach (var edge in Layout.BlocksOf(tile))
            {
                SpawnBlockObject(edge);
            }

            yield return Wait.Frame;
        }
    }

    private float[] ModuleRarities()
    {
        var difficulty = KelmFunc.RunGetDifficultyMultiplier();
        Curve[] curves = [DifficultyCurve1, DifficultyCurve2, DifficultyCurve3];
        // The weights come out in tier order, the same order in which ModulesOf lists the
        // templates.
        return Array.ConvertAll(curves, curve => curve.Evaluate(difficulty));
    }

    /// <summary>
    /// A debug module fills the first tier of each type, so whatever type a tile has, its deck
    /// holds nothing else.
    /// </summary>
    private ModuleDeck ShuffleDeck(Module.Type type) =>
        new(
            DebugModule == null
                ? Level.ModulesOf(type)
                :
                [
                    [DebugModule],
                    [],
                    [],
                ]
        );

    private void SpawnModule(Template template, Tile tile, Placement placement)
    {
        var module = SpawnPiece(template, placement).Get<Module>();
        (module.GridX, module.GridY, module.First) = (tile.x, tile.y, tile.first);
        (module.ConnectingTop, module.ConnectingRight, module.ConnectingBottom, module.ConnectingLeft) = Layout.SidesOf(
            tile
        );
    }

    private void SpawnConnectObject(Placement placement)
    {
        if (Level.ConnectObject != null)
        {
            var connection = SpawnPiece(Level.ConnectObject, placement).Get<ModuleConnectObject>();
            connection.ModuleConnecting = true;
            connection.MasterSetup = true;
        }
    }

    private void SpawnBlockObject(Placement placement)
    {
        if (Level.BlockObject != null)
        {
            SpawnPiece(Level.BlockObject, placement);
        }
    }

    private Node SpawnPiece(Template template, Placement placement)
    {
        // The watch is disposed on return, so it times the parenting as well as the spawn.
        using var watch = LoadWatch.Time(LoadStage.Modules);
        var piece = Network.SpawnForRoom(template, placement.Position, placement.Rotation);
        piece.SetParent(LevelParent);
        return piece;
    }
}
