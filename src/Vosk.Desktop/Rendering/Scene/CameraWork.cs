namespace Vosk.Desktop;

/// <summary>
/// What one camera is to draw in one frame, gathered from the world so that it can be drawn while the world moves on:
/// its lights, what the shadow map and the picture show, and the values that all its surfaces share.
/// </summary>
internal sealed class CameraWork : IDisposable
{
    public CameraWork()
    {
        List = new(Lights);
        Effects = new(View, List);
    }

    public View View { get; } = new();
    public View LightView { get; } = new();
    public LightSet Lights { get; } = new();
    public DrawList List { get; }
    public ViewBlock Block { get; } = new();

    /// <summary>The shadow map as it is drawn while gathering, and its texture, made on the thread that draws.</summary>
    public ShadowRaster Shadow { get; } = new();

    public GpuTexture? ShadowMap { get; set; }
    public EffectCollector Effects { get; }

    /// <summary>Whether it draws over what another camera drew into the same picture.</summary>
    public bool Over { get; set; }

    /// <summary>What the picture is cleared to first; none leaves its colour.</summary>
    public Color? Clear { get; set; }

    /// <summary>Whether a light casts shadows, into a map of this side in texels.</summary>
    public bool Shadowed { get; set; }

    public int ShadowSize { get; set; }

    /// <summary>How its effects finish the picture, if they do.</summary>
    public PostValues Post { get; } = new();

    public void Dispose()
    {
        Block.Dispose();
        Shadow.Dispose();
        ShadowMap?.Dispose();
        Effects.Dispose();
    }
}
