/*
 * Lets several guests talk at the same time in a shared room and collects, over two seconds, whose
 * voice sounds and whose caption is shown.
 */
namespace Vosk.Tests;

public sealed class SpeechRoomTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void Everybody_who_talks_at_once_is_heard_and_has_his_words_over_his_own_head(int peers)
    {
        using var room = TestRoom.Shared(peers);
        var stage = room.Stage;
        stage.Run(4f);
        // The host and the last guest stay silent: of four peers, 1 and 2 speak, of six, 1 to 4.
        var speakers = stage.Peers.Skip(1).Take(peers - 2).ToList();
        foreach (var speaker in speakers)
        {
            stage.On(speaker, () => PlayerAvatar.instance.ChatMessageSend("many words spoken at once here"));
        }

        var names = speakers.Select(speaker => stage.On(speaker, () => PlayerAvatar.instance.playerName)).ToHashSet();
        var heard = new HashSet<string>();
        var captioned = new HashSet<string>();
        stage.Run(2f, () =>
        {
            // Names are gathered over many frames, since the speakers need not all sound in the
            // same one.
            heard.UnionWith(
                GameDirector
                    .instance.PlayerList.Where(player =>
                        player.voiceChatFetched && player.voiceChat.ttsVoice.isSpeaking
                    )
                    .Select(player => player.playerName)
            );
            captioned.UnionWith(Scene.FindAll<WorldSpaceUITTS>().Select(caption => caption.playerAvatar.playerName));
        });

        // Comparing whole sets also fails if a silent player is heard.
        Assert.Equal(names, heard);
        Assert.Equal(names, captioned);
    }
}
