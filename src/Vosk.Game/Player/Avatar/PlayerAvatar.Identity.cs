using System.Security.Cryptography;

namespace Vosk.Game;

// Who the player is: name, id, colour and voice.
public sealed partial class PlayerAvatar
{
    /// <summary>The id of the lone player and the host, under which every save keeps their values.</summary>
    public const string HostID = "SteamClient.SteamId.Value.ToString()";

    private const string GuestNumberPreference = "GuestNumber";
    private const int LongestID = 64;
    private const float VoiceFollowRate = 30f;

    public string playerName = "";

    /// <summary>Keys the player's statistics. Empty until the owner has announced it.</summary>
    public string steamID = "";
    public PlayerVoiceChat voiceChat = null!;
    public bool voiceChatFetched;

    /// <summary>The id as a number that is equal on every peer.</summary>
    public int steamIDshort => StableHash.Of(steamID);

    public void PlayerAvatarSetColor(int colorIndex) => Network.Call(To.AllBuffered, SetColorRPC, colorIndex);

    // Not drawn from the world's stream: two guests may share a seed, but never an id.
    private static string GuestID()
    {
        if (!Preferences.Has(GuestNumberPreference))
        {
            Preferences.Set(GuestNumberPreference, RandomNumberGenerator.GetInt32(int.MaxValue));
        }

        return $"Guest-{Preferences.Get(GuestNumberPreference)}";
    }

    private void AddToStatsManager()
    {
        if (!isLocal)
        {
            return;
        }

        var name = KelmFunc.PlayerGetName(this);
        var id = HostID;
        if (KelmFunc.IsMultiplayer() && GameManager.instance.localTest)
        {
            var index = Network.Peers.TakeWhile(peer => !peer.IsLocal).Count();
            name += $" {index}";
            id += index;
        }
        else if (KelmFunc.IsNotMasterClient())
        {
            id = GuestID();
        }

        Network.Call(To.AllBuffered, AddToStatsManagerRPC, name, id);
    }

    [Remote(From.Owner)]
    private void AddToStatsManagerRPC(string _playerName, string _steamID)
    {
        // Nobody may pass for another player, whose health and upgrades are kept under their id. An avatar keeps its
        // first id, and a later word only renames it: fresh ids would each add a player to the run's save.
        var id = steamID.Length > 0 ? steamID : PlainText.Limit(_steamID, LongestID);
        var director = GameDirector.instance;
        var isTaken = director != null && director.PlayerList.Exists(other => other != this && other.steamID == id);
        if (isTaken || (id == HostID && !View.Owner.IsMaster))
        {
            return;
        }

        // A test room numbers its players after their names.
        playerName = PlainText.Limit(_playerName, PlainText.LongestNickname + 3);
        steamID = id;
        if (isLocal)
        {
            PlayerController.instance.PlayerSetName(playerName, steamID);
        }

        if (StatsManager.instance != null)
        {
            StatsManager.instance.PlayerAdd(steamID, playerName);
        }
    }

    private IEnumerator<Wait> WaitForSteamID()
    {
        while (steamID.Length == 0)
        {
            yield return Wait.Frame;
        }

        if (KelmFunc.IsMultiplayer() || !KelmFunc.IsMainMenu())
        {
            PlayerAvatarSetColor(DataDirector.instance.ColorGetBody());
        }
    }

    [Remote(From.Owner)]
    private void SetColorRPC(int colorIndex)
    {
        if (colorIndex < 0 || colorIndex >= AssetManager.instance.playerColors.Count)
        {
            colorIndex = 0;
        }

        if (isLocal)
        {
            DataDirector.instance.ColorSetBody(colorIndex);
        }

        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            StatsManager.instance.SetPlayerColor(steamID, colorIndex);
        }

        playerAvatarVisuals.SetColor(colorIndex);
    }

    private void UpdateVoice()
    {
        if (!KelmFunc.IsMultiplayer() || GameState <= GameDirector.gameState.Start)
        {
            return;
        }

        if (!voiceChatFetched && isLocal && PlayerVoiceChat.instance != null)
        {
            Network.Call(To.AllBuffered, UpdateMyPlayerVoiceChat, PlayerVoiceChat.instance.View.Id);
        }
        else if (voiceChat != null && !isDisabled)
        {
            var mouth = PlayerVisionTarget.VisionTransform.Position;
            voiceChat.Node.Position = Ease.Toward(voiceChat.Node.Position, mouth, VoiceFollowRate);
        }
    }

    [Remote(From.Owner)]
    private void UpdateMyPlayerVoiceChat(int viewID)
    {
        var voice = Network.Find<PlayerVoiceChat>(viewID);
        if (voice == null || voice.View.Owner != View.Owner)
        {
            return;
        }

        voiceChat = voice;
        voice.playerAvatar = this;
        if (voice.TTSinstantiated)
        {
            voice.ttsVoice.playerAvatar = this;
        }

        if (!KelmFunc.MenuLevel())
        {
            voice.ToggleLobby(false);
        }

        voiceChatFetched = true;
    }
}
