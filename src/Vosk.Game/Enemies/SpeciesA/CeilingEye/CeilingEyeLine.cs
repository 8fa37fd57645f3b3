/*
 * Redraws the beam each frame between the followed node and lineTarget, and eases its width in or
 * out. Its user steers it with two fields: outro false shows it, outro true fades it. A fading
 * beam keeps following its target for as long as lineTarget is set.
 */
namespace Vosk.Game;

/// <summary>A sagging, trembling beam from the eye to one of the held player's pupils. It fades in and out by itself.</summary>
public sealed class CeilingEyeLine : Script
{
    private const int PointCount = 20;
    private const float Sag = 0.5f;
    private const float Wobble = 0.02f;
    private const float FullWidth = 0.2f;

    public required Node followTransform;
    public Node? lineTarget;
    public bool outro = true;

    private LineRenderer line = null!;
    private float width;

    protected override void OnCreate()
    {
        line = Get<LineRenderer>();
        line.PointCount = PointCount;
        line.Width = width;
    }

    protected override void OnFrame()
    {
        Node.Position = followTransform.Position;
        Node.Rotation = followTransform.Rotation;
        if (lineTarget != null)
        {
            Draw(lineTarget.Position);
        }
        else
        {
            // Without a target the points stay where they were last drawn while the beam fades.
            outro = true;
        }

        var shown = !outro;
        // Within 0.005 of its end the width snaps to it. The fade so reaches exactly 0, which is
        // what switches the line off below.
        width = shown
            ? width < FullWidth - 0.005f
                ? Ease.Toward(width, FullWidth, 2f)
                : FullWidth
            : width > 0.005f
                ? Ease.Toward(width, 0f, 5f)
                : 0f;
        line.Width = width;
        line.Enabled = shown || width > 0f;
    }

    private void Draw(Vector3 target)
    {
        var time = Time.Now;
        var points = line.Points;
        for (var i = 0; i < PointCount; i++)
        {
            // Divided by 19, so the last of the 20 points lies exactly on the target.
            var t = i / (PointCount - 1f);
            // Zero at both ends and 1 in the middle, about 0.53 at point 5, so the trembling never
            // lifts the beam off the eye or the pupil. The sag's sine is zero at the ends too.
            var weight = 1f - MathF.Abs(t - 0.5f) * 2f;
            var wave = i + 30f * time;
            points[i] =
                Calc.Lerp(Node.Position, target, t)
                - Vector3.Up * (MathF.Sin(t * MathF.PI) * Sag)
                + Vector3.Right * (MathF.Sin(wave) * Wobble * weight)
                + Vector3.Forward * (MathF.Cos(wave) * Wobble * weight);
        }

        line.Material.Offset = new Vector2(2f * time, 0f);
    }
}
