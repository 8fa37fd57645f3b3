/*
 * Switches on each kind of grenade in an empty room and checks that it outlasts most of its fuse,
 * then is gone and has left its kind of effect in the scene.
 */
namespace Vosk.Tests;

public sealed class GrenadeTests
{
    [Theory]
    [InlineData("Explosive", typeof(ParticlePrefabExplosion))]
    [InlineData("Stun", typeof(StunExplosion))]
    [InlineData("Shockwave", typeof(ItemShockwave))]
    [InlineData("Duct Taped", typeof(ParticlePrefabExplosion))]
    [InlineData("Human", typeof(ParticlePrefabExplosion))]
    public void A_switched_on_grenade_goes_off_after_its_fuse_and_is_spent(string kind, Type effect)
    {
        using var room = TestRoom.Empty();
        var grenade = room.Drop(Stage.Catalog.FindTemplate($"Items/Item Grenade {kind}")!);
        room.Run(0.5f);

        grenade.Get<ItemToggle>().ToggleItem(true, KelmFunc.PhotonViewIDPlayerAvatarLocal());
        // These runs bracket the fuse: still live after 2.5 seconds, gone by 3.2.
        room.Run(2.5f);
        Assert.True(grenade.IsLive);
        room.Run(0.7f);

        Assert.False(grenade.IsLive);
        Assert.Contains(Scene.FindAll<Script>(), script => script.GetType() == effect);
    }
}
