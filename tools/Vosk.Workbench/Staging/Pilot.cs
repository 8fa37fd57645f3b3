namespace Vosk.Workbench;

/// <summary>Plays the peer in focus with its keyboard and mouse alone. Each verb steps the stage until it is done.</summary>
public sealed partial class Pilot(Stage stage)
{
    private const float AimedDegrees = 0.5f;

    // A thumb on the glass is less exact than a mouse.
    private const float ThumbAimedDegrees = 2.5f;

    /// <summary>The fastest that it turns the view, in degrees a second.</summary>
    public float TurnSpeed { get; set; } = 360f;

    /// <summary>The same while it holds something, which a fast turn would fling about.</summary>
    public float CarryingTurnSpeed { get; set; } = 70f;

    /// <summary>Called before every frame that the pilot steps.</summary>
    public Action? EachFrame { get; set; }

    private int healthBefore;

    public PlayerAvatar Avatar => PlayerAvatar.instance;

    public PlayerController Controller => PlayerController.instance;

    public Vector3 Feet => Controller.Node.Position;

    public Vector3 Eye => Camera.Main.Node.Position;

    public void LookAt(Vector3 point) => LookAt(() => point);

    /// <summary>Turns until the middle of the view is on a point, which may move.</summary>
    public void LookAt(Func<Vector3> point)
    {
        // The camera sways, and comes to rest a little after the aim.
        var within = ByTouch ? ThumbAimedDegrees : AimedDegrees;
        bool IsAimed() =>
            Miss(point()).Length() < within && Vector3.Angle(CameraAim.Instance.Node.Forward, Wanted()) < within;

        // A view slowed down by what is held may take several seconds more to come round.
        var patience = 5f + 5f / MathF.Max(CameraAim.Instance.AimSmooth, 0.1f);
        Until(IsAimed, "the view to turn to the point", patience, () => TurnToward(point()));
    }

    /// <summary>Moves the mouse one frame's worth toward a point, without stepping.</summary>
    public void TurnToward(Vector3 point)
    {
        if (IsTakingBearing)
        {
            return;
        }

        var degreesPerPixel = InputManager.instance.mouseSensitivity * CameraAim.Instance.AimSpeedMouse;
        var speed = Beam.grabbed ? CarryingTurnSpeed : TurnSpeed;
        var pixels = Miss(point).ClampLength(speed * stage.FrameSeconds) / degreesPerPixel;
        if (ByTouch)
        {
            TouchTurn(new Vector2(pixels.X, pixels.Y));
            return;
        }

        stage.Hands.MoveMouse(pixels);
    }

    private static Vector3 Wanted() =>
        Quaternion.Euler(CameraAim.Instance.aimVertical, CameraAim.Instance.aimHorizontal, 0f) * Vector3.Forward;

    /// <summary>The degrees to turn right and up, as far as the neck goes.</summary>
    private Vector2 Miss(Vector3 point)
    {
        var aim = CameraAim.Instance;
        var angles = Quaternion.Look(point - Eye).EulerAngles;
        var pitch = Calc.Clamp(Calc.DeltaAngle(0f, angles.X), CameraAim.HighestPitch, CameraAim.LowestPitch);
        return new(Calc.DeltaAngle(aim.aimHorizontal, angles.Y), aim.aimVertical - pitch);
    }

    private bool Try(Func<bool> done, float seconds, Action? act = null)
    {
        var ended = stage.RunUntil(done, seconds, act + EachFrame + LetGoOfWhatHurts + WatchHold + KeepStanding);

        // A wait that ends as soon as the beam holds nothing ends in the very frame that it lost its hold: the cause
        // is named all the same, or a load knocked out of the beam by a tumble would be told as let go.
        WatchHold();
        return ended;
    }

    /// <summary>For the log: why the last reach for a thing failed, why the beam lost it or why its haul stopped short.</summary>
    public string? Mishap { get; private set; }

    private bool wasHolding;

    private PhysGrabObject? lastHeld;

    /// <summary>Names the cause when the beam drops a thing that the player still means to hold.</summary>
    private void WatchHold()
    {
        if (wasHolding && !Beam.grabbed && lastHeld is not null && (lastHeld == null || lastHeld.dead))
        {
            // A fragile thing knocked once too often on the way breaks up in the beam.
            Mishap = "it broke";
        }
        else if (wasHolding && !Beam.grabbed && KelmFunc.InputHold(InputKey.Grab))
        {
            Mishap = Avatar.isTumbling ? "the player tumbled" : "the beam lost its hold";
        }

        (wasHolding, lastHeld) = (Beam.grabbed, Beam.grabbed ? Beam.grabbedPhysGrabObject : null);
    }

    /// <summary>A held thing whose blade or flame has just hurt the player is dropped, as anybody would.</summary>
    private void LetGoOfWhatHurts()
    {
        var health = Avatar.playerHealth.health;
        var hurt = health < healthBefore;
        healthBefore = health;
        if (
            hurt
            && Beam.grabbed
            && Beam.grabbedPhysGrabObject is { } thing
            && thing.Node.FindAll<HurtCollider>().Exists(blade => blade.playerDamage > 0)
        )
        {
            stage.Hands.Release(KeyCode.MouseLeft);
            Mishap = $"it hurt the player, down to {health} health";
        }
    }

    private void Until(Func<bool> done, string what, float seconds, Action? act = null)
    {
        // The failure's words name what was seen then, so they are only put together for a failure.
        var held = Try(done, seconds, act);
        stage.Expect(held, held ? what : $"{what}, within {seconds} s (the player is at {Feet:0.00}{Holding()})");
    }

    private string Holding() =>
        Beam.grabbed && Beam.grabbedPhysGrabObject is { } thing ? $", holding {thing.Node.Name}" : "";
}
