/*
 * Checks that marker scripts get a visible box, and a JumpBox also an arrow, only when the stage
 * runs as the editor. Each case relaunches the stage with the wanted setting, begins a level, puts
 * a collider and then the marker on a bare node, and looks for the drawn children by name after a
 * few frames.
 */
namespace Vosk.Tests;

public sealed class EditorBoxTests
{
    public static TheoryData<string, bool> Markers =>
        new()
        {
            { nameof(NavMeshBox), true },
            { nameof(InvisibleWall), true },
            { nameof(JumpBox), true },
            { nameof(TrapColliderScript), true },
            { nameof(NavMeshBox), false },
            { nameof(JumpBox), false },
            { nameof(TrapColliderScript), false },
        };

    [Theory]
    [MemberData(nameof(Markers))]
    public void A_marker_is_drawn_over_its_box_in_the_editor_and_nowhere_else(string marker, bool editor)
    {
        using var stage = new Stage();
        stage.Relaunch(Stage.DefaultSettings with { Editor = editor });
        stage.BeginLevel();
        var node = Node.Create("Marker");
        node.Add(
            new BoxCollider
            {
                Size = new(2f, 1f, 3f),
                Center = new(0f, 0.5f, 0f),
                IsTrigger = true,
            }
        );
        node.Add(Marker(marker));

        stage.Run(0.1f);

        var box = node.FindChild("Editor Box");
        Assert.Equal(editor, box != null);
        Assert.Equal(editor && marker == nameof(JumpBox), node.FindChild("Editor Arrow") != null);
        // Outside the editor there is no box to measure. The trap collider's box is checked only
        // for being there, while the others must copy the collider's size and centre.
        if (box != null && marker != nameof(TrapColliderScript))
        {
            Assert.Equal(new Vector3(2f, 1f, 3f), box.LocalScale);
            Assert.Equal(new Vector3(0f, 0.5f, 0f), box.LocalPosition);
        }
    }

    /// <summary>
    /// The last arm takes any other name, so a marker added to the list without an arm here would
    /// be tested as a TrapColliderScript.
    /// </summary>
    private static Script Marker(string name) =>
        name switch
        {
            nameof(NavMeshBox) => new NavMeshBox(),
            nameof(InvisibleWall) => new InvisibleWall(),
            nameof(JumpBox) => new JumpBox(),
            _ => new TrapColliderScript(),
        };
}
