/*
 * Draws a tether as a line of points rebuilt each frame, and looks after its own end. The spawner
 * sets lineTarget and floaterAttack; OnStart then looks for the target's body, and OnFrame bends
 * the arc, widens it and turns it red when the attack stops. Once outro is set, by the attack or
 * by the loss of the target, the line thins out and destroys its node.
 */
namespace Vosk.Game;

/// <summary>A shivering arc from the Floater to a player it holds. It fades and goes once it is let go.</summary>
public sealed class FloaterLine : Script
{
    private const int PointCount = 20;

    public Node? lineTarget;
    public required LineRenderer lineRenderer;
    public PhysGrabObject? physGrabObject;
    public FloaterAttackLogic floaterAttack = null!;
    public bool outro;

    /// <summary>Worn while its victims hang still.</summary>
    public required Material redMaterial;
    public bool redMaterialSet;

    /// <summary>
    /// Filled afresh by Arch, so that no array is allocated each frame.
    /// </summary>
    private readonly Vector3[] points = new Vector3[PointCount];

    protected override void OnStart()
    {
        lineRenderer.WidthMultiplier = 0f;
        if (lineTarget != null)
        {
            physGrabObject = lineTarget.TryGet<PhysGrabObject>(out var body) ? body : null;
        }
    }

    protected override void OnFrame()
    {
        var holding = floaterAttack != null && floaterAttack.state == FloaterAttackLogic.FloaterAttackState.stop;
        if (lineTarget != null && !lineTarget.IsDestroyed)
        {
            Arch(holding);
        }
        else
        {
            // With no target Arch is skipped, so the line fades in the last shape it had.
            outro = true;
        }

        if (holding && !redMaterialSet)
        {
            lineRenderer.Material = redMaterial;
            redMaterialSet = true;
        }

        var rate = Calc.Clamp01(2f * Time.Delta);
        var width = lineRenderer.WidthMultiplier;
        if (outro)
        {
            // Easing never quite reaches zero, so the line counts as gone at 0.005. That is a
            // fortieth of the full 0.2, and takes about 1.8 seconds at this rate.
            if (width <= 0.005f)
            {
                lineRenderer.WidthMultiplier = 0f;
                Node.Destroy();
                return;
            }

            lineRenderer.WidthMultiplier = Calc.Lerp(width, 0f, rate);
        }
        else
        {
            lineRenderer.WidthMultiplier = width < 0.195f ? Calc.Lerp(width, 0.2f, rate) : 0.2f;
        }
    }

    /// <summary>Twenty points in an arch up to a metre high, that tremble more and faster while the victims hang.</summary>
    private void Arch(bool holding)
    {
        var start = Node.Position;
        var end = physGrabObject != null ? physGrabObject.midPoint : lineTarget!.Position;
        var time = Time.Now;
        var speed = holding ? 60f : 30f;
        for (var i = 0; i < PointCount; i++)
        {
            var t = i / (float)PointCount;
            var basePoint = start + (end - start) * t + Vector3.Up * MathF.Sin(t * MathF.PI);
            // Zero at the Floater and 1 halfway, so the line stays fixed where it starts. Halfway
            // it circles by 0.02, or by 0.06 while holding; a quarter of the way along, by half as
            // much.
            var envelope = 1f - MathF.Abs(t - 0.5f) * 2f;
            if (holding)
            {
                envelope *= 3f;
            }

            var phase = i + speed * time;
            points[i] =
                basePoint
                + Vector3.Right * (MathF.Sin(phase) * 0.02f * envelope)
                + Vector3.Forward * (MathF.Cos(phase) * 0.02f * envelope);
        }

        lineRenderer.Material.Offset = new Vector2(2f * time, 0f);
        lineRenderer.SetPoints(points);
    }
}
