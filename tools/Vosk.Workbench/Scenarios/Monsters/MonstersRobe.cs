namespace Vosk.Workbench;

/// <summary>
/// The robe alone in a bare hall with a player who is not spared. He walks into its sight and then backs away from it
/// while he watches it: it comes on ever faster, its pace climbing towards 25, until it is upon him; it rakes him
/// and he is hurt; the moment he looks away on the way its pace drops back to its own. After a strike it seeks along
/// the level's paths.
/// </summary>
public sealed class MonstersRobe : Scenario
{
    private const float Patience = 60f;
    private const float Stay = 900f;
    private const float Watched = 25f;

    private Stage stage = null!;
    private Pilot pilot = null!;
    private EnemyRobe robe = null!;
    private readonly StateTrail<EnemyRobe.State> states = [];

    public override bool IsTest => true;

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        var hall = new LoneMonster(stage, Robes.Robe, "robe");
        pilot = hall.Pilot;
        pilot.EachFrame = Note;
        robe = hall.Enemy.Get<EnemyRobe>();
        stage.RunUntil(() => robe.currentState is EnemyRobe.State.Idle or EnemyRobe.State.Roam, 5f, Note);
        stage.Shot("robe-roams");
        Hunts();
        Strikes();
        Seeks();

        stage.Relaunch();
        LooksUnder();
    }

    private static readonly Vector3 TablePlace = new(-10f, 0f, 10f);
    private static readonly Vector3 BesideTable = TablePlace + Vector3.Right * 1.7f;

    /// <summary>
    /// In a hall with a table, a player whom the robe hunts crawls under the table out of its path's reach: it comes
    /// to where he left the floor, stoops, and strikes in beneath at him. He crawls out and stands up in its sight, and
    /// it gives up the look and seeks.
    /// </summary>
    private void LooksUnder()
    {
        stage.BeginLevel(BareLevel.Preset, levelsCompleted: 2, enemies: true, prepare: () =>
        {
            Stage.SendOnly(Robes.Robe);
            Node.Create("Furniture").Place(Furniture.Table(), TablePlace);
        });
        pilot = new Pilot(stage) { EachFrame = Note };
        pilot.Avatar.playerHealth.godMode = true;
        var parent = Scene.Find<EnemyParent>();
        robe = parent.Enemy.Get<EnemyRobe>();
        states.Clear();
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the robe to spawn", Patience);
        parent.SpawnedTimerSet(Stay);
        var started = false;
        for (var attempt = 1; attempt <= 4 && !started; attempt++)
        {
            // Stood up beside the table until it hunts him, then straight under it, turning his back on it.
            stage.Hands.Release(KeyCode.LeftCtrl);
            pilot.WalkTo(BesideTable);
            var seen = stage.RunUntil(
                () => robe.currentState == EnemyRobe.State.TargetPlayer,
                Patience,
                () =>
                {
                    Note();
                    pilot.TurnToward(Center);
                }
            );
            stage.Expect(seen, $"the robe to see the player by the table, but it went {Went}");
            pilot.CrawlUnder(TablePlace);
            started = stage.RunUntil(
                () => robe.currentState == EnemyRobe.State.LookUnderStart || states.Contains(EnemyRobe.State.LookUnder),
                4f,
                Note
            );
            stage.Say($"try {attempt}: it went {Went}");
        }

        stage.Expect(started, $"the robe to come to look under the table, but it went {Went}");
        var struck = stage.RunUntil(
            () => robe.currentState == EnemyRobe.State.LookUnderAttack,
            15f,
            () =>
            {
                Note();
                pilot.TurnToward(Center);
            }
        );
        stage.Run(0.4f, Note);
        stage.Shot("robe-strikes-under");
        stage.Expect(
            states.Contains(EnemyRobe.State.LookUnder),
            $"the robe to stoop and look under, but it went {Went}"
        );
        stage.Expect(struck, $"the robe to strike in under the table, but it went {Went}");

        // Out from under, up and in its sight.
        stage.Hands.Press(KeyCode.LeftCtrl);
        pilot.WalkTo(TablePlace + Vector3.Left * 1.7f, within: 0.3f, facing: () => Center);
        stage.Hands.Release(KeyCode.LeftCtrl);
        var stopped = stage.RunUntil(
            () =>
                states.Contains(EnemyRobe.State.LookUnderStop)
                || states.Contains(EnemyRobe.State.TargetPlayer)
                    && states.LastIndexOf(EnemyRobe.State.TargetPlayer) > states.IndexOf(EnemyRobe.State.LookUnder),
            10f,
            () =>
            {
                Note();
                pilot.TurnToward(Center);
            }
        );
        stage.Say($"the robe went {Went}");
        stage.Expect(stopped, $"the robe to give up the look once he stands in its sight, but it went {Went}");
    }

    private void Note()
    {
        states.Note(robe.currentState);
    }

    private string Went => states.ToString();

    private Vector3 Center => robe.enemy.CenterTransform.Position;

    private float Pace => robe.enemy.NavMeshAgent.Agent.Speed;

    private void Meet()
    {
        var seen = stage.RunUntil(
            () => robe.currentState == EnemyRobe.State.TargetPlayer,
            Patience,
            () =>
            {
                Note();
                pilot.Pursue(robe.Node.Position.WithY(pilot.Feet.Y), 12f, Center);
            }
        );
        pilot.Halt();
        stage.Expect(seen, $"the robe to see the player walking up, but it went {Went}");
        stage.Expect(robe.targetPlayer == pilot.Avatar, "the robe to hunt the player it saw");
    }

    /// <summary>
    /// Seen, he backs away while he watches it: it comes on, faster the longer he looks. For a moment he looks away,
    /// and its pace drops back at once; then he watches it again until it is upon him.
    /// </summary>
    private void Hunts()
    {
        Meet();
        var (fastest, watched) = (0f, false);
        void Watch()
        {
            Note();
            BackAway();
            watched |= robe.isOnScreen;
            fastest = MathF.Max(fastest, Pace);
        }

        var climbed = stage.RunUntil(
            () => robe.overrideAgentLerp > 0.15f || robe.currentState != EnemyRobe.State.TargetPlayer,
            Patience,
            Watch
        );
        stage.Shot("robe-watched");
        var boost = robe.overrideAgentLerp;
        // He turns on his heel as he goes on backing off, as a player would, and keeps his back to it a moment once
        // it is off his screen. A turn that waited for the view to settle would stand him still at every frame of that
        // moment while it came on at the pace it had reached.
        var away = (pilot.Feet - robe.Node.Position).Flat.Normalized;
        void TurnAway()
        {
            Note();
            pilot.SteerToward(pilot.Feet + away);
            pilot.TurnToward(pilot.Eye + away);
        }

        stage.RunUntil(() => !robe.isOnScreen || robe.currentState != EnemyRobe.State.TargetPlayer, 2f, TurnAway);
        stage.Run(0.3f, TurnAway);
        var unwatched = (robe.overrideAgentLerp, Pace, robe.isOnScreen);
        stage.Expect(
            robe.currentState == EnemyRobe.State.TargetPlayer,
            $"the robe to be still on its way when he looks away, but it went {Went}"
        );
        stage.Say(
            $"boost {boost:0.00} while watched, {unwatched.overrideAgentLerp:0.00} at pace {unwatched.Pace:0.0} once he looked away; it went {Went}"
        );
        stage.Expect(climbed && boost > 0.15f, $"the boost to climb while he watches, but it went {Went}");
        stage.Expect(
            unwatched.overrideAgentLerp == 0f && !unwatched.isOnScreen,
            "the boost to drop at once when he looks away"
        );
        stage.Expect(
            unwatched.Pace <= robe.enemy.NavMeshAgent.DefaultSpeed + 0.01f,
            $"the robe to walk at its own pace unwatched, not at {unwatched.Pace:0.0}"
        );
        stage.RunUntil(() => robe.currentState != EnemyRobe.State.TargetPlayer, Patience, Watch);
        pilot.Halt();
        stage.Say($"watched: {watched}; its pace reached {fastest:0.0}; it went {Went}");
        stage.Expect(watched, "the robe to know that the player watches it");
        stage.Expect(fastest > 5f, $"the watched robe to come on faster than a walk, not at {fastest:0.0}");
        stage.Expect(fastest <= Watched + 0.01f, "its pace never to pass 25");
    }

    /// <summary>Keeps his eyes on it as he steps back from it.</summary>
    private void BackAway()
    {
        var away = (pilot.Feet - robe.Node.Position).Flat.Normalized;
        pilot.SteerToward(pilot.Feet + away);
        pilot.TurnToward(Center);
    }

    /// <summary>Upon him, it rakes him.</summary>
    private void Strikes()
    {
        var before = pilot.Avatar.playerHealth.health;
        var struck = stage.RunUntil(
            () => states.Contains(EnemyRobe.State.Attack) && pilot.Avatar.playerHealth.health < before,
            5f,
            () =>
            {
                Note();
                pilot.TurnToward(Center);
            }
        );
        stage.Shot("robe-strikes");
        stage.Say($"the player's health went {before} > {pilot.Avatar.playerHealth.health}; it went {Went}");
        stage.Expect(
            states.Contains(EnemyRobe.State.Attack),
            $"the robe to strike the player it reached, but it went {Went}"
        );
        stage.Expect(struck, "the robe's strike to hurt the player");
    }

    /// <summary>After the strike it seeks.</summary>
    private void Seeks()
    {
        static bool SoughtAfterStrike(List<EnemyRobe.State> went) =>
            went.Zip(went.Skip(1)).Any(step => step is (EnemyRobe.State.Attack, EnemyRobe.State.SeekPlayer));
        var sought = stage.RunUntil(() => SoughtAfterStrike(states), 15f, Note);
        stage.Expect(sought, $"the robe to seek after its strike, but it went {Went}");
        stage.Expect(
            robe.currentState == EnemyRobe.State.TargetPlayer || (!robe.isOnScreen && robe.overrideAgentLerp == 0f),
            "the boost to end with the hunt"
        );
        stage.Run(3f, Note);
    }
}
