/*
 * Runs the local player's chat as a state machine that OnFrame steps once a frame while a
 * multiplayer level is generated. A typed line goes from Inactive to Active on the chat key, to
 * Send on confirm, then through Possessed back to Inactive. A line typed for the player starts in
 * Possessed and returns there after each Send until no batch is left. Both kinds gather their text
 * in chatMessage and leave through StateSend, which tells them apart by currentPossessMessage.
 * Otherwise Rest hides the box.
 */
namespace Vosk.Game;

/// <summary>The local player's chat line: typed by them, or for them, and then spoken by their voice.</summary>
public sealed partial class ChatManager : Script
{
    /// <summary>
    /// Only Edit checks this; possessed and forced lines are taken at their full length.
    /// </summary>
    public const int LongestLine = 50;

    /// <summary>
    /// The longest line a peer's voice speaks. Lines typed on a player's behalf, such as a potion's compliments, run
    /// longer than the ones he may type himself; anything longer from a peer is cut.
    /// </summary>
    public const int LongestSpokenLine = 200;
    private const int LongestHistory = 20;
    private const float SpamTime = 1f;
    private const float SpeakingHold = 0.2f;

    public readonly List<string> chatHistory = [];
    public ChatState chatState;

    /// <summary>Whether the box holds the player's attention, so that Escape doesn't pause.</summary>
    public bool chatActive;
    public string chatMessage = "";

    private PlayerAvatar? playerAvatar;
    private int chatHistoryIndex;
    private float spamTimer;
    private float isSpeakingTimer;

    public enum ChatState
    {
        Inactive,
        Active,
        Possessed,
        Send,
    }

    public static ChatManager instance => Instances.Of<ChatManager>();

    private static ChatUI Box => ChatUI.instance;

    // After the pause key has been read, so that the Escape that closes the chat doesn't also pause.
    protected override int Order => 1;

    protected override void OnCreate() => Instances.SetPersistent(this);

    protected override void OnFrame()
    {
        // Comes before the early return, so a possession still runs out while the chat rests.
        TrackPossession();
        // Drops the lines still waiting once the avatar is disabled.
        if (playerAvatar != null && playerAvatar.isDisabled && HasBatches)
        {
            InterruptCurrentPossessBatch();
        }

        if (!KelmFunc.IsMultiplayer() || !LevelGenerator.IsGenerated)
        {
            Rest();
            return;
        }

        playerAvatar = PlayerAvatar.instance;
        // Runs both before and after the state step, so isSpeakingTimer is counted down twice in a
        // frame.
        PossessChatCustomLogic();
        if (Box != null && playerAvatar != null)
        {
            RunState();
        }

        PossessChatCustomLogic();
        Countdown.Run(ref spamTimer);
        if (betrayalActive && KelmFunc.FPSImpulse15() && IsAlive && playerAvatar!.RoomVolumeCheck.inTruck)
        {
            PossessCancelSelfDestruction();
        }
    }

    public bool StateIsActive() => chatState == ChatState.Active;

    public bool StateIsPossessed() => chatState == ChatState.Possessed;

    public bool StateIsSend() => chatState == ChatState.Send;

    public bool StateIsInactive() => chatState == ChatState.Inactive;

    public void StateSet(ChatState state) => chatState = state;

    public void ForceSendMessage(string _message)
    {
        chatMessage = _message;
        ForceConfirmChat();
    }

    /// <summary>
    /// Doesn't test for an empty line as the confirm key does; MessageSend drops one.
    /// </summary>
    public void ForceConfirmChat() => StateSet(ChatState.Send);

    public void SetChatColor(Color color)
    {
        if (Box != null)
        {
            Box.chatText.Color = color;
        }
    }

    public void ChatReset() => chatMessage = "";

    public void AddLetterToChat(string letter)
    {
        chatMessage += letter;
        ShowLine();
    }

    public void NewLevelResets()
    {
        playerAvatar = null;
        betrayalActive = false;
        chatActive = false;
        PossessionReset();
    }

    private void Rest()
    {
        if (!LevelGenerator.IsGenerated)
        {
            // Repeated in each frame until the level is generated. In a generated level without
            // multiplayer the state is kept, and only the box is hidden.
            NewLevelResets();
        }

        if (Box != null)
        {
            Box.Hide();
        }
    }

    private void RunState()
    {
        switch (chatState)
        {
            case ChatState.Inactive:
                StateInactive();
                break;
            case ChatState.Active:
                StateActive();
                break;
            case ChatState.Possessed:
                StatePossessed();
                break;
            case ChatState.Send:
                StateSend();
                break;
        }
    }

