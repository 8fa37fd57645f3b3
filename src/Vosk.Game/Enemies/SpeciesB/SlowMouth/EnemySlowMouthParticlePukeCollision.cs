/*
 * Handles the side effects of a puke emitter from two directions. OnFrame fades the light with the
 * emission, switches the hurt collider off when its timer runs out and pulls the emitter back when
 * a wall is in the way. OnParticleCollision, subscribed in OnCreate, moves the shared effect
 * systems and the single hurt collider to the point of impact and restarts that timer.
 */
namespace Vosk.Game;

/// <summary>
/// Sits on the emitter of a mouth's puke: a flickering green light while it pours, an emitter kept out of walls, and
/// wherever a fast gob lands a splash, a puff, bubbles and a short-lived sting.
/// </summary>
public sealed class EnemySlowMouthParticlePukeCollision : Script
{
    /// <summary>
    /// Speed a particle must exceed to have any effect; exactly 3 is still ignored.
    /// </summary>
    private const float FastGob = 3f;

    public required Light pukeLight;
    public required Node hurtCollider;
    public required ParticleSystem pukeBubbleParticles;
    public required ParticleSystem pukeSplashParticles;
    public required ParticleSystem pukeSmokeParticles;

    public ParticleSystem pukeParticles = null!;
    public Node parentTransform = null!;
    public Vector3 startPosition;
    public float hurtColliderTimer;

    protected override void OnCreate()
    {
        pukeParticles = Get<ParticleSystem>();
        parentTransform = Node.Parent!;
        startPosition = Node.LocalPosition;
        pukeParticles.Collided += OnParticleCollision;
    }

    protected override void OnFrame()
    {
        var t = Time.Now;
        if (pukeParticles.IsEmitting)
        {
            if (!pukeLight.Node.Active)
            {
                pukeLight.Node.Active = true;
                pukeLight.Intensity = 0f;
            }

            // Eases towards 0.6 while a sine adds the flicker. After emission stops the fade runs
            // at a fifth of this rate, so the glow lingers.
            pukeLight.Intensity = Calc.Lerp(pukeLight.Intensity, 0.6f, Calc.Clamp01(5f * Time.Delta));
            pukeLight.Intensity += 0.07f * MathF.Sin(40f * t);
        }
        else if (pukeLight.Node.Active)
        {
            pukeLight.Intensity = Calc.Lerp(pukeLight.Intensity, 0f, Calc.Clamp01(Time.Delta));
            pukeLight.Intensity += 0.01f * MathF.Sin(30f * t);
            // The fade only nears zero, so the light is switched off at a threshold.
            if (pukeLight.Intensity < 0.01f)
            {
                pukeLight.Node.Active = false;
            }
        }

        Countdown.Run(ref hurtColliderTimer);

        if (hurtColliderTimer <= 0f && hurtCollider.Active)
        {
            hurtCollider.Active = false;
        }

        if (KelmFunc.FPSImpulse15())
        {
            // The puke does not start inside a wall.
            Node.LocalPosition = startPosition;
            // Measured after the emitter is back at its start position; otherwise an earlier
            // pull-back would shorten the ray and the emitter could not return once the wall is
            // gone.
            var reach = Vector3.Distance(parentTransform.Position, Node.Position);
            if (
                Physics.Raycast(
                    parentTransform.Position,
                    parentTransform.Forward,
                    out var hit,
                    reach,
                    KelmFunc.LayerMaskGetVisionObstruct(),
                    triggers: false
                )
                && hit.Distance < reach
            )
            {
                // The emitter goes onto the parent's forward axis at the depth of the hit. With an
                // unscaled parent and a wall 0.4 ahead, it sits at (0, 0, 0.4).
                Node.LocalPosition = new Vector3(0f, 0f, parentTransform.ToLocalPoint(hit.Point).Z);
            }
        }
    }

    private void OnParticleCollision(ParticleHit hit)
    {
        // This also guarantees a velocity with a real direction for the normalising and the Look
        // calls below.
        if (hit.Velocity.Length() <= FastGob)
        {
            return;
        }

        var p = hit.Point;
        var v = hit.Velocity.Normalized;
        pukeSmokeParticles.Node.Position = p;
        pukeSmokeParticles.Node.Rotation = Quaternion.Look(v);
        pukeSmokeParticles.Emit(1);
        hurtCollider.Active = true;
        pukeBubbleParticles.Node.Position = p;
        pukeBubbleParticles.Node.Rotation = Quaternion.Look(v);
        pukeBubbleParticles.Emit(2);
        pukeSplashParticles.EmitAt(p, 3);
        hurtCollider.Position = p;
        hurtCollider.Rotation = Quaternion.Look(v);
        // A further fast hit moves the same collider and restarts the 0.2 seconds, so a steady
        // stream keeps it active at the latest impact.
        hurtColliderTimer = 0.2f;
        pukeSplashParticles.Node.Rotation = Quaternion.Look(new Vector3(v.X, v.Y + 180f, v.Z));
    }
}
