namespace Vosk.Workbench;

/// <summary>
/// Every template builds and has a name of its own, since rooms spawn by name. One that can stand alone is also
/// spawned, stepped and destroyed in a running level.
/// </summary>
public sealed class TemplateCheck : ContentCheck
{
    /// <summary>What only works where the game puts it: in a generated level, on a canvas or for a player.</summary>
    private static readonly Type[] Dependent =
    [
        typeof(Module),
        typeof(SpectateCamera),
        typeof(PlayerDeathHead),
        typeof(CanvasRect),
    ];

    public override IEnumerable<Case> Cases(int seeds) =>
        Stage.Catalog.All<Template>().Select(template => new Case(template.Name, 1, stage => Try(stage, template)));

    private static void Try(Stage stage, Template template)
    {
        stage.Expect(Stage.Catalog.FindTemplate(template.Name) == template, "no other template has its name");
        stage.BeginLevel();
        if (!StandsAlone(template.BuildPreview()))
        {
            return;
        }

        var node = stage.Put(template, new Vector3(0f, 0.05f, 6f));
        stage.Run(1.5f);
        if (node != null)
        {
            ExpectTagged(stage, node);
            node.Destroy();
        }

        stage.Run(0.5f);
    }

    /// <summary>
    /// A level finds the lamps and glowing surfaces laid out with it by their tags, so these have to outlast whatever
    /// the thing's own start does to them, such as a grab object's retagging of its direct children.
    /// </summary>
    private static void ExpectTagged(Stage stage, Node node)
    {
        foreach (var lamp in node.FindAll<PropLight>(includeInactive: true))
        {
            stage.Expect(lamp.Node.Tag == Tags.PropLights, $"the lamp {lamp.Node.Path} keeps its tag");
        }

        foreach (var glow in node.FindAll<PropLightEmission>(includeInactive: true))
        {
            stage.Expect(glow.Node.Tag == Tags.PropEmission, $"the glow {glow.Node.Path} keeps its tag");
        }
    }

    private static bool StandsAlone(Node preview) =>
        !preview.Components.Any(component => Dependent.Contains(component.GetType()));
}
