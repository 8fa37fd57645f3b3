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
}
