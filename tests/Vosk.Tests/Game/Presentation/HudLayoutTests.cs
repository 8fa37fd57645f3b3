/*
 * Runs the HUD tour in two window shapes, one narrower and one wider than 16:9.
 */
namespace Vosk.Tests;

public sealed class HudLayoutTests
{
    [Theory]
    [InlineData(1000, 800)]
    [InlineData(2560, 1080)]
    public void The_tour_stays_tidy_in_a_window_of_another_shape(int width, int height)
    {
        using var stage = new Stage(new StageOptions { Size = (width, height) });

        new HudTour().Run(stage);
    }
}
