namespace Vosk.Tests;

public sealed class LightManagerTests
{
    private static readonly Template Lamp = new("Test Lamp", node => node.PointLight(Color.White, range: 4f).Culled());

    private static readonly Template Eye = new("Test Eye", _ => { });

    // A lamp behind the player began to fade out; he looked back at it before it was out, and it went out all the
    // same once the fade had run, and stayed out for as long as he stood there.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_lamp_that_the_viewer_looks_back_at_while_it_fades_out_stays_lit(bool looksBack, bool staysLit)
    {
        using var room = TestRoom.Empty();
        // Ahead within the light distance of 25 m, and beyond the 20 m that counts once it lies behind.
        var lamp = room.Put(Lamp, new(0f, 2f, 22f)).Find<PropLight>()!;
        var eye = Eye.Spawn(Vector3.Up, Quaternion.Identity);
        LightManager.instance.lightCullTarget = eye;
        room.Run(1f);
        Assert.True(lamp.Node.IsLive);

        eye.EulerAngles = new(0f, 180f, 0f);
        room.Run(0.6f);
        Assert.True(lamp.lightComponent.Intensity < lamp.originalIntensity, "the lamp behind to be fading");
        if (looksBack)
        {
            eye.EulerAngles = Vector3.Zero;
        }

        room.Run(3f);

        Assert.Equal(staysLit, lamp.Node.IsLive);
        Assert.Equal(staysLit ? lamp.originalIntensity : 0f, lamp.lightComponent.Intensity);
    }

    public static TheoryData<string> GlowingGoods => ["Upgrade", "Health Pack", "Storm Crystal"];

    // The level lays out its shop goods and valuables before it is generated, so the light manager finds their lamps
    // by their tag, and the grab object retags its direct children when it starts.
    [Theory]
    [MemberData(nameof(GlowingGoods))]
    public void A_lamp_on_a_thing_laid_out_with_the_level_fades_with_distance_and_moves_with_it(string kind)
    {
        var template = kind switch
        {
            "Upgrade" => Upgrades.Energy,
            "Health Pack" => HealthPacks.Medium,
            _ => TowerValuables.StormCrystal,
        };
        using var stage = new Stage(new StageOptions { Seed = 1 });
        Node thing = null!;
        stage.BeginLevel(prepare: () => thing = stage.Put(template, TestRoom.Spot));
        stage.Run(1f);
        var lamp = thing.Find<PropLight>();
        Assert.Contains(lamp, LightManager.instance.propLights);
        Assert.True(lamp.Node.IsLive && lamp.lightComponent.Intensity > 0f, "the lamp to shine near the player");

        var eye = Eye.Spawn(Vector3.Up, Quaternion.Identity);
        LightManager.instance.lightCullTarget = eye;
        eye.Position = TestRoom.Spot + new Vector3(0f, 1f, -40f);
        stage.Run(2f);
        Assert.False(lamp.Node.IsLive, "the lamp to be out far away");

        thing.Get<PhysGrabObject>().Teleport(new(1f, 0.5f, 3f), Quaternion.Identity);
        eye.Position = Vector3.Up;
        stage.Run(2f);
        Assert.True(lamp.Node.IsLive, "the lamp to be lit again near by");
        Assert.Equal(lamp.originalIntensity, lamp.lightComponent.Intensity);
        Assert.True(Vector3.Distance(lamp.Node.Position, thing.Position) < 0.5f, "the lamp to have moved with it");
    }
}
