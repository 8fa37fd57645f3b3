/*
 * Runs the tracker: OnFrame handles grip, display, targets and beeps, and OnStep applies the
 * physical pull. A battery at 0 while switched on diverts the frame to BatteryOut. The master
 * drains the battery, picks targets and applies forces, and remote calls bring targets and
 * messages to the other machines, which show and beep for themselves. While displayOverrideTimer
 * is above zero a message is up, and searching, beeping and pulling wait.
 */
namespace Vosk.Game;

/// <summary>
/// A hand-held finder. Switched on and held, it looks for the nearest undiscovered valuable or idle extraction point,
/// turns in its holder's grip to point there, shows the distance in whole metres and beeps faster as it gets close.
/// The display runs down its battery; let go, it switches off.
/// </summary>
public sealed partial class ItemTracker : Script
{
    private const float HoldDistance = 0.8f;
    private const float HoldLift = -0.2f;
    private const float MessageTime = 2f;
    private const float BatteryOutTime = 2f;
    private const float DisplayDrain = 0.5f;
    private const float DigitHold = 1f;
    private const float Search = 2f;
    private const float NearRange = 15f;
    private const float FarRange = 30f;
    private const float CurveRange = 5f;
    private const float PullForce = 1f;
    private const float TurnForce = 10f;

    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    public required TrackerType trackerType;
    public required Node nozzleTransform;
    public required Renderer meshRenderer;
    public required Light nozzleLight;
    public required Renderer display;
    public required Label displayText;
    public required Light displayLight;
    public required Curve animationCurve;
    public required Color colorBleep;
    public required Color colorBleepOff;
    public required Color colorTargetFound;
    public required Color colorScreenNeutral;
    public required Sound soundBleep;
    public required Sound digitSwap;
    public required Sound soundTargetFound;
    public required Sound soundTargetLost;

    /// <summary>
    /// Can stay set while hasTarget is false, as after an empty search. The pull goes by this
    /// field, the beeps and the distance by hasTarget.
    /// </summary>
    public Node? currentTarget;
    public PhysGrabObject? currentTargetPhysGrabObject;
    public bool hasTarget;
    public Vector3 targetPosition;
    /// <summary>
    /// Seconds a message has left. Above zero it blocks the normal display, and at rest it is below
    /// zero.
    /// </summary>
    public float displayOverrideTimer;

    private float timer;
    private float blipTimer;
    private int prevDigit;
    private float changeDigitTimer;
    private float batteryOutTimer;
    private Body rb = null!;
    private PhysGrabObject physGrabObject = null!;
    private ItemToggle itemToggle = null!;
    private ItemBattery itemBattery = null!;

    public enum TrackerType
    {
        Valuable,
        Extraction,
    }

    private static bool IsMaster => KelmFunc.IsMasterClientOrSingleplayer();

    private bool On => itemToggle.toggleState;

    private bool Showing => display.Node.Active;

    protected override void OnCreate()
    {
        rb = Get<Body>();
        physGrabObject = Get<PhysGrabObject>();
        itemToggle = Get<ItemToggle>();
        itemBattery = Get<ItemBattery>();
        meshRenderer.Material.Emission = Color.Black;
        // The light starts dark, and Beeps brings it up once the tracker is on.
        nozzleLight.Enabled = false;
        nozzleLight.Intensity = 0f;
    }

    protected override void OnFrame()
    {
        Grip();
        // An empty battery matters only while switched on. Switched off, the tracker takes the
        // normal path, which blanks the text and fades the light.
        if (itemBattery.batteryLifeInt != 0 || !On)
        {
            batteryOutTimer = 0f;
            DisplayLogic();
            TargetLogic();
            // Tested after TargetLogic, which zeroes the timer on the master when switched off, so
            // that the fade starts in the same frame.
            if (displayOverrideTimer > 0f)
            {
                return;
            }

            if (!On)
            {
                FadeOut();
                return;
            }

            if (IsMaster)
            {
                Look();
            }

            Beeps();
            return;
        }

        BatteryOut();
    }

