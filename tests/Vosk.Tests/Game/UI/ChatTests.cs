/*
 * Covers the chat from three sides: lines the game types on a player's behalf, the place of the
 * chat box among the lobby's buttons, and the loudness of menu clicks after chatting. The tests
 * drive it by keys or through ChatManager, let the stage run, and read the outcome from the other
 * peer, the layout or the sound presets.
 */
namespace Vosk.Tests;

public sealed class ChatTests
{
    private const string Line = "this line is typed for me";

    [Theory]
    [InlineData("batches cleared")]
    [InlineData("death")]
    public void A_possessed_line_that_loses_its_batch_is_still_sent_and_the_chat_rests(string interruption)
    {
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        stage.Run(4f);
        var chat = ChatManager.instance;

        chat.PossessChatScheduleStart(10);
        chat.PossessChat(ChatManager.PossessChatID.LovePotion, Line, 1f, Color.White);
        chat.PossessChat(ChatManager.PossessChatID.LovePotion, "and this one never comes", 1f, Color.White);
        chat.PossessChatScheduleEnd();
        // A tenth of a second lets the first line begin but not finish, so the interruption falls
        // in the middle of it.
        stage.Run(0.1f);
        if (interruption == "death")
        {
            PlayerAvatar.instance.playerHealth.Hurt(100, savingGrace: false);
        }
        else
        {
            chat.ClearAllChatBatches();
        }

        stage.WaitUntil(() => chat.StateIsInactive(), "the chat to rest", seconds: 5f);
        stage.Run(0.5f);

        // Read on the guest, where the one avatar that is not local is the host's.
        var heard = stage.On(stage.Peers[1], () =>
            GameDirector.instance.PlayerList.Single(avatar => !avatar.isLocal).voiceChat.ttsVoice.words
        );
        // Dying empties what was typed so far; the rest is still typed and sent.
        var said = string.Join(' ', heard);
        // After a death only the tail typed since then is heard, such as "for me", and it must not
        // be empty; after a cleared batch the whole line is. The second scheduled line would break
        // either check.
        Assert.True(interruption == "death" ? said.Length > 0 && Line.EndsWith(said) : said == Line, said);
        Assert.False(chat.chatActive);
        if (interruption != "death")
        {
            new MenuHands(stage).Pause();
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    public void The_chat_box_in_the_lobby_covers_none_of_its_buttons(int width, int height)
    {
        using var stage = new Stage();
        new MenuHands(stage).JoinNewRoom();
        Graphics.SetResolution(width, height, fullScreen: false);
        stage.Tap(KeyCode.T);
        stage.Run(0.5f);

        var box = CanvasRect.Of(Scene.FindAll<ChatUI>().Single().Node).OnCanvas;
        var buttons = Scene.FindAll<MenuButton>().Where(button => button.Node.IsLive).ToList();
        // Finding the Leave button proves that the list is filled, as the check below would pass
        // on an empty one.
        Assert.Contains(buttons, button => button.buttonText.PlainText == "Leave");
        Assert.All(buttons, button => Assert.False(box.Overlaps(button.rectTransform.OnCanvas), button.Node.Name));
    }

    // The chat box writes a volume of 1 into the menus' click presets, and it stays on them: clicks that were set
    // quieter in the presets played twice as loud in the menus after the first chat.
    [Fact]
    public void The_menus_click_as_loudly_after_a_chat_as_before_it()
    {
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        stage.Run(4f);
        var menus = MenuManager.instance;
        Sound[] clicks = [menus.soundAction, menus.soundConfirm, menus.soundDeny, menus.soundDud];
        // Copies the numbers out, since the array holds the very sounds that are read again at the
        // end.
        var before = Array.ConvertAll(clicks, click => click.Volume);

        stage.Tap(KeyCode.T);
        stage.Type("hi");
        stage.Tap(KeyCode.Backspace);
        stage.Tap(KeyCode.Enter);
        stage.Run(1.5f);
        // The chat is opened twice, once to send and once to be dismissed, so both ways out are
        // covered.
        stage.Tap(KeyCode.T);
        stage.Tap(KeyCode.Escape);
        stage.Run(0.5f);

        Assert.Equal(before, Array.ConvertAll(clicks, click => click.Volume));
        // Backspace turns "hi" into "h"; finding it in the history proves that the chat was really
        // used.
        Assert.Contains("h", ChatManager.instance.chatHistory);
    }
}
