/*
 * Measures how far the player has got with the current tutorial page and writes it to
 * tutorialProgress, which Teach checks to turn the page. RunTask adds the rate from PracticeRate
 * for pages passed by practice, then lets the inventory, cart filling and extraction pages set the
 * progress from what they measure. TaskCartMove remembers the cart whose items TaskCartFill counts
 * on the next page. Lesson values are cast from page indices, so their order must match
 * tutorialPages.
 */
namespace Vosk.Game;

public sealed partial class TutorialDirector
{
    private const float WalkingSpeed = 0.05f;
    private const float CartLoad = 3f;
    /// <summary>
    /// Lies below PageDone (0.98), so a full haul can't turn the page until the extraction point is
    /// complete.
    /// </summary>
    private const float HaulShare = 0.95f;

    private PhysGrabCart? tutorialCart;
    private ExtractionPoint? tutorialExtractionPoint;

    /// <summary>The task pages, in their order.</summary>
    public enum Lesson
    {
        Move,
        Jump,
        Sneak,
        SneakUnder,
        Sprint,
        Tumble,
        Grab,
        PushAndPull,
        Rotate,
        Interact,
        InventoryFill,
        InventoryEmpty,
        Map,
        CartMove,
        CartFill,
        ExtractionPoint,
    }

    private static PlayerController Player => PlayerController.instance;

    private static PhysGrabber Beam => PhysGrabber.instance;

    private static float GroundSpeed => Player.rb.Velocity.Flat.Length();

    /// <summary>
    /// The cast keeps the division from being done in whole numbers, which would give 0 until the
    /// last spot is taken.
    /// </summary>
    private static float InventoryShare => Inventory.instance.InventorySpotsOccupied() / (float)Inventory.SpotCount;

    /// <summary>
    /// The closing page has index 16, one past the last lesson; no case matches it, so its rate is
    /// 0 and nothing is hidden.
    /// </summary>
    private Lesson CurrentLesson => (Lesson)currentPage;

    private void HideUntaughtHud()
    {
        HideBefore(Lesson.Sprint, EnergyUI.instance);
        HideBefore(Lesson.Grab, HealthUI.instance);
        HideBefore(Lesson.InventoryFill, InventoryUI.instance);
        HideBefore(Lesson.CartFill, HaulUI.instance);
        HideBefore(Lesson.CartFill, CurrencyUI.instance);
        HideBefore(Lesson.CartFill, GoalUI.instance);
    }

    private void HideBefore(Lesson lesson, KelmUI element)
    {
        // Sprint is page 4, for example, so the energy display is hidden on pages 0 to 3 and left
        // alone from then on.
        if (CurrentLesson < lesson)
        {
            element.Hide();
        }
    }

    private void RunTask()
    {
        // PracticeRate reads both without checking them again.
        if (Player == null || Beam == null)
        {
            return;
        }

        TutorialProgressFill(PracticeRate());
        switch (CurrentLesson)
        {
            case Lesson.Sprint:
                Point(new(340f, 90f, 0f), new(70f, 320f, 0f), 145f);
                break;
            case Lesson.InventoryFill or Lesson.InventoryEmpty:
                // The share replaces the progress instead of adding to it, so the bar falls back
                // if the player undoes the step.
                tutorialProgress = CurrentLesson == Lesson.InventoryFill ? InventoryShare : 1f - InventoryShare;
                Point(new(340f, 340f, 0f), new(370f, 20f, 0f), 200f);
                break;
            case Lesson.CartFill:
                TaskCartFill();
                break;
            case Lesson.ExtractionPoint:
                TaskExtractionPoint();
                break;
        }
    }

    /// <summary>The progress per second on the pages that are passed by doing a thing for long enough.</summary>
    private float PracticeRate() =>
        CurrentLesson switch
        {
            Lesson.Move when GroundSpeed > WalkingSpeed => 0.2f,
            Lesson.Jump when Player.rb.Velocity.Y > 2f => 0.8f,
            Lesson.Sneak when Player.Crouching && GroundSpeed > WalkingSpeed => 0.2f,
            Lesson.SneakUnder when Player.Crawling => 0.2f,
            Lesson.Sprint when Player.sprinting && GroundSpeed > 2f => 0.3f,
            Lesson.Tumble => TaskTumble(),
            Lesson.Grab when Beam.grabbed => 0.2f,
            Lesson.PushAndPull when Beam.isPushing || Beam.isPulling => 0.6f,
            Lesson.Rotate when Beam.isRotating => 0.2f,
            Lesson.Interact when KelmFunc.LocalHeld<ItemToggle>() is { toggleImpulse: true } => 0.8f,
            Lesson.Map when Map.Instance.Active => 0.2f,
            Lesson.CartMove => TaskCartMove(),
            _ => 0f,
        };

    /// <summary>
    /// Lying still gives 0.025 per second, about 39 seconds for the page; moving faster than 1
    /// gives 0.325, about 3 seconds.
    /// </summary>
    private static float TaskTumble()
    {
        var tumble = PlayerAvatar.instance.tumble;
        if (tumble == null || !tumble.isTumbling)
        {
            return 0f;
        }

        return 0.025f + (tumble.Get<Body>().Velocity.Length() > 1f ? 0.3f : 0f);
    }

    private float TaskCartMove()
    {
        if (KelmFunc.LocalHeld<PhysGrabCart>() is not { } cart)
        {
            return 0f;
        }

        // Remembered even while the cart stands still, because holding it is enough to know which
        // cart to count.
        tutorialCart = cart;
        return cart.cartBeingPulled && cart.rb.Velocity.Flat.Length() > 0.5f ? 0.2f : 0f;
    }

    private void TaskCartFill()
    {
        if (tutorialCart != null)
        {
            // Two items give 0.67 and three give 1, which passes the page.
            tutorialProgress = tutorialCart.itemsInCartCount / CartLoad;
        }
        else
        {
            // No cart is known yet, so the one in hand is taken and its items count from the next
            // frame.
            tutorialCart = KelmFunc.LocalHeld<PhysGrabCart>();
        }
    }

    private void TaskExtractionPoint()
    {
        GoalUI.instance.Show();
        Point(new(340f, 90f, 0f), new(610f, 330f, 0f), 45f);
        var round = RoundDirector.instance;
        // The last point is kept when the round no longer has a current one, so that its
        // completion can still be noticed.
        if (round.extractionPointCurrent != null)
        {
            tutorialExtractionPoint = round.extractionPointCurrent;
        }

        if (tutorialExtractionPoint == null)
        {
            return;
        }

        if (tutorialExtractionPoint.currentState == ExtractionPoint.State.Complete)
        {
            // Lifts the bar to at least 0.95 and then fills it at 0.2 per second, so the page is
            // done about 0.15 seconds later.
            tutorialProgress = MathF.Max(tutorialProgress, HaulShare);
            TutorialProgressFill(0.2f);
        }
        else if (tutorialExtractionPoint.currentState != ExtractionPoint.State.Extracting)
        {
            // A haul of 500 out of 1000 gives 0.5, and 990 is held at 0.95. A goal of 0 gives 0
            // instead of a division by zero. While the point is extracting, the progress stays as
            // it was.
            tutorialProgress =
                round.haulGoal > 0 ? Calc.Clamp(round.currentHaul / (float)round.haulGoal, 0f, HaulShare) : 0f;
        }
    }

    private void Point(Vector3 start, Vector3 end, float rotation)
    {
        // NextPage sets the delay to four seconds, which gives the player time to try before the
        // arrow appears.
        if (arrowDelay <= 0f)
        {
            KelmFunc.UIShowArrow(start, end, rotation);
        }
    }
}
