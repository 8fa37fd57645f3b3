/*
 * Redraws the beam as a quadratic curve in each late frame while the pull target exists. The
 * control point trails the pull target, so the line bends when the target moves and straightens as
 * the smoothed position catches up. PhysGrabber swaps scrollSpeed and the material for the
 * battery-charge look, and its colorState decides which way the texture is tiled.
 */
namespace Vosk.Game;

/// <summary>The curved line from a player's hand, by way of the pull target, to what is held.</summary>
public sealed class PhysGrabBeam : BeamVisual
{
    private const float BendRate = 10f;

    public float CurveStrength = 1f;
    public int CurveResolution = 20;
    public Vector2 scrollSpeed = new(5f, 0f);

    public required Node PhysGrabPointOrigin;

    /// <summary>Where the beam starts as other players see it.</summary>
    public required Node PhysGrabPointOriginClient;
    public required Node PhysGrabPoint;
    public required Node PhysGrabPointPuller;

    public PlayerAvatar playerAvatar = null!;
    public Vector3 physGrabPointPullerSmoothPosition;
    /// <summary>
    /// Kept from creation so that PhysGrabber.ResetBeam can undo the charge look's scroll speed.
    /// </summary>
    public Vector2 originalScrollSpeed;

    private LineRenderer lineRenderer = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        playerAvatar = FindAbove<PlayerAvatar>();
        lineRenderer = Get<LineRenderer>();
        originalScrollSpeed = scrollSpeed;
        if (!playerAvatar.View.IsMine)
        {
            // Overwriting the field here lets DrawCurve use one origin without asking whose beam
            // it is.
            PhysGrabPointOrigin = PhysGrabPointOriginClient;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Starts on the target, or the beam would swing in from where its last use ended.
        physGrabPointPullerSmoothPosition = PhysGrabPointPuller.Position;
    }

    protected override void OnLateFrame()
    {
        if (PhysGrabPointPuller != null)
        {
            DrawCurve();
            ScrollTexture();
        }
    }

    /// <summary>
    /// Halfway, at t = 0.5, the start and the end weigh a quarter each and the control point a
    /// half.
    /// </summary>
    private static Vector3 CalculateBezierPoint(float t, Vector3 start, Vector3 control, Vector3 end) =>
        Calc.Lerp(Calc.Lerp(start, control, t), Calc.Lerp(control, end, t), t);

    private void DrawCurve()
    {
        physGrabPointPullerSmoothPosition = Ease.Toward(
            physGrabPointPullerSmoothPosition,
            PhysGrabPointPuller.Position,
            BendRate
        );
        var control = physGrabPointPullerSmoothPosition * CurveStrength;
        lineRenderer.PointCount = CurveResolution;
        for (var index = 0; index < CurveResolution; index++)
        {
            // With 20 points this runs from 0 / 19 = 0 to 19 / 19 = 1, so both ends are met
            // exactly. It needs a CurveResolution of at least 2.
            var along = index / (CurveResolution - 1f);
            lineRenderer.Points[index] = CalculateBezierPoint(
                along,
                PhysGrabPointOrigin.Position,
                control,
                PhysGrabPoint.Position
            );
        }
    }

    private void ScrollTexture()
    {
        var giving = playerAvatar.physGrabber.colorState == (int)PhysGrabber.ColorState.Green;
        lineRenderer.Material.Tiling = new Vector2(giving ? -1f : 1f, 1f);
        lineRenderer.Material.Offset = scrollSpeed * Time.Now;
    }
}
