/*
 * Follows a living player with a camera on an arm behind them. PlayerSwitch chooses whom, and
 * Watch places the pivot and resets the aim and the zoom. Each frame StateNormal reads the look
 * input, moves the pivot, fits the arm's length to the room behind it and only then moves the
 * camera, so each step works with this frame's values. The keys for switching are read last, and a
 * new player is followed fully from the next frame.
 */
namespace Vosk.Game;

public sealed partial class SpectateCamera
{
    private const float NearestDistance = 1f;
    private const float UsualDistance = 3f;
    private const float FarthestDistance = 6f;
    private const float PitchLimit = 70f;
    private const float NearestPlane = 0.01f;
    private const float FloorClearance = 0.25f;

    public required Node normalTransformPivot;

    /// <summary>A child of the pivot, where the camera sits.</summary>
    public required Node normalTransformDistance;

    private int currentPlayerListIndex;
    /// <summary>
    /// The last known spectate point, which the pivot goes on easing towards if the point is gone.
    /// </summary>
    private Vector3 normalPreviousPosition;
    private float normalAimHorizontal;
    private float normalAimVertical;
    /// <summary>
    /// The zoom chosen with the wheel, from 1 to 6. Obstacles shorten the arm but leave this as it
    /// is.
    /// </summary>
    private float normalMaxDistance = UsualDistance;

    /// <summary>Goes to the next or the previous living player, if there is another.</summary>
    public void PlayerSwitch(bool _next)
    {
        var players = GameDirector.instance.PlayerList;

        // Whoever leaves before the watched player in the list moves them up it, and the turn goes on from them.
        var watched = player == null ? -1 : players.IndexOf(player);
        if (watched >= 0)
        {
            currentPlayerListIndex = watched;
        }

        // One try for each player, so the search ends even if nobody qualifies, and an empty list
        // never reaches the remainder below.
        for (var tries = 0; tries < players.Count; tries++)
        {
            // Going back adds Count - 1 so that the index can't turn negative: from 0 among 4
            // players, (0 + 3) % 4 = 3. The remainder also brings an index back into range after
            // the list has shrunk.
            currentPlayerListIndex = (currentPlayerListIndex + (_next ? 1 : players.Count - 1)) % players.Count;
            var candidate = players[currentPlayerListIndex];
            if (candidate != player && !candidate.isDisabled)
            {
                Watch(candidate);
                return;
            }
        }
    }

    private void Watch(PlayerAvatar chosen)
    {
        player = chosen;
        normalAimHorizontal = chosen.Node.EulerAngles.Y;
        normalAimVertical = 0f;
        normalMaxDistance = UsualDistance;
        // Set at once, not eased, so that the view doesn't glide across the level from the former
        // player.
        normalTransformPivot.SetPose(chosen.spectatePoint.Position, Quaternion.Euler(0f, normalAimHorizontal, 0f));
        normalTransformDistance.LocalPosition = Vector3.Back * 2f;
        Node.Follow(normalTransformDistance);
        if (KelmFunc.IsMultiplayer())
        {
            KelmFunc.HUDSpectateSetName(chosen.playerName);
        }

        KelmFunc.LightManagerSetCullTargetTransform(chosen.Node);
        CameraGlitch.Instance.PlayTiny();
        KelmFunc.CameraShakeImpact(1f, 0.1f);
        AudioManager.instance.RestartAudioLoopDistances();
    }

    private void StateNormal()
    {
        // The watched player may have left the room.
        if (stateImpulse || player == null)
        {
            PlayerSwitch(true);
        }

        // Returning here leaves stateImpulse set, so the lens is restored on the first frame that
        // has somebody to follow.
        if (player == null)
        {
            return;
        }

        if (stateImpulse)
        {
            RestoreLens();
            stateImpulse = false;
        }

        SteadyCamera();
        var pitchBefore = normalAimVertical;
        ReadLook();
        MovePivot(player);
        KeepDistance();
        Node.Follow(normalTransformDistance);
        // A falling pitch swings the camera down behind the player. Once it is less than 0.25
        // above the player's own position, the old pitch is put back, while raising the pitch
        // stays possible.
        if (normalAimVertical < pitchBefore && Node.Position.Y < player.Node.Position.Y + FloorClearance)
        {
            normalAimVertical = pitchBefore;
        }

        SwitchOn(InputKey.Jump, next: true);
        SwitchOn(InputKey.SpectateNext, next: true);
        SwitchOn(InputKey.SpectatePrevious, next: false);
        if (player.voiceChatFetched)
        {
            player.voiceChat.SpatialDisable(0.1f);
        }
    }

