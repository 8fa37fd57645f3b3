namespace Vosk.Desktop;

/// <summary>Draws what one camera sees: chooses its lights, draws the shadow map, then the surfaces.</summary>
internal sealed unsafe class CameraRenderer : IDisposable
{
    private const int ShadowUnit = 2;
    private const float ShadowNear = 0.15f;
    private const float WidestShadow = 150f;

    /// <summary>How near the eye a light may be for the eye's view to tell which of its casters matter.</summary>
    private const float HeldLight = 1f;

    private readonly View view = new();
    private readonly View lightView = new();
    private readonly DrawList list;
    private readonly DrawList casters = new();
    private readonly LightSet lights = new();
    private readonly ViewBlock block = new();
    private readonly SurfaceShaders shaders = new();
    private readonly MeshCollector models;
    private readonly EffectCollector effects;
    private readonly SurfacePainter painter;
    private FrameBuffer? shadowMap;

    private readonly PictureQueue queue;

    public CameraRenderer(TextureCache textures, MeshCache meshes, PictureQueue queue)
    {
        this.queue = queue;
        list = new(lights);
        models = new(meshes);
        effects = new(view, list);
        painter = new(textures, shaders, queue);
    }

    public void Draw(Camera camera, FrameBuffer buffer)
    {
        var scene = camera.World.Rendering;
        var lens = camera.Lens;
        var fogEnd = scene.Fog && camera.Fog && !camera.Orthographic ? scene.FogEnd : float.MaxValue;
        var over = camera.Clear == CameraClear.DepthOnly;
        PassTimes.Over = over;
        PassTimes.Begin();
        view.Begin(lens, camera.Mask, fogEnd, scene);
        lights.Choose(scene, camera, view);
        PassTimes.End(over ? "choose over" : "choose");
        queue.Advance();

        // Shadows go first, so that the driver fills their map while the rest is being collected.
        var map = ShadowMap(scene.ShadowResolution);
        if (lights.Shadowed != null)
        {
            DrawShadows(lights.Shadowed, camera, map, fogEnd);
        }

        PassTimes.End(over ? "shadow over" : "shadow");

        queue.Advance();
        buffer.Bind();
        FrameBuffer.Clear(camera.Clear == CameraClear.Background ? Backdrop(camera, fogEnd) : null);
        list.Clear();
        models.AddSurfaces(scene, view, list);
        effects.AddAll(camera.World);

        block.SetLens(lens);
        block.SetAtmosphere(scene, camera);
        block.Send();
        Gl.Bind(ShadowUnit, map.Depth!.Handle);
        painter.Paint(list);
        Gl.Bind(ShadowUnit, 0);
        PassTimes.End(over ? "surfaces over" : "surfaces");
    }

    public void Dispose()
    {
        block.Dispose();
        shaders.Dispose();
        effects.Dispose();
        shadowMap?.Dispose();
    }

    /// <summary>What lies past the fog is not drawn, so the fog's own colour has to stand in for it.</summary>
    private static Color Backdrop(Camera camera, float fogEnd) =>
        fogEnd < float.MaxValue && camera.Background.A > 0f
            ? camera.World.Rendering.FogColor.WithAlpha(1f)
            : camera.Background;

    private void DrawShadows(Light light, Camera camera, FrameBuffer map, float fogEnd)
    {
        var scene = camera.World.Rendering;
        var slope = Lens.Slope(MathF.Min(light.SpotAngle, WidestShadow));
        var reach = MathF.Max(MathF.Min(light.Range, scene.ShadowDistance), 2f * ShadowNear);
        var lens = new Lens(light.Node.Position, light.Node.Rotation, new(slope), ShadowNear, reach);
        var apart = Vector3.Distance(lens.Position, view.Lens.Position);
        lightView.Begin(
            lens,
            camera.Mask,
            fogEnd + apart,
            scene,
            apart < HeldLight ? view : null,
            Math.Clamp(light.SpotAngle, 1f, 179f)
        );
        casters.Clear();
        models.AddCasters(scene, lightView, casters);

        block.SetLens(lens);
        block.SetShadow(light, lens, map.Width);
        block.Send();
        map.Bind();
        FrameBuffer.Clear(null);
        painter.Paint(casters);
    }

    private FrameBuffer ShadowMap(ShadowResolution resolution)
    {
        var size = resolution switch
        {
            ShadowResolution.Low => 256,
            ShadowResolution.Medium => 384,
            ShadowResolution.High => 512,
            _ => 1024,
        };
        if (shadowMap?.Width != size)
        {
            shadowMap?.Dispose();
            shadowMap = new(size, size, color: null, depth: new());
            shadowMap.Depth!.Set(Gl.TextureCompareMode, Gl.CompareToTexture);
        }

        return shadowMap;
    }
}
