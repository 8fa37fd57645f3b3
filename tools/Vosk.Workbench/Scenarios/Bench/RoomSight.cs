namespace Vosk.Workbench;

/// <summary>
/// Walks from the truck into the modules of the heaviest level and looks about in each: from its middle to every
/// side, back through the doorway it came by, and from within a doorway. With the window, these are the pictures in
/// which what the view leaves out could show: next rooms through doorways and open doors, the yard and the truck
/// seen from inside, the camera in a doorway.
/// </summary>
public sealed class RoomSight : Scenario
{
    private const int LevelsCompleted = 10;
    private const int Visits = 6;

    public override bool IsTest => false;

    protected override void Play(Stage stage)
    {
        stage.BeginLevel();
        stage.Relaunch();
        stage.BeginLevel(Levels.AuctionHouse, LevelsCompleted);
        var pilot = new Pilot(stage);
        stage.Run(1f);
        var yard = Scene.FindAll<Module>().Single(module => module.StartRoom);
        var modules = Scene
            .FindAll<Module>()
            .Where(module => !module.StartRoom)
            .OrderBy(module => module.Node.Position.Length())
            .Take(Visits)
            .ToList();

        var from = pilot.Feet;
        var fewest = int.MaxValue;
        foreach (var (index, module) in modules.Index())
        {
            var points = module.FindAll<LevelPoint>();
            var middle = points.Where(point => !point.ModuleConnect).DefaultIfEmpty(points[0]);
            pilot.Travel(
                middle.MinBy(point => Vector3.Distance(point.Node.Position, module.Node.Position))!.Node.Position
            );
            Look(stage, pilot, $"module-{index + 1}-back", from);
            foreach (var side in new[] { Vector3.Forward, Vector3.Right, Vector3.Back, Vector3.Left })
            {
                Look(stage, pilot, $"module-{index + 1}-{SideName(side)}", pilot.Feet + side * 6f);
            }

            var shown = Seen(stage);
            fewest = Math.Min(fewest, shown);
            stage.Say(
                $"from the middle of module {index + 1}, {shown} of {Scene.FindAll<Module>().Count} are looked into"
            );

            var exit = points.Where(point => point.ModuleConnect).MinBy(point => pilot.DistanceTo(point.Node.Position));
            if (exit is not null)
            {
                pilot.Travel(exit.Node.Position, within: 0.3f);
                Look(stage, pilot, $"module-{index + 1}-doorway", module.Node.Position);
            }

            from = pilot.Feet;
        }

        stage.Expect(fewest < Scene.FindAll<Module>().Count, "some modules to be left out from a module's middle");
        pilot.Travel(yard.FindAll<LevelPoint>().MinBy(point => pilot.DistanceTo(point.Node.Position))!.Node.Position);
        Look(stage, pilot, "yard-building", modules[0].Node.Position);
        Look(stage, pilot, "yard-truck", Scene.Find<TruckScreenText>().Node.Position);
    }

    private static void Look(Stage stage, Pilot pilot, string name, Vector3 toward)
    {
        pilot.LookAt(toward with { Y = pilot.Feet.Y + 1.5f });
        stage.Run(0.5f);
        stage.Shot(name);
        stage.Say($"{name}: {Seen(stage)} of {Scene.FindAll<Module>().Count} modules looked into");
    }

    /// <summary>How many modules the main camera looks into, as the renderer would find them.</summary>
    private static int Seen(Stage stage)
    {
        var rendering = stage.World.Rendering;
        var sight = new EnclosureSight();
        sight.Add(rendering.Enclosures);
        sight.Look(Camera.Main.Lens, rendering.Fog ? rendering.FogEnd : float.MaxValue);
        return Enumerable.Range(0, rendering.Enclosures.Length).Count(sight.Sees);
    }

    private static string SideName(Vector3 side) =>
        side.Z > 0 ? "north"
        : side.X > 0 ? "east"
        : side.Z < 0 ? "south"
        : "west";
}
