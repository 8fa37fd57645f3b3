/*
 * Drives the paper picker through a Pilot and key taps in an empty room, against one sheet laid in
 * front of the player. One test records the picker frame by frame through a lunge and then checks
 * the order of events in that record. The other only looks at the sheet and reads which
 * interaction the ToolController has picked.
 */
namespace Vosk.Tests;

public sealed class PickerTests
{
    private static readonly Vector3 Ahead = new(0f, 0f, 1.2f);

    [Fact]
    public void A_press_as_the_picker_comes_out_waits_for_it_and_the_sheet_is_speared_once_as_the_lunge_turns()
    {
        using var room = TestRoom.Empty();
        var stage = room.Stage;
        var sheet = room.Put(Papers.Sheet, Ahead).Get<PaperInteraction>();
        var pilot = new Pilot(stage);
        pilot.LookAt(sheet.PaperTransform.Position);
        stage.WaitUntil(() => ToolController.instance!.CurrentInteraction != null, "the sheet in reach", 1f);

        // Pressed twice: the second press lands while the picker is still coming out.
        stage.Tap(KeyCode.E);
        stage.WaitUntil(() => Scene.Find<PickerController>() != null, "the picker to come out", 0.5f);
        var picker = Scene.Find<PickerController>();
        stage.Tap(KeyCode.E);
        // The callback samples the picker during the run, so the checks below can compare a frame
        // with the one before it.
        var spears = new List<(float ShowTimer, bool Lunging, float Progress, int Sheets)>();
        stage.RunUntil(
            () => picker.stab && !picker.isAnimating,
            3f,
            () => spears.Add((picker.ShowTimer, picker.isAnimating, picker.animationProgress, picker.stabObjects.Count))
        );
        var lunged = spears.FindIndex(frame => frame.Lunging);
        // The early press must be held: the lunge starts in the first sampled frame where
        // ShowTimer has run out, not sooner.
        Assert.True(lunged > 0 && spears[lunged - 1].ShowTimer > 0f && spears[lunged].ShowTimer <= 0f);
        var first = spears.FindIndex(frame => frame.Sheets == 1);
        Assert.True(first > 0, "the sheet was never speared");
        // The sheet counts as speared in the very frame progress passes 1, neither earlier nor
        // some frames late.
        Assert.True(spears[first].Progress > 1f && spears[first - 1].Progress <= 1f);
        Assert.All(spears.Skip(first), frame => Assert.Equal(1, frame.Sheets));
        Assert.False(sheet.Node.IsLive);
    }

    [Theory]
    [InlineData(1.2f, false, true)]
    [InlineData(1.2f, true, false)]
    [InlineData(3.2f, false, false)]
    public void The_picker_reaches_a_sheet_only_within_its_range_and_in_sight(float distance, bool walled, bool reached)
    {
        using var room = TestRoom.Empty();
        var stage = room.Stage;
        var sheet = room.Put(Papers.Sheet, new(0f, 0f, distance)).Get<PaperInteraction>();
        if (walled)
        {
            var wall = Node.Create("Wall");
            wall.Position = new(0f, 0.5f, distance / 2f);
            wall.Add(new BoxCollider { Size = new(2f, 1f, 0.1f) });
        }

        var pilot = new Pilot(stage);
        pilot.LookAt(sheet.PaperTransform.Position);
        stage.Run(0.4f);
        // With nothing in reach the chain yields null, which differs from the sheet, so found is
        // false.
        var found = ToolController.instance!.CurrentInteraction?.Get<PaperPick>().PaperInteraction == sheet;
        Assert.Equal(reached, found);
    }
}
