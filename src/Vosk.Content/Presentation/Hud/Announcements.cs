namespace Vosk.Content;

/// <summary>The lines down the middle of the screen: focus, big message, the watched player and the arena's news.</summary>
internal static class Announcements
{
    public static void Build(Node hud)
    {
        var focus = hud.Edge(Anchor.Top).Heading("", 14f, HudStyle.Plain).Named("Focus").At(Anchor.Center, y: -116f);
        focus.Sized(360f, 20f).Fitted().Node.Add(new MissionUI { hidePosition = new Vector2(0f, 16f) });

        // Above the middle, under the focus line: what the player looks at, such as a tube's own screen, stays clear.
        var big = hud.Heading("", 25f).Named("Big Message").At(Anchor.Center, y: 36f).Node;
        big.Label("", 26f).Named("Big Message Emoji").At(Anchor.Center, y: 27f);
        big.Add(new BigMessageUI { hidePosition = new Vector2(0f, 18f) });

        // At the top, clear of the watched player, whom the camera keeps in the lower middle.
        var watched = hud.Edge(Anchor.Top)
            .Heading("", 22f, HudStyle.Plain)
            .Named("Spectate Name")
            .At(Anchor.Center, y: -44f);
        watched.Node.Heading("Watching", 9f, HudStyle.Accent).At(Anchor.Center, y: 19f).Node.Active = false;
        watched.Node.Add(new SpectateNameUI { hidePosition = new Vector2(0f, 80f) });

        var fall = hud.Heading("", 32f, HudStyle.Loss).Named("Arena Message").At(Anchor.Center, y: 48f);
        fall.Sized(640f, 48f).Fitted().Node.Add(new ArenaMessageUI { hidePosition = new Vector2(0f, 24f) });

        BuildArenaResult(hud);
    }

    private static void BuildArenaResult(Node hud)
    {
        var result = hud.Heading("", 30f, HudStyle.Energy).Named("Arena Result").At(Anchor.Center, y: -40f);

        // The winner is named over the arena's bright floor, seen from high above: a full backing keeps it readable.
        result.Shadow = 1f;
        var king = result.Sized(640f, 44f).Fitted().Node.Area("King").At(Anchor.Center, y: 98f).Node;
        var winner = PlayerListing.Winner(king.Area("Winner").At(Anchor.Center, -58f, -30f).Node, height: 30f);
        winner.playerName.Shadow = 1f;
        king.Picture(HudIcons.Crown, Palette.Gold)
            .At(Anchor.Center, y: 28f)
            .Sized(64f, 64f)
            .Node.Add(
                new WiggleRotation
                {
                    wiggleAxis = Vector3.Forward,
                    maxRotation = 7f,
                    wiggleFrequency = 5f,
                }
            );

        var loser = result.Node.Label("<sprite name=creepycrying>", 60f).Named("Loser").At(Anchor.Center, y: 90f).Node;
        king.Active = loser.Active = false;
        result.Node.Add(
            new ArenaMessageWinUI
            {
                kingObject = king,
                loserObject = loser,
                hidePosition = new Vector2(0f, -24f),
            }
        );
    }
}
