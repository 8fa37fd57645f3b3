namespace Vosk.Workbench;

/// <summary>
/// A lone player's third or fourth level, generated straight away with the enemies away and hauled to its last
/// point: the later levels' quotas ask for more than their small things are worth. The seed picks the level.
/// </summary>
public sealed class LateHaul : Scenario
{
    private static readonly Preset<Level>[] Choices = [Levels.Cannery, Levels.Tower, Levels.AuctionHouse];

    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        var seed = stage.Options.Seed;
        stage.BeginLevel(Choices[seed % Choices.Length], levelsCompleted: 2 + seed / Choices.Length % 2);
        var pilot = new Pilot(stage);
        var haul = FirstHaul.HaulTheLevel(stage, pilot);
        stage.Say($"hauled {haul.Carried} valuable(s) for ${haul.Earned}K");
    }
}
