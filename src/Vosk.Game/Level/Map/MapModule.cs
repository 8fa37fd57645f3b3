namespace Vosk.Game;

/// <summary>The covers over one module on the map, which shrink away once it is explored.</summary>
public sealed class MapModule : Script
{
    /// <summary>The scale, from 1 down to 0.</summary>
    public required Curve curve;
    public required float speed;

    /// <summary>Lies flat, and stays upright for the one who reads the map.</summary>
    public required Node graphic;

    public Module module = null!;
    public bool animating;

    protected override void OnFrame()
    {
        if (Map.Instance.Active)
        {
            graphic.EulerAngles = DirtFinderMapPlayer.Instance.Node.EulerAngles.WithX(90f);
        }
    }

    public void Hide()
    {
        if (!animating)
        {
            animating = true;
            StartRoutine(Shrink());
        }
    }

    private IEnumerator<Wait> Shrink()
    {
        var curveLerp = 0f;
        while (curveLerp < 1f)
        {
            curveLerp += speed * Time.Delta;
            Node.LocalScale = Vector3.One * curve.Evaluate(curveLerp);
            yield return Wait.Frame;
        }

        Node.Destroy();
    }
}
