/*
 * Adds rows to a scroller from the top down, each one RowHeight below the last, with depth as the
 * only state. The public methods make sliders, switches and key bindings out of the private
 * Slider, Switch and Key, which all start from Row. They then attach the script that ties the
 * control to a Setting or an InputKey. Rows can't be moved or removed through this class, so
 * callers add them in the order in which they should appear.
 */
using Setting = Vosk.Game.DataDirector.Setting;

namespace Vosk.Content;

/// <summary>Stacks the rows of a settings page: a name on the left, a control on the right.</summary>
internal sealed class SettingRows(Node scroller)
{
    private const float Width = 430f;
    private const float RowHeight = 28f;
    /// <summary>
    /// The control runs from 246 to 396.4. A slider's arrows reach 25 further on each side, from
    /// 221 to 421.4, so names must end before 221 and the row's 430 is nearly used up.
    /// </summary>
    private const float ControlLeft = 246f;

    // The size for which a switch's plate finds its two places.
    private const float ControlWidth = 150.4f;
    private const float SwitchHeight = 24.6f;

    /// <summary>
    /// How far below the scroller's origin the next row starts. It begins at 0 for each instance,
    /// so two instances on one scroller would lay their rows over each other.
    /// </summary>
    private float depth;

    /// <summary>
    /// A heading takes up a full row, so it pushes the next control down by 28 like any other.
    /// </summary>
    public void Section(string name)
    {
        var row = Row($"Section - {name}");
        row.Heading(name, 10f, MenuLook.Accent).At(Anchor.BottomLeft, 10f, 6f).LetterSpacing = 0.2f;
        row.Panel(MenuLook.Rule).At(Anchor.BottomLeft, 10f, 3f).Sized(Width - 20f, 0.75f);
    }

    /// <summary>A slider from 0 to 100.</summary>
    public MenuSlider Percent(Setting setting) => Edits(Percent(""), setting);

    /// <summary>
    /// Ties the slider to no Setting; the caller must add a script that reads and stores the value.
    /// </summary>
    public MenuSlider Percent(string name)
    {
        var slider = Slider(name, hasBar: true);
        slider.stringAtEndOfValue = "%";
        return slider;
    }

    /// <summary>A slider that stores the index of its option.</summary>
    public MenuSlider Steps(Setting setting, params string[] options) =>
        Options(setting, hasBar: true, [.. options.Select((text, index) => (text, index))]);

    /// <summary>A slider that stores its option's own value. Without a bar, a click steps through the options.</summary>
    public MenuSlider Options(Setting setting, bool hasBar, params (string Text, int Value)[] options)
    {
        // The row is made with an empty name, then Edits renames its node after the setting and
        // adds the MenuSetting that identifies it.
        var slider = Edits(Slider("", hasBar), setting);
        // Both flags are needed: one for the options' texts, the other so that an option's value
        // is used instead of its position. Steps passes the index as the value, so there the two
        // are equal.
        slider.hasCustomOptions = slider.hasCustomValues = true;
        slider.customOptions =
        [
            .. options.Select(option => new MenuSlider.CustomOption
            {
                customOptionText = option.Text,
                customValueInt = option.Value,
            }),
        ];
        return slider;
    }

    /// <summary>
    /// Both sides run the same method of the relay, so that method has to find out for itself which
    /// value was chosen.
    /// </summary>
    public void Switch<TRelay>(Setting setting, Func<TRelay, Action> apply)
        where TRelay : Script, new()
    {
        // The name is looked up while the page is being built, so DataDirector.instance must exist
        // by then. The "!" only quiets the compiler and checks nothing.
        var options = Switch(DataDirector.instance.SettingNameGet(setting)!, "ON", "OFF");
        (options.setting, options.settingSet, options.customFetch) = (setting, true, false);
        options.onOption1 = options.onOption2 = apply(options.Node.Add(new TRelay()));
    }

    /// <summary>Chooses whether a key toggles or must be held.</summary>
    public void Toggle(string name, InputKey key)
    {
        // Unlike a switch for a Setting, each side has its own handler, and the current state is
        // fetched through the toggle script.
        var options = Switch(name, "TOGGLE", "HOLD");
        var toggle = options.Node.Add(new MenuKeybindToggle { inputKey = key });
        (options.onOption1, options.onOption2) = (toggle.ToggleRebind1, toggle.ToggleRebind2);
        options.fetchSetting = toggle.FetchSetting;
    }

