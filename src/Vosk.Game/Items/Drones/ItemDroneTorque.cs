/*
 * Works a drone's effect on the body it is latched to, in the fixed step of the host or of a
 * single player's game. OnStep resets the per-use state while the drone is off, gives up without a
 * usable owner, hovers, and then asks a standing player to tumble, hands a tumbling one to
 * RollPlayer, or hands anything else to DragBody. The first two can both run in one step, but
 * either player target keeps DragBody from running.
 */
namespace Vosk.Game;

/// <summary>
/// Knocks the player it latches on to over and rolls him where he looks; drags anything else toward the drone's
/// owner, and pushes a monster away from him until it is stunned.
/// </summary>
public sealed class ItemDroneTorque : ItemDroneEffect
{
    private const float PlayerDrain = 2f;
    private const float GroundReach = 1.5f;

    public ItemToggle itemToggle = null!;
    public ItemBattery itemBattery = null!;
    public ItemAttributes itemAttributes = null!;
    public float tumbleEnemyTimer;
    public bool tumbledPlayer;

    protected override void OnStart()
    {
        base.OnStart();
        (itemToggle, itemBattery, itemAttributes) = (Get<ItemToggle>(), Get<ItemBattery>(), Get<ItemAttributes>());
    }

    public void BatteryDrain(float amount) => DrainOwnBattery(amount, Time.Step);

    /// <summary>Sets a body rolling along a direction, the faster the lighter it is.</summary>
    public void RollTowards(Vector3 direction, Body targetRb)
    {
        // The roll axis lies level, at right angles to the direction; a direction straight up or
        // down gives no axis, and the spin is then set to zero. The spin is replaced, not added
        // to: mass 1 gives 6 * 3 / 1 = 18, mass 3 gives 6 * 1 / 3 = 2.
        var axis = Vector3.Cross(Vector3.Up, direction);
        axis = axis.Length() < 1e-5f ? Vector3.Zero : axis.Normalized;
        var weight = Calc.Clamp(3f / targetRb.Mass, 1f, 10f);
        targetRb.AngularVelocity = axis * 6f * weight / targetRb.Mass;
    }

    protected override void OnStep()
    {
        // Runs before the returns below, so it also happens on clients and while the drone is
        // stored. This class clears tumbledPlayer nowhere else, which limits the drone to one
        // tumble request each time it is switched on.
        if (!IsOn)
        {
            (tumbleEnemyTimer, tumbledPlayer) = (0f, false);
        }

        if (itemEquippable.isEquipped || KelmFunc.IsNotMasterClient() || !IsOn)
        {
            return;
        }

        // The pattern fails for a missing owner as well as for a disabled one.
        if (itemDrone.droneOwner is not { isDisabled: false } owner)
        {
            itemToggle.ToggleItem(false);
            return;
        }

        Hover();
        if (!IsLatched)
        {
            return;
        }

        if (itemDrone.playerAvatarTarget is { } standing && !tumbledPlayer)
        {
            if (!standing.isTumbling)
            {
                standing.tumble.TumbleRequest(true, false);
            }

            // Set even if the player was already down, so that getting up again does not bring a
            // request.
            tumbledPlayer = true;
        }

        if (itemDrone.playerTumbleTarget is { } tumble)
        {
            RollPlayer(tumble);
        }

        if (Target == null || itemDrone.playerAvatarTarget != null || itemDrone.playerTumbleTarget != null)
        {
            return;
        }

        DragBody(Target, owner);
    }

    private void RollPlayer(PlayerTumble tumble)
    {
        var body = tumble.physGrabObject;
        var rb = body.rb;
        var look = tumble.playerAvatar.localCameraTransform.Forward;
        // Off the ground the player is neither turned nor pushed, and the battery is not drained.
        if (!KelmFunc.OnGroundCheck(body.Node.Position, GroundReach, body))
        {
            return;
        }

        var torque = KelmFunc.PhysFollowDirection(body.Node, look, rb, 20f);
        rb.AddTorque(torque * 2f / rb.Mass, ForceMode.Force);
        var at = body.Node.Position;
        var force = KelmFunc.PhysFollowPosition(at, at + 2f * look, rb.Velocity, 25f);
        rb.AddForce(force * 2f / rb.Mass, ForceMode.Force);
        BatteryDrain(PlayerDrain);
        body.OverrideMaterial(KelmFunc.PhysicMaterialSticky(), Hold);
    }

    private void DragBody(PhysGrabObject target, PlayerAvatar owner)
    {
        var rb = target.rb;
        var (from, to) = (target.Node.Position, owner.Node.Position);
        var toOwner = to - from;
        var direction = toOwner.Length() < 1e-5f ? Vector3.Zero : toOwner.Normalized;
        if (target.impactDetector is { isEnemy: true })
        {
            KelmFunc.ItemAffectEnemyBatteryDrain(
                target.FindAbove<EnemyParent>(),
                itemBattery,
                tumbleEnemyTimer,
                Time.Step
            );
            // Added after the call, so the first step with a monster passes zero; the time then
            // runs on across targets until the drone is off.
            tumbleEnemyTimer += Time.Step;
            direction = -direction;
        }

        // Height is left out of the distance, though the direction keeps it: an owner straight
        // above gives strength zero and so no pull.
        var strength = Strength(rb.Mass, new Vector2(to.X - from.X, to.Z - from.Z).Length());
        var torque = KelmFunc.PhysFollowDirection(target.Node, direction, rb, 10f);
        rb.AddTorque(strength * torque * 5f / rb.Mass, ForceMode.Force);
        var force = KelmFunc.PhysFollowPosition(from, from + direction, rb.Velocity, 10f);
        rb.AddForce(strength * force * 2f / rb.Mass, ForceMode.Force);
        target.OverrideFragility(0.65f);
    }

    /// <summary>
    /// How hard a body is dragged at a level distance from the owner: nothing within its own weight in metres, rising
    /// to half, and then twice as hard from double that distance.
    /// </summary>
    public static float Strength(float mass, float level)
    {
        // With mass 5 the weight is 1: a distance of 1.5 gives 0.5 / 2 = 0.25, just under 2 gives
        // almost 0.5, and 2 itself jumps to 2. A mass of 0.1 counts as 0.2, so full strength
        // starts at 0.4.
        var weight = Calc.Clamp(mass, 0.2f, 1f);
        return level >= 2f * weight ? 2f : Calc.Clamp(level - weight, 0f, 2f * weight) / (2f * weight);
    }
}
