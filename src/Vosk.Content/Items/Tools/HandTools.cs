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
                new ToolEntry
                {
                    InteractionType = Interaction.InteractionType.Picker,
                    Object = Picker.Template,
                    ObjectParent = node,
                    HidePosition = new(0.05f, -0.25f, -0.1f),
                    HideRotation = new(40f, 0f, 0f),
                    HideSpeed = 3f,
                    Range = 2.5f,
                },
                new ToolEntry
                {
                    InteractionType = Interaction.InteractionType.Sledgehammer,
                    Object = Sledgehammer.Template,
                    ObjectParent = node,
                    HidePosition = new(0.1f, -0.4f, -0.1f),
                    HideRotation = new(50f, 0f, 20f),
                    HideSpeed = 2.5f,
                    Range = 2.2f,
                },
                new ToolEntry
                {
                    InteractionType = Interaction.InteractionType.Duster,
                    Object = Duster.Template,
                    ObjectParent = node,
                    HidePosition = new(0.05f, -0.3f, -0.1f),
                    HideRotation = new(40f, 0f, 10f),
                    HideSpeed = 3f,
                    Range = 1.6f,
                },
                new ToolEntry
                {
                    InteractionType = Interaction.InteractionType.VacuumCleaner,
                    Object = VacuumCleaners.Template,
                    ObjectParent = node,
                    HidePosition = new(0.05f, -0.35f, -0.1f),
                    HideRotation = new(45f, 0f, 0f),
                    HideSpeed = 2.5f,
                    Range = 2f,
                },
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
    }
}
