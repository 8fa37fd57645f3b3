namespace Vosk.Tests;

public sealed class TillTests
{
    /// <summary>How far from the till's side one stands to press its button: his own width and a little room.</summary>
    private const float Beside = 0.65f;

    // The till stood at the pad's front corner, and whoever stood beside it on the pad's side to press its button was
    // struck by the falling rim: half his health gone, and thrown down.
    [Fact]
    public void Whoever_presses_the_till_from_beside_it_stands_clear_of_the_falling_rim()
    {
        using var stage = new Stage();
        stage.BeginLevel(Levels.Shop, 0, prepare: () => KelmFunc.StatSetRunCurrency(60));
        var pilot = new Pilot(stage);
        stage.WaitUntil(() => Scene.Find<TruckDoor>().fullyOpen, "the truck's door to open");
        var till = ShopManager.instance.extractionPoint.Get<ExtractionPoint>();
        var goods = Scene.FindAll<ItemAttributes>().FindAll(item => item.shopItem).MinBy(item => item.value)!;
        var thing = goods.Get<PhysGrabObject>();
        pilot.Travel(thing.centerPoint.WithY(pilot.Feet.Y), within: 1.6f);
        pilot.Grab(thing);
        pilot.CarryTo(till.Node.ToWorldPoint(new(0f, 0.6f, 0f)), navigate: true);
        pilot.Release();
        stage.WaitUntil(
            () => ShopManager.instance.shoppingList.Contains(goods) && till.StateIs(ExtractionPoint.State.Active),
            "the goods on the shopping list"
        );

        var beside = till.shopStation.ToWorldPoint(Vector3.Right * Beside).WithY(pilot.Feet.Y);
        pilot.Travel(beside);
        pilot.WalkTo(beside, within: 0.1f);
        var health = pilot.Avatar.playerHealth.health;
        pilot.Grab(() => till.shopButton.Position);
        pilot.Release();
        stage.WaitUntil(() => !goods.Node.IsLive, "the goods to be paid for", 15f);
        stage.Run(1f);

        Assert.Equal(health, pilot.Avatar.playerHealth.health);
    }
}
