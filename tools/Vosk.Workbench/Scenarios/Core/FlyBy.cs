/*
 * Builds a camera on a mount that hangs from a crane node, and an animator whose clip turns the
 * crane and, at its end, calls the controller's EndSet.
 */
namespace Vosk.Workbench;

/// <summary>A cutscene of two seconds that sweeps over the middle of the level.</summary>
public static class FlyBy
{
    public static Template Template { get; } = new("Fly-By", Build);

    private static void Build(Node node)
    {
        var crane = node.Child("Crane");
        var mount = crane.Child("Mount", new(0f, 3.5f, -4f), new(20f, 0f, 0f));
        var animator = node.Add(new Animator());
        var cutscene = node.Add(
            new CutsceneController
            {
                Camera = mount.Add(new Camera { FieldOfView = 50f }),
                Parent = mount,
                ParentEnable = node,
                EndTimer = 0.3f,
            }
        );

        // Turning the crane by 40 degrees carries the mount, 4 behind it, round an arc while it
        // keeps facing inward.
        var sweep = Clip.Once(2f).Through((0f, Stance.Rest), (2f, Stance.Rest.Turn(crane, y: 40f)));
        animator.State("Waiting", Clip.Loop(1f)).To("Playing", "Play");
        animator.State("Playing", sweep.AtEnd(cutscene.EndSet));
    }
}
