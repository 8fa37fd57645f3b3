/*
 * Decides in UpdateGauge, called every frame on every peer, whether the floating gauge shows, then
 * turns it to the camera and runs the blinks. It only reads the charge; bars and flags are set
 * elsewhere in the class, and showBattery follows showTimer in OnStep.
 */
namespace Vosk.Game;

public sealed partial class ItemBattery
{
    private const float ScalePerMetre = 0.8f;
    private const float LargestScale = 3f;
    private const float ChargingBlinkTime = 0.5f;
    private const float EmptyBlinkSpeed = 5f;

    /// <summary>The gauge that floats over the item. Its first renderer shows the atlas.</summary>
    public required Node batteryTransform;
    public float upOffset = 0.5f;
    public Color batteryColor = Color.White;

    private Renderer itemBatteryMaterial = null!;
    private float showTimer;
    private bool showBattery;
    private float chargingBlinkTimer;
    private bool chargingBlink;
    private float batteryOutBlinkTimer;
    private bool lowBatteryBeep;

    public void OverrideBatteryShow(float time) => showTimer = time;

    private void UpdateGauge()
    {
        // Renewed each frame, so in the lobby the gauge stays up until all six bars are there.
        if (KelmFunc.RunIsLobby() && batteryLifeInt < BatteryGauge.FullBars)
        {
            showTimer = RequestHold;
        }

        var shown = showBattery || batteryActive || isCharging;
        if (batteryTransform.Active != shown)
        {
            batteryTransform.Active = shown;
            // Puts the plain frame back, since a blink may have left another one showing.
            DrawFrame(batteryLifeInt);
        }

        if (shown)
        {
            FaceCamera();
        }

        if (isCharging)
        {
            BlinkCharging();
        }

        if (batteryActive && batteryLifeInt <= 1)
        {
            BlinkLow();
        }
    }

    private void FaceCamera()
    {
        var position = Node.Position + Vector3.Up * upOffset;
        var away = position - Camera.Main.Node.Position;
        batteryTransform.SetPose(position, Quaternion.Look(away));
        // Growing with distance offsets perspective up to the cap: 2 metres give 1.6, and from
        // 3.75 metres on it stays 3.
        batteryTransform.LocalScale = new Vector3(MathF.Min(away.Length() * ScalePerMetre, LargestScale));
    }

    private void BlinkCharging()
    {
        chargingBlinkTimer += Time.Delta;
        if (chargingBlinkTimer > ChargingBlinkTime)
        {
            (chargingBlinkTimer, chargingBlink) = (0f, !chargingBlink);
            // Three bars alternate with four. With six, DrawFrame ignores the seventh and the full
            // picture stays.
            DrawFrame(batteryLifeInt + (chargingBlink ? 1 : 0));
        }
    }

    private void BlinkLow()
    {
        var empty = batteryLifeInt == 0;
        batteryOutBlinkTimer += Time.Delta * (empty ? EmptyBlinkSpeed : 1f);
        var secondHalf = batteryOutBlinkTimer >= 1f;
        // Acts only when the half changes, so the beep sounds once a cycle. One bar swaps frames 1
        // and 2 over two seconds; an empty battery swaps 1 and 0 in 0.4.
        if (lowBatteryBeep != secondHalf)
        {
            lowBatteryBeep = secondHalf;
            itemBatteryMaterial.Material.Offset = BatteryGauge.WorldOffset(secondHalf ? (empty ? 0 : 2) : 1);
            if (secondHalf && empty)
            {
                AssetManager.instance.batteryLowBeep.Play(Node.Position);
            }
        }

        if (batteryOutBlinkTimer >= 2f)
        {
            batteryOutBlinkTimer = 0f;
        }
    }

    private void DrawFrame(int bars)
    {
        if (bars is >= 0 and <= BatteryGauge.FullBars)
        {
            itemBatteryMaterial.Material.Offset = BatteryGauge.WorldOffset(bars);
            itemBatteryMaterial.Material.Color = bars <= 1 && !isCharging ? Color.Red : batteryColor;
        }
    }
}
