namespace Vosk.Tests;

public sealed class PoseTests
{
    // The message after a teleport carried the jump as motion, and the others flung their copy a lag's worth past it.
    [Fact]
    public void A_guest_sees_a_teleported_body_land_where_the_master_put_it()
    {
        using var room = TestRoom.Shared(2, delay: 0.1f);
        var guest = room.Stage.Peers[1];
        room.Put(PackingRoom.Template, Vector3.Zero);
        var vase = PackingRoom.Put(AuctionValuables.Vase, new(0f, 0f, -0.6f));
        room.Stage.WaitUntil(() =>
            vase.spawned && room.Stage.OnAll(() => Network.Find<PhysGrabObject>(vase.View.Id) != null)
        );
        room.Run(2f);

        var target = vase.Node.Position + new Vector3(3f, 0f, 2f);
        vase.Teleport(target, vase.Node.Rotation);
        var widest = 0f;
        room.Run(0.6f, () =>
        {
            var seen = room.Stage.On(guest, () => Network.Find<PhysGrabObject>(vase.View.Id)!.Node.Position);
            if (Vector3.Distance(seen, target) < 2f)
            {
                widest = MathF.Max(widest, Vector3.Distance(seen, target));
            }
        });

        Assert.True(
            widest is > 0f and < 0.05f,
            $"the guest saw the vase as far as {widest:0.000} m from where it was put"
        );
    }
}
