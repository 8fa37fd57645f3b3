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

        var health = player.playerHealth;
        healTimer += Time.Delta;
        if (healTimer > healRate)
        {
            health.Heal(healAmount);
            healTimer = 0f;
        }

        // The master hears that a guest is whole a moment after his own peer has healed him: it lets go then, rather
        // than clinging on to the next heal and running its battery down for nothing.
        if (health.health >= health.maxHealth)
        {
            itemDrone.MagnetActiveToggle(false);
        }
    }
}
