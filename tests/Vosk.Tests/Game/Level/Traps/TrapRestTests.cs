namespace Vosk.Tests;

public sealed class TrapRestTests
{
    /// <summary>Traps that a knock may set off must not go off as the level puts them down.</summary>
    [Theory]
    [InlineData("Trap Bottle")]
    [InlineData("Trap Propane Tank")]
    [InlineData("Trap Television")]
    public void A_trap_put_down_by_the_level_stays_quiet(string name)
    {
        using var stage = new Stage();
        stage.BeginLevel();
        stage.Run(0.5f);
        var template = new[] { Traps.Bottle, Traps.PropaneTank, Traps.Television }.Single(kind => kind.Name == name);
        var trap = stage.Put(template, new(2f, 0.02f, 0f)).Get<Trap>();
        stage.Run(6f);
        Assert.False(trap.trapTriggered);
    }
}
