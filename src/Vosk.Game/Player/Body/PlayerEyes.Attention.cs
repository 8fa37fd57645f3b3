/*
 * Picks the point that the eyes look at. AttendToTalkers keeps track of one nearby speaker, then
 * ChooseLookPoint asks PointOfInterest for the target of highest rank and writes it to lookAt. The
 * finders return null when they have nothing to offer, so their order in the chain is the ranking.
 * The speaker has to be updated before the choice, since Talker reads currentTalker.
 */
namespace Vosk.Game;

public sealed partial class PlayerEyes
{
    private const float AttentionRange = 6f;
    private const float LookAhead = 2f;

    private PlayerAvatar? currentTalker;
    private float currentTalkerTime;
    private float currentTalkerTimer;

    private static bool IsTalking(PlayerAvatar player) => player.voiceChat != null && player.voiceChat.isTalking;

    /// <summary>
    /// A cart in hand does not count, so pushing one leaves the eyes free for other targets.
    /// </summary>
    private static bool CarriesSomething(PlayerAvatar player)
    {
        var held = player.physGrabber.grabbedObjectTransform;
        return player.physGrabber.physGrabBeam.Active && held != null && !held.Has<PhysGrabCart>();
    }

    /// <summary>Of those nearby, whoever began to talk last has the attention.</summary>
    private void AttendToTalkers()
    {
        // With the start time back at zero, another speaker can take over at once, even one who
        // began earlier than the current one.
        if (currentTalker != null && !IsTalking(currentTalker))
        {
            currentTalkerTime = 0f;
        }

        foreach (var player in GameDirector.instance.PlayerList)
        {
            var isNear = Vector3.Distance(player.Node.Position, Node.Position) < AttentionRange;
            if (player.isDisabled || !IsTalking(player) || !isNear)
            {
                continue;
            }

            // Set ahead of the test for oneself, so the body's own speech also prolongs attention
            // already given. Once the near voices fall silent, the gaze lingers for the 2 to 4
            // seconds left.
            currentTalkerTimer = Random.Range(2f, 4f);
            if (player != playerAvatar && player.voiceChat.isTalkingStartTime > currentTalkerTime)
            {
                currentTalker = player;
                currentTalkerTime = player.voiceChat.isTalkingStartTime;
            }
        }

        currentTalkerTimer = MathF.Max(0f, currentTalkerTimer - deltaTime);
        if (currentTalkerTimer <= 0f)
        {
            currentTalker = null;
        }
    }

    private void ChooseLookPoint()
    {
        var map = playerAvatar.mapToolController;
        // A hard override beats the map. While the map is read there is no interest, so
        // lookAtActive is false although the eyes do have a target.
        var readsMap = !hardOverride.Active && map.Active && map.HideLerp <= 0f;
        var interest = readsMap ? null : PointOfInterest();
        lookAtActive = interest.HasValue;
        // The rotation stays that of targetIdle whatever the point is, because Turn takes
        // lookAt.Forward as the middle of its cone.
        lookAt.SetPose(interest ?? (readsMap ? map.PlayerLookTarget : targetIdle).Position, targetIdle.Rotation);
    }

    private Vector3? PointOfInterest()
    {
        if (hardOverride.Active)
        {
            return hardOverride.Position;
        }

        if (CarriesSomething(playerAvatar))
        {
            return playerAvatar.physGrabber.physGrabBeamComponent.PhysGrabPoint.Position;
        }

        if (playerAvatar.healthGrab.staticGrabObject.playerGrabbing.Count > 0)
        {
            return Node.Position + Node.Forward * LookAhead;
        }

        return Carrier() ?? OtherGrabPoint() ?? SoftPoint() ?? Talker() ?? TumbleAhead();
    }

    private Vector3? Carrier()
    {
        var tumble = playerAvatar.tumble;
        // The list pattern fails on an empty list, so a tumble that nobody holds yields null. Of
        // several holders, the first one listed gets the look.
        return playerAvatar.isTumbling && tumble != null && tumble.physGrabObject.playerGrabbing is [var holder, ..]
            ? holder.playerAvatar.playerAvatarVisuals.headLookAtTransform.Position
            : null;
    }

    private Vector3? OtherGrabPoint()
    {
        Vector3? nearest = null;
        // Starts as the range limit and shrinks with each find: of points at 5, 3 and 7, the 5 is
        // taken, the 3 replaces it and the 7 is refused.
        var best = AttentionRange;
        foreach (var player in GameDirector.instance.PlayerList)
        {
            var point = player.physGrabber.physGrabPoint.Position;
            var distance = Vector3.Distance(point, eyeLeft.Position);
            if (player != playerAvatar && distance < best && CarriesSomething(player))
            {
                nearest = point;
                best = distance;
            }
        }

        return nearest;
    }

    private Vector3? SoftPoint()
    {
        var source = softOverride.Owner;
        // An override claimed by this avatar or by its own tumble body is passed over, so that a
        // body does not stare at itself.
        var isOwnDoing =
            source != null
            && (source == playerAvatar.Node || (playerAvatar.tumble != null && source == playerAvatar.tumble.Node));
        return softOverride.Active && !isOwnDoing ? softOverride.Position : null;
    }

    private Vector3? Talker() =>
        currentTalker == null ? null
        : currentTalker.isLocal ? currentTalker.localCameraPosition
        : currentTalker.playerAvatarVisuals.headLookAtTransform.Position;

    private Vector3? TumbleAhead() =>
        playerAvatar.isTumbling ? Node.Position + playerAvatar.localCameraTransform.Forward * LookAhead : null;
}
