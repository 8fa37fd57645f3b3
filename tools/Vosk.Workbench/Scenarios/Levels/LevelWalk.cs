/*
 * Checks the map's covers, its finished state and the blackout in every run level, each begun
 * after a relaunch. Walk compares the covered modules before and after visiting three of them,
 * then hands over to ReadMap, which forces the end of extraction and follows what the map shows.
 * ReadMap comes last because it changes the state of the round for good.
 */
namespace Vosk.Workbench;

/// <summary>Walks from the truck through each run level, pushing its doors open and reading the map.</summary>
public sealed class LevelWalk : Scenario
{
    private const int LevelsCompleted = 1;

    protected override void Play(Stage stage)
    {
        foreach (var (name, level) in LevelCheck.RunLevels)
        {
            stage.Relaunch();
            stage.BeginLevel(level, LevelsCompleted);
            Walk(stage, new Pilot(stage), name);
        }
    }

    private static void Walk(Stage stage, Pilot pilot, string name)
    {
        stage.Run(1);
        stage.Shot($"{name}-start");
        var covered = Covered();
        stage.Expect(covered.Count == LevelGenerator.Instance.Layout.ActiveTiles.Count(), "every module to be covered");

        // The three modules nearest the world's origin. The list is built before he sets out,
        // because the covers it is read from are expected to go as he visits.
        var visited = covered
            .Select(cover => cover.module)
            .OrderBy(module => module.Node.Position.Length())
            .Take(3)
            .ToList();
        foreach (var (index, module) in visited.Index())
        {
            var points = module.FindAll<LevelPoint>();
            // Heads for the module's level point nearest to him, not for its middle.
            pilot.Travel(points.MinBy(point => pilot.DistanceTo(point.Node.Position))!.Node.Position);
            pilot.LookAt(module.Node.Position + Vector3.Up * 1.5f);
            stage.Run(0.6f);
            stage.Shot($"{name}-module-{index + 1}");
        }

        stage.Expect(!Covered().Exists(cover => visited.Contains(cover.module)), "the visited modules to be uncovered");
        // Guards against a map that uncovers everything at once; it needs a level with more
        // modules than he uncovers on the way.
        stage.Expect(Covered().Count > 0, "the others to stay covered");
        ReadMap(stage, name);
    }

    private static void ReadMap(Stage stage, string name)
    {
        // The dots lead to the truck once all is extracted; the blackout that comes with it is wanted too.
        RoundDirector.instance.allExtractionPointsCompleted = true;
        var dots = Scene.Find<MapBacktrack>().points;
        stage.Hands.Press(KeyCode.Tab);
        stage.WaitUntil(() => Map.Instance.Active, "the map to come out");
        // The waits follow the order of events: the notice must first appear, or the later wait
        // for it to be gone would pass at once.
        stage.WaitUntil(() => Scene.Find<DirtFinderMapComplete>() != null, "the map to say that all is done");
        stage.Run(0.6f);
        stage.Shot($"{name}-map-complete");
        stage.WaitUntil(() => Scene.Find<DirtFinderMapComplete>() == null, "the notice to go");
        // A dot counts once it has grown past 0.9 of full scale, so eight must be large at the
        // same moment.
        stage.WaitUntil(() => dots.Count(dot => dot.Node.LocalScale.X > 0.9f) >= 8, "dots to lead back to the truck");
        stage.Shot($"{name}-map");

        var doors = Scene.FindAll<DirtFinderMapDoorTarget>();
        // Without the test for more than zero, a level with no doors on either side would pass as
        // equal.
        stage.Expect(
            doors.Count > 0 && doors.Count == Scene.FindAll<DirtFinderMapDoor>().Count,
            "every door on the map"
        );
        stage.Hands.Release(KeyCode.Tab);
        stage.WaitUntil(() => !Map.Instance.Active, "the map to go away");
        stage.Run(0.6f);
        // Only lamps marked as level lights must be dark; others may stay lit.
        stage.Expect(
            Scene.FindAll<PropLight>().TrueForAll(lamp => !lamp.levelLight || lamp.lightComponent.Intensity == 0),
            "a blackout"
        );
        stage.Shot($"{name}-blackout");
    }

    /// <summary>
    /// Leaves out null entries, so a module counts as uncovered once its entry here is null.
    /// </summary>
    private static List<MapModule> Covered() => Map.Instance.MapModules.FindAll(cover => cover != null);
}
