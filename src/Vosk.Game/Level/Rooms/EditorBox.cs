/*
 * Builds a cube of six framed faces to show a box that has no visible shape. OnStart fits the cube
 * to the node's BoxCollider, which must be there, while Draw can be called alone for a unit cube.
 */
namespace Vosk.Game;

/// <summary>Marks a box that players never see, and that the editor draws over its collider.</summary>
public abstract class EditorBox(Color outline, Color fill) : EditorScript
{
    private static readonly Vector3[] Faces =
    [
        Vector3.Up,
        Vector3.Down,
        Vector3.Left,
        Vector3.Right,
        Vector3.Forward,
        Vector3.Back,
    ];

    /// <summary>Draws a unit cube on a node of its own.</summary>
    public static Node Draw(Node parent, Color outline, Color fill)
    {
        var cube = parent.Child("Editor Box");
        cube.Layer = Layers.Default;
        foreach (var normal in Faces)
        {
            // Half a unit out along the normal puts the faces at -0.5 and 0.5, so the cube is one
            // unit wide and can be scaled straight to a size.
            var face = cube.Child("Face", normal / 2f, Quaternion.Look(normal).EulerAngles);
            face.Add(new SpriteRenderer { Color = fill });
            // The fifth point repeats the first to close the outline.
            face.Add(
                    new LineRenderer
                    {
                        Local = true,
                        Width = 0.02f,
                        StartColor = outline,
                        EndColor = outline,
                    }
                )
                .SetPoints(
                    new(-0.5f, -0.5f, 0f),
                    new(-0.5f, 0.5f, 0f),
                    new(0.5f, 0.5f, 0f),
                    new(0.5f, -0.5f, 0f),
                    new(-0.5f, -0.5f, 0f)
                );
        }

        return cube;
    }

    protected override void OnStart()
    {
        var box = Get<BoxCollider>();
        var cube = Draw(Node, outline, fill);
        cube.LocalPosition = box.Center;
        cube.LocalScale = box.Size;
    }
}
