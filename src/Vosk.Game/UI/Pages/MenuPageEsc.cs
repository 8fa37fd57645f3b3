namespace Vosk.Game;

/// <summary>The pause page, with a volume slider for each other player.</summary>
public sealed class MenuPageEsc : Script
{
    private const float SliderSpacing = 42f;

    private static readonly Vector3 FirstSlider = new(340f, 30f, 0f);

    public required Template playerMicrophoneVolumeSliderPrefab;

    private readonly List<MenuSliderPlayerMicGain> sliders = [];
    private MenuPage menuPage = null!;

    public static MenuPageEsc instance => Instances.Of<MenuPageEsc>();

    protected override void OnStart()
    {
        Instances.Set(this);
        menuPage = Get<MenuPage>();
        PlayerGainSlidersUpdate();
    }

    protected override void OnFrame()
    {
        if (KelmFunc.MenuLevel())
        {
            ButtonEventContinue();
        }

        // A player who leaves while the page is open takes his slider along, and those above it close up.
        if (sliders.Exists(static slider => slider.playerAvatar == null))
        {
            PlayerGainSlidersUpdate();
        }
    }

    public void ButtonEventContinue() => menuPage.PageStateSet(MenuPage.PageState.Closing);

    public void ButtonEventSelfDestruct()
    {
        if (KelmFunc.IsMultiplayer())
        {
            ChatManager.instance.PossessSelfDestruction();
        }
        else
        {
            PlayerAvatar.instance.playerHealth.SelfDestruct();
        }

        MenuManager.instance.PageCloseAll();
    }

    public void ButtonEventQuit() => MenuExit.QuitApplication();

    public void ButtonEventQuitToMenu() => MenuExit.LeaveToMainMenu();

    public void ButtonEventChangeColor() => MenuManager.instance.PageSwap(MenuPageIndex.Color);

    public void ButtonEventSettings() => MenuManager.instance.PageSwap(MenuPageIndex.Settings);

    private void PlayerGainSlidersUpdate()
    {
        sliders.ForEach(static slider => slider.Node.Destroy());
        sliders.Clear();

        // A player who is going stays listed until the end of the frame in which he went.
        var others = GameDirector.instance.PlayerList.Where(static player => player != null && !player.isLocal);
        foreach (var (index, player) in others.Index())
        {
            var slider = playerMicrophoneVolumeSliderPrefab.Spawn(Node).Get<MenuSliderPlayerMicGain>();
            slider.Node.LocalPosition = FirstSlider + Vector3.Up * SliderSpacing * index;
            slider.playerAvatar = player;
            slider.SliderNameSet($"{player.playerName} VOICE");
            sliders.Add(slider);
        }
    }
}
