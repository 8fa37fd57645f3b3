/*
 * Routes requests about the head-up display to the singletons that draw its parts. Most methods
 * are a single call; the logic sits in UIShowSpectate, which decides whether the watched player's
 * name may show, and in UIWorldToCanvasPosition, which turns a place in the world into one on the
 * canvas. Apart from the two objects that UIShowSpectate tests for null, the singletons must exist
 * before a call.
 */
namespace Vosk.Game;

// A request to hide holds for a tenth of a second, so callers repeat it every frame.
public static partial class KelmFunc
{
    public static void UIHideAim() => Aim.instance.SetState(Aim.State.Hidden);

    public static void UIHideTumble() => TumbleUI.instance.Hide();

    public static void UIHideWorldSpace() => WorldSpaceUIParent.instance.Hide();

    public static void UIHideValuableDiscover() => ValuableDiscover.instance.Hide();

    public static void UIHideHealth() => HealthUI.instance.Hide();

    public static void UIHideEnergy() => EnergyUI.instance.Hide();

    public static void UIHideInventory() => InventoryUI.instance.Hide();

    public static void UIHideHaul() => HaulUI.instance.Hide();

    public static void UIHideGoal() => GoalUI.instance.Hide();

    public static void UIHideCurrency() => CurrencyUI.instance.Hide();

    public static void UIHideShopCost() => ShopCostUI.instance.Hide();

    public static void UIShowSpectate()
    {
        // The camera and the arena may both be missing, with opposite results: without a camera
        // nobody is being watched and the name is not shown, while without an arena there is no
        // game over to hold it back.
        var watchesPlayer =
            SpectateCamera.instance != null && SpectateCamera.instance.CheckState(SpectateCamera.State.Normal);
        var isGameOver = Arena.instance != null && Arena.instance.currentState == Arena.States.GameOver;
        if (IsMultiplayer() && watchesPlayer && !isGameOver && SpectateNameUI.instance.Text.Text != "")
        {
            SpectateNameUI.instance.Show();
        }
    }

    public static void HUDSpectateSetName(string name) => SpectateNameUI.instance.SetName(name);

    public static void UIShowArrow(Vector3 startPosition, Vector3 endPosition, float rotation) =>
        ArrowUI.instance.ArrowShow(startPosition, endPosition, rotation);

    public static void UIShowArrowWorldPosition(Vector3 startPosition, Vector3 endPosition, float rotation) =>
        ArrowUI.instance.ArrowShowWorldPos(startPosition, endPosition, rotation);

    public static void UIBigMessage(string message, string emoji, float size, Color colorMain, Color colorFlash) =>
        BigMessageUI.instance.BigMessage(message, emoji, size, colorMain, colorFlash);

    public static void UIFocusText(string message, Color colorMain, Color colorFlash, float time = 3f) =>
        MissionUI.instance.MissionText(message, colorMain, colorFlash, time);

    public static void UIItemInfoText(ItemAttributes? itemAttributes, string message) =>
        ItemInfoUI.instance.ItemInfoText(itemAttributes, message, false);

    /// <summary>
    /// Sets the time rather than extending it, so the last caller wins and a short request cuts a
    /// longer one short.
    /// </summary>
    public static void CursorUnlock(float _time) => CursorManager.instance.unlockTimer = _time;

    public static float UIMulti() => Canvas.Height;

    /// <summary>Where a point of the world is seen, from the canvas's centre; far off if it is out of view.</summary>
    public static Vector3 UIWorldToCanvasPosition(Vector3 _worldPosition)
    {
        var size = Canvas.Window.Size;
        // The margin of half a screen on each side lets an element slide past the edge before it
        // is sent away.
        if (!OnScreen(_worldPosition, 0.5f, 0.5f))
        {
            // Lies outside what the margin can yield: on a canvas of 800 by 600 this is (-1600,
            // -1200), while accepted points stay within 800 and 600 of the centre.
            return (size * -2f).WithZ(0f);
        }

        var point = AssetManager.instance.mainCamera.WorldToViewport(_worldPosition);
        // The viewport counts from a corner, so the centre is taken off before scaling: at 800 by
        // 600, (0.75, 0.5) becomes (200, 0). Z keeps the depth in front of the camera.
        return ((point.XY - Anchor.Center) * size).WithZ(point.Z);
    }
}
