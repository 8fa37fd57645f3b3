namespace Vosk.Game;

public sealed partial class TruckScreenText
{
    private const int NoEmojis = 0;
    private const int SadEmojis = 2;
    private const string NameBacking = "1C2A22";
    private static readonly string[] Happy = ["{:)}", "{:D}", "{:P}", "{eyes}", "{:o}", "{heart}"];
    private static readonly string[] Sad = ["{:(}", "{:'(}", "{heartbreak}", "{fedup}"];

    /// <summary>Posts a finished message on every screen that isn't typing.</summary>
    /// <param name="playerSteamID">The local player's id, or an empty one to post as the truck.</param>
    /// <param name="message">Mark-up: escape whatever in it comes from outside.</param>
    /// <param name="emojis">What to add to a player's message: 0 none, 2 sad ones, otherwise happy ones.</param>
    public void MessageSendCustom(string playerSteamID, string message, int emojis)
    {
        if (playerSteamID != "" && emojis != NoEmojis)
        {
            message += DrawEmojis(emojis == SadEmojis ? Sad : Happy);
        }

        Network.Call(To.All, MessageSendCustomRPC, playerSteamID, message);
    }

    private static string DrawEmojis(string[] mood)
    {
        var drawn = Random.Pick(mood) + OneIn(2) + OneIn(5);
        return Random.Range(0, 30) == 0 ? string.Concat(Enumerable.Repeat(Random.Pick(mood), 4)) : drawn;

        string OneIn(int odds) => Random.Range(0, odds) == 0 ? Random.Pick(mood) : "";
    }

    // A robot's colour may be as pale as the screen: its name stands on a dark band, in that colour.
    private static string HeaderOf(PlayerAvatar player) =>
        $"\n\n<mark=#{NameBacking}><color=#{player.playerAvatarVisuals.color.ToHex()}><b>{RichText.Escape(player.playerName)}</b></color></mark><b>:</b>\n";

    // In the truck's name a guest only tells of its own heal, or it could write any header and speak for anybody.
    private static bool IsSendersFinalHeal(string message) =>
        GameDirector.instance.PlayerList.Exists(player =>
            player.View.Owner == Network.Sender && player.FinalHealPost == message
        );

    [Remote(From.Anyone)]
    private void MessageSendCustomRPC(string playerSteamID, string message)
    {
        var header = nicknameDodire;
        if (playerSteamID != "")
        {
            var player = KelmFunc.PlayerGetFromSteamID(playerSteamID);
            if (player == null || player.View.Owner != Network.Sender)
            {
                return;
            }

            header = HeaderOf(player);
        }
        else if (KelmFunc.IsMultiplayer() && !Network.Sender.IsMaster && !IsSendersFinalHeal(message))
        {
            return;
        }

        if (!isTyping)
        {
            textMesh.Text += header + KelmFunc.EmojiText(message);
            Play(newLineSound);
            currentNickname = nicknameDodire;
        }
    }
}
