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

    private Stage stage = null!;
    private Pilot pilot = null!;
    private EnemyGnomeDirector director = null!;
    private GroupWatch<EnemyGnome, EnemyGnome.State> group = null!;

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

    /// <summary>
    /// Up on a crate beside the swarm, off the floor they walk on, he is seen: they come to the crate's foot and climb
    /// up after him, jumping at it.
    /// </summary>
    private void ClimbAfter()
    {
        pilot.Avatar.playerHealth.godMode = true;
        EnemyDirector.instance.debugNoVision = true;
        var center = director.Node.Position;
        stage.Expect(
            Crates.ClimbBeside(stage, pilot, center),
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
            () => group.AnyWent(EnemyGnome.State.MoveOver) && jumped,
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

                pilot.TurnToward(group.Nearest);
            }
        );
        stage.Say($"climbing: {All}");
        stage.Expect(
            group.AnyWent(EnemyGnome.State.MoveOver),
            $"a gnome to climb after the player on the crate, but they went {All}"
        );
        stage.Expect(jumped, "a climbing gnome to jump at the crate");
    }

    private void Begin()
    {
        stage.BeginLevelWithOnly(Gnomes.Group(), BareLevel.Preset);
        pilot = new Pilot(stage) { EachFrame = Note };
        stage.WaitUntil(() => EnemyGnomeDirector.instance is { setup: true }, "the gnome director to set up", Patience);
        director = EnemyGnomeDirector.instance;
        stage.Expect(director.gnomes.Count == Gnomes.GroupSize, $"{Gnomes.GroupSize} gnomes in the swarm");
        group = new(stage, pilot, director);
    }

    private IEnumerable<EnemyGnome> Units => director.gnomes;

    private void Note() => group.Note();

    private string All => group.All;

    /// <summary>While nobody can be seen, each comes to stand at its own spot on the ring round the swarm's centre.</summary>
    private void Gathers()
    {
        EnemyDirector.instance.debugNoVision = true;
        group.WaitOut("gnome", Patience);

        var gathered = group.Gather(EnemyGnome.State.Idle, unit => unit.BodyPosition, Patience);
        var center = director.Node.Position;
        var spots = Units.Select(unit => director.destinations[unit.directorIndex]).ToList();
        stage.Say(group.Spots);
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
        var struck = group.RunFacing(
            () => Units.Count(unit => group[unit].Contains(EnemyGnome.State.AttackDone)) >= 2,
            20f,
            () =>
            {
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
                group[unit]
                    .WentOnFrom(EnemyGnome.State.NoticeDelay, EnemyGnome.State.Notice, EnemyGnome.State.AttackMove)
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
        var seen = group.RunFacing(
            () => director.currentState != EnemyGroupDirector<EnemyGnome>.State.Idle && director.IsAttacking,
            Patience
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
                    && Units.Any(unit => group[unit].Contains(EnemyGnome.State.AttackDone)),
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
