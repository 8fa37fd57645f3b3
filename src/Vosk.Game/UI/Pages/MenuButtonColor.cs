/*
 * Turns a press on its MenuButton into a colour for the local player. MenuPageColor spawns one for
 * each colour and calls Offer on it; a press then moves the page's marker here and sets the
 * player's colour.
 */
namespace Vosk.Game;

/// <summary>Gives the local player its colour when the button beside it is pressed.</summary>
public sealed class MenuButtonColor : Script
{
    /// <summary>Shows the colour that the button gives its label.</summary>
    public required Picture swatch;
    public int colorID;
    public Color color = Color.White;

    private MenuButton menuButton = null!;
    private bool buttonClicked;

    protected override void OnCreate() => menuButton = Get<MenuButton>();

    protected override void OnStart() => StartRoutine(MarkIfWorn());

    protected override void OnFrame()
    {
        // Acts only in the frame where clicked turns true, however long it stays so.
        if (menuButton.clicked && !buttonClicked)
        {
            Mark();
            PlayerAvatar.instance.PlayerAvatarSetColor(colorID);
        }

        buttonClicked = menuButton.clicked;
        swatch.Color = menuButton.buttonText.Color;
    }

    public void Offer(int id, Color offered)
    {
        colorID = id;
        color = offered;
        menuButton.colorNormal = color + new Color(0f, 0f, 0f, 0.5f);
        menuButton.colorHover = color;
        menuButton.colorClick = color + new Color(0.95f, 0.95f, 0.95f, 0.95f);
    }

    private void Mark() => FindAbove<MenuPageColor>().SetColor(colorID, menuButton.rectTransform);

    private IEnumerator<Wait> MarkIfWorn()
    {
        var parentPage = FindAbove<MenuPage>();
        // The marker takes the button's position at the moment of marking, so this waits until the
        // page has stopped opening. The first test comes after 0.1 seconds, even on an active
        // page.
        do
        {
            yield return Wait.Seconds(0.1f);
        } while (parentPage.currentPageState != MenuPage.PageState.Active);

        if (color == PlayerAvatar.instance.playerAvatarVisuals.color)
        {
            Mark();
        }
    }
}
