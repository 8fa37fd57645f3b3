namespace Vosk.Game;

/// <summary>A one-use item that improves a player, which every peer applies for itself; or else a tether.</summary>
public sealed partial class ItemUpgrade : Script
{
    private const float HoldDistance = 0.5f;

    public required bool isPlayerUpgrade;
    public Action? upgradeEvent;

    private ItemToggle itemToggle = null!;
    private PhysGrabObject physGrabObject = null!;
    private bool upgradeDone;
    private bool pushedOrPulled;

    protected override void OnStart()
    {
        itemToggle = Get<ItemToggle>();
        physGrabObject = Get<PhysGrabObject>();
        itemToggle.Enabled = !KelmFunc.RunIsShop();
    }

    protected override void OnFrame()
    {
        PresentToHolder();
        if (!isPlayerUpgrade)
        {
            UpdateTether();
        }
        else if (itemToggle.toggleState)
        {
            PlayerUpgrade();
        }
    }

    public void PlayerUpgrade()
    {
        if (upgradeDone)
        {
            return;
        }

        var player = itemToggle.TogglingPlayer;
        if (player == null)
        {
            itemToggle.ToggleItem(false);
            return;
        }

        // Once the master has begun to leave the level, the run is saved and sent as it stood, so a use that reaches
        // it then is not made: the item stays the run's, and comes in the truck of the next level.
        if (KelmFunc.IsMasterClientOrSingleplayer() && RunManager.instance.restarting)
        {
            return;
        }

        upgradeDone = true;
        upgradeEvent?.Invoke();
        Celebrate(player);
        TakeOffWhatTheRunOwns();
        physGrabObject.impactDetector.DestroyObject(effects: false);
    }

    // Only the master takes a used upgrade off what the run owns, as only it counts the use, and every peer takes its
    // word. A guest that took his own off could do so where the master never would, as when he switched the item on
    // in a level that the master had left; or his own could be undone by the tables that the master sent as the truck
    // left, which crossed his switch on the way and told him the item was still owned.
    private void TakeOffWhatTheRunOwns()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        var (stats, definition) = (StatsManager.instance, Get<ItemAttributes>().item);
        stats.SetItemPurchaseForAll(definition.itemAssetName, stats.GetItemPurchased(definition) - 1);
    }

    private void Celebrate(PlayerAvatar player)
    {
        var particleEffects = Node.FindChild("Particle Effects");
        particleEffects.SetParent(null);
        particleEffects.Active = true;
        if (player.isLocal)
        {
            // A guest's list and glitch wait for the master's count, which may go to another player who switched the
            // item on a moment before him: he is shown an upgrade only when it is his. Until then he has the click of
            // the switch and the burst, as everybody near does.
            if (KelmFunc.IsMasterClientOrSingleplayer())
            {
                PunManager.ShowUpgradeToUser();
            }
        }
        else
        {
            KelmFunc.CameraShakeImpactDistance(Node.Position, 5f, 0.2f, 1f, 6f);
        }

        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            player.playerHealth.MaterialEffectOverride(PlayerHealth.Effect.Upgrade);
        }
    }

    /// <summary>Holds the label up close, until the player moves or turns the item themselves.</summary>
    private void PresentToHolder()
    {
        if (physGrabObject.playerGrabbing.Count == 0)
        {
            pushedOrPulled = false;
            return;
        }

        var beam = PhysGrabber.instance;
        if (physGrabObject.heldByLocalPlayer && !pushedOrPulled)
        {
            beam.OverrideGrabDistance(HoldDistance);
        }

        pushedOrPulled = physGrabObject.grabbed && (pushedOrPulled || beam.isPulling || beam.isPushing);
        if (!pushedOrPulled && !physGrabObject.playerGrabbing.Exists(static holder => holder.isRotating))
        {
            physGrabObject.TurnXYZ(Quaternion.Euler(45f, 0f, 0f), Quaternion.Euler(45f, 180f, 0f), Quaternion.Identity);
        }
    }
}
