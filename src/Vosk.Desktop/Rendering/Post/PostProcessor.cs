using System.Runtime.CompilerServices;

namespace Vosk.Desktop;

/// <summary>
/// Applies the seven effects: two tiny passes for the bloom, then one pass for everything. Without a graphics card each
/// pass that reads the one before has to wait for all of it, so they are few.
/// </summary>
internal sealed unsafe class PostProcessor : IDisposable
{
    /// <summary>In radians. A larger turn within one frame is a cut, which must not smear.</summary>
    private const float LargestTurn = 0.6f;

    /// <summary>In radians. Slow frames would otherwise dissolve the picture at every glance.</summary>
    private const float LongestSmear = 0.025f;

    private readonly uint noVertices = Gl.Create(Gl.GenVertexArrays);
    private readonly ShaderProgram bright = new("strips.vert.glsl", "bright.frag.glsl");
    private readonly ShaderProgram blur = new("screen.vert.glsl", "blur.frag.glsl");
    private readonly Dictionary<int, ShaderProgram> finishes = [];
    private readonly PostValues warming = new()
    {
        Glow = 1f,
        Tint = Vector3.One,
        GrainSize = 1f,
    };
    private int frame;

    /// <summary>The numbers of taps whose passes the driver has met, behind a loading screen.</summary>
    private readonly HashSet<int> warmed = [];

    /// <summary>Each camera's turn at its last picture, which the window's thread alone reads and writes.</summary>
    private readonly ConditionalWeakTable<Camera, Shutter> shutters = [];

    /// <summary>The passes of the picture that waits to be finished, and of the one finished at once.</summary>
    private readonly Passes queued;
    private readonly Passes immediate;

    public PostProcessor()
    {
        queued = new(this);
        immediate = new(this);
    }

    /// <summary>Notes a camera's effects as they stand now, for the passes to draw later.</summary>
    public void Gather(Camera camera, PostValues values)
    {
        var effects = camera.Effects!;
        var (grading, vignette, grain) = (effects.Grading, effects.Vignette, effects.Grain);
        values.Glow = effects.Bloom.Active ? MathF.Log2(1f + MathF.Max(effects.Bloom.Intensity, 0f)) * 0.4f : 0f;
        values.Threshold = effects.Bloom.Threshold;
        values.Smear = Smear(camera);
        values.Taps = Taps(effects, values.Smear, camera.World.Rendering.Quality);

        // A division costs every pixel dearly without a graphics card, so what is the same for all is divided here.
        values.Bulge = effects.LensDistortion.Active
            ? Math.Clamp(effects.LensDistortion.Intensity, -100f, 100f) * 0.003f
            : 0f;
        values.Aberration = effects.ChromaticAberration.Active ? effects.ChromaticAberration.Intensity * 0.03f : 0f;
        values.HalfSize = camera.Lens.HalfSize;
        values.Tint = grading.Active ? Tint(grading) : Vector3.One;
        values.Grading = grading.Active
            ? new(1f + grading.Saturation / 100f, grading.Contrast / 100f, MathF.Pow(4f, grading.Gamma) - 1f)
            : new(1f, 0f, 0f);
        values.VignetteColor = vignette.Color.Rgb;
        values.Vignette = vignette.Active ? vignette.Intensity : 0f;
        values.VignetteSmoothness = MathF.Max(vignette.Smoothness, 0.02f);
        values.Grain = grain.Active ? grain.Intensity : 0f;
        values.GrainSize = MathF.Max(grain.Size, 1f);
    }

    /// <summary>Finishes a camera's picture at once.</summary>
    public void Apply(PostValues values, RenderTarget target)
    {
        Plan(immediate, values, target, target.Post.Scene);
        foreach (var pass in immediate.InOrder)
        {
            pass.Take();
        }
    }

