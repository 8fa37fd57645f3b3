namespace Vosk.Workbench;

/// <summary>
/// A group of Bangs alone in a bare hall with a player who is not spared. Unseen, they gather on a star round one
/// spot and wait there. Then he walks up: one sees him and the whole group lights up and waddles at him, the head
/// warns just before the end, and each goes off about fifteen seconds after its wick caught; blasts that catch a
/// neighbour set it off at once, and he is hurt. Then, in another level, he waits for them up on a crate, off the floor
/// they walk on: they climb after him, jumping at the crate, and go off in the end.
/// </summary>
public sealed class MonstersBang : Scenario
{
    private const float Patience = 60f;
    private const float FuseSeconds = 15f;
    private const float Spread = 1.9f;

    private Stage stage = null!;
    private Pilot pilot = null!;
    private EnemyBangDirector director = null!;
    private GroupWatch<EnemyBang, EnemyBang.State> group = null!;
    private readonly Dictionary<EnemyBang, float> litAt = [];
    private readonly Dictionary<EnemyBang, float> warnedAt = [];
    private readonly Dictionary<EnemyBang, float> blewAt = [];
    private readonly Dictionary<EnemyBang, float> lastFuse = [];
    private readonly HashSet<EnemyBang> chained = [];

    public override bool IsTest => true;

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        Begin();
        Gathers();
        LightUp();
        GoOff();

