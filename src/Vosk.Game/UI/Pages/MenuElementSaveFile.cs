/*
 * Shows the summary of one save as a row and reports a press on it to the page. MenuPageSaves
 * spawns the row and calls Show; after that OnFrame fades the panel out under the pointer and
 * sends a press to Select_SaveFile. MoveUp shifts the row when one above it is deleted.
 */
namespace Vosk.Game;

/// <summary>One run in the list of saves.</summary>
public sealed class MenuElementSaveFile : Script
{
    private const float FadeRate = 10f;

    public required Picture fadePanel;
    public required Label saveFileHeader;
    public required Label saveFileHeaderLevel;
    public required Label saveFileHeaderDate;
    public required Label saveFileInfoRow1;
    public string saveFileName = "";

    private MenuElementHover menuElementHover = null!;
    private float initialFadeAlpha;

    private static bool Pressed =>
        Input.Down(KeyCode.MouseLeft) || KelmFunc.InputDown(InputKey.Confirm) || KelmFunc.InputDown(InputKey.Grab);

    // After the hover test: a finger arrives and presses in the same frame.
    protected override int Order => 1;

    protected override void OnStart()
    {
        menuElementHover = Get<MenuElementHover>();
        initialFadeAlpha = fadePanel.Alpha;
    }

    protected override void OnFrame()
    {
        fadePanel.Alpha = Ease.Toward(fadePanel.Alpha, menuElementHover.isHovering ? 0f : initialFadeAlpha, FadeRate);
        if (menuElementHover.isHovering && Pressed)
        {
            Select_SaveFile();
        }
    }

    public void Show(string name)
    {
        saveFileName = name;
        // The summary is null when the save can't be read. The row then has only the unreadable
        // text as its header, but keeps its name, so it can still be selected and deleted.
        var summary = SaveSummary.Read(name);
        saveFileHeader.Text = summary?.TeamName ?? SaveSummary.Unreadable;
        saveFileHeaderDate.Text = summary?.Date ?? "";
        saveFileHeaderLevel.Text = summary?.LevelText ?? "";
        saveFileInfoRow1.Text = summary?.TimeText ?? "";
    }

    public void Select_SaveFile()
    {
        MenuManager.instance.MenuEffectClick(MenuManager.MenuClickEffectType.Confirm);
        FindAbove<MenuPageSaves>().SaveFileSelected(saveFileName);
    }

    public void MoveUp(float distance)
    {
        var animations = Get<MenuElementAnimations>();
        // Reckons from the rest position, not from where an animation has the row just now, so a
        // nudge under way doesn't upset the spacing.
        animations.UIAniNewInitialPosition(animations.initialPosition + Vector2.UnitY * distance);
        animations.UIAniNudgeY();
        animations.UIAniRotate();
    }
}
