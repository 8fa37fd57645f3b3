/*
 * Builds the two pop-up pages, one with a single button and one with two. Both call Card for the
 * veil, the panel, the heading and the message, then add their buttons and a component that
 * handles the clicks. The heading is handed to the page itself, while the message label goes to
 * that component.
 */
namespace Vosk.Content;

/// <summary>The two cards that cover a page: one tells, the other asks.</summary>
internal static class PopUps
{
    private const float Width = 360f;
    private const float Height = 170f;
    private const float ButtonsY = -58f;

    public static Template Notice { get; } = new("Menu Page Pop Up", node =>
        {
            var body = Card(node, MenuPageIndex.PopUp);
            var popUp = node.Add(new MenuPagePopUp { bodyTextMesh = body, okButton = Answer(node, 0f) });
            popUp.okButton.onClick = popUp.ButtonEvent;
        });

    public static Template Question { get; } = new("Menu Page Two Options", node =>
        {
            var body = Card(node, MenuPageIndex.PopUpTwoOptions);
            var question = node.Add(
                new MenuPageTwoOptions
                {
                    bodyTextMesh = body,
                    option1Button = Answer(node, -75f),
                    option2Button = Answer(node, 75f),
                }
            );
            // Actions are attached last, since they are methods of the component that was given
            // these buttons.
            question.option1Button.onClick = question.ButtonEventOption1;
            question.option2Button.onClick = question.ButtonEventOption2;
        });

    /// <summary>
    /// Buttons belong to the page and not to the card, so changing the card's Height does not move
    /// them: ButtonsY has to follow by hand.
    /// </summary>
    private static MenuButton Answer(Node page, float x) => page.Button("Answer", null).At(Anchor.Center, x, ButtonsY);

    /// <summary>Builds what both share, and answers the label for the message.</summary>
    private static Label Card(Node node, MenuPageIndex index)
    {
        var page = node.Page(index);
        page.popUpAnimation = true;
        node.Veil(0.7f);
        var card = node.Card().Sized(Width, Height);
        card.Color = Color.Hex(0x161922);
        page.menuHeader = card
            .Node.Heading("", 22f)
            .At(Anchor.Top, y: -14f)
            .Sized(Width - 32f, 28f)
            .Aligned(Anchor.Center)
            .Fitted();
        node.SelectionBox();
        // The message spans 39 above the card's centre to 33 below it, which keeps it between
        // heading and buttons.
        return card
            .Node.Label("", 14f, MenuLook.Text)
            .At(Anchor.Center, y: 3f)
            .Sized(Width - 40f, 72f)
            .Wrapped()
            .Fitted();
    }
}
