/*
 * Drives the screen once per frame. The chat box, result and charge steps run from the beginning,
 * while typing, background and trimming wait for started. On the master, WaitToStart sets the
 * first text going once the game has reached its Main state. From then on isTyping switches
 * between two phases: TypingUpdate adds letters until the line is complete, and DelayUpdate runs,
 * on the master alone, while nothing is being typed. Typing and trimming both rewrite
 * textMesh.Text, so both must respect the unseen rest of the word at its end.
 */
namespace Vosk.Game;

/// <summary>
/// The truck's chat screen, on which the truck types its lines and the players say that they want to leave. The master
/// decides what is shown, and every peer types it.
/// </summary>
public sealed partial class TruckScreenText : Script
{
    private const string nicknameDodire = "\n\n<color=#4d0000><b>DODIRE:</b></color>\n";
    private const float StartWait = 1f;
    private const int LineLimit = 13;
    private const float TransitionSeconds = 0.5f;
    private const float ArrowSeconds = 4f;

    public required Label textMesh;
    public required Picture background;
    public Color mainBackgroundColor = new(0.6f, 0.6f, 0.6f);
    public Color offBackgroundColor = Color.Black;
    public Color transitionBackgroundColor = new(0.5f, 0.5f, 0f);
    public required Sound typingSound;
    public required Sound emojiSound;
    public required Sound newLineSound;
    public required Sound newPageSound;
    public List<CustomEmojiSounds> customEmojiSounds = [];

    public bool screenActive;
    public bool started;

    private string currentNickname = nicknameDodire;
    private float startWaitTimer;
    private float backgroundColorChangeTimer;
    private float arrowPointAtGoalTimer;

    public static TruckScreenText instance => Instances.Of<TruckScreenText>();

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnStart()
    {
        screenActive = true;
        // Emoji are put in once here, because TakeChatMessage hands this string over as it stands.
        chatMessageString = KelmFunc.EmojiText(chatMessageString);
        truckScreenLocked = Find<TuckScreenLocked>(includeInactive: true);
    }

    protected override void OnFrame()
    {
        PlayerChatBoxStateMachine();
        PlayerSelfDestruction();
        HideResultWhenDue();
        ChatMessageIdleStringTick();
        HoldChat();
        FollowCharge();
        WaitToStart();
        if (!started)
        {
            return;
        }

        UpdateBackgroundColor();
        if (isTyping)
        {
            TypingUpdate();
        }
        else if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            DelayUpdate();
        }

        CheckTextMeshLines();
        ArrowPointAtGoalLogic();
    }

    public void PageTransitionEffect()
    {
        background.Color = transitionBackgroundColor;
        // Zero restarts the half second in which UpdateBackgroundColor leaves the colour alone.
        // Without it the next update could paint over the transition colour at once.
        backgroundColorChangeTimer = 0f;
        Play(newPageSound);
    }

    public void ArrowPointAtGoal() => arrowPointAtGoalTimer = ArrowSeconds;

    private void Play(Sound sound) => sound.Play(textMesh.Node.Position);

    /// <summary>
    /// The tag must equal an entry's emojiString exactly. Without such an entry Find gives null and
    /// the shared emojiSound is used.
    /// </summary>
    private Sound EmojiSoundFor(string tag) =>
        customEmojiSounds.Find(entry => entry.emojiString == tag)?.emojiSound ?? emojiSound;

    private void WaitToStart()
    {
        var playing = GameDirector.instance.currentState == GameDirector.gameState.Main;
        if (started || !playing || !KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        if (startWaitTimer < StartWait)
        {
            startWaitTimer += Time.Delta;
            return;
        }

        InitializeTextTyping();
        LobbyScreenStartLogic();
    }

    private void UpdateBackgroundColor()
    {
        if (backgroundColorChangeTimer < TransitionSeconds)
        {
            backgroundColorChangeTimer += Time.Delta;
        }
        else
        {
            background.Color = screenActive ? mainBackgroundColor : offBackgroundColor;
        }
    }

    private void CheckTextMeshLines()
    {
        if (textMesh.LineCount >= LineLimit)
        {
            // Cuts up to and including the first line break, once per frame at most. Without a
            // break IndexOf gives -1, so the cut starts at 0 and the text stays whole.
            textMesh.Text = textMesh.Text[(textMesh.Text.IndexOf('\n') + 1)..];
            // The cut lowers the letter count, so VisibleLetters has to be worked out again. The
            // old, larger number would reveal letters of the word still being typed.
            LayOutUnseen(unseen);
        }
    }

    private void ArrowPointAtGoalLogic()
    {
        if (Countdown.Run(ref arrowPointAtGoalTimer) && KelmFunc.PlayerAvatarLocal().RoomVolumeCheck.inTruck)
        {
            KelmFunc.UIShowArrow(new(340f, 90f, 0f), new(610f, 330f, 0f), 45f);
        }
    }
}
