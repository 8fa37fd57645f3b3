namespace Vosk.Game;

/// <summary>Heals this peer's own player a little at a time while he stands inside its sphere.</summary>
public sealed class ItemOrbHeal : ItemOrbEffect
{
    public float healRate = 2f;
    public int healAmount = 10;
    public float healTimer;

    private ItemBattery itemBattery = null!;

    protected override void OnStart()
    {
        base.OnStart();
        itemBattery = Get<ItemBattery>();
    }

    protected override void OnFrame()
    {
        if (!itemOrb.itemActive || itemBattery.batteryLife <= 0f || !itemOrb.localPlayerAffected)
        {
            return;
        }

        if (healTimer > healRate)
        {
            PlayerAvatar.instance.playerHealth.Heal(healAmount);
            healTimer = 0f;
        }

        healTimer += Time.Delta;
    }
}
