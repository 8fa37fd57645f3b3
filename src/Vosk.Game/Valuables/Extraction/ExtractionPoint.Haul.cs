namespace Vosk.Game;

public sealed partial class ExtractionPoint
{
    private const float SuccessHold = 1.5f;

    /// <summary>This point's goal in dollars; in the shop, the run's money.</summary>
    public int haulGoal;

    /// <summary>The haul in dollars; in the shop, the cost of the shopping list.</summary>
    public int haulCurrent;

    private int haulPrevious;
    private bool haulGoalFetched;
    private float successDelay;

    public void HaulGoalSet(int value)
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, HaulGoalSetRPC, value);
        }
    }

    public int CalculateSurplus() => Math.Max(haulCurrent - haulGoal, 0);

    public void ExtractionPointSurplus()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, ExtractionPointSurplusRPC, CalculateSurplus());
        }
    }

    /// <summary>Calls the extraction off if the haul falls short or the cart can't be paid, and answers whether it did.</summary>
    public bool CancelExtraction()
    {
        haulCurrent = CountHaul();
        var cancelled = isShop ? !CanPayCart : haulCurrent < haulGoal;
        if (cancelled)
        {
            StateSet(State.Cancel);
        }

        return cancelled;
    }

    private bool CancelIfShort() => !isCompletedRightAway && CancelExtraction();

    private int CountHaul() =>
        isShop ? KelmFunc.ShopGetTotalCost() * Thousand : Round.currentHaul + Round.extractionPointSurplus;

    private void HaulInternalStatsUpdate()
    {
        haulPrevious = haulCurrent;
        haulCurrent = CountHaul();
        if (isShop)
        {
            haulGoal = SpendingMoney;
        }
    }

    private void HaulChecker()
    {
        HaulInternalStatsUpdate();
        FlashHaulChange();
        if (isShop || !haulGoalFetched || haulCurrent < haulGoal)
        {
            successDelay = SuccessHold;
        }
        else if (Countdown.Elapsed(ref successDelay))
        {
            StateSet(State.Success);
        }

        UpdateEmojiText();
    }

    [Remote(From.Master)]
    private void HaulGoalSetRPC(int value)
    {
        Round.extractionHaulGoal = haulGoal = value;
        haulGoalFetched = true;
    }

    [Remote(From.Master)]
    private void ExtractionPointSurplusRPC(int surplus) => Round.extractionPointSurplus = surplus;
}
