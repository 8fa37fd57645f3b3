namespace Vosk.Game;

/// <summary>Makes the button beside it ask a question instead of raising its click.</summary>
public sealed class MenuButtonPopUp : Script
{
    public string headerText = "Oh really?";
    public Color headerColor = new(1f, 0.55f, 0f);
    public string bodyText = "Is that really so?";
    public string option1Text = "Yes!";
    public string option2Text = "No";
    public Action? option1Event;
    public Action? option2Event;
}
