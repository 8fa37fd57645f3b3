namespace Vosk.Content;

/// <summary>Works out the coming level's plans, meshes and textures on other threads, so that the window keeps drawing.</summary>
public sealed class LevelWarmUp : Script
{
    protected override void OnStart()
    {
        if (World.Rendering.Device == null)
        {
            return;
        }

        var level = RunManager.instance.levelCurrent;
        var modules = Enum.GetValues<Module.Type>().SelectMany(level.ModulesOf).SelectMany(tier => tier);
        foreach (var module in level.StartRooms.Concat(modules).OfType<ModuleTemplate>())
        {
            // A faulty plan fails again, and is reported, when it is spawned.
            AsideWork.Add(module.Prepare);
        }
    }
}
