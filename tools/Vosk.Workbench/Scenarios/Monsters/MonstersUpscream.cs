namespace Vosk.Workbench;

/// <summary>
/// The Upscream alone in a bare hall with a player who walks up to it. Fresh from spawning it stops to stretch and
/// wheeze, then roams; it notices the player, runs at him and screams in his face: his controls lock and his view is
/// pulled onto its mouth while it screams, and the blast throws him up into a tumble. He keeps meeting it; its third
/// scream always sends it off, and catching it in the beam as it runs turns it on him again.
/// </summary>
public sealed class MonstersUpscream : Scenario
{
    private const float Patience = 60f;
    private const float Stay = 900f;
    private const int MostScreams = 8;

    // It stretches at least this often while nothing else takes it.
    private const float LongestCalm = 95f;

    // A throw that only shoved him would leave him under this; the blast sends him up much faster.
    private const float ThrownUp = 3f;

    // From the scream's start; the tumble itself is held for three seconds from the blast.
    private const float TumbleHeld = 2f;
    private const int GetUpTries = 30;

    private Stage stage = null!;
    private Pilot pilot = null!;
    private EnemyUpscream upscream = null!;
    private readonly StateTrail<EnemyUpscream.State> states = [];

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        Meet();
        Roams();
        for (var scream = 1; upscream.attacks < 3; scream++)
        {
            Screams(scream);
        }

