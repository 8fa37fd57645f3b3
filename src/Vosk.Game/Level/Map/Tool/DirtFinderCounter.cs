/*
 * Shows how many players are alive, moving the shown number one step at a time toward the real
 * count. OnEnable decides whether the upgrade opens the hatch; if not, OnFrame does nothing.
 * Otherwise StepToward runs whenever UpdateTimer is out, plays a tick, changes PlayerAmount by one
 * and sets the next wait, and UpdateNumbers restarts the bounce of the label. PlayerAmount
 * outlasts a switch-off, so changes in the meantime are ticked through at the next showing.
 */
namespace Vosk.Game;

/// <summary>The map tool's count of the living, behind a hatch that an upgrade opens. It ticks toward the truth.</summary>
public sealed class DirtFinderCounter : Script
{
    private const float FirstStepWait = 0.8f;

    public required MapToolController Controller;
    public required Label NumberText;
    public required Node HatchObject;
    public required Node HatchLightObject;
    public required float UpdateTime;
    public required float UpdateTimeMin;
    public required float UpdateTimeDecrease;
    public required Curve NumberCurve;
    public required float NumberCurveAmount;
    public required float NumberCurveSpeed;
    public required Sound SoundDown;
    public required Sound SoundUp;
    public float PitchIncrease = 0.1f;
    public float PitchMax = 3f;

    private bool active;
    private int PlayerAmount;
    private int PitchUpdated;
    private float UpdateTimer;
    private float UpdateTimerDecrease;
    private float NumberCurveLerp = 1f;

    protected override void OnEnable()
    {
        active = Controller.PlayerAvatar.upgradeMapPlayerCount >= 1;
        HatchObject.Active = !active;
        HatchLightObject.Active = active;
    }

    protected override void OnStart()
    {
        // Starts from everyone in the list, disabled or not, so the first ticks count down to the
        // living.
        PlayerAmount = GameDirector.instance.PlayerList.Count;
        UpdateNumbers();
        if (!Controller.View.IsMine)
        {
            SoundDown.SpatialBlend = 1f;
            SoundUp.SpatialBlend = 1f;
        }
    }

    protected override void OnFrame()
    {
        if (!active)
        {
            return;
        }

        if (!Countdown.Run(ref UpdateTimer))
        {
            StepToward(CountLiving());
        }

        NumberCurveLerp = Calc.Clamp01(NumberCurveLerp + Time.Delta * NumberCurveSpeed);
        var number = NumberText.Node;
        number.LocalPosition = number.LocalPosition.WithY(NumberCurve.Evaluate(NumberCurveLerp) * NumberCurveAmount);
    }

    protected override void OnDisable()
    {
        // Gives the next showing a pause before its first tick.
        UpdateTimer = FirstStepWait;
        PitchUpdated = 0;
    }

    public void UpdateNumbers()
    {
        var before = NumberText.Text;
        NumberText.Write($"{PlayerAmount}");
        if (NumberText.Text != before)
        {
            NumberCurveLerp = 0f;
        }
    }

    private static int CountLiving()
    {
        var living = 0;
        foreach (var player in GameDirector.instance.PlayerList)
        {
            living += player.isDisabled ? 0 : 1;
        }

        return living;
    }

    private void StepToward(int living)
    {
        if (living == PlayerAmount)
        {
            // The next run of ticks starts at the slow pace again.
            UpdateTimerDecrease = 0f;
            return;
        }

        var tick = living < PlayerAmount ? SoundDown : SoundUp;
        // With the default values the first tick plays at pitch 1, the second at 1.1, and the 21st
        // reaches the limit of 3.
        tick.Pitch = Calc.Clamp(1f + PitchIncrease * PitchUpdated++, 1f, PitchMax);
        tick.Play(Node.Position);

        PlayerAmount += Math.Sign(living - PlayerAmount);
        UpdateNumbers();
        // The speed-up grows after use, so the first gap is the full UpdateTime and later ones
        // shrink down to UpdateTimeMin.
        UpdateTimer = Calc.Clamp(UpdateTime - UpdateTimerDecrease, UpdateTimeMin, UpdateTime);
        UpdateTimerDecrease += UpdateTimeDecrease;
    }
}
