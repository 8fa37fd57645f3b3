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
            node.Destroy();
        }

        stage.Run(0.5f);
    }

    private static bool StandsAlone(Node preview) =>
        !preview.Components.Any(component => Dependent.Contains(component.GetType()));
}
