/*
 * Gives the player single tips outside the tutorial. TipsStore fills potentialTips, TipsShow picks
 * one at random that hasn't been shown, and ActivateTip counts it, turns currentPage to its page
 * and starts two countdowns. OnFrame then calls TipsTick, which waits out the delay before it
 * shows the panel. The tips share currentPage and tutorialProgress with the lessons.
 */
namespace Vosk.Game;

public sealed partial class TutorialDirector
{
    private const float TipTime = 12f;
    private const float LobbyTipDelay = 4f;

    /// <summary>
    /// The keys are also the page names that SetPageID looks up. TutorialSettingSet ignores a name
    /// that is missing here, but Consider would throw on it.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, DataDirector.Setting> TipCounters = new Dictionary<
        string,
        DataDirector.Setting
    >
    {
        ["Jumping"] = DataDirector.Setting.TutorialJumping,
        ["Sprinting"] = DataDirector.Setting.TutorialSprinting,
        ["Sneaking"] = DataDirector.Setting.TutorialSneaking,
        ["Hiding"] = DataDirector.Setting.TutorialHiding,
        ["Tumbling"] = DataDirector.Setting.TutorialTumbling,
        ["Pushing and Pulling"] = DataDirector.Setting.TutorialPushingAndPulling,
        ["Rotating"] = DataDirector.Setting.TutorialRotating,
        ["Reviving"] = DataDirector.Setting.TutorialReviving,
        ["Healing"] = DataDirector.Setting.TutorialHealing,
        ["Cart Handling 2"] = DataDirector.Setting.TutorialCartHandling,
        ["Item Toggling"] = DataDirector.Setting.TutorialItemToggling,
        ["Inventory Fill"] = DataDirector.Setting.TutorialInventoryFill,
        ["Map"] = DataDirector.Setting.TutorialMap,
        ["Charging Station"] = DataDirector.Setting.TutorialChargingStation,
        ["Only One Extraction"] = DataDirector.Setting.TutorialOnlyOneExtraction,
        ["Chat"] = DataDirector.Setting.TutorialChat,
        ["Final Extraction"] = DataDirector.Setting.TutorialFinalExtraction,
        ["Multiple Extractions"] = DataDirector.Setting.TutorialMultipleExtractions,
        ["Shop"] = DataDirector.Setting.TutorialShop,
    };

    public readonly List<string> potentialTips = [];
    public readonly List<string> shownTips = [];

    private float delayBeforeTip;
    private float showTipTimer;

    /// <summary>Starts one of the collected tips that hasn't been shown yet.</summary>
    public void TipsShow()
    {
        if (IsOffDuty)
        {
            // The collected tips stay in the list for a later call, since the clearing below is
            // skipped.
            return;
        }

        potentialTips.RemoveAll(shownTips.Contains);
        if (potentialTips.Count > 0)
        {
            // Interrupting lets the new tip replace one that is still waiting or on show.
            ActivateTip(Random.Pick(potentialTips), LobbyTipDelay, _interrupt: true);
        }

        // Candidates that weren't picked are dropped too; otherwise the next TipsStore would add
        // their names a second time.
        TipsClear();
    }

    public void TipsClear() => potentialTips.Clear();

    /// <summary>The tip counts as given from now on, even if it is cancelled before it shows.</summary>
    public void ActivateTip(string tipName, float _delay, bool _interrupt = false)
    {
        // A tip is busy from its delay to the end of its show time. Without _interrupt a second
        // tip is refused and isn't counted.
        var busy = delayBeforeTip > 0f || showTipTimer > 0f;
        if (!GameplayManager.instance.tips || (busy && !_interrupt))
        {
            return;
        }

        TutorialSettingSet(tipName);
        shownTips.Add(tipName);
        // The page must be set before SetTipPageUI, which reads currentPage.
        SetPageID(tipName);
        SetTipPageUI();
        (delayBeforeTip, showTipTimer) = (_delay, TipTime);
    }

    /// <summary>
    /// A tip still in its delay won't appear either, because no show time is left when the delay
    /// ends.
    /// </summary>
    public void TipCancel() => tutorialProgress = showTipTimer = 0f;

    /// <summary>Whether a tip has been given fewer times than a limit.</summary>
    public bool TutorialSettingCheck(DataDirector.Setting _setting, int _max) =>
        DataDirector.instance.SettingValueFetch(_setting) < _max;

    public void TutorialSettingSet(string _tutorial)
    {
        if (TipCounters.TryGetValue(_tutorial, out var counter))
        {
            var settings = DataDirector.instance;
            // The new count is saved at once, as it limits how often the tip is offered later.
            settings.SettingValueSet(counter, settings.SettingValueFetch(counter) + 1);
            settings.SaveSettings();
        }
    }

    public void SetTipPageUI()
    {
        // NoPage is -1 and can't be used as an index.
        if (currentPage != NoPage)
        {
            var page = tutorialPages[currentPage];
            (panelText, panelExample) = (Named(page.text), ("", ""));
            TutorialUI.instance.SetTipPage(page.video, panelText.Named);
        }
    }

    private void TipsTick()
    {
        // The show time stands still until the delay has run out. The bar then fills with time:
        // with 3 of the 12 seconds left it is at 0.75.
        if (!Countdown.Run(ref delayBeforeTip) && Countdown.Run(ref showTipTimer))
        {
            tutorialProgress = 1f - showTipTimer / TipTime;
            TutorialUI.instance.Show();
        }
    }
}
