/*
 * Draws a small white sphere at the centre and four orange ones on a child node, then scales that
 * child up to the radius during the first second. After that the alpha counts down, and the node
 * destroys itself when it runs out.
 */
namespace Vosk.Game;

/// <summary>A sphere that grows to the reach of a noise, then fades.</summary>
public sealed class DebugEnemyInvestigate : EditorScript
{
    private static readonly Color Orange = new(1f, 0.62f, 0f);

    public Curve animationCurve = Curve.EaseOut;
    public float radius = 1f;

    private Node reach = null!;
    private List<LineRenderer> wires = [];
    private float lerp;
    private float alpha = 1f;

    protected override void OnStart()
    {
        Node.Rotation = Quaternion.Identity;
        Wireframe.Sphere(Node, Vector3.Zero, 0.1f, Color.White);
        reach = Node.Child("Reach");
        // The zero vector leaves one sphere unturned; the others tilt 45 degrees about one axis
        // each, which fills out the wire ball.
        foreach (var axis in new[] { Vector3.Zero, Vector3.Right, Vector3.Up, Vector3.Forward })
        {
            Wireframe.Sphere(reach, Vector3.Zero, 1f, Orange).LocalEulerAngles = axis * 45f;
        }

        // Collected from the child only, so the white centre doesn't fade.
        wires = reach.FindAll<LineRenderer>();
    }

    protected override void OnFrame()
    {
        lerp += Time.Delta;
        // The time runs on past 1 while the sphere fades, so the clamp holds it at full size.
        var radiusCurrent = radius * animationCurve.Evaluate(Calc.Clamp01(lerp));
        reach.LocalScale = new Vector3(radiusCurrent);
        // The second test is skipped until the growth is over, so the fade can't begin early.
        if (lerp >= 1f && Countdown.Ends(ref alpha))
        {
            Node.Destroy();
        }

        foreach (var wire in wires)
        {
            wire.Material.Color = Orange.WithAlpha(Calc.Clamp01(alpha));
        }
    }
}
