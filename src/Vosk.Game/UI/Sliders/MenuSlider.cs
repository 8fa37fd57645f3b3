/*
 * Keeps a choice as two linked values: settingsValue, a share from 0 to 1, and currentValue, the
 * whole number which that share gives between startValue and endValue. Start loads the stored
 * setting into the share, while SetBar and the two step methods change it and refresh number and
 * text at once. Storing waits for OnFrame, which sees a changed number or the impulse and calls
 * Store. A list of options takes the same path, with its indexes as the range.
 */
namespace Vosk.Game;

/// <summary>Shows a number of a range, or one option of a list, and stores what the player chooses.</summary>
public sealed partial class MenuSlider : Script
{
    private const int LongestOption = 16;

    public string elementName = "Element Name";
    public Label? elementNameText;
    public required Label segmentText;
    public Label? segmentMaskText;
    public int startValue;
    public int endValue = 100;
    public string stringAtStartOfValue = "";
    public string stringAtEndOfValue = "";
    public int buttonSegmentJump = 1;
    public bool wrapAround;
    public bool hasCustomOptions;

    /// <summary>Stores an option's own value rather than its index.</summary>
    public bool hasCustomValues;
    public List<CustomOption> customOptions = [];
    public Action? onChange;

    public int currentValue;

    /// <summary>The value as a share of the bar.</summary>
    public float settingsValue = 1f;

    private MenuSetting? menuSetting;
    private MenuInputPercentSetting? inputPercentSetting;
    private Label? bigSettingText;
    private int prevCurrentValue;
    /// <summary>
    /// Raised by a step so that Store runs even if the number stays the same, as at the end of a
    /// range.
    /// </summary>
    private bool valueChangedImpulse;

    /// <summary>
    /// At least 1, since shares are divided by it and a single option spans nothing.
    /// </summary>
    private int settingSegments => Math.Max(endValue - startValue, 1);
    private float Step => buttonSegmentJump / (float)settingSegments;

    protected override void OnStart() => Start();

    protected override void OnFrame()
    {
        if (currentValue != prevCurrentValue || valueChangedImpulse)
        {
            Store();
        }

        AnimateBars();
        Hover();
    }

    /// <summary>Sets the slider up. Call it again to show a setting that something else has changed.</summary>
    public void Start()
    {
        menuSetting = Get<MenuSetting>();
        inputPercentSetting = Get<MenuInputPercentSetting>();
        bigSettingText = Find<MenuBigSettingText>() is { } big ? big.Get<Label>() : null;
        if (hasCustomOptions)
        {
            SpanOptions();
        }

        if (menuSetting != null)
        {
            menuSetting.FetchValues();
            elementName = menuSetting.settingName;
            var stored = menuSetting.settingValue;
            // An option's index becomes a share of the list: index 2 of 5 options is 2 / 4 = 0.5.
            // A plain setting is stored as a percentage, so 70 becomes 0.7.
            settingsValue = hasCustomOptions ? GetIndexFromCustomValue(stored) / (float)settingSegments : stored / 100f;
        }

        elementNameText?.Text = elementName;
        SetBar(settingsValue);
        if (hasCustomOptions)
        {
            // The option just loaded counts as stored already, so the next frame does not write it
            // back.
            prevCurrentValue = currentValue;
        }

        SetUpBar();
    }

    public void SetBar(float value)
    {
        settingsValue = endValue == startValue ? 0f : Calc.Clamp01(value);
        UpdateSegmentTextAndValue();
    }

    /// <summary>
    /// Without wrapping, a step past the end is clamped by SetBar.
    /// </summary>
    public void OnIncrease() => StepTo(wrapAround && Calc.Approximately(settingsValue, 1f) ? 0f : settingsValue + Step);

    /// <summary>
    /// Anything below half a step counts as the start, which absorbs the rounding left by repeated
    /// subtraction.
    /// </summary>
    public void OnDecrease() => StepTo(wrapAround && settingsValue < Step / 2f ? 1f : settingsValue - Step);

    public void CustomOptionAdd(string text, Action? onOption)
    {
        customOptions.Add(new CustomOption { customOptionText = text, onOption = onOption });
        SpanOptions();
    }

    public string CustomOptionGetCurrentString() => customOptions[currentValue].customOptionText;

    /// <summary>
    /// A value that no option carries falls back to the first option, as FindIndex gives -1 for it.
    /// </summary>
    public int GetIndexFromCustomValue(int value) =>
        Math.Max(customOptions.FindIndex(option => option.customValueInt == value), 0);

    public void UpdateSegmentTextAndValue()
    {
        // With a range from 10 to 30, a share of 0.25 gives 15.
        currentValue = Calc.RoundToInt(startValue + (endValue - startValue) * settingsValue);
        if (!hasCustomOptions)
        {
            segmentText.Write($"{stringAtStartOfValue}{currentValue}{stringAtEndOfValue}");
        }
        else if (currentValue >= 0 && currentValue < customOptions.Count)
        {
            var option = CustomOptionGetCurrentString();
            segmentText.Text = option.Length > LongestOption ? $"{option[..LongestOption]}..." : option;
            bigSettingText?.Text = option;
        }

        segmentMaskText?.Text = segmentText.Text;
    }

    /// <summary>
    /// Runs after each added option, so that the range follows the list. Five options give 0 to 4.
    /// </summary>
    private void SpanOptions()
    {
        startValue = 0;
        endValue = Math.Max(customOptions.Count - 1, 0);
        buttonSegmentJump = 1;
    }

    private void StepTo(float value)
    {
        valueChangedImpulse = true;
        SetBar(value);
    }

    private void Store()
    {
        // Both marks are settled before the callbacks run, so a step made inside one raises the
        // impulse anew and is stored on the next frame.
        valueChangedImpulse = false;
        prevCurrentValue = currentValue;
        // Turns the share back into what is stored: 0.5 is index 2 among 5 options, or 50 percent
        // without options.
        var value = Calc.RoundToInt(settingsValue * (customOptions.Count > 0 ? settingSegments : 100));
        if (menuSetting != null)
        {
            var option = hasCustomOptions && hasCustomValues ? customOptions[currentValue] : null;
            DataDirector.instance.SettingValueSet(menuSetting.setting, option?.customValueInt ?? value);
            option?.onOption?.Invoke();
        }

        if (inputPercentSetting != null)
        {
            InputManager.instance.inputPercentSettings[inputPercentSetting.setting] = value;
        }

        onChange?.Invoke();
    }

    /// <summary>One choice of a slider. It is found again by its value, so one that stores its index needs that value.</summary>
    public sealed class CustomOption
    {
        public required string customOptionText;
        public int customValueInt;
        public Action? onOption;
    }
}
