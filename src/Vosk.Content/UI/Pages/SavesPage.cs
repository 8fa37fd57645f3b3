/*
 * Builds the page that lists saved runs and shows the chosen one. Build lays out a scrolling list
 * card and a details card, then hands the scroller, the labels and the Entry template for one row
 * to a MenuPageSaves, whose methods the page's buttons call. The order of building is the drawing
 * order: page and backgrounds first, then the selection box, then whatever must be lit above it.
 * The details rectangle holds two alternatives, a hint and the node named Selected, and only the
 * hint starts out active.
 */
namespace Vosk.Content;

/// <summary>The list of saved runs, and the details of the chosen one.</summary>
internal static class SavesPage
{
    private const float Bottom = 60f;
    private const float Height = 264f;
    private const float ListWidth = 290f;
    /// <summary>
    /// The 32 units are 12 for the card's margin around the scroll area, 6 on the left of an entry,
    /// 6 between entry and scroll bar, and 8 for the bar itself. That leaves 258.
    /// </summary>
    private const float EntryWidth = ListWidth - 32f;
    private const float EntryHeight = 46f;
    private const float DetailsWidth = 326f;

    // The selection box grows a tenth of the card's height past each edge, further than the gap to the next card: the
    // card's face is drawn this far inside its rectangle, so that the lit box stays clear of its neighbours.
    private const float FaceInset = 4f;

    /// <summary>The summaries' own colours are too dark for these cards.</summary>
    private static readonly Color Brightened = new(1.8f, 1.8f, 1.6f);

    private static Template Entry { get; } = new("Menu Element Save File", node =>
        {
            CanvasRect.Of(node).Sized(EntryWidth, EntryHeight);
            node.Add(new MenuSelectableElement());
            node.Add(new MenuElementHover());
            node.Add(new MenuElementAnimations());
            // The initialisers run in the order written, so the face is made before the labels and
            // lies beneath them. It measures 250 by 38 inside the entry's 258 by 46. The header
            // ends at 11 + 185 = 196, which leaves about 50 units for the level on the right.
            node.Add(
                new MenuElementSaveFile
                {
                    fadePanel = node.Panel(MenuLook.Well, round: 2f).Fill(FaceInset),
                    saveFileHeader = node.Heading("", 15f, MenuLook.Text)
                        .At(Anchor.TopLeft, 11f, -6f)
                        .Sized(185f, 19f)
                        .Fitted(),
                    saveFileHeaderLevel = node.Label("", 15f, bold: true).At(Anchor.TopRight, -11f, -6f),
                    saveFileHeaderDate = node.Label("", 11f, MenuLook.Muted).At(Anchor.BottomLeft, 11f, 7f),
                    saveFileInfoRow1 = Summary(node, 11f).At(Anchor.BottomRight, -11f, 7f),
                }
            );
        });

    public static Template Template { get; } = new("Menu Page Saves", Build);

