namespace Vosk.Content;

/// <summary>A module or a start room from a floor plan. Declaring a module is enough to have its theme's level use it.</summary>
public sealed class ModuleTemplate : Template
{
    private const int ModuleSquares = 16;

    private readonly Lazy<FloorPlan> plan;

    private ModuleTemplate(
        string name,
        Theme theme,
        Module.Type? type,
        int tier,
        Lazy<FloorPlan> plan,
        Vector3 shift = default
    )
        : base($"{theme.Name} {name}", node => Assemble(node, plan.Value, isStart: type == null, shift)) =>
        (Theme, Type, Tier, this.plan) = (theme, type, tier, plan);

    public Theme Theme { get; }

    /// <summary>Null for a start room.</summary>
    public Module.Type? Type { get; }

    /// <summary>From 1 to 3. Higher tiers turn up later in a run.</summary>
    public int Tier { get; }

    /// <summary>Opens in the middle of all four sides.</summary>
    public static ModuleTemplate Normal(Theme theme, string name, int tier, Action<FloorPlan> design) =>
        Of(theme, name, Module.Type.Normal, tier, design, [.. Sides.All]);

    /// <summary>Opens to the north and the south.</summary>
    public static ModuleTemplate Passage(Theme theme, string name, int tier, Action<FloorPlan> design) =>
        Of(theme, name, Module.Type.Passage, tier, design, Side.North, Side.South);

    /// <summary>Opens to the south.</summary>
    public static ModuleTemplate DeadEnd(Theme theme, string name, int tier, Action<FloorPlan> design) =>
        Of(theme, name, Module.Type.DeadEnd, tier, design, Side.South);

    /// <summary>Opens to the south, and must place an extraction point.</summary>
    public static ModuleTemplate Extraction(Theme theme, string name, int tier, Action<FloorPlan> design) =>
        Of(theme, name, Module.Type.Extraction, tier, design, Side.South);

    /// <summary>
    /// Of any size. The middle of its north wall is the world's origin, moved by <paramref name="shift"/>, and opens if
    /// the level has modules.
    /// </summary>
    public static ModuleTemplate Start(Theme theme, string name, Action<FloorPlan> design, Vector3 shift = default) =>
        new(name, theme, null, 1, new(() => Draft(theme, design)), shift);

    /// <summary>What its plan found wrong with the things put in it, such as a wall piece that hangs in the air.</summary>
    public IReadOnlyList<string> PlanFaults => plan.Value.Faults;

    /// <summary>Does now, on any thread, what the first spawn and the first drawing would have to.</summary>
    public void Prepare() => plan.Value.Layer.Prepare();

    private static ModuleTemplate Of(
        Theme theme,
        string name,
        Module.Type type,
        int tier,
        Action<FloorPlan> design,
        params Side[] exits
    ) =>
        new(
            name,
            theme,
            type,
            tier,
            new(() =>
            {
                var plan = Draft(theme, design);
                return
                    plan.Grid is { Columns: ModuleSquares, Rows: ModuleSquares } && plan.Grid.Exits.SequenceEqual(exits)
                    ? plan
                    : throw new ArgumentException(
                        $"{name} must be {ModuleSquares} squares wide and long, and open {string.Join(", ", exits)}."
                    );
            })
        );

    private static FloorPlan Draft(Theme theme, Action<FloorPlan> design)
    {
        var plan = new FloorPlan(theme);
        design(plan);
        plan.Complete();
        return plan;
    }

    private static void Assemble(Node node, FloorPlan plan, bool isStart, Vector3 shift)
    {
        node.Add(new NetworkView());
        node.Add(new Module { Checklist = ModuleChecklist.All });
        if (isStart)
        {
            node.Add(new StartRoom());
        }

        var middle = isStart ? shift - plan.Grid.ExitOn(Side.North) : Vector3.Zero;
        node.Add(PlanEnclosure.Of(plan.Grid, middle));
        plan.Build(node.Child("Plan", middle));
    }
}
