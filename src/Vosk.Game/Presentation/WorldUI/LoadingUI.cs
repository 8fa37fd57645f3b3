/*
 * Covers the screen while a level loads and then plays the level's intro. StartLoading shows the
 * panel, LevelAnimationStart fills in the level's texts and graphics and triggers the intro, and
 * StopLoading hides everything. OnLateFrame advances the animation and the fade by hand and stores
 * both in RunManager, from which Resume picks them up. The intro counts as completed once every
 * listed player reports it, or at once if none is to be shown.
 */
namespace Vosk.Game;

/// <summary>The loading screen and the level's intro. The run manager carries its fade and time across reloads.</summary>
public sealed class LoadingUI : Script
{
    /// <summary>Keeps the long frames of loading from making the animation jump.</summary>
    private const float LongestLoadingStep = 0.01f;

    public required Picture fadeImage;
    public required Picture fadeBehindImage;
    public required Label levelNumberText;
    public required Label levelNameText;
    public required Picture loadingGraphic01;
    public required Picture loadingGraphic02;
    public required Picture loadingGraphic03;
    public required Node LoadingPanel;
    public bool debugDisableLevelAnimation;
    public bool levelAnimationCompleted;

    private Animator animator = null!;
    private bool levelAnimationStarted;

    public static LoadingUI instance => Instances.Of<LoadingUI>();

    /// <summary>
    /// While this holds, the black cover eases away to reveal the loading screen. During Start it
    /// ends with the intro, and the cover closes again.
    /// </summary>
    private bool IsUncovered =>
        GameDirector.instance.currentState switch
        {
            GameDirector.gameState.Load or GameDirector.gameState.End or GameDirector.gameState.EndWait => true,
            GameDirector.gameState.Start => !levelAnimationCompleted,
            _ => false,
        };

    protected override void OnCreate()
    {
        Instances.Set(this);
        fadeBehindImage.Node.Active = false;
        animator = Get<Animator>();
        (animator.Enabled, animator.KeepsState) = (false, true);
        // Without a run manager there is nothing to resume from yet; StartLoading resumes later in
        // any case.
        if (RunManager.instance != null)
        {
            Resume();
        }
    }

    protected override void OnLateFrame()
    {
        var run = RunManager.instance;
        // A skipped screen neither advances nor overwrites the stored fade and time.
        if (run.skipLoadingUI)
        {
            return;
        }

        // The animator is disabled in OnCreate, so it moves by this call. Before the intro, a
        // frame of half a second advances it by just 0.01; during the intro it follows real time.
        animator.Advance(levelAnimationStarted ? Time.Delta : MathF.Min(Time.Delta, LongestLoadingStep));
        fadeImage.Color = IsUncovered
            ? Ease.Toward(fadeImage.Color, Color.Clear, 5f)
            : Ease.Toward(fadeImage.Color, Color.Black, 20f);
        run.loadingFadeColor = fadeImage.Color;
        run.loadingAnimationTime = animator.NormalizedTime;

        var players = GameDirector.instance.PlayerList;
        // The count is checked because TrueForAll answers true for an empty list, which would
        // complete the intro before any player has joined.
        if (players.Count > 0 && players.TrueForAll(static player => player.levelAnimationCompleted))
        {
            levelAnimationCompleted = true;
        }
    }

    public void StartLoading()
    {
        // Brings back the short animation steps for the loading phase.
        levelAnimationStarted = false;
        Node.Active = true;
        Resume();
        ShowLoading(true);
    }

    public void LevelAnimationStart()
    {
        ShowLoading(true);
        levelAnimationStarted = true;
        var hasIntro = KelmFunc.RunIsLevel() || KelmFunc.RunIsShop() || KelmFunc.RunIsArena();

        // A player who comes into the lobby as the room is leaving it hears of the next level before his lobby is
        // built: that scene has no level of its own to show, and he only passes through it.
        var level = LevelGenerator.Instance.Level;
        if (RunManager.instance.skipLoadingUI || debugDisableLevelAnimation || !hasIntro || level == null)
        {
            // No intro will play, so its last event cannot report completion, and the flag is set
            // directly.
            levelAnimationCompleted = true;
            return;
        }

        loadingGraphic01.Texture = level.LoadingGraphic01;
        loadingGraphic02.Texture = level.LoadingGraphic02;
        loadingGraphic03.Texture = level.LoadingGraphic03;
        WriteLevelNumber();
        levelNameText.Text = level.NarrativeName.ToUpperInvariant();
        animator.SetTrigger("Level");
    }

    /// <summary>The intro's last event. Nobody plays until every player has had it.</summary>
    public void LevelAnimationComplete() =>
        PlayerController.instance.playerAvatarScript.LoadingLevelAnimationCompleted();

    public void StopLoading()
    {
        // The next Resume therefore starts under a black cover.
        RunManager.instance.loadingFadeColor = Color.Black;
        RunManager.instance.skipLoadingUI = false;
        Node.Active = false;
        ShowLoading(false);
    }

    public void ShowLoading(bool isActive) => LoadingPanel.Active = isActive;

    private void Resume()
    {
        fadeImage.Color = RunManager.instance.loadingFadeColor;
        // Passing the stored time lets the loading animation continue where it was instead of
        // starting over.
        animator.Play("Idle", RunManager.instance.loadingAnimationTime);
    }

    private void WriteLevelNumber()
    {
        if (KelmFunc.RunIsShop())
        {
            levelNumberText.Text = "SHOP";
        }
        else if (KelmFunc.RunIsArena())
        {
            (levelNumberText.Text, levelNumberText.Color) = ("GAME OVER", Color.Red);
        }
        else
        {
            // With no level completed yet this reads LEVEL 1.
            levelNumberText.Text = $"LEVEL {RunManager.instance.levelsCompleted + 1}";
        }
    }
}
