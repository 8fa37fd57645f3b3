/*
 * Stores a moving item, takes it out again and checks that no trail point lies far from it, as one
 * would if the trail still joined the old place to the new.
 */
namespace Vosk.Tests;

public sealed class ThrowTrailTests
{
    [Theory]
    [InlineData("Item Grenade Stun")]
    [InlineData("Item Rubber Duck")]
    public void A_thing_stored_in_mid_flight_comes_back_out_without_a_streak_from_where_it_was_kept(string name)
    {
        using var room = TestRoom.Empty();
        var thing = room.Drop(Stage.Catalog.FindTemplate($"Items/{name}")!).Get<ItemEquippable>();
        var body = thing.Get<PhysGrabObject>();
        room.Run(1f);

        body.rb.Velocity = new Vector3(0f, 4f, 8f);
        // At about 8.9 m/s this is some 0.45 m of flight, so the item is still moving when stored.
        room.Run(0.05f);
        thing.RequestEquip(0);
        room.Run(1f);
        thing.RequestUnequip();
        var longest = 0f;
        room.Run(1f, () =>
        {
            foreach (var trail in thing.FindAll<TrailRenderer>(includeInactive: true))
            {
                foreach (var point in trail.Path)
                {
                    longest = MathF.Max(longest, Vector3.Distance(point, thing.Node.Position));
                }
            }
        });

        Assert.True(longest < 2f, $"a trail reached {longest:0.0} m from it");
    }
}
