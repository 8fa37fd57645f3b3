namespace Vosk.Game;

/// <summary>One dot of the path on the map, which pops up in jerky steps.</summary>
public sealed class MapBacktrackPoint : Script
{
    private const float OtherLayerAlpha = 0.2f;
    private const float StepInterval = 0.05f;

    public required SpriteRenderer spriteRenderer;
    public required Curve curve;

    /// <summary>Each step gains only one frame's worth of it.</summary>
    public required float speed;

    private Routine? growth;

    public bool animating => growth is { IsRunning: true };

    public void Show(bool sameLayer)
    {
        spriteRenderer.Color = spriteRenderer.Color.WithAlpha(sameLayer ? 1f : OtherLayerAlpha);
        growth = StartRoutine(Grow());
    }

    private IEnumerator<Wait> Grow()
    {
        var lerp = 0f;
        while (true)
        {
            lerp += Time.Delta * speed;
            Node.LocalScale = Vector3.One * curve.Evaluate(lerp);
            if (lerp >= 1f)
            {
                yield break;
            }

            yield return Wait.Seconds(StepInterval);
        }
    }
}
