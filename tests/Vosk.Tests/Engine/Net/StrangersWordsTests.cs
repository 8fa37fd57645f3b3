namespace Vosk.Tests;

/// <summary>A guest's own client could send any name or line. What the others show of it is short and literal.</summary>
public sealed class StrangersWordsTests
{
    private const string Loud = "<b>loud</b>";

    [Theory]
    [InlineData("AddToStatsManagerRPC", PlainText.LongestNickname + 3)]
    [InlineData("ChatMessageSendRPC", ChatManager.LongestLine)]
    public void A_guests_long_name_or_line_is_cut_short_and_drawn_literally(string method, int longest)
    {
        using var room = TestRoom.Shared(peers: 2);
        var stage = room.Stage;
        var pilot = new Pilot(stage);
        pilot.Avatar.Spawn(new Vector3(0f, 0f, -2f), Quaternion.Identity);
        Friend.Spawn(new Vector3(0f, 0f, 1f), Quaternion.Identity);
        stage.Run(4f);
        pilot.LookAt(new Vector3(0f, 1.2f, 1f));

        var words = $"{Loud} {string.Join(' ', Enumerable.Repeat("word", 80))}";
        stage.On(stage.Peers[1], () =>
        {
            var client = World.Current.Network;
            var packet = client.BeginMessage(To.All, MessageKind.Call).Write(PlayerAvatar.instance.View.Id);
            packet.Write((byte)PlayerAvatar.instance.View.Scripts.IndexOf(PlayerAvatar.instance)).Write(method);
            ArgumentCodec.Write(packet, typeof(string), words);
            ArgumentCodec.Write(
                packet,
                method == "ChatMessageSendRPC" ? typeof(bool) : typeof(string),
                method == "ChatMessageSendRPC" ? false : "an id"
            );
            client.Send(packet);
        });
        stage.Run(0.3f);

        var received =
            method == "ChatMessageSendRPC" ? string.Join(' ', Friend.voiceChat.ttsVoice.words) : Friend.playerName;
        Assert.InRange(received.Length, Loud.Length, longest);
        Assert.StartsWith(Loud, received);
        if (method == "ChatMessageSendRPC")
        {
            Assert.True(stage.Shows(Loud), $"'{Loud}' to be shown over the speaker as it stands");
        }
    }

    private static PlayerAvatar Friend => GameDirector.instance.PlayerList.Single(avatar => !avatar.isLocal);
}
