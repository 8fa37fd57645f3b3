namespace Vosk.Workbench;

/// <summary>Every module and start room, by itself, can be walked, carted through and filled with valuables.</summary>
public sealed class ModuleCheck : ContentCheck
{
    public override IEnumerable<Case> Cases(int seeds) =>
        Stage
            .Catalog.All<ModuleTemplate>()
            .Select(module => new Case($"module {module.Name}", 1, stage =>
            {
                var faults = new ModuleSurvey(module).Faults().Distinct().ToList();
                stage.Expect(faults.Count == 0, $"no faults, but:\n  {string.Join("\n  ", faults)}");
            }));
}
