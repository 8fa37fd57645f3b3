namespace Vosk.Game;

/// <summary>
/// The sledgehammer: a swing at a roach in reach flies the hammer onto it, squashes it, and flies it back into the
/// swing's follow-through. While it is out it follows the hand, and it comes and goes with a heavy shudder.
/// </summary>
public sealed class SledgehammerController : Script
{
    private const float Busy = 0.1f;
    private const float Reach = 2.4f;
    private const float Girth = 0.35f;

    public required SledgehammerSwing Swing;
    public required SledgehammerHit Hit;
    public required SledgehammerTransition Transition;
    public required Node FollowTransform;
    public required Node ControllerTransform;
    public required Sound SoundMoveLong;
    public required Sound SoundMoveShort;
    public required Sound SoundSwing;
    public required Sound SoundHit;
    public required Sound SoundHitOutro;

    public RoachTrigger? Roach;
    public LayerMask Mask;
    public bool InteractImpulse;
    public bool OutroAudioPlay = true;

    private Camera MainCamera = null!;

    private static ToolController Controller => ToolController.instance!;

    protected override void OnStart()
    {
        (Mask, MainCamera) = (LayerMask.Of(Layers.Default), KelmFunc.MainCamera());
        SoundMoveLong.Play(Node.Position);
        KelmFunc.CameraShake(2f, 0.25f);
    }

    protected override void OnFrame()
    {
        var controller = Controller;
        var player = PlayerController.instance;
        if (Hit.Node.Active && player != null)
        {
            var toHit = Hit.Node.Position - player.Node.Position;
            player.MoveForce(toHit, 30f * toHit.Length(), 0.01f);
            player.InputDisableTimer = 0.1f;
        }

        if (controller.Interact && !Swing.Swinging)
        {
            InteractImpulse = true;
        }

        if (InteractImpulse && controller.ToolHide.Active && controller.ToolHide.ActiveLerp >= 1f)
        {
            InteractImpulse = false;
            if (!Swing.Swinging)
            {
                (Swing.SwingSound, Swing.Swinging) = (true, true);
            }
        }

        if (Swing.Swinging || Hit.Node.Active)
        {
            controller.ForceActiveTimer = Busy;
        }

        FollowTransform.SetPose(controller.ToolFollow.Position, controller.ToolFollow.Rotation);
        FollowTransform.LocalScale = controller.ToolHide.Node.LocalScale;
        ControllerTransform.SetPose(controller.ToolTargetParent.Position, controller.ToolTargetParent.Rotation);
        if (!controller.ToolHide.Active && OutroAudioPlay)
        {
            SoundMoveLong.Play(FollowTransform.Position);
            KelmFunc.CameraShake(2f, 0.25f);
            OutroAudioPlay = false;
        }
    }

    /// <summary>The hammer's striking volume reaches from the hand along the view, where the player aims the blow.</summary>
    protected override void OnStep()
    {
        if (!Controller.ToolHide.Active || !Swing.CanHit)
        {
            return;
        }

        var eye = MainCamera.Node;
        var from = eye.Position + eye.Forward * Girth;
        foreach (
            var other in Physics.OverlapCapsule(
                from,
                eye.Position + eye.Forward * Reach,
                Girth,
                LayerMask.Of(Layers.Triggers)
            )
        )
        {
            if (other.Node.TryGet<RoachTrigger>(out var roach) && Swing.CanHit)
            {
                Strike(roach);
            }
        }
    }

    private void Strike(RoachTrigger roach)
    {
        var eye = MainCamera.Node.Position;
        var toRoach = roach.Node.Position - eye;
        if (Physics.Raycast(eye, toRoach, toRoach.Length(), Mask))
        {
            return;
        }

        Roach = roach;
        Swing.HitOutro();
        Swing.CanHit = false;
        Transition.Node.Active = true;
        Transition.IntroSet();
        Hit.Node.Active = true;
        Hit.Spawn(roach);
    }

    /// <summary>The hammer has landed on the roach.</summary>
    public void IntroDone()
    {
        KelmFunc.CameraShakeImpact(5f, 0f);
        KelmFunc.CameraShake(2f, 0.25f);
        Hit.Node.Active = true;
        Hit.Hit();
        if (Roach != null && Roach.Node.IsLive)
        {
            Roach.RoachOrbit.Squash();
        }
    }

    /// <summary>The hammer has rested on the smear long enough, and flies back.</summary>
    public void HitDone()
    {
        Transition.Node.Active = true;
        Transition.OutroSet();
        KelmFunc.CameraShakeImpact(3f, 0f);
        KelmFunc.CameraShake(2f, 0.25f);
        SoundHitOutro.Play(FollowTransform.Position);
        Hit.Node.Active = false;
    }

    /// <summary>The hammer is back in the hand, for the rest of the swing's follow-through.</summary>
    public void OutroDone()
    {
        Swing.Node.Active = true;
        Swing.MeshTransform.Active = true;
        PlayerController.instance?.MoveForce(PlayerController.instance.Node.Forward, -5f, 0.25f);
    }
}
