namespace Vosk.Desktop;

/// <summary>
/// Draws what one camera sees, in two halves: gathering from the world what it is to draw (its lights, the casters of
/// the shadow map and the surfaces), then drawing that on the thread that draws, while the world moves on.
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

    /// <summary>Draws the casters on the window's thread, where it has a side context.</summary>
    private readonly SurfacePainter sidePainter;

    private readonly PictureQueue queue;

    public CameraRenderer(TextureCache textures, MeshCache meshes, PictureQueue queue)
    {
        this.queue = queue;
        models = new(meshes);
        painter = new(textures, shaders, queue);
        sidePainter = new(textures, shaders, null);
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
        if (SideContext.IsCurrent)
        {
            // The map is drawn here and now, while the thread that draws sends the picture before.
            SideContext.FreeLeftovers();
            PaintShadows(work);
            PassTimes.End(over ? "shadow over" : "shadow");
        }

        work.Clear = camera.Clear == CameraClear.Background ? Backdrop(camera, fogEnd) : null;
        work.List.Clear();
        models.AddSurfaces(scene, view, work.List);
        work.Effects.AddAll(camera.World);
        work.List.Sort();
        work.Block.SetLens(lens);
        work.Block.SetAtmosphere(scene, camera);
        PassTimes.End(over ? "surfaces collect over" : "surfaces collect");
    }

    /// <summary>Draws what was gathered into a buffer; on the thread that draws.</summary>
    public void Paint(CameraWork work, FrameBuffer buffer)
    {
        var over = work.Over;
        PassTimes.Over = over;
        PassTimes.Begin();
        queue.Advance();
        var drawnAside = work.ShadowDrawn != 0;
        if (drawnAside)
        {
            // Drawn by the side context: the driver has to be done with it first.
            Gl.HasPassed(work.ShadowDrawn, wait: true);
            Gl.DeleteSync(work.ShadowDrawn);
            work.ShadowDrawn = 0;
        }
        else
        {
            // Shadows go first, so that the driver fills their map while the rest is being sent.
            PaintShadows(work);
        }

        PassTimes.End(over ? "shadow over" : "shadow");

        queue.Advance();
        buffer.Bind();
        FrameBuffer.Clear(work.Clear);
        work.Effects.Send();
        work.Block.Send();
        Gl.Bind(ShadowUnit, work.Shadowed ? work.ShadowMap!.Depth!.Handle : 0);
        painter.Paint(work.List);
        Gl.Bind(ShadowUnit, 0);
        if (drawnAside)
        {
            // The side context draws the next map into this one only once the driver has read it.
            work.ShadowRead = Gl.FenceSync(Gl.SyncGpuCommandsComplete, 0);
            Gl.Flush();
        }

        PassTimes.End(over ? "surfaces over" : "surfaces");
    }

    public void Dispose() => shaders.Dispose();

    /// <summary>Draws the map of what was gathered, on whichever thread draws it, into the work's own map.</summary>
    private void PaintShadows(CameraWork work)
    {
        var side = SideContext.IsCurrent;
        if (work.ShadowRead != 0)
        {
            // The surfaces of two frames back may still be reading this map.
            Gl.HasPassed(work.ShadowRead, wait: true);
            Gl.DeleteSync(work.ShadowRead);
            work.ShadowRead = 0;
        }

        if (work.ShadowDrawn != 0)
        {
            // Gathered before, but never drawn.
            Gl.DeleteSync(work.ShadowDrawn);
            work.ShadowDrawn = 0;
        }

        if (work.Shadowed)
        {
            var map = ShadowMap(work);
            work.ShadowBlock.Send();
            map.Bind();
            FrameBuffer.Clear(null);
            (side ? sidePainter : painter).Paint(work.Casters);
        }

        if (side)
        {
            work.ShadowDrawn = Gl.FenceSync(Gl.SyncGpuCommandsComplete, 0);
            Gl.Flush();
        }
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
        work.Casters.Clear();
        models.AddCasters(scene, work.LightView, work.Casters);
        work.Casters.Sort();

        // The surfaces read the shadow's values from their own block.
        work.ShadowBlock.SetLens(lens);
        work.ShadowBlock.SetShadow(light, lens, work.ShadowSize);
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

    private static FrameBuffer ShadowMap(CameraWork work)
    {
        var size = work.ShadowSize;
        if (work.ShadowMap is not { } map || map.Width != size)
        {
            work.ShadowMap?.Dispose();
            work.ShadowMap = map = new(size, size, color: null, depth: new());
            map.Depth!.Set(Gl.TextureCompareMode, Gl.CompareToTexture);
        }

        return map;
    }
}
