/*
 * Ties the arena together: setup, the order of work in a frame, and the music. OnCreate lays out
 * the items on the master, and OnStart notes the player count and the resting positions that the
 * later steps measure from. OnFrame runs the current state on every machine, then counts its timer
 * down; the light, the crown, the head count and the weapon drops follow only in a contest, the
 * last two only on the master.
 */
namespace Vosk.Game;

/// <summary>Where a failed run ends: the floor falls away in three stages, and the last one alive takes the crown.</summary>
public sealed partial class Arena : Script
{
    public required Sound soundArenaMusic;
    public required AudioSource musicSource;

    private List<ArenaPlatform> platforms = [];
    private List<ArenaPedistalScreen> pedistalScreens = [];
    /// <summary>
    /// Taken once in OnStart, so deaths during the fight do not turn a contest into a lone fall.
    /// </summary>
    private int numberOfPlayers;
    private bool musicToggle;
    private bool musicTogglePrev;

    public static Arena instance => Instances.Of<Arena>();

    /// <summary>A lone player has nobody to beat, and only falls.</summary>
    private bool IsContest => numberOfPlayers > 1 && KelmFunc.IsMultiplayer();

    protected override void OnCreate()
    {
        Instances.Set(this);
        if (KelmFunc.IsMasterClient())
        {
            LayOutItems();
        }

        SessionManager.instance.ResetCrown();
    }

    protected override void OnStart()
    {
        crownTransformPosition = crownTransform != null ? crownTransform.Position : Vector3.Zero;
        numberOfPlayers = playersAlive = playersAlivePrev = KelmFunc.PlayerGetList().Count;
        // The order found here is the order in which the platforms fall.
        platforms = FindAll<ArenaPlatform>();
        pedistalScreens = FindAll<ArenaPedistalScreen>();
        floorDoorStartPos = floorDoorTransform.LocalPosition;
        startPosCrownMechanicLineTransform = crownMechanicLineTransform.LocalPosition.Y;
        ShowCount(playersAlive, finalPlayer: false);
    }

    protected override void OnFrame()
    {
        RunState();
        Countdown.Run(ref stateTimer);
        KelmFunc.UIHideCurrency();
        KelmFunc.UIHideInventory();
        KelmFunc.UIHideHaul();
        KelmFunc.UIHideGoal();
        PlayMusic();
        if (!IsContest)
        {
            return;
        }

        FadeMainLight();
        // Counting has to stop here. With nobody alive it would set GameOver again and again, and
        // each new entry would restart the closing timer. The light above still fades out.
        if (currentState == States.GameOver)
        {
            return;
        }

        AnimateCrown();
        if (KelmFunc.IsMasterClient())
        {
            CountTheLiving();
            DropWeapons();
        }
    }

    private static void Shake(float strength, float time = 0.25f)
    {
        KelmFunc.CameraShake(strength, time);
        KelmFunc.CameraShakeImpact(strength, 0.1f);
    }

    private void PlayMusic()
    {
        soundArenaMusic.PlayLoop(musicToggle, 20f, 2f);
        // The source may not exist on the first frame of the loop, so this tries until it does,
        // then rewinds it once.
        if (musicToggle && !musicTogglePrev && soundArenaMusic.Source != null)
        {
            soundArenaMusic.Source.Time = 0f;
            musicTogglePrev = true;
        }
    }
}
