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
        var screen = camera.WorldToScreen(point);
        var clip = Vector4.Transform(point, camera.Lens.ViewProjection);

        AssertNear(new(x, y, 4f), screen);
        AssertNear(point, camera.ScreenToWorld(screen));
        AssertNear(new(x / 400f - 1f, y / 200f - 1f, 0f), new(clip.AsVector2() / clip.W, 0f));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");
}
