namespace Vosk.Workbench;

/// <summary>
/// The duck alone in a bare hall with a player who is not spared: it sees him, stops, and follows him about,
/// standing in front of him and doing him no harm, however far he walks. Then he catches it in the beam: it throws him
/// off, splits its bill, rises to his eyes and flies at his face, biting, until it calms down again within ten seconds
/// of the chase, comes back down to the floor and follows him as before.
/// </summary>
public sealed class MonstersDuck : Scenario
{
    private const float Patience = 60f;
    private const float Stay = 900f;

    // He walks this far away from where it found him, and it must keep up.
    private const float Walk = 8f;
    private const float KeepsUp = 3f;

    // It waddles slower than he walks, so it is given a while to catch up once he stops.
    private const float CatchesUp = 5f;

    // The chase lasts ten seconds at most; then two seconds of calming down and a walk back onto the mesh.
    private const float LongestChase = 10f;
    private const float CalmsWithin = LongestChase + 6f;

    private Stage stage = null!;
    private Pilot pilot = null!;
    private EnemyDuck duck = null!;
    private readonly StateTrail<EnemyDuck.State> states = [];

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        stage.BeginLevelWithOnly(Ducks.Duck, BareLevel.Preset);
        pilot = new Pilot(stage) { EachFrame = Note };
        var parent = Scene.Find<EnemyParent>();
        duck = parent.Enemy.Get<EnemyDuck>();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the duck to spawn", Patience);
        parent.SpawnedTimerSet(Stay);
        FollowsHarmlessly();
        TurnsOnGrabber();
    }

    private Vector3 Center => duck.enemy.CenterTransform.Position;

    private PlayerHealth Health => pilot.Avatar.playerHealth;

    private string Went => states.ToString();

    private void Note()
    {
        states.Note(duck.currentState);
    }

    /// <summary>He walks up until it notices him, then walks off; it keeps up with him, and he stays whole.</summary>
    private void FollowsHarmlessly()
    {
        var noticed = stage.RunUntil(
            () => duck.currentState == EnemyDuck.State.Notice,
            Patience,
            () =>
            {
                Note();
                pilot.Pursue(duck.Node.Position.WithY(pilot.Feet.Y), 2.5f, Center);
            }
        );
        pilot.Halt();
        stage.Expect(noticed, $"the duck to notice the player walking up, but it went {Went}");
        var following = stage.RunUntil(() => duck.IsFollowing, 3f, Note);
        stage.Expect(following, $"the duck to follow the player after noticing him, but it went {Went}");
        var before = Health.health;

        // He walks straight off, away from it, and then turns round to look for it.
        var away = (pilot.Feet - duck.Node.Position).Flat.Normalized;
        var goal = pilot.Feet + away * Walk;
        stage.RunUntil(() => pilot.DistanceTo(goal) < 0.5f, 10f, () => pilot.Close(goal, 0.3f));
        pilot.Halt();
        stage.RunUntil(() => pilot.DistanceTo(duck.Node.Position) < KeepsUp, CatchesUp, () => pilot.TurnToward(Center));
        var gap = pilot.DistanceTo(duck.Node.Position);
        stage.Shot("duck-follows");
        stage.Say($"the duck went {Went}; it is {gap:0.0} m from the player after he walked {Walk} m");
        stage.Expect(duck.IsFollowing, $"the duck to keep following the player, but it is in {duck.currentState}");
        stage.Expect(gap < KeepsUp, $"the duck to keep up within {KeepsUp} m, but it is {gap:0.0} m off");
        stage.Expect(Health.health == before, "the duck not to hurt a player it only follows");
    }

    /// <summary>He catches it: it turns, flies at his face and bites, and calms down to follow him again.</summary>
    private void TurnsOnGrabber()
    {
        var body = duck.enemy.Rigidbody.physGrabObject;
        states.Clear();
        var caught = pilot.TryCatch(body, seconds: 4f);
        var provoked = stage.RunUntil(() => duck.currentState == EnemyDuck.State.AttackStart, 1f, Note);
        stage.Expect(caught, $"the beam to catch the duck, but it is in {duck.currentState}");
        stage.Expect(provoked, $"the grabbed duck to turn on the player, but it went {Went}");
        stage.Expect(duck.playerTarget == pilot.Avatar, "the duck to go for the player who grabbed it");
        var let = stage.RunUntil(() => !pilot.Beam.grabbed, 1f, Note);
        pilot.Release();
        stage.Expect(let, "the turning duck to throw off the beam that holds it");

        var before = Health.health;
        var (highest, shot, chaseStart) = (float.MinValue, false, -1f);
        var calmed = stage.RunUntil(
            () => duck.currentState == EnemyDuck.State.DeTransform,
            LongestChase + 4f,
            () =>
            {
                Note();
                pilot.TurnToward(Center);
                highest = MathF.Max(highest, Center.Y);
                if (duck.IsChasing && chaseStart < 0f)
                {
                    chaseStart = stage.Seconds;
                }

                if (!shot && duck.currentState == EnemyDuck.State.ChaseTowards && pilot.DistanceTo(Center) < 1.5f)
                {
                    stage.Shot("duck-bites");
                    shot = true;
                }
            }
        );
        var chased = chaseStart < 0f ? 0f : stage.Seconds - chaseStart;
        stage.Say(
            $"the duck went {Went}; it rose to {highest - pilot.Feet.Y:0.00} m and chased for {chased:0.0} s; health {before} > {Health.health}"
        );
        stage.Expect(
            states.Contains(EnemyDuck.State.Transform),
            $"the duck to rise to the player's eyes, but it went {Went}"
        );
        stage.Expect(
            states.Contains(EnemyDuck.State.ChaseTowards),
            $"the duck to fly at the player, but it went {Went}"
        );
        stage.Expect(highest - pilot.Feet.Y > 1f, "the duck to rise off the floor toward the player's face");
        stage.Expect(Health.health < before, "the duck's bites to hurt the player");
        stage.Expect(calmed, $"the duck to calm down within {LongestChase} s of chase, but it went {Went}");
        stage.Expect(
            chased <= LongestChase + 0.5f,
            $"the chase to last at most {LongestChase} s, but it lasted {chased:0.0} s"
        );

        var follows = stage.RunUntil(
            () => duck.IsFollowing,
            CalmsWithin,
            () =>
            {
                Note();
                pilot.TurnToward(Center);
            }
        );
        Note();
        stage.Say($"after calming down the duck went {Went}");
        stage.Expect(follows, $"the calmed duck to come back down and follow the player again, but it went {Went}");
        stage.Expect(duck.playerTarget == pilot.Avatar, "the calmed duck to follow the same player");
        stage.Expect(Health.health > 0, "the player to survive one turn of the duck");
    }
}
