namespace Vosk.Workbench;

/// <summary>
/// A swarm of gnomes alone in a bare hall with a player who is not spared. Unseen, they gather on a ring round one
/// spot, one spot each along its own quarter turn, and stand there. Then he walks up: one sees him and the whole swarm
/// turns on him, each noticing in its own time, and they circle his feet and hack at him with their pickaxes, each
/// backing off after its strike. In another level a dear thing lies at his feet: the swarm goes for that instead,
/// and keeps at it. In a third, he waits up on a crate, off the floor they walk on: they climb after him, jumping at
/// it.
/// </summary>
public sealed class MonstersGnome : Scenario
{
    private const float Patience = 60f;
    private const float Stay = 900f;

    private Stage stage = null!;
    private Pilot pilot = null!;
    private EnemyGnomeDirector director = null!;
    private readonly Dictionary<EnemyGnome, StateTrail<EnemyGnome.State>> went = [];

    public override bool IsTest => true;

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        Begin();
        Gathers();
        AttackPlayer();

        stage.Relaunch();
        Begin();
        Gathers();
        AttackValuable();

        stage.Relaunch();
        Begin();
        Gathers();
        ClimbAfter();
    }

    private const float StepHeight = 0.75f;
    private const float PerchHeight = 1.45f;
    private const float CrateWidth = 1.2f;

    /// <summary>
    /// Up on a crate beside the swarm, off the floor they walk on, he is seen: they come to the crate's foot and climb
    /// up after him, jumping at it.
    /// </summary>
    private void ClimbAfter()
    {
        pilot.Avatar.playerHealth.godMode = true;
        EnemyDirector.instance.debugNoVision = true;
        var center = director.Node.Position;
        var away = (pilot.Feet - center).Flat.Normalized;
        away = away.IsNearZero ? Vector3.Forward : away;
        var across = Vector3.Cross(Vector3.Up, away);
        var perch = center + away * 4.5f;
        var step = perch + across * CrateWidth;
        var crates = Node.Create("Crates");
        Crate(crates, perch, PerchHeight, away);
        Crate(crates, step, StepHeight, away);
        pilot.WalkTo(step + away * 1.6f, facing: () => center);
        JumpTo(step);
        JumpTo(perch);
        stage.Run(0.5f, () => pilot.TurnToward(center));
        stage.Expect(
            MathF.Abs(pilot.Feet.Y - PerchHeight) < 0.1f,
            $"the player to climb the crates, not to stand at {pilot.Feet}"
        );
        EnemyDirector.instance.debugNoVision = false;
        var seen = stage.RunUntil(
            () => director.currentState == EnemyGroupDirector<EnemyGnome>.State.AttackPlayer,
            Patience,
            () =>
            {
                Note();
                pilot.TurnToward(director.Node.Position);
            }
        );
        stage.Expect(seen, $"the swarm to see the player up on the crate, but they went {All}");
        var jumped = false;
        var shot = false;
        stage.RunUntil(
            () => Units.Any(unit => went[unit].Contains(EnemyGnome.State.MoveOver)) && jumped,
            20f,
            () =>
            {
                Note();
                jumped |= Units.Any(unit => unit.currentState == EnemyGnome.State.MoveOver && unit.enemy.IsJumping);
                if (!shot && jumped)
                {
                    stage.Shot("gnome-climbs-after-player");
                    shot = true;
                }

                pilot.TurnToward(Units.Select(unit => unit.enemy.CenterTransform.Position).MinBy(pilot.DistanceTo));
            }
        );
        stage.Say($"climbing: {All}");
        stage.Expect(
            Units.Any(unit => went[unit].Contains(EnemyGnome.State.MoveOver)),
            $"a gnome to climb after the player on the crate, but they went {All}"
        );
        stage.Expect(jumped, "a climbing gnome to jump at the crate");
    }

    private static void Crate(Node parent, Vector3 foot, float height, Vector3 facing)
    {
        var size = new Vector3(CrateWidth, height, CrateWidth);
        var crate = parent.Child("Crate", foot.WithY(0f) + Vector3.Up * height / 2f);
        crate.Rotation = Quaternion.Look(facing, Vector3.Up);
        crate.Draw(Shape.Box(size), Finish.Planks);
        crate.Box(size);
    }

    /// <summary>Jumps and walks on to a spot: a crate, or the one above it.</summary>
    private void JumpTo(Vector3 spot)
    {
        pilot.LookAt(spot.WithY(pilot.Eye.Y));
        stage.Hold(KeyCode.Space, 0.1f);
        pilot.TryWalkTo(spot);
        stage.Run(0.5f);
    }

    private void Begin()
    {
        stage.BeginLevelWithOnly(Gnomes.Group(), BareLevel.Preset);
        pilot = new Pilot(stage) { EachFrame = Note };
        stage.WaitUntil(() => EnemyGnomeDirector.instance is { setup: true }, "the gnome director to set up", Patience);
        director = EnemyGnomeDirector.instance;
        stage.Expect(director.gnomes.Count == Gnomes.GroupSize, $"{Gnomes.GroupSize} gnomes in the swarm");
        went.Clear();
        foreach (var unit in director.gnomes)
        {
            went[unit] = [];
        }
    }

    private IEnumerable<EnemyGnome> Units => director.gnomes;

    private void Note()
    {
        foreach (var unit in Units)
        {
            var states = went[unit];
            states.Note(unit.currentState);
        }
    }

    private string All =>
        string.Join("; ", Units.Select(unit => $"#{unit.directorIndex}: {string.Join(" > ", went[unit])}"));

    /// <summary>While nobody can be seen, each comes to stand at its own spot on the ring round the swarm's centre.</summary>
    private void Gathers()
    {
        EnemyDirector.instance.debugNoVision = true;
        stage.WaitUntil(
            () => Units.All(unit => unit.enemy.EnemyParent.Spawned && unit.enemy.EnemyParent.EnableObject.Active),
            "every gnome to spawn",
            Patience
        );
        foreach (var unit in Units)
        {
            unit.enemy.EnemyParent.SpawnedTimerSet(Stay);
        }

        var gathered = stage.RunUntil(
            () =>
                director.currentState == EnemyGroupDirector<EnemyGnome>.State.Idle
                && Units.All(unit =>
                    unit.currentState == EnemyGnome.State.Idle
                    && Vector3.Distance(unit.BodyPosition, director.destinations[unit.directorIndex]) <= 2f
                ),
            Patience,
            Note
        );
        var center = director.Node.Position;
        var spots = Units.Select(unit => director.destinations[unit.directorIndex]).ToList();
        stage.Say(
            $"centre {center}; spots {string.Join(", ", spots.Select(spot => $"{Vector3.Distance(spot, center):0.0} m"))}; {All}"
        );
        stage.Expect(gathered, $"the gnomes to gather and stand idle at their spots, but they went {All}");
        stage.Expect(
            spots.All(spot => Vector3.Distance(spot.Flat, center.Flat) <= 1.8f + 1e-3f),
            "every spot to lie within 1.8 m of the centre"
        );
        // Unit i goes out along i quarter turns from +z.
        for (var i = 0; i < spots.Count; i++)
        {
            var outward = (spots[i] - center).Flat;
            if (outward.Length() < 0.05f)
            {
                continue;
            }

            var yaw = MathF.Atan2(outward.X, outward.Z) * 180f / MathF.PI;
            var expected = 360f / spots.Count * i;
            var off = MathF.Abs((yaw - expected + 540f) % 360f - 180f);
            stage.Expect(off < 1f, $"spot #{i} to lie {expected:0}° round from +z, not {yaw:0}°");
        }

        EnemyDirector.instance.debugNoVision = false;
    }

    /// <summary>He walks up to them: the swarm turns on him, circles his feet and strikes, and he is hurt.</summary>
    private void AttackPlayer()
    {
        var center = director.Node.Position;
        var seen = stage.RunUntil(
            () => director.currentState == EnemyGroupDirector<EnemyGnome>.State.AttackPlayer,
            Patience,
            () =>
            {
                Note();
                pilot.Pursue(center.WithY(pilot.Feet.Y), 2.5f, center);
            }
        );
        pilot.Halt();
        stage.Expect(
            seen,
            $"the swarm to turn on the player walking up, but the director is in {director.currentState}"
        );
        stage.Expect(director.playerTarget == pilot.Avatar, "the swarm to attack the player it saw");
        var before = pilot.Avatar.playerHealth.health;
        var shot = false;
        var struck = stage.RunUntil(
            () => Units.Count(unit => went[unit].Contains(EnemyGnome.State.AttackDone)) >= 2,
            20f,
            () =>
            {
                Note();
                pilot.TurnToward(Units.Select(unit => unit.enemy.CenterTransform.Position).MinBy(pilot.DistanceTo));
                if (!shot && Units.Any(unit => unit.currentState == EnemyGnome.State.Attack && unit.stateTimer < 2.4f))
                {
                    stage.Shot("gnome-strikes");
                    shot = true;
                }
            }
        );
        var health = pilot.Avatar.playerHealth.health;
        stage.Say($"the player's health went {before} > {health}; {All}");
        stage.Expect(
            Units.All(unit =>
                went[unit].IndexOf(EnemyGnome.State.NoticeDelay) is >= 0 and var at
                && went[unit].IndexOf(EnemyGnome.State.Notice) > at
                && went[unit].IndexOf(EnemyGnome.State.AttackMove) > at
            ),
            $"every gnome to go from its delay to its notice to the attack, but they went {All}"
        );
        stage.Expect(struck, $"at least two gnomes to finish a strike, but they went {All}");
        stage.Expect(health < before, "the pickaxes to hurt the player they came at");

        // He leaves the hall's middle and keeps away: the swarm calms and goes back to its ring.
        EnemyDirector.instance.debugNoVision = true;
        pilot.Avatar.playerHealth.godMode = true;
        var calm = stage.RunUntil(
            () =>
                director.currentState == EnemyGroupDirector<EnemyGnome>.State.Idle
                && Units.All(unit => unit.currentState is EnemyGnome.State.Idle or EnemyGnome.State.Move),
            Patience,
            () =>
            {
                Note();
                pilot.Pursue(center + new Vector3(8f, 0f, 8f), 0.5f, center);
            }
        );
        stage.Expect(
            calm,
            $"the swarm to calm and go back to walking, but the director is in {director.currentState}; {All}"
        );
        EnemyDirector.instance.debugNoVision = false;
    }

    /// <summary>A dear thing lies at his feet: the swarm goes for it, and hacks at it for as long as they stand by it.</summary>
    private void AttackValuable()
    {
        var center = director.Node.Position;
        pilot.Avatar.playerHealth.godMode = true;
        EnemyDirector.instance.debugNoVision = true;
        var stand = center + new Vector3(0f, 0f, -3.5f);
        pilot.WalkTo(stand.WithY(pilot.Feet.Y), facing: () => center);
        var thing = stage
            .Put(AuctionValuables.Bust, pilot.Feet + (center - pilot.Feet).Flat.Normalized * 1.2f + Vector3.Up * 0.05f)
            .Get<PhysGrabObject>();
        stage.Run(1f, () => pilot.TurnToward(center));
        var value = thing.Get<ValuableObject>().dollarValueCurrent;
        EnemyDirector.instance.debugNoVision = false;
        var seen = stage.RunUntil(
            () => director.currentState != EnemyGroupDirector<EnemyGnome>.State.Idle && director.IsAttacking,
            Patience,
            () =>
            {
                Note();
                pilot.TurnToward(
                    director.gnomes.Select(unit => unit.enemy.CenterTransform.Position).MinBy(pilot.DistanceTo)
                );
            }
        );
        stage.Expect(seen, $"the swarm to see the player, but the director is in {director.currentState}");
        var shot = false;
        stage.Expect(
            director.currentState == EnemyGroupDirector<EnemyGnome>.State.AttackValuable
                && director.valuableTarget == thing,
            $"the swarm to go for the thing worth {value:0} at his feet, not to be in {director.currentState}"
        );
        var struck = stage.RunUntil(
            () =>
                thing.IsDestroyed
                || thing.Get<ValuableObject>().dollarValueCurrent < value
                    && Units.Any(unit => went[unit].Contains(EnemyGnome.State.AttackDone)),
            20f,
            () =>
            {
                Note();
                pilot.TurnToward(thing.centerPoint);
                if (!shot && Units.Any(unit => unit.currentState == EnemyGnome.State.Attack))
                {
                    stage.Shot("gnome-hacks-at-valuable");
                    shot = true;
                }
            }
        );
        var after = thing.IsDestroyed ? 0f : thing.Get<ValuableObject>().dollarValueCurrent;
        stage.Say($"the thing went {value:0} > {after:0}; {All}");
        stage.Expect(struck, $"a gnome to strike at the thing, but they went {All}");
        stage.Expect(after < value, "the pickaxes to knock value off the thing");
        stage.Run(6f, () =>
        {
            Note();
            pilot.TurnToward(thing.IsDestroyed ? center : thing.centerPoint);
        });
        stage.Expect(
            thing.IsDestroyed || director.currentState == EnemyGroupDirector<EnemyGnome>.State.AttackValuable,
            $"the swarm to keep at the thing while they stand by it, but the director is in {director.currentState}"
        );
    }
}
