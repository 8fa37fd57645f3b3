namespace Vosk.Tests;

/// <summary>What a guest 100 ms behind the host sees of the Bangs that the host drives.</summary>
public sealed class BangRoomTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    // The host's Bang turns its model to face the way it walks, and the player it walks at; the stream brings only
    // the body, which does not turn, so the guest's copy is to find its facing the same way.
    [Fact]
    public void A_guest_sees_each_bang_face_the_way_the_hosts_does()
    {
        var (frames, turning, gap) = (0, 0f, 0f);
        WatchTheGroup(
            (unit, seen) =>
            {
                frames++;
                turning += Quaternion.Angle(Quaternion.Identity, unit.rotationTransform.LocalRotation);
                gap += Quaternion.Angle(
                    unit.rotationTransform.Rotation,
                    stage.On(stage.Peers[1], () => seen.rotationTransform.Rotation)
                );
            }
        );

        Assert.True(turning / frames > 20f, $"the host's Bang turned {turning / frames:0} degrees on average");
        Assert.True(gap / frames < 10f, $"the guest saw it face {gap / frames:0} degrees off the host's way");
    }

    // Walking at the player, the host's Bang waddles from side to side; the guest's is to waddle too, though the
    // sway of each step is its own.
    [Fact]
    public void A_guest_sees_a_bang_waddle_as_it_walks_at_the_player()
    {
        var (walking, hostWaddles, guestWaddles) = (0, 0, 0);
        WatchTheGroup(
            (unit, seen) =>
            {
                if (!unit.IsAttacking)
                {
                    return;
                }

                walking++;
                hostWaddles += unit.moveOffsetTransform.LocalPosition.Length() > 0.1f ? 1 : 0;
                var guestSway = stage.On(stage.Peers[1], () => seen.moveOffsetTransform.LocalPosition.Length());
                guestWaddles += guestSway > 0.1f ? 1 : 0;
            }
        );

        Assert.True(hostWaddles > walking / 3, $"the host's Bang waddled in {hostWaddles} of {walking} frames");
        Assert.True(
            guestWaddles > hostWaddles / 2,
            $"the guest's Bang waddled in {guestWaddles} frames, the host's in {hostWaddles}"
        );
    }

    /// <summary>Runs the group for a minute, through its roaming and its walk at the host, with one unit watched.</summary>
    private void WatchTheGroup(Action<EnemyBang, EnemyBang> eachFrame)
    {
        stage.BeginRoom(2, BareLevel.Preset, delay: 0.1f, levelsCompleted: 2, enemies: true, prepare: () =>
            Stage.SendOnly(Bangs.Group())
        );
        stage.WaitForPlay();
        var guest = stage.Peers[1];
        Assert.True(stage.RunUntil(() => stage.OnAll(() => EnemyBangDirector.instance is { setup: true }), 60f));
        var unit = EnemyBangDirector.instance.units.MinBy(each => each.View.Id)!;
        var seen = stage.On(guest, () => EnemyBangDirector.instance.units.MinBy(each => each.View.Id)!);
        stage.Run(60f, () =>
        {
            if (unit.enemy.EnemyParent.Spawned && unit.currentState != EnemyBang.State.Spawn)
            {
                eachFrame(unit, seen);
            }
        });
    }
}
