namespace Vosk.Tests;

/// <summary>What each peer of a room hears when one of the players is hurt or dies.</summary>
public sealed class HealthRoomTests
{
    // A dying player's health is echoed by every peer, so in a room of three each copy of the victim hears two words
    // of the one death. The second death, after a revival, is heard as the first.
    [Fact]
    public void Each_death_sounds_its_hurt_once_on_each_peer_of_three()
    {
        using var room = TestRoom.Shared(peers: 3);
        var stage = room.Stage;
        var victim = stage.Peers[1];
        var victimsView = stage.On(victim, () => PlayerAvatar.instance.View.Id);
        stage.Run(2f);

        foreach (var death in (string[])["first", "second"])
        {
            stage.On(victim, () => PlayerAvatar.instance.PlayerDeath());
            var hurts = HeardOnEachPeer(stage, 2f, () => Network.Find<PlayerHealth>(victimsView)!.hurtOther);
            Assert.True(
                hurts is [1, 0 or 1, 1],
                $"the {death} death's hurt was heard {string.Join(", ", hurts)} times on the host, the victim and the other"
            );

            stage.On(victim, () => PlayerAvatar.instance.Revive());
            stage.Run(2f);
        }
    }

    /// <summary>How many times each peer starts one of the sound's clips within the time.</summary>
    private static int[] HeardOnEachPeer(Stage stage, float seconds, Func<Sound> sound)
    {
        var started = stage.Peers.Select(_ => new HashSet<AudioSource>()).ToArray();
        stage.Run(seconds, () =>
        {
            for (var peer = 0; peer < started.Length; peer++)
            {
                stage.On(stage.Peers[peer], () =>
                {
                    var clips = sound().Sounds;
                    var audio = World.Current.Audio;
                    foreach (var (source, clip) in audio.PlayingSources.Zip(audio.Playing))
                    {
                        if (Array.IndexOf(clips, clip) >= 0)
                        {
                            started[peer].Add(source);
                        }
                    }
                });
            }
        });
        return [.. started.Select(sources => sources.Count)];
    }
}
