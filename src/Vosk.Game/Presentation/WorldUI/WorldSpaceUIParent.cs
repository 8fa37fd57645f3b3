/*
 * Spawns tags as children of this node for lost value, player names and spoken words, and fills in
 * what each has to follow. They share one canvas group, so Hide fades all of them through a single
 * alpha. Lost values are also listed, so that a new loss can absorb those still showing nearby.
 */
namespace Vosk.Game;

/// <summary>Makes the tags that hang over things in the world, and fades them all together.</summary>
public sealed class WorldSpaceUIParent : Script
{
    private const float PopUpRange = 10f;
    private const float MergeDistance = 1f;

    public required Template valueLostPrefab;
    public required Template TTSPrefab;
    public required Template playerNamePrefab;
    public readonly List<WorldSpaceUIValueLost> valueLostList = [];

    private CanvasGroup canvasGroup = null!;
    private float hideTimer;
    private float hideAlpha = 1f;

    public static WorldSpaceUIParent instance => Instances.Of<WorldSpaceUIParent>();

    protected override void OnCreate()
    {
        Instances.Set(this);
        canvasGroup = Get<CanvasGroup>();
    }

    protected override void OnFrame()
    {
        // One call to Hide lasts only 0.1, so a caller must repeat it for as long as the tags
        // should stay away.
        hideAlpha = Ease.Toward(hideAlpha, Countdown.Run(ref hideTimer) ? 0f : 1f, 20f);
        canvasGroup.Alpha = hideAlpha;
    }

    public void Hide() => hideTimer = 0.1f;

    /// <summary>Shows a loss, added to those that are still showing close by.</summary>
    public void ValueLostCreate(Vector3 position, int value)
    {
        var player = PlayerController.instance;
        // The range limits a live player only; otherwise losses at any distance are shown.
        if (player.IsLive && Vector3.Distance(position, player.Node.Position) > PopUpRange)
        {
            return;
        }

        foreach (var earlier in valueLostList)
        {
            // Ending the earlier tag and taking over its value leaves a single sum. With 100 and
            // 50 still showing within reach, a loss of 200 appears as 350. The zeroed timer also
            // keeps those two from being counted again next time.
            if (earlier.timer > 0f && Vector3.Distance(earlier.worldPosition, position) < MergeDistance)
            {
                earlier.timer = 0f;
                value += earlier.value;
            }
        }

        var popUp = Create<WorldSpaceUIValueLost>(valueLostPrefab);
        (popUp.worldPosition, popUp.value) = (position, value);
        // Added only after the loop, since a list must not change while it is being enumerated.
        valueLostList.Add(popUp);
    }

    public void PlayerName(PlayerAvatar player)
    {
        if (player.isLocal || KelmFunc.MenuLevel())
        {
            return;
        }

        var tag = Create<WorldSpaceUIPlayerName>(playerNamePrefab);
        tag.playerAvatar = player;
        // Escaping makes markup in a name appear as plain characters instead of styling the label.
        tag.text.Text = RichText.Escape(player.playerName);
        player.worldSpaceUIPlayerName = tag;
    }

    /// <summary>Puts the word that another player is saying over their head.</summary>
    public void TTS(PlayerAvatar player, string text, float wordTime)
    {
        if (GameDirector.instance.currentState != GameDirector.gameState.Main || player.isDisabled || player.isLocal)
        {
            return;
        }

        var caption = Create<WorldSpaceUITTS>(TTSPrefab);
        caption.text.Text = RichText.Escape(text);
        caption.playerAvatar = player;
        caption.followTransform = player.playerAvatarVisuals.TTSTransform;
        // Both positions are filled in now, so the caption starts at the speaker and does not
        // glide in from the origin.
        caption.worldPosition = caption.followPosition = caption.followTransform.Position;
        caption.wordTime = wordTime;
        // Callers must pass a player whose voiceChat is set, as it is read here without a check.
        caption.ttsVoice = player.voiceChat!.ttsVoice;
    }

    private T Create<T>(Template template)
        where T : WorldSpaceUIChild => template.Spawn(Node.Position, Node.Rotation, Node).Get<T>();
}
