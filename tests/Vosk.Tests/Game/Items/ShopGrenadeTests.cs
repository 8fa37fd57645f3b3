/*
 * Sets off a grenade or mine placed in the shop and checks that it survives its own blast and
 * stays near its place, since a display piece is put back rather than used up.
 */
namespace Vosk.Tests;

public sealed class ShopGrenadeTests
{
    [Theory]
    [InlineData("Item Grenade Explosive")]
    [InlineData("Item Grenade Shockwave")]
    [InlineData("Item Mine Explosive")]
    [InlineData("Item Mine Shockwave")]
    public void A_display_piece_that_goes_off_in_the_shop_is_not_thrown_from_where_it_is_put_back(string name)
    {
        using var stage = new Stage(new StageOptions { Seed = 1 });
        stage.BeginLevel(Levels.Shop);
        stage.Run(2f);
        var avatar = PlayerAvatar.instance.Node;
        var piece = stage.Put(Stage.Catalog.FindTemplate($"Items/{name}")!, avatar.Position + avatar.Forward * 1.5f);
        stage.Run(1f);
        var place = piece.Position;
        piece.Get<ItemToggle>().ToggleItem(true, KelmFunc.PhotonViewIDPlayerAvatarLocal());
        // Switching on is enough for a grenade, but a mine must first arm and then be triggered.
        if (piece.TryGet<ItemMine>(out var mine))
        {
            stage.WaitUntil(() => mine.state == ItemMine.States.Armed, "the mine to arm", 4f);
            mine.SetTriggered();
        }

        var (wentOff, farthest) = (false, 0f);
        stage.Run(5f, () =>
        {
            wentOff |= Scene.Find<ParticlePrefabExplosion>() != null || Scene.Find<ItemShockwave>() != null;
            // Distance is measured every frame, so a piece that flies off and is returned to its
            // place still fails.
            farthest = MathF.Max(farthest, Vector3.Distance(place, piece.Position));
        });

        Assert.True(wentOff && piece.IsLive);
        Assert.True(farthest < 0.3f, $"it was thrown {farthest:0.00} m from its place");
    }
}
