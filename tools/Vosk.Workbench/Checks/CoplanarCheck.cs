namespace Vosk.Workbench;

/// <summary>
/// The start rooms that are not laid from a floor plan, such as the truck on the road and the arena, the carts and the
/// monsters, and the valuables, which a player turns every way in the beam, have no two surfaces of different finishes
/// in one plane where a player could see them flicker. The rooms that are laid from a plan are asked by the module check.
/// </summary>
public sealed class CoplanarCheck : ContentCheck
{
    public override IEnumerable<Case> Cases(int seeds) =>
        Stage
            .Catalog.All<Template>()
            .Where(template => template is not ModuleTemplate)
            .Select(template => new Case($"finishes of {template.Name}", 1, stage => Try(stage, template)));

    // The menus show the truck from outside, without the walls that bury what lies inside its skin.
    private static bool Asked(Node preview) =>
        preview.Has<PhysGrabCart>()
        || preview.Has<EnemyParent>()
        || preview.Has<ValuableObject>()
        || (preview.Has<StartRoom>() && preview.FindAll<Collider>().Any(collider => collider.Node.Tag == Tags.Wall));

    private static void Try(Stage stage, Template template)
    {
        if (!Asked(template.BuildPreview()))
        {
            return;
        }

        var built = template.SpawnWithoutScripts(Vector3.Zero, Quaternion.Identity);

        // A monster waits switched off until it comes out.
        built.Tree().Where(node => node.Name == "Enable").ToList().ForEach(node => node.Active = true);
        var fights = CoplanarSurvey
            .Seen(built)
            .Select(fight =>
                $"the {fight.First} and the {fight.Second} fight in one plane over {fight.Area * 1e4:0} cm2 at {fight.At:0.##}"
            )
            .ToList();
        stage.Expect(fights.Count == 0, $"no fights, but:\n  {string.Join("\n  ", fights)}");
    }
}