    protected override void OnStep()
    {
        if (itemBattery.batteryLife <= 0f)
        {
            return;
        }

        if (!On)
        {
            // TargetLogic clears the target on the master only; this does it on each machine.
            currentTarget = null;
            hasTarget = false;
            return;
        }

        // The nozzle pulls the holder's hand toward the target.
        if (IsMaster && displayOverrideTimer <= 0f && currentTarget != null && physGrabObject.grabbed)
        {
            KelmFunc.PhysLookAtPositionWithForce(rb, Node, targetPosition, TurnForce);
            // Pushing at the nozzle rather than at the centre lets the tip lead.
            rb.AddForceAt(Node.Forward * PullForce, nozzleTransform.Position);
        }
    }

    /// <summary>The whole metres a distance shows as, halves going to the even number.</summary>
    public static int Metres(float distance) => (int)MathF.Round(distance, MidpointRounding.ToEven);

    /// <summary>The seconds between beeps, and the pitch of each, at a distance.</summary>
    public (float Interval, float Pitch) BeepAt(float distance)
    {
        // Distances beyond 5 count as 5, so the curve is read from 0 to 1.
        var c = animationCurve.Evaluate(MathF.Min(distance, CurveRange) / CurveRange);
        // A curve value of 0 gives a beep each 0.2 s at pitch 2, and 1 gives one each 1.5 s at
        // pitch 1. At 0.5 it is 0.85 s and 1.5.
        return (0.2f + 1.3f * Calc.Clamp01(c), 1f + Calc.Clamp01(1f - c));
    }

    public void SetTarget(int photonViewID)
    {
        // Single player needs no call, since the search has already set the same fields.
        if (KelmFunc.IsMultiplayer())
        {
            Network.Call(To.All, SetTargetRPC, photonViewID);
        }
    }

    /// <summary>
    /// Unlike SetTarget this makes the call in single player too, because the sound and the message
    /// live in the remote method.
    /// </summary>
    public void CurrentTargetUpdate(bool found) => Network.Call(To.All, CurrentTargetUpdateRPC, found);

    /// <summary>
    /// Puts up a message for a time in seconds; a new call replaces the text and restarts the time.
    /// DisplayLogic restores the neutral look when it runs out.
    /// </summary>
    public void DisplayColorOverride(string text, Color color, float time)
    {
        displayText.Text = text;
        displayText.FaceColor = color;
        displayOverrideTimer = time;
        displayLight.Color = color;
        display.Material.Color = color.WithAlpha(0.2f);
    }

    private void Grip()
    {
        // The grab distance belongs to the holder's own machine, so it is set before the master
        // check.
        if (physGrabObject.heldByLocalPlayer)
        {
            PhysGrabber.instance.OverrideGrabDistance(HoldDistance);
        }

        if (!IsMaster)
        {
            return;
        }

        if (physGrabObject.grabbed)
        {
            physGrabObject.TurnXYZ(Quaternion.Identity, Quaternion.Identity, Quaternion.Identity);
            physGrabObject.OverrideTorqueStrengthX(2f);
            if (currentTarget != null && On)
            {
                // A weak grip around Y leaves OnStep's turning force less to work against.
                physGrabObject.OverrideTorqueStrengthY(0.1f);
            }

            physGrabObject.OverrideGrabVerticalPosition(HoldLift);
        }
        else if (On)
        {
            // Nobody holds it, so it switches itself off.
            itemToggle.ToggleItem(false, -1);
        }
    }

