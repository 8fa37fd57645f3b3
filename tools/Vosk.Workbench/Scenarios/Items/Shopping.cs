namespace Vosk.Workbench;

/// <summary>The shop's shelves are stocked; a player carries a thing to the till, pays, and finds it in the truck next level.</summary>
public sealed class Shopping : Scenario
{
    private const int Money = 60;

    protected override void Play(Stage stage)
    {
        var (pilot, goods) = Enter(stage, Money);
        stage.Say($"on sale: {string.Join(", ", goods.Select(item => item.itemName))}");
        stage.Expect(goods.Count >= 8, "the shelves to be stocked");
        LookAround(stage, pilot);
        ReadPrices(stage, pilot, goods);

        var wanted = goods.Where(item => item.itemType == KelmFunc.itemType.grenade).MinBy(item => item.value)
            ?? goods.MinBy(item => item.value)!;
        var name = wanted.item.itemAssetName;
        Buy(stage, pilot, wanted);
        stage.Expect(KelmFunc.StatGetItemsPurchased(name) == 1, $"one {name} bought");
        stage.Expect(KelmFunc.StatGetRunCurrency() == Money - wanted.value, "the price taken from the run's money");

        stage.FinishLevel();
        stage.Run(1f);
        FindInTruck(stage, pilot, name);
    }

    private const float LookingDistance = 1.1f;

    /// <summary>How far out a thing is held to be laid on the till's pad, in metres from the eye, and how high it is let go.</summary>
    private const float LayingReach = 1.8f;

    private const float LayingGap = 0.05f;

    /// <summary>The shop's till, which takes the price of what lies on its pad.</summary>
    internal static ExtractionPoint Till => ShopManager.instance.extractionPoint.Get<ExtractionPoint>();

    /// <summary>Goes straight into the shop with the money to spend, and waits for the truck's door to open.</summary>
    internal static (Pilot Pilot, List<ItemAttributes> Goods) Enter(Stage stage, int money, int levelsCompleted = 0)
    {
        stage.BeginLevel(Levels.Shop, levelsCompleted, prepare: () => KelmFunc.StatSetRunCurrency(money));
        var pilot = new Pilot(stage);
        stage.WaitUntil(() => Scene.Find<TruckDoor>().fullyOpen, "the truck's door to open");
        return (pilot, Scene.FindAll<ItemAttributes>().FindAll(item => item.shopItem));
    }

    /// <summary>Goes to a thing on the shelves and takes it up in the beam.</summary>
    internal static void Take(Pilot pilot, ItemAttributes goods) => Take(pilot, goods.Get<PhysGrabObject>());

    private static void Take(Pilot pilot, PhysGrabObject thing)
    {
        pilot.Travel(thing.centerPoint.WithY(pilot.Feet.Y), within: 1.6f);
        pilot.Grab(thing);
    }

    /// <summary>
    /// Lays what the beam holds on the till's pad, lowered until it nearly touches, and steps back out of the tube's
    /// way: a rubber duck dropped from the beam's height quacks and bounces off the pad.
    /// </summary>
    internal static void LayOnTill(Pilot pilot)
    {
        LayDown(pilot, Till.Node.Position);
        pilot.WalkTo(Till.Node.ToWorldPoint(Vector3.Forward * 3f).WithY(pilot.Feet.Y), within: 0.5f);
    }

    /// <summary>
    /// Carries what the beam holds over a spot on the floor and lowers it until it nearly touches before letting go.
    /// The beam keeps a thing as far out as it was taken, and held close it can't be lowered to the floor, since the
    /// view looks only so far down: then the player crouches to set it down.
    /// </summary>
    internal static void LayDown(Pilot pilot, Vector3 spot)
    {
        var thing = pilot.Beam.grabbedPhysGrabObject;
        var over = spot + Vector3.Up * 0.6f;

        // Crouched only there: by the shelves, a thing held low would catch on them. Taken from low on a rack by the
        // wall, it may still scrape along the wall and the rack as the player turns away, and be knocked out of the
        // beam: it is taken up again where it fell, and carried on.
        if (!pilot.TryCarryTo(over, navigate: true))
        {
            if (thing is { Node.IsLive: true })
            {
                pilot.Release();
                Take(pilot, thing);
            }

            pilot.CarryTo(over, navigate: true);
        }

        var crouched = pilot.Beam.pullerDistance < LayingReach;
        pilot.Crouch(crouched);
        pilot.CarryTo(over);
        pilot.DropFrom(spot.Y + LayingGap, spot);
        pilot.Crouch(false);
    }

