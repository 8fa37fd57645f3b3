/*
 * Runs a room of two peers in which the guest alone is under tension, and checks that the track
 * the host starts stays silent for him. The static instances belong to the peer in focus, so
 * whatever concerns the guest goes through stage.On.
 */
namespace Vosk.Tests;

public sealed class MusicRoomTests
{
    [Fact]
    public void A_guest_under_his_own_tension_lets_the_hosts_next_track_go_by()
    {
        using var stage = new Stage();
        stage.BeginRoom(2, prepare: () => Scored(stage));
        var guest = stage.Peers[1];
        var hostMusic = LevelMusic.instance.Get<AudioSource>();
        // Fetched as the guest, since outside stage.On the same instances are the host's.
        var (guestTension, guestMusic) = stage.On(guest, () =>
            (MusicEnemyNear.instance.Source, LevelMusic.instance.Get<AudioSource>())
        );
        var heard = 0f;

        // Only the guest has the escape's steady tension, as if a monster stood by him alone.
        var started = stage.RunUntil(
            () => hostMusic.IsPlaying && guestTension.IsPlaying,
            seconds: 80f,
            () => stage.On(guest, () => RoundDirector.instance.allExtractionPointsCompleted = true)
        );
        Assert.True(started, "the host's track and the guest's tension");
        stage.Run(3f, () =>
        {
            stage.On(guest, () => RoundDirector.instance.allExtractionPointsCompleted = true);
            // A source that is not playing counts as 0, so one audible frame is enough to fail.
            heard = MathF.Max(heard, guestMusic.IsPlaying ? guestMusic.Volume : 0f);
        });

        Assert.True(guestTension.IsPlaying);
        Assert.Equal(0f, heard);
    }

    /// <summary>Gives the bare level, on every peer, music and a tension bed.</summary>
    private static void Scored(Stage stage)
    {
        foreach (var peer in stage.Peers)
        {
            stage.On(peer, () => Soundtracks.AuctionHouse.Under(BareLevel.Preset));
        }
    }
}
