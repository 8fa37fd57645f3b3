namespace Vosk.Game;

/// <summary>The first-person look, which the player turns and which enemies and traps can pull toward a point.</summary>
public sealed partial class CameraAim : Script
{
    public const float HighestPitch = -70f;
    public const float LowestPitch = 80f;
    private const float FastestTurn = 10000f;

    /// <summary>The look's share of each unit of mouse travel.</summary>
    public const float MouseSensitivity = 0.05f;

    /// <summary>Degrees per unit of look input.</summary>
    public float AimSpeedMouse = 1f;
    public float aimVertical;
    public float aimHorizontal;
    public float aimSmoothOriginal = 2f;
    public bool overrideAimStop;

    private Quaternion playerAim = Quaternion.Identity;
    private float PlayerAimingTimer;
    private float overrideAimStopTimer;
    private float overrideAimSmooth;
    private float overrideAimSmoothTimer;

    public static CameraAim Instance => Instances.Of<CameraAim>();

    /// <summary>How fast the view catches up with the aim, a share per second, with any override.</summary>
    public float AimSmooth => overrideAimSmoothTimer > 0f ? overrideAimSmooth : aimSmoothOriginal;

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnFrame()
    {
        AimSpeedMouse = Calc.Lerp(0.2f, 4f, GameplayManager.instance.aimSensitivity / 100f);
        if (GameDirector.instance.currentState >= GameDirector.gameState.Main)
        {
            Look();
        }

        if (KelmFunc.MenuLevel() && CameraNoPlayerTarget.instance != null)
        {
            Node.LocalRotation = CameraNoPlayerTarget.instance.Node.Rotation;
        }

        Countdown.Run(ref overrideAimSmoothTimer);
        OverrideAimStopTick();
    }

    /// <summary>Faces a yaw at once.</summary>
    public void CameraAimSpawn(float _rotation)
    {
        aimHorizontal = _rotation;
        Node.LocalRotation = playerAim = Quaternion.Euler(aimVertical, aimHorizontal, 0f);
    }

    /// <summary>Makes the next look input start from a rotation.</summary>
    public void ResetPlayerAim(Quaternion _rotation)
    {
        var angles = _rotation.EulerAngles;
        aimVertical = angles.X > 180f ? angles.X - 360f : angles.X;
        aimHorizontal = angles.Y;
        playerAim = _rotation;
    }

    public void OverrideAimStop() => overrideAimStopTimer = 0.2f;

    public void OverrideAimStopTick() => overrideAimStop = Countdown.Run(ref overrideAimStopTimer);

    public void OverrideAimSmooth(float _smooth, float _time) =>
        (overrideAimSmooth, overrideAimSmoothTimer) = (_smooth, _time);

    private void Look()
    {
        if (!GameDirector.instance.DisableInput && AimTargetTimer <= 0f && !overrideAimStop)
        {
            Turn(ReadInput());
        }

        Countdown.Run(ref PlayerAimingTimer);
        var wanted = PullSoftly(PullHard());

        aimSmoothOriginal = Calc.Lerp(50f, 8f, GameplayManager.instance.cameraSmoothing / 100f);
        Node.LocalRotation = Calc.Lerp(Node.LocalRotation, wanted, AimSmooth * Time.Delta);

        // The player's own aim goes with a target, so that the view stays where it was pulled.
        ResetPlayerAim(wanted);
    }

    private Vector2 ReadInput()
    {
        InputManager.instance.mouseSensitivity = MouseSensitivity;
        var input = new Vector2(KelmFunc.InputMouseX(), KelmFunc.InputMouseY());
        if (AimTargetSoftTimer > 0f)
        {
            return input.Length() > 1f ? input.Normalized : Vector2.Zero;
        }

        return input * AimSpeedMouse;
    }

    private void Turn(Vector2 degrees)
    {
        aimVertical = Calc.Clamp(aimVertical - degrees.Y, HighestPitch, LowestPitch);
        aimHorizontal = (aimHorizontal + degrees.X) % 360f;
        playerAim = Quaternion.Euler(aimVertical, aimHorizontal, 0f);
        if (GameplayManager.instance.cameraSmoothing != 0f)
        {
            playerAim = Calc.RotateTowards(Node.LocalRotation, playerAim, FastestTurn * Time.Delta);
        }

        if (degrees != Vector2.Zero)
        {
            PlayerAimingTimer = 0.1f;
        }
    }
}
