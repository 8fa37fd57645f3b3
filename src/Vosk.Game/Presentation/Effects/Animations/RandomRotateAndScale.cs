/*
 * Tilts its node, gives it and its direct children a random roll, sets it just above the ground
 * and then runs its life as a routine. Live chains two runs of ScaleAnimation around a pause and
 * destroys the node at the end.
 */
namespace Vosk.Game;

/// <summary>A mark that lies down on the ground at a random angle, grows, stays a while and shrinks away.</summary>
public sealed class RandomRotateAndScale : Script
{
    private const float GroundReach = 0.1f;

    public required Curve spawnScaleCurve;
    public required Curve despawnScaleCurve;
    public float spawnAnimationLength = 1f;
    public float durationBeforeDespawn = 5f;
    public float despawnAnimationLength = 1f;
    public float scaleMultiplier = 1f;

    protected override void OnStart()
    {
        Spin(Node, pitch: 90f);
        foreach (var child in Node.Children)
        {
            Spin(child, pitch: 0f);
        }

        StartRoutine(Live());
        // Lifts the start of the ray off the surface. With a reach of 0.1, ground is found down to
        // 0.08 below the first position; if there is none, the node stays at this height.
        Node.Position += Vector3.Up * 0.02f;
        if (
            Physics.Raycast(
                Node.Position,
                Vector3.Down,
                out var hit,
                GroundReach,
                LayerMask.All.Without(Layers.IgnoreRaycast)
            )
        )
        {
            Node.Position = hit.Point + Vector3.Up * 0.0001f;
        }
    }

    private static void Spin(Node node, float pitch)
    {
        var angles = node.LocalEulerAngles;
        node.LocalEulerAngles = new Vector3(angles.X + pitch, angles.Y, Random.Range(0, 360));
    }

    private IEnumerator<Wait> Live()
    {
        yield return Wait.For(StartRoutine(ScaleAnimation(spawnScaleCurve, spawnAnimationLength)));
        yield return Wait.Seconds(durationBeforeDespawn);
        yield return Wait.For(StartRoutine(ScaleAnimation(despawnScaleCurve, despawnAnimationLength)));
        Node.Destroy();
    }

    private IEnumerator<Wait> ScaleAnimation(Curve curve, float length)
    {
        var elapsed = 0f;
        // A length of zero skips the loop, so there is no division by zero and the scale stays
        // untouched.
        while (elapsed < length)
        {
            elapsed += Time.Delta;
            Node.LocalScale = Vector3.One * curve.Evaluate(elapsed / length) * scaleMultiplier;
            yield return Wait.Frame;
        }
    }
}
