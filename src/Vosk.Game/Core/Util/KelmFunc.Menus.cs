/*
 * Measures menu elements against the pointer, decides which one has the focus and moves the
 * selection box. UIMouseHover brings the pointer into the element's own space, tests it against
 * the padded bounds and any scroll box, and lets ClaimMenuFocus settle the result. The focus is a
 * single id shared through MenuManager, so elements that compete for it need distinct ids, which
 * MenuGetSelectableID hands out.
 */
using System.Globalization;

namespace Vosk.Game;

public static partial class KelmFunc
{
    /// <summary>The id of an element that takes no part in the menu's focus.</summary>
    public const string NoMenuID = "-1";

    /// <summary>An element's lower left corner, from its menu page. The flag changes nothing.</summary>
    public static Vector2 UIGetRectTransformPositionOnScreen(CanvasRect rectTransform, bool withScreenMultiplier = true)
    {
        var origin = rectTransform.FindAbove<MenuPage>() is { } page ? page.Node.Position : Vector3.Zero;
        // The pivot is a share of the size, so this steps from the pivot to the corner: at (100,
        // 50) on the page, a size of 40 by 20 with a pivot of (0.5, 0.5) gives (80, 40).
        return (rectTransform.Node.Position - origin).XY - rectTransform.Size * rectTransform.Pivot;
    }

    public static Vector2 UIMousePosToUIPos() => Input.CanvasPointer;

    /// <summary>A pixel of the window in canvas units.</summary>
    public static Vector2 UIPositionToUIPosition(Vector3 position) => World.Current.Canvas.ToCanvas(position.XY);

    public static Vector2 UIMouseGetLocalPositionWithinRectTransform(CanvasRect rectTransform) =>
        rectTransform.ToLocal(UIMousePosToUIPos());

    /// <summary>Whether the pointer is over an element as it is drawn. The first one entered keeps the focus.</summary>
    public static bool UIMouseHover(
        MenuPage parentPage,
        CanvasRect rectTransform,
        string menuID,
        float xPadding = 0f,
        float yPadding = 0f
    )
    {
        var held = MenuManager.instance.mouseHoldPosition;
        // A stored hold position takes the place of the live pointer, and zero means that there is
        // none.
        var pointer = held != Vector2.Zero ? held : UIMousePosToUIPos();
        if (parentPage.parentPage != null && !parentPage.parentPage.pageActive)
        {
            return false;
        }

        var point = rectTransform.ToLocal(pointer);
        // Distance from the centre less half the size, so it is negative inside. On an element 100
        // wide, a point 53 from the centre gives 3, which passes with a padding of 5 but not with
        // 0.
        var reach = Vector2.Abs(point - rectTransform.Local.Center) - rectTransform.Local.Size / 2f;
        var inside = reach.X <= xPadding && reach.Y <= yPadding && !IsOutsideScrollBox(rectTransform, pointer);
        return menuID == NoMenuID ? inside : ClaimMenuFocus(menuID, inside);
    }

    /// <summary>A text that no other element has, for as long as the world lasts.</summary>
    public static string MenuGetSelectableID(Node gameObject)
    {
        var ids = World.Current.Owned<MenuIds>();
        // The table refers to nodes weakly, so an entry does not keep a node alive, and a node
        // gets the same id each time. Counting starts at 1, which keeps clear of NoMenuID.
        return ids.Given.GetValue(gameObject, _ => (++ids.Count).ToString(CultureInfo.InvariantCulture));
    }

    public static void MenuSelectionBoxTargetSet(
        MenuPage parentPage,
        CanvasRect rectTransform,
        Vector2 customOffset = default,
        Vector2 customScale = default
    )
    {
        var element = rectTransform.FindAbove<MenuSelectableElement>();
        if (MenuManager.instance.SelectionBoxGetCorrect(parentPage, element.menuScrollBox) is not { } box)
        {
            return;
        }

        // The offset is added in canvas units, before the centre is converted to the space of the
        // box's parent.
        var center = (rectTransform.CanvasCenter + customOffset).WithZ(0f);
        parentPage.selectionBox = box;
        box.MenuSelectionBoxSetTarget(
            box.Node.Parent!.ToLocalPoint(center),
            rectTransform.Size.WithZ(0f),
            element.parentPage,
            element.isInScrollBox,
            element.menuScrollBox,
            customScale
        );
    }

    /// <summary>
    /// Height on the screen sets the pitch: 0.5 at the bottom, 1.25 halfway up and 2 at the full
    /// height.
    /// </summary>
    public static float MenuGetPitchFromYPos(CanvasRect rectTransform) =>
        Calc.Lerp(0.5f, 2f, rectTransform.Node.LocalPosition.Y / Graphics.ScreenHeight);

    private static bool IsOutsideScrollBox(CanvasRect element, Vector2 pointer) =>
        element.FindAbove<MenuScrollBox>() is { } box && !box.Shows(element, pointer);

    /// <summary>
    /// If A and B overlap and A claims first, B is refused until a call for A finds the pointer
    /// gone and frees the focus; B can then claim it at its next call.
    /// </summary>
    private static bool ClaimMenuFocus(string menuID, bool inside)
    {
        var menus = MenuManager.instance;
        if (menus.currentMenuID == menuID)
        {
            if (inside)
            {
                menus.MenuHover();
            }
            else
            {
                menus.currentMenuID = "";
            }
        }
        else if (inside && menus.currentMenuID == "")
        {
            // Claiming does not report a hover; MenuHover follows from the next call on, if the
            // pointer is still inside.
            menus.currentMenuID = menuID;
        }

        return menus.currentMenuID == menuID;
    }

    private sealed class MenuIds
    {
        public readonly System.Runtime.CompilerServices.ConditionalWeakTable<Node, string> Given = [];
        public int Count;
    }
}
