namespace Vosk.Workbench;

/// <summary>
/// Each monster that walks, in a real building, held in every clip it plays standing on the floor at the moment its
/// model comes lowest, and photographed by a player standing a couple of metres off with his torch on it, where a
/// foot, a hem or a mace in the boards shows. It says how far above the real floor the model's lowest point came in
/// each. With --seed N above 0 only the Nth kind is taken, and with --seed 0 every kind. Run it with --window --shots.
/// </summary>
public sealed class MonstersClips : Scenario
{
    private const float Patience = 90f;
    private const int Moments = 24;
    private const float Distance = 2.2f;

    // Clips that play in the air or off the floor, and the walks that the footing test already follows.
    private static readonly string[] Airborne = ["Jump", "Fall", "Air", "Fly", "Tumble", "Walk", "Run", "Sneak"];

    private static readonly string[] Walkers =
    [
        "animal",
        "bang",
        "beamer",
        "bowtie",
        "duck",
        "gnome",
        "hunter",
        "robe",
        "runner",
        "slow-walker",
        "thin-man",
        "tumbler",
        "upscream",
        "valuable-thrower",
    ];

    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        var walkers = MonsterKinds.All().Where(kind => Walkers.Contains(kind.Name)).ToList();
        foreach (var (index, (kind, name)) in walkers.Index())
        {
            if (stage.Options.Seed > 0 && index != (stage.Options.Seed - 1) % walkers.Count)
            {
                continue;
            }

            var (pilot, parent) = MonsterKinds.MeetAlone(stage, kind, name, Patience);
            parent.SpawnedTimerSet(LoneMonster.Stay);
            stage.Run(3f);
            var enemy = parent.Enemy;
            Vector3 Middle() => enemy.CenterTransform.Position;
            stage.RunUntil(
                () => pilot.DistanceTo(Middle()) < Distance + 0.4f,
                Patience,
                () => pilot.Pursue(Middle(), Distance, Middle())
            );
            pilot.Halt();
            stage.RunUntil(() => false, 0.6f, () => pilot.TurnToward(Middle().WithY(enemy.Node.Position.Y)));
            Photograph(stage, parent, name);
        }
    }

    /// <summary>Through the player's eyes, torch and all, looking down at the monster's feet.</summary>
    private static void Photograph(Stage stage, EnemyParent parent, string name)
    {
        var enemy = parent.Enemy;
        var model = parent.EnableObject.Tree().First(part => part.Name == "Visuals");
        var animator = parent.Node.Find<Animator>()!;
        var floor = Physics.Raycast(
            enemy.CenterTransform.Position + Vector3.Up * 0.3f,
            Vector3.Down,
            out var hit,
            4f,
            LayerMask.Of(Layers.Default),
            triggers: false
        )
            ? hit.Point.Y
            : enemy.Node.Position.Y;
        foreach (var state in animator.States.Where(state => !Airborne.Contains(state.Name)))
        {
            var lowest = Enumerable
                .Range(0, Moments)
                .Select(moment =>
                {
                    animator.Pose(state.Name, moment / (float)Moments);
                    return (Moment: moment / (float)Moments, Height: Stance.LowestPoint(model) - floor);
                })
                .MinBy(entry => entry.Height);
            animator.Pose(state.Name, lowest.Moment);
            stage.Say($"the {name} in {state.Name} comes lowest {lowest.Height * 100f:0} cm above the floor");
            stage.Shot($"{name}-{Slug(state.Name)}");
        }

        animator.Enabled = true;
    }

    private static string Slug(string state) => state.ToLowerInvariant().Replace(' ', '-');
}