    private static void Build(Node node)
    {
        node.Page(MenuPageIndex.Saves);
        node.Veil(0.3f);
        var list = node.Card().At(Anchor.BottomLeft, MenuLook.Margin, Bottom).Sized(ListWidth, Height).Node;
        var scroller = list.ScrollArea(ListWidth - 12f, Height - 12f);
        var empty = list.Label("No saved runs yet.", 13f, MenuLook.Muted);

        // Placed by its centre, at (513, 192), so that it has a central pivot, yet it covers the
        // same rectangle as the Selected area, whose lower left corner is at (350, 60). Move or
        // resize both together. The list card ends at 338, which leaves a gap of 12.
        var details = node.Card()
            .At(Anchor.BottomLeft, 350f + DetailsWidth / 2f, Bottom + Height / 2f, Anchor.Center)
            .Sized(DetailsWidth, Height)
            .Node;
        node.SelectionBox();

        // The selection box must lie between the card and its buttons, so these hang from the page.
        var selected = node.Area("Selected").At(Anchor.BottomLeft, 350f, Bottom).Sized(DetailsWidth, Height).Node;
        // The page opens with nothing chosen, so the hint in the card shows instead; both at once
        // would overlap.
        selected.Active = false;
        // The first entry is placed by its middle, at (135, -29) from the scroller's origin, which
        // puts its left and top edges 6 units in. Hint has to run before offerText is set, since
        // it assigns offer. The last details row ends 200 below the top of a card 264 high, which
        // leaves 64 for the buttons.
        var saves = node.Add(
            new MenuPageSaves
            {
                gameModeHeader = node.Title(""),
                Scroller = scroller,
                saveFilePosition = scroller.Child("First Entry", new(6f + EntryWidth / 2f, -6f - EntryHeight / 2f, 0f)),
                saveFilePrefab = Entry,
                saveFileInfo = details.Add(new MenuElementAnimations()),
                saveInfoDefault = Hint(details, out var offer),
                emptyListNote = empty.Node,
                offerText = offer,
                saveInfoSelected = selected,
                saveFileHeader = Line(selected.Heading("", 24f, MenuLook.Text), -18f, 30f),
                saveFileHeaderDate = Line(selected.Label("", 12f, MenuLook.Muted), -48f, 16f),
                saveFileInfoRow1 = Line(Summary(selected, 16f), -84f, 22f),
                saveFileInfoRow2 = Line(Summary(selected, 16f), -116f, 22f),
                saveFileInfoRow3 = Line(Summary(selected, 13f), -150f, 50f).Wrapped(),
            }
        );
        // The buttons come after the MenuPageSaves because their clicks are its methods;
        // loadButton is therefore set on it afterwards.
        saves.loadButton = selected
            .Button("Load", saves.OnLoadGame, 22f)
            .Tinted(Palette.Extraction)
            .At(Anchor.BottomRight, -24f, 30f, Anchor.Right);
        selected
            .Button("Delete", saves.OnDeleteGame, 16f)
            .Tinted(Palette.Coral)
            .At(Anchor.BottomLeft, 24f, 30f, Anchor.Left)
            .Asking("Delete this save?", "The run and all that it has earned\nwill be gone for good.", "Yes, delete");
        node.Choice("Back", saves.OnGoBack, MenuLook.Foot);
        // Placed by its right end at 48 + 290 = 338, flush with the list card's right edge.
        node.Button("New game", saves.OnNewGame)
            .Tinted(MenuLook.Accent)
            .At(Anchor.BottomLeft, MenuLook.Margin + ListWidth, MenuLook.Foot, Anchor.Right);
    }

    /// <summary>
    /// Builds what the details card shows while no run is chosen. The last line is left blank and
    /// passed out, so that the page can fill it.
    /// </summary>
    private static Node Hint(Node details, out Label offer)
    {
        var hint = details.Area("Default").Node;
        hint.Label("<sprite name=truck>", 54f).At(Anchor.Center, y: 36f);
        hint.Heading("The truck is waiting", 16f, MenuLook.Text).At(Anchor.Center, y: -18f);
        offer = hint.Label("", 13f, MenuLook.Muted).At(Anchor.Center, y: -42f);
        return hint;
    }

    /// <summary>
    /// Hangs a details label from the top left, so y is negative and grows downwards. A margin of
    /// 24 on either side leaves a width of 278, into which the text is fitted.
    /// </summary>
    private static Label Line(Label label, float y, float height) =>
        label.At(Anchor.TopLeft, 24f, y).Sized(DetailsWidth - 48f, height).Fitted();

    /// <summary>
    /// Shared by the entries and the details, so that a run's summary has the same colours in both
    /// and differs in size alone.
    /// </summary>
    private static Label Summary(Node parent, float size)
    {
        var label = parent.Label("", size, Palette.Grey(0.55f));
        label.FaceColor = Brightened;
        return label;
    }
}
