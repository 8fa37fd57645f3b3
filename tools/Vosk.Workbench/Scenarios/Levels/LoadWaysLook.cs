/*
 * Photographs two modules, each begun alone through ModuleTour.Enter, from places given on the
 * module's plan. Stand must follow Enter, as it moves the player of the current level.
 */
namespace Vosk.Workbench;

/// <summary>Looks at the narrow places that heavy lots are carried through from galleries down to the floor.</summary>
public sealed class LoadWaysLook : Scenario
{
    protected override void Play(Stage stage)
    {
        var pilot = ModuleTour.Enter(stage, TowerUndercroft.Template, Levels.Tower);
        Stand(stage, ModuleTour.OnPlan(-4, 0.5f, height: 1.4f));
        ModuleTour.Photograph(stage, pilot, ModuleTour.OnPlan(-5, 5, height: 3.4f), "undercroft-from-the-stairs");
        // One stand serves the next two pictures; only the gaze turns between them.
        Stand(stage, ModuleTour.OnPlan(-4.5f, 5, height: 3.1f));
        ModuleTour.Photograph(stage, pilot, ModuleTour.OnPlan(-6.2f, 5.7f, height: 3.4f), "undercroft-gallery");
        ModuleTour.Photograph(stage, pilot, ModuleTour.OnPlan(-4, 2.6f, height: 2.6f), "undercroft-stair-top");

        pilot = ModuleTour.Enter(stage, AuctionCarriageBay.Template);
        Stand(stage, ModuleTour.OnPlan(5, 4, height: 3.1f));
        ModuleTour.Photograph(stage, pilot, ModuleTour.OnPlan(6, -1.5f, height: 0.6f), "carriage-bay-stair-top");
    }

    /// <summary>
    /// Sets the position outright instead of walking there, then runs half a second before the
    /// picture.
    /// </summary>
    private static void Stand(Stage stage, Vector3 feet)
    {
        Scene.Find<PlayerController>().Node.Position = feet;
        stage.Run(0.5f);
    }
}
