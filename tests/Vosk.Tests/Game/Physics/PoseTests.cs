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

    // A cart that fell out of the level was put back in the truck still falling at fifty metres' speed, and struck
    // the truck's floor as from a cliff.
    [Fact]
    public void A_cart_that_falls_out_of_the_level_is_put_back_in_the_truck_at_rest()
    {
        using var stage = new Stage();
        stage.BeginLevel(Levels.AuctionHouse);
        Assert.NotNull(TruckSafetySpawnPoint.instance);
        var cart = stage.Put(Carts.Medium, new Vector3(0f, -45f, 0f)).Get<PhysGrabObject>();
        cart.rb.Velocity = Vector3.Down * 30f;
        stage.WaitUntil(() => cart.rb.Position.Y > -10f, "the cart to be put back", seconds: 2f);

        var safety = TruckSafetySpawnPoint.instance.Node.Position;
        Assert.InRange(Vector3.Distance(cart.rb.Position, safety), 0f, 1.5f);
        Assert.InRange(cart.rb.Velocity.Length(), 0f, 3f);
    }
}
