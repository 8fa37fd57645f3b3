namespace Vosk.Content;

/// <summary>
/// The chat screen on the hold's front wall. It faces +z, and its origin is the middle of the log, at which a level
/// begins with a look: from every spawn point the screen then stands below the card of tips and the focus line, and
/// its chat box above the slots.
/// </summary>
public static class TruckScreen
{
    /// <summary>From the hold's floor to the middle of the log.</summary>
    public const float Height = 2.155f;

    private const float Gap = 0.06f;
    private const float UnitsPerMetre = 150f;
    private const float LetterSize = 15f;
    private const float Margin = 9f;

    // The log grows up from its foot and shows this many whole lines: the top of the glass cuts between two lines,
    // in the empty space over the letters of the last whole one, never through the older one's middle.
    private const int Lines = 8;

    // No taller than that view allows; and the chat box stands high enough that a player right up against the glass,
    // looking straight ahead, still sees its foot above the slots.
    private static readonly Vector2 LogSize = new(
        1.9f,
        (Margin + Lines * LetterSize * (Font.Ascent + Font.Descent) - 1f) / UnitsPerMetre
    );
    private static readonly Vector2 BoxSize = new(1.9f, 0.32f);
    private static readonly Vector3 Box = new(0, -(LogSize.Y + BoxSize.Y) / 2 - Gap, 0);
    private static readonly float GlassHeight = LogSize.Y + Gap + BoxSize.Y;
    private static readonly Vector3 GlassMiddle = new(0, (LogSize.Y - GlassHeight) / 2, 0);
    private static readonly Vector3 Front = Vector3.Forward * 0.008f;
    private static readonly Color Lit = Color.Hex(0x93B49A);

    /// <summary>How much of the box's right end, in its pixels, the claw hides from the player who starts the level.</summary>
    private const float ClawShadow = 52f;

    /// <summary>It has no pages yet: <see cref="TruckScripts"/> writes them.</summary>
    public static TruckScreenText Build(Node node)
    {
        node.Model(
            new Parts
            {
                { Displays.Monitor(LogSize.X, LogSize.Y), Vector3.Zero },
                { Displays.Monitor(BoxSize.X, BoxSize.Y), Box },
            },
            isStatic: true
        );
        var log = node.Display("Log", Front, LogSize, UnitsPerMetre);
        // Lit from the start: the truck's first words should never stand dark on an unlit screen.
        var background = log.Panel(Lit);
        var box = node.Display("Chat Box", Box + Front, BoxSize, UnitsPerMetre);
        box.Panel(Color.Hex(0x20302A));
        var chargeBar = box.Panel(Palette.Beam)
            .At(Anchor.BottomLeft)
            .Sized(BoxSize.X * UnitsPerMetre, BoxSize.Y * UnitsPerMetre)
            .Node;
        chargeBar.LocalScale = new(0, 1, 1);
        // Short of the right edge: from where a level begins, the beam's claw covers that end of the box.
        box.Heading("HOLD TO SEND", 13f, Palette.Cream).At(Anchor.TopRight, -ClawShadow, -4f);
        var message = box.Label("", 24f, Color.White, bold: true).At(Anchor.Left, 8f, -2f);
        var result = box.Panel(Color.Green);
        var resultLight = result.Node.PointLight(Color.Green, range: 3f, at: Vector3.Back * 60f);
        result.Node.Active = false;
        BuildLock(node);

        // The whole screen is the handle: nobody should have to aim to go home.
        var handle = node.Handle(
            "Handle",
            new(LogSize.X, GlassHeight + 0.2f, 0.12f),
            GlassMiddle + new Vector3(0, 0, 0.02f)
        );
        node.Add(new NetworkView());
        var screen = node.Add(
            new TruckScreenText
            {
                pages = [],
                // Like a chat, the newest line stands at the bottom, over the box: the few lines of a short exchange
                // then sit low on the screen, clear of whatever the HUD shows at its upper edge.
                textMesh = log.Label("", LetterSize, Color.Hex(0x0C1410))
                    .Fill(Margin)
                    .Aligned(Anchor.BottomLeft)
                    .Wrapped(),
                background = background,
                mainBackgroundColor = Lit,
                // A new page flashes the glass brighter for a moment, in the screen's own green.
                transitionBackgroundColor = Color.Hex(0xCFE6C9),
                textRevealNormalSetting = new() { delay = 0.03f },
                nextMessageDelayNormalSetting = new() { delay = 0.9f },
                chatMessageString = "{truck} Can we go now?",
                chatMessage = message,
                chatMessageLoadingBar = chargeBar,
                chatMessageResultBar = result,
                chatMessageResultBarLight = resultLight,
                staticGrabObject = handle,
                staticGrabCollider = handle.Node,
                typingSound = Foley.Keystroke().Loud(0.2f),
                emojiSound = Foley.Pop(size: 0.7f).Loud(0.35f),
                newLineSound = Foley.Chirp((620, 930)).Loud(0.3f),
                newPageSound = Foley.Bleeps(0.3f).Loud(0.3f),
                chargeChatLoop = Foley.BeamLoop(hertz: 220f).Loud(0.25f).On(node),
                chatMessageResultSuccess = Foley.Confirm(),
                chatMessageResultFail = Foley.Deny(),
                engineRevSound = Foley.EngineStart(size: 1.4f),
                engineSuccessSound = Foley.EngineRev((22, 60, 40), size: 1.4f).Loud(0.7f),
                customEmojiSounds =
                [
                    new(KelmFunc.EmojiText("{truck}"), Foley.Horn(0.25f).Loud(0.25f)),
                    new(KelmFunc.EmojiText("{$$$}"), Foley.Coins().Loud(0.4f)),
                    new(KelmFunc.EmojiText("{fedup}"), Foley.Buzzer(0.25f).Loud(0.25f)),
                    new(KelmFunc.EmojiText("{heart}"), Foley.Chime().Loud(0.3f)),
                ],
            }
        );
        var area = handle.Pressable();
        (area.grabAreaEventOnStart, area.grabAreaEventOnRelease) = (screen.StartChat, screen.ReleaseChat);
        return screen;
    }

    private static void BuildLock(Node node)
    {
        var cover = node.Child("Lock", Box + Front * 2);
        var notice = cover.Display("Notice", Front, BoxSize, UnitsPerMetre);
        notice.Panel(Color.Black.WithAlpha(0.8f));
        var lines = Finish.Screen(Icons.Scanlines, 0f) with { Unlit = true };
        var scanLines = cover.Model(Shape.Quad(BoxSize.X, BoxSize.Y), lines);
        scanLines.Material.Tiling = new(1, 12);
        node.Add(
            new TuckScreenLocked
            {
                text = notice.Heading("", 20f),
                scanLines = scanLines,
                enableScreenLock = cover,
            }
        );
        cover.Active = false;
    }
}