    /// <summary>Presses the till's button with the beam, and lets it go.</summary>
    internal static void PressTill(Pilot pilot)
    {
        // Stepping back from the pad may leave the button at the edge of the beam's reach.
        var button = Till.shopButton.Position;
        if (Vector3.Distance(pilot.Eye, button) > 3f)
        {
            pilot.TryTravel(button.WithY(pilot.Feet.Y), within: 2.5f);
        }

        pilot.Grab(() => Till.shopButton.Position);
        pilot.Release();
    }

    /// <summary>Like <see cref="Take"/> from nearer by, answering whether it could; a slipped hold is let go.</summary>
    internal static bool TryTake(Pilot pilot, ItemAttributes goods)
    {
        var thing = goods.Get<PhysGrabObject>();
        if (!pilot.TryTravel(thing.centerPoint.WithY(pilot.Feet.Y), within: 1.2f))
        {
            return false;
        }

        if (pilot.TryGrab(() => thing.centerPoint) && pilot.Beam.grabbedPhysGrabObject == thing)
        {
            return true;
        }

        pilot.Release();
        return false;
    }

    /// <summary>Finds a bought thing waiting in the truck, and looks at it.</summary>
    internal static void FindInTruck(Stage stage, Pilot pilot, string name)
    {
        var owned = Scene.FindAll<ItemAttributes>().Find(item => item.itemAssetName == name);
        stage.Expect(owned != null, $"the {name} to be brought along");
        var rooms = owned!.Get<RoomVolumeCheck>();
        rooms.CheckSet();
        stage.Expect(rooms.inTruck, $"the {name} to wait in the truck");
        // A small thing seen from across the truck, or in the middle of the view, would hide under the reticle.
        var centre = owned.Get<PhysGrabObject>().centerPoint;
        pilot.TryWalkTo(centre.WithY(pilot.Feet.Y) + (pilot.Feet - centre).Flat.Normalized * LookingDistance);
        pilot.LookAt(centre + Vector3.Down * 0.15f);
        stage.Run(0.5f);
        stage.Shot("bought-in-truck");
        stage.Say($"{owned.itemName} waits in the truck");
    }

    private static void LookAround(Stage stage, Pilot pilot)
    {
        stage.Shot("arrival");
        foreach (
            var (piece, back, shot) in new[] { ("Small Goods", 2.4f, "small-goods"), ("Upgrades", 2.2f, "upgrades") }
        )
        {
            var shelf = Scene.FindNamed(piece);
            pilot.Travel(shelf.ToWorldPoint(Vector3.Forward * back).WithY(pilot.Feet.Y));
            pilot.LookAt(shelf.ToWorldPoint(new(0, 0.9f, 0.3f)));
            stage.Run(0.4f);
            stage.Shot(shot);
        }

        var till = ShopManager.instance.extractionPoint;
        pilot.LookAt(till.Position + Vector3.Up * 1.2f);
        stage.Run(0.4f);
        stage.Shot("the-till");
    }

