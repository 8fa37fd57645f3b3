namespace Vosk.Workbench;

/// <summary>
/// Each monster that walks, in a real building, held in every clip it plays standing on the floor at the moment its
/// model comes lowest, and photographed by a player standing a couple of metres off with his torch on it, where a
/// foot, a hem or a mace in the boards shows. It says how far above the real floor the model's lowest point came in
/// each, and how much of the model lies past a wall. The thin man, which never walks and can't be watched for long, is
/// met in the states that play its clips. With --seed N above 0 only the Nth kind is taken, and with --seed 0 every
/// kind. Run it with --window --shots.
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

            if (name == "thin-man")
            {
                ThinMan(stage, kind);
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

    /// <summary>
    /// The thin man never walks up to anyone, and whoever looks at it for long is lashed and it is gone, so each clip
    /// is taken in the state that plays it. He comes up to it with his back turned, as a player who knows it would,
    /// and turns round: it locks onto him, rattles and its crown grows. He keeps looking until it screams, and then
    /// kills it. A second one he stuns, which ends it: it sags, and crumples into smoke.
    /// </summary>
    private static void ThinMan(Stage stage, EnemySetup kind)
    {
        var (pilot, parent) = FaceThinMan(stage, kind);
        Photograph(stage, parent, "thin-man", ["Idle", "Rattle 1", "Rattle 2"]);
        parent.Enemy.StateStunned.Set(4f);
        stage.Run(0.1f);
        Photograph(stage, parent, "thin-man", ["Stun", "Dazed", "Despawn"]);

        (pilot, parent) = FaceThinMan(stage, kind);
        var thinMan = parent.Enemy.Get<EnemyThinMan>();
        var screams = stage.RunUntil(
            () => thinMan.currentState == EnemyThinMan.State.Attack,
            Patience,
            () => pilot.TurnToward(Hips(parent))
        );
        stage.Expect(screams, $"the watched thin man to scream, but it is in {thinMan.currentState}");
        Photograph(stage, parent, "thin-man", ["Scream"]);

        // Shot dead while its crown grows, before its scream pulls his view in; the flash of the blow has faded.
        (pilot, parent) = FaceThinMan(stage, kind);
        var health = parent.Enemy.Health;
        health.Hurt(health.healthCurrent, (parent.Enemy.CenterTransform.Position - pilot.Eye).Normalized);
        stage.Run(0.3f);
        Photograph(stage, parent, "thin-man", ["Death"]);
    }

    /// <summary>Backs up to the thin man while it stands unwatched, then turns round to it until it has him.</summary>
    private static (Pilot Pilot, EnemyParent Parent) FaceThinMan(Stage stage, EnemySetup kind)
    {
        var (pilot, parent) = MonsterKinds.MeetAlone(stage, kind, "thin-man", Patience);
        parent.SpawnedTimerSet(LoneMonster.Stay);
        var thinMan = parent.Enemy.Get<EnemyThinMan>();
        Vector3 Middle() => parent.Enemy.CenterTransform.Position;
        Vector3 Away() => pilot.Eye + (pilot.Feet - Middle()).Flat.Normalized * 5f;

        // It may jump elsewhere as it is first seen, or while he backs up; he goes after it wherever it stands.
        for (var attempt = 0; attempt < 4; attempt++)
        {
            stage.RunUntil(
                () => thinMan.currentState == EnemyThinMan.State.Stand && thinMan.tentacleLerp <= 0f,
                10f,
                () => pilot.TurnToward(Away())
            );
            // Near as the crow flies may be behind a shut door: he walks on until nothing stands between.
            bool InSight() => Sees(pilot, parent);
            stage.RunUntil(
                () => pilot.DistanceTo(Middle()) < Distance + 0.4f && InSight(),
                Patience,
                () => pilot.Pursue(Middle(), InSight() ? Distance : 0.8f, Away())
            );

            // Through a doorway he may have come up closer than he meant; he backs off again.
            stage.RunUntil(
                () => pilot.DistanceTo(Middle()) > Distance - 0.4f,
                3f,
                () => pilot.Pursue(pilot.Feet + (pilot.Feet - Middle()).Flat.Normalized * 2f, 0.1f, Away())
            );
            pilot.Halt();
            stage.RunUntil(
                () => thinMan.currentState == EnemyThinMan.State.OnScreen && thinMan.tentacleLerp > 0.2f,
                4f,
                () => pilot.TurnToward(Hips(parent))
            );
            stage.Say(
                $"the thin man is in {thinMan.currentState}, {pilot.DistanceTo(Middle()):0.0} m off and {Middle().Y - pilot.Feet.Y:0.0} m up, its crown at {thinMan.tentacleLerp:0.00}"
            );
            if (thinMan.currentState == EnemyThinMan.State.OnScreen && pilot.DistanceTo(Middle()) < Distance + 1f)
            {
                stage.Say(
                    $"the thin man has him, {pilot.DistanceTo(Middle()):0.0} m off, its crown at {thinMan.tentacleLerp:0.00}"
                );
                return (pilot, parent);
            }
        }

        stage.Expect(false, $"to face the thin man, but it is in {thinMan.currentState}");
        return (pilot, parent);
    }

    /// <summary>
    /// Whether nothing stands between the player's eye and the monster's middle but monsters: itself, or another of a
    /// swarm in front of it.
    /// </summary>
    internal static bool Sees(Pilot pilot, EnemyParent parent) =>
        !Physics.Linecast(
            pilot.Eye,
            parent.Enemy.CenterTransform.Position,
            out var hit,
            Pilot.Sight.Without(Layers.Enemy),
            triggers: false
        ) || Scene.FindAll<EnemyParent>().Any(monster => hit.Collider.Node.IsWithin(monster.Node));

    private static Vector3 Hips(EnemyParent parent) => parent.Enemy.Node.Position + Vector3.Up * 1.25f;

    /// <summary>Through the player's eyes, torch and all, looking down at the monster's feet.</summary>
    internal static void Photograph(Stage stage, EnemyParent parent, string name, string[]? only = null)
    {
        var enemy = parent.Enemy;
        var model = parent.EnableObject.Tree().First(part => part.Name == "Visuals");
        var animator = parent.Node.Find<Animator>()!;
        // From just above where it walks, not from its middle, which may stand higher than a table it is under.
        var floor = Physics.Raycast(
            enemy.Node.Position + Vector3.Up * 0.3f,
            Vector3.Down,
            out var hit,
            4f,
            LayerMask.Of(Layers.Default),
            triggers: false
        )
            ? hit.Point.Y
            : enemy.Node.Position.Y;
        foreach (
            var state in animator.States.Where(state => only?.Contains(state.Name) ?? !Airborne.Contains(state.Name))
        )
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
            var (past, deepest) = MonstersByEye.ThroughWalls(enemy);
            stage.Say(
                $"the {name} in {state.Name} comes lowest {lowest.Height * 100f:0} cm above the floor; {past} points lie past a wall, the deepest {deepest * 100f:0} cm"
            );
            stage.Shot($"{name}-{Slug(state.Name)}");
        }

        animator.Enabled = true;
    }

    private static string Slug(string state) => state.ToLowerInvariant().Replace(' ', '-');
}
