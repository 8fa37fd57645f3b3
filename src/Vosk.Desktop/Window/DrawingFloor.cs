using System.Diagnostics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Vosk.Desktop;

/// <summary>
/// What a frame costs the window library alone, as a yardstick for benchmarks: boxes in a bare room under eight lights,
/// drawn at the game's render size and stretched over the window.
/// </summary>
public static class DrawingFloor
{
    private const int WarmUpFrames = 20;
    private const int Frames = 200;

    /// <summary>The median frame in milliseconds. A window has to be open.</summary>
    public static double Measure(int boxes, Resolution renderSize)
    {
        var target = Raylib.LoadRenderTexture(renderSize.Width, renderSize.Height);
        var shader = Raylib.LoadShaderFromMemory(
            ShaderProgram.Source("floor.vert.glsl"),
            ShaderProgram.Source("floor.frag.glsl")
        );
        // The library's own state, whatever the game drew last: its fronts turn the other way, among others.
        WorldRenderer.RestoreState(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var times = new double[Frames];
        for (var frame = -WarmUpFrames; frame < Frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            DrawBoxes(target, shader, boxes);
            Present(target);
            times[Math.Max(frame, 0)] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Raylib.UnloadShader(shader);
        Raylib.UnloadRenderTexture(target);
        Array.Sort(times);
        return times[Frames / 2];
    }

    private static void DrawBoxes(RenderTexture2D target, Shader shader, int boxes)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Black);
        Raylib.BeginMode3D(new(new(0f, 1.6f, 7f), new(0f, 1f, 0f), Vector3.UnitY, 70f, CameraProjection.Perspective));
        Raylib.BeginShaderMode(shader);
        for (var box = 0; box < boxes; box++)
        {
            Raylib.DrawCube(new(box % 10 - 4.5f, 0.25f + box / 100, box / 10 % 10 - 6f), 0.5f, 0.5f, 0.5f, Color.Beige);
        }

        // The room is a box turned inside out.
        Raylib.DrawCube(new(0f, 2f, 0f), -16f, -4f, -16f, Color.Gray);
        Raylib.EndShaderMode();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    private static void Present(RenderTexture2D target)
    {
        var window = new Rectangle(0f, 0f, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawTexturePro(
            target.Texture,
            new(0f, 0f, target.Texture.Width, -target.Texture.Height),
            window,
            default,
            0f,
            Color.White
        );
        Raylib.EndDrawing();
    }
}
