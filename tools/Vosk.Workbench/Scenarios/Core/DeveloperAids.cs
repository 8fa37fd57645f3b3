/*
 * Plays one session in which the order of steps matters: the level begins with the switchboard in
 * place, the counters and gizmos are added to it, and then the cheat keys, the filming modes and
 * the cutscene are tried in turn. The steps share the running game rather than passing results on,
 * so what one leaves behind meets the next. Checks read the game's own state or the text on
 * screen, and the shots keep what only an eye can judge.
 */
namespace Vosk.Workbench;

/// <summary>The editor's switchboard, cheats, counters and drawing aids, and the filming modes that any build has.</summary>
public sealed class DeveloperAids : Scenario
{
    /// <summary>
    /// Both given to the switchboard and expected of the run, so the two cannot drift apart.
    /// </summary>
    private const int Currency = 50;

    /// <summary>
    /// Looked up afresh at every use, so no player from before a relaunch or a new level is held on
    /// to.
    /// </summary>
    private static PlayerHealth Health => PlayerAvatar.instance.playerHealth;

    protected override void Play(Stage stage)
    {
        stage.Relaunch(Stage.DefaultSettings with { Editor = true });
        stage.BeginLevel(prepare: AddSwitchboard);
        stage.Expect(
            KelmFunc.StatGetRunCurrency() == Currency && PhysGrabber.instance.grabStrength == 5f,
            "the overrides"
        );

        AddCounters();
        AddDrawingAids();
        Cheat(stage);
        // The 3 is the switchboard's LevelsCompleted. This comes after the cheats, whose running
        // time gives the counters frames in which to write their labels.
        stage.Expect(stage.Shows("Levels Completed: 3") && stage.Shows("FPS: ") && stage.Shows("Active Lights: "));

        Film(stage);
        WatchCutscene(stage);
    }

    private static void AddSwitchboard() =>
        Node.Create("Switchboard")
            .Add(
                new DebugComputerCheck
                {
                    computerNames = [Environment.MachineName],
                    LevelsCompleted = 3,
                    EnemyDisable = true,
                    EnemyInvestigates = true,
                    PlayerDebug = true,
                    PowerGrabber = true,
                    StatsDebug = true,
                    Currency = Currency,
                }
            );

    private static void AddCounters()
    {
        var corner = Node.Create("Counters").Canvas("Counters", sortOrder: 100).Edge(Anchor.BottomLeft);
        Script[] counters = [new DebugFPS(), new DebugActiveLights(), new DebugLevelsCompleted()];
        foreach (var (row, counter) in counters.Index())
        {
            // Rows sit at 44, 57 and 70, which keeps text of size 10 apart. The label starts
            // empty, and its counter goes on the same node.
            corner.Label("", size: 10f).At(Anchor.BottomLeft, 24f, 44f + row * 13f).Node.Add(counter);
        }
    }

    private static void AddDrawingAids()
    {
        var aids = Node.Create("Aids");
        aids.Child("Cube", new(-2f, 1f, 5f)).Add(new DrawGizmoCube());
        aids.Child("Ball", new(0f, 1.5f, 6f)).Add(new GizmoBall()).Node.Add(new DebugMovement());
        aids.Child("Capsule", new(2f, 1f, 5f)).Add(new GizmoCapsule()).Node.LocalScale = new(1f, 2f, 1f);
    }

    private static void Cheat(Stage stage)
    {
        var cheats = Node.Create("Cheats");
        var blow = cheats.HurtBox(Vector3.One, Vector3.Forward * 2f);
        cheats.Add(new DebugBrenk { hurtCollider = blow });

        stage.Tap(KeyCode.F4);
        // Exactly 10 below the maximum, so the player must come here unhurt: with a maximum of
        // 100, only 90 passes.
        stage.Expect(Health.health == Health.maxHealth - 10, "F4 to hurt");
        stage.Tap(KeyCode.F5);
        stage.Expect(Health.health == Health.maxHealth, "F5 to heal");
        stage.Tap(KeyCode.F2);
        stage.Expect(blow.IsLive, "F2 to strike");
        // Gives the blow time to end, since the next check wants it no longer live.
        stage.Run(1f);
        stage.Tap(KeyCode.F7);
        stage.Expect(Scene.Find<SurplusValuable>() != null && !blow.IsLive, "F7 to make money");
        stage.Run(0.4f);
        stage.Shot("aids");
        stage.Tap(KeyCode.F6);
        stage.Expect(Scene.Find<DebugEnemyInvestigate>() != null, "F6 to make a noise that can be seen");
        stage.Run(2.5f);
    }

    private static void Film(Stage stage)
    {
        KelmFunc.Command("/CINEMATIC");
        stage.Hold(KeyCode.Numpad4, seconds: 0.5f);
        stage.Expect(RecordingDirector.instance.playerLight.Color != Color.White, "the keypad to tint the light");
        stage.Shot("cinematic");
        KelmFunc.Command("/cinematic");

        KelmFunc.Command("/greenscreen");
        stage.Run(0.5f);
        stage.Shot("green-screen");
        // Also shows that the lower-case command, or the change of mode, ended the cinematic mode
        // begun in capitals.
        stage.Expect(RecordingDirector.instance == null && VideoGreenScreen.instance != null, "one mode for the other");
        KelmFunc.Command("/greenscreen");
    }

    private static void WatchCutscene(Stage stage)
    {
        FlyBy.Template.Spawn();
        stage.Run(1f);
        stage.Expect(Camera.Main.Node.Position.Y > 2.5f && HUD.instance.hidden, "the cutscene to have the camera");
        stage.Shot("cutscene");

        // With the second above, 3.5 seconds have gone by, past the sweep's 2 and the EndTimer of
        // 0.3.
        stage.Run(2.5f);
        stage.Expect(Camera.Main.Node.Parent == GameDirector.instance.MainCameraParent, "the camera to be given back");
        stage.Expect(!HUD.instance.hidden && Mixers.Effects.TotalGain > 0.5f, "the HUD and the sounds to be back");
    }
}
