namespace Vosk.Tests;

public sealed class CandleFlameTests
{
    private static readonly Template Candle = new("Test Candle", Hearths.Candle);

    // The flame drew its wobble from the world's numbers, so a candle lit in a room changed where the monsters went.
    [Fact]
    public void A_lit_flame_wobbles_and_leaves_the_worlds_numbers_as_they_would_be_without_it()
    {
        var (still, _) = Burn(flickers: false);
        var (lit, sizes) = Burn(flickers: true);
        Assert.True(sizes > 20, $"the flame took only {sizes} size(s) in two seconds");
        Assert.Equal(still, lit);
    }

    /// <summary>The world's next numbers after a candle has stood two seconds in the hall, and how many sizes its flame took.</summary>
    private static (float[] Next, int Sizes) Burn(bool flickers)
    {
        using var stage = new Stage(new StageOptions { Seed = 5 });
        stage.BeginLevel();
        var flame = stage.Put(Candle, new(0f, 0f, 2f)).Find<CandleFlame>()!;
        flame.Enabled = flickers;
        var sizes = new HashSet<Vector3>();
        stage.Run(2f, () => sizes.Add(flame.Node.LocalScale));
        return ([Random.Value, Random.Value, Random.Value], sizes.Count);
    }
}
