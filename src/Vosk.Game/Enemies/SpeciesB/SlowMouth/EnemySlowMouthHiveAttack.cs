namespace Vosk.Game;

/// <summary>
/// A blob lobbed in an arc from its node to a point, over and over; anything it meets on the way that is not its own
/// enemy sends it back to the start. No template carries it yet.
/// </summary>
public sealed class EnemySlowMouthHiveAttack : Script
{
    public required EnemyParent enemyParent;
    public required Node blobTransform;
    public required Node hitPositionTransform;
    public required Curve flyUpCurve;
    public float curveProgress;
    public Vector3 prevCheckPosition;

    protected override void OnFrame()
    {
        if (curveProgress < 1f)
        {
            // Half a second a flight.
            curveProgress += 2f * Time.Delta;
        }

        var progress = Calc.Clamp01(curveProgress);
        blobTransform.Position =
            Calc.Lerp(Node.Position, hitPositionTransform.Position, progress)
            + Vector3.Up * (flyUpCurve.Evaluate(progress) * 2f);
        if (Vector3.Distance(blobTransform.Position, prevCheckPosition) > 0.5f)
        {
            var radius = blobTransform.LocalScale.X / 2f;
            foreach (
                var hit in Physics.OverlapSphere(blobTransform.Position, radius, KelmFunc.LayerMaskGetShouldHits())
            )
            {
                if (!hit.Node.IsWithin(enemyParent.Node))
                {
                    curveProgress = 0f;
                    break;
                }
            }

            prevCheckPosition = blobTransform.Position;
        }

        if (curveProgress >= 1f)
        {
            curveProgress = 0f;
        }
    }

    public void Splat() => curveProgress = 0f;
}
