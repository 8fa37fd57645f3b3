namespace Vosk.Workbench;

/// <summary>
/// A group of Bangs in a bare hall set with tables. He walks up until they see him and light their wicks, then runs to
/// the nearest table and crawls in under it from one end, deeper than their paths reach: one comes to the end of the
/// table and creeps in under it after him, low, and goes off there.
/// </summary>
public sealed class MonstersBangUnder : Scenario
{
    private const float Patience = 60f;
    private const float Stay = 900f;
    private const float FuseSeconds = 15f;

    // How far from the end of a table he stands to crawl in, and how near a creeping Bang comes to him under it.
    private const float AtTheEnd = 1.6f;
    private const float Upon = 1.2f;

    // A table at every spot of this grid but the middle, where the players begin, and none on a level point.
    private const float TableSpacing = 9f;

    private Stage stage = null!;
    private Pilot pilot = null!;
    private EnemyBangDirector director = null!;
    private readonly Dictionary<EnemyBang, List<EnemyBang.State>> went = [];

    public override bool IsTest => false;

    private static IEnumerable<Vector3> Tables =>
        from x in new[] { -1, 0, 1 }
        from z in new[] { -1, 0, 1 }
        where x != 0 || z != 0
        select new Vector3(x, 0f, z) * TableSpacing;

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        stage.BeginLevel(BareLevel.Preset, levelsCompleted: 2, enemies: true, prepare: () =>
        {
            Stage.SendOnly(Bangs.Group());
            foreach (var place in Tables)
            {
                Node.Create("Furniture").Place(Furniture.Table(), place);
            }
        });
        pilot = new Pilot(stage) { EachFrame = Note };
        pilot.Avatar.playerHealth.godMode = true;
        stage.WaitUntil(() => EnemyBangDirector.instance is { setup: true }, "the Bang director to set up", Patience);
        director = EnemyBangDirector.instance;
        foreach (var unit in director.units)
        {
            went[unit] = [];
        }

        Gather();
        CreepsUnder();
    }

    private IEnumerable<EnemyBang> Units => director.units;

    private void Note()
    {
        foreach (var unit in Units)
        {
            var states = went[unit];
            if (states.Count == 0 || states[^1] != unit.currentState)
            {
                states.Add(unit.currentState);
            }
        }
    }

    private string All =>
        string.Join("; ", Units.Select(unit => $"#{unit.directorIndex}: {string.Join(" > ", went[unit])}"));

    private Vector3 Nearest() =>
        Units
            .Where(unit => unit.enemy.EnemyParent.Spawned)
            .Select(unit => unit.enemy.CenterTransform.Position)
            .DefaultIfEmpty(pilot.Eye + pilot.Avatar.Node.Forward)
            .MinBy(pilot.DistanceTo);

    /// <summary>Unseen, they spawn and stand at their spots round the group's centre.</summary>
    private void Gather()
    {
        EnemyDirector.instance.debugNoVision = true;
        stage.WaitUntil(
            () => Units.All(unit => unit.enemy.EnemyParent.Spawned && unit.enemy.EnemyParent.EnableObject.Active),
            "every Bang to spawn",
            Patience
        );
        foreach (var unit in Units)
        {
            unit.enemy.EnemyParent.SpawnedTimerSet(Stay);
        }

        var gathered = stage.RunUntil(
            () =>
                director.currentState == EnemyBangDirector.State.Idle
                && Units.All(unit => unit.currentState == EnemyBang.State.Idle),
            Patience,
            Note
        );
        stage.Expect(gathered, $"the Bangs to gather and stand idle, but they went {All}");
    }

    /// <summary>
    /// Seen, he runs to the table nearest them and crawls in from its end, where they can't walk: one creeps in under
    /// it after him, and the group goes off.
    /// </summary>
    private void CreepsUnder()
    {
        var center = director.Node.Position;
        var table = Tables.MinBy(place => Vector3.Distance(place, center));
        var end = table + Vector3.Right * MathF.Sign(center.X - table.X is 0f ? 1f : center.X - table.X) * AtTheEnd;
        pilot.WalkTo(end, within: 0.3f, facing: () => center);
        EnemyDirector.instance.debugNoVision = false;
        var seen = stage.RunUntil(
            () => director.currentState == EnemyBangDirector.State.AttackPlayer,
            Patience,
            () =>
            {
                Note();
                pilot.Pursue(center.WithY(pilot.Feet.Y), 3f, center);
            }
        );
        stage.Expect(seen, $"the group to turn on the player, but the director is in {director.currentState}");
        pilot.WalkTo(end, within: 0.3f);
        pilot.CrawlUnder(table);

        var creeping = (EnemyBang?)null;
        var crept = stage.RunUntil(
            () => creeping != null && Vector3.Distance(creeping.BodyPosition, pilot.Feet) < Upon,
            FuseSeconds,
            () =>
            {
                Note();
                pilot.TurnToward(Nearest());
                creeping ??= Units.FirstOrDefault(unit => unit.currentState == EnemyBang.State.MoveUnder);
            }
        );
        stage.Shot("bang-creeps-under");
        stage.Say(
            $"under the table: {All}; the nearest creeping Bang is {(creeping == null ? "none" : $"{Vector3.Distance(creeping.BodyPosition, pilot.Feet):0.0} m off")}"
        );
        stage.Expect(creeping != null, $"a Bang to creep under the table after the player, but they went {All}");
        stage.Expect(crept, "the creeping Bang to come in under the table to him");
        stage.Expect(
            creeping == null || MathF.Abs(creeping.BodyPosition.Y - pilot.Feet.Y) < 0.5f,
            "the Bang to keep low as it creeps under"
        );

        var gone = stage.RunUntil(
            () => Units.All(unit => !unit.enemy.EnemyParent.Spawned),
            FuseSeconds + 5f,
            () =>
            {
                Note();
                pilot.TurnToward(Nearest());
            }
        );
        stage.Say($"in the end: {All}");
        stage.Expect(gone, $"every Bang to go off in the end, but they went {All}");
    }
}
