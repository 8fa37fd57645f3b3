namespace Vosk.Workbench;

/// <summary>
/// Whether the largest lot that a valuable place may hold can be carried from it to the module's ways out.
///
/// The lot is asked about as a column as wide as its narrowest extent across the floor and as tall as it must be
/// under a lintel: a player turns what he holds, so he takes a long lot through a door end first, and he may tip a
/// tall one onto its side, so its headroom is the lower of its height and its length. The column is the lot's
/// narrowest side stood upright, which is the least that any way of holding it needs; a passage that fails even so
/// is one that no player gets the lot through, however he turns it. The floor is baked for that column, down steps
/// and stairs as a player drags it, and the lot's place must lead to every door and extraction point.
///
/// It is a floor under what is needed: whether a long lot can be swung round a tight corner into a passage that its
/// narrow side fits is not asked. A lot asked about unturned would be a poor measure the other way, since the widest
/// lots are longer than most doors are wide and go through them end first.
/// </summary>
public static class LoadWays
{
    /// <summary>What a beam's hold leaves between the lot and what it is carried past.</summary>
    public const float Play = 0.04f;

    // Fine, since the floor is worn away by whole cells and a coarse one would close passages the lot fits through.
    private const float Grain = 0.05f;

    /// <summary>The size of a lot: its extents across the floor, the narrower first, and its height.</summary>
    public readonly record struct Load(string Name, float Narrow, float Long, float Height)
    {
        /// <summary>The least headroom that the lot is carried under, tipped if that is lower.</summary>
        public float Headroom => MathF.Min(Height, Long);

        /// <summary>
        /// Whether the lot is too big to go wherever a player goes with it: no wider than he is and no higher than he
        /// crawls, it does, and what he reaches is asked on its own.
        /// </summary>
        public bool Bulky => Narrow > 2 * PlayerSize.Radius || Headroom > PlayerSize.CrouchedHeight;

        public static Load Of(string name, Vector3 size) =>
            new(name, MathF.Min(size.X, size.Z), MathF.Max(size.X, size.Z), size.Y);
    }

    /// <summary>The floor that a load's column stands on, baked into the world's navigation.</summary>
    public static void Bake(NavMeshSurface surface, Load load)
    {
        surface.Settings = new NavSettings
        {
            AgentRadius = load.Narrow / 2 + Play,
            AgentHeight = load.Headroom + Play,
            CellSize = Grain,
        };
        surface.Bake();
    }

    /// <summary>
    /// Whether the baked load leads from the floor under its place to a way out. A lot that lies on furniture is lifted
    /// down to the floor beside it first, so its way starts on the highest floor below it, within its reach.
    /// Needs <see cref="Bake"/>.
    /// </summary>
    public static bool Leads(Vector3 place, float reach, Vector3 way, NavPath path)
    {
        for (var drop = 0f; drop <= Lifted; drop += 0.1f)
        {
            var probe = place - Vector3.Up * drop;
            if (NavMesh.Sample(probe, out var start, reach) && MathF.Abs(start.Y - probe.Y) < 0.2f)
            {
                return NavMesh.Sample(way, out var end, 1.5f) && NavMesh.Leads(start, end, path);
            }
        }

        return false;
    }

    /// <summary>How high above a floor a lot may lie, on a shelf or a table, and be lifted down.</summary>
    private const float Lifted = 2.5f;

    /// <summary>
    /// The largest lots of each size that a module's level spawns, by the boxes around their colliders: those that no
    /// other is both wider and higher than. A module that no run level uses is asked about every level's lots.
    /// </summary>
    public static Dictionary<ValuableVolume.Type, List<Load>> Largest(ModuleTemplate module)
    {
        var levels = LevelCheck.RunLevels.Select(level => level.Level.Value).ToList();
        var own = levels.Where(level => Modules(level).Contains(module)).ToList();
        var presets = (own.Count > 0 ? own : levels).SelectMany(level => level.ValuablePresets).ToList();
        var largest = new Dictionary<ValuableVolume.Type, List<Load>>();
        foreach (var type in Enum.GetValues<ValuableVolume.Type>())
        {
            var loads = presets
                .SelectMany(preset => Of(preset, type))
                .Distinct()
                .Select(template => Load.Of(template.Name, template.BuildPreview().GrabBounds.Size))
                .ToList();
            largest[type] =
            [
                .. loads
                    .Where(load => !loads.Any(other => other != load && Covers(other, load)))
                    .DistinctBy(load => (load.Narrow, load.Headroom)),
            ];
        }

        return largest;
    }

    private static bool Covers(Load other, Load load) => other.Narrow >= load.Narrow && other.Headroom >= load.Headroom;

    private static IEnumerable<Template> Modules(Level level) =>
        [
            .. level.ModulesNormal1,
            .. level.ModulesPassage1,
            .. level.ModulesDeadEnd1,
            .. level.ModulesExtraction1,
            .. level.ModulesNormal2,
            .. level.ModulesPassage2,
            .. level.ModulesDeadEnd2,
            .. level.ModulesExtraction2,
            .. level.ModulesNormal3,
            .. level.ModulesPassage3,
            .. level.ModulesDeadEnd3,
            .. level.ModulesExtraction3,
        ];

    private static List<Template> Of(LevelValuables preset, ValuableVolume.Type type) =>
        type switch
        {
            ValuableVolume.Type.Tiny => preset.tiny,
            ValuableVolume.Type.Small => preset.small,
            ValuableVolume.Type.Medium => preset.medium,
            ValuableVolume.Type.Big => preset.big,
            ValuableVolume.Type.Wide => preset.wide,
            ValuableVolume.Type.Tall => preset.tall,
            _ => preset.veryTall,
        };
}