    /// <summary>
    /// Draws each pass that a camera's effects could take at a quality into the corner pixel of a target's buffers, so
    /// that the driver compiles them behind a loading screen rather than on the first frame that shows the world, or
    /// the first turn of the head that smears it. Once for each: the buffers' formats are the same for every target.
    /// </summary>
    public void Warm(RenderTarget target, GraphicsQuality quality)
    {
        var sharp = Taps(quality, smeared: false);
        var smeared = Taps(quality, smeared: true);
        if (warmed.Contains(sharp) && warmed.Contains(smeared))
        {
            return;
        }

        Gl.Enable(Gl.ScissorTest);
        Gl.Scissor(0, 0, 1, 1);
        foreach (var taps in (ReadOnlySpan<int>)[sharp, smeared])
        {
            if (warmed.Add(taps))
            {
                warming.Taps = taps;
                warming.HalfSize = Vector2.One;
                warming.VignetteSmoothness = 1f;
                Apply(warming, target);
            }
        }

        Gl.Disable(Gl.ScissorTest);
    }

    /// <summary>
    /// Adds the passes that finish a camera's picture to a queue. The camera's next picture is drawn in another buffer,
    /// so that it can be drawn while the queue still reads this one.
    /// </summary>
    public void Queue(PostValues values, RenderTarget target, PictureQueue queue)
    {
        var buffers = target.Post;
        Plan(queued, values, target, buffers.Scene);
        buffers.Flip();
        foreach (var pass in queued.InOrder)
        {
            queue.Add(pass);
        }
    }

    private void Plan(Passes passes, PostValues values, RenderTarget target, FrameBuffer scene)
    {
        var buffers = target.Post;
        passes.InOrder.Clear();
        if (values.Glow > 0f)
        {
            var pixel = new Vector2(1f / buffers.Glow.Width, 1f / buffers.Glow.Height);
            var scenePixel = new Vector2(1f / scene.Width, 1f / scene.Height);
            var strips = buffers.Strips;
            passes
                .Add(passes.Bright, bright, scene, buffers.Smeared, null, "bright", strips)
                .Set(new Vector4(scenePixel, pixel.X, values.Threshold));
            passes
                .Add(passes.Blur, blur, buffers.Smeared, buffers.Glow, null, "blur")
                .Set(new Vector4(strips.Reading, pixel.Y));
        }

        frame = (frame + 1) % 1024;
        var smoothness = values.VignetteSmoothness;
        var (closingStart, closingEnd) = (0.75f - smoothness * 0.75f, 0.8f + smoothness * 0.45f);
        var half = values.HalfSize;
        passes
            .Add(passes.Finish, Finish(values.Taps), scene, target.Picture, buffers.Glow, "finish")
            .Set(
                new Vector4(values.Bulge, values.Aberration, half.X, half.Y),
                new Vector4(values.Smear, values.Glow),
                new Vector4(values.Tint, 1f / MathF.Max(1f + values.Bulge, 1f)),
                new Vector4(values.Grading, closingStart),
                new Vector4(values.VignetteColor, 0f),
                new Vector4(values.Vignette, 1f / (closingEnd - closingStart), 0.5f / half.X, 0.5f / half.Y),
                new Vector4(values.Grain, 1f / values.GrainSize, frame * 37 % 251, frame * 101 % 241)
            );
    }

    public void Dispose()
    {
        Gl.Delete(Gl.DeleteVertexArrays, noVertices);
        bright.Dispose();
        blur.Dispose();
        foreach (var finish in finishes.Values)
        {
            finish.Dispose();
        }
    }

    private static Vector3 Tint(GradingEffect grading) =>
        grading.Filter.Rgb * (Vector3.One + new Vector3(0.2f, 0.02f, -0.26f) * grading.Temperature / 100f);

