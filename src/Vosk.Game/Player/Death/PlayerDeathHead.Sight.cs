/*
 * Decides on each peer when the local player first sees the head, and what follows from it.
 * OnFrame runs WatchForFirstSight, Scare and OfferTip in that order, so a new sight starts its
 * effect in the same frame. localSeen belongs to this peer and lasts until Reset; serverSeen is
 * shared through SeenSetRPC and stops OnFrame from hiding the head on the map. A player who first
 * looks once serverSeen is set gets no scare, but still counts for the tip.
 */
namespace Vosk.Game;

public sealed partial class PlayerDeathHead
{
    private const float SightRange = 10f;
    private const float ScreenMargin = -0.15f;
    private const float TimeBetweenScares = 30f;
    private const float TipDelay = 5f;

    public required AudioClip seenSound;
    public float seenCooldownTime = 2f;
    public float localSeenEffectTime = 2f;

    /// <summary>Somebody has seen the head, so it shows on the map.</summary>
    public bool serverSeen;

    private float seenCooldownTimer;
    private bool localSeen;
    private bool localSeenEffect;
    private float localSeenEffectTimer;
    private bool tutorialPossible;
    private float tutorialTimer = TipDelay;

    private static bool NeedsTip =>
        TutorialDirector.instance.TutorialSettingCheck(DataDirector.Setting.TutorialReviving, 1);

    private void WatchForFirstSight()
    {
        var viewer = PlayerAvatar.instance;
        if (!triggered || localSeen || viewer == null || viewer.isDisabled)
        {
            return;
        }

        // Standing behind the guard, the countdown pauses while the viewer is disabled. With the
        // default of 2 seconds, a new head can't be seen before then, even at the viewer's feet.
        if (Countdown.Run(ref seenCooldownTimer) || !IsSeenFrom(viewer.localCameraPosition))
        {
            return;
        }

        localSeen = true;
        TutorialDirector.instance.playerSawHead = true;
        if (!serverSeen && KelmFunc.RunIsLevel())
        {
            Network.Call(To.All, SeenSetRPC, true);
            // The timer belongs to the player and not to the head, so a second head found before
            // it has run out gives no second scare.
            if (PlayerController.instance.deathSeenTimer <= 0f)
            {
                StartScare();
            }
        }
    }

    /// <summary>
    /// The raycast comes last, so it is skipped when range or screen has already failed. It runs
    /// from the head's centre towards the eye, and anything it hits on the Default layer hides the
    /// head.
    /// </summary>
    private bool IsSeenFrom(Vector3 eye)
    {
        var distance = Vector3.Distance(eye, Node.Position);
        var center = physGrabObject.centerPoint;
        return distance <= SightRange
            && KelmFunc.OnScreen(Node.Position, ScreenMargin, ScreenMargin)
            && !Physics.Raycast(center, eye - center, distance, LayerMask.Of(Layers.Default));
    }

    /// <summary>Anybody may report a sight; only the master takes it back.</summary>
    [Remote(From.Anyone)]
    private void SeenSetRPC(bool _toggle)
    {
        if (_toggle || Network.Sender == Network.Master)
        {
            serverSeen = _toggle;
        }
    }

    private void StartScare()
    {
        localSeenEffect = true;
        PlayerController.instance.deathSeenTimer = TimeBetweenScares;
        KelmFunc.CameraShakeImpact(2f, 0.5f);
        KelmFunc.CameraShake(2f, 1f);
        AudioScare.instance.PlayCustom(seenSound, 0.3f, 60f);
        ValuableDiscover.instance.New(physGrabObject, ValuableDiscoverGraphic.State.Bad);
    }

    private void Scare()
    {
        if (!localSeenEffect)
        {
            return;
        }

        var post = PostProcessing.Instance;
        CameraZoom.Instance.OverrideZoomSet(75f, 0.1f, 0.25f, 0.25f, Node, 150);
        post.VignetteOverride(Color.Black, 0.4f, 1f, 1f, 0.5f, 0.1f, Node);
        post.SaturationOverride(-50f, 1f, 0.5f, 0.1f, Node);
        post.ContrastOverride(5f, 1f, 0.5f, 0.1f, Node);
        KelmFunc.CameraShakeImpact(10f * Time.Delta, 0.1f);
        KelmFunc.CameraShake(10f * Time.Delta, 1f);
        // The timer isn't rewound here but in Reset, which is enough because localSeen allows one
        // scare per death.
        localSeenEffect = !Countdown.Elapsed(ref localSeenEffectTimer);
    }

    private void OfferTip()
    {
        // A revival 3 seconds into the wait cancels the tip, and the next sight waits the full 5
        // again.
        if (!tutorialPossible || !triggered || !localSeen)
        {
            tutorialTimer = TipDelay;
        }
        else if (Countdown.Elapsed(ref tutorialTimer))
        {
            // Cleared even if the tip isn't shown, so the chance is used up either way. NeedsTip
            // is asked again because the answer may have changed since SetupDone.
            tutorialPossible = false;
            if (!RoundDirector.instance.allExtractionPointsCompleted && NeedsTip)
            {
                TutorialDirector.instance.ActivateTip("Reviving", 0.5f, false);
            }
        }
    }
}
