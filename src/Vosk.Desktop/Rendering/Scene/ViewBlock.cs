namespace Vosk.Desktop;

/// <summary>Fills the uniform block that every surface of a view shares. Its layout is in <c>view.glsl</c>.</summary>
internal sealed unsafe class ViewBlock : IDisposable
{
    private const int ShadowStart = 8;
    private const int Size = 15;

    private uint buffer;
    private readonly Vector4[] values = new Vector4[Size];

    public void SetLens(in Lens lens)
    {
        Write(0, lens.ViewProjection);
        values[4] = new(lens.Orthographic ? lens.Position - lens.Forward * 1000f : lens.Position, 0f);
    }

    public void SetAtmosphere(RenderSystem scene, Camera camera)
    {
        var density = scene.Fog && camera.Fog ? 1f / MathF.Max(scene.FogEnd - scene.FogStart, 1e-3f) : 0f;
        values[5] = new(Linear(camera.Ambient ?? scene.Ambient), 0f);
        values[6] = new(scene.FogColor.Rgb, 0f);

        // The eye of an orthographic view is a fiction, so its fog would be one too.
        values[7] = camera.Orthographic ? default : new(density, -scene.FogStart * density, 0f, 0f);
    }

    public void SetShadow(Light light, in Lens lens, int mapSize)
    {
        Write(ShadowStart, lens.ViewProjection * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new(0.5f)));
        var lamp = new Lamp(light, 1f);
        values[ShadowStart + 4] = new(
            light.ShadowBias * lens.Near,
            3f * lens.HalfSize.X / mapSize,
            1f / mapSize,
            1f / lens.Far
        );
        values[ShadowStart + 5] = lamp.Place;
        values[ShadowStart + 6] = new(lamp.Color, 0f);
    }

    /// <summary>Sends the values and binds them; on the thread that draws.</summary>
    public void Send()
    {
        if (buffer == 0)
        {
            buffer = Gl.Create(Gl.GenBuffers);
        }

        Gl.BindBufferBase(Gl.UniformBuffer, 0, buffer);
        Gl.Fill<Vector4>(Gl.UniformBuffer, values, Gl.StreamDraw);
    }

    public void Dispose()
    {
        if (buffer != 0)
        {
            Gl.Delete(Gl.DeleteBuffers, buffer);
        }
    }

    /// <summary>Light adds up in linear values. Squaring stands in for the sRGB curve, here and in the shaders.</summary>
    private static Vector3 Linear(Color color) => color.Rgb * color.Rgb;

    private void Write(int start, in Matrix4x4 matrix) =>
        (values[start], values[start + 1], values[start + 2], values[start + 3]) = (
            matrix.X,
            matrix.Y,
            matrix.Z,
            matrix.W
        );
}
