/*
 * Charges a message while the box is held and sends it when the charge is full. StartChat and
 * ReleaseChat switch chatActive on the peers by remote call. HoldChat then advances
 * chatMessageTimer and types the text to match, and FollowCharge eases the bar after it. At full
 * charge the master sends the first holder's name, and ChatMessageSendRPC invokes onChatMessage,
 * whose handler answers with one of the two result flashes.
 */
namespace Vosk.Game;

// The box under the log, which a player holds until its message is sent.
public sealed partial class TruckScreenText
{
    /// <summary>
    /// With the default chatMessageTimerMax of 2, a message takes about 1.33 seconds to charge.
    /// </summary>
    private const float ChargeSpeed = 1.5f;
    private const float ChargeLinger = 0.2f;
    private const float IdleBlinkSeconds = 1f;
    private const float ResultSeconds = 0.2f;

    public required string chatMessageString;
    public required Label chatMessage;
    public required StaticGrabObject staticGrabObject;
    public required Node staticGrabCollider;

    /// <summary>Scaled along X, from 0 to 1.</summary>
    public required Node chatMessageLoadingBar;

    public required Picture chatMessageResultBar;
    public required Light chatMessageResultBarLight;
    public required Sound chargeChatLoop;
    public required Sound chatMessageResultSuccess;
    public required Sound chatMessageResultFail;
    public float chatMessageTimerMax = 2f;
    public string chatMessageIdleString1 = "<sprite name=message>";
    public string chatMessageIdleString2 = "<sprite name=message_arrow>";

    /// <summary>Raised on every peer once the message is sent. Bind the decision that suits this truck.</summary>
    public Action? onChatMessage;

    public bool chatActive;
    public float chatMessageTimer;

    /// <summary>
    /// Keeps HoldChat running for a moment after chatActive ends. FollowCharge rearms it while the
    /// box is held and clears the charge when it has run out.
    /// </summary>
    private float chatActiveTimer;
    private int chatCharacterIndex;
    private float chatMessageResultBarTimer;
    private float chatMessageIdleStringTimer;
    private bool showsSecondIdleString;

    /// <summary>
    /// Needs a chatMessageTimerMax above zero, as pitch, bar and typed length are derived from it.
    /// </summary>
    private float ChargeShare => chatMessageTimer / chatMessageTimerMax;

    public void StartChat()
    {
        if (screenActive)
        {
            Network.Call(To.All, StartChatRPC);
        }
    }

    public void ReleaseChat() => Network.Call(To.All, ReleaseChatRPC);

    private void ForceReleaseChat() => staticGrabObject.ShakeOffHolders(0.1f);

