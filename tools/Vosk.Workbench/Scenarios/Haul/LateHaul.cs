namespace Vosk.Workbench;

/// <summary>A lone player's third level, generated straight away with the enemies away, hauled to the last point.</summary>
public sealed class LateHaul : Scenario
{
    private static readonly Preset<Level>[] Choices = [Levels.Cannery, Levels.Tower, Levels.AuctionHouse];

    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        stage.BeginLevel(Choices[stage.Options.Seed % Choices.Length], levelsCompleted: 2 + stage.Options.Seed / 3 % 2);
        stage.Say($"carts: {Scene.FindAll<PhysGrabCart>().Count}");
        var pilot = new Pilot(stage);
        var haul = FirstHaul.HaulTheLevel(stage, pilot);
        stage.Say($"hauled {haul.Carried} valuable(s) for ${haul.Earned}K");
    }
}
