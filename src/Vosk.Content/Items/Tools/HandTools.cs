using Work = Vosk.Game.Interaction.InteractionType;

namespace Vosk.Content;

/// <summary>
/// The hand tools that a player takes up by pressing use at what they work on, and the controller that brings them
/// out before the main camera.
/// </summary>
public static class HandTools
{
    // Where the hand holds a tool, from the eye: low on the right.
    private static readonly Vector3 Hand = new(0.24f, -0.28f, 0.34f);

    public static void Build(Node root)
    {
        var node = root.Child("Hand Tools");
        var follow = node.Child("Tool Follow");
        var offset = follow.Child("Tool Offset");
        var sway = offset.Child("Tool Headbob");
        var hide = sway.Child("Tool Hide");
        var target = hide.Child("Tool Target");
        var hand = CameraRig.Eye(root).Node.Child("Tool Hand", Hand);

        var controller = new ToolController
        {
            Tools =
            [
                Entry(Work.Picker, Picker.Template, new(0.05f, -0.25f, -0.1f), new(40f, 0f, 0f), 3f, 2.5f),
                Entry(Work.Sledgehammer, Sledgehammer.Template, new(0.1f, -0.4f, -0.1f), new(50f, 0f, 20f), 2.5f, 2.2f),
                Entry(Work.Duster, Duster.Template, new(0.05f, -0.3f, -0.1f), new(40f, 0f, 10f), 3f, 1.6f),
                Entry(
                    Work.VacuumCleaner,
                    VacuumCleaners.Template,
                    new(0.05f, -0.35f, -0.1f),
                    new(45f, 0f, 0f),
                    2.5f,
                    2f
                ),
            ],
            ToolHide = null!,
            ToolFollow = follow,
            ToolOffset = offset,
            ToolTargetParent = target,
            FollowTargetTransform = hand,
            ToolHeadbob = sway.Add(new ToolFollow()),
        };
        controller.ToolHide = hide.Add(
            new ToolHide
            {
                ToolController = controller,
                ShowCurve = Curve.EaseOut,
                ShowScaleCurve = Curve.Smooth((0f, 0f), (0.7f, 1.08f), (1f, 1f)),
                HideCurve = Curve.EaseIn,
                HideScaleCurve = Curve.EaseIn,
            }
        );
        node.Add(controller);

        // Where a tool waits while hidden (below and behind the hand, turned away) and how far it reaches.
        ToolEntry Entry(
            Work type,
            Template tool,
            Vector3 hidePosition,
            Vector3 hideRotation,
            float hideSpeed,
            float range
        ) =>
            new()
            {
                InteractionType = type,
                Object = tool,
                ObjectParent = node,
                HidePosition = hidePosition,
                HideRotation = hideRotation,
                HideSpeed = hideSpeed,
                Range = range,
            };
    }
}
