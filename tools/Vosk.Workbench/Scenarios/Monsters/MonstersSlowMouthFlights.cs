namespace Vosk.Workbench;

/// <summary>
/// The slow mouth chases a player who keeps where its paths on the floor do not go. In one hall he has climbed a stack
/// of crates to a high ledge and looks down at it: it leaves the floor and flies up at his face. In another he lies
/// under a low stage: it drops and flies in low after him. Each time he then gets out onto the open floor, where its
/// paths go, and it flies back to them and chases him there again. A chase that runs out first, its patience spent,
/// leaves him to keep out of its sight until it calms down and to come at it again.
/// </summary>
public sealed class MonstersSlowMouthFlights : Scenario
{
    private const float Patience = 60f;
    private const float Stay = 900f;
    private const float Chase = 90f;

    // Crate heights of a stair up to the ledge: a jump climbs about 0.7 m.
    private static readonly float[] Stair = [0.7f, 1.4f, 2.1f];
    private const float LedgeHeight = 2.8f;
    private const float LedgeWidth = 2.4f;

    private static readonly Vector3 LedgePlace = new(-9f, 0f, 9f);

    private Stage stage = null!;
    private Pilot pilot = null!;
    private EnemySlowMouth mouth = null!;
    private readonly StateTrail<EnemySlowMouth.State> states = [];

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        Begin(table: false);
        BuildLedge();
        Tries("from the ledge", () =>
        {
            ClimbToLedge();
            return FliesOver() ?? FliesBack("the ledge", JumpDown);
        });

