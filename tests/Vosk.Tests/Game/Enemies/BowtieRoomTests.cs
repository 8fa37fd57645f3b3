namespace Vosk.Tests;

/// <summary>What a guest 100 ms behind the host sees of the Bowtie that the host drives.</summary>
public sealed class BowtieRoomTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    // Yelling, the host's Bowtie tips its head down at the player below its eyes. The tilt is the model's own, which
    // no stream carries, so the guest's copy is to find it the same way.
    [Fact]
    public void A_guest_sees_the_yelling_bowtie_tilt_its_head_at_the_player()
    {
        var parent = LoneMonster.InRoom(stage, Bowties.Bowtie, "Bowtie", 120f);
        EnemyDirector.instance.debugNoVision = true;
        var bowtie = parent.Enemy.Get<EnemyBowtie>();
        var seen = stage.On(stage.Peers[1], () => Scene.Find<EnemyParent>().Enemy.Get<EnemyBowtie>());
        stage.Run(3f);
        stage.RunUntil(() => bowtie.currentState is EnemyBowtie.State.Idle or EnemyBowtie.State.Roam, 20f);
        bowtie.enemy.Vision.onVisionTriggeredPlayer = PlayerAvatar.instance;
        bowtie.OnVisionTriggered();

        var (frames, tilting, gap) = (0, 0f, 0f);
        stage.RunUntil(
            () => bowtie.currentState == EnemyBowtie.State.YellEnd,
            10f,
            () =>
            {
                if (bowtie.currentState != EnemyBowtie.State.Yell)
                {
                    return;
                }

                var guestTilt = stage.On(stage.Peers[1], () => Tilt(seen));
                frames++;
                tilting += Tilt(bowtie);
                gap += MathF.Abs(Tilt(bowtie) - guestTilt);
            }
        );

        Assert.True(frames > 20, $"the Bowtie yelled for only {frames} frames");
        Assert.True(tilting / frames > 3f, $"the host's Bowtie tilted {tilting / frames:0.0} degrees on average");
        Assert.True(gap / frames < 2f, $"the guest saw its tilt {gap / frames:0.0} degrees off the host's");

        static float Tilt(EnemyBowtie bowtie) =>
            Quaternion.Angle(Quaternion.Identity, bowtie.verticalRotationTransform.LocalRotation);
    }
}
