/*
 * Draws a beam of 20 points from its node to lineTarget, widening from nothing at the start. While
 * the target exists, Writhe places the points anew each frame; once it is gone they stay where
 * they were and only the width shrinks. At zero width the parent node is switched off, so the node
 * must have a parent.
 */
namespace Vosk.Game;

/// <summary>A writhing beam to a target. When that is gone, it thins away and switches its parent off.</summary>
public sealed class ArenaBeam : Script
{
    private const int PointCount = 20;
    private const float FullWidth = 0.2f;
    private const float Snap = 0.005f;

    public required Node lineTarget;

    private LineRenderer lineRenderer = null!;

    protected override void OnStart()
    {
        lineRenderer = Get<LineRenderer>();
        lineRenderer.PointCount = PointCount;
        lineRenderer.WidthMultiplier = 0f;
    }

    protected override void OnFrame()
    {
        var outro = lineTarget == null;
        var (width, target) = (lineRenderer.WidthMultiplier, outro ? 0f : FullWidth);
        // Easing only nears its goal, so the last 0.005 is skipped. The test for a width of
        // exactly zero below depends on that.
        lineRenderer.WidthMultiplier = MathF.Abs(target - width) > Snap ? Ease.Toward(width, target, 2f) : target;
        if (!outro)
        {
            Writhe();
        }
        else if (lineRenderer.WidthMultiplier == 0f)
        {
            Node.Parent!.Active = false;
        }
    }

    private void Writhe()
    {
        for (var index = 0; index < PointCount; index++)
        {
            var along = index / (PointCount - 1f);
            // The circle is widest, at 0.05, three tenths of the way along. It is 0.02 at the
            // start and -0.02 at the end, where the minus only turns it by half a circle.
            var reach = 0.05f * (1f - 2f * MathF.Abs(along - 0.3f));
            var (sine, cosine) = MathF.SinCos(index + 30f * Time.Now);
            lineRenderer.Points[index] =
                Calc.Lerp(Node.Position, lineTarget.Position, along) + new Vector3(sine, 0f, cosine) * reach;
        }

        lineRenderer.Material.Offset = new Vector2(2f * Time.Now, 0f);
    }
}