    private void HoldChat()
    {
        // The pitch climbs from 1 to 2 as the charge fills.
        chargeChatLoop.LoopPitch = 1f + ChargeShare;
        chargeChatLoop.PlayLoop(chatActive, 0.9f, 0.9f);
        if (!chatActive && chatActiveTimer <= 0f)
        {
            return;
        }

        // A locked box throws its holders off and can't be grabbed again until EnterChatBoxState
        // handles Idle and turns the collider back on.
        if (playerChatBoxState != PlayerChatBoxState.Idle)
        {
            ForceReleaseChat();
            staticGrabCollider.Active = chatActive = false;
            return;
        }

        chatMessageTimer += ChargeSpeed * Time.Delta;
        if (chatMessageTimer < chatMessageTimerMax)
        {
            // Halfway through the charge, a message of 40 characters is typed up to the 20th.
            RevealUpTo((int)(ChargeShare * chatMessageString.Length));
            return;
        }

        chatActiveTimer = chatMessageTimer = 0f;
        chatActive = false;
        // Each peer resets its own charge above, but the master alone sends, and not if nobody
        // holds the box any more.
        if (staticGrabObject.playerGrabbing is [var beam, ..] && KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, ChatMessageSendRPC, beam.playerAvatar.playerName);
        }
    }

    /// <summary>
    /// Types on from chatCharacterIndex up to length, with a sound for each step. A closed tag is
    /// taken whole, so the label doesn't show half of one.
    /// </summary>
    private void RevealUpTo(int length)
    {
        var message = chatMessageString;
        var tagRevealed = false;
        while (chatCharacterIndex < Math.Min(length, message.Length))
        {
            var start = chatCharacterIndex++;
            if (message[start] != '<')
            {
                Play(tagRevealed ? EmojiSoundFor("") : LineTypingSound);
            }
            else if (message.IndexOf('>', start) is var end and >= 0)
            {
                chatCharacterIndex = end + 1;
                // Lets the tag count as a single character: for "Hi<b>!" and length 3, the index
                // moves to 5 and length grows to 5, which ends the loop. The growth lasts for this
                // call, so typing waits until the charge has passed the tag.
                length += end - start;
                tagRevealed = true;
                Play(EmojiSoundFor(""));
            }
            else
            {
                // A bracket that isn't closed is typed as a plain character, with the sound of the
                // one after it. At the end of the message that is an empty string.
                Play(EmojiSoundFor(string.Concat(message.Skip(chatCharacterIndex).Take(1))));
            }

            chatMessage.Text = message[..chatCharacterIndex];
        }
    }

    private void FollowCharge()
    {
        SetChargeBar(Ease.Toward(chatMessageLoadingBar.LocalScale.X, ChargeShare, 10f));
        if (chatActive)
        {
            chatActiveTimer = ChargeLinger;
        }
        else if (Countdown.Elapsed(ref chatActiveTimer))
        {
            chatMessageTimer = 0f;
        }
    }

    private void SetChargeBar(float share) =>
        chatMessageLoadingBar.LocalScale = chatMessageLoadingBar.LocalScale.WithX(share);

    private void ChatMessageIdleStringTick()
    {
        // Blinking during a hold would overwrite the text being typed.
        if (chatActive)
        {
            return;
        }

        chatMessageIdleStringTimer += Time.Delta;
        if (chatMessageIdleStringTimer >= IdleBlinkSeconds)
        {
            chatMessageIdleStringTimer = 0f;
            showsSecondIdleString = !showsSecondIdleString;
            chatMessage.Text = showsSecondIdleString ? chatMessageIdleString2 : chatMessageIdleString1;
        }
    }

    private void ChatMessageResultSuccess() => FlashResult(chatMessageResultSuccess, Color.Green);

    private void ChatMessageResultFail() => FlashResult(chatMessageResultFail, Color.Red);

    /// <summary>
    /// Empties the bar and lights the result for 0.2 seconds. HideResultWhenDue turns it off.
    /// </summary>
    private void FlashResult(Sound sound, Color color)
    {
        SetChargeBar(0f);
        chatMessageResultBar.Node.Active = true;
        chatMessageResultBar.Color = chatMessageResultBarLight.Color = color;
        chatMessageResultBarTimer = ResultSeconds;
        sound.Play(chatMessageResultBar.Node.Position);
    }

    private void HideResultWhenDue()
    {
        if (Countdown.Ends(ref chatMessageResultBarTimer))
        {
            chatMessageResultBar.Node.Active = false;
        }
    }

    [Remote(From.Master)]
    private void StartChatRPC() => chatActive = true;

    [Remote(From.Master)]
    private void ReleaseChatRPC()
    {
        // Without this the next hold would go on typing from where the last one stopped.
        chatCharacterIndex = 0;
        chatMessageTimer = 0f;
        chatActive = false;
        chatMessage.Text = "";
    }

    [Remote(From.Master)]
    private void ChatMessageSendRPC(string playerName)
    {
        var player = KelmFunc.PlayerGetFromName(playerName);
        // Set before the action runs, so the sender's name is in place when a page starts in
        // reply. A player who can't be found is replaced by the truck's own name.
        currentNickname = player != null ? HeaderOf(player) : nicknameDodire;
        onChatMessage?.Invoke();
        chatMessage.Text = "";
    }
}
