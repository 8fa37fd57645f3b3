namespace Vosk.Workbench;

// With ByTouch set, the pilot walks with the on-screen stick and looks with a finger on the look area, as a player
// of the touch controls does. Buttons are pressed with Press and Hold.
public sealed partial class Pilot
{
    private const int StickFinger = 0;
    private const int LookFinger = 1;
    private const int ButtonFinger = 2;
    private const int PinchFinger = 3;
    private const float StickReach = 40f;
    private const float StrokeSpeed = 24f;
    private const float StrokeReach = 150f;

    private static readonly Vector2 LookStart = new(60f, 60f);

    private Vector2 lookFinger;
    private bool looking;
    private bool steering;

    /// <summary>Plays with the on-screen controls instead of the keyboard and the mouse.</summary>
    public bool ByTouch { get; set; }

    /// <summary>Taps an on-screen button.</summary>
    public void Press(string control) => Hold(control, stage.FrameSeconds * 3f);

    public void Hold(string control, float seconds)
    {
        // Some buttons only come up once there is something to use.
        Until(() => Control(control).Node.IsLive, $"the {control} button to show", 2f);
        stage.Touch(Control(control), finger: ButtonFinger);
        stage.Run(seconds, EachFrame);
        stage.Hands.Lift(ButtonFinger);
        stage.Step(2);
    }

    /// <summary>Spreads or closes two fingers on the look area, for a time.</summary>
    public void Pinch(float pixelsPerFrame, float seconds)
    {
        var area = Control("Look Area");
        var spread = 60f;
        stage.Run(seconds, () =>
        {
            spread = Math.Clamp(spread + pixelsPerFrame, 20f, 300f);
            stage.Touch(area, new Vector2(spread, 60f), LookFinger);
            stage.Touch(area, new Vector2(-spread, 60f), PinchFinger);
        });
        stage.Hands.Lift(LookFinger);
        stage.Hands.Lift(PinchFinger);
        looking = false;
        stage.Step(2);
    }

    /// <summary>Drags the stick of a control by an offset, for a time, and lets go.</summary>
    public void Drag(string control, Vector2 offset, float seconds, Action? eachFrame = null)
    {
        stage.Touch(Control(control), offset, ButtonFinger);
        stage.Run(seconds, eachFrame + EachFrame);
        stage.Hands.Lift(ButtonFinger);
        stage.Step(2);
    }

    /// <summary>Drags the view down with a finger on the look area until it rests on something to grab.</summary>
    public void LookDownToGrab(string what)
    {
        var finger = new Vector2(100f, 80f);
        stage.WaitUntil(
            () => Aim.instance.currentState == Aim.State.Grabbable,
            $"a drag to look down at {what}",
            eachFrame: () =>
            {
                finger.Y -= 1f;
                stage.Touch(Control("Look Area"), finger, LookFinger);
            }
        );
        stage.Hands.Lift(LookFinger);
        looking = false;
        stage.Step(2);
    }

    public static TouchControl Control(string name) =>
        UIManager.Instance.PlayerControls.FindChild(name).Get<TouchControl>();

    private void TouchTurn(Vector2 pixels)
    {
        var area = Control("Look Area");
        if (!looking)
        {
            lookFinger = LookStart;
            looking = true;
        }

        // The area turns the view by a share of the finger's travel, and a thumb only sweeps so fast.
        var travel = pixels / (area is TouchLookArea { Sensitivity: > 0f and var sensitivity } ? sensitivity : 1f);
        lookFinger += travel.ClampLength(StrokeSpeed);
        if (lookFinger.Length() > StrokeReach)
        {
            stage.Hands.Lift(LookFinger);
            looking = false;
            return;
        }

        stage.Touch(area, lookFinger, LookFinger);
    }

    private void TouchSteer(Vector3 direction)
    {
        var flat = new Vector2(direction.X, direction.Z);
        if (flat.Length() < 0.1f)
        {
            if (steering)
            {
                stage.Hands.Lift(StickFinger);
                steering = false;
            }

            return;
        }

        steering = true;
        stage.Touch(Control(TouchControls.Joystick), flat.Normalized * StickReach, StickFinger);
    }
}
