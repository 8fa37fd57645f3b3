/*
 * Takes a reading of each valuable's worth and centre once it has arrived, lets the stage run
 * untouched, then compares both with a second reading. The arrays `left`, `things`, `worth` and
 * `places` share one index, which ties a label to its readings.
 */
namespace Vosk.Workbench;

/// <summary>Valuables left alone on the floor, on a table and in a parked cart for five minutes keep all their worth.</summary>
public sealed class ValuablesAtRest : Scenario
{
    private const float Minutes = 5f;

    protected override void Play(Stage stage)
    {
        stage.BeginLevel();
        stage.Put(PackingRoom.Template, Vector3.Zero);
        var cart = stage.Put(Carts.Medium, new(2f, 0.35f, 4f)).Get<PhysGrabCart>();
        stage.Run(1f);
        // Read only after the cart has had a second to settle, since the height follows its box:
        // the lower face plus 0.1 m.
        var floor = cart.inCart.Get<BoxCollider>().Bounds.Min.Y + 0.1f;
        (string Where, Template What, Vector3 Place)[] left =
        [
            ("on the floor", AuctionValuables.Vase, new(-1f, 0f, 0f)),
            ("on the floor", AuctionValuables.MantelClock, new(1f, 0f, 0f)),
            ("on a table", AuctionValuables.Vase, PackingRoom.NearTable + Vector3.Right * 0.5f),
            ("on a table", AuctionValuables.MantelClock, PackingRoom.NearTable - Vector3.Right * 0.5f),
            ("in the cart", AuctionValuables.Vase, cart.inCart.Position.WithY(floor)),
        ];
        var things = left.Select(entry => PackingRoom.Put(entry.What, entry.Place)).ToArray();
        stage.WaitUntil(() => things.All(thing => thing.spawned), "the valuables to arrive");
        // Small drops onto floor, table and cart end here, before the starting centres are taken.
        stage.Run(2f);
        var worth = things.Select(thing => thing.Worth()).ToArray();
        var places = things.Select(thing => thing.centerPoint).ToArray();
        stage.Expect(worth.All(share => share == 1f), "the valuables to arrive unharmed");

        // 5 × 60 gives 300 seconds.
        stage.Run(Minutes * 60f);
        for (var index = 0; index < things.Length; index++)
        {
            var (thing, where) = (things[index], left[index].Where);
            stage.Say($"{thing.Node.Name} {where} kept {thing.Worth():P1} of its worth");
            // Compared exactly, so even a fall from 1 to 0.999 fails.
            stage.Expect(thing.Worth() == worth[index], $"{thing.Node.Name} {where} to lose nothing");
            var moved = Vector3.Distance(thing.centerPoint, places[index]);
            stage.Expect(moved < 0.05f, $"{thing.Node.Name} {where} to stay put, not to move {moved:0.000} m");
        }

        // Relies on the cart's entry staying last in `left`.
        stage.Expect(things[^1].impactDetector.inCart, "the vase to lie in the cart still");
    }
}
