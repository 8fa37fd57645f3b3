/*
 * Sets the field of view of the listed cameras to the sum of a base and two widenings. BlendBase
 * moves the base between the default and an override along a curve, while the widenings for
 * sprinting and tumbling are eased apart from it, so that they never enter the blend's start
 * value. An override belongs to an object and a priority, and lapses when OverrideZoomTimer runs
 * out without a new call to OverrideZoomSet.
 */
namespace Vosk.Game;

/// <summary>The field of view: a base that others can override, widened by sprinting and tumbling.</summary>
public sealed class CameraZoom : Script
{
    /// <summary>
    /// The priority while nobody holds the zoom. A request with a larger number than this is
    /// refused even then.
    /// </summary>
    private const int Free = 999;
    private const float WideningRate = 2f;
    private const float DegreesPerSpeedUpgrade = 2f;
    private const float TumbleDegreesPerSpeed = 5f;
    private const float WidestTumble = 30f;

    public required List<Camera> cams;
    public required float playerZoomDefault;
    public required float SprintZoom;
    public required Curve OverrideZoomCurve;

    private float SprintZoomCurrent;
    private float TumbleVelocityZoom;
    private float zoomLerp;
    private float zoomPrev;
    private float zoomNew;
    private float zoomCurrent;
    private Node? OverrideZoomObject;
    private float OverrideZoomTimer;
    private float OverrideZoomSpeedIn;
    private float OverrideZoomSpeedOut;
    private int OverrideZoomPriority = Free;
    private bool OverrideActive;

    public static CameraZoom Instance => Instances.Of<CameraZoom>();

    private static PlayerController PlayerController => PlayerController.instance;

    protected override void OnCreate()
    {
        Instances.Set(this);
        zoomCurrent = zoomNew = zoomPrev = playerZoomDefault;
    }

    protected override void OnFrame()
    {
        // While this returns early, the cameras keep their last values and the override's time
        // stands still.
        if (
            SpectateCamera.instance != null
            || !LevelGenerator.Instance.Generated
            || PlayerController.playerAvatarScript.isDisabled
        )
        {
            return;
        }

        BlendBase();
        var animation = GameplayManager.instance.cameraAnimation;
        SprintZoomCurrent = Ease.Toward(SprintZoomCurrent, SprintWidening() * animation, WideningRate);
        TumbleVelocityZoom = Ease.Toward(TumbleVelocityZoom, TumbleWidening() * animation, WideningRate);
        foreach (var camera in cams)
        {
            camera.FieldOfView = zoomCurrent + SprintZoomCurrent + TumbleVelocityZoom;
        }
    }

    /// <summary>Repeat it every frame. A smaller priority is stronger.</summary>
    public void OverrideZoomSet(float zoom, float time, float speedIn, float speedOut, Node obj, int priority)
    {
        // Equal priorities pass: against a holder at 10, a request at 20 is refused, but 10 and 5
        // take over.
        if (OverrideZoomPriority < priority)
        {
            return;
        }

        // Only a new object restarts the blend from the present zoom. Repeated calls by the holder
        // keep its progress, so a zoom it changes after the blend is complete applies without
        // easing.
        if (obj != OverrideZoomObject)
        {
            (zoomPrev, zoomLerp) = (zoomCurrent, 0f);
        }

        (OverrideZoomObject, OverrideZoomPriority, OverrideActive) = (obj, priority, true);
        (zoomNew, OverrideZoomTimer) = (zoom, time);
        (OverrideZoomSpeedIn, OverrideZoomSpeedOut) = (speedIn, speedOut);
    }

    private void BlendBase()
    {
        var held = Countdown.Run(ref OverrideZoomTimer);
        // Runs once when an override lapses: it frees the priority and starts a blend from the
        // present zoom to the default, which goes at the last override's outward speed.
        if (!held && OverrideActive)
        {
            (OverrideZoomObject, OverrideZoomPriority, OverrideActive) = (null, Free, false);
            (zoomPrev, zoomNew, zoomLerp) = (zoomCurrent, playerZoomDefault, 0f);
        }

        zoomLerp = Calc.Clamp01(zoomLerp + (held ? OverrideZoomSpeedIn : OverrideZoomSpeedOut) * Time.Delta);
        zoomCurrent =
            KelmFunc.MenuLevel() && CameraNoPlayerTarget.instance != null
                ? CameraNoPlayerTarget.instance.cam.FieldOfView
                : Calc.LerpUnclamped(zoomPrev, zoomNew, OverrideZoomCurve.Evaluate(zoomLerp));
    }

    private float SprintWidening()
    {
        if (!PlayerController.CanSlide)
        {
            return 0f;
        }

        // A player without an entry counts as having no upgrades. With a SprintZoom of 10, three
        // upgrades and a SprintSpeedLerp of 0.5, the result is 8 degrees.
        var upgrades = StatsManager.instance.playerUpgradeSpeed.GetValueOrDefault(PlayerController.playerSteamID);
        return (SprintZoom + DegreesPerSpeedUpgrade * upgrades) * Calc.Clamp01(PlayerController.SprintSpeedLerp);
    }

    private float TumbleWidening()
    {
        var avatar = PlayerController.playerAvatarScript;
        // A speed of 4 widens the view by 20 degrees, and from a speed of 6 on it stays at 30.
        return avatar.isTumbling && avatar.tumble != null
            ? MathF.Min(TumbleDegreesPerSpeed * avatar.tumble.physGrabObject.rbVelocity.Length(), WidestTumble)
            : 0f;
    }
}
