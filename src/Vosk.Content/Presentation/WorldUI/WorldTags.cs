namespace Vosk.Content;

/// <summary>The texts that hang over things in the world: values, losses, names and spoken words.</summary>
internal static class WorldTags
{
    private static readonly Template Loss = new("Value Lost Tag", node =>
    {
        Text(node, 20f, HudStyle.Loss);
        node.Add(new WorldSpaceUIValueLost { curveIntro = Curve.Overshoot, curveOutro = Curve.EaseOut });
    });

    private static readonly Template PlayerName = new("Player Name Tag", node =>
    {
        // Lifted clear of the word that the player is saying. The name is drawn half see-through, but its shadow is
        // whole once the name has faded in, so that it stays readable over a bright screen or a lit wall.
        var name = Text(node, 16f, Color.White.WithAlpha(0f));
        name.ShadowFullAt = 0.5f;
        node.Add(new WorldSpaceUIPlayerName { text = name, positionOffset = Vector3.Up * 12f });
    });

    /// <summary>How wide a spoken word may be. A longer one, up to the fifty letters of a chat line, shrinks to it.</summary>
    public const float SpokenWordWidth = 240f;

    private static readonly Template SpokenWord = new("Spoken Word Tag", node =>
    {
        var word = Text(node, 18f, Color.White).Sized(SpokenWordWidth, 0f).Fitted();
        node.Add(new WorldSpaceUITTS { text = word, curveIntro = Curve.Overshoot });
    });

    public static void Build(Node hud)
    {
        var tags = hud.Area("World Tags").Node;
        tags.Add(new CanvasGroup());
        tags.Add(
            new WorldSpaceUIParent
            {
                valueLostPrefab = Loss,
                playerNamePrefab = PlayerName,
                TTSPrefab = SpokenWord,
            }
        );

        // The held thing is usually right under the reticle, so its value hangs a little lower. A price stands on
        // the item's top instead, clear of the reticle and of the item's name at the foot of the screen.
        // Low in view, the letters rise over the slots at the foot of the window rather than run into them.
        var tag = tags.Area("Value Tag").Node;
        var value = tag.Heading("", 18f).Sized(0f, 64f).Aligned(Anchor.Bottom);
        (value.Glow, value.Shadow) = (0f, 1f);
        tag.Add(
            new WorldSpaceUIValue
            {
                curveIntro = Curve.Overshoot,
                curveOutro = Curve.EaseOut,
                colorValue = HudStyle.Money,
                colorCost = HudStyle.Loss,
                textSizeValue = 17f,
                textSizeCost = 20f,
                alignValue = Anchor.Bottom,
                alignCost = Anchor.Top,
                footClearance = InventorySlots.Top + 4f,
            }
        );
    }

    private static Label Text(Node node, float size, Color color)
    {
        CanvasRect.Of(node);
        return node.Add(
            new Label
            {
                Size = size,
                Color = color,
                Bold = true,

                Shadow = 1f,
            }
        );
    }
}
