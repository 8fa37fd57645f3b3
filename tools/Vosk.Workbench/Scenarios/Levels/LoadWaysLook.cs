namespace Vosk.Workbench;

/// <summary>Looks at the narrow places that heavy lots are carried through from galleries down to the floor.</summary>
public sealed class LoadWaysLook : Scenario
{
    protected override void Play(Stage stage)
    {
        var pilot = Enter(stage, Levels.Tower, TowerUndercroft.Template);
        Stand(stage, OnPlan(-4, 0.5f, height: 1.4f));
        Photograph(stage, pilot, OnPlan(-5, 5, height: 3.4f), "undercroft-from-the-stairs");
        Stand(stage, OnPlan(-4.5f, 5, height: 3.1f));
        Photograph(stage, pilot, OnPlan(-6.2f, 5.7f, height: 3.4f), "undercroft-gallery");
        Photograph(stage, pilot, OnPlan(-4, 2.6f, height: 2.6f), "undercroft-stair-top");

        pilot = Enter(stage, Levels.AuctionHouse, AuctionCarriageBay.Template);
        Stand(stage, OnPlan(5, 4, height: 3.1f));
        Photograph(stage, pilot, OnPlan(6, -1.5f, height: 0.6f), "carriage-bay-stair-top");
    }

    private static Pilot Enter(Stage stage, Preset<Level> level, ModuleTemplate module)
    {
        stage.Relaunch();
        stage.BeginModule(level, module);
        return new Pilot(stage);
    }

    private static void Stand(Stage stage, Vector3 feet)
    {
        Scene.Find<PlayerController>().Node.Position = feet;
        stage.Run(0.5f);
    }

    private static void Photograph(Stage stage, Pilot pilot, Vector3 subject, string name)
    {
        pilot.LookAt(subject);
        stage.Run(0.3f);
        stage.Shot(name);
    }

    private static Vector3 OnPlan(float x, float z, float height = 0) =>
        new(x, height, z + LevelGenerator.ModuleSize / 2);
}