    private void BatteryOut()
    {
        // DisplayLogic is skipped on this path, so the display must be lit here for the message to
        // be seen.
        if (!Showing)
        {
            display.Node.Active = true;
            batteryOutTimer = 0f;
        }

        // Exactly zero marks the first frame of the notice, so the sound plays once; time is added
        // at the end of the method.
        if (batteryOutTimer == 0f)
        {
            soundTargetLost.Play(display.Node.Position);
        }

        if (batteryOutTimer > BatteryOutTime)
        {
            itemToggle.SwitchOffByRule();
            display.Node.Active = false;
            // Back to zero, so that the next empty battery starts with the sound again.
            batteryOutTimer = 0f;
            return;
        }

        // Renewed each frame, so the message cannot run out before the notice does.
        DisplayColorOverride("X", Red, MessageTime);
        batteryOutTimer += Time.Delta;
    }

    private void FadeOut()
    {
        if (meshRenderer.Material.Emission != Color.Black)
        {
            // Each frame closes a share of the remaining gap, about a third at 0.016 s, and the
            // clamp lets a frame of 0.05 s or more land on black.
            meshRenderer.Material.Emission = Calc.Lerp(
                meshRenderer.Material.Emission,
                Color.Black,
                Calc.Clamp01(20f * Time.Delta)
            );
        }

        if (nozzleLight.Intensity > 0f)
        {
            nozzleLight.Intensity = Calc.Lerp(nozzleLight.Intensity, 0f, Calc.Clamp01(10f * Time.Delta));
        }
        else
        {
            nozzleLight.Enabled = false;
        }
    }

    private void Beeps()
    {
        // Fades the flash of the last beep back to the resting colour, and the light takes the
        // same colour.
        if (meshRenderer.Material.Emission != colorBleepOff)
        {
            meshRenderer.Material.Emission = Calc.Lerp(
                meshRenderer.Material.Emission,
                colorBleepOff,
                Calc.Clamp01(4f * Time.Delta)
            );
            nozzleLight.Color = meshRenderer.Material.Emission;
        }

        if (nozzleLight.Intensity < 1f)
        {
            nozzleLight.Enabled = true;
            // Aims at 2 but stops once it reaches 1, which avoids a slow creep at the end. With
            // 0.02 s frames it goes 0.4, 0.72, 0.98, 1.18.
            nozzleLight.Intensity = Calc.Lerp(nozzleLight.Intensity, 2f, Calc.Clamp01(10f * Time.Delta));
        }

        if (!hasTarget)
        {
            return;
        }

        blipTimer += Time.Delta;
        // Worked out anew each frame, so coming closer shortens the wait already under way.
        var (interval, pitch) = BeepAt(Vector3.Distance(nozzleTransform.Position, targetPosition));
        if (blipTimer > interval)
        {
            blipTimer = 0f;
            soundBleep.Pitch = pitch;
            soundBleep.Play(nozzleTransform.Position);
            // Set to full here; the fade above takes it down from the next frame.
            meshRenderer.Material.Emission = colorBleep;
            nozzleLight.Color = colorBleep;
            nozzleLight.Enabled = true;
        }
    }

    [Remote(From.Master)]
    private void SetTargetRPC(int targetViewID)
    {
        // Nodes differ between machines, so the target travels as a network id. An id that is not
        // found leaves the earlier target as it was.
        var view = Network.Find(targetViewID);
        if (view == null)
        {
            return;
        }

        currentTarget = view.Node;
        currentTargetPhysGrabObject = view.Node.Get<PhysGrabObject>();
        hasTarget = true;
    }

    [Remote(From.Master)]
    private void CurrentTargetUpdateRPC(bool found)
    {
        if (found)
        {
            soundTargetFound.Play(display.Node.Position);
            DisplayColorOverride("FOUND", colorTargetFound, MessageTime);
        }
        else
        {
            soundTargetLost.Play(display.Node.Position);
            DisplayColorOverride("NOT FOUND", Red, MessageTime);
        }

        // Cleared on each machine, so none goes on showing a distance to a finished target. The
        // two-second message also delays the master's next search.
        currentTarget = null;
        currentTargetPhysGrabObject = null;
        hasTarget = false;
    }
}
