/*
 * Checks how melee weapons and guns turn input into results: the yaw of a swing, the spread of
 * bullets, the cooldown between shots, and breaking and mending with the battery. The first two
 * tests call static functions on ItemMelee and ItemGun directly. The others drop a real weapon in
 * an empty room and advance time between steps, since switches, cooldown and battery state take
 * effect as frames run.
 */
namespace Vosk.Tests;

public sealed class WeaponTests
{
    [Theory]
    [InlineData(0f, 0f, 1f, 90f)]
    [InlineData(0f, 0f, -1f, 90f)]
    [InlineData(1f, 0f, 0f, 0f)]
    [InlineData(-1f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(-1f, 0f, -1f, 0f)]
    [InlineData(0.3f, -2f, -1f, 90f)]
    [InlineData(0f, 3f, 0f, 90f)]
    public void A_weapon_is_carried_crosswise_only_when_swung_forward_or_back(float x, float y, float z, float yaw)
    {
        // Seen from a holder who faces the world's +x, so his own axes are turned a quarter from the world's.
        var holder = Quaternion.Euler(0f, 90f, 0f);

        // Multiplying by the holder's rotation turns the row's local direction into a world one,
        // which SwingYaw must undo. Row (0.3, -2, -1) gives 90 because 1 backward outweighs 0.3
        // sideways and height is ignored; the tie (1, 0, 1) gives 0.
        Assert.Equal(yaw, ItemMelee.SwingYaw(holder * new Vector3(x, y, z), holder));
    }

    [Fact]
    public void Bullets_without_spread_follow_the_muzzle_and_with_it_stay_inside_half_the_cone()
    {
        using var stage = new Stage(new StageOptions { Seed = 3 });
        var forward = new Vector3(0.2f, -0.1f, 1f).Normalized;

        Assert.Equal(forward, ItemGun.BulletDirection(forward, 0f));
        var widest = Enumerable.Range(0, 500).Max(_ => Vector3.Angle(forward, ItemGun.BulletDirection(forward, 20f)));
        // A spread of 20 allows 10 degrees to either side, with 0.01 for rounding. The lower bound
        // of 8 proves that the 500 draws really use the cone.
        Assert.InRange(widest, 8f, 10.01f);
    }

    [Fact]
    public void Flipping_the_switch_twice_within_the_cooldown_fires_once()
    {
        using var room = TestRoom.Empty();
        var gun = room.Drop(Guns.Handgun).Get<ItemGun>();
        var battery = gun.Get<ItemBattery>();
        var toggle = gun.Get<ItemToggle>();
        room.Run(0.5f);
        var bars = battery.batteryLifeInt;

        toggle.ToggleItem(true);
        room.Run(0.1f);
        toggle.ToggleItem(false);
        // The second flip came 0.1 s after the first, inside the cooldown. Running a whole
        // cooldown from here puts the third flip safely past it, so that one costs a second bar.
        room.Run(gun.shootCooldown);

        Assert.Equal(bars - 1, battery.batteryLifeInt);
        toggle.ToggleItem(true);
        room.Run(0.3f);
        Assert.Equal(bars - 2, battery.batteryLifeInt);
    }

    [Fact]
    public void A_gun_that_nobody_has_held_never_goes_off_by_itself()
    {
        using var room = TestRoom.Empty();
        var gun = room.Drop(Guns.Handgun).Get<ItemGun>();
        room.Run(0.5f);
        var bullets = 0;

        // Bullets are counted on every frame, so even one that lives briefly is noticed. One
        // bullet may be counted repeatedly, which is harmless as only a sum of zero passes.
        room.Run(1f, () =>
        {
            gun.Misfire();
            bullets += Scene.FindAll<ItemGunBullet>().Count;
        });

        Assert.Equal(0, bullets);
    }

    [Fact]
    public void A_weapon_breaks_when_its_durability_runs_out_and_mends_when_charged()
    {
        using var room = TestRoom.Empty();
        var bat = room.Drop(MeleeWeapons.BaseballBat).Get<ItemMelee>();
        var battery = bat.Get<ItemBattery>();
        var body = bat.Get<PhysGrabObject>();
        room.Run(3.5f);
        Assert.True(body.isMelee);

        battery.RemoveFullBar(BatteryGauge.FullBars);
        room.Run(0.1f);

        Assert.True(bat.isBroken);
        Assert.False(body.isMelee);
        Assert.True(bat.Node.FindChild("Mesh Broken").Active);
        Assert.False(bat.Node.FindChild("Mesh Healthy").Active);

        room.Run(1f, () => battery.ChargeBattery(bat.Node, 50f));

        Assert.False(bat.isBroken);
        Assert.True(body.isMelee);
        Assert.True(bat.Node.FindChild("Mesh Healthy").Active);
    }
}
