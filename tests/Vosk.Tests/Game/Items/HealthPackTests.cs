namespace Vosk.Tests;

public sealed class HealthPackTests
{
    [Fact]
    public void A_health_pack_refuses_the_healthy_and_heals_the_hurt_once()
    {
        using var room = TestRoom.Empty();
        var health = PlayerAvatar.instance.playerHealth;
        var pack = room.Drop(HealthPacks.Medium);
        var toggle = pack.Get<ItemToggle>();
        room.Run(0.5f);

        toggle.ToggleItem(true, KelmFunc.PhotonViewIDPlayerAvatarLocal());
        room.Run(0.3f);
        Assert.False(toggle.toggleState || pack.Get<ItemHealthPack>().used);

        health.Hurt(70, savingGrace: false);
        room.Run(0.2f);
        toggle.ToggleItem(true, KelmFunc.PhotonViewIDPlayerAvatarLocal());
        room.Run(0.3f);

        Assert.Equal(health.maxHealth - 20, health.health);
        Assert.True(pack.IsLive && pack.Get<ItemHealthPack>().used && toggle.disabled);
    }
}
