/*
 * Decides whether a knocked body hurts and topples a player or strikes an enemy. Strike is the way
 * in from OnContactStay, and goes on only if the knock broke something or played an impact.
 * HitPlayer then finds the avatar behind the touched node, lets IsHeadingFor confirm the flight
 * path, and deals damage before Topple throws the player over. The checks read
 * previousPreviousVelocityRaw and contactPoint, so OnStep and OnContactStay must have set those
 * first.
 */
namespace Vosk.Game;

// A flying body hurts and topples the players that it was heading for.
public sealed partial class PhysGrabObjectImpactDetector
{
    private const float PlayerHitSpeed = 3f;
    private const float ToppleSpeed = 6f;
    private const float ToppleTime = 2f;
    private const float SweepDistance = 1f;
    private const float ContactReach = 0.2f;

    private float playerHurtMultiplier = 1f;
    private float playerHurtMultiplierTimer;

    private bool DoesDamage => !playerHurtDisable && !isIndestructible && !destroyDisable;

    /// <summary>The player that a collider belongs to, or null. A tumble or a controller widens the search to those.</summary>
    public static PlayerAvatar? ImpactGetPlayer(Collider hit, PlayerController? controller, PlayerTumble? tumble)
    {
        if (tumble != null && hit.FindAbove<PlayerTumble>() is { } hitTumble && hitTumble.playerAvatar != null)
        {
            return hitTumble.playerAvatar;
        }

        var avatar = AvatarAround(hit.Node);
        if (avatar != null || controller == null)
        {
            return avatar;
        }

        // Reached only with a controller given and no avatar found around the node.
        if (hit.FindAbove<PlayerController>() is { } hitController)
        {
            return hitController.playerAvatarScript;
        }

        return hit.FindAbove<PlayerCollisionController>() != null ? PlayerController.instance.playerAvatarScript : null;
    }

    /// <summary>
    /// A new call replaces both the multiplier and its remaining time. RunTimers puts the
    /// multiplier back to 1 when the time is up.
    /// </summary>
    public void PlayerHurtMultiplier(float multiplier, float time) =>
        (playerHurtMultiplier, playerHurtMultiplierTimer) = (multiplier, time);

    /// <summary>
    /// The first match wins: an avatar above the node, then one below it, then the player of a
    /// pusher on the node itself.
    /// </summary>
    private static PlayerAvatar? AvatarAround(Node node) =>
        node.FindAbove<PlayerAvatar>() is { } above ? above
        : node.Find<PlayerAvatar>() is { } below ? below
        : node.TryGet<PlayerPhysPusher>(out var pusher) ? pusher.Player
        : null;

    /// <summary>Runs the hit checks that a knock calls for, and answers whether one of them struck home.</summary>
    private bool Strike(Node touched, ImpactState level, bool impactPlayed)
    {
        var broke = level != ImpactState.None;
        if (!broke && !impactPlayed)
        {
            return false;
        }

        // An enemy's body does harm only while that enemy is stunned.
        var canHurt = canHurtLogic && (!isEnemy || enemyRigidbody.enemy.Stunned);
        var toppled = canHurt && (broke || isCart) && HitPlayer(touched, (int)level);
        // Worked out apart from toppled, so one knock can strike a player and an enemy. A broken
        // hinge that breaks further may hit enemies even where canHurt is false.
        var hurt = (canHurt || (broke && isBrokenHinge)) && HitEnemy(touched, (int)level);
        return toppled || hurt;
    }

    private bool HitPlayer(Node touched, int level)
    {
        var tumble = touched.Get<PlayerTumble>();
        // The speed of two steps ago is used because the collision has already changed the current
        // one.
        var speed = previousPreviousVelocityRaw.Length();
        if ((touched.Tag != Tags.Player && tumble == null) || speed < PlayerHitSpeed)
        {
            return false;
        }

        // A cart strikes only while some player holds it, and spares those standing inside it.
        if (isCart && (physGrabObject.playerGrabbing.Count == 0 || cart.Encloses(touched.Position)))
        {
            return false;
        }

        var controller = touched.FindAbove<PlayerController>();
        var avatar =
            tumble != null ? tumble.playerAvatar
            : controller != null ? controller.playerAvatarScript
            : AvatarAround(touched);
        // Players holding the body are spared, as are those it was not flying towards.
        if (
            avatar == null
            || physGrabObject.playerGrabbing.Contains(avatar.physGrabber)
            || !IsHeadingFor(avatar, controller, tumble)
        )
        {
            return false;
        }

        var damaging = DoesDamage && isValuable;
        // With a mass of 2, a medium break (level 2) and a multiplier of 1, the damage is 1 * 2 *
        // 0.5 * 5 * 2 = 10.
        var damage = damaging ? Calc.RoundToInt(playerHurtMultiplier * rb.Mass * 0.5f * 5f * level) : 0;
        if (damaging)
        {
            avatar.playerHealth.HurtOther(damage, contactPoint, true, -1);
        }

        // Between speeds 3 and 6 a loose body topples only a player it has damaged. Hinges and
        // carts topple from 3 upwards.
        if (!isHinge && !isCart && speed < ToppleSpeed && damage <= 0)
        {
            return false;
        }

        Topple(avatar, tumble != null ? tumble : avatar.tumble, level, freezeTime: damaging ? 0.15f : 0.1f);
        return true;
    }

    private bool IsHeadingFor(PlayerAvatar avatar, PlayerController? controller, PlayerTumble? tumble)
    {
        PlayerAvatar? met = null;
        foreach (var hit in rb.Sweep(previousPreviousVelocityRaw.Normalized, SweepDistance))
        {
            met = ImpactGetPlayer(hit.Collider, controller, tumble);
            if (met == avatar)
            {
                return true;
            }
        }

        // met holds the player of the last hit in the sweep. If that is somebody else, being near
        // the contact point no longer counts.
        if (met != null)
        {
            return false;
        }

        foreach (var collider in Physics.OverlapSphere(contactPoint, ContactReach, LayerMask.Of(Layers.Player)))
        {
            if (ImpactGetPlayer(collider, controller, tumble) == avatar)
            {
                return true;
            }
        }

        return false;
    }

    private void Topple(PlayerAvatar avatar, PlayerTumble tumble, int level, float freezeTime)
    {
        tumble.TumbleRequest(true, false);
        tumble.TumbleOverrideTime(ToppleTime);

        // The push points from the contact towards the player's eyes, with a strength of 4 per
        // level, and the twist is at most 5 times that: 12 and 60 for a heavy break. A cart that
        // hits without a break has level 0, so both are zero and the player only tumbles.
        var force = (avatar.PlayerVisionTarget.VisionTransform.Position - contactPoint).Normalized * 4f * level;
        var axis = Vector3.Cross((avatar.localCameraPosition - contactPoint).Normalized, avatar.Node.Forward);
        tumble.physGrabObject.FreezeForces(freezeTime, force, axis * 5f * force.Length());
        avatar.playerHealth.HurtFreezeOverride(freezeTime);
        physGrabObject.FreezeForces(freezeTime, Vector3.Zero, Vector3.Zero);
    }
}
