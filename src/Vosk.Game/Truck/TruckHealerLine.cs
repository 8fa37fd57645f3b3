/*
 * Draws a beam of 20 points from its own node to lineTarget, worked out anew each frame so that
 * both ends may move. It destroys its node after about 0.4 seconds, when curveEval has reached 1,
 * or as soon as the target is missing, so whoever spawns it must set lineTarget before its first
 * frame.
 */
namespace Vosk.Game;

/// <summary>The short, sagging beam from the truck's healer to a player.</summary>
public sealed class TruckHealerLine : Script
{
    private const int PointCount = 20;
    private const float Speed = 2.5f;
    private const float Sag = 0.5f;
    private const float Wobble = 0.02f;

    public required LineRenderer lineRenderer;
    public required Curve wobbleCurve;
    public required Curve widthCurve;

    public Node? lineTarget;

    private float curveEval;

    protected override void OnCreate()
    {
        lineRenderer.WidthMultiplier = 0f;
        lineRenderer.PointCount = PointCount;
    }

    protected override void OnFrame()
    {
        if (lineTarget == null || curveEval >= 1f)
        {
            Node.Destroy();
            return;
        }

        curveEval += Speed * Time.Delta;
        lineRenderer.WidthMultiplier = widthCurve.Evaluate(curveEval);
        lineRenderer.Material.Offset = new(-2f * Time.Now, 0f);
        for (var i = 0; i < PointCount; i++)
        {
            var along = i / (PointCount - 1f);
            // The last factor is 0 at both ends and 1 in the middle (0.5 at a quarter of the way),
            // which keeps the ends fixed.
            var sway = Wobble * 2f * wobbleCurve.Evaluate(along) * (1f - 2f * MathF.Abs(along - 0.5f));
            var (sin, cos) = MathF.SinCos(i + 30f * Time.Now);
            var offset = new Vector3(sway * sin, -Sag * MathF.Sin(MathF.PI * along), sway * cos);
            lineRenderer.Points[i] = Calc.Lerp(Node.Position, lineTarget.Position, along) + offset;
        }
    }
}
