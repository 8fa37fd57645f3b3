namespace Vosk.Tests;

/// <summary>What a guest 100 ms behind the host sees of the robe that the host drives.</summary>
public sealed class RobeRoomTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    // The robe hunting the guest grows faster while he watches it, and his own view closes in and dims all the while,
    // as the host's does when it hunts him: only the host decides that it is watched.
    [Fact]
    public void A_guest_who_watches_the_robe_hunting_him_has_his_view_closed_in()
    {
        var parent = LoneMonster.InRoom(stage, Robes.Robe, "robe", 120f);
        EnemyDirector.instance.debugNoVision = true;
        var robe = parent.Enemy.Get<EnemyRobe>();
        var (pilot, guest) = (new Pilot(stage), stage.Peers[1]);
        var hostsGuest = Network.Find<PlayerAvatar>(stage.On(guest, () => pilot.Avatar.View.Id))!;
        var (seenRobe, lens) = stage.On(guest, () =>
            (Scene.Find<EnemyParent>().Enemy.Get<EnemyRobe>(), CameraZoom.Instance.cams[0])
        );
        stage.Run(3.5f);
        var calm = stage.On(guest, () => lens.FieldOfView);

        var (watched, narrowest) = (0, calm);
        stage.Run(3f, () =>
        {
            if (robe.currentState != EnemyRobe.State.TargetPlayer)
            {
                robe.enemy.Vision.onVisionTriggeredPlayer = hostsGuest;
                robe.OnVision();
            }

            stage.On(guest, () => pilot.TurnToward(seenRobe.Node.Position + Vector3.Up));
            watched += robe.isOnScreen && robe.targetPlayer == hostsGuest ? 1 : 0;
            narrowest = MathF.Min(narrowest, stage.On(guest, () => lens.FieldOfView));
        });

        Assert.True(watched > 0, "the host never learned that the guest watched the robe hunting him");
        Assert.True(narrowest < calm - 3f, $"the guest's view stayed at {narrowest:0} degrees from {calm:0}");
    }
}
