/*
 * Runs the main menu: each frame it blinks the tutorial button and, once the level is generated,
 * shows a scheduled pop-up and ends the intro by making the page active. The buttons lead to the
 * list of saves, the tutorial, the settings or the exit. Single player passes through
 * StartGameplay, which picks the saves or the tutorial by the Tutorial preference; hosting goes
 * straight to the saves.
 */
namespace Vosk.Game;

/// <summary>The first page, from which a game is started.</summary>
public sealed class MenuPageMain : Script
{
    private const float IntroTime = 0.5f;
    private const float BlinkTime = 0.5f;

    private static readonly Color Orange = new(1f, 0.55f, 0f);

    public required MenuButton tutorialButton;
    public MenuPage menuPage = null!;

    private float waitTimer;
    private float popUpTimer = 1.5f;
    private bool introDone;
    private bool tutorialButtonBlinkActive;
    private bool tutorialButtonBlink;
    private float tutorialButtonTimer;

    public static MenuPageMain instance => Instances.Of<MenuPageMain>();

    private static bool TutorialDone => Preferences.Get("Tutorial") != 0;

    protected override void OnCreate()
    {
        Instances.Set(this);
        menuPage = Get<MenuPage>();
    }

    protected override void OnStart()
    {
        waitTimer = MainMenuOpen.instance.firstOpen ? IntroTime : 0f;
        MainMenuOpen.instance.firstOpen = false;
        // A separate record from the Tutorial preference that TutorialDone reads, so the blinking
        // and the way into a game can disagree.
        tutorialButtonBlinkActive = DataDirector.instance.SettingValueFetch(DataDirector.Setting.TutorialPlayed) <= 0;
        if (tutorialButtonBlinkActive)
        {
            tutorialButton.customColors = true;
            tutorialButton.colorNormal = tutorialButton.colorClick = Orange;
            tutorialButton.colorHover = Color.White;
        }
    }

    protected override void OnFrame()
    {
        // Stands before the returns, so the button keeps blinking while the level is generated or
        // the page closes.
        Blink();
        if (menuPage.currentPageState == MenuPage.PageState.Closing)
        {
            return;
        }

        if (RunManager.instance.localMultiplayerTest)
        {
            StartLocalTest();
        }

        if (!LevelGenerator.IsGenerated)
        {
            return;
        }

        // This timer and the intro's only run once the level is generated, and stop while the page
        // closes.
        if (Countdown.Ends(ref popUpTimer))
        {
            MenuManager.instance.PagePopUpScheduledShow();
        }

        if (!introDone && Countdown.Elapsed(ref waitTimer))
        {
            introDone = true;
            menuPage.PageStateSet(MenuPage.PageState.Active);
        }
    }

    public void ButtonEventSinglePlayer()
    {
        if (TutorialDone)
        {
            StartGameplay();
            return;
        }

        // Until the tutorial is done, the loading panel shows for half a second first;
        // StartGameplay then tests the preference again before it picks the way.
        LoadingUI.instance.LoadingPanel.Active = true;
        StartRoutine(StartGameplayLater());
    }

    /// <summary>A player who has never been through the tutorial goes there first.</summary>
    public void StartGameplay()
    {
        if (TutorialDone)
        {
            // The mode has to be set before the saves open, since MenuPageSaves reads it as it is
            // created.
            KelmFunc.MainMenuSetSingleplayer();
            OpenSaves();
        }
        else
        {
            ButtonEventTutorial();
        }

        AdsManager.Interstitial_Ad();
    }

    public void ButtonEventTutorial()
    {
        DataDirector.instance.TutorialPlayed();
        TutorialDirector.instance.Reset();
        RunManager.instance.ResetProgress();
        RunManager.instance.ChangeLevel(completedLevel: true, levelFailed: false, RunManager.ChangeLevelType.Tutorial);
    }

    public void ButtonEventHostGame()
    {
        KelmFunc.MainMenuSetMultiplayer();
        OpenSaves();
    }

    public void ButtonEventQuit() => MenuExit.QuitApplication();

    public void ButtonEventSettings() => MenuManager.instance.PageOpenOnTop(MenuPageIndex.Settings);

    public void PrivacyPolicy() => AdsManager.Privacy_Policy(GameSettings.Current.PrivacyAddress);

    private static void OpenSaves()
    {
        MenuManager.instance.PageCloseAll();
        MenuManager.instance.PageOpen(MenuPageIndex.Saves);
    }

    private static void StartLocalTest()
    {
        var run = RunManager.instance;
        GameManager.instance.localTest = true;
        // Cleared so that OnFrame doesn't start the test again in the next frame.
        run.localMultiplayerTest = false;
        run.ResetProgress();
        run.waitToChangeScene = true;
        run.lobbyJoin = true;
        run.ChangeLevel(completedLevel: true, levelFailed: false, RunManager.ChangeLevelType.LobbyMenu);
    }

    private IEnumerator<Wait> StartGameplayLater()
    {
        yield return Wait.Seconds(0.5f);
        StartGameplay();
    }

    private void Blink()
    {
        // The timer starts at zero, so the first frame turns the button white; it turns orange
        // after 0.5 seconds, white after 1 and so on.
        if (tutorialButtonBlinkActive && !Countdown.Run(ref tutorialButtonTimer))
        {
            tutorialButtonTimer = BlinkTime;
            tutorialButton.colorNormal = tutorialButtonBlink ? Orange : Color.White;
            tutorialButtonBlink = !tutorialButtonBlink;
        }
    }
}
