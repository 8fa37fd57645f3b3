namespace Vosk.Tests;

/// <summary>A Beamer that a host and a guest 100 ms apart both watch sweep.</summary>
public sealed class BeamerRoomTests : IDisposable
{
    // Where the host's end was lately: the guest's is eased along a little behind it.
    private const float Lately = 0.4f;

    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    // The guest learns where the beam ends a tick after the sweep starts. Drawn before that to the end it held, the
    // last sweep's or none, the beam and the harm it carries would flick across the room to a spot the host's never was.
    [Fact]
    public void A_guests_beam_keeps_to_the_hosts_from_the_first_frame_of_each_sweep()
    {
        var beamer = LoneMonster.InRoom(stage, Beamers.Beamer, "Beamer", 120f).Enemy.Get<EnemyBeamer>();
        var guest = stage.Peers[1];
        var seen = stage.On(guest, () => Scene.Find<EnemyParent>().Enemy.Get<EnemyBeamer>());
        var ends = new List<(float Time, Vector3 End)>();
        var (frames, farthest) = (0, 0f);
        for (var sweep = 0; sweep < 2; sweep++)
        {
            beamer.playerTarget = GameDirector.instance.PlayerList[0];
            beamer.UpdateState(EnemyBeamer.State.AttackStart);
            var swept = stage.RunUntil(
                () => stage.On(guest, () => seen.currentState) == EnemyBeamer.State.AttackEnd,
                10f,
                () =>
                {
                    var now = stage.Seconds;
                    if (beamer.laser.enableLaser.Active)
                    {
                        ends.Add((now, beamer.hitPositionSmooth));
                    }

                    var lately = ends.Where(end => end.Time >= now - Lately).Select(end => end.End).ToList();
                    stage.On(guest, () =>
                    {
                        if (
                            seen.currentState == EnemyBeamer.State.Attack
                            && seen.laser.enableLaser.Active
                            && lately.Count > 0
                        )
                        {
                            var off = lately.Min(end => Vector3.Distance(end, seen.hitPositionSmooth));
                            (frames, farthest) = (frames + 1, MathF.Max(farthest, off));
                        }
                    });
                }
            );
            Assert.True(swept, $"sweep {sweep} did not reach the guest; the Beamer is in {beamer.currentState}");
            stage.Run(2.5f);
        }

        Assert.True(frames > 20, $"the guest drew the beam for only {frames} frames");
        Assert.True(farthest < 3f, $"the guest's beam ended {farthest:0.00} m from anywhere the host's lately did");
    }
}
