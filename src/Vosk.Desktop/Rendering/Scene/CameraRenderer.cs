namespace Vosk.Desktop;

/// <summary>
/// Draws what one camera sees, in two halves: gathering from the world what it is to draw (its lights, the shadow map,
/// which is drawn then and there, and the surfaces), then drawing that on the thread that draws, while the world moves
/// on.
/// </summary>
internal sealed unsafe class CameraRenderer : IDisposable
{
    private const int ShadowUnit = 2;
    private const float ShadowNear = 0.15f;
    private const float WidestShadow = 150f;

    /// <summary>How near the eye a light may be for the eye's view to tell which of its casters matter.</summary>
    private const float HeldLight = 1f;

    private readonly SurfaceShaders shaders = new();
    private readonly MeshCollector models;
    private readonly SurfacePainter painter;

    private readonly PictureQueue queue;

    public CameraRenderer(TextureCache textures, MeshCache meshes, CompiledKinds kinds, PictureQueue queue)
    {
        this.queue = queue;
        models = new(meshes);
        painter = new(textures, shaders, kinds, queue);
    }

    /// <summary>Gathers what a camera is to draw, as the world stands now.</summary>
    public void Collect(Camera camera, CameraWork work)
    {
        var scene = camera.World.Rendering;
        var lens = camera.Lens;
        var fogEnd = scene.Fog && camera.Fog && !camera.Orthographic ? scene.FogEnd : float.MaxValue;
        var over = work.Over = camera.Clear == CameraClear.DepthOnly;
        PassTimes.Over = over;
        var view = work.View;
        var lights = work.Lights;
        view.Begin(lens, camera.Mask, fogEnd, scene);
        lights.Choose(scene, camera, view);
        PassTimes.End(over ? "choose over" : "choose");

        work.ShadowSize = ShadowMapSize(scene.ShadowResolution);
        work.Shadowed = lights.Shadowed != null;
        if (lights.Shadowed is { } light)
        {
            CollectShadows(light, camera, work, fogEnd);
        }

        PassTimes.End(over ? "shadow collect over" : "shadow collect");
        work.Clear = camera.Clear == CameraClear.Background ? Backdrop(camera, fogEnd) : null;
        work.List.Clear();
        models.AddSurfaces(scene, view, work.List, StaticGeometry.CoarseReach(lens, camera.PixelHeight));
        work.Effects.AddAll(camera.World);
        work.List.Sort();
        work.Block.SetLens(lens);
        work.Block.SetAtmosphere(scene, camera);
        PassTimes.End(over ? "surfaces collect over" : "surfaces collect");
        PassTimes.Over = false;
    }

    /// <summary>Draws what was gathered into a buffer; on the thread that draws.</summary>
    /// <param name="next">The camera that draws over this one's picture next, if one does.</param>
    public void Paint(CameraWork work, FrameBuffer buffer, CameraWork? next = null)
    {
        var over = work.Over;
        PassTimes.Over = over;
        PassTimes.Begin();
        queue.Advance();
        var map = ShadowMap(work);
        PassTimes.End(over ? "shadow over" : "shadow");

        buffer.Bind();
        FrameBuffer.Clear(work.Clear);
        if (next is not null)
        {
            next.Block.Send();
            painter.Cover(next.List, shaders.Cover);
        }

        work.Effects.Send();
        work.Block.Send();
        Gl.Bind(ShadowUnit, map.Handle);
        painter.Paint(work.List);
        Gl.Bind(ShadowUnit, 0);
        PassTimes.End(over ? "surfaces over" : "surfaces");
        PassTimes.Over = false;
    }

    /// <summary>
    /// Draws what a <see cref="VariantWarmer"/> gathered into the corner pixel of a buffer, and clears that again; on
    /// the thread that draws.
    /// </summary>
    public void Warm(CameraWork work, FrameBuffer buffer)
    {
        buffer.Bind();
        Gl.Enable(Gl.ScissorTest);
        Gl.Scissor(0, 0, 1, 1);
        work.Block.Send();
        Gl.Bind(ShadowUnit, ShadowMap(work).Handle);
        painter.Paint(work.List, warming: true);
        Gl.Bind(ShadowUnit, 0);
        FrameBuffer.Clear(Color.Black);
        Gl.Disable(Gl.ScissorTest);
    }

    public void Dispose()
    {
        shaders.Dispose();
        painter.Dispose();
    }

    /// <summary>What lies past the fog is not drawn, so the fog's own colour has to stand in for it.</summary>
    private static Color Backdrop(Camera camera, float fogEnd) =>
        fogEnd < float.MaxValue && camera.Background.A > 0f
            ? camera.World.Rendering.FogColor.WithAlpha(1f)
            : camera.Background;

    private void CollectShadows(Light light, Camera camera, CameraWork work, float fogEnd)
    {
        var scene = camera.World.Rendering;
        var view = work.View;
        var slope = Lens.Slope(MathF.Min(light.SpotAngle, WidestShadow));
        var reach = MathF.Max(MathF.Min(light.Range, scene.ShadowDistance), 2f * ShadowNear);
        var lens = new Lens(light.Node.Position, light.Node.Rotation, new(slope), ShadowNear, reach);
        var apart = Vector3.Distance(lens.Position, view.Lens.Position);
        work.LightView.Begin(
            lens,
            camera.Mask,
            fogEnd + apart,
            scene,
            apart < HeldLight ? view : null,
            Math.Clamp(light.SpotAngle, 1f, 179f)
        );
        work.Shadow.Begin(work.ShadowSize, lens.ViewProjection);
        MeshCollector.AddCasters(scene, work.LightView, work.Shadow);
        work.Shadow.Start();
        work.Block.SetShadow(light, lens, work.ShadowSize);
    }

    private static int ShadowMapSize(ShadowResolution resolution) =>
        resolution switch
        {
            ShadowResolution.Low => 256,
            ShadowResolution.Medium => 384,
            ShadowResolution.High => 512,
            _ => 1024,
        };

    /// <summary>
    /// Sends the shadow map that was drawn while gathering, if there is one. Each camera's share of a frame has a
    /// texture of its own, which the driver finished reading two pictures back: filling one that it may still read
    /// would make it wait until it has.
    /// </summary>
    private static GpuTexture ShadowMap(CameraWork work)
    {
        var shadow = work.Shadow;
        if (work.ShadowMap is not { } map || map.DepthWidth != Math.Max(shadow.Size, 1))
        {
            work.ShadowMap?.Dispose();
            work.ShadowMap = map = new();
            map.StoreDepth(Math.Max(shadow.Size, 1), Math.Max(shadow.Size, 1));
            map.Set(Gl.TextureCompareMode, Gl.CompareToTexture);
        }

        if (work.Shadowed)
        {
            shadow.Finish();
            map.FillDepth(shadow.Stored);
        }

        return map;
    }
}
