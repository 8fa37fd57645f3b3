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

        Assert.Equal(yaw, ItemMelee.SwingYaw(holder * new Vector3(x, y, z), holder));
    }

    [Fact]
    public void Bullets_without_spread_follow_the_muzzle_and_with_it_stay_inside_half_the_cone()
    {
        using var stage = new Stage(new StageOptions { Seed = 3 });
        var forward = new Vector3(0.2f, -0.1f, 1f).Normalized;

        Assert.Equal(forward, ItemGun.BulletDirection(forward, 0f));
        var widest = Enumerable.Range(0, 500).Max(_ => Vector3.Angle(forward, ItemGun.BulletDirection(forward, 20f)));
        Assert.InRange(widest, 8f, 10.01f);
    }
}
