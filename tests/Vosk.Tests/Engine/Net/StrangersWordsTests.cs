/*
 * Sends forged calls from the guest's side with Send and checks, on the host's side, what became
 * of the guest's avatar, found through Friend.
 */
namespace Vosk.Tests;

/// <summary>A guest's own client could send any name or line. What the others show of it is short and literal.</summary>
public sealed class StrangersWordsTests
{
    private const string Loud = "<b>loud</b>";

    [Theory]
    [InlineData("AddToStatsManagerRPC", PlainText.LongestNickname + 3)]
    [InlineData("ChatMessageSendRPC", ChatManager.LongestSpokenLine)]
    public void A_guests_long_name_or_line_is_cut_short_and_drawn_literally(string method, int longest)
    {
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        var pilot = new Pilot(stage);
        // The two stand three metres apart, with the pilot looking at the friend, so that text
        // over the friend's head is in view.
        pilot.Avatar.Spawn(new Vector3(0f, 0f, -2f), Quaternion.Identity);
        Friend.Spawn(new Vector3(0f, 0f, 1f), Quaternion.Identity);
        stage.Run(4f);
        pilot.LookAt(new Vector3(0f, 1.2f, 1f));

        // 411 characters: the 11 of Loud, a space, and 80 words with their spaces, far over either
        // limit.
        var words = $"{Loud} {string.Join(' ', Enumerable.Repeat("word", 80))}";
        var isLine = method == "ChatMessageSendRPC";
        // The second argument must have the type the method declares: a bool for the chat line, a
        // string id for the name.
        stage.On(stage.Peers[1], () =>
            Send(method, words, isLine ? typeof(bool) : typeof(string), isLine ? false : "an id")
        );
        stage.Run(0.3f);

        var received = isLine ? string.Join(' ', Friend.voiceChat.ttsVoice.words) : Friend.playerName;
        // The tags must survive whole, so cutting may not eat into the first 11 characters.
        Assert.InRange(received.Length, Loud.Length, longest);
        Assert.StartsWith(Loud, received);
        if (isLine)
        {
            Assert.True(stage.Shows(Loud), $"'{Loud}' to be shown over the speaker as it stands");
        }
    }

    [Fact]
    public void A_guest_cannot_pass_for_the_host()
    {
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        stage.Run(1f);
        var (hosts, own) = (PlayerAvatar.instance.steamID, Friend.steamID);
        var hostsName = StatsManager.instance.playerNames[hosts];

        // The guest reports a name under the host's id. Neither the guest's id nor the host's
        // recorded name may change.
        stage.On(stage.Peers[1], () => Send("AddToStatsManagerRPC", "Rogue", typeof(string), hosts));
        stage.Run(0.3f);

        Assert.Equal((own, hostsName), (Friend.steamID, StatsManager.instance.playerNames[hosts]));
    }

    /// <summary>
    /// Call it inside stage.On, for the current world and the local avatar decide who sends and on
    /// which view.
    /// </summary>
    private static void Send(string method, string text, Type second, object value)
    {
        var client = World.Current.Network;
        var avatar = PlayerAvatar.instance;
        var packet = client.BeginMessage(To.All, MessageKind.Call).Write(avatar.View.Id);
        packet.Write((byte)avatar.View.Scripts.IndexOf(avatar)).Write(method);
        ArgumentCodec.Write(packet, typeof(string), text);
        ArgumentCodec.Write(packet, second, value);
        client.Send(packet);
    }

    /// <summary>
    /// Single throws unless there is exactly one remote avatar, so this needs a room of two.
    /// </summary>
    private static PlayerAvatar Friend => GameDirector.instance.PlayerList.Single(avatar => !avatar.isLocal);
}
