/*
 * Checks how a camera maps between world, screen and clip space, and how the window's shape sets
 * the extent of its view. The tests create a World first, then cameras on nodes, and compare
 * against values worked out by hand within a small tolerance.
 */
namespace Vosk.Tests;

public sealed class CameraTests
{
    [Theory]
    [InlineData(false, 450f, 300f)]
    [InlineData(true, 440f, 280f)]
    public void Screen_points_are_the_targets_pixels_and_agree_with_what_is_drawn(bool orthographic, float x, float y)
    {
        using var world = new World(new WorldOptions());
        var node = Node.Create("Eye");
        node.SetPose(new(1f, 2f, 3f), Quaternion.Euler(new Vector3(0f, 90f, 0f)));
        var camera = node.Add(
            new Camera
            {
                FieldOfView = 90f,
                Orthographic = orthographic,
                Target = new(800, 400),
            }
        );

        // Facing +X, this lies four metres ahead, one to the right and two up.
        var point = new Vector3(5f, 4f, 2f);
        // In perspective the view at 4 m is 8 by 4 to either side, so x = 400 + 400 * 1/8 = 450
        // and y = 200 + 200 * 2/4 = 300. The orthographic figures follow from 10 by 5 at any
        // depth. Y grows upward, and Z is the depth in metres.
        var screen = camera.WorldToScreen(point);
        var clip = Vector4.Transform(point, camera.Lens.ViewProjection);

        AssertNear(new(x, y, 4f), screen);
        AssertNear(point, camera.ScreenToWorld(screen));
        AssertNear(new(x / 400f - 1f, y / 200f - 1f, 0f), new(clip.AsVector2() / clip.W, 0f));
    }

    /// <summary>
    /// At 90 degrees the half height is 1. Below 16:9 the half width holds at 1.7778 and the height
    /// grows, 1.7778 / 1.3333 = 1.3333 for 1024 by 768, but only up to 1.5; from there the width
    /// shrinks, as 1.5 * 720 / 1280 = 0.8438.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1.7778f, 1f)]
    [InlineData(1024, 768, 1.7778f, 1.3333f)]
    [InlineData(1000, 1000, 1.5f, 1.5f)]
    [InlineData(720, 1280, 0.8438f, 1.5f)]
    [InlineData(2560, 1080, 2.3704f, 1f)]
    public void A_window_narrower_than_wide_screen_keeps_its_width_of_view(
        int width,
        int height,
        float halfWidth,
        float halfHeight
    )
    {
        using var world = new World(new WorldOptions());
        world.Rendering.ScreenWidth = width;
        world.Rendering.ScreenHeight = height;
        var camera = Node.Create("Eye").Add(new Camera { FieldOfView = 90f });
        var reduced = Node.Create("Reduced")
            .Add(
                new Camera
                {
                    FieldOfView = 90f,
                    Target = new(width / 2, height / 2) { FillsWindow = true },
                }
            );
        // This target doesn't fill the window, so its height of view stays at 1 and the width is
        // simply 100 / 400.
        var portrait = Node.Create("Portrait").Add(new Camera { FieldOfView = 90f, Target = new(100, 400) });

        AssertNear(new(halfWidth, halfHeight, 0f), new(camera.Lens.HalfSize, 0f));
        AssertNear(new(halfWidth, halfHeight, 0f), new(reduced.Lens.HalfSize, 0f));
        AssertNear(new(0.25f, 1f, 0f), new(portrait.Lens.HalfSize, 0f));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");
}
