/*
 * Draws a beam between two points and hides it again by itself once the drawing stops. OnStart
 * collects the line and its end spheres in parts, which colouring, scrolling and showing all go
 * through. Each DrawLine shows them and renews a short lifetime, and OnFrame hides them when that
 * runs out.
 */
namespace Vosk.Game;

/// <summary>A pulsing beam that shows only for as long as it is drawn every frame.</summary>
public sealed class LineBetweenTwoPoints : Script
{
    /// <summary>Holds the children "Line", "Sphere1" and "Sphere2".</summary>
    public required Node lineBetweenTwoPoints;
    /// <summary>
    /// Choose before OnStart: without spheres the array is emptied, and DrawLine would index into
    /// nothing if this were turned on later.
    /// </summary>
    public bool hasSpheres = true;
    public Color lineColor = Color.White;

    private LineRenderer lineRenderer = null!;
    private Renderer[] spheres = [];
    private Renderer[] parts = [];
    private float lineRenderLifetime;

    protected override void OnStart()
    {
        lineRenderer = lineBetweenTwoPoints.FindChild("Line").Get<LineRenderer>();
        spheres = [SphereNamed("Sphere1"), SphereNamed("Sphere2")];
        if (!hasSpheres)
        {
            Array.ForEach(spheres, sphere => sphere.Node.Destroy());
            spheres = [];
        }

        // Filled after the unwanted spheres are dropped and before Show, which reaches the
        // renderers only through this array.
        parts = [lineRenderer, .. spheres];
        Array.ForEach(parts, part => part.Material.Color = part.Material.Emission = lineColor);
        Show(false);
    }

    protected override void OnFrame()
    {
        foreach (var part in parts)
        {
            part.Material.Offset = new Vector2(2f * Time.Now, 0f);
        }

        // Each end swings between 0.025 and 0.075, a quarter of a cycle apart, so the thick part
        // seems to travel along the beam.
        lineRenderer.StartWidth = 0.05f + 0.025f * MathF.Sin(5f * Time.Now);
        lineRenderer.EndWidth = 0.05f + 0.025f * MathF.Cos(5f * Time.Now);
        if (lineRenderer.Enabled && !Countdown.Run(ref lineRenderLifetime))
        {
            Show(false);
        }
    }

    public void DrawLine(Vector3 point1, Vector3 point2)
    {
        Show(true);
        lineRenderer.SetPoints(point1, point2);
        lineRenderLifetime = 0.01f;
        if (hasSpheres)
        {
            Place(spheres[0].Node, point1, lineRenderer.StartWidth);
            Place(spheres[1].Node, point2, lineRenderer.EndWidth);
        }
    }

    /// <summary>
    /// The sphere is scaled to twice the line's width at its end, so 0.05 to 0.15, and pulses with
    /// it.
    /// </summary>
    private static void Place(Node sphere, Vector3 point, float width) =>
        (sphere.Position, sphere.LocalScale) = (point, new Vector3(width * 2f));

    private Renderer SphereNamed(string name) =>
        lineBetweenTwoPoints.FindChild(name).Find<Renderer>(includeInactive: true);

    private void Show(bool shown)
    {
        lineRenderer.Node.Active = shown;
        foreach (var part in parts)
        {
            part.Enabled = shown;
        }
    }
}
