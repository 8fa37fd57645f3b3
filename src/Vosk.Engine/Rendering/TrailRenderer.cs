namespace Vosk.Engine;

/// <summary>A band that its node leaves behind. It starts at the node and ends at the oldest point.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    private const int Capacity = 64;

    private readonly Vector3[] points = new Vector3[Capacity];
    private readonly float[] ages = new float[Capacity];
    private int count;
    private bool attached;

    public TrailRenderer() => EndWidth = 0f;

    /// <summary>While off, what was laid stays where it is and dies away.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>How many seconds a point lives.</summary>
    public float Lifetime { get; set; } = 0.3f;

    /// <summary>The least distance between points.</summary>
    public float Spacing { get; set; } = 0.08f;

    public override ReadOnlySpan<Vector3> Path => points.AsSpan(0, count);

    public void Clear() => count = 0;

    internal void Advance(float seconds)
    {
        for (var i = 0; i < count; i++)
        {
            ages[i] += seconds;
        }

        while (count > 0 && ages[count - 1] > Lifetime)
        {
            count--;
        }

        if (Emitting)
        {
            Follow(Node.Position);
        }

        attached = Emitting;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        World.Rendering.Trails.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        World.Rendering.Trails.Remove(this);
        Clear();
    }

    private void Follow(Vector3 position)
    {
        // Joining a new stroke to the last one would draw a streak where nothing was emitted.
        if (!attached)
        {
            Clear();
        }

        if (count < 2 || Vector3.Distance(points[0], points[1]) >= Spacing)
        {
            count = Math.Min(count + 1, Capacity);
            Array.Copy(points, 0, points, 1, count - 1);
            Array.Copy(ages, 0, ages, 1, count - 1);
        }

        points[0] = position;
        ages[0] = 0f;
    }
}
