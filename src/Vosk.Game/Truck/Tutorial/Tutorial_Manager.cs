namespace Vosk.Game;

/// <summary>Hands out the touch buttons one by one, and highlights the one that is being taught.</summary>
public sealed class Tutorial_Manager : Script
{
    public required List<UIButtons> UiButtons;

    public static Tutorial_Manager Instance => Instances.Of<Tutorial_Manager>();

    protected override void OnCreate() => Instances.Claim(this);

    public void TutorialStarted()
    {
        UiButtons.ForEach(entry => Show(entry, button: false, highlight: false));
        EnableButton("Joystick", true);
    }

    /// <summary>Shows a button for good, with or without its highlight.</summary>
    public void EnableButton(string buttonName, bool isActive)
    {
        if (UiButtons.Find(entry => entry.ButtonName == buttonName) is { } found)
        {
            Show(found, button: true, highlight: isActive);
        }
        else
        {
            Log.Warning($"Button '{buttonName}' not found in the list.");
        }
    }

    private static void Show(UIButtons entry, bool button, bool highlight)
    {
        if (entry.Button != null)
        {
            entry.Button.Active = button;
        }

        if (entry.ButtonHighlighter != null)
        {
            entry.ButtonHighlighter.Active = highlight;
        }
    }
}
