/*
 * Measures where the truck's screen appears in the window, so that the head-up display never
 * covers it and its log is cut cleanly. World positions are projected to canvas coordinates by
 * Seen and compared with the boxes HudLayout gives for the panels, with Y growing upwards. The
 * display is first filled with its worst case, a tip, a focus text and an occupied slot, because
 * empty panels would leave nothing to collide with.
 */
namespace Vosk.Tests;

public sealed class TruckScreenViewTests
{
    [Theory]
    [InlineData(true, 1280, 720)]
    [InlineData(false, 1280, 720)]
    [InlineData(false, 2560, 1080)]
    public void From_every_spawn_point_the_truck_screen_stands_below_the_news_at_the_top_and_above_the_slots(
        bool shop,
        int width,
        int height
    )
    {
        using var stage = new Stage(new StageOptions { Size = (width, height) });
        // Spawn points are told apart by local position; the test ends early at six and gives up
        // after 40 starts.
        var seen = new HashSet<Vector3>();
        var faults = new List<string>();
        // The players are handed the spawn points in a new order each time, so the level is begun until every point has
        // had its turn.
        for (var start = 0; start < 40 && seen.Count < 6; start++)
        {
            stage.BeginLevel(shop ? Levels.Shop : Levels.AuctionHouse, levelsCompleted: shop ? 1 : 0);
            // The spawn point nearest to the player is taken as the one he was given.
            var point = Scene
                .FindAll<SpawnPoint>()
                .MinBy(point => Vector3.Distance(point.Node.Position, PlayerAvatar.instance.Node.Position))!;
            if (!seen.Add(point.Node.LocalPosition))
            {
                continue;
            }

            var grenade = stage.Put(Grenades.Stun, point.Node.Position + Vector3.Up).Get<ItemEquippable>();
            stage.Run(0.5f);
            grenade.RequestEquip(1);
            KelmFunc.UIFocusText("Buy stuff in the shop", Color.White, Color.Yellow);
            TutorialUI.instance.SetTipPage(Videos.Static, "Put what you want on the pad, then press the button.");
            // Show is repeated for each frame of this second so that the tip is still up when its
            // box is measured.
            stage.Run(1f, () => TutorialUI.instance.Show());

            var glass = Glass();
            // The lower edge of whichever top panel hangs lower is the limit for the glass.
            var top = Math.Min(
                HudLayout.Box(Scene.FindNamed("Tip Panel")).Min.Y,
                HudLayout.Box(MissionUI.instance.Text).Min.Y
            );
            // In the shop the glass need only clear the window's bottom edge, at 0; in a level it
            // must clear the top of the slots.
            var foot = shop ? 0f : HudLayout.Box(Scene.FindNamed("Slot 2")).Max.Y;
            if (glass.Max.Y >= top || glass.Min.Y <= foot || Inventory.instance.InventorySpotsOccupied() != 1)
            {
                // Faults are gathered, not thrown at once, so a failure names each bad spawn point
                // with its numbers.
                faults.Add(
                    $"from {point.Node.LocalPosition} it spans {glass.Min.Y:0} to {glass.Max.Y:0}, between {foot:0} and {top:0}"
                );
            }
        }

        Assert.Equal(6, seen.Count);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void A_player_right_up_against_the_glass_still_sees_the_whole_chat_box_above_his_slots(int width, int height)
    {
        using var stage = new Stage(new StageOptions { Size = (width, height) });
        stage.BeginLevel(Levels.AuctionHouse);
        var pilot = new Pilot(stage);
        var grenade = stage.Put(Grenades.Stun, pilot.Feet + Vector3.Up).Get<ItemEquippable>();
        stage.Run(0.5f);
        grenade.RequestEquip(1);
        var screen = TruckScreenText.instance.Node;
        // The target is nearer than the body can get, so the walk is a try that ends wherever the
        // player is stopped.
        pilot.TryWalkTo(screen.ToWorldPoint(Vector3.Forward * 0.1f).WithY(pilot.Feet.Y), within: 0.05f);
        pilot.LookAt(pilot.Eye - screen.Forward);
        stage.Run(0.5f);

        var box = Seen(screen.FindChild("Chat Box/Canvas"));
        var slots = HudLayout.Box(Scene.FindNamed("Slot 2")).Max.Y;
        // The eye's distance from the glass along its normal. The limit below keeps the test from
        // passing merely because he stopped too far away.
        var glass = Vector3.Dot(pilot.Eye - screen.Position, screen.Forward);
        Assert.True(glass < 0.45f, $"the player stops {glass:0.00} m from the glass");
        Assert.True(Inventory.instance.IsSpotOccupied(1), "a filled slot");
        Assert.True(
            box.Min.Y > slots,
            $"from {glass:0.00} m the box's foot is seen at {box.Min.Y:0}, under the slots' top at {slots:0}"
        );
    }

    [Fact]
    public void A_full_log_is_cut_at_the_top_of_the_glass_over_the_letters_of_a_line_never_through_them()
    {
        using var stage = new Stage();
        stage.BeginLevel(Levels.AuctionHouse);
        var log = TruckScreenText.instance.textMesh;
        log.Text = string.Join("\n", Enumerable.Range(1, 12).Select(line => $"Gently, line {line} of the log"));

        var glass = log.Node.Parent!;
        var top = glass.ToWorldPoint(CanvasRect.Of(glass).Local.Max.WithZ(0f)).Y;
        // The world height of one local unit, used to turn the overflow from metres into the log's
        // own units.
        var unit = glass.ToWorldPoint(Vector3.Up).Y - glass.ToWorldPoint(Vector3.Zero).Y;
        var hidden = (log.Node.ToWorldPoint(log.TextArea.Max.WithZ(0f)).Y - top) / unit;
        var line = log.TextSize.Y / log.LineCount;
        // What remains after the whole hidden lines is the slice cut off the next one. With a line
        // of 10 and 23 hidden, two lines are gone and 3 units are cut, which must fit in the gap
        // between the font's ascent and its capitals.
        var cut = hidden % line;
        Assert.True(hidden > line, $"twelve lines overflow the glass by {hidden:0.0} units");
        Assert.InRange(cut, 0f, (Font.Ascent - Font.CapHeight) * log.Size);
    }

    /// <summary>Where the log and the chat box under it are seen in the window.</summary>
    private static Rect Glass()
    {
        var screen = TruckScreenText.instance.Node;
        return Seen(screen.FindChild("Log/Canvas"), screen.FindChild("Chat Box/Canvas"));
    }

    /// <summary>Where displays are seen in the window, around their corners.</summary>
    private static Rect Seen(params Node[] displays)
    {
        // Two opposite corners of each display are projected, and the result spans the lowest and
        // highest of them all, so several displays give one common box.
        var corners = displays
            .SelectMany(display =>
            {
                var area = CanvasRect.Of(display).Local;
                return new[] { area.Min, area.Max }.Select(corner => display.ToWorldPoint(corner.WithZ(0f)));
            })
            .Select(point => Canvas.FromViewport(Camera.Main.WorldToViewport(point).XY))
            .ToList();
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
