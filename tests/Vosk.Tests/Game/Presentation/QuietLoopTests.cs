namespace Vosk.Tests;

public sealed class QuietLoopTests
{
    // An unlit flamethrower's roar, never heard, drew a clip from the world's numbers on its first frame, so one lying in
    // a level changed where the monsters went.
    [Fact]
    public void An_unused_flamethrower_leaves_the_worlds_numbers_as_they_would_be_without_its_flames()
    {
        Assert.Equal(Lie(flames: false), Lie(flames: true));
    }

    private static float[] Lie(bool flames)
    {
        using var stage = new Stage(new StageOptions { Seed = 5 });
        stage.BeginLevel();
        var gun = stage.Put(Flamethrower.Template, new(0f, 0f, 2f)).Get<FlamethrowerValuable>();
        gun.kelmFlames.Enabled = flames;
        stage.Run(2f);
        return [Random.Value, Random.Value, Random.Value];
    }
}
