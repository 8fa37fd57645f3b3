namespace Vosk.Workbench;

/// <summary>A newcomer starts the game, is sent to the training hall, passes every lesson and clocks out to the menu.</summary>
public class Tutorial : Scenario
{
    private Stage stage = null!;
    private Pilot pilot = null!;

    /// <summary>Whether the player uses the on-screen controls.</summary>
    protected virtual bool Touch => false;

    private static TutorialDirector Director => TutorialDirector.instance;

    private static int Page => Director.currentPage;

    protected override void Play(Stage stage)
    {
        (this.stage, pilot) = (stage, new Pilot(stage));
        if (Touch)
        {
            stage.Relaunch(Stage.DefaultSettings with { Touch = true });
        }

        BeSentToTraining();
        Walk();
        Jump();
        Sneak();
        Crawl();
        Sprint();
        Tumble();
        HandleACrate();
        UseTheTools();
        OpenTheMap();
        FillTheCart();
        Extract();
        ClockOut();
    }

    private void BeSentToTraining()
    {
        var hands = new MenuHands(stage);
        stage.Launch();
        hands.WaitFor(MenuPageIndex.Main);
        stage.Expect(Preferences.Get("Tutorial") == 0, "a newcomer");
        hands.Press("Singleplayer");
        stage.WaitUntil(() => KelmFunc.RunIsTutorial(), "the tutorial to be chosen", 10f);
        stage.WaitForPlay();
        stage.WaitUntil(() => Director.tutorialActive && Page == 0, "the first lesson", 5f);
        stage.Run(1f);
        Look("move");
    }

    private void Look(string moment)
    {
        stage.Shot(moment);
        stage.Say($"page {Page}: {TutorialUI.instance.Text.PlainText}");
    }

    private TutorialDoor Door(int page) => Scene.FindAll<TutorialDoor>().Single(door => door.tutorialPage == page);

    /// <summary>A point on the near or the far side of a bulkhead, along the hall.</summary>
    private Vector3 ByDoor(int page, float along) => Door(page).Node.Position + Vector3.Forward * along;

    private void PassDoor(int page)
    {
        var door = Door(page);
        stage.WaitUntil(() => door.currentState == TutorialDoor.State.Open, $"the bulkhead after page {page}", 10f);
    }

    /// <summary>Does something until the director moves to the next page.</summary>
    private void UntilNextPage(Action act, float seconds = 40f)
    {
        var page = Page;
        var deadline = stage.Seconds + seconds;
        while (Page == page)
        {
            stage.Expect(stage.Seconds < deadline, $"page {page} to be passed within {seconds} s");
            act();
            stage.Step();
        }
    }

    private void Walk()
    {
        var start = pilot.Feet;
        UntilNextPage(() =>
        {
            pilot.WalkTo(ByDoor(0, -2f));
            pilot.WalkTo(start);
        });
    }

    private void Jump()
    {
        PassDoor(0);
        Look("jump");
        pilot.WalkTo(ByDoor(0, 1f));
        UntilNextPage(() =>
        {
            stage.Tap(KeyCode.Space);
            stage.Run(0.8f);
        });
        stage.Hands.Hold(KeyCode.W, true);
        stage.Run(0.15f);
        stage.Tap(KeyCode.Space);
        stage.Run(0.8f);
        stage.Hands.Hold(KeyCode.W, false);
        stage.Expect(pilot.Feet.Z > ByDoor(0, 2.2f).Z, "a jump over the step");
    }

    private void Sneak()
    {
        Look("sneak");
        var near = ByDoor(0, 4f);
        var far = ByDoor(3, -6.5f);
        stage.Hands.Hold(KeyCode.LeftCtrl, true);
        UntilNextPage(() =>
        {
            pilot.WalkTo(far);
            pilot.WalkTo(near);
        });
    }

    private void Crawl()
    {
        Look("crawl");
        UntilNextPage(() =>
        {
            pilot.WalkTo(ByDoor(3, -2.6f));
            pilot.WalkTo(ByDoor(3, -4.6f));
        });
        PassDoor(3);
        pilot.WalkTo(ByDoor(3, 1f));
        stage.Hands.Hold(KeyCode.LeftCtrl, false);
        pilot.WalkTo(ByDoor(3, 2f));
    }

    private void Sprint()
    {
        Look("sprint");
        stage.Hands.Hold(KeyCode.LeftShift, true);
        UntilNextPage(() =>
        {
            pilot.WalkTo(ByDoor(5, -2f));
            pilot.WalkTo(ByDoor(3, 2f));
        });
        stage.Hands.Hold(KeyCode.LeftShift, false);
    }

