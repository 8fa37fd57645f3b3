/*
 * Asks once a frame whether the pointer is over the element and keeps the answer in isHovering,
 * which MenuScrollBox reads. The hover effect plays on the frame in which hovering begins, and an
 * element with a menu ID aims the selection box for as long as it lasts.
 */
namespace Vosk.Game;

/// <summary>Tells whether the pointer is over its element, with a sound and the selection box if wanted.</summary>
public sealed class MenuElementHover : Script
{
    public bool hasHoverEffect = true;
    public bool isHovering;

    private CanvasRect rectTransform = null!;
    private MenuPage parentPage = null!;
    private float buttonPitch;
    private string menuID = KelmFunc.NoMenuID;

    protected override void OnStart()
    {
        rectTransform = CanvasRect.Of(Node);
        parentPage = FindAbove<MenuPage>();
        buttonPitch = KelmFunc.MenuGetPitchFromYPos(rectTransform);
        if (TryGet<MenuSelectableElement>(out var selectable))
        {
            menuID = selectable.menuID;
        }
    }

    protected override void OnFrame()
    {
        var wasHovering = isHovering;
        isHovering = KelmFunc.UIMouseHover(parentPage, rectTransform, menuID);
        // isHovering is already up to date here, so an element without effects still reports it.
        if (!isHovering || !hasHoverEffect)
        {
            return;
        }

        if (!wasHovering)
        {
            MenuManager.instance.MenuEffectHover(buttonPitch);
        }

        if (menuID != KelmFunc.NoMenuID)
        {
            KelmFunc.MenuSelectionBoxTargetSet(parentPage, rectTransform);
        }
    }
}
