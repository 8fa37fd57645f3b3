namespace Vosk.Tests;

public sealed class HoldingTests
{
    // Frames slower than steps once pulled from where the body was a frame ago, and the hold trailed and shook.
    [Fact]
    public void A_held_vase_trails_a_turning_view_alike_at_slow_and_fast_frame_rates()
    {
        var (slow, fast) = (WidestLag(30), WidestLag(144));
        Assert.True(
            MathF.Abs(slow - fast) < 0.03f,
            $"the vase trailed by {slow:0.000} m at 30 fps, {fast:0.000} m at 144"
        );
    }

    // The lightest and flattest things were turned past their hold in one step and back in the next, and shivered in
    // the beam at the spin limit for as long as they were held.
    [Theory]
    [InlineData("Valuable Banknotes")]
    [InlineData("Valuable Ship in a Bottle")]
    [InlineData("Valuable Starlight Phial")]
    [InlineData("Valuable Compass")]
    public void A_small_valuable_hangs_still_in_the_beam(string name)
    {
        using var stage = new Stage();
        var pilot = new Pilot(stage);
        stage.BeginLevel();
        pilot.Avatar.Spawn(new(0f, 0f, -2f), Quaternion.Identity);
        stage.Run(1f);
        var thing = PackingRoom.PutSettled(stage, Stage.Catalog.FindTemplate(name)!, new(0f, 0f, -0.5f));
        pilot.Grab(thing);
        pilot.LookAt(thing.centerPoint + Vector3.Up * 0.6f);
        stage.Run(1.5f);

        var fastest = 0f;
        stage.Run(1f, () => fastest = MathF.Max(fastest, thing.rb.AngularVelocity.Length()));

        Assert.True(pilot.Beam.grabbed, $"the {name} to stay held");
        Assert.True(fastest < 1f, $"the {name} spun at up to {fastest:0.00} rad/s while it was held still");
    }

    private static float WidestLag(int fps)
    {
        using var stage = new Stage(new StageOptions { Fps = fps });
        var pilot = new Pilot(stage);
        stage.BeginLevel();
        pilot.Avatar.Spawn(new(0f, 0f, -2f), Quaternion.Identity);
        stage.Run(1f);
        var vase = PackingRoom.Put(AuctionValuables.Vase, new(0f, 0f, -0.7f));
        stage.WaitUntil(() => vase.spawned && vase.impactDetector.indestructibleSpawnTimer <= 0f, "the vase to settle");
        pilot.Grab(vase);
        pilot.LookAt(vase.centerPoint + Vector3.Up * 0.8f);
        stage.Run(1f);

        // A steady look to the side, and back.
        var widest = 0f;
        foreach (var side in new[] { 1.5f, -1.5f })
        {
            pilot.LookAt(pilot.Eye + new Vector3(side, -0.2f, 1.2f));
            stage.Run(0.5f, () =>
            {
                var lag = pilot.Beam.physGrabPointPullerPosition - pilot.Beam.physGrabPoint.Position;
                widest = MathF.Max(widest, lag.Length());
            });
        }

        Assert.True(pilot.Beam.grabbed && vase.Worth() == 1f, "the vase to stay held and whole");
        return widest;
    }
}
