namespace Vosk.Engine;

/// <summary>Fits the canvas into the window, centred and as large as it can be, and keeps its layers in order.</summary>
public sealed class CanvasSystem(World world)
{
    private readonly List<Canvas> layers = [];
    private Vector2 laidOutFor;

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale => MathF.Min(Pixels.X / Canvas.Width, Pixels.Y / Canvas.Height);

    /// <summary>The whole window in canvas units. It reaches beyond the canvas unless its shape is 16 to 9.</summary>
    public Rect Window => Rect.Between(ToCanvas(Vector2.Zero), ToCanvas(Pixels));

    internal List<VideoPlayer> Videos { get; } = [];

    private Vector2 Pixels =>
        Vector2.Max(new Vector2(world.Rendering.ScreenWidth, world.Rendering.ScreenHeight), Vector2.One);

    public Vector2 ToCanvas(Vector2 pixel) => (pixel - Pixels / 2f) / Scale + Canvas.Center;

    public Vector2 ToWindow(Vector2 point) => (point - Canvas.Center) * Scale + Pixels / 2f;

    /// <summary>Fills a mesh with all that lies over the window now, in canvas units and in drawing order.</summary>
    public void Build(CanvasMesh mesh)
    {
        Arrange();
        mesh.Begin(Window, Scale);
        foreach (var layer in layers)
        {
            CanvasWalk.Draw(layer.Node, CanvasWalk.Flatten(layer.Node.WorldMatrix), mesh);
        }
    }

    internal void Add(Canvas layer) => layers.Add(layer);

    internal void Remove(Canvas layer) => layers.Remove(layer);

    internal void Update()
    {
        Arrange();
        foreach (var video in Videos)
        {
            video.Advance(Time.RealDelta);
        }
    }

    private void Arrange()
    {
        // An insertion sort, because layers of equal order must stay as they are.
        for (var index = 1; index < layers.Count; index++)
        {
            for (var at = index; at > 0 && layers[at - 1].SortOrder > layers[at].SortOrder; at--)
            {
                (layers[at - 1], layers[at]) = (layers[at], layers[at - 1]);
            }
        }

        var resized = laidOutFor != Pixels;
        laidOutFor = Pixels;
        foreach (var layer in layers)
        {
            layer.Settle(resized);
        }
    }
}
