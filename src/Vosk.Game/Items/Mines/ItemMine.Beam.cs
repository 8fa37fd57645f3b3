/*
 * Turns, shows and measures the trigger beam through triggerTransform and triggerLine. OnFrame
 * calls TurnTrigger and ShowBeam in every state but MeasureBeam only while the mine is Armed, so
 * in the other states the beam keeps the length it last had. MeasureBeam casts a ray now and then
 * to set targetLineLength, and on each call eases the node's scale toward that value.
 */
namespace Vosk.Game;

public sealed partial class ItemMine
{
    private const float BeamReach = 1f;
    private const float BeamShare = 0.8f;
    private const float MovedDistance = 0.01f;
    private const float TurnedDegrees = 0.01f;

    private static readonly LayerMask BeamMask = LayerMask.Of(Layers.Default);

    private SpringQuaternion triggerSpringQuaternion = null!;
    private Quaternion triggerTargetRotation = Quaternion.Identity;
    private float targetLineLength = 1f;
    private Vector3 prevPos;
    private Quaternion prevRot = Quaternion.Identity;

    /// <summary>The beam points up off the mine's face, whichever way up the mine lies.</summary>
    private void TurnTrigger()
    {
        triggerTargetRotation = Quaternion.Euler(Vector3.Dot(Node.Up, Vector3.Up) >= 0f ? -90f : 90f, 0f, 0f);
        triggerTransform.LocalRotation = KelmFunc.SpringQuaternionGet(
            triggerSpringQuaternion,
            triggerTargetRotation,
            Time.Delta
        );
    }

    private void ShowBeam()
    {
        if (state == States.Armed)
        {
            triggerLine.Material.Offset = new Vector2(-2f * Time.Now, 0f);
            if (!triggerLine.Enabled)
            {
                triggerLine.Enabled = true;
                lineParticles.Play();
            }

            // The step is a share of the gap that is left, about 0.067 at 60 frames a second; the
            // clamp keeps a long frame from overshooting.
            triggerLine.WidthMultiplier = Calc.Lerp(triggerLine.WidthMultiplier, 1f, Calc.Clamp01(4f * Time.Delta));
            return;
        }

        if (!triggerLine.Enabled)
        {
            return;
        }

        triggerLine.WidthMultiplier = Calc.Lerp(triggerLine.WidthMultiplier, 0f, Calc.Clamp01(8f * Time.Delta));
        // The easing may only near zero without landing on it, so a small threshold ends the fade.
        if (triggerLine.WidthMultiplier < 0.01f)
        {
            triggerLine.Enabled = false;
            lineParticles.Stop();
        }
    }

    /// <summary>
    /// The beam stops short of a surface within reach. It is measured often while the mine moves and seldom while it
    /// rests.
    /// </summary>
    private void MeasureBeam()
    {
        var moved = false;
        // prevPos is rewritten only once the limit is passed, so a slow drift adds up until it
        // counts as movement.
        if (Vector3.Distance(Node.Position, prevPos) > MovedDistance)
        {
            prevPos = Node.Position;
            moved = true;
        }

        if (Quaternion.Angle(Node.Rotation, prevRot) > TurnedDegrees)
        {
            prevRot = Node.Rotation;
            moved = true;
        }

        if (moved ? KelmFunc.FPSImpulse30() : KelmFunc.FPSImpulse1())
        {
            var hit = Physics.Raycast(
                triggerTransform.Position,
                triggerTransform.Forward,
                out var found,
                BeamReach,
                BeamMask,
                triggers: false
            );
            // A surface 0.5 away gives a length of 0.4; with no hit the beam gets its full length
            // of 1.
            targetLineLength = hit ? BeamShare * found.Distance : 1f;
        }

        var length = Calc.Lerp(triggerTransform.LocalScale.Z, targetLineLength, Calc.Clamp01(8f * Time.Delta));
        triggerTransform.LocalScale = new Vector3(length);
    }
}
