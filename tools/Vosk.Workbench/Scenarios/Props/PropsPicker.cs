/*
 * Spears two neighbouring sheets of paper with the picker and checks that both end up stacked on
 * its spike, then that looking away puts the picker away along with them. Play chooses the closest
 * pair and calls Spear for each; Spear covers one sheet from the approach to the end of the lunge.
 * The picker found after the first call is kept, because the second call must use that same
 * instance. The sheet counts tie the run together: five at the start, three at the end.
 */
namespace Vosk.Workbench;

/// <summary>
/// In the tower's archive, the player presses use at loose sheets: the picker comes out in his hand, lunges at each
/// sheet and back, and carries them stacked on its spike until he turns away and it is put away.
/// </summary>
public sealed class PropsPicker : Scenario
{
    protected override void Play(Stage stage)
    {
        stage.BeginModule(Levels.Tower, TowerArchive.Template);
        var pilot = new Pilot(stage);
        var sheets = Scene.FindAll<PaperInteraction>();
        stage.Expect(sheets.Count == 5, "five loose sheets in the archive");
        // Spear relies on this look being present, since it follows it from the floor to the
        // spike.
        stage.Expect(sheets.TrueForAll(sheet => sheet.paperVisual != null), "each sheet to have rolled its look");

        // Two sheets lie side by side: the player turns to the second while the spike comes back from the first.
        var first = sheets.MinBy(sheet => Gap(sheet, Neighbour(sheets, sheet)))!;
        // Together these are the closest pair of all. With sheets at 0, 3 and 3.4 m along a line,
        // the smallest gaps are 3, 0.4 and 0.4; MinBy keeps the earlier of equals, so the sheet at
        // 3 m is first and the one at 3.4 m second.
        var second = Neighbour(sheets, first);
        Spear(stage, pilot, first, "first", then: second);
        var picker = Scene.Find<PickerController>();
        stage.Expect(picker.stabObjects.Count == 1, "the first sheet on the spike");
        Spear(stage, pilot, second, "second");
        // Had the picker been put away between the sheets, a new one would be found here, and the
        // first sheet would be missing from its spike.
        stage.Expect(Scene.Find<PickerController>() == picker, "the same picker to stay out for the second sheet");
        stage.Expect(picker.stabObjects.Count == 2, "both sheets on the spike");
        var gap = Vector3.Distance(picker.stabObjects[0].Position, picker.stabObjects[1].Position);
        stage.Say($"the two sheets sit {gap:0.000} m apart on the spike");
        stage.Expect(MathF.Abs(gap - picker.StabObjectSpacing) < 0.005f, "the sheets to stack along the spike");
        stage.Expect(
            picker.stabObjects.TrueForAll(sheet => sheet.Layer == Layers.TopLayer),
            "speared sheets to be drawn over the world"
        );
        stage.Shot("stacked");

        pilot.LookAt(pilot.Eye + Vector3.Up * 2f);
        stage.WaitUntil(() => ToolController.instance!.CurrentObject == null, "the picker to be put away", 3f);
        // Two of the five sheets were speared, which leaves three on the floor.
        stage.Expect(
            !picker.Node.IsLive && Scene.FindAll<PaperInteraction>().Count == 3,
            "the picker gone with its sheets"
        );
        stage.Shot("put-away");
    }

    /// <summary>
    /// Spears one sheet and returns once the picker is still again. Give the next sheet as then to
    /// have the player turn to it while the spike is on its way back; with null he keeps looking at
    /// the same spot.
    /// </summary>
    private static void Spear(
        Stage stage,
        Pilot pilot,
        PaperInteraction sheet,
        string name,
        PaperInteraction? then = null
    )
    {
        var spot = sheet.PaperTransform.Position;
        stage.Say($"the {name} sheet lies {Vector3.Distance(pilot.Eye, spot):0.00} m from the eye");
        // A sheet within 2.3 m is taken from where the player stands. Otherwise he walks to a
        // point 1.1 m short of it on his own side: with the sheet at 0 and the player 4 m away, he
        // heads for the 1.1 m mark.
        if (Vector3.Distance(pilot.Eye, spot) > 2.3f)
        {
            pilot.Travel(spot + (pilot.Feet - spot).Flat.Normalized * 1.1f, within: 0.3f);
        }

        pilot.LookAt(spot);
        var tools = ToolController.instance!;
        // While nothing is in reach the left side is null, which doesn't equal the sheet, so the
        // wait goes on.
        stage.WaitUntil(
            () => tools.CurrentInteraction?.Get<PaperPick>().PaperInteraction == sheet,
            $"the {name} sheet to be in the picker's reach",
            1f
        );
        // Both are fetched before the tap because the sheet itself is gone once speared, while its
        // look and its gleam are still checked afterwards.
        var visual = sheet.paperVisual!;
        var clean = sheet.CleanEffect;
        stage.Tap(KeyCode.E);
        // The pattern also fails on null, so this one wait covers both the picker's appearance and
        // the start of its lunge.
        stage.WaitUntil(() => Scene.Find<PickerController>() is { isAnimating: true }, "the picker to lunge", 1f);
        var picker = Scene.Find<PickerController>();
        stage.WaitUntil(() => picker.animationProgress > 0.7f, "the lunge to near the sheet", 1f);
        stage.Shot($"{name}-lunge");
        stage.WaitUntil(() => picker.stab, "the spike to reach the sheet", 1f);
        stage.Run(0.1f);
        stage.Expect(!sheet.Node.IsLive, $"the {name} sheet to be gone from the floor");
        stage.Expect(visual.IsWithin(picker.Node), $"the {name} sheet's look to hang on the spike");
        stage.Expect(clean.destroyNow && clean.GleamParticles.IsPlaying, "a gleam where the sheet lay");
        stage.Shot($"{name}-speared");
        if (then != null)
        {
            pilot.LookAt(then.PaperTransform.Position);
        }

        stage.WaitUntil(() => !picker.isAnimating, "the spike to come back", 1.5f);
        stage.Expect(picker.meshRenderer.Enabled, "the held spike to show again");
    }

    /// <summary>
    /// The sheet itself is left out, as its gap of zero would always win. The list needs at least
    /// two sheets; with one, MinBy gives null.
    /// </summary>
    private static PaperInteraction Neighbour(List<PaperInteraction> sheets, PaperInteraction sheet) =>
        sheets.Where(other => other != sheet).MinBy(other => Gap(sheet, other))!;

    private static float Gap(PaperInteraction one, PaperInteraction other) =>
        Vector3.Distance(one.Node.Position, other.Node.Position);
}
