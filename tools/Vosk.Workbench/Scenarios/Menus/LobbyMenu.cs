/*
 * Drives the menus of three players in one run, from joining a room to watching as one of the
 * dead. Each guest is added and joined in turn, the last of them changes colour and chats, and the
 * focus then returns to the host, who checks what arrived and starts the level. Presses go to
 * whichever player has the focus, so the order of the steps decides who acts.
 */
namespace Vosk.Workbench;

/// <summary>Three players meet in the lobby through the menus, chat there, and see the list of the dead in the level.</summary>
public sealed class LobbyMenu : Scenario
{
    /// <summary>
    /// Looks like a size tag on purpose: the lobby must show "size=90" as text instead of applying
    /// it.
    /// </summary>
    private const string MarkedUpName = "<size=90>Pip";

    protected override void Play(Stage stage)
    {
        var hands = new MenuHands(stage);
        var host = stage.World;
        Join(stage, hands);
        foreach (var name in (string[])[MarkedUpName, "Marigold Featherstone"])
        {
            stage.AddPeer(Stage.DefaultSettings with { Nickname = name });
            Join(stage, hands);
            stage.Expect(stage.FindLabel("Start game") == null, "only the host to be able to start");
        }

        hands.Press("Change color");
        hands.Press(Scene.FindAll<MenuButtonColor>().First(button => button.colorID == 3));
        hands.Press("Confirm");
        Chat(stage, "wonderful weather");

        stage.Focus(host);
        // Read on the host's screen, so it proves that the guest's line reached another player.
        stage.WaitUntil(() => stage.Shows("wonderful"), "the word beside its speaker");
        stage.Run(0.3f);
        stage.Shot("lobby");
        stage.Expect(
            stage.Shows("Boss [HOST]") && stage.Shows("size=90"),
            "the host's mark, and a name drawn as written"
        );
        hands.Press("Settings", "Back", "Start game");
        stage.WaitUntil(() => stage.OnAll(() => KelmFunc.RunIsLevel() && Stage.IsPlaying), "a level for all", 60f);
        SelfDestruct(stage, hands);
    }

    private static void Join(Stage stage, MenuHands hands) =>
        hands.JoinNewRoom(() =>
        {
            stage.Run(1f);
            stage.Shot("waiting");
        });

    private static void Chat(Stage stage, string line)
    {
        stage.Tap(KeyCode.T);
        stage.Type(line);
        stage.Run(0.5f);
        // Checked before Enter is tapped, while the line is still being written.
        stage.Expect(stage.Shows(line), "the line in the chat box");
        stage.Shot("chat");
        stage.Tap(KeyCode.Enter);
    }

    private static void SelfDestruct(Stage stage, MenuHands hands)
    {
        stage.Run(3f);
        hands.Pause();
        // Three players less oneself leaves two sliders.
        stage.Expect(Scene.FindAll<MenuSliderPlayerMicGain>().Count == 2, "a volume for each other player");
        stage.Shot("pause-together");
        hands.Press("Self-destruct", "Do it");
        // Single throws unless exactly one spectate list exists, so the list must be there from
        // the first check, even while it is empty.
        stage.WaitUntil(
            () => Scene.FindAll<MenuSpectateList>().Single().Find<MenuPlayerListed>() != null,
            "the dead to be listed",
            30f
        );
        stage.Run(5f);
        stage.Shot("spectating");
    }
}
