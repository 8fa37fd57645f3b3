namespace Vosk.Tests;

public sealed class AnimalCrateTests
{
    /// <summary>The countdown to a pound runs only while the crate lies tipped, and picks up where it stopped.</summary>
    [Fact]
    public void A_crate_set_upright_stops_counting_and_resumes_when_tipped_again()
    {
        using var stage = new Stage();
        stage.BeginLevel();
        stage.Run(0.5f);
        var node = stage.Put(Traps.AnimalCrate, new(2f, 0.35f, 0f));
        var crate = node.Get<AnimalCrateTrap>();
        stage.WaitUntil(() => node.Get<PhysGrabObject>().spawned, "the crate to settle");
        stage.Run(0.5f);

        Tip(stage, node, 90f);
        stage.Run(0.5f);
        var left = crate.timeToPound;
        Assert.InRange(left, 0.3f, 0.7f);

        Tip(stage, node, 0f);
        stage.Run(2f);
        Assert.Equal(left, crate.timeToPound, 0.05f);

        // A pound sets the countdown going again from a second.
        Tip(stage, node, 90f);
        var pounded = stage.RunUntil(() => crate.timeToPound > left + 0.1f, left + 0.2f);
        Assert.True(pounded, "the crate to pound once the rest of its countdown has run");
        Assert.Equal(20f, crate.shakeFrequencyMultiplier);
    }

    /// <summary>What lands after a bump knocks; a knock bumps. An upright crate must settle all the same.</summary>
    [Fact]
    public void A_crate_left_upright_settles_and_calls_no_monsters()
    {
        using var stage = new Stage();
        stage.BeginLevel();
        stage.Run(0.5f);
        var node = stage.Put(Traps.AnimalCrate, new(2f, 0.02f, 0f));
        var crate = node.Get<AnimalCrateTrap>();
        stage.WaitUntil(() => node.Get<PhysGrabObject>().spawned, "the crate to settle");
        crate.TinyBump();
        stage.Run(3f);
        var pounding = 0f;
        stage.Run(6f, () => pounding += crate.poundActive ? Time.Delta : 0f);
        Assert.Equal(0f, pounding);
    }

    private static void Tip(Stage stage, Node node, float degrees)
    {
        node.Rotation = Quaternion.Euler(0f, 0f, degrees);
        node.Get<Body>().AngularVelocity = Vector3.Zero;
        stage.Step();
    }
}
