/*
 * Builds the settings hub and the Gameplay, Graphics, Audio and Controls pages. The hub's buttons
 * call its MenuPageSettings, and each page goes through SubPage, which makes the shared frame and
 * returns the SettingRows that the page's row method fills. Gameplay, Graphics and Audio come from
 * Stored and differ in index, type and rows, while Controls has its own script, which saves the
 * bindings when the page ends. Hub and pages share the card's measures and TabHeight, so they line
 * up.
 */
using SettingType = Vosk.Game.DataDirector.SettingType;

namespace Vosk.Content;

/// <summary>The settings' hub, and the four pages that open beside it.</summary>
internal static partial class SettingsPages
{
    private const float CardLeft = 216f;
    private const float CardBottom = 60f;
    private const float CardWidth = 460f;
    private const float CardHeight = 282f;

    public static Template Hub { get; } = new("Menu Page Settings", node =>
        {
            node.Page(MenuPageIndex.Settings);
            // Added before the buttons, since their clicks are its methods.
            var hub = node.Add(new MenuPageSettings());
            // Deep enough that the card of tips and the focus line, which stay up in play, no longer read beside the
            // page's headings.
            node.Veil(0.9f);
            node.Title("Settings");
            node.Card()
                .At(Anchor.BottomLeft, CardLeft, CardBottom)
                .Sized(CardWidth, CardHeight)
                .Node.Label("Choose what to change.", 14f, MenuLook.Muted);
            node.SelectionBox();
            node.Choice("Gameplay", hub.ButtonEventGameplay, TabHeight(MenuPageIndex.SettingsGameplay));
            node.Choice("Graphics", hub.ButtonEventGraphics, TabHeight(MenuPageIndex.SettingsGraphics));
            node.Choice("Audio", hub.ButtonEventAudio, TabHeight(MenuPageIndex.SettingsAudio));
            node.Choice("Controls", hub.ButtonEventControls, TabHeight(MenuPageIndex.SettingsControls));
            node.Choice("Back", hub.ButtonEventBack, MenuLook.Foot);
        });

    public static Template Gameplay { get; } =
        Stored(MenuPageIndex.SettingsGameplay, SettingType.Gameplay, GameplayRows);

    public static Template Graphics { get; } =
        Stored(MenuPageIndex.SettingsGraphics, SettingType.Graphics, GraphicsRows);

    public static Template Audio { get; } = Stored(MenuPageIndex.SettingsAudio, SettingType.Audio, AudioRows);

    public static Template Controls { get; } = new("Menu Page Settings Controls", node =>
        {
            var page = node.Page(MenuPageIndex.SettingsControls);
            var controls = node.Add(new MenuPageSettingsControls());
            // Bindings are saved when the page ends, so a reset made here is kept by the same
            // route as a changed key.
            page.onPageEnd += controls.SaveControls;
            ControlRows(SubPage(page, "Controls", controls.ResetControls));
        });

    /// <summary>
    /// The height of a page's button on the hub, and of the marker beside it. Gameplay is at 304
    /// and each later index lies 34 lower, so the next is at 270. This relies on the four settings
    /// pages being consecutive in MenuPageIndex, in the order in which the hub lists them.
    /// </summary>
    private static float TabHeight(MenuPageIndex index) => 304f - 34f * (index - MenuPageIndex.SettingsGameplay);

    /// <summary>
    /// The type's name serves three times: in the template's name, as the heading, and in the
    /// warning before a reset.
    /// </summary>
    private static Template Stored(MenuPageIndex index, SettingType type, Action<SettingRows> fill) =>
        new($"Menu Page Settings {type}", node =>
        {
            var page = node.Page(index);
            var settings = node.Add(new MenuPageSettingsPage { settingType = type });
            fill(SubPage(page, $"{type}", settings.ResetSettings));
        });

    /// <summary>
    /// Recognises the controls page by its heading, so the literal must match the name that
    /// Controls passes to SubPage. Other names are put in lower case: "Graphics" gives "Every
    /// graphics setting goes back to its default."
    /// </summary>
    private static string ResetWarning(string page) =>
        page == "Controls"
            ? "Every key goes back to its first binding."
            : $"Every {page.ToLowerInvariant()} setting goes back to its default.";

    private static SettingRows SubPage(MenuPage page, string name, Action reset)
    {
        var node = page.Node;
        // Placed by its right edge at 38, which is 10 short of the hub's buttons, and level with
        // the button that opened this page.
        node.Picture(Icons.Triangle, MenuLook.Accent)
            .At(Anchor.BottomLeft, MenuLook.Margin - 10f, TabHeight(page.menuPageIndex), Anchor.Right)
            .Sized(11f, 11f);
        node.Heading(name, 16f, MenuLook.Accent).At(Anchor.BottomLeft, CardLeft, 348f);
        var card = node.Card().At(Anchor.BottomLeft, CardLeft, CardBottom).Sized(CardWidth, CardHeight);
        // The plate's colour is slightly transparent, and this card covers the same rectangle as
        // the hub's. At full alpha, the hub's "Choose what to change." can't show through the
        // rows.
        card.Alpha = 1f;
        node.SelectionBox();
        // One stray click would otherwise undo every choice on the page, and leaving the page saves that.
        node.Button("Reset to defaults", reset, 14f)
            .At(Anchor.BottomLeft, CardLeft + CardWidth, MenuLook.Foot, Anchor.Right)
            .Asking("Reset to defaults?", ResetWarning(name), "Reset");
        // The area is 444 wide and its bar takes the last 8, so rows 430 wide end 6 short of the
        // bar.
        return new SettingRows(card.Node.ScrollArea(CardWidth - 16f, CardHeight - 14f));
    }
}
