/*
 * Plays the whole tutorial as one chain of lessons, with keys and mouse or, when Touch is
 * overridden, with fingers on the on-screen controls. The lesson methods run in a fixed order and
 * lean on each other: each starts where the last one left the player, and some hand over a held
 * key or a held tool. Progress is read from the director's current page, and most lessons repeat
 * an action through UntilNextPage until that page changes. Small helpers such as Tap, Hold, Grab
 * and Release hide the difference between the two kinds of input, so the lessons seldom ask which
 * is in use.
 */
namespace Vosk.Workbench;

/// <summary>A newcomer starts the game, is sent to the training hall, passes every lesson and clocks out to the menu.</summary>
public class Tutorial : Scenario
{
    private Stage stage = null!;
    private Pilot pilot = null!;

    /// <summary>Whether the player uses the on-screen controls.</summary>
    protected virtual bool Touch => false;

    /// <summary>
    /// Looked up again on each use, so no director is kept from before a relaunch or a change of
    /// level.
    /// </summary>
    private static TutorialDirector Director => TutorialDirector.instance;

    /// <summary>
    /// Differs from finger 0, which works the joystick in Forward, so that walking and a held
    /// button can overlap. It is a single finger, so one control has to be lifted before Hold
    /// presses another.
    /// </summary>
    private const int HeldFinger = 4;

    /// <summary>
    /// Control names for touch, in the same order as the digit keys and the inventory's spot
    /// indexes, which start at 0.
    /// </summary>
    private static readonly string[] Slots = ["Slots/Slot 1", "Slots/Slot 2", "Slots/Slot 3"];

    private static int Page => Director.currentPage;

