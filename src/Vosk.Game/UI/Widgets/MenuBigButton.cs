/*
 * Colours its two plates anew each frame from the button's click, its own state and the hover.
 * MenuKeybind sets the state to Edit while it waits for a key and back to Main afterwards.
 */
namespace Vosk.Game;

/// <summary>A button on two plates, which shows a key binding or waits for a new one.</summary>
public sealed class MenuBigButton : Script
{
    private static readonly Color Rust = new(0.7f, 0.2f, 0f);
    private static readonly Color DarkRust = new(0.5f, 0.1f, 0f);
    private static readonly Color Orange = new(1f, 0.5f, 0f);

    public required MenuButton menuButton;
    public required Picture mainButtonBG;
    public required Picture behindButtonBG;
    public string buttonName = "NewButton";
    public State state;

    private Color mainButtonMainColor;
    private Color behindButtonMainColor;

    public enum State
    {
        Main,
        Edit,
    }

    protected override void OnStart()
    {
        // The built colours are read before any frame overwrites them, and serve as the resting
        // look.
        mainButtonMainColor = mainButtonBG.Color;
        behindButtonMainColor = behindButtonBG.Color;
    }

    /// <summary>
    /// The order of the cases matters: a click shows over Edit, and Edit over a plain hover. In
    /// Edit the prompt replaces the label every frame.
    /// </summary>
    protected override void OnFrame()
    {
        if (state == State.Edit)
        {
            menuButton.buttonText.Text = "[press new button]";
        }

        (mainButtonBG.Color, behindButtonBG.Color) = state switch
        {
            _ when menuButton.clicked => (Orange, Color.White),
            State.Edit => (DarkRust, menuButton.hovering ? Orange : Rust),
            _ when menuButton.hovering => (Rust, AssetManager.instance.colorYellow),
            _ => (mainButtonMainColor, behindButtonMainColor),
        };
    }
}
