/*
 * Takes the tour through the things met in the world: the guest with his name and captions, a
 * vase, and a lantern with a battery. Each step puts or finds its object, turns the pilot to it,
 * waits for the matching part of the HUD and then checks it through Show. Where the map is out,
 * HudLayout gives window rectangles, with y growing upward, to compare the map with the focus line
 * and the slots. HandleALantern ends in ReadTheMapOverAFilledSlot, which needs the lantern already
 * stowed.
 */
namespace Vosk.Workbench;

public sealed partial class HudTour
{
    /// <summary>
    /// HandleALantern looks for this itemName on the screen, so the two have to change together.
    /// </summary>
    private static Preset<Item> LanternItem { get; } =
        new(() =>
            new()
            {
                itemAssetName = "Item Tour Lantern",
                itemName = "Lantern",
                value = new Value(),
            }
        );

    public static Template Lantern { get; } = new("Item Tour Lantern", node =>
        {
            node.Prop(Stuff.Metal, mass: 1f);
            // Centred at half its height, the box reaches from the foot at 0 to the top at 0.36,
            // and its width of 0.24 is twice the widest radius of the model.
            node.GrabBox(new Vector3(0.24f, 0.36f, 0.24f), Vector3.Up * 0.18f);
            node.Model(
                Shape.Lathe([(0f, 0f), (0.12f, 0f), (0.08f, 0.08f), (0.11f, 0.2f), (0.05f, 0.32f), (0f, 0.36f)]),
                Finish.Brass
            );
            node.Item(LanternItem);
            node.Equippable();

            var gauge = node.Child("Battery");
            gauge.Model(Shape.Quad(0.01f, 0.01f), Finish.Brass);
            node.Add(new ItemBattery { batteryTransform = gauge });
        });

    /// <summary>
    /// Worked out anew at each read from where the pilot stands and faces, so the vase and the
    /// lantern each appear 2 units in front of him at that moment. The small lift keeps them from
    /// starting in the floor.
    /// </summary>
    private Vector3 Ahead => pilot.Feet + pilot.Controller.Node.Forward * 2f + Vector3.Up * 0.05f;

    private void MeetTheGuest()
    {
        // Play opens a room of two, so there is one player who isn't local.
        var guest = GameDirector.instance.PlayerList.Find(player => !player.isLocal)!;
        pilot.WalkTo(guest.Node.Position + Vector3.Back * 3f);
        pilot.LookAt(guest.Node.Position + Vector3.Up);
        stage.WaitUntil(() => guest.worldSpaceUIPlayerName!.text.Alpha > 0.45f, "the guest's name");
        Show("name-tag", "Guest 1");

        // Sent as the second peer, so that the host sees the line as the guest's caption.
        stage.On(stage.Peers[1], () => ChatManager.instance.ForceSendMessage("wonderful weather"));
        stage.WaitUntil(
            () => WorldSpaceUIParent.instance.Find<WorldSpaceUITTS>() is { text.Alpha: > 0.9f },
            "a caption"
        );
        Show("caption", "wonderful");

        // A chat line may be one word of fifty wide letters, wider than the window at the tag's own size.
        var word = new string('W', 50);
        stage.On(stage.Peers[1], () => ChatManager.instance.ForceSendMessage(word));
        // The text is compared as well as the opacity, because the caption of the earlier line may
        // still be up and would pass on opacity alone.
        stage.WaitUntil(
            () =>
                WorldSpaceUIParent.instance.Find<WorldSpaceUITTS>() is { text.Alpha: > 0.9f } tag
                && tag.text.Text == word,
            "a caption of one long word"
        );
        Show("caption-long");
        // ExpectTidy skips labels under WorldSpaceUIParent, so Show says nothing about this
        // caption and its box is checked here.
        var box = HudLayout.Box(WorldSpaceUIParent.instance.Find<WorldSpaceUITTS>().text);
        stage.Expect(
            Canvas.Window.Contains(box.Min) && Canvas.Window.Contains(box.Max),
            "the long word inside the window"
        );
        pilot.LookAt(pilot.Eye + Vector3.Left);
    }