    protected override void Play(Stage stage)
    {
        (this.stage, pilot) = (stage, new Pilot(stage) { ByTouch = Touch });
        // The touch setting is given with a relaunch, which has to come before the menu is first
        // used.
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

    /// <summary>
    /// Goes through the ordinary singleplayer button and expects the game itself to choose the
    /// tutorial, because the stored flag is still 0. ClockOut reads the same flag at the end and
    /// expects 1.
    /// </summary>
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

    /// <summary>A key, or the on-screen button that stands for it.</summary>
    private void Tap(KeyCode key, string control)
    {
        if (Touch)
        {
            pilot.Press(control);
        }
        else
        {
            stage.Tap(key);
        }
    }

    /// <summary>Keeps a key or a button down, while the other hand and the thumbs do something else.</summary>
    private void Hold(KeyCode key, string control, bool down)
    {
        if (!Touch)
        {
            stage.Hands.Hold(key, down);
        }
        else if (down)
        {
            stage.Touch(Pilot.Control(control), finger: HeldFinger);
        }
        else
        {
            stage.Hands.Lift(HeldFinger);
            // Gives the game two steps with the finger up before the same finger can touch
            // something else.
            stage.Step(2);
        }
    }

    /// <summary>
    /// Walks straight ahead for as long as it is down, without steering. Lessons use it where a
    /// jump or a tumble has to start from a run, which WalkTo does not leave room for.
    /// </summary>
    private void Forward(bool down)
    {
        if (!Touch)
        {
            stage.Hands.Hold(KeyCode.W, down);
        }
        else if (down)
        {
            stage.Touch(Pilot.Control(TouchControls.Joystick), new Vector2(0f, 40f), finger: 0);
        }
        else
        {
            stage.Hands.Lift(0);
        }
    }

    /// <summary>
    /// With touch, a hold on the wrong thing is possible, so the beam's object is compared with the
    /// one asked for, up to three times.
    /// </summary>
    private void Grab(PhysGrabObject thing)
    {
        if (!Touch)
        {
            pilot.Grab(thing);
            return;
        }

        for (var tries = 0; tries < 3; tries++)
        {
            Grab(() => thing.centerPoint);
            if (pilot.Beam.grabbedPhysGrabObject == thing)
            {
                return;
            }

            // The thumb's aim fell on something in front of it.
            Release();
            // Comes closer on the same side, to 0.9 m from the thing, which leaves less room for
            // something to stand between.
            pilot.WalkTo(thing.centerPoint.WithY(0f) + (pilot.Feet - thing.centerPoint).Flat.Normalized * 0.9f);
        }

        stage.Expect(pilot.Beam.grabbedPhysGrabObject == thing, $"to hold {thing.Node.Name}");
    }

    /// <summary>
    /// Takes a function, not a point, so that the aim follows a thing that moves. With touch, a
    /// beam that already holds something passes at once, so callers let go first.
    /// </summary>
    private void Grab(Func<Vector3> point)
    {
        if (!Touch)
        {
            pilot.Grab(point);
            return;
        }

        // A thumb turns the view until the aim shows that the beam would take hold, and tries again if it slips.
        for (var tries = 0; tries < 3 && !pilot.Beam.grabbed; tries++)
        {
            stage.RunUntil(() => Aim.instance.currentState == Aim.State.Grabbable, 4f, () => pilot.TurnToward(point()));
            pilot.Press(TouchControls.Grab);
            stage.RunUntil(() => pilot.Beam.grabbed, 1f);
        }

        stage.Expect(pilot.Beam.grabbed, "a tap to grab");
    }

    /// <summary>Walks and looks so that what is held hangs over a place. A thumb only aims roughly.</summary>
    private void Carry(Vector3 place)
    {
        if (!Touch)
        {
            pilot.CarryTo(place);
            return;
        }

        var drop = place.Y - pilot.Eye.Y;
        var distance = pilot.Beam.pullerDistance;
        // The beam's length is the slanted side of a triangle and the drop its upright side; this
        // is the level side. A beam of 1.5 m and a drop of 0.9 m give 1.2 m. The floor of 0.25
        // keeps the root real and the player at least 0.5 m away.
        var reach = MathF.Sqrt(MathF.Max(0.25f, distance * distance - drop * drop));
        pilot.WalkTo(place + (pilot.Feet - place).Flat.Normalized * reach, within: 0.2f, () =>
            place.WithY(pilot.Eye.Y)
        );
        // The walk looked level, at eye height; now the view tips down to the place, and what is
        // held swings over it.
        stage.Run(1.5f, () => pilot.TurnToward(place));
        stage.Expect(pilot.Beam.grabbed, "the beam to keep its hold");
    }

    /// <summary>
    /// Does nothing harmful when the touch beam is already free: the loop is skipped and the check
    /// passes.
    /// </summary>
    private void Release()
    {
        if (!Touch)
        {
            pilot.Release();
            return;
        }

        // A drawn tool is held as though the button were down: the first tap may only take it for good.
        for (var taps = 0; taps < 3 && pilot.Beam.grabbed; taps++)
        {
            pilot.Press(TouchControls.Grab);
            stage.RunUntil(() => !pilot.Beam.grabbed, 0.5f);
        }

        stage.Expect(!pilot.Beam.grabbed, "a tap to let go");
    }

    private void Look(string moment)
    {
        stage.Shot(moment);
        stage.Say($"page {Page}: {TutorialUI.instance.Text.PlainText}");
    }

    /// <summary>
    /// Single throws if no door, or more than one, carries the page, so a wrong page number shows
    /// up here at once.
    /// </summary>
    private TutorialDoor Door(int page) => Scene.FindAll<TutorialDoor>().Single(door => door.tutorialPage == page);

    /// <summary>A point on the near or the far side of a bulkhead, along the hall.</summary>
    private Vector3 ByDoor(int page, float along) => Door(page).Node.Position + Vector3.Forward * along;

    /// <summary>
    /// Waits for the bulkhead to stand open but does not move the player; the walk through it is
    /// the caller's.
    /// </summary>
    private void PassDoor(int page)
    {
        var door = Door(page);
        stage.WaitUntil(() => door.currentState == TutorialDoor.State.Open, $"the bulkhead after page {page}", 10f);
    }

    /// <summary>Does something until the director moves to the next page.</summary>
    private void UntilNextPage(Action act, float seconds = 40f)
    {
        // The page is read on entry, so the call has to come while its own lesson is still
        // showing; a call made too late would wait for the lesson after it.
        var page = Page;
        var deadline = stage.Seconds + seconds;
        while (Page == page)
        {
            // The time is checked between actions. One that has begun runs to its end, even if the
            // page changes meanwhile, so actions can safely press and release keys in pairs.
            stage.Expect(stage.Seconds < deadline, $"page {page} to be passed within {seconds} s");
            act();
            stage.Step();
        }
    }

    /// <summary>
    /// Paces between the starting point and 2 m short of the first bulkhead until enough walking
    /// has been counted.
    /// </summary>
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
            Tap(KeyCode.Space, TouchControls.Jump);
            stage.Run(0.8f);
        });
        // The jumps so far were on the spot. This one needs a short run-up, and forward stays down
        // through the flight to carry the player over the step beyond the bulkhead.
        Forward(true);
        stage.Run(0.15f);
        Tap(KeyCode.Space, TouchControls.Jump);
        stage.Run(0.8f);
        Forward(false);
        stage.Expect(pilot.Feet.Z > ByDoor(0, 2.2f).Z, "a jump over the step");
    }

    private void Sneak()
    {
        Look("sneak");
        var near = ByDoor(0, 4f);
        var far = ByDoor(3, -6.5f);
        // Stays down when this method returns: Crawl goes on from the crouch and lets go of it.
        Hold(KeyCode.LeftCtrl, TouchControls.Crouch, true);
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
        // Clears the bulkhead by a metre while still crouched, and only then stands up.
        pilot.WalkTo(ByDoor(3, 1f));
        Hold(KeyCode.LeftCtrl, TouchControls.Crouch, false);
        pilot.WalkTo(ByDoor(3, 2f));
    }

    private void Sprint()
    {
        Look("sprint");
        Hold(KeyCode.LeftShift, TouchControls.Sprint, true);
        UntilNextPage(() =>
        {
            // Runs the length between two bulkheads, turning 2 m short of the closed one.
            pilot.WalkTo(ByDoor(5, -2f));
            pilot.WalkTo(ByDoor(3, 2f));
        });
        Hold(KeyCode.LeftShift, TouchControls.Sprint, false);
    }

    private void Tumble()
    {
        Look("tumble");
        // The two ends of the same stretch. Starting from the middle leaves room for a run either
        // way.
        var ends = new[] { ByDoor(5, -2f), ByDoor(3, 2f) };
        pilot.WalkTo((ends[0] + ends[1]) / 2f);
        var heading = 0;
        UntilNextPage(() =>
        {
            // Turns before moving, since Forward does not steer.
            stage.Run(1f, () => pilot.TurnToward(ends[heading].WithY(pilot.Eye.Y)));
            Forward(true);
            Hold(KeyCode.LeftShift, TouchControls.Sprint, true);
            stage.Run(1.2f);
            // The tumble is tapped while forward and sprint are still down, so it starts from a
            // full run; both are let go straight after.
            Tap(KeyCode.Q, TouchControls.Tumble);
            Forward(false);
            Hold(KeyCode.LeftShift, TouchControls.Sprint, false);
            stage.Run(1.5f);
            // Jumping gets the player back up. At most five taps, 0.6 s apart, are spent on it
            // before the next attempt.
            for (var tries = 0; tries < 5 && pilot.Avatar.isTumbling; tries++)
            {
                Tap(KeyCode.Space, TouchControls.Jump);
                stage.Run(0.6f);
            }

            stage.Run(0.5f);
            // Swaps 0 and 1, so the next run goes back the other way and does not end against a
            // wall.
            heading = 1 - heading;
        });
        stage.Run(1f);
    }

    private void HandleACrate()
    {
        PassDoor(5);
        Look("grab");
        // Several crates may share the name, so the nearest one is taken. It stays in hand through
        // the grab, push and rotate lessons.
        var crate = Scene
            .FindAll<PhysGrabObject>()
            .Where(thing => thing.Node.Name == Props.Crate.Name)
            .MinBy(thing => pilot.DistanceTo(thing.centerPoint))!;
        pilot.WalkTo(crate.centerPoint.WithY(0f) + Vector3.Back * 2f, facing: () => crate.centerPoint);
        Grab(crate);
        // Holding on is all this lesson asks, so the action just lets time pass.
        UntilNextPage(() => stage.Run(0.2f));

        Look("push-and-pull");
        UntilNextPage(() =>
        {
            if (Touch)
            {
                pilot.Pinch(6f, 0.4f);
                pilot.Pinch(-6f, 0.4f);
            }
            else
            {
                pilot.Push(0.4f);
                pilot.Pull(0.4f);
            }
        });

        Look("rotate");
        if (Touch)
        {
            UntilNextPage(() => pilot.Drag(TouchControls.Rotate, new Vector2(25f, 0f), 0.5f));
        }
        else
        {
            var drag = new Vector2(6f, 0f);
            stage.Hands.Hold(KeyCode.MouseRight, true);
            // The right button stays down for the whole lesson while the mouse moves a little at a
            // time.
            UntilNextPage(() => stage.Run(0.1f, () => stage.Hands.MoveMouse(drag)));
            stage.Hands.Hold(KeyCode.MouseRight, false);
        }

        Release();
    }

    private void UseTheTools()
    {
        PassDoor(8);
        Look("toggle");
        var torch = Scene.FindAll<PhysGrabObject>().Single(thing => thing.Node.Name == TrainingKit.Torch.Name);
        pilot.WalkTo(torch.centerPoint.WithY(0f) + Vector3.Right * 1.3f, facing: () => torch.centerPoint);
        // The torch is still held when the inventory lesson starts and becomes the first tool to
        // be stowed.
        Grab(torch);
        UntilNextPage(() =>
        {
            Tap(KeyCode.E, TouchControls.Use);
            stage.Run(0.3f);
        });
        stage.Shot("torch");

        Look("inventory-fill");
        var keys = new[] { KeyCode.Digit1, KeyCode.Digit2, KeyCode.Digit3 };
        var tools = Scene.FindAll<ItemEquippable>().Select(tool => tool.Get<PhysGrabObject>()).ToList();
        stage.WaitUntil(() => Inventory.instance.GetSpotByIndex(0)!.Node.IsLive, "the slots to show", 5f);
        foreach (var (key, slot) in keys.Select((key, slot) => (key, slot)))
        {
            // Skipped for slot 1, where the torch is already in hand. Later slots take the nearest
            // tool not yet equipped.
            if (!pilot.Beam.grabbed)
            {
                var tool = tools
                    .Where(tool => !tool.Get<ItemEquippable>().isEquipped)
                    .MinBy(tool => pilot.DistanceTo(tool.centerPoint))!;
                Grab(tool);
            }

            Tap(key, Slots[slot]);
            stage.WaitUntil(() => Inventory.instance.IsSpotOccupied(slot), $"slot {slot + 1} to be filled");
            // The slot took the tool out of the beam without a call to Release, so the mouse
            // button from the grab is still down and has to be let go here.
            if (!Touch)
            {
                stage.Hands.Release(KeyCode.MouseLeft);
            }

            stage.Run(0.5f);
        }

        stage.WaitUntil(() => Page == (int)TutorialDirector.Lesson.InventoryEmpty, "the slots to count", 5f);
        Look("inventory-empty");
        foreach (var (key, slot) in keys.Select((key, slot) => (key, slot)))
        {
            Tap(key, Slots[slot]);
            // An empty slot alone would not show that the tool reached the hand, so both are asked
            // for.
            stage.WaitUntil(
                () => !Inventory.instance.IsSpotOccupied(slot) && pilot.Beam.grabbed,
                $"the tool of slot {slot + 1} back in hand"
            );
            stage.Run(0.3f);

            // A drawn tool is held as though the button were down, until it is pressed and let go.
            if (!Touch)
            {
                stage.Hands.Press(KeyCode.MouseLeft);
                stage.Run(0.1f);
            }

            Release();
            stage.Run(0.5f);
        }
    }

    private void OpenTheMap()
    {
        // Emptying the slots ended without waiting for its page to pass, so that wait is made
        // here.
        stage.WaitUntil(() => Page == (int)TutorialDirector.Lesson.Map, "the map lesson", 5f);
        Look("map");
        Hold(KeyCode.Tab, TouchControls.Map, true);
        UntilNextPage(() => stage.Run(0.2f));
        stage.Shot("map-open");
        Hold(KeyCode.Tab, TouchControls.Map, false);

        // The button may switch the map on for good, as the key does for a player who chose so.
        if (Map.Instance.Active)
        {
            Tap(KeyCode.Tab, TouchControls.Map);
        }

        stage.WaitUntil(() => !Map.Instance.Active, "the map to close", 3f);
        stage.Run(0.5f);
    }

    private void FillTheCart()
    {
        PassDoor(12);
        Look("cart");
        var cart = Scene.Find<PhysGrabCart>();
        pilot.WalkTo(cart.cartGrabPoint.Position.WithY(0f) + Vector3.Back * 1.2f);
        Grab(() => cart.cartGrabPoint.Position);
        // Taken after the grab, so the walk to and fro starts from where the player really holds
        // the cart.
        var start = pilot.Feet;
        UntilNextPage(() =>
        {
            pilot.WalkTo(start + Vector3.Forward * 2.5f, facing: () => cart.Node.Position.WithY(pilot.Eye.Y));
            pilot.WalkTo(start, facing: () => cart.Node.Position.WithY(pilot.Eye.Y));
        });
        Release();

        Look("cart-fill");
        var ingots = Scene
            .FindAll<ValuableObject>()
            .Where(thing => thing.Node.Name == TrainingKit.Ingot.Name)
            .Select(thing => thing.Get<PhysGrabObject>())
            .ToList();
        UntilNextPage(() =>
        {
            // Chosen afresh on each round, so an ingot that missed the cart or fell out is fetched
            // again.
            var loose = ingots
                .Where(ingot => !cart.Encloses(ingot.centerPoint))
                .MinBy(ingot => pilot.DistanceTo(ingot.centerPoint));
            // MinBy gives null when no ingot is left outside; then there is nothing to do but wait
            // for the page.
            if (loose == null)
            {
                stage.Run(0.2f);
                return;
            }

            // From beyond the ingot, so that the cart is not in the way of the beam.
            var from = (loose.centerPoint - cart.Node.Position).Flat.Normalized;
            var ingot = loose.centerPoint.WithY(0f);
            // One by a shut bulkhead leaves no room beyond it, and is taken from the side.
            if (!pilot.TryWalkTo(ingot + from * 1.2f, facing: () => loose.centerPoint))
            {
                // Turns the flat direction by a quarter: (0, 0, 1) becomes (1, 0, 0), a place 1.2
                // m to the side of the ingot.
                pilot.WalkTo(ingot + new Vector3(from.Z, 0f, -from.X) * 1.2f, facing: () => loose.centerPoint);
            }

            Grab(loose);
            Carry(cart.inCart.Position + Vector3.Up * 0.5f);
            Release();
            stage.Run(1f);
        });
    }

    private void Extract()
    {
        PassDoor(14);
        Look("extraction");
        // Picked once, from where the player stands now, and kept, because the walking below would
        // change which is nearest.
        var point = KelmFunc.ExtractionPointGetNearest(pilot.Feet)!;
        var handle = point.buttonGrabObject.Node;
        var pad = point.Node.Position;
        // A flat unit vector from the pad towards its ramp. The places to stand are measured along
        // it, so the route works whichever way the point faces.
        var front = (point.ramp.Position - pad).Flat.Normalized;
        pilot.WalkTo(pad + front * 5f);
        pilot.WalkTo(handle.Position.WithY(0f) + front * 1.4f, facing: () => handle.Position);
        // Grab expects the beam to keep its hold, which a button does not allow, so with touch the
        // point's state tells whether the tap worked.
        if (Touch)
        {
            // A button only takes the tap: the beam lets go of it at once. A tap that misses is tried again.
            for (var tap = 0; tap < 3 && !point.StateIs(ExtractionPoint.State.Active); tap++)
            {
                stage.RunUntil(
                    () => Aim.instance.currentState == Aim.State.Grabbable,
                    4f,
                    () => pilot.TurnToward(handle.Position)
                );
                pilot.Press(TouchControls.Grab);
                stage.RunUntil(() => point.StateIs(ExtractionPoint.State.Active), 2f);
            }

            // A hold left over here would make the next Grab pass at once without taking the cart.
            if (pilot.Beam.grabbed)
            {
                Release();
            }
        }
        else
        {
            Grab(() => handle.Position);
            Release();
        }

        stage.WaitUntil(() => point.StateIs(ExtractionPoint.State.Active), "the point to wake", 10f);

        var cart = Scene.Find<PhysGrabCart>();
        pilot.WalkTo(cart.cartGrabPoint.Position.WithY(0f) + Vector3.Back * 1.2f);
        Grab(() => cart.cartGrabPoint.Position);
        pilot.WalkTo(pad + front * 6f, facing: () => pad.WithY(pilot.Eye.Y));
        // How far the cart sits from the player's feet. Stopping short of the pad by this much
        // puts the cart on it: with the cart 1.5 m ahead, he stops 1.5 m before the pad.
        var reach = (cart.Node.Position - pilot.Feet).Flat;
        pilot.WalkTo(pad - reach, facing: () => pad.WithY(pilot.Eye.Y));
        Release();
        // Steps back out past the ramp before the wait, leaving the cart behind.
        pilot.WalkTo(pad + front * 5f);
        Look("extracting");
        stage.WaitUntil(() => point.StateIs(ExtractionPoint.State.Complete), "the gold to be extracted", 40f);
        // The last page is found by its name, so its number may change.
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
        // Lines up 6 m out in front of the screen first, so that the second walk comes straight at
        // it.
        pilot.WalkTo(screen.Node.ToWorldPoint(Vector3.Forward * 6f));
        pilot.WalkTo(screen.Node.ToWorldPoint(Vector3.Forward * 2.2f));
        stage.Run(2f);
        Look("truck");
        Grab(() => screen.textMesh.Node.Position);
        // The hold on the screen has to last until the chat box locks; letting go earlier could
        // leave the truck waiting.
        stage.WaitUntil(() => screen.playerChatBoxState == TruckScreenText.PlayerChatBoxState.LockedStartingTruck);
        Release();
        stage.Run(1f);
        Look("hired");
        // Both are needed: the menu has to be the current level and the game has to be running in
        // it.
        stage.WaitUntil(() => KelmFunc.IsMainMenu() && Stage.IsPlaying, "the main menu", 40f);
        stage.Expect(Preferences.Get("Tutorial") == 1, "the tutorial to count as done");
        stage.Run(2f);
        stage.Shot("menu");
    }
}
