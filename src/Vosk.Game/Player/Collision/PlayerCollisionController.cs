/*
 * Puts its node on the local body and derives the fall distance and the wind from it. Grounded is
 * written by PlayerCollisionGrounded, which in turn reads the GroundedDisableTimer counted down
 * here. The node has to move before TrackFall, which measures by its height, and a reset has to
 * come before it too, so that a jump in height is not counted as a fall. MeasureWind then decides
 * whether the wind blows, and PlayWind carries that out.
 */
namespace Vosk.Game;

/// <summary>Follows the local body, measures how far it has fallen, and plays the wind of a fast tumble.</summary>
public sealed class PlayerCollisionController : Script
{
    private const float WindSpeed = 6f;
    private const float WindDelay = 0.5f;
    private const float InstantWindSpeed = 8f;
    private const float UnstoppableWindSpeed = 15f;

    public required Node FollowTarget;
    public required PlayerCollisionGrounded CollisionGrounded;
    public required Sound soundFallLoop;
    public Vector3 Offset;

    public bool Grounded;
    public float GroundedDisableTimer;
    public float fallDistance;

    private float fallLastY;
    private float tumbleVelocityTime;
    private float fallLoopPitch;
    private float fallLoopStopTimer;
    private float volume;

    protected override void OnCreate() => CollisionGrounded.CollisionController = this;

    protected override void OnFrame()
    {
        var avatar = PlayerController.instance.playerAvatarScript;
        if (!LevelGenerator.Instance.Generated || avatar == null)
        {
            return;
        }

        Countdown.Run(ref GroundedDisableTimer);
        Node.SetPose(FollowTarget.Position + Offset, FollowTarget.Rotation);
        if (avatar.fallDamageResetState || KelmFunc.MenuLevel())
        {
            ResetFalling();
        }

        TrackFall(avatar);
        avatar.isGrounded = Grounded;
        PlayWind(MeasureWind(avatar));
    }

    /// <summary>Starts the measure of a fall over from where the body is now.</summary>
    public void ResetFalling()
    {
        // A body that comes back to life far below the place where it died has not fallen that far.
        fallLastY = FollowTarget.Position.Y + Offset.Y;
        fallDistance = 0f;
        StopFallLoop();
    }

    /// <summary>
    /// Asks for a second of silence, counted down in PlayWind. A tumble faster than 15 cancels it.
    /// </summary>
    public void StopFallLoop() => fallLoopStopTimer = 1f;

    private void TrackFall(PlayerAvatar avatar)
    {
        var height = Node.Position.Y;
        var tumble = avatar.tumble;
        // Being held while tumbling counts like ground, so a carried player gathers no fall.
        if (tumble == null || Grounded || (avatar.isTumbling && tumble.physGrabObject.playerGrabbing.Count > 0))
        {
            fallLastY = height;
            fallDistance = 0f;
        }
        else if (GameDirector.instance.currentState == GameDirector.gameState.Main)
        {
            var player = PlayerController.instance;
            var floats = player.featherTimer > 0f || player.antiGravityTimer > 0f;
            // Drops add up and climbs are not subtracted: down 3, up 1, down 2 makes 5. Feather or
            // antigravity time clears the sum, so the measure starts anew when it ends.
            fallDistance = floats ? 0f : fallDistance + MathF.Max(0f, fallLastY - height);
            fallLastY = height;
        }
    }

    private bool MeasureWind(PlayerAvatar avatar)
    {
        if (!avatar.isTumbling)
        {
            fallLoopPitch = Ease.Toward(fallLoopPitch, 0f, 10f);
            return false;
        }

        var speed = avatar.tumble.physGrabObject.rbVelocity.Length();
        // Speed 10 gives 0.5, raised to 0.8; 20 gives 1; 30 gives 1.5, cut to 1.25.
        fallLoopPitch = Ease.Toward(fallLoopPitch, Calc.Clamp(speed / 20f, 0.8f, 1.25f), 10f);
        tumbleVelocityTime = speed > WindSpeed ? tumbleVelocityTime + Time.Delta : 0f;
        if (speed > UnstoppableWindSpeed)
        {
            fallLoopStopTimer = 0f;
        }

        // Wind needs more than half a second above speed 6, or a speed above 8 at once.
        return tumbleVelocityTime > WindDelay || speed > InstantWindSpeed;
    }

    private void PlayWind(bool blows)
    {
        if (Countdown.Run(ref fallLoopStopTimer))
        {
            volume = 0f;
            soundFallLoop.PlayLoop(false, 2f, 20f, fallLoopPitch);
            return;
        }

        // Swells slowly but drops to zero at once, so the next gust begins from silence.
        volume = blows ? Ease.Toward(volume, 1f, 0.75f) : 0f;
        soundFallLoop.PlayLoop(blows, 5f, 5f, fallLoopPitch);
        soundFallLoop.LoopVolume = volume;
    }
}
