using System.Reflection;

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

    // The host sent where the vase's body stood after its last physics step, not where the vase was: with two or three
    // frames between sends and fifty steps a second to sixty frames, what a guest was sent jumped one step's worth
    // here and three there, though the vase went at an even pace, and his copy of it lurched after every message.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    [InlineData(0.15f)]
    public void A_guest_walking_with_a_vase_is_sent_its_even_pace(float delay)
    {
        using var room = TestRoom.Shared(peers: 2, delay: delay);
        var stage = room.Stage;
        var pilot = new Pilot(stage);
        var guest = stage.Peers[1];
        var (_, copy) = PackingRoom.GuestHoldsVase(stage, pilot);
        stage.On(guest, () => stage.Hands.Press(KeyCode.D));
        stage.Run(0.8f);

        // The pace of each message: how far it moved the guest's goal, a frame at a time since the last one.
        var paces = new List<float>();
        var (last, frames) = (Sent(copy), -1);
        stage.Run(1f, () =>
        {
            frames = frames < 0 ? frames : frames + 1;
            if (Sent(copy) is var goal && goal != last)
            {
                // Counted from the first message seen, since the frames before it are only part of its interval.
                if (frames > 0)
                {
                    paces.Add(Vector3.Distance(goal, last) / frames);
                }

                (last, frames) = (goal, 0);
            }
        });
        stage.On(guest, () => stage.Hands.Release(KeyCode.D));

        var surge = paces
            .Zip(paces.Skip(1), (before, after) => MathF.Max(before, after) / MathF.Min(before, after))
            .Max();
        Assert.True(
            paces.Count > 15 && paces.Average() > 0.03f,
            $"{paces.Count} messages at {paces.Average():0.000} m a frame"
        );
        Assert.True(surge < 1.4f, $"one message's pace was {surge:0.00} times the one before, sent as {Paces(paces)}");
    }

    private static Vector3 Sent(PhysGrabObject copy) =>
        (Vector3)
            typeof(PoseSynchronizer)
                .GetField("m_NetworkPosition", BindingFlags.NonPublic | BindingFlags.Instance)!
                .GetValue(copy.Get<PoseSynchronizer>())!;

    private static string Paces(List<float> paces) => string.Join(" ", paces.Select(pace => $"{pace * 100f:0.0}"));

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
