/*
 * Slides the content between two heights by where a handle stands on its bar. Input only sets a
 * target for the handle; in each frame the handle eases toward it, its position gives
 * scrollAmount, and that gives the content's height. OnStart measures the content once, so
 * children added later don't widen the range.
 */
namespace Vosk.Game;

/// <summary>Scrolls its content by a handle, the movement keys or the wheel.</summary>
public sealed class MenuScrollBox : Script
{
    private const float Overscroll = 42f;
    private const float KeySpeed = 20f;
    private const float HandleRate = 20f;

    public required CanvasRect scroller;
    public required CanvasRect scrollHandle;
    public required CanvasRect scrollBarBackground;
    public required Node scrollBar;
    public required MenuSelectionBox menuSelectionBox;
    public required MenuElementHover menuElementHover;
    public float heightPadding;

    /// <summary>1 at the top of the content, 0 at its bottom.</summary>
    public float scrollAmount;
    public float scrollerEndPosition;

    private MenuPage parentPage = null!;
    private MenuSelectableElement menuSelectableElement = null!;
    private float scrollHeight;
    private float scrollerStartPosition;
    private float scrollHandleTargetPosition;

    protected override void OnStart()
    {
        parentPage = FindAbove<MenuPage>();
        menuSelectableElement = scrollBarBackground.Get<MenuSelectableElement>();
        scrollHandleTargetPosition = scrollHandle.Node.LocalPosition.Y;
        scrollHeight = ContentDepth() + heightPadding;
        // The start goes with scrollAmount 0 and the end with 1: the laid-out height shows the top
        // of the content, and the depth plus the overscroll shows its bottom.
        scrollerStartPosition = scrollHeight + Overscroll;
        scrollerEndPosition = scroller.Node.LocalPosition.Y;
        // Content shorter than the bar needs no scrolling. Hiding the bar also stops OnFrame, and
        // the page doesn't count this box.
        if (scrollHeight < scrollBarBackground.Height)
        {
            scrollBar.Active = false;
        }
        else
        {
            parentPage.scrollBoxes++;
        }
    }

    protected override void OnFrame()
    {
        // Among several scroll boxes on a page only the hovered one moves, while a lone one
        // scrolls wherever the pointer is.
        if (!scrollBar.Active || (parentPage.scrollBoxes > 1 && !menuElementHover.isHovering))
        {
            return;
        }

        ReadInput();
        var handle = scrollHandle.Node.LocalPosition;
        handle.Y = Ease.Toward(handle.Y, scrollHandleTargetPosition, HandleRate);
        scrollHandle.Node.LocalPosition = handle;
        // The handle stops half its height below the bar's top, so the share is stretched to let
        // it reach 1: a handle of 18 on a bar of 200 stops at 191, which gives 1.05 and is
        // clamped. A handle taller than about 18% of the bar would fall short.
        scrollAmount = Calc.Clamp01(handle.Y / scrollBarBackground.Height * 1.1f);
        var height = Calc.Lerp(scrollerStartPosition, scrollerEndPosition, scrollAmount);
        scroller.Node.LocalPosition = scroller.Node.LocalPosition.WithY(height);
    }

    /// <summary>Whether an element can be pointed at there: content that is scrolled out of sight can't.</summary>
    public bool Shows(CanvasRect element, Vector2 pointer)
    {
        if (!element.Node.IsWithin(scroller.Node))
        {
            return true;
        }

        return scroller.FindAbove<CanvasMask>() is { } mask
            ? mask.Rect.Contains(pointer)
            : pointer.Y >= Node.Position.Y - 10f && pointer.Y <= Node.Position.Y + scrollerEndPosition + 32f;
    }

    /// <summary>
    /// Measures how far the lowest child reaches below the scroller's origin: a child at -300 whose
    /// rectangle goes down to -20 gives 320. A child without a rectangle counts by its position,
    /// and no children give 0.
    /// </summary>
    private float ContentDepth()
    {
        var lowest = 0f;
        foreach (var child in scroller.Node.Children)
        {
            var bottom = child.TryGet<CanvasRect>(out var rect) ? rect.Local.Min.Y : 0f;
            lowest = MathF.Min(lowest, child.LocalPosition.Y + bottom);
        }

        return -lowest;
    }

    private void ReadInput()
    {
        if (
            Input.Held(KeyCode.MouseLeft)
            && KelmFunc.UIMouseHover(parentPage, scrollBarBackground, menuSelectableElement.menuID)
        )
        {
            AimHandle(KelmFunc.UIMouseGetLocalPositionWithinRectTransform(scrollBarBackground).Y);
        }

        var travel = KelmFunc.InputMovementY() * KeySpeed + KelmFunc.InputScrollY();
        if (travel != 0f)
        {
            // Longer content moves the handle less for the same input: a travel of 20 moves it by
            // 2 at a scrollHeight of 1000, and by 4 at 500.
            AimHandle(scrollHandleTargetPosition + travel / (scrollHeight * 0.01f));
        }
    }

    private void AimHandle(float height)
    {
        var half = scrollHandle.Height / 2f;
        scrollHandleTargetPosition = Calc.Clamp(height, half, scrollBarBackground.Height - half);
    }
}
