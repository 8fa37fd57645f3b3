namespace Vosk.Workbench;

/// <summary>
/// Stands in each room of one building, one room to a level, in its own light and with all its valuables, and
/// photographs it from a step inside each of two doorways, looking in as a player who has just come through.
/// </summary>
public abstract class RoomTour : Scenario
{
    private const float StepInside = 1.5f;
    private const float EyeLevel = 1.4f;
    private const int ViewsPerRoom = 2;

    public override bool IsTest => false;

    protected abstract Preset<Level> Level { get; }

    protected abstract Theme Theme { get; }

    protected override void Play(Stage stage)
    {
        var rooms = GameContent
            .Catalog.All<ModuleTemplate>()
            .Where(module => module.Theme == Theme && module.Type != null);
        foreach (var module in rooms)
        {
            stage.Relaunch();
            stage.BeginModule(Level, module);
            var pilot = new Pilot(stage);
            var room = Scene.FindAll<Module>().Single(found => found.Node.Name.Contains(module.Name)).Node;
            var doorways = room.FindAll<LevelPoint>().Where(point => point.ModuleConnect).Take(ViewsPerRoom);
            foreach (var (index, doorway) in doorways.Index())
            {
                var inward = Vector3.Normalize((room.Position - doorway.Node.Position) with { Y = 0 });
                pilot.Avatar.Spawn(doorway.Node.Position + inward * StepInside, room.Rotation);
                stage.Run(0.5f);
                pilot.LookAt(room.Position + Vector3.Up * EyeLevel);
                stage.Run(0.6f);
                stage.Shot($"{module.Name.ToLowerInvariant().Replace(' ', '-').Replace("'", "")}-{index + 1}");
            }
        }
    }
}
