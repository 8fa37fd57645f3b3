namespace Vosk.Content;

/// <summary>The rows that name a player beside their head. A row's origin is its left middle.</summary>
public static class PlayerListing
{
    /// <summary>A row dims its name to near black while its player is silent.</summary>
    private static readonly Color Brightened = new(4f, 4f, 4f);

    internal static Template LobbyRow { get; } = new("Menu Player Listed", node =>
        {
            var row = Row(node, height: 27f, nameWidth: 165f);
            row.isSpectate = false;
            row.pingText = node.Label("", 11f).At(Anchor.Left, 360f, pivot: Anchor.Right);
            // Beside the player's name, the bar need only say what it sets.
            node.Area("Gain").At(Anchor.Left, 220f).Node.GainSlider(Vector2.Zero, 84f, 14f).stringAtStartOfValue =
                "VOICE ";
            Speech(node, 380f, new LobbyChatUI());
        });

    private static Template SpectateRow { get; } = new("Spectate Player Listed", node =>
        {
            var row = Row(node, height: 20f, nameWidth: 155f);

            // It scoots back by 200, and on by the name's end.
            Speech(node, 210f, new LobbyChatUI { isSpectate = true, spectateName = row.playerName });
        });

    /// <summary>Makes the node the row of the arena's winner, crowned, with a head of some height.</summary>
    public static MenuPlayerListed Winner(Node node, float height = 40f)
    {
        var row = Row(node, height, nameWidth: height * 6f);
        row.forceCrown = row.playerHead.isWinnerHead = true;
        return row;
    }

    internal static void SpectateList(Node bottomLeftEdge)
    {
        var list = bottomLeftEdge.Area("Spectate List").At(Anchor.Center, 50f, 28f).Node;
        list.Add(
            new MenuSpectateList
            {
                menuPlayerListedPrefab = SpectateRow,
                animateTheEntireObject = true,
                hidePosition = new(-240f, 0f),
                // Past the stick and the tumble button, where the slots would be if the dead had any.
                touchShift = new(165f, 0f),
            }
        );
    }

    private static MenuPlayerListed Row(Node node, float height, float nameWidth)
    {
        CanvasRect.Of(node);
        var name = node.Label("", height * 0.58f, Palette.Grey(0.2f), bold: true)
            .At(Anchor.Left, height * 1.55f)
            .Sized(nameWidth, height)
            .Fitted();
        (name.FaceColor, name.Shadow) = (Brightened, 0.6f);
        var head = HeadDrawing.Build(node.Area("Head").At(Anchor.Left, height * 0.65f).Node, height);
        return node.Add(
            new MenuPlayerListed
            {
                playerName = name,
                playerHead = head,
                leftCrown = HeadDrawing.Crown(head.headLeft),
                rightCrown = HeadDrawing.Crown(head.headRight),
            }
        );
    }

    private static void Speech(Node row, float x, LobbyChatUI speech)
    {
        speech.hidePosition = new(0f, -4f);
        row.Heading("", 15f).At(Anchor.Left, x).Named("Speech").Node.Add(speech);
    }
}
