/*
 * Builds the lobby page: the player list on its card, the chat prompt, and the buttons to start,
 * leave, open the settings or change colour. The MenuPageLobby component is handed the parts it
 * has to drive, and its own methods then become the buttons' click actions. Rows for the players
 * come from PlayerListing.LobbyRow.
 */
namespace Vosk.Content;

/// <summary>Where the crew gathers before the host starts the run.</summary>
internal static class LobbyPage
{
    private const float CardWidth = 380f;

    public static Template Template { get; } = new("Menu Page Lobby", node =>
        {
            node.Page(MenuPageIndex.Lobby);
            node.Title("The crew");
            var card = node.Card().At(Anchor.BottomLeft, MenuLook.Margin, 112f).Sized(CardWidth, 212f).Node;
            node.SelectionBox();

            // Kept invisible by the canvas group's alpha of 0 below, while its node stays active.
            var joining = node.Heading("A player is joining...", 12f, MenuLook.Accent)
                .At(Anchor.BottomRight, -MenuLook.Margin, 62f);
            // The start button and the waiting text are anchored to the same spot, so they would
            // overlap if both were showing.
            var lobby = node.Add(
                new MenuPageLobby
                {
                    menuPlayerListedPrefab = PlayerListing.LobbyRow,
                    playerListTransform = node.Area("Players").At(Anchor.BottomLeft, MenuLook.Margin + 10f, 298f).Node,
                    roomNameText = card.Label("", 13f, MenuLook.Muted).At(Anchor.TopRight, 0f, 8f, Anchor.BottomRight),
                    chatPromptText = node.Label("", 12f, MenuLook.Muted).At(Anchor.BottomLeft, MenuLook.Margin, 57f),
                    startButton = node.Button("Start game", null, 26f)
                        .Tinted(Palette.Extraction)
                        .At(Anchor.BottomRight, -MenuLook.Margin, MenuLook.Foot, Anchor.Right),
                    inviteButton = node.Choice("Invite", null, 90f),
                    joiningPlayersCanvasGroup = joining.Node.Add(new CanvasGroup { Alpha = 0f }),
                    waitingText = node.Label("The host starts the game", 16f, MenuLook.Muted)
                        .At(Anchor.BottomRight, -MenuLook.Margin, MenuLook.Foot, Anchor.Right),
                }
            );
            // The button is built with no action, because the component that owns the handler
            // takes the button as one of its parts.
            lobby.startButton.onClick = lobby.ButtonStart;

            // There is no service to invite through.
            lobby.inviteButton.Node.Active = false;
            lobby.leaveQuestion = node.Choice("Leave", lobby.ButtonLeave, MenuLook.Foot, 18f)
                .Asking("Leave the room?", "You will return to the main menu.", "Yes, leave")
                .Get<MenuButtonPopUp>();
            // Here "it" is the main menu named in the question's text above, so the two sentences
            // must be reworded together.
            lobby.hostLeavingNote = "The others are sent back to it too.";
            node.Button("Settings", lobby.ButtonSettings, 18f).At(Anchor.BottomLeft, 140f, MenuLook.Foot, Anchor.Left);
            node.Button("Change color", lobby.ChangeColorButton, 18f)
                .At(Anchor.BottomLeft, 262f, MenuLook.Foot, Anchor.Left);
        });
}
