namespace Vosk.Content;

/// <summary>The lines down the middle of the screen: focus, big message, the watched player and the arena's news.</summary>
internal static class Announcements
{
    public static void Build(Node hud)
    {
        var focus = hud.Edge(Anchor.Top).Heading("", 14f, HudStyle.Plain).Named("Focus").At(Anchor.Center, y: -116f);
        // It often crosses a bright screen in the world, such as the truck's: a full shadow keeps it apart.
        focus.Shadow = 1f;
        focus.Sized(360f, 20f).Fitted().Node.Add(new MissionUI { hidePosition = new Vector2(0f, 16f) });

        // Above the middle, under the focus line: what the player looks at, such as a tube's own screen, stays clear.
        var big = hud.Heading("", 25f).Named("Big Message").At(Anchor.Center, y: 36f).Node;
        big.Label("", 26f).Named("Big Message Emoji").At(Anchor.Center, y: 27f);
        big.Add(new BigMessageUI { hidePosition = new Vector2(0f, 18f) });

        // In the upper part, clear of the watched player, whom the camera keeps in the lower middle, and under the
        // card of tips at the top edge, which a watcher is shown too.
        var watched = hud.Edge(Anchor.Top)
            .Heading("", 22f, HudStyle.Plain)
            .Named("Spectate Name")
            .At(Anchor.Center, y: -112f);
        // Both lines lie over the ceiling, often a pale one, seen from behind the watched player: full shadows.
        watched.Shadow = 1f;
        var watching = watched.Node.Heading("Watching", 9f, HudStyle.Accent).At(Anchor.Center, y: 19f);
        watching.Shadow = 1f;
        watching.Node.Active = false;
        // The spectate buttons are the mouse's own and are not listed among the controls: without this a new player
        // has no way to learn that another player can be watched. A finger has no mouse buttons, but jump switches too.
        var how = GameSettings.Current.Touch ? "Tap JUMP" : "Click";
        var switching = watched
            .Node.Label($"{how} to watch another player", 10f, HudStyle.Plain)
            .At(Anchor.Center, y: -20f);
        switching.Shadow = 1f;
        switching.Node.Add(new SwitchingHint { line = switching });
        switching.Node.Active = false;
        watched.Node.Add(new SpectateNameUI { hidePosition = new Vector2(0f, 80f) });

        // Kept clear of the focus line above it, which tells a falling player when he can get up.
        var fall = hud.Heading("", 32f, HudStyle.Loss).Named("Arena Message").At(Anchor.Center, y: 26f);
        fall.Sized(640f, 48f).Fitted().Node.Add(new ArenaMessageUI { hidePosition = new Vector2(0f, 24f) });

        BuildArenaResult(hud);
    }

    private static void BuildArenaResult(Node hud)
    {
        // The winner is named over the arena's bright floor, seen from high above: a dark band under the line and a
        // full shadow on its letters keep it readable. The band comes first, so that it is drawn under the text; it
        // starts hidden and then shows and hides with the text, as every child of the line does.
        var line = hud.Area("Arena Result").At(Anchor.Center, y: -40f).Sized(640f, 44f).Node;
        line.Panel(HudStyle.Backing, round: 10f).At(Anchor.Center).Sized(380f, 50f).Node.Active = false;
        var result = line.Heading("", 30f, HudStyle.Energy).Fill().Fitted();
        result.Shadow = 1f;
        var king = result.Node.Area("King").At(Anchor.Center, y: 98f).Node;
        // The winner's picture and name get a smaller band of their own, drawn under them for the same reason.
        king.Panel(HudStyle.Backing, round: 8f).At(Anchor.Center, -14f, -30f).Sized(112f, 36f);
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
        line.Add(
            new ArenaMessageWinUI
            {
                kingObject = king,
                loserObject = loser,
                hidePosition = new Vector2(0f, -24f),
            }
        );
    }
}
