/*
 * Builds the object that joins a room, together with its screen: a NetworkConnect on the root, and
 * a canvas with the room's name, a status line and a join button. A click goes straight to
 * TryJoiningRoom, while MenuWaitingScreen holds the button, its plate and the status label.
 */
namespace Vosk.Content;

/// <summary>An attempt to get into a room, and what the player sees of it over the loading screen.</summary>
internal static class WaitingScreen
{
    private static Template VoiceClient { get; } = new("Voice Client", node => node.Add(new PunVoiceClientLogic()));

    public static Template Template { get; } = new("Network Connect", node =>
        {
            // Comes first, because the heading below reads RoomName once, while the screen is
            // being built, and the button needs its method.
            var connect = node.Add(new NetworkConnect { punVoiceClient = VoiceClient });
            var canvas = node.Canvas("Waiting Screen", ScreenOrder.Waiting);
            canvas.Panel(MenuLook.Night).Cover();
            canvas.Wordmark(220f).At(Anchor.Center, y: 80f);
            canvas.Heading($"Room: {RichText.Escape(connect.RoomName)}", 18f).At(Anchor.Center, y: -8f);

            var plate = canvas
                .Panel(MenuLook.Fill, round: 4f)
                .At(Anchor.Center, y: -80f)
                .Sized(170f, 36f)
                .Named("Join");
            plate.Node.Heading("Join room", 20f);
            var join = plate.Node.Add(new CanvasButton());
            join.Clicked += connect.TryJoiningRoom;
            var status = canvas.Label("", 13f, MenuLook.Muted).At(Anchor.Center, y: -34f);
            // Added last, since it takes the finished widgets.
            canvas.Add(
                new MenuWaitingScreen
                {
                    connect = connect,
                    joinButton = join,
                    joinPlate = plate,
                    statusText = status,
                }
            );
        });
}
