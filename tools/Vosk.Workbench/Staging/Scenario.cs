using System.Text.Json;

namespace Vosk.Workbench;

/// <summary>A scripted stretch of play: a test, a demonstration and a benchmark in one. It is named after its class.</summary>
public abstract class Scenario
{
    public static IReadOnlyList<string> Names { get; } =
    [.. Discovery.Create<Scenario>().Select(scenario => scenario.Name)];

    public string Name => JsonNamingPolicy.KebabCaseLower.ConvertName(GetType().Name);

    /// <summary>Whether the tests play it. One that is only a benchmark or a photo tour can opt out.</summary>
    public virtual bool IsTest => true;

    public static Scenario Named(string name) =>
        Discovery.Create<Scenario>().FirstOrDefault(scenario => scenario.Name == name)
        ?? throw new ScenarioFailure($"Unknown scenario '{name}'. Choose from: {string.Join(", ", Names)}");

    public void Run(Stage stage)
    {
        try
        {
            Play(stage);
            stage.ThrowOnErrors();
        }
        catch (ScenarioFailure)
        {
            stage.ShotOfFailure();
            throw;
        }
    }

    protected abstract void Play(Stage stage);
}