    /// <summary>The turn made while the shutter was open, as an axis in the camera's space times its angle.</summary>
    private Vector3 Smear(Camera camera)
    {
        var shutter = shutters.GetOrCreateValue(camera);
        var frameNow = camera.World.Clock.Frame;
        if (shutter.Frame == frameNow)
        {
            return shutter.Smear;
        }

        var (before, frameBefore) = (shutter.Rotation, shutter.Frame);
        (shutter.Rotation, shutter.Frame) = (camera.Node.Rotation, frameNow);
        var turn = Quaternion.Conjugate(before) * shutter.Rotation;
        var axis = 2f * new Vector3(turn.X, turn.Y, turn.Z);
        var effect = camera.Effects!.MotionBlur;
        if (!effect.Active || camera.Orthographic || frameNow != frameBefore + 1 || axis.Length() > LargestTurn)
        {
            return shutter.Smear = Vector3.Zero;
        }

        axis *= effect.ShutterAngle / 360f;
        return shutter.Smear = axis * MathF.Min(LongestSmear / MathF.Max(axis.Length(), 1e-6f), 1f);
    }

    /// <summary>How often the picture is sampled for each pixel, which is most of what the effects cost.</summary>
    private static int Taps(PostEffects effects, Vector3 smear, GraphicsQuality quality) =>
        Taps(quality, smeared: effects.ChromaticAberration.Active || smear != Vector3.Zero);

    private static int Taps(GraphicsQuality quality, bool smeared) =>
        !smeared ? 1
        : quality == GraphicsQuality.High ? 6
        : 2;

    private ShaderProgram Finish(int taps)
    {
        if (!finishes.TryGetValue(taps, out var program))
        {
            finishes[taps] = program = new("screen.vert.glsl", "finish.frag.glsl", $"#define TAPS {taps}\n");
        }

        return program;
    }

    private sealed class Shutter
    {
        public Quaternion Rotation { get; set; } = Quaternion.Identity;
        public long Frame { get; set; } = long.MinValue;
        public Vector3 Smear { get; set; }
    }

    /// <summary>The three passes of one picture, which keep what they are to draw until they are taken.</summary>
    private sealed class Passes(PostProcessor owner)
    {
        public Pass Bright { get; } = new(owner);
        public Pass Blur { get; } = new(owner);
        public Pass Finish { get; } = new(owner);
        public List<Pass> InOrder { get; } = new(3);

        public Pass Add(
            Pass pass,
            ShaderProgram program,
            FrameBuffer from,
            FrameBuffer to,
            FrameBuffer? glow,
            string name,
            Strips? strips = null
        )
        {
            (pass.Program, pass.From, pass.To, pass.Glow, pass.Name) = (program, from, to, glow, name);
            pass.Strips = strips;
            InOrder.Add(pass);
            return pass;
        }
    }

    /// <summary>One picture drawn over another buffer by one triangle that covers it, or in columns.</summary>
    private sealed class Pass(PostProcessor owner) : IPictureStep
    {
        private readonly Vector4[] values = new Vector4[7];
        private int count;

        public ShaderProgram Program { get; set; } = null!;
        public FrameBuffer From { get; set; } = null!;
        public FrameBuffer To { get; set; } = null!;
        public FrameBuffer? Glow { get; set; }
        public string Name { get; set; } = "";

        /// <summary>How the pass lays its picture out in columns, if it does.</summary>
        public Strips? Strips { get; set; }

        public void Set(params ReadOnlySpan<Vector4> given)
        {
            given.CopyTo(values);
            count = given.Length;
        }

        public void Take()
        {
            Gl.Disable(Gl.Blend);
            Gl.Disable(Gl.DepthTest);
            Gl.Disable(Gl.CullFace);
            Gl.BindVertexArray(owner.noVertices);
            To.Bind();
            Program.Use();
            Program.SetFragmentValues(values.AsSpan(0, count));
            if (Glow is { } glow)
            {
                Gl.Bind(1, glow.Color!.Handle);
            }

            Gl.Bind(0, From.Color!.Handle);
            var slow = SlowDraws.Begin();
            if (Strips is { } strips)
            {
                Program.SetVertexValues(strips.VertexValues);
                Gl.DrawArrays(Gl.Triangles, 0, strips.Count * 6);
            }
            else
            {
                Gl.DrawArrays(Gl.Triangles, 0, 3);
            }

            SlowDraws.End(slow, "post " + Name);
            PassTimes.End(Name);
        }
    }
}
