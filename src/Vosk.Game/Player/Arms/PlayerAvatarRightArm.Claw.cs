/*
 * Opens, spins and lights the claw while the beam is on, and recolours it for healing. OnFrame in
 * the class's main part calls AnimateClaw and ShowHealing, and OnStart there stores in
 * `grabberLightIntensity` the brightness that AnimateClaw scales.
 */
namespace Vosk.Game;

public sealed partial class PlayerAvatarRightArm
{
    private const float ClawOpenRate = 3f;

    public required Node grabberClawParent;
    public required Node[] grabberClawChildren;
    public required Curve grabberClawHideCurve;
    public required Curve grabberClawChildCurve;
    public required Node grabberOrb;
    public required Node[] grabberOrbSpheres;
    public required Material grabberMaterial;
    public required Material grabberMaterialHeal;
    public required Light grabberLight;
    public required Color grabberLightColor;
    public required Color grabberLightColorHeal;

    private float grabberLightIntensity;
    private float grabberClawLerp;
    private float grabberClawChildLerp;
    private float grabberClawRotation;
    private bool grabberHealing;

    private void AnimateClaw()
    {
        // After the beam goes off the claw stays until `grabberClawLerp` is back at 0, which takes
        // a third of a second from fully open.
        grabberClawParent.Active = IsBeamOn || grabberClawLerp > 0f;
        if (!grabberClawParent.Active)
        {
            grabberClawRotation = grabberLight.Intensity = 0f;
            return;
        }

        grabberClawLerp = Calc.MoveTowards(grabberClawLerp, IsBeamOn ? 1f : 0f, ClawOpenRate * deltaTime);
        // A phase that runs from 0 to 1 once a second, and drives the fingers, the spin and the
        // orb together.
        grabberClawChildLerp += deltaTime;
        if (grabberClawChildLerp >= 1f)
        {
            grabberClawChildLerp = 0f;
        }

        var flex = grabberClawChildCurve.Evaluate(grabberClawChildLerp);
        foreach (var finger in grabberClawChildren)
        {
            // The fingers bend from 60 degrees at a flex of 0 to 80 at 1.
            finger.LocalRotation = Quaternion.Euler(60f + 20f * flex, 0f, 0f);
        }

        var size = grabberClawHideCurve.Evaluate(grabberClawLerp);
        // The claw spins slower as it flexes: 500 degrees a second at a flex of 0, 200 at 1.
        grabberClawRotation = Calc.Repeat(grabberClawRotation + (500f - 300f * flex) * deltaTime, 360f);
        grabberClawParent.LocalScale = new Vector3(size);
        grabberClawParent.LocalRotation = Quaternion.Euler(0f, 0f, grabberClawRotation);
        grabberOrb.LocalScale = new Vector3(1f + 0.2f * Calc.Clamp01(flex));
        // The claw's scale takes the curve's value as it is, but the light clamps it, so an
        // overshoot never makes it brighter than its stored intensity.
        grabberLight.Intensity = grabberLightIntensity * Calc.Clamp01(size);
    }

    private void ShowHealing()
    {
        if (grabberHealing == playerAvatar.physGrabber.healing)
        {
            return;
        }

        // The two flags are known to differ here, so flipping one makes them equal. Materials are
        // thus assigned only on a change.
        grabberHealing = !grabberHealing;
        grabberLight.Color = grabberHealing ? grabberLightColorHeal : grabberLightColor;
        foreach (var sphere in grabberOrbSpheres)
        {
            sphere.Get<Renderer>().Material = grabberHealing ? grabberMaterialHeal : grabberMaterial;
        }
    }
}