    public void Key(string name, InputKey key) => Key(name, new MenuKeybind { inputKey = key });

    public void Key(string name, MovementDirection direction) =>
        Key(name, new MenuKeybind { keyType = MenuKeybind.KeyType.MovementKey, movementDirection = direction });

    private static MenuSlider Edits(MenuSlider slider, Setting setting)
    {
        slider.Node.Name = $"Slider - {setting}";
        slider.Node.Add(new MenuSetting { setting = setting });
        return slider;
    }

    private static Label Name(Node row, string name) =>
        row.Label(name, 13f, MenuLook.Text, bold: true).At(Anchor.Left, 10f);

    /// <summary>
    /// Places the row, then moves depth on: the first three rows lie at 0, -28 and -56.
    /// </summary>
    private Node Row(string name)
    {
        var row = scroller.Area(name).At(Anchor.TopLeft, y: -depth).Sized(Width, RowHeight).Node;
        depth += RowHeight;
        return row;
    }

    /// <summary>
    /// Hands hasBar on, and with it the arrows' behaviour: they repeat while held only if there is
    /// a bar.
    /// </summary>
    private MenuSlider Slider(string name, bool hasBar)
    {
        var row = Row($"Slider - {name}");
        var slider = row.Slider(new(ControlLeft, 0f), ControlWidth, 16f, hasBar).WithArrows();
        (slider.elementName, slider.elementNameText) = (name, Name(row, name));
        return slider;
    }

    private MenuTwoOptions Switch(string name, string first, string second)
    {
        var row = Row($"Bool Setting - {name}");
        Name(row, name);
        // The frame is squeezed to 0.8 of its height from its lower left corner, so it is drawn
        // 19.68 high. Starting 0.4 of the height, 9.84, below the row's middle centres it. Change
        // the scale and this factor together.
        var frame = row.Area("Switch")
            .At(Anchor.Left, ControlLeft, -SwitchHeight * 0.4f, Anchor.BottomLeft)
            .Sized(ControlWidth, SwitchHeight)
            .Node;
        frame.LocalScale = new(1f, 0.8f, 1f);
        frame.Panel(MenuLook.Well, round: 2f);
        // The accent plate is made before the fill plate and so lies behind it. Their size of 10
        // by 10 is only a start, as MenuTwoOptions is given both to place.
        var options = row.Add(
            new MenuTwoOptions
            {
                option1Text = first,
                option2Text = second,
                optionsBoxBehind = frame.Panel(MenuLook.Accent).Sized(10f, 10f).Rect,
                optionsBox = frame.Panel(MenuLook.Fill).Sized(10f, 10f).Rect,
            }
        );
        // Set after the object exists, because the sides call its methods. Each side is 75.2 wide,
        // so the second starts at 321.2.
        options.option1TextMesh = Side(first, options.OnOption1, ControlLeft);
        options.option2TextMesh = Side(second, options.OnOption2, ControlLeft + ControlWidth / 2f);
        return options;

        // Makes one pressable half and returns the label inside it, not the button, since the
        // label is what MenuTwoOptions keeps.
        Label Side(string text, Action choose, float x) =>
            row.Pad(text, choose, ControlWidth / 2f, 22f).At(Anchor.Left, x).Find<Label>();
    }

    private void Key(string name, MenuKeybind keybind)
    {
        var row = Row($"Key - {name}");
        Name(row, name);
        // The outer plate shows as an edge 1 unit wide around the inner one. The button over them
        // has no text yet and is hovered over the whole 150.4 by 22.
        var behind = row.Panel(MenuLook.Rule, round: 3f).At(Anchor.Left, ControlLeft).Sized(ControlWidth, 22f);
        var plate = behind.Node.Panel(MenuLook.Well, round: 2f).Fill(1f);
        var button = behind.Node.Pad("", keybind.OnClick, ControlWidth, 22f);
        row.Add(
            new MenuBigButton
            {
                menuButton = button,
                mainButtonBG = plate,
                behindButtonBG = behind,
            }
        );
        row.Add(new MenuSettingElement());
        // The button already holds this object's OnClick, so the very instance that was passed in
        // must be the one added to the row.
        row.Add(keybind);
    }
}
