namespace Vosk.Tests;

public sealed class TillTests
{
    /// <summary>How far from the till's side one stands to press its button: his own width and a little room.</summary>
    private const float Beside = 0.65f;

    // The till stood at the pad's front corner, and whoever stood beside it on the pad's side to press its button was
    // struck by the falling rim: half his health gone, and thrown down. Whoever came from the pad and stood before its
    // sign, as a buyer does who has just set his goods down, was struck the same way; and one who stood by the pad's
    // edge was struck twice at once and killed. Later, one who walked from the pad straight at the till stopped with
    // his side against its nearest corner, under the edge of the falling hood, and lost half his health as he paid.
    // The rim may strike whoever stands under it, but only once.
    [Theory]
    [InlineData("beside it", 0)]
    [InlineData("before its sign", 0)]
    [InlineData("a step back from its sign", 0)]
    [InlineData("against its corner nearest the pad", 0)]
    [InlineData("by the pad's edge", 50)]
    public void Whoever_presses_the_till_from_off_the_pad_is_struck_by_the_falling_rim_at_most_once(
        string where,
        int loss
    )
    {
        using var stage = new Stage();
        var (pilot, till, goods) = LayTheCheapestOnThePad(stage);

        var spot = where switch
        {
            "beside it" => till.shopStation.ToWorldPoint(Vector3.Right * Beside),
            "before its sign" => till.shopStation.ToWorldPoint(Vector3.Back * Beside),
            "a step back from its sign" => till.shopStation.ToWorldPoint(Vector3.Back * 1.6f),
            "against its corner nearest the pad" => AgainstTheCornerNearestThePad(till),
            // A hand's breadth off the side of the pad, toward the till.
            _ => till.Node.ToWorldPoint(new(-2f, 0f, 1.4f)),
        };
        spot = spot.WithY(pilot.Feet.Y);
        pilot.Travel(spot);
        pilot.WalkTo(spot, within: 0.1f);
        var health = pilot.Avatar.playerHealth.health;
        pilot.Grab(() => till.shopButton.Position);
        pilot.Release();
        stage.WaitUntil(() => !goods.Node.IsLive, "the goods to be paid for", 15f);
        stage.Run(1f);

        Assert.Equal(health - loss, pilot.Avatar.playerHealth.health);
    }

    /// <summary>
    /// Where a buyer stops who walks from the middle of the pad straight at the till: his side against the stand's
    /// corner that faces the pad.
    /// </summary>
    private static Vector3 AgainstTheCornerNearestThePad(ExtractionPoint till)
    {
        var stand = till.shopStation.Get<BoxCollider>().Bounds;
        var middle = till.Node.Position;
        var corner = new Vector3(
            Math.Clamp(middle.X, stand.Min.X, stand.Max.X),
            0f,
            Math.Clamp(middle.Z, stand.Min.Z, stand.Max.Z)
        );
        return corner + (middle.WithY(0f) - corner).Normalized * (PlayerSize.Radius + 0.05f);
    }

    // The rim's throw comes a moment after its blow, by when the wall has landed on whoever stood under it: as luck
    // had it, it shoved him out or in against its inside, where the tube then crushed him as though he had stayed on the
    // pad. Each case draws the world's dice a different number of times first, and waits a moment longer.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(8)]
    public void Whoever_the_falling_rim_strikes_by_the_pads_edge_is_not_then_crushed_inside_the_tube(int draws)
    {
        using var stage = new Stage();
        var (pilot, till, goods) = LayTheCheapestOnThePad(stage);
        for (var draw = 0; draw < draws; draw++)
        {
            _ = Random.Value;
        }

        var spot = till.Node.ToWorldPoint(new(-2f, 0f, 1.4f)).WithY(pilot.Feet.Y);
        pilot.Travel(spot);
        pilot.WalkTo(spot, within: 0.1f);
        stage.Run(draws * 0.05f);
        var health = pilot.Avatar.playerHealth.health;
        pilot.Grab(() => till.shopButton.Position);
        pilot.Release();
        stage.WaitUntil(() => !goods.Node.IsLive, "the goods to be paid for", 15f);
        stage.Run(1f);

        Assert.Equal(health - 50, pilot.Avatar.playerHealth.health);
    }

    // Goods that swung off the pad as the till recounted were dropped from its list, but still thought themselves at
    // the checkout; back on the pad before their own next look, the till never counted them again.
    [Fact]
    public void Goods_that_the_recount_took_off_the_list_are_listed_again_when_they_come_back_onto_the_pad()
    {
        using var stage = new Stage();
        var (_, till, goods) = LayTheCheapestOnThePad(stage);
        var thing = goods.Get<PhysGrabObject>();
        stage.Run(1f);
        var onPad = thing.Node.Position;
        var rotation = thing.Node.Rotation;

        thing.SetPositionLogic(till.Node.ToWorldPoint(new(0f, 0.6f, 4f)), rotation);
        stage.Step();
        ShopManager.instance.ShopCheck();
        Assert.DoesNotContain(goods, ShopManager.instance.shoppingList);
        thing.SetPositionLogic(onPad, rotation);
        stage.Step();
        goods.roomVolumeCheck.CheckSet();

        stage.WaitUntil(() => ShopManager.instance.shoppingList.Contains(goods), "the goods listed again");
    }

    /// <summary>Opens the shop with money to spend, and carries its cheapest goods onto the till's pad.</summary>
    private static (Pilot Pilot, ExtractionPoint Till, ItemAttributes Goods) LayTheCheapestOnThePad(Stage stage)
    {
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
        return (pilot, till, goods);
    }
}
