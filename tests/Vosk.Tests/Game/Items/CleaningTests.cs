/*
 * Drives a player through a Pilot and taps of E to check how ToolController brings cleaning tools
 * out, swaps them and places them. Both tests look at a target, wait until CurrentInteractionType
 * names its tool, and only then tap, so the press falls on a known target. The swap runs in an
 * empty test room with a painting and a pile put in it; the placing runs in a tower module, where
 * the player has to walk to the painting.
 */
namespace Vosk.Tests;

public sealed class CleaningTests
{
    private static readonly Template Painting = new("Test Dirty Painting", DirtyPaintings.Build);
    private static readonly Template Pile = new("Test Dust Pile", DustPiles.Build);

    [Fact]
    public void A_press_at_a_dust_pile_while_dusting_takes_the_vacuum_up_once_the_duster_is_away_without_a_second_press()
    {
        using var room = TestRoom.Empty();
        var stage = room.Stage;
        // Painting and pile stand less than a metre apart, so the pilot only turns his look from
        // one to the other and never walks.
        var painting = room.Put(Painting, new(-0.3f, 1f, 1f), 180f).Get<CanvasHandler>();
        var pile = room.Put(Pile, new(0.5f, 0f, 1.2f)).Get<VacuumSpot>();
        var pilot = new Pilot(stage);
        var tools = ToolController.instance!;
        pilot.LookAt(painting.InteractionArea.Position);
        stage.WaitUntil(() => tools.CurrentInteractionType == Interaction.InteractionType.Duster, "the painting", 1f);
        stage.Tap(KeyCode.E);
        stage.WaitUntil(() => tools.CurrentObject?.Get<DusterController>() != null, "the duster out", 1f);

        pilot.LookAt(pile.Node.Position + Vector3.Up * 0.1f);
        stage.WaitUntil(
            () => tools.CurrentInteractionType == Interaction.InteractionType.VacuumCleaner,
            "the pile",
            1f
        );
        // The look has already moved CurrentInteractionType on to the vacuum, while
        // ActiveInteractionType still holds the duster: the tap below therefore lands in the
        // middle of dusting.
        Assert.Equal(Interaction.InteractionType.Duster, tools.ActiveInteractionType);
        stage.Tap(KeyCode.E);
        // A null entry is a moment with no tool in hand.
        var held = new List<string?>();
        stage.RunUntil(
            () => tools.CurrentObject?.Get<VacuumCleaner>() != null,
            3f,
            () => held.Add(tools.CurrentObject?.Name)
        );

        // The duster goes away whole before the vacuum comes, and the vacuum goes to work on the pile.
        Assert.NotNull(tools.CurrentObject?.Get<VacuumCleaner>());
        Assert.Contains(null, held);
        stage.Run(0.2f);
        Assert.True(tools.Interact);
        Assert.True(pile.Amount < 1f, $"the pile still holds {pile.Amount:0.00}");
    }

    [Fact]
    public void A_tool_comes_out_in_the_hand_of_a_player_far_from_the_levels_origin()
    {
        using var stage = new Stage();
        stage.BeginModule(Levels.Tower, TowerCloister.Template);
        var pilot = new Pilot(stage);
        stage.Run(1f);
        var painting = Scene.Find<CanvasHandler>()!;
        var middle = painting.Painting.Position + Vector3.Down * 0.4f;
        pilot.Travel((middle + painting.Node.Forward.Flat.Normalized * 1.1f).WithY(pilot.Feet.Y), within: 0.3f);
        pilot.LookAt(painting.InteractionArea.Position);
        var tools = ToolController.instance!;
        stage.WaitUntil(() => tools.CurrentInteractionType == Interaction.InteractionType.Duster, "the painting", 1f);
        stage.Tap(KeyCode.E);
        stage.WaitUntil(() => tools.CurrentObject != null, "the duster out", 1f);

        var eye = KelmFunc.MainCamera().Node.Position;
        // Keeps the next check meaningful: with the eye over 5 m out, a duster left at the origin
        // cannot pass as within 1 m of it.
        Assert.True(eye.Length() > 5f, $"the player stands only {eye.Length():0.0} m from the origin");
        Assert.True(
            Vector3.Distance(tools.CurrentObject!.Position, eye) < 1f,
            $"the duster came out {Vector3.Distance(tools.CurrentObject.Position, eye):0.0} m from the eye"
        );
    }
}
