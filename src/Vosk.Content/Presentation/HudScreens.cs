namespace Vosk.Content;

/// <summary>All that lies over the window except the menus: the world's picture, the HUD and the covers.</summary>
public static class HudScreens
{
    /// <summary>The camera rig and the player's controller must already stand below the root.</summary>
    public static void Build(Node root)
    {
        var eye = CameraRig.Eye(root);
        var player = root.Find<PlayerController>(includeInactive: true).Node;

        var world = root.Canvas("World Picture", ScreenOrder.World);
        var readout = root.Canvas("Readout", ScreenOrder.Readout);
        var hud = root.Canvas("HUD", ScreenOrder.Hud);
        var tape = root.Canvas("Tape", ScreenOrder.Tape);

        var display = WorldPicture.Build(world, readout, hud, tape);
        GlitchOverlay.Build(eye, world, display.renderTexture);
        Covers.BuildHurtVignette(world);
        TapeLook.BuildReadout(readout, display, player);

        BuildHud(hud);
        TouchControls.Build(root.Canvas("Touch Controls", ScreenOrder.Touch));

        var loading = LoadingScreen.Build(root.Canvas("Loading", ScreenOrder.Loading));
        Covers.Build(root.Canvas("Covers", ScreenOrder.Covers), loading);
        TapeLook.BuildNoise(tape);
    }

    private static void BuildHud(Node canvas)
    {
        var hud = canvas.Area("Game HUD").Fill().Node;
        // A page's veil would let a tip's card, the focus line or an item's name through as a ghost behind its texts.
        hud.Add(new HiddenUnderMenus { group = hud.Add(new CanvasGroup()) });
        canvas.Add(new HUDCanvas());
        canvas.Add(new HUD { hideParent = hud });

        DiscoveryBrackets.Build(hud);
        WorldTags.Build(hud);
        Reticle.Build(hud);
        TumbleFrame.Build(hud);
        Vitals.Build(hud.Edge(Anchor.TopLeft));
        MoneyLines.BuildPurse(hud.Edge(Anchor.TopLeft));
        MoneyLines.BuildHaul(hud.Edge(Anchor.TopRight));
        UpgradeList.Build(hud.Edge(Anchor.Right));
        ItemLines.Build(hud.Edge(Anchor.Bottom));
        InventorySlots.Build(hud.Edge(Anchor.Bottom));
        Announcements.Build(hud);
        TipPanel.Build(hud.Edge(Anchor.Top));
        GuideArrow.Build(hud);
    }
}
