/*
 * Hurts players, on the peer that owns them. TouchPlayer finds the avatar behind a collider and
 * calls PlayerHurt, as TouchGrabbable does for a tumbling player. PlayerHurt kills outright or,
 * after the cooldown and wall check, deals damage and lets Shove push or topple the player. The
 * events go out through RaisePlayerHit.
 */
namespace Vosk.Game;

public sealed partial class HurtCollider
{
    public bool playerLogic = true;
    public bool playerKill = true;
    public int playerDamage = 10;
    public float playerDamageCooldown = 0.25f;
    public float playerHitForce;
    public bool playerRayCast;
    public float playerTumbleForce;
    public float playerTumbleTorque;
    public TorqueAxis playerTumbleTorqueAxis = TorqueAxis.down;
    public float playerTumbleTime;
    public float playerTumbleImpactHurtTime;
    public int playerTumbleImpactHurtDamage;

    public Action? onImpactPlayer;

    /// <summary>The player who was last hit without being killed outright.</summary>
    public PlayerAvatar onImpactPlayerAvatar = null!;

    /// <summary>One of a player's own axes.</summary>
    public enum TorqueAxis
    {
        up,
        down,
        left,
        right,
        forward,
        back,
    }

    /// <summary>
    /// A cooldown of zero or less switches player hits off, kills included.
    /// </summary>
    private bool HurtsPlayers => playerLogic && playerDamageCooldown > 0f;

    private Vector3 TumbleAxis =>
        playerTumbleTorqueAxis switch
        {
            TorqueAxis.up => Vector3.Up,
            TorqueAxis.down => Vector3.Down,
            TorqueAxis.left => Vector3.Left,
            TorqueAxis.right => Vector3.Right,
            TorqueAxis.forward => Vector3.Forward,
            _ => Vector3.Back,
        };

    private void TouchPlayer(Node node)
    {
        if (node.FindAbove<PlayerAvatar>() is { } avatar)
        {
            PlayerHurt(avatar);
        }
        else if (node.FindAbove<PlayerController>() is { } controller && controller.playerAvatarScript != null)
        {
            PlayerHurt(controller.playerAvatarScript);
        }
    }

    private void PlayerHurt(PlayerAvatar player)
    {
        // Other peers scan for players too, so without the ownership test one touch could hurt a
        // player once per peer.
        if (!player.View.IsMine || ignorePlayers.Contains(player))
        {
            return;
        }

        var health = player.playerHealth;
        if (playerKill)
        {
            // A kill does not ask CanHit, so neither a cooldown nor a shielding wall holds it
            // back, and onImpactPlayerAvatar stays as it was.
            RaisePlayerHit();
            health.Hurt(health.health, true, KelmFunc.EnemyGetIndex(enemyHost));
            return;
        }

        // The same point ends the wall check and sets the direction of the push.
        var visionPoint = player.PlayerVisionTarget.VisionTransform.Position;
        if (!CanHit(player.Node, playerDamageCooldown, playerRayCast, visionPoint))
        {
            return;
        }

        // Damage comes before Shove, which reads the health that is left: a player at zero is not
        // toppled, however long playerTumbleTime is.
        health.Hurt(playerDamage, true, KelmFunc.EnemyGetIndex(enemyHost));
        var tumbled = Shove(player, WithinSpread(DirectionTo(visionPoint)));
        // For a player on foot who is not toppled, Shove answers false, yet force or damage still
        // makes it a hit. With neither, no event is raised.
        if (tumbled || playerHitForce > 0f || playerDamage > 0)
        {
            onImpactPlayerAvatar = player;
            RaisePlayerHit();
        }
    }

    /// <summary>Pushes a player on foot or in a tumble, and answers whether the hit counts as a tumble.</summary>
    private bool Shove(PlayerAvatar player, Vector3 direction)
    {
        var topples = playerTumbleTime > 0f && player.playerHealth.health > 0;
        if (topples)
        {
            Topple(player.tumble);
        }
        else if (!player.tumble.isTumbling)
        {
            // playerHitForce acts on this path alone. A tumbling player is moved by
            // playerTumbleForce and playerTumbleTorque instead.
            if (playerHitForce > 0f)
            {
                PlayerController.instance.ForceImpulse(direction * playerHitForce);
            }

            return false;
        }

        if (playerTumbleForce > 0f)
        {
            player.tumble.TumbleForce(direction * playerTumbleForce);
        }

        if (playerTumbleTorque > 0f)
        {
            // The chosen axis is the player's own, so it is turned into world space first. The
            // torque lies across both that axis and the direction of the hit, and vanishes if the
            // two are parallel.
            var axis = Vector3.Cross(DirectionTo(player.localCameraPosition), player.Node.ToWorldDirection(TumbleAxis));
            player.tumble.TumbleTorque(axis * playerTumbleTorque);
        }

        return topples || playerTumbleForce > 0f || playerTumbleTorque > 0f;
    }

    private void Topple(PlayerTumble tumble)
    {
        tumble.TumbleRequest(true, false);
        tumble.TumbleOverrideTime(playerTumbleTime);
        if (playerTumbleImpactHurtTime > 0f)
        {
            tumble.ImpactHurtSet(playerTumbleImpactHurtTime, playerTumbleImpactHurtDamage);
        }
    }

    private void RaisePlayerHit()
    {
        onImpactAny?.Invoke();
        onImpactPlayer?.Invoke();
    }
}
