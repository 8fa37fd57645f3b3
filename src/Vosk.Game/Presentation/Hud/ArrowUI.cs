namespace Vosk.Game;

/// <summary>The bobbing arrow that flies in to point at something on the screen.</summary>
public sealed class ArrowUI : Script
{
    private const float RequestHold = 0.2f;
    private const float CloseRate = 4f;

    public required Curve arrowCurveMove;
    public required Curve arrowCurveBop;

    /// <summary>What draws the arrow, on a child that lies along this node's X axis.</summary>
    public required Component arrowMesh;

    private float arrowCurveMoveEval;
    private float bopEval;
    private float showArrowTimer;
    private Vector3 startPosition;
    private Vector3 endPosition;
    private float endRotation;
    private bool endShow;
    private bool targetWorldPos;

    public static ArrowUI instance => Instances.Of<ArrowUI>();

    protected override void OnCreate()
    {
        Instances.Set(this);
        arrowMesh.Enabled = false;
    }

    protected override void OnFrame()
    {
        Bob();
        if (Countdown.Run(ref showArrowTimer))
        {
            Open();
        }
        else
        {
            Close();
        }
    }

    /// <summary>Repeat it every frame; the positions are local to the arrow's parent.</summary>
    public void ArrowShow(Vector3 start, Vector3 end, float rotation)
    {
        Request(start, end, rotation);
        endPosition = end.WithZ(0f);
        targetWorldPos = false;
    }

    /// <summary>As <see cref="ArrowShow"/>, but ends on a point in the world.</summary>
    public void ArrowShowWorldPos(Vector3 start, Vector3 end, float rotation)
    {
        Request(start, end, rotation);
        endPosition = end;
        targetWorldPos = true;
    }

    // What the arrow points at hangs from the window's edges, which lie outside the canvas unless it is 16 to 9.
    private static Vector3 FollowWindow(Vector3 point)
    {
        var side = Vector2.Round(point.XY / Canvas.Center - Vector2.One);
        return point + (side * (Canvas.Window.Size - Canvas.Size) / 2f).WithZ(0f);
    }

    private void Request(Vector3 start, Vector3 end, float rotation)
    {
        if (!(end - endPosition).IsNearZero)
        {
            arrowCurveMoveEval = 0f;
            Node.LocalPosition = start;
        }

        startPosition = start.WithZ(0f);
        endRotation = rotation;
        showArrowTimer = RequestHold;
    }

    private void Bob()
    {
        bopEval = Calc.Clamp01(bopEval + Time.Delta);
        arrowMesh.Node.LocalPosition = new Vector3(arrowCurveBop.Evaluate(bopEval) * -30f - 51f, 0f, 0f);
        if (bopEval >= 1f)
        {
            bopEval = 0f;
        }
    }

    private void Open()
    {
        arrowMesh.Enabled = true;
        endShow = false;
        arrowCurveMoveEval = Calc.Clamp01(arrowCurveMoveEval + Time.Delta);
        var share = arrowCurveMove.Evaluate(arrowCurveMoveEval);
        Node.LocalPosition = Calc.LerpUnclamped(startPosition, LocalEnd(), share);
        Node.LocalRotation = Quaternion.Euler(0f, 0f, Calc.LerpUnclamped(90f, endRotation, share));
        Node.LocalScale = Vector3.One * arrowCurveMove.Evaluate(2f * arrowCurveMoveEval);
    }

    private Vector3 LocalEnd()
    {
        if (!targetWorldPos)
        {
            return FollowWindow(endPosition);
        }

        var onCanvas = Canvas.FromViewport(Camera.Main.WorldToViewport(endPosition).XY);
        return Node.Parent!.ToLocalPoint(onCanvas.WithZ(0f));
    }

    private void Close()
    {
        if (!endShow)
        {
            endShow = true;
            arrowCurveMoveEval = 0f;
        }

        if (arrowCurveMoveEval >= 1f)
        {
            arrowMesh.Enabled = false;
            arrowCurveMoveEval = 1f;
            return;
        }

        arrowCurveMoveEval += CloseRate * Time.Delta;
        Node.LocalScale = Vector3.One * (1f - arrowCurveMove.Evaluate(arrowCurveMoveEval));

        // No request on the screen ends here, so the next one starts its flight afresh.
        (startPosition, endPosition) = (Vector3.Zero, Vector3.One);
    }
}
