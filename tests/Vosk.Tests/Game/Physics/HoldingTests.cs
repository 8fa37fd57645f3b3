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
