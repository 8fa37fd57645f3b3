namespace Vosk.Workbench;

/// <summary>
/// The slow mouth alone in a bare hall with a player who walks up to it. It grows in, notices him and chases his
/// face; close to it, it flies onto his face and holds on: its body vanishes, its jaws close round his view, and now
/// and then it pukes through his view. When it lets go he is thrown into a tumble and it leaves; coming at it again
/// inside its cool-down only gets him puked at, and once it gives up on him it drifts about again.
/// </summary>
public sealed class MonstersSlowMouth : Scenario
{
    private const float Patience = 60f;
    private const float Stay = 900f;

    // Latched 20 to 60 s, plus the pukes in between.
    private const float LongestLatch = 120f;

    private Stage stage = null!;
    private Pilot pilot = null!;
    private EnemySlowMouth mouth = null!;
    private readonly StateTrail<EnemySlowMouth.State> states = [];

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        Meet();
        HoversIn();
        Latches();
        HoldsOn();
        LetsGo();
        PukesInsideCooldown();
        DriftsOnceCalm();
    }

    private void Meet()
    {
        stage.BeginLevelWithOnly(SlowMouths.SlowMouth, BareLevel.Preset);
        pilot = new Pilot(stage) { EachFrame = Note };
        pilot.Avatar.playerHealth.godMode = true;
        var parent = Scene.Find<EnemyParent>();
        mouth = parent.Enemy.Get<EnemySlowMouth>();
        var spawned = stage.RunUntil(() => parent.Spawned && parent.EnableObject.Active, Patience, Note);
        stage.Expect(spawned, "the slow mouth to spawn");
        states.Clear();
        parent.SpawnedTimerSet(Stay);
    }

    private Vector3 Face => mouth.centerTransform.Position;

    private void Note()
    {
        states.Note(mouth.currentState);
    }

    private string Went => states.ToString();

    private EnemySlowMouthCameraVisuals? ViewMouth =>
        pilot.Avatar.localCameraTransform.Find<EnemySlowMouthCameraVisuals>();

    /// <summary>It grows in and hovers.</summary>
    private void HoversIn()
    {
        var hovers = stage.RunUntil(() => mouth.currentState == EnemySlowMouth.State.Idle, 5f, Note);
        stage.Expect(
            hovers && mouth.enemyVisuals.LocalScale.X > 0.9f,
            $"the slow mouth to grow in and hover after it spawns, but it went {Went}"
        );
        stage.Run(0.5f, () =>
        {
            Note();
            pilot.TurnToward(Face);
        });
        stage.Shot("slow-mouth-hovers");
    }

    /// <summary>He keeps away from it, and once it has given up on him it drifts about again.</summary>
    private void DriftsOnceCalm()
    {
        var from = states.Count;
        Vector3 Away()
        {
            var at = mouth.Node.Position;
            return new Vector3(-MathF.Sign(at.X) * 12f, pilot.Feet.Y, -MathF.Sign(at.Z) * 12f);
        }

        var roams = stage.RunUntil(
            () => mouth.currentState == EnemySlowMouth.State.Roam,
            2f * Patience,
            () =>
            {
                Note();
                pilot.Pursue(Away(), 0.5f, Face);
            }
        );
        pilot.Halt();
        stage.Run(0.5f, () =>
        {
            Note();
            pilot.TurnToward(Face);
        });
        stage.Shot("slow-mouth-drifts");
        stage.Expect(
            roams,
            $"the slow mouth to drift about again once calm, but it went {string.Join(" > ", states[from..])}"
        );
    }

    /// <summary>He walks up to it until it sees him, chases his face and flies onto it.</summary>
    private void Latches()
    {
        var launched = stage.RunUntil(
            () => mouth.currentState == EnemySlowMouth.State.Attack,
            4f * Patience,
            () =>
            {
                Note();
                pilot.Pursue(mouth.Node.Position.WithY(pilot.Feet.Y), 1f, Face);
            }
        );
        pilot.Halt();
        stage.Expect(launched, $"the slow mouth to chase the player and launch itself at his face, but it went {Went}");
        stage.Expect(
            states.Contains(EnemySlowMouth.State.Notice) && states.Contains(EnemySlowMouth.State.GoToPlayer),
            $"the slow mouth to notice the player and chase him before it launches, but it went {Went}"
        );
        // The launch leaves the body on the state's first frame.
        var flying = stage.RunUntil(() => Scene.Find<EnemySlowMouthAttaching>() != null, 0.2f, Note);
        stage.Expect(flying, $"a launched mouth to fly at the player's face, but it went {Went}");
        stage.Run(0.1f, Note);
        stage.Shot("slow-mouth-launches");
        var landed = stage.RunUntil(() => mouth.currentState != EnemySlowMouth.State.Attack, 5f, Note);
        stage.Expect(
            landed && mouth.currentState == EnemySlowMouth.State.Attached,
            $"the launched mouth to land on his face, but the slow mouth is in {mouth.currentState}"
        );
    }

    /// <summary>On his face its body is gone, its jaws fill his view, and now and then it pukes.</summary>
    private void HoldsOn()
    {
        stage.Run(1.2f, Note);
        var view = ViewMouth;
        stage.Expect(view != null, "the slow mouth's jaws to close round the player's view");
        stage.Expect(
            !mouth.enemySlowMouthAnim.Node.Active,
            "the slow mouth's own body to vanish while it is on his face"
        );
        stage.Shot("slow-mouth-on-face");
        var puked = stage.RunUntil(() => mouth.currentState == EnemySlowMouth.State.Puke, 20f, Note);
        stage.Expect(puked, $"the latched mouth to puke within 15 s, but it went {Went}");
        stage.Run(0.4f, Note);
        stage.Expect(
            ViewMouth?.state == EnemySlowMouthCameraVisuals.State.Puke && ViewMouth.kelmPuke.pukeActiveTimer > 0f,
            "the puke to pour through the player's view"
        );
        stage.Shot("slow-mouth-pukes-through-view");
    }

    /// <summary>Its time up, it comes off in front of his face, throws him over and leaves.</summary>
    private void LetsGo()
    {
        var tumbled = false;
        var detached = stage.RunUntil(
            () => mouth.currentState is EnemySlowMouth.State.Leave or EnemySlowMouth.State.Despawn,
            LongestLatch,
            () =>
            {
                Note();
                tumbled |= pilot.Avatar.isTumbling;
            }
        );
        stage.Run(0.5f, () =>
        {
            Note();
            tumbled |= pilot.Avatar.isTumbling;
        });
        stage.Say($"it went {Went}");
        stage.Expect(detached, $"the slow mouth to let go within {LongestLatch} s, but it went {Went}");
        stage.Expect(states.Contains(EnemySlowMouth.State.Detach), "the slow mouth to come off through its detach");
        stage.Expect(
            mouth.currentState == EnemySlowMouth.State.Leave,
            $"the slow mouth to leave, not {mouth.currentState}"
        );
        stage.Expect(tumbled, "the slow mouth to throw the player into a tumble as it lets go");
        stage.Expect(mouth.possessCooldown > 0f, "the slow mouth to wait before it may latch again");
        stage.Run(1.5f, Note);
        stage.Expect(ViewMouth == null, "the jaws in the player's view to open and go");
        stage.Expect(mouth.enemySlowMouthAnim.Node.Active, "the slow mouth's body to come back as it lets go");
        stage.Shot("slow-mouth-lets-go");
    }

    /// <summary>Within its cool-down it never latches again; close to his face it pukes at him instead.</summary>
    private void PukesInsideCooldown()
    {
        for (var tries = 0; pilot.Avatar.isTumbling && tries < 30; tries++)
        {
            stage.Tap(KeyCode.Space);
            stage.Run(0.25f, Note);
        }

        mouth.possessCooldown = MathF.Max(mouth.possessCooldown, 200f);
        var from = states.Count;
        var (pukingFor, shot) = (0f, false);
        var puked = stage.RunUntil(
            () =>
                mouth.currentState == EnemySlowMouth.State.IdlePuke
                && states[from..].Contains(EnemySlowMouth.State.GoToPlayer),
            4f * Patience,
            () =>
            {
                Note();
                pilot.Pursue(mouth.Node.Position.WithY(pilot.Feet.Y), 1f, Face);
            }
        );
        pilot.Halt();
        stage.Run(0.6f, () =>
        {
            Note();
            pilot.TurnToward(Face);
            pukingFor += mouth.kelmPuke.pukeActiveTimer > 0f ? Time.Delta : 0f;
            if (!shot && pukingFor > 0.3f)
            {
                stage.Shot("slow-mouth-idle-puke");
                shot = true;
            }
        });
        stage.Say($"after letting go it went {string.Join(" > ", states[from..])}");
        stage.Expect(puked, $"the slow mouth to chase him again and puke at him, but it went {Went}");
        stage.Expect(
            !states[from..].Contains(EnemySlowMouth.State.Attack),
            "the slow mouth never to launch itself again inside its cool-down"
        );
    }
}
