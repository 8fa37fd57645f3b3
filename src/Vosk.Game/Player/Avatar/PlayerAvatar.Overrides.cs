/*
 * Keeps a player's animation speed and pupil size changed for as long as somebody asks, then lets
 * them return to 1. A request stores its values and starts a timer; the Activate methods send them
 * on if Announces holds, and the RPC methods set the active flags. The Tick methods run on physics
 * steps, count the timers down and announce the end. The Logic methods run on frames and turn
 * timer and target into what the visuals show. When playing alone no message is sent, the active
 * flags stay false, and the timers do all the work.
 */
namespace Vosk.Game;

// Two effects that are asked for every frame. The owner announces only their start, changes and end, and the other
// peers renew an announced one by themselves.
public sealed partial class PlayerAvatar
{
    /// <summary>
    /// A multiplier above this counts as normal speed, so only slowdowns come through: a target of
    /// 1.5 still shows as 1.
    /// </summary>
    private const float NormalSpeedThreshold = 0.98f;

    private static readonly Vector3 DefaultPupilSpring = new(15f, 0.3f, 0f);

    private readonly SpringFloat overridePupilSizeSpring = new();

    private bool overrideAnimationSpeedActive;
    private float overrrideAnimationSpeedTarget;
    private float overrrideAnimationSpeedIn;
    private float overrrideAnimationSpeedOut;
    private float overrideAnimationSpeedTime;
    private float overrrideAnimationSpeedTimer;
    private float overrideAnimationSpeedLerp;

    private bool overridePupilSizeActive;
    private float overridePupilSizeMultiplierTarget = 1f;
    private int overridePupilSizePrio;
    private float overridePupilSizeTime;
    private float overridePupilSizeTimer;

    // Speed in X and damping in Y, as they are sent.
    private Vector3 overridePupilSpringIn = DefaultPupilSpring;
    private Vector3 overridePupilSpringOut = DefaultPupilSpring;

    private bool Announces => isLocal && KelmFunc.IsMultiplayer();

    public void OverrideAnimationSpeed(float _speedMulti, float _in, float _out, float _time = 0.1f)
    {
        // Compared before the store, which overwrites the old target. Only a new multiplier or an
        // inactive effect counts as news; other rates or another time alone are not announced.
        var isNews = _speedMulti != overrrideAnimationSpeedTarget || !overrideAnimationSpeedActive;
        StoreAnimationSpeed(_speedMulti, _in, _out, _time);
        if (isNews)
        {
            OverrideAnimationSpeedActivate(true);
        }
    }

    public void OverridePupilSize(
        float _multiplier,
        int _prio,
        float springSpeedIn,
        float dampIn,
        float springSpeedOut,
        float dampOut,
        float _time = 0.1f
    )
    {
        // A weaker request is refused only while a stronger one still runs. With priority 2
        // running, a 1 is dropped and another 2 replaces it; once the timer is out, any priority
        // will do.
        if (overridePupilSizeTimer > 0f && _prio < overridePupilSizePrio)
        {
            return;
        }

        var isNews = _multiplier != overridePupilSizeMultiplierTarget || !overridePupilSizeActive;
        StorePupilSize(_multiplier, _prio, new(springSpeedIn, dampIn, 0f), new(springSpeedOut, dampOut, 0f), _time);
        // Set here and not in StorePupilSize, so a message from the network does not restart the
        // timer by itself.
        overridePupilSizeTimer = _time;
        if (isNews)
        {
            OverridePupilSizeActivate(true);
        }
    }

    private void StoreAnimationSpeed(float multiplier, float speedIn, float speedOut, float time)
    {
        overrrideAnimationSpeedTarget = multiplier;
        overrrideAnimationSpeedIn = speedIn;
        overrrideAnimationSpeedOut = speedOut;
        // Starting the timer here matters to other peers: OverrideAnimationSpeedLogic returns
        // early while the timer is out and the speed is 1, so without this an announced effect
        // would never get as far as its renewal.
        overrideAnimationSpeedTime = overrrideAnimationSpeedTimer = time;
    }

    private void OverrideAnimationSpeedActivate(bool active)
    {
        if (Announces)
        {
            Network.Call(
                To.All,
                OverrideAnimationSpeedActivateRPC,
                active,
                overrrideAnimationSpeedTarget,
                overrrideAnimationSpeedIn,
                overrrideAnimationSpeedOut,
                overrideAnimationSpeedTime
            );
        }
    }

