/*
 * Keeps a clock for a clip and paints it lazily. Advance only moves Seconds, while Draw turns that
 * time into a frame number and repaints the texture when the number has changed. Texture and
 * painter are made on the first draw and dropped together when the clip changes, because the
 * painter writes into that texture's pixels.
 */
namespace Vosk.Engine;

/// <summary>Plays a clip in its rectangle, in real time. Frames are only painted when somebody draws them.</summary>
public sealed class VideoPlayer : Graphic
{
    private WritableTexture? texture;
    private Action<float>? paint;
    private int paintedFrame;

    /// <summary>Another clip begins at its start.</summary>
    public VideoClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                (field, texture, paint, Seconds) = (value, null, null, 0f);
            }
        }
    }

    public bool Loop { get; set; } = true;
    public bool IsPlaying { get; set; } = true;

    /// <summary>The place in the clip.</summary>
    public float Seconds { get; set; }

    public void Play() => IsPlaying = true;

    internal void Advance(float seconds)
    {
        if (IsPlaying && Clip != null)
        {
            // Looping wraps by remainder: in a 10 second clip, 9.9 plus 0.2 gives 0.1. Otherwise
            // the time stops at exactly the clip's length, which makes the next line end playback.
            Seconds = Loop ? (Seconds + seconds) % Clip.Seconds : MathF.Min(Seconds + seconds, Clip.Seconds);
            IsPlaying = Seconds < Clip.Seconds;
        }
    }

    internal override void Draw(CanvasMesh mesh)
    {
        if (Clip == null)
        {
            return;
        }

        var frame = (int)(Seconds * VideoClip.FramesPerSecond);
        if (paint == null || frame != paintedFrame)
        {
            texture ??= new(Clip.Width, Clip.Height) { Wrap = TextureWrap.Clamp };
            paint ??= Clip.Open(texture.Pixels);
            texture.Write();
            paint(frame / VideoClip.FramesPerSecond);
            paintedFrame = frame;
        }

        mesh.Use(texture);
        mesh.AddQuad(Rect.Local, Engine.Rect.Unit, Color);
    }

    protected override void OnEnable() => World.Canvas.Videos.Add(this);

    protected override void OnDisable() => World.Canvas.Videos.Remove(this);
}
