using Pit = Vosk.Game.Arena;

namespace Vosk.Workbench;

/// <summary>
/// A lone player who dies falls through the arena into the game over and a fresh run; three players drop in together,
/// the floor falls away under them, and the one who reaches the middle takes the crown.
/// </summary>
public sealed class Arena : Scenario
{
    private Stage stage = null!;
    private Pilot pilot = null!;

    private static Pit Pit => Pit.instance;

    protected override void Play(Stage stage)
    {
        (this.stage, pilot) = (stage, new Pilot(stage));
        FallAlone();
        stage.Relaunch();
        Contest();
    }

    private void FallAlone()
    {
        stage.BeginLevel();
        stage.Run(1f);
        PlayerAvatar.instance.playerHealth.Hurt(1000, savingGrace: false);
        stage.WaitUntil(() => RunManager.instance.restarting, "the level to end with its last player", 20f);
        stage.WaitForPlay();
        stage.Expect(KelmFunc.RunIsArena(), "the arena after a lost level");
        stage.Run(0.5f);
        stage.Shot("alone-hold");
        stage.WaitUntil(() => Pit.currentState == Pit.States.Falling, "the hatch to open", 10f);
        stage.Run(0.6f);
        stage.Shot("alone-falling");
        stage.Expect(stage.Shows("GAME OVER"), "the game over to be told");
        stage.WaitUntil(() => PlayerAvatar.instance.isDisabled, "the fall to kill", 10f);
        stage.WaitUntil(() => Pit.currentState == Pit.States.GameOver, "the game over", 10f);
        stage.Shot("alone-over");
        stage.WaitUntil(() => RunManager.instance.restarting, "a fresh run", 10f);
        stage.WaitForPlay();
        stage.Expect(KelmFunc.RunIsLevel() && RunManager.instance.levelsCompleted == 0, "a new run's first level");
        stage.Say("alone: game over, then a fresh run");
    }

    private void Contest()
    {
        stage.BeginRoom(peers: 3, level: Levels.Arena, delay: 0.03f);
        stage.WaitUntil(() => Pit.currentState == Pit.States.Falling, "the hatch to open", 10f);
        stage.Run(0.5f);
        stage.Shot("contest-falling");
        stage.Expect(stage.Shows("LAST LOSER STANDING"), "the contest to be told");
        stage.WaitUntil(() => Pit.currentState == Pit.States.Level1, "the first stage", 10f);
        stage.Run(1f);
        stage.Shot("contest-landed");

        // The guests stay on the rings where they landed, so that the host stands alone once the middle ring falls;
        // one that the drop threw into the middle steps out onto the middle ring first. The host makes for the middle
        // at once, since the drop may have put him on the ring that falls first.
        StepOffTheMiddle();
        pilot.WalkTo(Pit.Node.Position + new Vector3(0f, 0f, 1.6f), facing: () => CrownPoint);

        var platforms = Scene.FindAll<ArenaPlatform>();
        stage.WaitUntil(() => Pit.currentState == Pit.States.PlatformWarning, "the first warning", 35f);
        stage.Run(1f);
        stage.Shot("first-warning");
        stage.WaitUntil(() => !platforms[0].Node.IsLive, "the outer ring to fall", 10f);
        stage.Say("the outer ring fell");

        stage.WaitUntil(() => !platforms[1].Node.IsLive, "the middle ring to fall", 45f);
        stage.Say("the middle ring fell");
        stage.WaitUntil(() => Pit.crownCageDestroyed, "the cage to break for the last one standing", 10f);
        stage.Run(0.5f);
        stage.Shot("last-standing");
        stage.Expect(stage.OnAll(() => Pit.crownCageDestroyed), "every peer to see the cage break");

        pilot.Grab(() => CrownPoint);
        stage.WaitUntil(() => Pit.winnerPlayer == PlayerAvatar.instance, "the crown to be taken", 3f);
        stage.WaitUntil(() => Pit.currentState == Pit.States.GameOver, "the game over", 10f);
        stage.Run(1f);
        stage.Shot("king");
        stage.Expect(stage.Shows("KING OF THE LOSERS!"), "the winner to be named");
        var winner = PlayerAvatar.instance.steamID;
        stage.Expect(
            stage.OnAll(() =>
                Pit.winnerPlayer?.steamID == winner && SessionManager.instance.crownedPlayerSteamID == winner
            ),
            "every peer to crown the host"
        );
        stage.WaitUntil(() => RunManager.instance.restarting, "a fresh run", 15f);
        stage.WaitForPlay();
        var next = RunManager.instance.levelCurrent.name;
        stage.Expect(!KelmFunc.RunIsArena() && RunManager.instance.levelsCompleted == 0, $"a fresh run, not {next}");
        stage.Say($"contest: {Pit.States.GameOver} with a king, then {next}");
    }

    /// <summary>Walks every guest who stands on the last platform out onto the ring around it.</summary>
    private void StepOffTheMiddle()
    {
        var host = stage.World;
        foreach (var guest in stage.Peers.Where(peer => peer != host))
        {
            stage.Focus(guest);
            var offset = (pilot.Feet - Pit.Node.Position).WithY(0f);
            if (MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Z)) < MiddleHalfWidth + 0.4f)
            {
                var outward = offset.Length() > 0.1f ? Vector3.Normalize(offset) : Vector3.Forward;
                pilot.WalkTo(Pit.Node.Position + outward * RingMiddle);
                stage.Say($"{PlayerAvatar.instance.playerName} stepped off the middle");
            }
        }

        stage.Focus(host);
    }

    /// <summary>The half-width of the last platform, and how far out the middle of the ring around it lies.</summary>
    private const float MiddleHalfWidth = 3f;

    private const float RingMiddle = 5f;

    private static Vector3 CrownPoint => Pit.crownGrab.Node.Position;
}
