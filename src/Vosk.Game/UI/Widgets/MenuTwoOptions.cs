/*
 * Holds a choice between two sides and slides two plates to the chosen one. StartFetch reads the
 * current value and then calls OnOption1 or OnOption2, the same methods that make a choice. Each
 * sets the plates' target and passes 1 or 0 to Store, which writes the setting, invokes the
 * callback or does both. OnFrame eases the plates toward the target.
 */
namespace Vosk.Game;

/// <summary>An ON and OFF switch, whose plate slides under the chosen side.</summary>
public sealed class MenuTwoOptions : Script
{
    private const float SlideRate = 20f;
    /// <summary>
    /// The divisor that turns a target size into a scale: a width of 73 becomes 7.3.
    /// </summary>
    private const float PlateSize = 10f;

    public string option1Text = "ON";
    public string option2Text = "OFF";
    public Label? option1TextMesh;
    public Label? option2TextMesh;
    public CanvasRect? optionsBox;
    public CanvasRect? optionsBoxBehind;
    public DataDirector.Setting setting;
    public bool customEvents = true;

    /// <summary>With custom events, takes the value from <see cref="fetchSetting"/> rather than from the setting.</summary>
    public bool customFetch = true;

    /// <summary>With custom events, writes the setting as well.</summary>
    public bool settingSet;
    public Action? onOption1;
    public Action? onOption2;
    /// <summary>
    /// Has to leave its answer in startSettingFetch, which StartFetch reads right after the call.
    /// MenuKeybindToggle.FetchSetting does so.
    /// </summary>
    public Action? fetchSetting;
    public bool startSettingFetch = true;

    private Vector3 targetPosition;
    private Vector3 targetScale;
    /// <summary>
    /// False until the first fetch has ended, so that placing the plates for the loaded value is
    /// not stored as a choice.
    /// </summary>
    private bool fetchComplete;

    protected override void OnEnable() => StartFetch();

    protected override void OnStart()
    {
        option1TextMesh?.Text = option1Text;
        option2TextMesh?.Text = option2Text;
        StartFetch();
    }

    protected override void OnFrame()
    {
        Slide(optionsBox, targetScale);
        // The plate behind is 4 wider and 2 higher, and so shows as a rim around the front one.
        Slide(optionsBoxBehind, targetScale + new Vector3(4f, 2f, 0f));
    }

    public void StartFetch()
    {
        if (customEvents && customFetch)
        {
            fetchSetting?.Invoke();
        }
        else
        {
            // Only a stored 1 counts as on; any other number selects the second side.
            startSettingFetch = DataDirector.instance.SettingValueFetch(setting) == 1;
        }

        if (startSettingFetch)
        {
            OnOption1();
        }
        else
        {
            OnOption2();
        }

        fetchComplete = true;
    }

    public void OnOption1()
    {
        // The two sides have fixed places in the widget's own space, about 75 units apart.
        SetTarget(new Vector3(37.8f, 12.3f, 0f), new Vector3(73f, 22f, 1f));
        Store(1, onOption1);
    }

    public void OnOption2()
    {
        SetTarget(new Vector3(112.644f, 12.3f, 0f), new Vector3(74f, 22f, 1f));
        Store(0, onOption2);
    }

    public void SetTarget(Vector3 pos, Vector3 scale)
    {
        targetPosition = pos;
        targetScale = scale;
    }

    private void Store(int value, Action? chosen)
    {
        if (!fetchComplete)
        {
            return;
        }

        // Without custom events the setting is the only target. With them it is written just when
        // settingSet asks for it, and before the callback, which can then read the new value.
        if (!customEvents || settingSet)
        {
            DataDirector.instance.SettingValueSet(setting, value);
        }

        if (customEvents)
        {
            chosen?.Invoke();
        }
    }

    private void Slide(CanvasRect? plate, Vector3 size)
    {
        if (plate != null)
        {
            plate.Node.LocalPosition = Ease.Toward(plate.Node.LocalPosition, targetPosition, SlideRate);
            plate.Node.LocalScale = Ease.Toward(plate.Node.LocalScale, size / PlateSize, SlideRate);
        }
    }
}
