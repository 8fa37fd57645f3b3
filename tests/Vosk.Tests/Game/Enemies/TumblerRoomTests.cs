namespace Vosk.Tests;

/// <summary>What a guest 100 ms behind the host sees of the tumbler that the host drives.</summary>
public sealed class TumblerRoomTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    // Hopping about, the host's tumbler nods its head with each rise and fall and after the clips' pose, and its hat
    // wobbles on the head; the guest's are to move as much, though only the host turns the tumbler.
    [Fact]
    public void A_guest_sees_the_hopping_tumblers_head_nod_and_its_hat_wobble_as_much_as_the_host_does()
    {
        var parent = LoneMonster.InRoom(stage, Tumblers.Tumbler, "tumbler", 120f);
        var tumbler = parent.Enemy.Get<EnemyTumbler>();
        var seen = stage.On(stage.Peers[1], () => Scene.Find<EnemyParent>().Enemy.Get<EnemyTumbler>());
        stage.Run(3f);

        var (host, guest) = ((Head: 0f, Hat: 0f), (Head: 0f, Hat: 0f));
        stage.Run(10f, () =>
        {
            var (head, hat) = stage.On(stage.Peers[1], () => Sway(seen));
            host = (host.Head + Sway(tumbler).Head, host.Hat + Sway(tumbler).Hat);
            guest = (guest.Head + head, guest.Hat + hat);
        });

        Assert.True(host.Head > 0f && host.Hat > 0f, "the host's tumbler held its head and hat still");
        Assert.InRange(guest.Head / host.Head, 0.7f, 1.3f);
        Assert.InRange(guest.Hat / host.Hat, 0.7f, 1.3f);

        // The head's tilt on the body, and the hat's lag behind where the head would have it.
        static (float Head, float Hat) Sway(EnemyTumbler tumbler) =>
            (
                Quaternion.Angle(Quaternion.Identity, tumbler.headTransform.LocalRotation),
                Quaternion.Angle(tumbler.hatTargetTransform.LocalRotation, tumbler.hatTransform.LocalRotation)
            );
    }
}
