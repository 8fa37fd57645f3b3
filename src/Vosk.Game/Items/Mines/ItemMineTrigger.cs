/*
 * Picks the target that sets an armed mine off. Entering and staying colliders both go to Try,
 * which drops those that Passes rules out by the mine's triggeredBy settings, then looks for a
 * body or player with no wall or ceiling in between. LockOn writes the target into ItemMine, and
 * Acquire then asks for the Triggering state. The target has to be written first, because
 * ItemMineStun reads it from ItemMine when the mine goes off.
 */
namespace Vosk.Game;

/// <summary>
/// The volume an armed mine watches. The first target in it that the mine can see sets the mine off, once. It runs on
/// the master only.
/// </summary>
public sealed class ItemMineTrigger : Script
{
    private const float StayCheckInterval = 0.5f;
    private const float RestingSpeed = 0.1f;

    /// <summary>Reacts to monsters only.</summary>
    public bool enemyTrigger;

    public bool targetAcquired;

    private PhysGrabObject parentPhysGrabObject = null!;
    private ItemMine itemMine = null!;
    private float visionCheckTimer;

    public enum TargetType
    {
        None,
        Enemy,
        RigidBody,
        Player,
    }

    protected override void OnCreate()
    {
        if (KelmFunc.IsNotMasterClient())
        {
            Remove();
            return;
        }

        parentPhysGrabObject = FindAbove<PhysGrabObject>();
        itemMine = FindAbove<ItemMine>();
    }

    protected override void OnTriggerEnter(Collider other) => Try(other);

    protected override void OnTriggerStay(Collider other)
    {
        // Staying colliders are tried again because a target may have come in before the mine was
        // armed, or behind a wall. One clock serves them all and each call adds a step, so one
        // collider fills it in half a second and two in a quarter.
        visionCheckTimer += Time.Step;
        if (visionCheckTimer > StayCheckInterval)
        {
            visionCheckTimer = 0f;
            Try(other);
        }
    }

    private static PlayerAvatar? PlayerOf(Node node) =>
        node.FindAbove<PlayerAvatar>() is { } avatar ? avatar
        : node.FindAbove<PlayerController>() is { } controller ? controller.playerAvatarScript
        : null;

    private static bool InSight(Vector3 from, Vector3 to)
    {
        // All hits along the line are checked, since a wall may stand behind something else; a hit
        // with any other tag does not block the view.
        foreach (var hit in Physics.LinecastAll(from, to, KelmFunc.LayerMaskGetVisionObstruct()))
        {
            if (hit.Collider.Node.Tag is Tags.Wall or Tags.Ceiling)
            {
                return false;
            }
        }

        return true;
    }

    private void Try(Collider other)
    {
        // On a guest it is on its way out, and knows no mine.
        if (itemMine == null || targetAcquired || itemMine.state != ItemMine.States.Armed || !Passes(other.Node))
        {
            return;
        }

        var from = itemMine.Node.Position;
        var body = other.Node.FindAbove<PhysGrabObject>();
        // A monster or loose body in sight is taken at once. A player's body and the mine's own
        // fall through to the player lookups below.
        if (body != null && InSight(from, body.centerPoint))
        {
            if (body.isEnemy)
            {
                LockOn(TargetType.Enemy, body);
                return;
            }

            if (!body.isPlayer && body != parentPhysGrabObject)
            {
                LockOn(TargetType.RigidBody, body);
                return;
            }
        }

        var player = PlayerOf(other.Node);
        if (player != null && InSight(from, player.PlayerVisionTarget.VisionTransform.Position))
        {
            LockOn(player);
            return;
        }

        // The last resort is for a collider under a PlayerAccess, whose controller is found even
        // when it is inactive.
        var access = other.Node.FindAbove<PlayerAccess>();
        var controller = access == null ? null : access.Find<PlayerController>(includeInactive: true);
        if (
            controller != null
            && InSight(from, controller.playerAvatarScript.PlayerVisionTarget.VisionTransform.Position)
        )
        {
            LockOn(controller.playerAvatarScript);
        }
    }

    private bool Passes(Node node)
    {
        var body = node.FindAbove<PhysGrabObject>();
        var player = PlayerOf(node);
        var isEnemy = body != null && body.isEnemy;
        // With enemyTrigger set, everything but a monster is turned away; without it, a monster is
        // turned away only if the mine ignores enemies.
        if (enemyTrigger ? !isEnemy : isEnemy && !itemMine.triggeredByEnemies)
        {
            return false;
        }

        if (body != null && !body.isEnemy && !body.isPlayer && !itemMine.triggeredByRigidBodies)
        {
            return false;
        }

        if ((body != null && (body.isPlayer || player != null)) && !itemMine.triggeredByPlayers)
        {
            return false;
        }

        // A thing that lies still in the volume is part of the floor it lies on.
        if (
            body != null
            && !body.isEnemy
            && !body.grabbed
            && body.rb.Velocity.Length() < RestingSpeed
            && body.rb.AngularVelocity.Length() < RestingSpeed
        )
        {
            // Both speeds must be under 0.1, so a thing spinning in place still counts as moving.
            // Monsters and held things are let past this test even when still.
            return false;
        }

        // A body that carries a PlayerTumble counts as a player, whatever its isPlayer says.
        return body == null || body.Get<PlayerTumble>() == null || itemMine.triggeredByPlayers;
    }

    private void LockOn(TargetType type, PhysGrabObject body)
    {
        itemMine.wasTriggeredByEnemy = type == TargetType.Enemy;
        itemMine.wasTriggeredByRigidBody = type == TargetType.RigidBody;
        itemMine.triggeredPhysGrabObject = body;
        itemMine.triggeredTransform = body.Node;
        Acquire();
    }

    private void LockOn(PlayerAvatar player)
    {
        itemMine.wasTriggeredByPlayer = true;
        itemMine.triggeredPlayerAvatar = player;
        // The tumble supplies the physics body that ItemMineStun aims its bite at; without one,
        // only the avatar and its vision transform are handed over.
        if (player.tumble != null)
        {
            itemMine.triggeredPlayerTumble = player.tumble;
            itemMine.triggeredPhysGrabObject = player.tumble.physGrabObject;
        }

        itemMine.triggeredTransform = player.PlayerVisionTarget.VisionTransform;
        Acquire();
    }

    private void Acquire()
    {
        // From here on Try returns at once, so a second collider cannot overwrite the target
        // during the countdown.
        targetAcquired = true;
        if (itemMine.state == ItemMine.States.Armed)
        {
            itemMine.StateSet(ItemMine.States.Triggering);
        }
    }
}
