/*
 * Runs whole menu scenarios in windows narrower and wider than 16:9; the checks are the scenario's
 * own, so a failure comes from its steps.
 */
namespace Vosk.Tests;

public sealed class MenuShapeTests
{
    [Theory]
    [InlineData("menus", 1024, 768)]
    [InlineData("menus", 2560, 1080)]
    [InlineData("lobby-menu", 1280, 1024)]
    [InlineData("lobby-menu", 3840, 1080)]
    public void Every_page_can_be_worked_in_a_window_of_another_shape(string scenario, int width, int height)
    {
        using var stage = new Stage(new StageOptions { Size = (width, height) });

        Scenario.Named(scenario).Run(stage);
    }
}
