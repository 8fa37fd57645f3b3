/*
 * Swells, fades and tints one sphere, with its light if it has one, to match the phase of the
 * attack above it in the tree. OnCreate records the starting look, which StateLevitate puts back
 * whenever that phase is entered anew. Each frame OnFrame first runs the current state and only
 * then copies the attack's phase, so a change shows from the next frame, with stateStart set to
 * mark the entry. The attack's start and levitate phases count as one here, and its end and
 * inactive phases leave the state as it was.
 */
namespace Vosk.Game;

/// <summary>One of the spheres that swell round the Floater as it lifts, and glow red while it holds.</summary>
public sealed class EnemyFloaterSphereEffect : Script
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    public MeshRenderer meshRenderer = null!;
    public Light? lightSphere;
    public FloaterAttackLogic floaterAttack = null!;
    public bool stateStart = true;
    public float originalScale;
    public Color originalLightColor;
    public float originalLightIntensity;
    public float originalLightRange;
    public int myChildNumber;
    public Color originalMaterialColor;
    public FloaterSphereEffectState state = FloaterSphereEffectState.levitate;

    public enum FloaterSphereEffectState
    {
        levitate,
        stop,
        smash,
    }

    protected override void OnCreate()
    {
        meshRenderer = Get<MeshRenderer>();
        lightSphere = Node.Find<Light>(includeInactive: true);
        floaterAttack = FindAbove<FloaterAttackLogic>();
        // Only X is kept and later put on all three axes, so the sphere is taken to be evenly
        // scaled.
        originalScale = Node.LocalScale.X;
        myChildNumber = Node.SiblingIndex;
        originalMaterialColor = meshRenderer.Material.Color;
        if (lightSphere != null)
        {
            originalLightColor = lightSphere.Color;
            originalLightIntensity = lightSphere.Intensity;
            originalLightRange = lightSphere.Range;
        }
    }

    protected override void OnFrame()
    {
        switch (state)
        {
            case FloaterSphereEffectState.levitate:
                StateLevitate();
                break;
            case FloaterSphereEffectState.stop:
                StateStop();
                break;
            case FloaterSphereEffectState.smash:
                stateStart = false;
                break;
        }

        var next = floaterAttack.state switch
        {
            FloaterAttackLogic.FloaterAttackState.start or FloaterAttackLogic.FloaterAttackState.levitate =>
                FloaterSphereEffectState.levitate,
            FloaterAttackLogic.FloaterAttackState.stop => FloaterSphereEffectState.stop,
            FloaterAttackLogic.FloaterAttackState.smash => FloaterSphereEffectState.smash,
            _ => state,
        };
        if (next != state)
        {
            state = next;
            stateStart = true;
        }
    }

    private void StateLevitate()
    {
        var material = meshRenderer.Material;
        if (stateStart)
        {
            stateStart = false;
            Node.LocalScale = new Vector3(originalScale);
            material.Color = originalMaterialColor;
            if (lightSphere != null)
            {
                lightSphere.Color = originalLightColor;
                lightSphere.Intensity = originalLightIntensity;
                lightSphere.Range = originalLightRange;
            }
        }

        // Under a parent shrunk to zero nothing can be seen, so the cycle waits where it is.
        if (Node.Parent!.LocalScale == Vector3.Zero)
        {
            return;
        }

        // Each sphere swells from nothing and fades as it grows past the others, then starts again.
        Node.LocalScale += new Vector3(2f * Time.Delta);
        var alpha = material.Color.A;
        // The length is that of the diagonal, 1.73 times one side, so fading starts at a scale of
        // about 5.8 on each axis. From zero, at 2 a second, that takes 2.9 seconds, and alpha then
        // falls from 1 to 0 in one more.
        if (Node.LocalScale.Length() > 10f)
        {
            alpha -= Time.Delta;
            if (lightSphere != null)
            {
                lightSphere.Intensity = alpha * 4f;
            }
        }

        material.Color = material.Color.WithAlpha(alpha);
        if (lightSphere != null)
        {
            lightSphere.Range = Node.LocalScale.X * 2.8f;
        }

        material.Offset += new Vector2(0.1f * Time.Delta);
        if (alpha <= 0f)
        {
            if (lightSphere != null)
            {
                lightSphere.Intensity = 4f;
                lightSphere.Range = 0f;
            }

            Node.LocalScale = Vector3.Zero;
            // Without alpha back at 1 the next frame would find it at or below zero again and hold
            // the sphere at nothing for good.
            material.Color = material.Color.WithAlpha(1f);
        }
    }

    private void StateStop()
    {
        stateStart = false;
        var t = Calc.Clamp01(10f * Time.Delta);
        if (lightSphere != null)
        {
            lightSphere.Color = Calc.Lerp(lightSphere.Color, Red, t);
            lightSphere.Intensity = Calc.Lerp(lightSphere.Intensity, 8f, t);
            lightSphere.Range = Calc.Lerp(lightSphere.Range, 15f, t);
        }

        float n = myChildNumber;
        // The later the sibling, the wider and faster it shakes: number 3 swings by 0.16 at 60
        // radians a second, while number 0 multiplies its sine down to zero and keeps still.
        var wobble = (n / 10f + 0.1f) * 0.4f * MathF.Sin((Time.Now + 10f * n) * n * 20f);
        Node.LocalScale = Calc.Lerp(Node.LocalScale, Vector3.One, t) + new Vector3(wobble);
        var material = meshRenderer.Material;
        material.Color = Calc.Lerp(material.Color, Red, t);
    }
}
