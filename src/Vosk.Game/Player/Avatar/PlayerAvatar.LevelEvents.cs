/*
 * Tells the peers about the turns one player's level takes: the loading animation ending, the
 * truck's last heal, spoken lines and the outro. A public method hands a matching RPC method to
 * Network.Call with To.All, and the RPC does the work on the peers, in some cases only where
 * isLocal holds. The Remote attribute names whose call it is, the master's or the owner's.
 * FinalHealCheck is polled by OnFrame once the level is generated, and the finalHeal flag ends its
 * asking.
 */
namespace Vosk.Game;

// A level's beginning and end, and what players say and do for each other in between.
public sealed partial class PlayerAvatar
{
    private const int FinalHealAmount = 25;
    private const string FinalHealLine =
        " {arrowright}{truck}{check}\n {point}{shades}{pointright}<b><color=#00FF00>+25</color></b>{heart}";

    public required Sound truckReturn;
    public required Sound truckReturnGlobal;

    public bool levelAnimationCompleted;
    public bool finalHeal;
    public bool outroDone;

    /// <summary>On the master or alone: this avatar has been sent into the outro of the level change under way.</summary>
    internal bool outroSent;

    /// <summary>Ends the program once the outro is done.</summary>
    public bool quitApplication;

    /// <summary>What the truck says when this player is healed on coming back: all a guest may post in its name.</summary>
    public string FinalHealPost => RichText.Escape(playerName) + FinalHealLine;

    public void LoadingLevelAnimationCompleted() => Network.Call(To.All, LoadingLevelAnimationCompletedRPC);

    public void FinalHeal() => Network.Call(To.All, FinalHealRPC);

    public void OutroStart()
    {
        // Set only on the peer that sends, since the message carries no such mark.
        outroSent = true;
        Network.Call(To.All, OutroStartRPC);
    }

    [Remote(From.Master)]
    public void OutroStartRPC()
    {
        if (isLocal)
        {
            GameDirector.instance.OutroStart();
        }
    }

    /// <summary>
    /// isDisabled is not set here but by the RPC, so the owner learns of it in the same way as the
    /// others. The pitch override is cancelled on the owner alone.
    /// </summary>
    public void SetDisabled()
    {
        if (!isLocal)
        {
            return;
        }

        Network.Call(To.All, SetDisabledRPC);
        if (KelmFunc.IsMultiplayer() && PlayerVoiceChat.instance != null)
        {
            PlayerVoiceChat.instance.OverridePitchCancel();
        }
    }

    public void OutroDone()
    {
        // Quitting wins over leaving the room, and only the last branch tells the peers: in the
        // first two cases this method never leads to outroDone.
        if (quitApplication)
        {
            World.Quit();
        }
        else if (NetworkManager.instance != null && NetworkManager.instance.leavePhotonRoom)
        {
            NetworkManager.instance.LeavePhotonRoom();
        }
        else
        {
            Network.Call(To.All, OutroDoneRPC);
        }
    }

    public void HealedOther()
    {
        if (KelmFunc.IsMultiplayer())
        {
            Network.Call(To.All, HealedOtherRPC);
        }
    }

    /// <summary>Speaks a line for all to hear. It is lost while somebody's voice is not ready.</summary>
    public void ChatMessageSend(string _message, bool _debugMessage = false)
    {
        // One voice that is not recording drops the line for everybody. An empty list lets it
        // through, as Exists is then false, and so does _debugMessage.
        if (!_debugMessage && RunManager.instance.voiceChats.Exists(voice => !voice.recordingEnabled))
        {
            return;
        }

        KelmFunc.Command(_message);
        if (KelmFunc.IsMultiplayer())
        {
            // A disabled player's line goes out as crouching even if he stands. Alone, only
            // isCrouching counts.
            Network.Call(To.All, ChatMessageSendRPC, _message, isCrouching || isDisabled);
        }
        else
        {
            ChatMessageSpeak(_message, isCrouching);
        }
    }

    public void ChatMessageSpeak(string _message, bool crouching)
    {
        if (voiceChat != null && voiceChat.ttsVoice != null)
        {
            voiceChat.ttsVoice.TTSSpeakNow(_message, crouching);
        }
    }

    /// <summary>
    /// The length is cut on the receiving side, so the limit holds whatever text was sent. Lines
    /// that arrive outside the Main state are dropped.
    /// </summary>
    [Remote(From.Owner)]
    private void ChatMessageSendRPC(string _message, bool crouching)
    {
        if (GameState == GameDirector.gameState.Main)
        {
            ChatMessageSpeak(PlainText.Limit(_message, ChatManager.LongestSpokenLine), crouching);
        }
    }

    private void FinalHealCheck()
    {
        var isDue =
            isLocal && !finalHeal && KelmFunc.FPSImpulse5() && (KelmFunc.RunIsLevel() || KelmFunc.RunIsTutorial());
        // RoundDirector.instance is read only after isDue holds, so a place that is neither a
        // level nor the tutorial never touches it.
        if (isDue && RoundDirector.instance.allExtractionPointsCompleted && RoomVolumeCheck.inTruck)
        {
            FinalHeal();
        }
    }

    /// <summary>
    /// The flag makes a repeated message harmless: the second one returns before it can heal
    /// another 25 or replay the sounds. Health, eyes and the truck's message belong to the healed
    /// player's own peer, while beam, sounds and effect run on each.
    /// </summary>
    [Remote(From.Owner)]
    private void FinalHealRPC()
    {
        if (finalHeal)
        {
            return;
        }

        if (isLocal)
        {
            playerHealth.EyeMaterialOverride(PlayerHealth.EyeOverrideState.Green, 2f, 1);
            TruckScreenText.instance.MessageSendCustom("", FinalHealPost, 0);
            playerHealth.Heal(FinalHealAmount, true);
        }

        DrawHealingBeam();
        truckReturn.Play(PlayerVisionTarget.VisionTransform.Position);
        truckReturnGlobal.Play(PlayerVisionTarget.VisionTransform.Position);
        playerAvatarVisuals.effectGetIntoTruck.Active = true;
        finalHeal = true;
    }

    private void DrawHealingBeam()
    {
        if (TruckHealer.instance != null)
        {
            TruckHealer.instance.Heal(this);
        }
    }

    [Remote(From.Owner)]
    private void LoadingLevelAnimationCompletedRPC() => levelAnimationCompleted = true;

    [Remote(From.Owner)]
    private void SetDisabledRPC() => isDisabled = true;

    [Remote(From.Owner)]
    private void OutroDoneRPC() => outroDone = true;

    /// <summary>
    /// Runs on all peers, but isLocal is true only on the peer of the player who healed. The |=
    /// keeps a flag that was set earlier, where a plain assignment would clear it on the others.
    /// </summary>
    [Remote(From.Master)]
    private void HealedOtherRPC() => TutorialDirector.instance.playerHealed |= isLocal;
}