    private void Tumble()
    {
        Look("tumble");
        var ends = new[] { ByDoor(5, -2f), ByDoor(3, 2f) };
        pilot.WalkTo((ends[0] + ends[1]) / 2f);
        var heading = 0;
        UntilNextPage(() =>
        {
            pilot.LookAt(ends[heading].WithY(pilot.Eye.Y));
            stage.Hands.Hold(KeyCode.W, true);
            stage.Hands.Hold(KeyCode.LeftShift, true);
            stage.Run(1.2f);
            stage.Tap(KeyCode.Q);
            stage.Hands.Hold(KeyCode.W, false);
            stage.Hands.Hold(KeyCode.LeftShift, false);
            stage.Run(1.5f);
            stage.Tap(KeyCode.Space);
            stage.Run(1f);
            heading = 1 - heading;
        });
        stage.Run(1f);
    }

    private void HandleACrate()
    {
        PassDoor(5);
        Look("grab");
        var crate = Scene
            .FindAll<PhysGrabObject>()
            .Where(thing => thing.Node.Name == Props.Crate.Name)
            .MinBy(thing => pilot.DistanceTo(thing.centerPoint))!;
        pilot.WalkTo(crate.centerPoint.WithY(0f) + Vector3.Back * 2f, facing: () => crate.centerPoint);
        pilot.Grab(crate);
        UntilNextPage(() => stage.Run(0.2f));

        Look("push-and-pull");
        UntilNextPage(() =>
        {
            pilot.Push(0.4f);
            pilot.Pull(0.4f);
        });

        Look("rotate");
        var drag = new Vector2(6f, 0f);
        stage.Hands.Hold(KeyCode.MouseRight, true);
        UntilNextPage(() => stage.Run(0.1f, () => stage.Hands.MoveMouse(drag)));
        stage.Hands.Hold(KeyCode.MouseRight, false);
        pilot.Release();
    }

    private void UseTheTools()
    {
        PassDoor(8);
        Look("toggle");
        var torch = Scene.FindAll<PhysGrabObject>().Single(thing => thing.Node.Name == TrainingKit.Torch.Name);
        pilot.WalkTo(torch.centerPoint.WithY(0f) + Vector3.Right * 1.3f, facing: () => torch.centerPoint);
        pilot.Grab(torch);
        UntilNextPage(() =>
        {
            stage.Tap(KeyCode.E);
            stage.Run(0.3f);
        });
        stage.Shot("torch");

        Look("inventory-fill");
        var keys = new[] { KeyCode.Digit1, KeyCode.Digit2, KeyCode.Digit3 };
        var tools = Scene.FindAll<ItemEquippable>().Select(tool => tool.Get<PhysGrabObject>()).ToList();
        stage.WaitUntil(() => Inventory.instance.GetSpotByIndex(0)!.Node.IsLive, "the slots to show", 5f);
        foreach (var (key, slot) in keys.Select((key, slot) => (key, slot)))
        {
            if (!pilot.Beam.grabbed)
            {
                var tool = tools
                    .Where(tool => !tool.Get<ItemEquippable>().isEquipped)
                    .MinBy(tool => pilot.DistanceTo(tool.centerPoint))!;
                pilot.Grab(tool);
            }

            stage.Tap(key);
            stage.WaitUntil(() => Inventory.instance.IsSpotOccupied(slot), $"slot {slot + 1} to be filled");
            stage.Hands.Release(KeyCode.MouseLeft);
            stage.Run(0.5f);
        }

        stage.WaitUntil(() => Page == (int)TutorialDirector.Lesson.InventoryEmpty, "the slots to count", 5f);
        Look("inventory-empty");
        foreach (var (key, slot) in keys.Select((key, slot) => (key, slot)))
        {
            stage.Tap(key);
            stage.WaitUntil(
                () => !Inventory.instance.IsSpotOccupied(slot) && pilot.Beam.grabbed,
                $"the tool of slot {slot + 1} back in hand"
            );
            stage.Run(0.3f);

            // A drawn tool is held as though the button were down, until it is pressed and let go.
            stage.Hands.Press(KeyCode.MouseLeft);
            stage.Run(0.1f);
            pilot.Release();
            stage.Run(0.5f);
        }
    }

