/*
 * Controls the look of the button, whether it can be grabbed, and how it moves when pressed or
 * refused. SetUpButton records the material and position that the later changes build on. On a
 * locked point the master watches for a grab in RefuseLockedButton, shakes the holders off and
 * calls ButtonDenyRPC on all peers. That starts the refusal, and RefuseLockedButton then plays it
 * out on each peer and restores the off look.
 */
namespace Vosk.Game;

public sealed partial class ExtractionPoint
{
    private const float DenyCooldown = 1f;
    private const float DenyTipRange = 10f;

    public required Light buttonLight;
    public required MeshRenderer button;
    public required Material buttonOff;
    public required Material buttonDenyMaterial;
    public required StaticGrabObject buttonGrabObject;
    public required Node buttonDenyTransform;
    public required Curve buttonDenyCurve;
    public required Curve buttonPressAnimationCurve;

    private Material buttonOriginalMaterial = null!;
    private Vector3 buttonOriginalPosition;
    private bool buttonActive;
    private bool buttonPressed;
    private float buttonPressEval;
    private float buttonDenyCooldown;
    private bool buttonDenyActive;
    private float buttonDenyLerp;

    private void SetUpButton()
    {
        buttonOriginalMaterial = button.Material;
        buttonOriginalPosition = button.Node.LocalPosition;
    }

    // A locked button stays grabbable, so that it can refuse.
    private void ButtonToggle(bool active)
    {
        // StateIdle calls this repeatedly; without the check it would wipe out a refusal that is
        // still showing.
        if (active != buttonActive)
        {
            buttonActive = active;
            // Drops a refusal in progress, whose end would otherwise put the off look back over a
            // button that has just been unlocked.
            buttonDenyCooldown = 0f;
            SetButton(active ? buttonOriginalMaterial : buttonOff, lit: active, grabbable: StateIs(State.Idle));
        }
    }

    private void SetButton(Material material, bool lit, bool grabbable)
    {
        button.Material = material;
        buttonLight.Enabled = lit;
        buttonGrabObject.Enabled = grabbable;
    }

    private void AnimateButtonPress()
    {
        if (buttonPressEval < 1f)
        {
            var depth = buttonPressAnimationCurve.Evaluate(Advance(ref buttonPressEval, 8f)) * 0.1f;
            // Measured from the recorded position, so the steps don't add up. A curve value of 1
            // pushes the button in by 0.1.
            button.Node.LocalPosition = buttonOriginalPosition + Vector3.Back * depth;
        }
    }

    private void RefuseLockedButton()
    {
        // The end of the cooldown makes the button grabbable again, and so ready for the next
        // refusal.
        if (Countdown.Ends(ref buttonDenyCooldown))
        {
            SetButton(buttonOff, lit: false, grabbable: true);
        }

        if (buttonDenyActive)
        {
            var depth = buttonDenyCurve.Evaluate(Advance(ref buttonDenyLerp, 0.75f)) * 0.06f;
            buttonDenyTransform.LocalPosition = Vector3.Back * depth;
            buttonDenyActive = buttonDenyLerp < 1f;
        }

        // ButtonDenyRPC makes the button ungrabbable, so one grab isn't refused again while the
        // cooldown runs. Only the master decides, which keeps the peers from each sending a
        // refusal.
        var pressed = buttonGrabObject.Enabled && buttonGrabObject.playerGrabbing.Count > 0;
        if (isLocked && pressed && buttonDenyCooldown <= 0f && KelmFunc.IsMasterClientOrSingleplayer())
        {
            buttonGrabObject.ShakeOffHolders(KelmFunc.IsMultiplayer() ? 1.5f : 0.1f);
            Network.Call(To.All, ButtonDenyRPC);
        }
    }

    [Remote(From.Master)]
    private void ButtonDenyRPC()
    {
        buttonDenyLerp = 0f;
        buttonDenyActive = true;
        buttonDenyCooldown = DenyCooldown;
        SetButton(buttonDenyMaterial, lit: true, grabbable: false);
        Shake(5f, emojiScreen.Node);
        PlayHere(soundCancel);

        var player = KelmFunc.PlayerAvatarLocal();
        // The tip is for a local player who is not disabled and stands within 10 units; the others
        // only see and hear the refusal.
        if (!player.isDisabled && Vector3.Distance(player.Node.Position, Node.Position) < DenyTipRange)
        {
            FirstTimeTip.Offer(DataDirector.Setting.TutorialOnlyOneExtraction, "Only One Extraction", delay: 2f);
        }
    }
}
