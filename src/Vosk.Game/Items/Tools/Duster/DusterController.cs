/*
 * Turns a tap on a dirty painting into cleaning through a chain of stages. The tap refills
 * DustingTimer, which switches on ToolActiveOffset; once that has come 0.3 of the way,
 * DusterDusting starts, and only when its ActiveAmount reaches 0.1 does a tap set the canvas's
 * cleanInput. The rest of OnFrame keeps the model on the pose and scale that ToolController gives.
 */
namespace Vosk.Game;

/// <summary>The feather duster: tapped at a dirty painting, it goes to work on the canvas and the dirt comes off.</summary>
public sealed class DusterController : Script
{
    private const float DustingHold = 0.5f;

    public required ToolActiveOffset ToolActiveOffset;
    public required DusterDusting DusterDusting;
    public required ToolBackAway ToolBackAway;
    public required Node FollowTransform;
    public required Node ParentTransform;
    public required Sound MoveSound;
    public bool Dusting;
    public float DustingTimer;
    public bool OutroAudioPlay = true;

    private static ToolController Controller => ToolController.instance!;

    protected override void OnStart()
    {
        KelmFunc.CameraShake(2f, 0.25f);
        MoveSound.Play(Node.Position);
    }

    protected override void OnFrame()
    {
        var controller = Controller;
        var hide = controller.ToolHide;
        if (
            controller.Interact
            && hide.Active
            && hide.ActiveLerp > 0.75f
            && controller.ActiveInteraction != null
            && controller.ActiveInteraction.FindAbove<DirtyPainting>() is { } painting
            && painting.CanvasHandler.currentState != CanvasHandler.State.Clean
        )
        {
            // Refilled, not added to: the work lasts half a second from the last frame that passed
            // these tests.
            DustingTimer = DustingHold;
            if (DusterDusting.ActiveAmount >= 0.1f)
            {
                painting.CanvasHandler.cleanInput = true;
            }
        }

        if (DustingTimer > 0f)
        {
            (ToolActiveOffset.Active, Dusting, ToolBackAway.Active) = (true, true, true);
            DustingTimer -= Time.Delta;
            if (DustingTimer <= 0f)
            {
                (ToolActiveOffset.Active, Dusting, ToolBackAway.Active) = (false, false, false);
            }
        }

        // Comes after the timer block, so that scrubbing is switched off in the same frame as the
        // timer runs out.
        DusterDusting.Active = Dusting && ToolActiveOffset.Active && ToolActiveOffset.ActiveLerp >= 0.3f;
        FollowTransform.SetPose(controller.ToolFollow.Position, controller.ToolFollow.Rotation);
        FollowTransform.LocalScale = hide.Node.LocalScale;
        ParentTransform.SetPose(controller.ToolTargetParent.Position, controller.ToolTargetParent.Rotation);
        // OutroAudioPlay is true until the farewell has sounded; nothing here sets it again, so it
        // sounds once.
        if (!hide.Active && OutroAudioPlay)
        {
            MoveSound.Play(FollowTransform.Position);
            KelmFunc.CameraShake(2f, 0.25f);
            OutroAudioPlay = false;
        }
    }
}