    private void OpenTheMap()
    {
        stage.WaitUntil(() => Page == (int)TutorialDirector.Lesson.Map, "the map lesson", 5f);
        Look("map");
        stage.Hands.Hold(KeyCode.Tab, true);
        UntilNextPage(() => stage.Run(0.2f));
        stage.Shot("map-open");
        stage.Hands.Hold(KeyCode.Tab, false);
        stage.Run(0.5f);
    }

    private void FillTheCart()
    {
        PassDoor(12);
        Look("cart");
        var cart = Scene.Find<PhysGrabCart>();
        pilot.WalkTo(cart.cartGrabPoint.Position.WithY(0f) + Vector3.Back * 1.2f);
        pilot.Grab(() => cart.cartGrabPoint.Position);
        var start = pilot.Feet;
        UntilNextPage(() =>
        {
            pilot.WalkTo(start + Vector3.Forward * 2.5f, facing: () => cart.Node.Position.WithY(pilot.Eye.Y));
            pilot.WalkTo(start, facing: () => cart.Node.Position.WithY(pilot.Eye.Y));
        });
        pilot.Release();

        Look("cart-fill");
        var ingots = Scene
            .FindAll<ValuableObject>()
            .Where(thing => thing.Node.Name == TrainingKit.Ingot.Name)
            .Select(thing => thing.Get<PhysGrabObject>())
            .ToList();
        UntilNextPage(() =>
        {
            var loose = ingots
                .Where(ingot => !cart.Encloses(ingot.centerPoint))
                .MinBy(ingot => pilot.DistanceTo(ingot.centerPoint));
            if (loose == null)
            {
                stage.Run(0.2f);
                return;
            }

            var from = (pilot.Feet - loose.centerPoint).Flat.Normalized;
            pilot.WalkTo(loose.centerPoint.WithY(0f) + from * 1.2f, facing: () => loose.centerPoint);
            pilot.Grab(loose);
            pilot.CarryTo(cart.inCart.Position + Vector3.Up * 0.5f);
            pilot.Release();
            stage.Run(1f);
        });
    }

    private void Extract()
    {
        PassDoor(14);
        Look("extraction");
        var point = KelmFunc.ExtractionPointGetNearest(pilot.Feet)!;
        var handle = point.buttonGrabObject.Node;
        var pad = point.Node.Position;
        var front = (point.ramp.Position - pad).Flat.Normalized;
        pilot.WalkTo(pad + front * 5f);
        pilot.WalkTo(handle.Position.WithY(0f) + front * 1.4f, facing: () => handle.Position);
        pilot.Grab(() => handle.Position);
        pilot.Release();
        stage.WaitUntil(() => point.StateIs(ExtractionPoint.State.Active), "the point to wake", 10f);

        var cart = Scene.Find<PhysGrabCart>();
        pilot.WalkTo(cart.cartGrabPoint.Position.WithY(0f) + Vector3.Back * 1.2f);
        pilot.Grab(() => cart.cartGrabPoint.Position);
        pilot.WalkTo(pad + front * 6f, facing: () => pad.WithY(pilot.Eye.Y));
        var reach = (cart.Node.Position - pilot.Feet).Flat;
        pilot.WalkTo(pad - reach, facing: () => pad.WithY(pilot.Eye.Y));
        pilot.Release();
        pilot.WalkTo(pad + front * 5f);
        Look("extracting");
        stage.WaitUntil(() => point.StateIs(ExtractionPoint.State.Complete), "the gold to be extracted", 40f);
        stage.WaitUntil(
            () => Page == Director.tutorialPages.FindIndex(page => page.pageName == "Done"),
            "the last page",
            15f
        );
        Look("done");
    }

    private void ClockOut()
    {
        var screen = TruckScreenText.instance;
        pilot.WalkTo(screen.Node.ToWorldPoint(Vector3.Forward * 6f));
        pilot.WalkTo(screen.Node.ToWorldPoint(Vector3.Forward * 2.2f));
        stage.Run(2f);
        Look("truck");
        pilot.Grab(() => screen.textMesh.Node.Position);
        stage.WaitUntil(() => screen.playerChatBoxState == TruckScreenText.PlayerChatBoxState.LockedStartingTruck);
        pilot.Release();
        stage.Run(1f);
        Look("hired");
        stage.WaitUntil(() => KelmFunc.IsMainMenu() && Stage.IsPlaying, "the main menu", 40f);
        stage.Expect(Preferences.Get("Tutorial") == 1, "the tutorial to count as done");
        stage.Run(2f);
        stage.Shot("menu");
    }
}
