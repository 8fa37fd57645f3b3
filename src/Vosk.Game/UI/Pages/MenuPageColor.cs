/*
 * Lays out the colour buttons in rows and passes a chosen one on to the marker. A colour's index
 * in playerColors serves as its id, so SetColor can look it up in the same list.
 */
namespace Vosk.Game;

/// <summary>Offers a button for each colour that a player can have.</summary>
public sealed class MenuPageColor : Script
{
    private const float Top = 224f;
    private const float ColumnWidth = 38f;
    private const float RowHeight = 30f;

    public required Template colorButtonPrefab;
    public required CanvasRect colorButtonHolder;
    public required MenuColorSelected menuColorSelected;

    protected override void OnStart()
    {
        var place = new Vector2(0f, Top);
        foreach (var (index, color) in AssetManager.instance.playerColors.Index())
        {
            var button = colorButtonPrefab.Spawn(colorButtonHolder.Node);
            button.Get<MenuButtonColor>().Offer(index, color);
            button.SiblingIndex = 0;
            CanvasRect.Of(button).AnchoredPosition = place;
            place.X += ColumnWidth;
            // Tests where the next button would begin. With a width of 100, buttons stand at 0, 38
            // and 76; 114 is too far, so the fourth starts a row at height 194.
            if (place.X > colorButtonHolder.Width)
            {
                place = new Vector2(0f, place.Y - RowHeight);
            }
        }
    }

    public void SetColor(int colorID, CanvasRect button)
    {
        MenuManager.instance.MenuEffectClick(MenuManager.MenuClickEffectType.Confirm);
        menuColorSelected.SetColor(AssetManager.instance.playerColors[colorID], button.Node.Position);
    }

    public void ConfirmButton()
    {
        MenuManager.instance.MenuEffectPopUpClose();
        Get<MenuPage>().Dismiss();
    }
}
