namespace Vosk.Tests;

/// <summary>
/// The hauling pilot carries a lantern to a spot on a bare floor, as to a pad, and is knocked over on the way: the
/// haul's report names what took the load out of his beam.
/// </summary>
public sealed class LostHoldTests
{
    // Knocked over as he let a load down over a pad, the player lost it in the frame that ended his wait for the beam to
    // hold nothing, and the haul was told as let go of: a drop that a count of drops by their causes missed.
    [Theory]
    [InlineData("on the way", 3f, 2f)]
    [InlineData("letting it down over the spot", 0.2f, 0.4f)]
    public void A_pilot_tells_a_load_knocked_out_of_his_beam_by_a_tumble(string where, float fromSpot, float below)
    {
        using var room = TestRoom.Empty();
        var (pilot, lantern) = BareFloorFetch.Fetched(room, CanneryValuables.PortLantern, "lantern");
        var spot = new Vector3(0f, 0f, 6f);
        var blow = Node.Create("Blow").Add(new Blow());
        pilot.EachFrame = () =>
            blow.Armed |=
                pilot.Beam.grabbed
                && (lantern.centerPoint - spot).Flat.Length() < fromSpot
                && lantern.Underside() < below;

        var delivered = pilot.TryDeliver(spot, spot + Vector3.Back * 3f);

        Assert.True(blow.Dealt, $"the lantern never came {fromSpot} m near the spot and {below} m over the floor");
        Assert.False(delivered, $"knocked over {where}, the player still delivered the lantern");
        Assert.True(
            pilot.Mishap == "the player tumbled",
            $"knocked over {where}, the haul was told as {pilot.Mishap ?? "let go"}"
        );
    }

    /// <summary>Knocks the player over in the physics step once armed, as a thing flung at him does.</summary>
    private sealed class Blow : Script
    {
        public bool Armed { get; set; }

        public bool Dealt { get; private set; }

        protected override void OnStep()
        {
            if (Armed && !Dealt)
            {
                PlayerAvatar.instance.tumble.TumbleRequest(true, false);
                Dealt = true;
            }
        }
    }
}