    private void HandleAVase()
    {
        var vase = stage.Put(AuctionValuables.Vase, Ahead).Get<PhysGrabObject>();
        // Passed as a function, so the aim can follow the vase while it settles.
        pilot.LookAt(() => vase.centerPoint);
        stage.WaitUntil(() => ValuableDiscover.instance.Find<Picture>() != null, "brackets around the vase");
        stage.Run(0.4f);
        ShowReticle(Aim.State.Grabbable);

        // The last focus line comes back while the map is out, over the picture of the tool in the hand.
        KelmFunc.UIFocusText("Fill the extraction point with valuables", Color.White, Color.Yellow);
        stage.Hands.Press(KeyCode.Tab);
        stage.WaitUntil(() => Map.Instance.Active, "the map to come out");
        stage.Run(1f);
        Show("reticle-map", "FOCUS");
        stage.Expect(Aim.instance.Get<Picture>().Color.A == 0f, "no reticle over the map");
        // Only the display's mesh is measured here, while ReadTheMapOverAFilledSlot measures the
        // whole map.
        var screen = HudLayout.Seen(HeldMap().DisplayMesh.Node);
        stage.Expect(
            HudLayout.Box(MissionUI.instance.Text).Min.Y > screen.Max.Y,
            "the focus line above the map's screen"
        );
        stage.Expect(
            Scene.FindAll<InventorySpot>().All(slot => HudLayout.Box(slot.Node).Max.Y < screen.Min.Y),
            "the empty slots under the map's screen"
        );
        stage.Hands.Release(KeyCode.Tab);
        stage.WaitUntil(() => !Map.Instance.Active, "the map to go away");
        stage.Run(1f);

        pilot.Grab(vase);
        pilot.LookAt(pilot.Eye + pilot.Controller.Node.Forward);
        // The drop further down has to cost the vase some value, so its time of being unbreakable
        // after spawning must be over first.
        stage.WaitUntil(() => vase.Get<PhysGrabObjectImpactDetector>().indestructibleSpawnTimer <= 0f);
        ShowReticle(Aim.State.Grab, "$");
        stage.Hold(KeyCode.MouseRight, 0.6f, () => stage.Hands.MoveMouse(new Vector2(6f, 0f)));
        ShowReticle(Aim.State.Rotate);

        pilot.Release();
        stage.WaitUntil(() => stage.Shows("-$"), "a loss where the vase lands");
        pilot.LookAt(WorldSpaceUIParent.instance.valueLostList[0].worldPosition + Vector3.Up * 0.4f);
        stage.Run(0.4f);
        Show("value-lost", "-$");

        pilot.LookAt(pilot.Eye + Vector3.Back);
        // The request to hide is repeated through the run, and the reticle is checked straight
        // after it, before it can come back.
        stage.Run(0.4f, KelmFunc.UIHideAim);
        ShowReticle(Aim.State.Hidden);
    }

    private void HandleALantern()
    {
        var lantern = stage.Put(Lantern, Ahead).Get<PhysGrabObject>();
        stage.Run(1f);
        pilot.Grab(lantern);
        pilot.LookAt(pilot.Eye + pilot.Controller.Node.Forward);
        stage.Run(1.5f);
        Show("battery", "Lantern");
        stage.Expect(BatteryUI.instance.batteryImage.IsLive, "the battery's gauge");

        // A line typed while the held thing's name, gauge and slots fill the foot of the screen.
        stage.Tap(KeyCode.T);
        stage.Type("where is the truck");
        stage.Run(0.5f);
        Show("chat-holding", "where is the truck", "Lantern");
        var chat = HudLayout.Box(ChatUI.instance.Node);
        // Both texts were just seen by Show, so the boxes compared here belong to elements that
        // are on the screen together.
        stage.Expect(
            !chat.Overlaps(HudLayout.Box(ItemInfoUI.instance.Text))
                && !chat.Overlaps(HudLayout.Box(BatteryUI.instance.Node)),
            "the chat box clear of the held thing's name and gauge"
        );
        stage.Tap(KeyCode.Enter);
        stage.Run(0.5f);

        // Spots count from zero, so key 2 fills spot 1. The lantern has to be in the hand when the
        // key is pressed, which is why the release comes after.
        stage.Tap(KeyCode.Digit2);
        stage.WaitUntil(() => Inventory.instance.IsSpotOccupied(1));
        pilot.Release();
        stage.Run(1.5f);
        Show("slot");
        ReadTheMapOverAFilledSlot();
    }

    /// <summary>A filled slot stands higher than an empty one, and still under the whole of the map in the hand.</summary>
    private void ReadTheMapOverAFilledSlot()
    {
        KelmFunc.UIFocusText("Fill the extraction point with valuables", Color.White, Color.Yellow);
        stage.Hands.Press(KeyCode.Tab);
        stage.WaitUntil(() => Map.Instance.Active, "the map to come out");
        stage.Run(1f);
        Show("map-slot", "FOCUS");
        var held = HudLayout.Seen(HeldMap().displaySpringTransform);
        var focus = HudLayout.Box(MissionUI.instance.Text);
        // Takes the highest upper edge of all slots, so the filled one, which stands higher,
        // decides the check.
        var slots = Scene.FindAll<InventorySpot>().Max(slot => HudLayout.Box(slot.Node).Max.Y);
        stage.Say(
            $"the map spans {held.Min.Y:0} to {held.Max.Y:0}, between the slots at {slots:0} and the focus line at {focus.Min.Y:0}"
        );
        stage.Expect(focus.Min.Y > held.Max.Y, "the focus line above the whole map");
        stage.Expect(slots < held.Min.Y, "the filled slot under the whole map");
        stage.Hands.Release(KeyCode.Tab);
        stage.WaitUntil(() => !Map.Instance.Active, "the map to go away");
        stage.Run(1f);
    }

    /// <summary>
    /// Tools are told apart by their owner, since the guest may have one too. Single throws when
    /// the pilot's avatar has no tool or more than one.
    /// </summary>
    private MapToolController HeldMap() =>
        Scene.FindAll<MapToolController>().Single(tool => tool.PlayerAvatar == pilot.Avatar);

    /// <summary>
    /// The state's name becomes the picture's name in lower case, so Grabbable gives
    /// reticle-grabbable. The picture is taken before the state is checked, and Show also fails on
    /// texts that overlap or leave the window.
    /// </summary>
    private void ShowReticle(Aim.State look, params string[] texts)
    {
        Show($"reticle-{look}".ToLowerInvariant(), texts);
        stage.Expect(Aim.instance.currentState == look, $"the reticle's {look} look");
    }
}
