namespace Vosk.Tests;

/// <summary>
/// What a fighter of the biting head takes up to throw: things of a kilogramme or more, and a jewelled egg only when
/// none of those is left and he is at need.
/// </summary>
public sealed class AmmunitionTests : IDisposable
{
    private const float Reach = 10f;

    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(false, true, true, "Valuable Jewelled Egg")]
    [InlineData(false, true, false, null)]
    [InlineData(true, true, true, "Valuable Violin")]
    [InlineData(false, false, true, null)]
    public void A_small_thing_is_taken_up_only_at_need(bool violin, bool smallAtNeed, bool atNeed, string? taken)
    {
        stage.BeginLevelWithOnly(Heads.Head, BareLevel.Preset);
        var pilot = new Pilot(stage);
        var fight = new HeadFighter(stage, pilot, Scene.Find<EnemyParent>())
        {
            LeastMass = 1f,
            MostMass = 1.6f,
            MostMassAtNeed = 2.5f,
            LeastMassAtNeed = smallAtNeed ? 0.4f : float.MaxValue,
        };

        // The egg lies nearer him: only its weight keeps it back.
        stage.Put(AuctionValuables.JewelledEgg, TestRoom.Spot + Vector3.Up * 0.02f);
        if (violin)
        {
            stage.Put(AuctionValuables.Violin, TestRoom.Spot + new Vector3(2f, 0.02f, 2f));
        }

        stage.Run(1f);
        var chosen = fight.Ammunition(_ => true, pilot.Feet, Reach, atNeed);

        Assert.Equal(taken, chosen?.Node.Name);
    }
}
