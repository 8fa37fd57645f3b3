namespace Vosk.Game;

/// <summary>Walks the player through the tutorial's pages. In other levels it gives tips on what they haven't tried.</summary>
public sealed partial class TutorialDirector : Script
{
    public const string LevelName = "Level - Tutorial";

    private const int NoPage = -1;
    private const float ActiveHold = 0.2f;
    private const float LevelCheckInterval = 0.5f;
    private const float PageDone = 0.98f;
    private const float ArrowWait = 4f;

    /// <summary>The sixteen tasks in order, a closing page, and then the tips, which are found by name.</summary>
    public required List<TutorialPage> tutorialPages;

    public int currentPage = NoPage;
    public bool tutorialActive;
    public float tutorialProgress;
    public bool deadPlayer;

    private float tutorialCheckActiveTimer;
    private float tutorialActiveTimer;
    private float arrowDelay;

    // What was last put on the panel, as written and with the keys named.
    private (string Tagged, string Named) panelText = ("", "");
    private (string Tagged, string Named) panelExample = ("", "");

    public static TutorialDirector instance => Instances.Of<TutorialDirector>();

    private static bool IsOffDuty => KelmFunc.RunIsArena() || KelmFunc.RunIsLobbyMenu() || KelmFunc.MenuLevel();

    protected override void OnCreate() => Instances.SetPersistent(this);

    protected override void OnStep()
    {
        if (!IsOffDuty)
        {
            tutorialActive = Countdown.Run(ref tutorialActiveTimer);
            TipBoolChecks();
        }
    }

    protected override void OnFrame()
    {
        // Between two levels there is no HUD.
        if (TutorialUI.instance == null)
        {
            return;
        }

        if (IsOffDuty)
        {
            TutorialUI.instance.Hide();
        }
        else if (tutorialActive)
        {
            Teach();
        }
        else
        {
            TutorialUI.instance.Hide();
            WatchForTutorialLevel();
            TipsTick();
        }
    }

    public void Reset() => currentPage = NoPage;

    /// <summary>Records the tutorial as done. The next scene brings a fresh director.</summary>
    public void EndTutorial()
    {
        Preferences.Set("Tutorial", 1);
        AdsManager.Interstitial_Ad();
        AdsManager.Analytics("Tutorial Completed");
        Node.Destroy();
    }

    public void TutorialActive() => tutorialActiveTimer = ActiveHold;

    /// <summary>Adds progress at a rate per second.</summary>
    public void TutorialProgressFill(float amount) => tutorialProgress += amount * Time.Delta;

    public void ActiveCurrentTutorial(string TutorialName) =>
        Tutorial_Manager.Instance.EnableButton(TutorialName, true);

    public void EndCurrentTutorial(string TutorialName) => Tutorial_Manager.Instance.EnableButton(TutorialName, false);

    public void SetPageID(string pageName)
    {
        var index = tutorialPages.FindIndex(page => page.pageName == pageName);
        if (index >= 0)
        {
            Log.Info($"Page Started  {pageName}{index}");
            currentPage = index;
        }
    }

    public void NextPage()
    {
        currentPage = Math.Min(currentPage + 1, tutorialPages.Count - 1);
        var page = tutorialPages[currentPage];
        (panelText, panelExample) = (Named(page.text), Named(page.dummyText));
        TutorialUI.instance.SetPage(page.video, panelText.Named, panelExample.Named, transition: currentPage != 0);
        arrowDelay = ArrowWait;
    }

    /// <summary>Names the keys on the panel as they are bound now, without turning its page.</summary>
    public void UpdateKeyNames()
    {
        var (text, example) = (Named(panelText.Tagged), Named(panelExample.Tagged));
        if (TutorialUI.instance != null)
        {
            TutorialUI.instance.UpdateKeyNames((panelText.Named, text.Named), (panelExample.Named, example.Named));
        }

        (panelText, panelExample) = (text, example);
    }

    private static (string Tagged, string Named) Named(string text) =>
        (text, InputManager.instance.InputDisplayReplaceTags(text));

    private void WatchForTutorialLevel()
    {
        if (!Countdown.Elapsed(ref tutorialCheckActiveTimer))
        {
            return;
        }

        tutorialCheckActiveTimer = LevelCheckInterval;
        if (LevelGenerator.Instance.Level == RunManager.instance.levelTutorial)
        {
            TutorialActive();
            tutorialActive = true;
        }
    }

    private void Teach()
    {
        TutorialActive();
        if (currentPage == NoPage)
        {
            NextPage();
        }

        KelmFunc.UIFocusText(
            tutorialPages[currentPage].focusText,
            Color.White,
            AssetManager.instance.colorYellow,
            0.2f
        );
        HideUntaughtHud();
        RunTask();
        Countdown.Run(ref arrowDelay);
        if (TutorialUI.instance.progressBarCurrent > PageDone && tutorialProgress > PageDone)
        {
            NextPage();
            tutorialProgress = 0f;
            TutorialUI.instance.RestartProgress();
        }
    }

    /// <summary>One task or tip. Its texts may hold input tags such as "[jump]".</summary>
    public sealed class TutorialPage
    {
        public string pageName = "";
        public required VideoClip video;
        public required string text;
        public string focusText = "";

        /// <summary>An example for a player who is stuck.</summary>
        public string dummyText = "";
        public Action? StartEvent;
        public Action? EndEvent;
    }
}
