namespace Vosk.Content;

/// <summary>The line that the local player types, and the word that their voice is saying.</summary>
internal static class ChatBox
{
    public static void Build(Node bottomEdge)
    {
        // Above the held thing's name and battery gauge, which stand over the slots while a player types.
        var box = bottomEdge.Area("Chat Box").At(Anchor.Center, y: 138f).Sized(440f, 28f).Node;
        box.Card().Fill();
        box.Picture(Emoji.Sheet["message"]).At(Anchor.Left, 7f).Sized(18f, 18f);
        var line = box.Label("", 15f).At(Anchor.Left, 32f).Sized(400f, 24f).Fitted();
        box.Add(
            new ChatUI
            {
                chatText = line,
                animateTheEntireObject = true,
                hidePosition = new(0f, -120f),
            }
        );

        var word = bottomEdge.Heading("", 22f).At(Anchor.Center, y: 170f).Named("Spoken Word");
        word.Node.Add(new LobbyChatUI { isGameplay = true, hidePosition = new(0f, -10f) });
    }
}
