namespace Vosk.Workbench;

/// <summary>
/// The valuable thrower alone in a bare hall with a player, who stands among four valuables: a harp, too tall to be
/// thrown, right beside him, then a trophy, a bust and a mantel clock farther off. It sees him, leaves the harp, fetches
/// the trophy, carries it up before itself and throws it at him from a few metres, which hurts; it fetches the next
/// and throws again until it leaves, at the third throw at the latest. As it leaves he catches it in the beam, and it
/// turns on him.
/// </summary>
public sealed class MonstersValuableThrower : Scenario
{
    private const float Patience = 60f;
    private const float Stay = 900f;
    private const int MostThrows = 3;

    private Stage stage = null!;
    private Pilot pilot = null!;
    private EnemyValuableThrower thrower = null!;
    private readonly StateTrail<EnemyValuableThrower.State> states = [];
    private PhysGrabObject trophy = null!;
    private PhysGrabObject harp = null!;
    private Vector3 spot;

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        Meet();
        FetchesTheNearestItCanCarry();
        ThrowsUntilItLeaves();
        TurnsOnGrabber();
    }

    private void Meet()
    {
        stage.BeginLevelWithOnly(ValuableThrowers.ValuableThrower, BareLevel.Preset);
        pilot = new Pilot(stage) { EachFrame = Note };
        spot = pilot.Feet;
        harp = Lay(AuctionValuables.Harp, new(1.2f, 0f, 0.4f));
        trophy = Lay(AuctionValuables.Trophy, new(-2.5f, 0f, 1f));
        Lay(AuctionValuables.Bust, new(3.5f, 0f, -2f));
        Lay(AuctionValuables.MantelClock, new(-1f, 0f, -4.5f));
        var parent = Scene.Find<EnemyParent>();
        thrower = parent.Enemy.Get<EnemyValuableThrower>();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the valuable thrower to spawn", Patience);
        parent.SpawnedTimerSet(Stay);
    }

    private PhysGrabObject Lay(Template valuable, Vector3 offset) =>
        stage.Put(valuable, spot + offset + Vector3.Up * 0.05f).Get<PhysGrabObject>();

    private Vector3 Center => thrower.enemy.CenterTransform.Position;

    private PlayerHealth Health => pilot.Avatar.playerHealth;

    private void Note()
    {
        states.Note(thrower.currentState);
    }

    private string Went => states.ToString();

    /// <summary>Whether it went straight from leaving to noticing, which only a catch makes it do.</summary>
    private static bool TurnedFromLeave(List<EnemyValuableThrower.State> went) =>
        went.Zip(went.Skip(1))
            .Any(step => step is (EnemyValuableThrower.State.Leave, EnemyValuableThrower.State.PlayerNotice));

    private static string Named(PhysGrabObject? thing) => thing?.Node.Name ?? "nothing";

    /// <summary>He waits among the valuables, watching it; once it has seen him it takes the trophy, not the harp.</summary>
    private void FetchesTheNearestItCanCarry()
    {
        var noticed = stage.RunUntil(
            () => thrower.currentState == EnemyValuableThrower.State.PlayerNotice,
            Patience * 2f,
            () =>
            {
                Note();
                pilot.TurnToward(Center);
            }
        );
        stage.Expect(noticed, $"the valuable thrower to notice the player, but it went {Went}");
        var chose = stage.RunUntil(() => thrower.valuableTarget != null, 2f, Note);
        stage.Say($"it went {Went}, and chose {Named(thrower.valuableTarget)}");
        stage.Expect(chose, $"the valuable thrower to choose a valuable near the player, but it went {Went}");
        stage.Expect(thrower.valuableTarget != harp, "the valuable thrower to leave the harp, too tall to carry");
        stage.Expect(
            thrower.valuableTarget == trophy,
            $"the valuable thrower to fetch the trophy, the nearest it can carry, not {Named(thrower.valuableTarget)}"
        );

        var held = stage.RunUntil(
            () => thrower.currentState == EnemyValuableThrower.State.TargetPlayer,
            Patience / 2f,
            () =>
            {
                Note();
                pilot.TurnToward(Center);
            }
        );
        stage.Expect(held, $"the valuable thrower to pick the trophy up, but it went {Went}");
        stage.Run(0.5f, () => pilot.TurnToward(Center));
        var lift = trophy.centerPoint.Y - spot.Y;
        stage.Shot("valuable-thrower-carries");
        stage.Say(
            $"it holds the trophy {lift:0.00} m up, {Vector3.Distance(trophy.centerPoint, Center):0.0} m from its middle"
        );
        stage.Expect(lift > 0.7f, $"the valuable thrower to carry the trophy up before itself, not {lift:0.00} m up");
    }

    /// <summary>He stands and watches; it throws at him, fetching the next each time, until it leaves.</summary>
    private void ThrowsUntilItLeaves()
    {
        var whole = Health.health;
        var (throws, hurtBy, wasThrowing, shot) = (0, 0, false, false);
        var left = stage.RunUntil(
            () => thrower.currentState == EnemyValuableThrower.State.Leave,
            Patience * 2f,
            () =>
            {
                Note();
                pilot.TurnToward(Center);
                var throwing = thrower.currentState == EnemyValuableThrower.State.Throw;
                throws += throwing && !wasThrowing ? 1 : 0;
                wasThrowing = throwing;
                if (!shot && throwing && thrower.valuableTarget == null)
                {
                    stage.Shot("valuable-thrower-throws");
                    shot = true;
                }

                // Once hurt, he is spared the rest, so that a heavy bust does not end the watch.
                if (Health.health < whole && !Health.godMode)
                {
                    hurtBy = whole - Health.health;
                    Health.godMode = true;
                }
            }
        );
        stage.Say($"it went {Went}: {throws} throws, the player hurt by {hurtBy}");
        stage.Expect(left, $"the valuable thrower to leave after its throws, but it went {Went}");
        stage.Expect(throws is >= 1 and <= MostThrows, $"one to three throws before it leaves, not {throws}");
        stage.Expect(hurtBy > 0, "a thrown valuable to hurt the player it was thrown at");
        stage.Expect(thrower.attacks == 0, "the count of throws to start again when it leaves");
    }

    /// <summary>
    /// As it leaves he runs after it and catches it with the beam, and it turns on him. Should it get away, he waits
    /// for it to throw at him and leave once more.
    /// </summary>
    private void TurnsOnGrabber()
    {
        var body = thrower.enemy.Rigidbody.physGrabObject;
        var from = states.Count - 1;
        var (caught, turned) = (false, false);
        for (var attempt = 0; attempt < 3 && !turned; attempt++)
        {
            if (attempt > 0)
            {
                var again = stage.RunUntil(
                    () => thrower.currentState == EnemyValuableThrower.State.Leave,
                    Patience * 3f,
                    () =>
                    {
                        Note();
                        pilot.Pursue(thrower.Node.Position.WithY(pilot.Feet.Y), 4f, Center);
                    }
                );
                stage.Expect(again, $"the valuable thrower to leave once more, but it went {Went}");
            }

            caught = pilot.TryCatch(body, seconds: 10f);
            stage.RunUntil(
                () => thrower.currentState == EnemyValuableThrower.State.PlayerNotice,
                1f,
                () =>
                {
                    Note();
                    pilot.TurnToward(body.centerPoint);
                }
            );
            pilot.Release();
            turned = TurnedFromLeave(states[from..]);
            stage.Say(
                $"the beam caught the leaving valuable thrower: {caught}; it went {string.Join(" > ", states[from..])}"
            );
        }

        stage.Expect(
            caught,
            $"the beam to catch the valuable thrower as it leaves, but it is in {thrower.currentState}"
        );
        stage.Expect(turned, $"the valuable thrower caught as it leaves to turn on the player, but it went {Went}");
        stage.Expect(thrower.playerTarget == pilot.Avatar, "the valuable thrower to go for the player who caught it");
    }
}
