/*
 * Holds a dropped orb in its indestructible phase for a few seconds, then fades its rim from the
 * indestructible look back to the material's own. OnStart saves that own look, puts the other one
 * on and registers the orb with the director. OnFrame first runs the timer down and only then
 * advances the fade, while the inner parts spin throughout. Destroying goes through the impact
 * detector, and the particles are let go by a separate call.
 */
namespace Vosk.Game;

/// <summary>The orb that a killed enemy leaves. It glows while it can't yet be destroyed.</summary>
public sealed class EnemyValuable : Script
{
    private const float FadeRate = 2f;

    public required MeshRenderer outerMeshRenderer;
    public required float fresnelPowerIndestructible;
    public required Color fresnelColorIndestructible;
    public required Curve indestructibleCurve;
    public required Node innerTransform;
    public required Node speckSmallTransform;
    public required Node speckBigTransform;
    public required List<ParticleSystem> particleSystems;
    public float indestructibleTimer = 5f;

    private PhysGrabObjectImpactDetector impactDetector = null!;
    private float fresnelPowerDefault;
    private Color fresnelColorDefault;
    /// <summary>
    /// Progress of the fade, from 0 to 1. At a FadeRate of 2 it takes half a second.
    /// </summary>
    private float indestructibleLerp;

    private Material Shell => outerMeshRenderer.Material;

    protected override void OnStart()
    {
        impactDetector = Find<PhysGrabObjectImpactDetector>();
        impactDetector.indestructibleSpawnTimer = 0.1f;
        // The material's own values must be read before ShowNormalLook writes to the same
        // material, or the fade would have nothing to return to.
        fresnelPowerDefault = Shell.RimPower;
        fresnelColorDefault = Shell.Rim;
        ShowNormalLook(0f);
        EnemyDirector.instance.AddEnemyValuable(this);
    }

    protected override void OnFrame()
    {
        if (indestructibleTimer > 0f)
        {
            if (Countdown.Ends(ref indestructibleTimer))
            {
                impactDetector.destroyDisable = false;
            }
        }
        else if (indestructibleLerp < 1f)
        {
            ShowNormalLook(indestructibleCurve.Evaluate(indestructibleLerp));
            indestructibleLerp += FadeRate * Time.Delta;
        }

        Spin(innerTransform, 60f);
        Spin(speckSmallTransform, 100f);
        Spin(speckBigTransform, -20f);
    }

    public void Destroy() => impactDetector.DestroyObject(true);

    /// <summary>Sheds the particle effects, which outlive the orb.</summary>
    public void DestroyImpulse()
    {
        foreach (var particles in particleSystems)
        {
            particles.Node.Active = true;
            particles.Play();
            particles.Release();
        }
    }

    private void ShowNormalLook(float share)
    {
        Shell.RimPower = Calc.Lerp(fresnelPowerIndestructible, fresnelPowerDefault, share);
        Shell.Rim = Calc.Lerp(fresnelColorIndestructible, fresnelColorDefault, share);
    }

    private void Spin(Node part, float degreesPerSecond)
    {
        // The orb's up axis, scaled by this frame's angle, serves as three Euler angles. At 60
        // degrees per second a full turn takes 6 seconds, and a negative speed turns the other
        // way.
        var angles = Node.Up * (degreesPerSecond * Time.Delta);
        part.Rotate(angles.X, angles.Y, angles.Z);
    }
}