        stage.Relaunch();
        Begin(table: true);
        Tries("under the low stage", () =>
        {
            pilot.WalkTo(LowStage.Before);
            return CrawlUnderStage()
                ?? FliesUnder()
                ?? FliesBack("the low stage", () => LowStage.CrawlOut(stage, pilot));
        });
    }

    private const int MostTries = 3;

    /// <summary>
    /// A chase may run out, its patience or its time spent, before the mouth takes the flight: then he keeps out of
    /// its sight until it has calmed down, and comes at it again. A try answers what went wrong, or nothing.
    /// </summary>
    private void Tries(string what, Func<string?> attempt)
    {
        var failures = new List<string>();
        for (var tries = 0; tries < MostTries; tries++)
        {
            var from = states.Count;
            var failed = attempt();
            stage.Say($"try {tries + 1} {what}: {failed ?? "done"}; it went {string.Join(" > ", states[from..])}");
            if (failed == null)
            {
                return;
            }

            failures.Add(failed);
            EnemyDirector.instance.debugNoVision = true;
            var calm = stage.RunUntil(
                () => mouth.currentState is EnemySlowMouth.State.Idle or EnemySlowMouth.State.Roam,
                Patience,
                Note
            );
            stage.Expect(calm, $"the slow mouth to calm down between tries, but it went {Went}");
        }

        stage.Expect(false, $"the slow mouth's flight {what} in {MostTries} tries, but {string.Join("; ", failures)}");
    }

    private void Begin(bool table)
    {
        stage.BeginLevel(BareLevel.Preset, levelsCompleted: 2, enemies: true, prepare: () =>
        {
            Stage.SendOnly(SlowMouths.SlowMouth);
            if (table)
            {
                LowStage.Build();
            }
        });
        pilot = new Pilot(stage) { EachFrame = Note };
        pilot.Avatar.playerHealth.godMode = true;
        var parent = Scene.Find<EnemyParent>();
        mouth = parent.Enemy.Get<EnemySlowMouth>();
        EnemyDirector.instance.debugNoVision = true;
        stage.WaitUntil(() => parent.Spawned && parent.EnableObject.Active, "the slow mouth to spawn", Patience);
        parent.SpawnedTimerSet(Stay);
        // It may not latch on him meanwhile: these are its flights, not its bite.
        mouth.possessCooldown = Stay;
        states.Clear();
        highest = 0f;
    }

    private Vector3 Face => mouth.centerTransform.Position;

    private float highest;

    // Up to its paths' own height it only hovers as high as ever; above this, it has left them.
    private const float Risen = 2.3f;

    private void Note()
    {
        if (mouth.currentState == EnemySlowMouth.State.GoToPlayerOver)
        {
            var was = highest;
            highest = MathF.Max(highest, mouth.enemy.Rigidbody.Node.Position.Y);
            if (was <= Risen && highest > Risen)
            {
                stage.Shot("slow-mouth-flies-over");
            }
        }

        states.Note(mouth.currentState);
    }

    private string Went => states.ToString();

    // An idle puke comes back to the chase state it broke off.
    private bool Chasing =>
        mouth.currentState
            is EnemySlowMouth.State.Notice
                or EnemySlowMouth.State.GoToPlayer
                or EnemySlowMouth.State.GoToPlayerOver
                or EnemySlowMouth.State.GoToPlayerUnder
                or EnemySlowMouth.State.MoveBackToNavmesh
                or EnemySlowMouth.State.IdlePuke;

    private static Vector3 Across => Vector3.Cross(Vector3.Up, -Inward);

    private readonly List<Vector3> steps = [];

    /// <summary>A stair of crates up to a ledge put up after the floor's paths were laid: none lead onto it.</summary>
    private void BuildLedge()
    {
        var crates = Node.Create("Crates");
        Crates.Put(crates, LedgePlace, new Vector3(LedgeWidth, LedgeHeight, LedgeWidth), -Inward);
        steps.Clear();
        for (var i = Stair.Length - 1; i >= 0; i--)
        {
            var at = LedgePlace + Across * ((LedgeWidth + Crates.Width) / 2f + (Stair.Length - 1 - i) * Crates.Width);
            Crates.Put(crates, at, new Vector3(Crates.Width, Stair[i], Crates.Width), -Inward);
            steps.Insert(0, at);
        }
    }

    /// <summary>Unseen, he climbs the stair and stands at the edge of the ledge.</summary>
    private void ClimbToLedge()
    {
        EnemyDirector.instance.debugNoVision = true;
        var across = Across;
        var foot = steps[0] + across * 1.6f;
        // Round the front of the ledge to the stair's foot, from wherever he is.
        pilot.TryWalkTo(LedgePlace + Inward * 4f);
        pilot.WalkTo(foot);
        foreach (var step in steps)
        {
            Crates.JumpTo(stage, pilot, step);
        }

        Crates.JumpTo(stage, pilot, LedgePlace - across * 0.4f);
        // He stands at the edge that looks over the hall, so that the point just before him hangs over the floor.
        pilot.TryWalkTo(Edge, within: 0.15f, facing: () => Vector3.Zero.WithY(pilot.Eye.Y));
        pilot.Halt();
        stage.Expect(
            MathF.Abs(pilot.Feet.Y - LedgeHeight) < 0.1f,
            $"the player to climb the crates to the ledge, not to stand at {pilot.Feet}"
        );
    }

    private static Vector3 Inward => (-LedgePlace).Flat.Normalized;

    private static Vector3 Edge => LedgePlace + Inward * (LedgeWidth / 2f - 0.35f) + Vector3.Up * LedgeHeight;

    /// <summary>It sees him in front of the stage and comes for him, and he crawls in under it, far in.</summary>
    private string? CrawlUnderStage()
    {
        EnemyDirector.instance.debugNoVision = false;
        var seen = stage.RunUntil(
            () => mouth.currentState == EnemySlowMouth.State.GoToPlayer,
            Chase,
            () =>
            {
                Note();
                pilot.TurnToward(Face);
            }
        );
        if (!seen)
        {
            return $"it did not come for him before the stage, but went {Went}";
        }

        pilot.CrawlUnder(LowStage.Under);
        stage.Expect(pilot.Avatar.isCrawling, "the player to lie crawling under the low stage");
        return null;
    }

    /// <summary>It sees him, and from the floor below his ledge flies up at his face.</summary>
    private string? FliesOver()
    {
        EnemyDirector.instance.debugNoVision = false;
        var over = stage.RunUntil(
            () => mouth.currentState == EnemySlowMouth.State.GoToPlayerOver,
            Chase,
            () =>
            {
                Note();
                pilot.TurnToward(Face);
            }
        );
        return over ? null : "it did not fly up off its paths at the player on the ledge";
    }

    /// <summary>It sees him lying under the low stage, and drops to fly in low after him.</summary>
    private string? FliesUnder()
    {
        EnemyDirector.instance.debugNoVision = false;
        var under = stage.RunUntil(
            () => mouth.currentState == EnemySlowMouth.State.GoToPlayerUnder,
            Chase,
            () =>
            {
                Note();
            }
        );
        if (!under)
        {
            LowStage.CrawlOut(stage, pilot);
            return "it did not fly in low off its paths after the player under the low stage";
        }

        stage.Run(0.6f, () =>
        {
            Note();
            pilot.TurnToward(Face);
        });
        stage.Shot("slow-mouth-flies-under");
        stage.Expect(
            mouth.enemy.Rigidbody.Node.Position.Y < 1.2f,
            $"the slow mouth to fly low under the stage's boards, but it is at {mouth.enemy.Rigidbody.Node.Position}"
        );
        return null;
    }

    /// <summary>
    /// He gets away from it onto the open floor, where its paths go: it flies back to them and chases him there.
    /// </summary>
    private string? FliesBack(string from, Action getAway)
    {
        var at = states.Count;
        var shot = false;
        void Watch()
        {
            Note();
            if (!shot && mouth.currentState == EnemySlowMouth.State.MoveBackToNavmesh && mouth.stateTimer < 29.5f)
            {
                stage.Shot("slow-mouth-flies-back");
                shot = true;
            }
        }

        pilot.EachFrame = Watch;
        getAway();
        var back = stage.RunUntil(
            () => states[at..].Contains(EnemySlowMouth.State.GoToPlayer) || !Chasing,
            Patience,
            () =>
            {
                Watch();
                pilot.TurnToward(Face);
            }
        );
        pilot.EachFrame = Note;
        var since = string.Join(" > ", states[at..]);
        stage.Say($"once he got away from {from} it went {since}, now {mouth.currentState}");
        var moveBack = states.IndexOf(EnemySlowMouth.State.MoveBackToNavmesh, at);
        return moveBack < 0 ? $"it did not fly back to its paths once he got away from {from}, but went {since}"
            : !back || states.IndexOf(EnemySlowMouth.State.GoToPlayer, moveBack) < 0
                ? $"it did not chase him on its paths again once back on them, but went {since}"
            : null;
    }

    /// <summary>He steps off the ledge's open side, away from the stair, and drops to the floor in its view.</summary>
    private void JumpDown()
    {
        var across = Vector3.Cross(Vector3.Up, -Inward);
        pilot.TryWalkTo(LedgePlace - across * (LedgeWidth / 2f + 1.5f), facing: () => Face);
        stage.Run(1f, pilot.EachFrame);
        stage.Expect(
            pilot.Feet.Y < 0.5f,
            $"the player to drop off the ledge to the floor, not to stand at {pilot.Feet}"
        );
        stage.Expect(
            highest > Risen,
            $"the slow mouth to fly up toward his face, but it rose no higher than {highest:0.00} m"
        );
    }
}