        stage.Relaunch();
        Begin();
        Gathers();
        ClimbAfter();
    }

    private void Begin()
    {
        stage.BeginLevelWithOnly(Bangs.Group(), BareLevel.Preset);
        pilot = new Pilot(stage) { EachFrame = Note };
        stage.WaitUntil(() => EnemyBangDirector.instance is { setup: true }, "the Bang director to set up", Patience);
        director = EnemyBangDirector.instance;
        stage.Expect(director.units.Count == Bangs.GroupSize, $"{Bangs.GroupSize} Bangs in the group");
        foreach (var dictionary in new[] { litAt, warnedAt, blewAt, lastFuse })
        {
            dictionary.Clear();
        }

        chained.Clear();
        group = new(stage, pilot, director);
    }

    /// <summary>
    /// Up on a crate beside the group, off the floor they walk on, he is seen: they come to the crate's foot and climb
    /// after him, jumping at it, and go off in the end.
    /// </summary>
    private void ClimbAfter()
    {
        EnemyDirector.instance.debugNoVision = true;
        var center = director.Node.Position;
        var perched = Crates.ClimbBeside(stage, pilot, center);
        stage.Say(
            $"the player stands {pilot.Feet.Y:0.00} m up, {pilot.DistanceTo(center):0.0} m from the group's centre"
        );
        stage.Expect(perched, $"the player to climb the crates, not to stand at {pilot.Feet}");
        EnemyDirector.instance.debugNoVision = false;
        var seen = stage.RunUntil(
            () => director.currentState == EnemyBangDirector.State.AttackPlayer,
            Patience,
            () =>
            {
                Note();
                pilot.TurnToward(director.Node.Position);
            }
        );
        stage.Expect(seen, $"the group to see the player up on the crate, but they went {All}");
        var jumped = false;
        var climbing = stage.RunUntil(
            () => group.AnyWent(EnemyBang.State.MoveOver) && jumped,
            FuseSeconds,
            () =>
            {
                Note();
                jumped |= Units.Any(unit => unit.currentState == EnemyBang.State.MoveOver && unit.enemy.IsJumping);
                pilot.TurnToward(group.Nearest);
            }
        );
        stage.Shot("bang-climbs-after-player");
        stage.Say($"climbing: {climbing}; {All}");
        stage.Expect(
            group.AnyWent(EnemyBang.State.MoveOver),
            $"a Bang to climb after the player on the crate, but they went {All}"
        );
        stage.Expect(jumped, "a climbing Bang to jump at the crate");
        var gone = group.RunFacing(() => Units.All(unit => !unit.enemy.EnemyParent.Spawned), FuseSeconds + 5f);
        stage.Say($"in the end: {All}");
        stage.Expect(gone, $"every Bang to go off in the end, but they went {All}");
    }

    private IEnumerable<EnemyBang> Units => director.units;

    private void Note()
    {
        group.Note();
        foreach (var unit in Units)
        {
            if (unit.fuseActive && !litAt.ContainsKey(unit))
            {
                litAt[unit] = stage.Seconds;
            }

            if (litAt.ContainsKey(unit) && !unit.explosionTell && !warnedAt.ContainsKey(unit))
            {
                warnedAt[unit] = stage.Seconds;
            }

            // A blast nearby sets a fuse to all but burnt down at once: a long way on, or a little back for one that
            // had burnt further.
            if (
                lastFuse.TryGetValue(unit, out var before)
                && unit.fuseActive
                && (unit.fuseLerp - before > 0.3f || unit.fuseLerp < before - 0.001f)
            )
            {
                chained.Add(unit);
            }

            lastFuse[unit] = unit.fuseLerp;
            if (litAt.ContainsKey(unit) && !blewAt.ContainsKey(unit) && !unit.enemy.EnemyParent.Spawned)
            {
                blewAt[unit] = stage.Seconds;
            }
        }
    }

    private string All => group.All;

    /// <summary>While nobody can be seen, they come and stand each at its own spot round the group's centre.</summary>
    private void Gathers()
    {
        EnemyDirector.instance.debugNoVision = true;
        group.WaitOut("Bang", Patience);

        var gathered = group.Gather(EnemyBang.State.Idle, unit => unit.BodyPosition, Patience);
        var center = director.Node.Position;
        var spots = Units.Select(unit => director.destinations[unit.directorIndex]).ToList();
        stage.Say(group.Spots);
        stage.Expect(gathered, $"the Bangs to gather and stand idle at their spots, but they went {All}");
        stage.Expect(
            spots.All(spot => Vector3.Distance(spot.Flat, center.Flat) <= Spread),
            "every spot to lie within 1.9 m of the centre"
        );
        stage.Expect(spots.Distinct().Count() == spots.Count, "each Bang to have a spot of its own");
        var heads = Units.Select(unit => unit.headObjects.Count(head => !head.IsDestroyed && head.Active)).ToList();
        stage.Expect(heads.All(count => count == 1), $"each Bang to wear one head, not {string.Join(", ", heads)}");
        EnemyDirector.instance.debugNoVision = false;
    }

    /// <summary>He walks up to them: they see him, the group turns on him and every wick catches.</summary>
    private void LightUp()
    {
        var center = director.Node.Position;
        var seen = stage.RunUntil(
            () => director.currentState == EnemyBangDirector.State.AttackPlayer,
            Patience,
            () =>
            {
                Note();
                pilot.Pursue(center.WithY(pilot.Feet.Y), 3f, center);
            }
        );
        pilot.Halt();
        stage.Expect(
            seen,
            $"the group to turn on the player walking up, but the director is in {director.currentState}"
        );
        stage.Expect(director.playerTarget == pilot.Avatar, "the group to attack the player it saw");
        var lit = stage.RunUntil(
            () => Units.All(unit => unit.fuseActive && group[unit].Contains(EnemyBang.State.Move)),
            5f,
            () =>
            {
                Note();
                pilot.TurnToward(center);
            }
        );
        stage.Shot("bang-group-lights-up");
        stage.Expect(lit, $"every Bang to light its wick, but they went {All}");
        stage.Expect(
            Units.All(unit =>
                group[unit].WentOnFrom(EnemyBang.State.FuseDelay, EnemyBang.State.Fuse, EnemyBang.State.Move)
            ),
            $"every Bang to go from its delay to its fuse to the attack, but they went {All}"
        );
    }

    /// <summary>He stands his ground: they come at him and go off, each on its own time or in a chain.</summary>
    private void GoOff()
    {
        var before = pilot.Avatar.playerHealth.health;
        var shot = false;
        var gone = group.RunFacing(
            () => Units.All(unit => blewAt.ContainsKey(unit)),
            FuseSeconds + 5f,
            () =>
            {
                if (!shot && Units.Any(unit => unit.fuseLerp > 0.92f))
                {
                    stage.Shot("bang-group-about-to-blow");
                    shot = true;
                }
            }
        );
        stage.Run(1f, Note);
        stage.Shot("bang-group-blown");
        foreach (var unit in Units)
        {
            var lit = litAt[unit];
            stage.Say(
                $"#{unit.directorIndex}: lit at {lit:0.00}, warned {(warnedAt.TryGetValue(unit, out var w) ? $"{w - lit:0.00}" : "never")} s later, blew {(blewAt.TryGetValue(unit, out var b) ? $"{b - lit:0.00}" : "never")} s later{(chained.Contains(unit) ? ", set off by a blast" : "")}; it went {group[unit]}"
            );
        }

        var health = pilot.Avatar.playerHealth.health;
        stage.Say($"the player's health went {before} > {health}");
        stage.Expect(gone, $"every Bang to go off, but they went {All}");
        foreach (var unit in Units.Where(unit => blewAt.ContainsKey(unit) && !chained.Contains(unit)))
        {
            var after = blewAt[unit] - litAt[unit];
            stage.Expect(
                MathF.Abs(after - FuseSeconds) < 0.5f,
                $"#{unit.directorIndex} to go off 15 s after its wick caught, not {after:0.00}"
            );
            stage.Expect(
                warnedAt.TryGetValue(unit, out var warned) && MathF.Abs(warned - litAt[unit] - 14.25f) < 0.3f,
                $"#{unit.directorIndex} to shout its warning 14.25 s after its wick caught"
            );
        }

        // One that a neighbour's blast kills goes off through its death instead.
        stage.Expect(
            Units.All(unit => group[unit].Contains(EnemyBang.State.Despawn) || unit.enemy.Health.healthCurrent <= 0),
            $"every Bang to be gone after its blast or its death, but they went {All}"
        );
        stage.Expect(health < before, "the blasts to hurt the player they came at");
    }
}
