namespace Vosk.Workbench;

/// <summary>Every template builds, and has a name of its own, since rooms spawn by name.</summary>
public sealed class TemplateCheck : ContentCheck
{
    public override IEnumerable<Case> Cases(int seeds) =>
        Stage.Catalog.All<Template>().Select(template => new Case(template.Name, 1, stage => Try(stage, template)));

    private static void Try(Stage stage, Template template)
    {
        stage.Expect(Stage.Catalog.FindTemplate(template.Name) == template, "no other template has its name");
        var node = template.Spawn(Vector3.Up);
        stage.Run(0.5f);
        node.Destroy();
        stage.Run(0.1f);
    }
}
