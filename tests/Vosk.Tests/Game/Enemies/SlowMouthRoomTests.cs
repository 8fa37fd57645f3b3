namespace Vosk.Tests;

/// <summary>What a guest 100 ms behind the host hears of the slow mouth that the host drives.</summary>
public sealed class SlowMouthRoomTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    // Each idle puke starts with a lurch and a grunt. The lurch reached the guest with the body's pose, but the grunt
    // was played on the host alone, so for the guest the mouth jerked about in silence.
    [Fact]
    public void A_guest_hears_the_grunt_that_the_mouth_gives_as_it_lurches_into_an_idle_puke()
    {
        var parent = LoneMonster.InRoom(stage, SlowMouths.SlowMouth, "slow mouth", 240f);
        EnemyDirector.instance.debugNoVision = true;
        var mouth = parent.Enemy.Get<EnemySlowMouth>();
        var guest = stage.Peers[1];
        var seen = stage.On(guest, () => Network.Find<EnemySlowMouth>(mouth.View.Id)!);
        stage.WaitUntil(() => mouth.currentState == EnemySlowMouth.State.Idle, "the mouth to settle", 10f);
        stage.Run(0.5f);

        // No idle voice line of its own may stand in for the grunt.
        mouth.idleBreakerVOCooldown = 1000f;
        var grunts = new[] { 0, 0 };
        var was = new[] { false, false };
        void Listen()
        {
            for (var peer = 0; peer < 2; peer++)
            {
                var heard = stage.On(stage.Peers[peer], () =>
                {
                    var copy = peer == 0 ? mouth : seen;
                    return copy.audioSourceVO.IsPlaying
                        && Array.IndexOf(copy.soundIdleBreakerVO.Sounds, copy.audioSourceVO.Clip) >= 0;
                });
                grunts[peer] += heard && !was[peer] ? 1 : 0;
                was[peer] = heard;
            }
        }

        for (var puke = 0; puke < 2; puke++)
        {
            mouth.idlePukeCooldown = 0f;
            stage.RunUntil(() => mouth.currentState == EnemySlowMouth.State.IdlePuke, 3f, Listen);
            stage.RunUntil(() => mouth.currentState != EnemySlowMouth.State.IdlePuke, 6f, Listen);
            stage.Run(2f, Listen);
        }

        Assert.Equal(2, grunts[0]);
        Assert.True(grunts[1] == grunts[0], $"the host heard {grunts[0]} grunts and the guest {grunts[1]}");
    }

    [Fact]
    public void A_mouth_on_the_face_of_a_guest_whose_game_stops_lets_go_and_goes()
    {
        var parent = LoneMonster.InRoom(stage, SlowMouths.SlowMouth, "slow mouth", 240f);
        var pilot = new Pilot(stage);
        var mouth = parent.Enemy.Get<EnemySlowMouth>();
        var guest = stage.Peers[1];
        var seen = stage.On(guest, () => Network.Find<EnemySlowMouth>(mouth.View.Id)!);
        var latched = stage.RunUntil(
            () => mouth.currentState == EnemySlowMouth.State.Attached,
            240f,
            () =>
                stage.On(guest, () =>
                    pilot.Pursue(seen.Node.Position.WithY(pilot.Feet.Y), 1f, seen.centerTransform.Position)
                )
        );
        Assert.True(latched, $"the mouth went no further than {mouth.currentState}");

        stage.RemovePeer(guest);
        stage.Run(3f);

        Assert.Equal(EnemySlowMouth.State.Despawn, mouth.currentState);
        Assert.False(parent.Spawned);
        Assert.Empty(PlayerAvatar.instance.localCameraTransform.FindAll<EnemySlowMouthCameraVisuals>());
    }
}
