/*
 * Writes the scripted batches that take over the chat when a player tumbles, destroys themselves
 * or is left outside the truck, and tracks which possession is in force. For the two
 * self-destructions the last line carries an event that starts Destruct. Once a frame
 * TrackPossession derives activePossession from currentPossessChatID. PossessChatCustomLogic then
 * shows it in the eyes, and clears the id once the voice and the batches are done.
 */
using Eyes = Vosk.Game.PlayerHealth.EyeOverrideState;

namespace Vosk.Game;

// What takes over a player's chat, and how it shows in their eyes.
public sealed partial class ChatManager
{
    private const int SelfDestructPriority = -1;
    private const int CancelPriority = 1;
    private const int BetrayalPriority = 2;
    private const int OuchPriority = 3;
    private const int SadEmojis = 2;
    private const float PossessionHold = 0.5f;

    private PossessChatID activePossession;
    private float activePossessionTimer;
    private bool betrayalActive;

    private bool IsAlive => playerAvatar != null && !playerAvatar.isDisabled;

    private bool IsSpeaking =>
        playerAvatar != null
        && playerAvatar.voiceChatFetched
        && playerAvatar.voiceChat.ttsVoice != null
        && playerAvatar.voiceChat.ttsVoice.isSpeaking;

    public bool IsPossessed(PossessChatID id) => activePossession == id;

    /// <summary>A player who is knocked over loses their line, and cries out if they were speaking.</summary>
    public void TumbleInterruption()
    {
        // TrackPossession keeps this timer full while a possession runs, so a tumble can't break
        // one off, nor restart its own cry.
        if (activePossessionTimer > 0f)
        {
            return;
        }

        // The reset also forgets the last priority, so the cry is sent without waiting for the
        // voice to finish.
        PossessionReset();
        if (IsSpeaking)
        {
            PossessChatScheduleStart(OuchPriority);
            PossessChat(PossessChatID.Ouch, Random.Pick(ChatLines.Cries), 1f, Color.Red);
            PossessChatScheduleEnd();
        }
    }

    public void PossessSelfDestruction()
    {
        if (IsAlive)
        {
            PossessChatScheduleStart(SelfDestructPriority);
            Lament(PossessChatID.SelfDestruct, Random.Pick(ChatLines.Farewells), 2f, then: SelfDestruct);
            PossessChatScheduleEnd();
        }
    }

    /// <summary>Counts a player outside the truck down to their end.</summary>
    public void PossessLeftBehind()
    {
        if (!IsAlive || playerAvatar!.RoomVolumeCheck.inTruck)
        {
            return;
        }

        betrayalActive = true;
        PossessChatScheduleStart(BetrayalPriority);
        Lament(PossessChatID.Betrayal, KelmFunc.MessageGeneratedGetLeftBehind(), 0.5f);
        Lament(PossessChatID.Betrayal, "I need to get to the truck in...", 0.4f);
        for (var count = 10; count >= 1; count--)
        {
            // The numbers are typed at speed 0.25, the last one at 0.5. Each but the first is held
            // back another 0.3 seconds once the voice is done with the one before.
            Lament(PossessChatID.Betrayal, $"{count}...", count == 1 ? 0.5f : 0.25f, count == 10 ? 0f : 0.3f);
        }

        Lament(PossessChatID.SelfDestruct, Random.Pick(ChatLines.LastWords), 2f, then: BetrayalSelfDestruct);
        PossessChatScheduleEnd();
    }

    private void PossessCancelSelfDestruction()
    {
        // Cancelling is less urgent than self-destruction, so PossessChatScheduleStart would
        // refuse it while such a batch is still current.
        ClearAllChatBatches();
        betrayalActive = false;
        PossessChatScheduleStart(CancelPriority);
        PossessChat(PossessChatID.SelfDestructCancel, "SELF DESTRUCT SEQUENCE CANCELLED!", 2f, Color.Green);
        PossessChatScheduleEnd();
    }

    private void Lament(PossessChatID id, string line, float speed, float delay = 0f, Action? then = null) =>
        PossessChat(id, line, speed, Color.Red, delay, sendInDodireChat: true, SadEmojis, then);

    /// <summary>
    /// Hands over the avatar of this moment, since the field may be null or hold another one when
    /// the wait ends.
    /// </summary>
    private void SelfDestruct() => StartRoutine(Destruct(playerAvatar!, canBeCancelled: false));

    private void BetrayalSelfDestruct() => StartRoutine(Destruct(playerAvatar!, canBeCancelled: true));

    // The wait can outlast the level, and must then spare the next one's avatar.
    private IEnumerator<Wait> Destruct(PlayerAvatar doomed, bool canBeCancelled)
    {
        yield return Wait.Seconds(Random.Range(0.2f, 3f));
        // The flag is read after the wait, so reaching the truck during it still saves a player
        // who was left behind.
        if (doomed != null && (betrayalActive || !canBeCancelled))
        {
            doomed.playerHealth.SelfDestruct();
        }
    }

    private void TrackPossession()
    {
        if (!Countdown.Run(ref activePossessionTimer))
        {
            activePossession = PossessChatID.None;
        }

        if (
            currentPossessChatID != PossessChatID.None
            || (activePossession != PossessChatID.None && isSpeakingTimer > 0f)
        )
        {
            // If the id is cleared while isSpeakingTimer still runs, this sets None at once. If
            // the timer has run out too, the branch is skipped and the old possession lasts until
            // its hold of half a second is over.
            activePossession = currentPossessChatID;
            activePossessionTimer = PossessionHold;
        }
    }

    private void PossessChatCustomLogic()
    {
        if (playerAvatar != null)
        {
            ShowInEyes(playerAvatar);
        }

        Countdown.Run(ref isSpeakingTimer);
        // Raises the timer but doesn't cut it short: the 1 that PossessChat sets runs down to 0.2
        // before a speaking voice starts to renew it.
        if (isSpeakingTimer < SpeakingHold && IsSpeaking)
        {
            isSpeakingTimer = SpeakingHold;
        }
        else if (isSpeakingTimer <= 0f && !HasBatches)
        {
            currentPossessChatID = PossessChatID.None;
        }
    }

    private void ShowInEyes(PlayerAvatar player)
    {
        // Both red cases look the same, so the change of id at the countdown's last line doesn't
        // show.
        var eyes = activePossession switch
        {
            PossessChatID.LovePotion => Eyes.Love,
            PossessChatID.SelfDestruct or PossessChatID.Betrayal => Eyes.Red,
            PossessChatID.SelfDestructCancel => Eyes.Green,
            _ => Eyes.None,
        };
        if (eyes == Eyes.Love)
        {
            player.OverridePupilSize(3f, 4, 1f, 1f, 15f, 0.3f);
        }

        if (eyes != Eyes.None)
        {
            player.playerHealth.EyeMaterialOverride(eyes, 0.25f, 0);
        }
    }
}
