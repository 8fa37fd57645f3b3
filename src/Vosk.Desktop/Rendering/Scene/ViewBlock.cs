namespace Vosk.Desktop;

/// <summary>Fills the uniform block that every surface of a view shares. Its layout is in <c>view.glsl</c>.</summary>
internal sealed unsafe class ViewBlock : IDisposable
{
    private const int ShadowStart = 8;
    private const int LightsStart = 13;
    private const int LightSize = 5;

    /// <summary>Makes intensity 1 a well-lit pool. A spot gathers its light, so it gets more.</summary>
    private const float PointGain = 5f;
    private const float SpotGain = 7f;

    /// <summary>The share of a spot's angle that has its full brightness.</summary>
    private const float SpotCore = 0.3f;

    private readonly uint buffer = Gl.Create(Gl.GenBuffers);
    private readonly Vector4[] values = new Vector4[LightsStart + (LightSet.Capacity + 1) * LightSize];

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
        values[ShadowStart + 4] = new(light.ShadowBias, 3f * lens.HalfSize.X / mapSize, 1f / mapSize, lens.Far);
    }

    public void SetLights(LightSet lights)
    {
        values.AsSpan(LightsStart).Clear();
        if (lights.Shadowed != null)
        {
            Write(0, lights.Shadowed, 1f);
        }

        for (var i = 0; i < lights.Lamps.Length; i++)
        {
            Write(i + 1, lights.Lamps[i], lights.Weight(i));
        }
    }

    public void Send()
    {
        Gl.BindBufferBase(Gl.UniformBuffer, 0, buffer);
        Gl.Fill<Vector4>(Gl.UniformBuffer, values, Gl.StreamDraw);
    }

    public void Dispose() => Gl.Delete(Gl.DeleteBuffers, buffer);

    /// <summary>Light adds up in linear values. Squaring stands in for the sRGB curve, here and in the shaders.</summary>
    private static Vector3 Linear(Color color) => color.Rgb * color.Rgb;

    private void Write(int start, in Matrix4x4 matrix) =>
        (values[start], values[start + 1], values[start + 2], values[start + 3]) = (
            matrix.X,
            matrix.Y,
            matrix.Z,
            matrix.W
        );

    private void Write(int slot, Light light, float weight)
    {
        var entry = values.AsSpan(LightsStart + slot * LightSize, LightSize);
        var spot = light.Kind == LightKind.Spot;
        var halfAngle = float.DegreesToRadians(Math.Clamp(light.SpotAngle, 1f, 179f)) / 2f;
        var edge = MathF.Cos(halfAngle);
        var sharpness = 1f / (MathF.Cos(halfAngle * SpotCore) - edge);
        var box = light.WorldConfine ?? new(light.Node.Position, new Vector3(4f * light.Range));

        entry[0] = new(light.Node.Position, 1f / (light.Range * light.Range));
        entry[1] = new(Linear(light.Color) * light.Intensity * weight * (spot ? SpotGain : PointGain), 0f);
        entry[2] = spot ? new(-light.Node.Forward * sharpness, -edge * sharpness) : Vector4.UnitW;
        entry[3] = new(box.Center / LightSet.ConfineFade, 0f);
        entry[4] = new(box.Extents / LightSet.ConfineFade + Vector3.One, 0f);
    }
}