        TurnsOnCatcher();
        StretchesNowAndThen();
    }

    private void Meet()
    {
        stage.BeginLevelWithOnly(Upscreams.Upscream, BareLevel.Preset);
        pilot = new Pilot(stage) { EachFrame = Note };
        pilot.Avatar.playerHealth.godMode = true;
        var parent = Scene.Find<EnemyParent>();
        upscream = parent.Enemy.Get<EnemyUpscream>();
        var spawned = stage.RunUntil(() => parent.Spawned && parent.EnableObject.Active, Patience, Note);
        stage.Expect(spawned, "the Upscream to spawn");
        states.Clear();
        parent.SpawnedTimerSet(Stay);
    }

    private Vector3 Mouth => upscream.visionTransform.Position;

    private void Note()
    {
        states.Note(upscream.currentState);
    }

    private string Went => states.ToString();

    /// <summary>Its first moments: it rises from the floor, stands a moment and walks about.</summary>
    private void Roams()
    {
        var roams = stage.RunUntil(() => upscream.currentState == EnemyUpscream.State.Roam, 15f, Note);
        stage.Expect(roams, $"the Upscream to roam soon after it spawns, but it went {Went}");
        stage.Run(2f, () =>
        {
            Note();
            pilot.TurnToward(Mouth);
        });
        stage.Shot("upscream-roams");
    }

    /// <summary>Left alone, now and then it stops to stretch and wheeze, and then goes on.</summary>
    private void StretchesNowAndThen()
    {
        var from = states.Count;
        var stretched = stage.RunUntil(() => upscream.currentState == EnemyUpscream.State.IdleBreak, LongestCalm, Note);
        stage.Run(0.8f, Note);
        stage.Shot("upscream-stretches");
        var after = stage.RunUntil(() => upscream.currentState != EnemyUpscream.State.IdleBreak, 3f, Note);
        stage.Say($"meanwhile it went {string.Join(" > ", states[from..])}");
        stage.Expect(stretched, $"the Upscream to stop and stretch within {LongestCalm} s, but it went {Went}");
        stage.Expect(after, "the Upscream's stretch to end");
    }

    /// <summary>He walks up to it until it screams at him, and is thrown; then he gets up again.</summary>
    private void Screams(int scream)
    {
        stage.Expect(scream <= MostScreams, $"the Upscream to scream at most {MostScreams - 1} times before it leaves");
        var from = states.LastIndexOf(EnemyUpscream.State.Attack) + 1;
        var attacked = stage.RunUntil(
            () => upscream.currentState == EnemyUpscream.State.Attack,
            Patience,
            () =>
            {
                Note();
                pilot.Pursue(upscream.Node.Position.WithY(pilot.Feet.Y), 1f, Mouth);
            }
        );
        pilot.Halt();
        stage.Expect(attacked, $"the Upscream to run at the player and scream, but it went {Went}");
        var went = states[from..];
        stage.Expect(
            went.Contains(EnemyUpscream.State.PlayerNotice) && went.Contains(EnemyUpscream.State.GoToPlayer),
            $"the Upscream to notice the player and run at him before it screams, but it went {string.Join(" > ", went)}"
        );

        // While it screams he can't move and looks into its mouth; the blast throws him up.
        var (locked, lookedIn, frames, rising, shot) = (0, 0, 0, 0f, false);
        var tumbled = false;
        stage.RunUntil(
            () => upscream.currentState != EnemyUpscream.State.Attack,
            2f,
            () =>
            {
                Note();
                frames++;
                locked += PlayerController.instance.InputDisableTimer > 0f ? 1 : 0;
                var view = pilot.Avatar.localCameraTransform;
                lookedIn += Vector3.Dot(view.Forward, (Mouth - view.Position).Normalized) > 0.9f ? 1 : 0;
                tumbled |= pilot.Avatar.isTumbling;
                rising = MathF.Max(rising, pilot.Avatar.tumble.rb.Velocity.Y);
                if (!shot && upscream.stateTimer < 1f)
                {
                    stage.Shot($"upscream-screams-{scream}");
                    shot = true;
                }
            }
        );
        var next = upscream.currentState;
        stage.Say(
            $"scream {upscream.attacks}: input locked {locked}/{frames} frames, looking into its mouth {lookedIn}; thrown up at {rising:0.0} m/s, tumbling {tumbled}; then {next}"
        );
        stage.Expect(locked >= frames - 2, "the player's input to stay locked while the Upscream screams at him");
        stage.Expect(lookedIn >= frames / 2, "the player's view to be pulled into the Upscream's mouth");
        stage.Expect(tumbled, "the scream to throw the player into a tumble");
        stage.Expect(rising > ThrownUp, $"the scream to throw the player upward, but he rose at {rising:0.0} m/s");
        stage.Expect(
            upscream.attacks < 3 || next == EnemyUpscream.State.Leave,
            $"the Upscream to leave after its third scream, but it went {next}"
        );
        stage.Expect(
            next is EnemyUpscream.State.Leave or EnemyUpscream.State.Idle,
            $"the Upscream to calm down or leave after its scream, but it went {next}"
        );

        // He is held down for a while after the throw, and then gets up.
        var peak = pilot.Feet.Y;
        stage.Run(TumbleHeld, () =>
        {
            Note();
            peak = MathF.Max(peak, pilot.Feet.Y);
        });
        var heldDown = pilot.Avatar.isTumbling;
        for (var tries = 0; pilot.Avatar.isTumbling && tries < GetUpTries; tries++)
        {
            stage.Tap(KeyCode.Space);
            stage.Run(0.25f, Note);
        }

        var up = !pilot.Avatar.isTumbling;
        stage.Say($"the throw took him {peak:0.0} m up; still down {TumbleHeld} s on: {heldDown}");
        stage.Expect(heldDown, "the thrown player to be held in his tumble for a while");
        stage.Expect(up, "the player to get up again once his tumble is over");
    }

    /// <summary>As it runs off after its third scream he catches it, and it turns on him again.</summary>
    private void TurnsOnCatcher()
    {
        var body = upscream.enemy.Rigidbody.physGrabObject;
        var caught = false;
        for (var tries = 0; !caught && tries < 4; tries++)
        {
            if (upscream.currentState != EnemyUpscream.State.Leave)
            {
                Screams(upscream.attacks + 1);
            }

            caught = upscream.currentState == EnemyUpscream.State.Leave && pilot.TryCatch(body, seconds: 4f);
        }

        var turned = stage.RunUntil(
            () => upscream.currentState == EnemyUpscream.State.PlayerNotice,
            1f,
            () => pilot.TurnToward(body.centerPoint)
        );
        stage.Shot("upscream-caught");
        pilot.Release();
        stage.Say($"the beam caught the leaving Upscream: {caught}; it went {Went}");
        stage.Expect(caught, $"the beam to catch the Upscream as it runs off, but it is in {upscream.currentState}");
        stage.Expect(turned, $"the caught Upscream to turn on the player, but it went {Went}");
        stage.Expect(upscream.playerTarget == pilot.Avatar, "the Upscream to turn on the player who caught it");
    }
}
