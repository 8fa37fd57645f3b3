/*
 * Renews short-lived overrides on the held body every frame, so that they last only a little
 * beyond the hold. OnFrame serves a standing player on every peer, then hovers and lightens the
 * target on the host or in single player; OnStep charges the battery for a tumbling player or a
 * monster. Both share tumbleEnemyTimer, which OnStep adds to and OnFrame clears while the drone is
 * off.
 */
namespace Vosk.Game;

/// <summary>Takes gravity off what it holds, and off the player it holds; a monster held long enough is stunned.</summary>
public sealed class ItemDroneZeroGravity : ItemDroneEffect
{
    private const float PlayerDrain = 2f;

    public ItemBattery itemBattery = null!;
    public float tumbleEnemyTimer;

    protected override void OnStart()
    {
        base.OnStart();
        itemBattery = Get<ItemBattery>();
    }

    protected override void OnFrame()
    {
        if (!IsOn)
        {
            tumbleEnemyTimer = 0f;
        }

        if (itemEquippable.isEquipped)
        {
            return;
        }

        if (IsOn && IsLatched && itemDrone.playerAvatarTarget != null)
        {
            DrainForPlayer(PlayerDrain, Time.Delta);
            // The timer sits on the local player's own controller, so only the peer whose player
            // is held may set it.
            if (itemDrone.targetIsLocalPlayer)
            {
                PlayerController.instance.antiGravityTimer = Hold;
            }
        }

        if (KelmFunc.IsNotMasterClient() || !IsOn)
        {
            return;
        }

        Hover();
        if (IsLatched && Target != null)
        {
            Target.OverrideDrag(0.1f, Hold);
            Target.OverrideAngularDrag(0.1f, Hold);
            Target.timerZeroGravity = Hold;
        }
    }

    protected override void OnStep()
    {
        if (!IsLatched || Target == null)
        {
            return;
        }

        // A tumbling player comes first, so the monster branch is reached only without one.
        if (itemDrone.playerTumbleTarget != null)
        {
            DrainOwnBattery(PlayerDrain, Time.Step);
            Target.OverrideMaterial(KelmFunc.PhysicMaterialSticky(), Hold);
        }
        else if (Target.FindAbove<EnemyParent>() is { } enemy)
        {
            KelmFunc.ItemAffectEnemyBatteryDrain(enemy, itemBattery, tumbleEnemyTimer, Time.Step);
            tumbleEnemyTimer += Time.Step;
        }
    }
}
