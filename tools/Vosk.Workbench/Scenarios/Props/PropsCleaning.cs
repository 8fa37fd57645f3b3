namespace Vosk.Workbench;

/// <summary>
/// The tower is left to the dust. In the cloister a player takes the duster up at a grimy painting and taps on: the
/// picture wiggles and sheds dust while the dirt fades, and from half-way it comes clean by itself, gleams, and its
/// marker is gone. In the archive he takes the vacuum up at a dust pile and works it until the pile shrinks away with
/// a gleam.
/// </summary>
public sealed class PropsCleaning : Scenario
{
    private const float TapEvery = 0.2f;

    protected override void Play(Stage stage)
    {
        stage.BeginModule(Levels.Tower, TowerCloister.Template);
        var pilot = new Pilot(stage);
        stage.Run(1f);
        var paintings = Scene.FindAll<CanvasHandler>();
        stage.Expect(paintings.Count == 1, "a dirty painting in the cloister");
        Dust(stage, pilot, paintings[0]);

        stage.BeginModule(Levels.Tower, TowerArchive.Template);
        pilot = new Pilot(stage);
        stage.Run(1f);
        var piles = Scene.FindAll<VacuumSpot>();
        stage.Expect(piles.Count == 2, "two dust piles in the archive");
        Vacuum(stage, pilot, piles.MinBy(one => pilot.DistanceTo(one.Node.Position))!);
    }

    private static void Dust(Stage stage, Pilot pilot, CanvasHandler painting)
    {
        var face = painting.Node.Forward.Flat.Normalized;
        var middle = painting.Painting.Position + Vector3.Down * 0.4f;
        pilot.Travel((middle + face * 1.1f).WithY(pilot.Feet.Y), within: 0.3f);
        // At the marker itself: a look at the frame's lower part may pass under it, from where the walk ends.
        pilot.LookAt(painting.InteractionArea.Position);
        stage.Run(0.5f);
        stage.Shot("dirty-painting");
        var tools = ToolController.instance!;
        stage.WaitUntil(
            () => tools.CurrentInteractionType == Interaction.InteractionType.Duster,
            "the painting to be in the duster's reach",
            1f
        );

        var (tap, pictured) = (Tapping(stage), false);
        var dusted = stage.RunUntil(
            () => painting.fadeMultiplier < 0.5f,
            12f,
            () =>
            {
                tap();
                if (!pictured && painting.fadeMultiplier < 0.75f)
                {
                    stage.Shot("wiggling");
                    pictured = true;
                }
            }
        );
        stage.Hands.Release(KeyCode.E);
        stage.Shot("dusting");
        stage.Expect(dusted, $"the dirt to fade below half, at {painting.fadeMultiplier:0.00}");
        stage.Expect(tools.CurrentObject?.Get<DusterController>() != null, "the duster in hand");
        stage.WaitUntil(
            () => painting.currentState == CanvasHandler.State.Clean,
            "the painting to finish cleaning by itself",
            4f
        );
        stage.Expect(!painting.InteractionArea.Active, "nothing left there to dust");
        stage.Run(0.3f);
        stage.Shot("clean-painting");
    }

    /// <summary>
    /// One frame at a time, use held down and let go every so often: he taps it over and over, as a player does to
    /// keep dusting or vacuuming.
    /// </summary>
    private static Action Tapping(Stage stage)
    {
        var tapped = 0f;
        return () =>
        {
            tapped += Time.Delta;
            stage.Hands.Press(KeyCode.E);
            if (tapped > TapEvery)
            {
                stage.Hands.Release(KeyCode.E);
                tapped = 0f;
            }
        };
    }

    private static void Vacuum(Stage stage, Pilot pilot, VacuumSpot pile)
    {
        var at = pile.Node.Position;
        pilot.Travel(at + (pilot.Feet - at).Flat.Normalized * 1.1f, within: 0.3f);
        pilot.LookAt(at);
        stage.Run(1f);
        stage.Shot("dust-pile");
        var tools = ToolController.instance!;
        stage.WaitUntil(
            () => tools.CurrentInteractionType == Interaction.InteractionType.VacuumCleaner,
            "the pile to be in the vacuum's reach",
            1.5f
        );
        var (tap, pictured, gleam) = (Tapping(stage), false, pile.CleanEffect);
        var gone = stage.RunUntil(
            () => !pile.Node.IsLive,
            12f,
            () =>
            {
                tap();
                if (!pictured && pile.Node.IsLive && pile.Amount < 0.6f)
                {
                    stage.Shot("vacuuming");
                    pictured = true;
                }
            }
        );
        stage.Hands.Release(KeyCode.E);
        stage.Expect(gone, "the vacuum to suck the pile away");
        stage.Expect(gleam.Node.IsLive && gleam.destroyNow, "a gleam where the pile lay");
        stage.Run(0.2f);
        stage.Shot("pile-gone");
    }
}
