/*
 * Animates one lunge and lays the speared sheets along the spike. Lunge runs in each frame while
 * isAnimating is set: animationProgress goes from 0 to 1 on the way out and from 1 to 2 on the way
 * back, with Spear called once between. StartLunge must have set stabObject and the start pose
 * before.
 */
namespace Vosk.Game;

public sealed partial class PickerController
{
    private const float SheetTurn = 90f;
    private const int FullTurn = 360;

    private void Lunge(ToolController controller)
    {
        // Tested before progress advances, so even a long frame that jumps from 0.9 past 2 still
        // reaches Spear below before the lunge ends.
        if (animationProgress >= LungeEnd)
        {
            introAnimation = true;
            stab = false;
            isAnimating = false;
            StabPoint.Active = false;
            AnimatedPicker.Active = false;
            meshRenderer.Enabled = true;
            return;
        }

        controller.ForceActiveTimer = Busy;
        float blend;
        Node target;
        if (introAnimation)
        {
            animationProgress += Time.Delta * AnimationSpeedIntro;
            blend = PickerStabIntro.Evaluate(animationProgress);
            target = StabPointChild;
        }
        else
        {
            animationProgress += Time.Delta * AnimationSpeedOutro;
            blend = PickerStabOutro.Evaluate(animationProgress - 1f);
            // The target's pose is read afresh each frame, so the way back follows the hand as it
            // moves.
            target = meshObject;
        }

        AnimatedPicker.Position = PositionStart + blend * (target.Position - PositionStart);
        AnimatedPicker.LocalScale = ScaleStart + blend * (target.LocalScale - ScaleStart);
        AnimatedPicker.Rotation = Calc.LerpUnclamped(RotationStart, target.Rotation, blend);

        if (animationProgress > 1f && !stab)
        {
            Spear();
        }
    }

    /// <summary>At the tip of the lunge: the sheet comes away onto the spike.</summary>
    private void Spear()
    {
        KelmFunc.CameraShakeImpact(3f, 0f);
        var paper = stabObject!;
        paper.Picked = true;
        paper.CleanEffect.Clean();
        paper.CleanEffect.Node.SetParent(null);

        if (paper.paperVisual is { } visual)
        {
            foreach (var renderer in visual.FindAll<MeshRenderer>(includeInactive: true))
            {
                renderer.CastsShadows = false;
            }

            visual.SetLayerBelow(Layers.TopLayer);
            StabSound.Play(visual.Position);
            visual.SetParent(ParentTransform);
            stabObjects.Add(visual);
            // Kept in step with stabObjects: LayOutSheets reads both by the same index.
            stabObjectsAngles.Add(Random.Range(0, FullTurn));
        }

        stab = true;
        introAnimation = false;
        // Needs introAnimation already false, so that the way back starts from StabPointChild and
        // not from the hand.
        TakeStartPose();
        KelmFunc.CameraShake(2f, 0.25f);
    }

    private void LayOutSheets()
    {
        var (start, end) = isAnimating ? (PickerPointAnimate, PickerPointEndAnimate) : (PickerPoint, PickerPointEnd);
        var (a, b) = (start.Position, end.Position);
        var length = Vector3.Distance(a, b);
        for (var index = 0; index < stabObjects.Count; index++)
        {
            var sheet = stabObjects[index];
            // With points 20 apart and a spacing of 10, sheets sit at 0, 0.5 and 1, and later ones
            // share the end. Points that coincide give 0 instead of a division by zero.
            var share = length > 0f ? Calc.Clamp01(StabObjectSpacing * index / length) : 0f;
            sheet.Position = a + (b - a) * share;
            sheet.Rotation =
                Quaternion.Look(Node.Position - sheet.Position)
                * Quaternion.Euler(SheetTurn, 0f, 0f)
                * Quaternion.Euler(0f, stabObjectsAngles[index], 0f);
        }
    }
}
