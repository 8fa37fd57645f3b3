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

        upgradeDone = true;
        upgradeEvent?.Invoke();
        Celebrate(player);
        var (stats, definition) = (StatsManager.instance, Get<ItemAttributes>().item);
        stats.SetItemPurchase(definition, Math.Max(stats.GetItemPurchased(definition) - 1, 0));
        physGrabObject.impactDetector.DestroyObject(effects: false);
    }

    private void Celebrate(PlayerAvatar player)
    {
        var particleEffects = Node.FindChild("Particle Effects");
        particleEffects.SetParent(null);
        particleEffects.Active = true;
        if (player.isLocal)
        {
            // A guest's list waits for the master's count, which may go to another player who switched it on first.
            if (KelmFunc.IsMasterClientOrSingleplayer())
            {
                StatsUI.instance.Fetch();
                StatsUI.instance.ShowStats();
            }

            CameraGlitch.Instance.PlayUpgrade();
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
