namespace Vosk.Workbench;

/// <summary>The engine's promises, shown without any of the game's rules.</summary>
public sealed partial class ProvingGround : Scenario
{
    protected override void Play(Stage stage)
    {
        PlayAgents(stage);
        TalkInARoom(stage);
        PlayBodies(stage);
    }
}