    private void StateInactive()
    {
        Box.Hide();
        // Clears whatever a cancelled or dropped line left behind.
        ChatReset();
        chatActive = false;
        var menus = MenuManager.instance;
        if (
            menus.IsCurrent(MenuPageIndex.Escape)
            || menus.IsCurrent(MenuPageIndex.Settings)
            || !KelmFunc.InputDown(InputKey.Chat)
        )
        {
            return;
        }

        TutorialDirector.instance.playerChatted = true;
        Box.Opened();
        SetChatColor(Color.White);
        StateSet(ChatState.Active);
        chatHistoryIndex = 0;
        chatActive = true;
    }

    private void StateActive()
    {
        if (KelmFunc.InputDown(InputKey.Back))
        {
            // chatActive stays true until StateInactive runs in a later frame, so this key press
            // still counts as the chat's.
            StateSet(ChatState.Inactive);
            Box.Cancelled();
            return;
        }

        Recall();
        KelmFunc.InputDisableMovement();
        Edit();
        if (KelmFunc.InputDown(InputKey.Confirm))
        {
            StateSet(chatMessage == "" ? ChatState.Inactive : ChatState.Send);
        }

        ShowLine(MathF.Sin(Time.Now * 10f) > 0f ? "<b>|</b>" : "");
    }

    private void Recall()
    {
        var step =
            Input.Down(KeyCode.UpArrow) ? -1
            : Input.Down(KeyCode.DownArrow) ? 1
            : 0;
        if (step != 0 && chatHistory.Count > 0)
        {
            // Adding the count keeps the dividend from going negative, as the remainder takes its
            // sign in C#. With three lines and index 0, Up gives (0 - 1 + 3) % 3 = 2, the newest
            // line, and Down gives 1.
            chatHistoryIndex = (chatHistoryIndex + step + chatHistory.Count) % chatHistory.Count;
            chatMessage = chatHistory[chatHistoryIndex];
            Box.Recalled();
        }
    }

    private void Edit()
    {
        var typed = Input.TypedText;
        // Deleting comes first, so text typed in the same frame is ignored.
        if (KelmFunc.InputDown(InputKey.ChatDelete) || Input.Down(KeyCode.Backspace))
        {
            if (chatMessage != "")
            {
                chatMessage = chatMessage[..^1];
                Box.CharRemoveEffect();
            }
        }
        else if (chatMessage.Length + typed.Length > LongestLine)
        {
            // What was typed in a frame is refused whole: with 49 characters in the line, two more
            // would make 51, and neither is added.
            Box.Refused();
        }
        else if (typed != "")
        {
            chatMessage += typed;
            Box.TypeEffect(ChatUI.TypingColor);
        }
    }

    private void StateSend()
    {
        var possessed = currentPossessMessage;
        // Has to come before MessageSend, which empties chatMessage.
        if (possessed is { sendInDodireChat: true } && TruckScreenText.instance != null)
        {
            TruckScreenText.instance.MessageSendCustom(
                playerAvatar!.steamID,
                chatMessage,
                possessed.sendInDodireChatEmojiInt
            );
        }

        MessageSend(possessed != null);
        // Runs even if MessageSend dropped the line, so a self-destruction doesn't depend on it.
        possessed?.eventExecutionAfterMessageIsDone?.Invoke();
        currentPossessMessage = null;
        // With no current message, StatePossessed picks the next line or, after the player's own,
        // goes on to Inactive.
        StateSet(ChatState.Possessed);
    }

    private void MessageSend(bool _possessed)
    {
        if (chatMessage == "" || spamTimer > 0f)
        {
            return;
        }

        playerAvatar!.ChatMessageSend(chatMessage);
        if (!_possessed)
        {
            Remember(chatMessage);
        }

        ChatReset();
        ShowLine();
        // Bridges the time until the voice is found speaking and PossessChatCustomLogic renews the
        // timer.
        isSpeakingTimer = SpeakingHold;
        chatActive = false;
        spamTimer = SpamTime;
        Box.Sent();
    }

    private void Remember(string line)
    {
        if (chatHistory.Count >= LongestHistory)
        {
            chatHistory.RemoveAt(0);
        }

        // Moves a repeated line to the newest end, so that Recall meets it once.
        chatHistory.Remove(line);
        chatHistory.Add(line);
    }

    /// <summary>
    /// The text is escaped so that markup in it shows as written; the cursor is added afterwards,
    /// being markup itself.
    /// </summary>
    private void ShowLine(string cursor = "") => Box.chatText.Write($"{RichText.Escape(chatMessage)}{cursor}");
}
