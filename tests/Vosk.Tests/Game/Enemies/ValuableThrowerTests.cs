namespace Vosk.Tests;

public sealed class ValuableThrowerTests
{
    // Beside the player a harp, which is too tall to carry; a little farther a bust; farther still a trophy.
    [Fact]
    public void It_fetches_the_nearest_valuable_it_can_carry()
    {
        using var room = TestRoom.Empty();
        var around = TestRoom.Spot;
        room.Put(AuctionValuables.Harp, around + new Vector3(1f, 0.05f, 0f));
        var bust = room.Put(AuctionValuables.Bust, around + new Vector3(0f, 0.05f, 2f));
        room.Put(AuctionValuables.Trophy, around + new Vector3(-3f, 0.05f, 0f));
        room.Run(0.5f);

        Assert.Same(bust.Get<PhysGrabObject>(), EnemyValuableThrower.NearestValuable(around));
    }

    [Fact]
    public void Nothing_it_can_carry_within_ten_metres_leaves_it_empty_handed()
    {
        using var room = TestRoom.Empty();
        var around = TestRoom.Spot;
        room.Put(AuctionValuables.Harp, around + new Vector3(1f, 0.05f, 0f));
        room.Put(AuctionValuables.Trophy, around + new Vector3(0f, 0.05f, 11f));
        room.Run(0.5f);

        Assert.Null(EnemyValuableThrower.NearestValuable(around));
    }

    [Theory]
    [InlineData(ValuableVolume.Type.Tiny, true)]
    [InlineData(ValuableVolume.Type.Big, true)]
    [InlineData(ValuableVolume.Type.Wide, false)]
    [InlineData(ValuableVolume.Type.Tall, false)]
    [InlineData(ValuableVolume.Type.VeryTall, false)]
    public void Only_valuables_up_to_big_are_carried(ValuableVolume.Type size, bool carried) =>
        Assert.Equal(carried, EnemyValuableThrower.CanCarry(size));

    // Half way from straight ahead to the aim, which is not made a unit, times twenty a kilogram up to a hundred.
    [Theory]
    [InlineData(2f, 5f, 120f)]
    [InlineData(2f, 9f, 200f)]
    [InlineData(5f, 5f, 300f)]
    [InlineData(12f, 5f, 300f)]
    public void A_throw_grows_with_the_distance_and_the_weight_up_to_a_cap(float mass, float distance, float along)
    {
        var impulse = EnemyValuableThrower.ThrowImpulse(Vector3.Forward, Vector3.Forward * distance, mass);

        Assert.Equal(along, Vector3.Dot(impulse, Vector3.Forward), 3);
    }
}