    /// <summary>
    /// Reads the price of the smallest and of the biggest thing on the shelves from a step away and from across the
    /// aisle, aiming high, low and at the middle: it must stand clear of the reticle and of the name at the foot of
    /// the screen.
    /// </summary>
    private static void ReadPrices(Stage stage, Pilot pilot, List<ItemAttributes> goods)
    {
        var shelves = new[] { "Small Goods", "Upgrades" }.Select(Scene.FindNamed).ToArray();
        Node? ShelfOf(ItemAttributes item) =>
            shelves.FirstOrDefault(shelf => (shelf.Position - item.Node.Position).Flat.Length() < 1.2f);
        var shelved = goods.Where(item => ShelfOf(item) != null).ToList();
        var small = shelved.MinBy(Height);
        var large = shelved.MaxBy(Height);
        stage.Expect(small != null && large != null && small != large, "a small and a bigger thing on the shelves");
        var reticle = Scene.FindNamed("Reticle");
        var tag = WorldSpaceUIValue.instance.text;
        foreach (var (item, size) in new[] { (small!, "small"), (large!, "large") })
        {
            foreach (var distance in (float[])[0.8f, 2.5f])
            {
                var centre = item.Get<PhysGrabObject>().centerPoint;
                pilot.TryWalkTo(centre.WithY(pilot.Feet.Y) + ShelfOf(item)!.Forward.Flat.Normalized * distance, 0.15f);
                foreach (var (aim, height) in new[] { ("low", -0.6f), ("middle", 0f), ("high", 0.6f) })
                {
                    pilot.LookAt(centre + Vector3.Up * (height * Height(item) / 2f));
                    stage.Run(0.5f);
                    var shot = $"price-{size}-{distance:0.0}m-{aim}";
                    if (aim == "middle")
                    {
                        stage.Shot(shot);
                        stage.Say($"{shot}: {item.itemName} seen from {(centre - pilot.Eye).Length():0.00} m");
                    }

                    var price = HudLayout.Box(tag);
                    stage.Expect(
                        PhysGrabber.instance.currentlyLookingAtItemAttributes == item
                            && tag.PlainText.StartsWith("-$", StringComparison.Ordinal),
                        $"{shot}: the price shown"
                    );
                    stage.Expect(
                        Canvas.Window.Contains(price.Min) && Canvas.Window.Contains(price.Max),
                        $"{shot}: the price on screen"
                    );
                    stage.Expect(!price.Overlaps(HudLayout.Box(reticle)), $"{shot}: the price clear of the reticle");
                    stage.Expect(
                        !price.Overlaps(HudLayout.Box(ItemInfoUI.instance.Text)),
                        $"{shot}: the price clear of the {item.itemName}'s name"
                    );
                }
            }
        }
    }

    private static float Height(ItemAttributes item) => item.Get<PhysGrabObject>().boundingBox.Y;

    /// <summary>Carries things from the shelves to the till one by one, and presses the till's button once.</summary>
    internal static void Buy(Stage stage, Pilot pilot, params ItemAttributes[] wanted)
    {
        var till = Till;
        for (var index = 0; index < wanted.Length; index++)
        {
            var goods = wanted[index];
            Take(pilot, goods);
            stage.Run(0.3f);
            if (index == 0)
            {
                stage.Shot("picked");
            }

            // Laid side by side, so that none knocks another off the counter.
            var angle = index * 137.5f * MathF.PI / 180f;
            var aside = wanted.Length == 1 ? Vector3.Zero : new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 0.3f;
            pilot.CarryTo(till.Node.Position + aside + Vector3.Up * 0.6f, navigate: true);
            pilot.Release();
            stage.WaitUntil(
                () => ShopManager.instance.shoppingList.Contains(goods),
                $"the {goods.itemName} on the shopping list"
            );
        }

        stage.Expect(
            Array.TrueForAll(wanted, ShopManager.instance.shoppingList.Contains),
            "everything still on the shopping list"
        );
        stage.WaitUntil(() => till.StateIs(ExtractionPoint.State.Active), "the till to be open");
        stage.Shot("at-the-till");
        PressTill(pilot);

        // The tube comes down on whoever stands in the checkout.
        var health = pilot.Avatar.playerHealth.health;
        pilot.WalkTo(till.Node.Position + (pilot.Feet - till.Node.Position).Flat.Normalized * 3f);
        stage.WaitUntil(
            () => Array.TrueForAll(wanted, goods => !goods.Node.IsLive),
            "everything to be paid for",
            seconds: 15f
        );
        pilot.LookAt(till.Node.Position + Vector3.Up * 0.5f);
        stage.Run(0.5f);
        stage.Shot("paid");
        stage.Expect(pilot.Avatar.playerHealth.health == health, "the buyer to stand clear of the tube");
    }
}
