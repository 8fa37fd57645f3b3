/*
 * Opens message and question pages over the current page. Both go through Cover, which makes the
 * current page inactive and remembers it as the one beneath, and then fill in the texts on the new
 * page. A message can also be stored in pagePopUpScheduled and shown by a later call.
 */
namespace Vosk.Game;

public sealed partial class MenuManager
{
    /// <summary>
    /// Holds a single message: scheduling another before it is shown replaces the first.
    /// </summary>
    private (string Header, Color Color, string Body, string Button)? pagePopUpScheduled;

    public void PagePopUp(string headerText, Color headerColor, string bodyText, string buttonText)
    {
        // A question that led here closes by itself, so the pop-up must return to the page beneath it.
        if (IsCurrent(MenuPageIndex.PopUpTwoOptions) && currentMenuPage!.pageUnderThisPage is { } under)
        {
            // Has to happen before Cover, which takes whatever page is current as the one to
            // return to.
            PageSetCurrent(under.menuPageIndex, under);
        }

        if (Cover(MenuPageIndex.PopUp) is not { } page)
        {
            return;
        }

        page.SetHeader(headerText, headerColor);
        var popUp = page.Get<MenuPagePopUp>();
        popUp.bodyTextMesh.Text = bodyText;
        popUp.okButton.buttonTextString = buttonText;
        MenuEffectPopUpOpen();
    }

    /// <summary>Keeps a pop-up for the main menu to show.</summary>
    public void PagePopUpScheduled(string headerText, Color headerColor, string bodyText, string buttonText) =>
        pagePopUpScheduled = (headerText, headerColor, bodyText, buttonText);

    public void PagePopUpScheduledShow()
    {
        if (pagePopUpScheduled is var (header, color, body, button))
        {
            PagePopUp(header, color, body, button);
            // Emptied after showing, so a second call shows nothing.
            PagePopUpScheduledReset();
        }
    }

    public void PagePopUpScheduledReset() => pagePopUpScheduled = null;

    public void PagePopUpTwoOptions(
        MenuButtonPopUp button,
        string headerText,
        Color headerColor,
        string bodyText,
        string option1Text,
        string option2Text
    )
    {
        if (Cover(MenuPageIndex.PopUpTwoOptions) is not { } page)
        {
            return;
        }

        page.SetHeader(headerText, headerColor);
        var question = page.Get<MenuPageTwoOptions>();
        // The answers run the events of the button that asked, so these must be set on it before
        // the call.
        question.option1Event = button.option1Event;
        question.option2Event = button.option2Event;
        question.bodyTextMesh.Text = bodyText;
        question.option1Button.buttonTextString = option1Text;
        question.option2Button.buttonTextString = option2Text;
    }
}
