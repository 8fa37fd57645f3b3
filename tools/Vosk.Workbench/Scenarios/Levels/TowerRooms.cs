namespace Vosk.Workbench;

/// <summary>
/// Stands in each room of the stargazer's tower, one room to a level, in its own light and with all its valuables,
/// and photographs it from where a player first looks round and from beside its fixed instruments.
/// </summary>
public sealed class TowerRooms : Scenario
{
    public override bool IsTest => false;

    // Where to stand and what to look at, on the room's own plan: x, z and the height above its floor.
    private static readonly (ModuleTemplate Module, (Vector3 Stand, Vector3 Look)[] Views)[] Rooms =
    [
        (TowerApse.Template, [(new(0, 0, -5.5f), new(0, 1.2f, 3)), (new(4, 0, 2), new(-4, 1, -4))]),
        (TowerCloister.Template, [(new(0, 0, -6), new(0, 1.2f, 2)), (new(1.5f, 0, 5), new(-2, 1, -3))]),
        (TowerCrossing.Template, [(new(0, 0, -6), new(0, 1.2f, 2)), (new(-5, 0, 4), new(5, 1, -3))]),
        (TowerStillRoom.Template, [(new(0, 0, -5.5f), new(0, 1.2f, 3)), (new(3, 0, 4), new(-3, 1, -2))]),
        (TowerOrreryHall.Template, [(new(5, 0, -5), new(0, 1.4f, 0)), (new(-1, 0.6f, -1.5f), new(0, 1.5f, 0))]),
        (TowerObservatory.Template, [(new(0, 0, -6), new(0, 2, 3)), (new(-3.5f, 3.2f, 4.4f), new(0, 4.8f, 5.6f))]),
        (TowerStarWell.Template, [(new(0, 0, -6), new(0, 2, 3)), (new(1.2f, 3, 4.6f), new(-2.4f, 4.5f, 5.6f))]),
        (TowerCistern.Template, [(new(0, 0, -6), new(0, 1.5f, 3))]),
        (TowerArchive.Template, [(new(0, 0, -6), new(0, 1.5f, 3))]),
        (TowerScriptorium.Template, [(new(0, 0, -6), new(0, 1.5f, 3))]),
        (TowerGlobeRoom.Template, [(new(0, 0, -6), new(0, 1.5f, 3))]),
        (TowerUndercroft.Template, [(new(0, 0, -6), new(0, 1.5f, 3))]),
        (TowerLensRoom.Template, [(new(0, 0, -6), new(0, 1.5f, 3)), (new(5.5f, 0, 0), new(-4, 1.2f, 4))]),
    ];

    protected override void Play(Stage stage)
    {
        foreach (var (module, views) in Rooms)
        {
            stage.Relaunch();
            stage.BeginModule(Levels.Tower, module);
            var pilot = new Pilot(stage);
            var room = Scene.FindAll<Module>().Single(found => found.Node.Name.Contains(module.Name)).Node;
            foreach (var (index, (stand, look)) in views.Index())
            {
                pilot.Avatar.Spawn(room.ToWorldPoint(stand), room.Rotation);
                stage.Run(0.5f);
                pilot.LookAt(room.ToWorldPoint(look));
                stage.Run(0.6f);
                stage.Shot($"{module.Name.ToLowerInvariant().Replace(' ', '-')}-{index + 1}");
            }
        }
    }
}
