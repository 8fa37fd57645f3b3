namespace Vosk.Workbench;

/// <summary>Tries what floor plans are made of: stairs and galleries, a fire, a cupboard, a crawl gap and a pit.</summary>
public sealed class ModuleTour : Scenario
{
    protected override void Play(Stage stage)
    {
        ClimbTheGallery(stage, Enter(stage, AuctionLibrary.Template));
        TryTheFurniture(stage, Enter(stage, AuctionSaleroom.Template));
        CrawlAndFall(stage, Enter(stage, AuctionGallery.Template));
    }

    private static void ClimbTheGallery(Stage stage, Pilot pilot)
    {
        pilot.Travel(OnPlan(5.5f, 2, height: 3));
        stage.Expect(pilot.Feet.Y > 2.9f, "to stand on the gallery");
        Photograph(stage, pilot, OnPlan(-3, -2, height: 1), "gallery");
    }

    private static void TryTheFurniture(Stage stage, Pilot pilot)
    {
        pilot.Travel(OnPlan(-2.6f, -0.6f));
        var leaf = Scene.FindNamed("Cupboard Doors").Find<PhysGrabHinge>();
        pilot.Grab(leaf.Get<PhysGrabObject>());
        pilot.Pull();
        stage.WaitUntil(() => !leaf.closed, "the cupboard to open");
        pilot.Release();
        Photograph(stage, pilot, OnPlan(-5, 1, height: 1), "cupboard");
        pilot.LookAt(OnPlan(-3.2f, -3.4f, height: 1));
        stage.WaitUntil(() => Scene.Find<MapValuable>() != null, "a valuable that was seen to get an icon");
        stage.Hands.Press(KeyCode.Tab);
        stage.Run(2.5f);
        stage.Shot("map");
        stage.Hands.Release(KeyCode.Tab);

        pilot.Travel(OnPlan(4, -4.6f));
        Photograph(stage, pilot, OnPlan(7, -5, height: 0.8f), "fireplace");
        var health = pilot.Avatar.playerHealth.health;
        pilot.TryWalkTo(OnPlan(6.8f, -5));
        stage.Expect(pilot.Avatar.playerHealth.health < health, "the fire to burn");
    }

    private static void CrawlAndFall(Stage stage, Pilot pilot)
    {
        var (before, closet) = (OnPlan(-2, 5.5f), OnPlan(-5, 5.4f));
        pilot.Travel(before, within: 0.2f);
        stage.Expect(!pilot.TryWalkTo(closet), "the gap to be too low to walk through");
        stage.Hands.Press(KeyCode.LeftCtrl);
        pilot.WalkTo(closet);
        Photograph(stage, pilot, OnPlan(-6.4f, 3.6f, height: 0.3f), "closet");
        pilot.WalkTo(before);
        stage.Hands.Release(KeyCode.LeftCtrl);

        pilot.WalkTo(OnPlan(1.5f, 3));
        Photograph(stage, pilot, OnPlan(0, -1), "pit");
        stage.WaitUntil(
            () => pilot.Avatar.isDisabled,
            "the pit to kill",
            eachFrame: () => pilot.SteerToward(OnPlan(1.5f, 0))
        );
    }

    /// <summary>Begins a level of one module, unturned, in the auction house unless another is named.</summary>
    internal static Pilot Enter(Stage stage, ModuleTemplate module, Preset<Level>? level = null)
    {
        stage.Relaunch();
        stage.BeginModule(level ?? Levels.AuctionHouse, module);
        return new Pilot(stage);
    }

    /// <summary>Has the player look at a thing and takes the picture.</summary>
    internal static void Photograph(Stage stage, Pilot pilot, Vector3 subject, string name)
    {
        pilot.LookAt(subject);
        stage.Run(0.3f);
        stage.Shot(name);
    }

    /// <summary>A place on a module's plan, whose middle lies half a module in from the level's first door.</summary>
    internal static Vector3 OnPlan(float x, float z, float height = 0) =>
        new(x, height, z + LevelGenerator.ModuleSize / 2);
}
