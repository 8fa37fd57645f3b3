namespace Vosk.Game;

/// <summary>Heals the player it latches on to, a little at a time, and lets go once he is whole.</summary>
public sealed class ItemDroneHeal : ItemDroneEffect, ITargetingCondition
{
    public float healRate = 2f;
    public int healAmount = 10;
    public float healTimer;

    public bool CustomTargetingCondition(Node target) =>
        target.Get<PlayerAvatar>() is { } avatar && avatar.playerHealth.health < avatar.playerHealth.maxHealth;

    protected override void OnFrame()
    {
        if (itemEquippable.isEquipped || !IsOn)
        {
            return;
        }

        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Hover();
        }

        if (!IsLatched || itemDrone.playerAvatarTarget is not { } player)
        {
            return;
        }

        healTimer += Time.Delta;
        if (healTimer > healRate)
        {
            var health = player.playerHealth;
            health.Heal(healAmount);
            if (health.health >= health.maxHealth)
            {
                itemDrone.MagnetActiveToggle(false);
            }

            healTimer = 0f;
        }
    }
}