    private void SwitchOn(InputKey key, bool next)
    {
        if (KelmFunc.InputDown(key))
        {
            PlayerSwitch(next);
        }
    }

    private void ReadLook()
    {
        if (CameraAim.Instance.overrideAimStop)
        {
            return;
        }

        var speed = CameraAim.Instance.AimSpeedMouse * 1.5f;
        // The remainder keeps its sign, so -370 becomes -10.
        normalAimHorizontal = (normalAimHorizontal + KelmFunc.InputMouseX() * speed) % 360f;
        normalAimVertical = Calc.Clamp(normalAimVertical - KelmFunc.InputMouseY() * speed, -PitchLimit, PitchLimit);
        // A scroll value of 120 brings the camera 0.3 closer.
        var zoomed = normalMaxDistance - KelmFunc.InputScrollY() * 0.0025f;
        normalMaxDistance = Calc.Clamp(zoomed, NearestDistance, FarthestDistance);
    }

    private void MovePivot(PlayerAvatar watched)
    {
        if (watched.spectatePoint != null)
        {
            normalPreviousPosition = watched.spectatePoint.Position;
        }

        var pivot = normalTransformPivot;
        var wanted = Quaternion.Euler(normalAimVertical, normalAimHorizontal, 0f);
        pivot.Position = Ease.Toward(pivot.Position, normalPreviousPosition, 10f);
        // Blending two rotations can bring in some roll, so Z is set to zero to keep the horizon
        // level.
        pivot.EulerAngles = Calc.Lerp(pivot.Rotation, wanted, TurnShare(6.25f)).EulerAngles.WithZ(0f);
    }

    /// <summary>Comes closer before obstacles. Walls that are still in the way are cut off by the near plane.</summary>
    private void KeepDistance()
    {
        var (free, isBlocked) = MeasureRoomBehind();
        var seat = normalTransformDistance;
        // The arm eases to its new length, so for some frames the camera can still be behind the
        // obstacle. The near plane covers that time.
        seat.LocalPosition = Ease.Toward(seat.LocalPosition, Vector3.Back * MathF.Max(free, NearestDistance), 5f);

        var near = NearestPlane;
        if (isBlocked)
        {
            var distance = -seat.LocalPosition.Z;
            var bodies = LayerMask.Of(Layers.PlayerVisuals);
            // Looks from the camera towards the pivot for a player's body, which the near plane
            // must not cut into. Without a hit the whole arm counts as clear.
            var toBody = Physics.SphereCast(seat.Position, 0.15f, seat.Forward, out var hit, normalMaxDistance, bodies)
                ? hit.Distance
                : distance;
            // Comes to the smaller of distance - free and toBody + 0.1. With an arm of 3 and 2
            // free, the plane lies at 1; a body met at 0.5 holds it at 0.6.
            near = MathF.Max(NearestPlane, distance - MathF.Max(free, distance - toBody - 0.1f));
        }

        MainCamera.Near = Graphics.FogStart = near;
    }

    private (float Free, bool IsBlocked) MeasureRoomBehind()
    {
        var pivot = normalTransformPivot;
        var mask = KelmFunc.LayerMaskGetVisionObstruct();
        var free = normalMaxDistance;
        var isBlocked = false;
        // Players in the way are ignored, and the nearest of the other hits sets the free length.
        foreach (var hit in Physics.SphereCastAll(pivot.Position, 0.1f, -pivot.Forward, normalMaxDistance, mask))
        {
            if (!hit.Node.Has<PlayerHealthGrab>() && !hit.Node.Has<PlayerAvatar>() && !hit.Node.Has<PlayerTumble>())
            {
                free = MathF.Min(free, hit.Distance);
                // Only walls and colliders with a diagonal above 2 call for the near plane. A cube
                // with sides of 1 has a diagonal of about 1.73, so it just shortens the arm.
                isBlocked |= hit.Collider.Node.Tag == Tags.Wall || hit.Collider.Bounds.Size.Length() > 2f;
            }
        }

        return (free, isBlocked);
    }
}
