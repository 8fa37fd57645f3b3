/*
 * Drops a rubber duck in an empty room, lets it settle, and then watches its body and battery over
 * a stretch of simulated time. The tests cover a charged duck left alone, one made to quack while
 * moving, and one whose battery has been emptied.
 */
namespace Vosk.Tests;

public sealed class RubberDuckTests
{
    [Fact]
    public void A_duck_at_rest_in_a_level_hops_within_a_few_seconds()
    {
        using var room = TestRoom.Empty();
        var duck = room.Drop(RubberDucks.Duck).Get<PhysGrabObject>();
        room.Run(1f);
        var floor = duck.rb.Position.Y;
        var highest = floor;

        // The peak is kept over the whole run because a hop may be over by the last frame.
        room.Run(3.5f, () => highest = MathF.Max(highest, duck.rb.Position.Y));

        Assert.True(highest > floor + 0.02f, $"it rose {highest - floor:0.000} m");
    }

    [Fact]
    public void A_knocked_duck_quacks_pays_for_it_in_charge_and_bounces_off_with_a_blow()
    {
        using var room = TestRoom.Empty();
        var duck = room.Drop(RubberDucks.Duck).Get<ItemRubberDuck>();
        var battery = duck.Get<ItemBattery>();
        var body = duck.Get<PhysGrabObject>();
        room.Run(1f);
        var charge = battery.batteryLife;
        // This start is only about 1.4 m/s, so a speed above 4 has to come from the quack.
        body.rb.Velocity = new Vector3(1f, 1f, 0f);
        var hurt = false;
        var fastest = 0f;

        duck.Quack();
        room.Run(0.3f, () =>
        {
            // The collider may be inactive when looked up, and its active spell may be short, so
            // one active frame is enough to set the flag.
            hurt |= duck.Find<HurtCollider>(includeInactive: true).Node.Active;
            fastest = MathF.Max(fastest, body.rb.Velocity.Length());
        });

        Assert.Equal(charge - 2.5f, battery.batteryLife, 0.01f);
        Assert.True(hurt);
        Assert.True(fastest > 4f, $"its fastest was {fastest:0.0} m/s");
    }

    [Fact]
    public void An_empty_duck_goes_flat_and_stays_put()
    {
        using var room = TestRoom.Empty();
        var duck = room.Drop(RubberDucks.Duck).Get<ItemRubberDuck>();
        var battery = duck.Get<ItemBattery>();
        var body = duck.Get<PhysGrabObject>();
        room.Run(0.5f);
        battery.RemoveFullBar(BatteryGauge.FullBars);
        room.Run(1f);
        // The rest position is taken a second after draining, so any movement as the duck goes
        // flat is not counted.
        var rest = body.rb.Position;

        room.Run(4f);

        Assert.True(duck.Node.FindChild("Broken").Active);
        Assert.False(duck.Node.FindChild("Not Broken").Active);
        Assert.True(Vector3.Distance(rest, body.rb.Position) < 0.01f);
    }
}