    /// <summary>
    /// The message that ends the effect stores a time as well, so the timer runs once more before
    /// the speed eases back; with the flag down, nothing renews it after that.
    /// </summary>
    [Remote(From.Owner)]
    private void OverrideAnimationSpeedActivateRPC(bool active, float _speedMulti, float _in, float _out, float _time)
    {
        overrideAnimationSpeedActive = active;
        StoreAnimationSpeed(_speedMulti, _in, _out, _time);
    }

    private void OverrideAnimationSpeedTick()
    {
        // The countdown must stand first in the test. Behind the flag it would not run when
        // playing alone, where the flag is never set, and the effect would not end.
        if (Countdown.Ends(ref overrrideAnimationSpeedTimer) && overrideAnimationSpeedActive)
        {
            OverrideAnimationSpeedActivate(false);
        }
    }

    private void OverrideAnimationSpeedLogic()
    {
        if (
            playerAvatarVisuals == null
            || (overrrideAnimationSpeedTimer <= 0f && playerAvatarVisuals.animationSpeedMultiplier == 1f)
        )
        {
            return;
        }

        // Others get no request per frame, so the flag refills the timer until the end is
        // announced. The owner's timer is left alone and runs out when the requests stop.
        if (!isLocal && overrideAnimationSpeedActive)
        {
            overrrideAnimationSpeedTimer = overrideAnimationSpeedTime;
        }

        overrideAnimationSpeedLerp =
            overrrideAnimationSpeedTimer > 0f
                ? Ease.Toward(overrideAnimationSpeedLerp, 1f, overrrideAnimationSpeedIn)
                : Ease.Toward(overrideAnimationSpeedLerp, 0f, overrrideAnimationSpeedOut);
        // With a target of 0.5, a lerp of 0.5 gives 0.75. On the way back a lerp of 0.02 gives
        // 0.99, which snaps to exactly 1, and the comparison with 1 at the top can then stop the
        // work.
        var multiplier = Calc.Lerp(1f, overrrideAnimationSpeedTarget, overrideAnimationSpeedLerp);
        playerAvatarVisuals.animationSpeedMultiplier = multiplier > NormalSpeedThreshold ? 1f : multiplier;
    }

    private void StorePupilSize(float multiplier, int priority, Vector3 springIn, Vector3 springOut, float time)
    {
        overridePupilSizeMultiplierTarget = multiplier;
        overridePupilSizePrio = priority;
        overridePupilSpringIn = springIn;
        overridePupilSpringOut = springOut;
        overridePupilSizeTime = time;
    }

    private void OverridePupilSizeActivate(bool active)
    {
        if (Announces)
        {
            Network.Call(
                To.All,
                OverridePupilSizeActivateRPC,
                active,
                overridePupilSizeMultiplierTarget,
                overridePupilSizePrio,
                overridePupilSpringIn,
                overridePupilSpringOut,
                overridePupilSizeTime
            );
        }
    }

    [Remote(From.Owner)]
    private void OverridePupilSizeActivateRPC(
        bool active,
        float _multiplier,
        int _prio,
        Vector3 springIn,
        Vector3 springOut,
        float _time
    )
    {
        overridePupilSizeActive = active;
        StorePupilSize(_multiplier, _prio, springIn, springOut, _time);
    }

    private void OverridePupilSizeTick()
    {
        if (Countdown.Ends(ref overridePupilSizeTimer) && overridePupilSizeActive)
        {
            OverridePupilSizeActivate(false);
        }
    }

    private void OverridePupilSizeLogic()
    {
        if (playerAvatarVisuals == null)
        {
            return;
        }

        if (!isLocal && overridePupilSizeActive)
        {
            overridePupilSizeTimer = overridePupilSizeTime;
        }

        // The spring runs on after the hold ends, now aiming at 1 with the speed and damping meant
        // for the way out. There is no early return as with the animation speed, since the spring
        // must be fed on each frame to settle.
        var held = overridePupilSizeTimer > 0f;
        var spring = held ? overridePupilSpringIn : overridePupilSpringOut;
        overridePupilSizeSpring.speed = spring.X;
        overridePupilSizeSpring.damping = spring.Y;
        playerAvatarVisuals.playerEyes.pupilSizeMultiplier = KelmFunc.SpringFloatGet(
            overridePupilSizeSpring,
            held ? overridePupilSizeMultiplierTarget : 1f
        );
    }
}
