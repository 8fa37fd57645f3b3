/*
 * Turns the controller's state, target and crown growth into pose, light, sound and particles,
 * without deciding anything about the fight. OnFrame reads those values anew each frame, so the
 * crown and the striking tentacle need no messages of their own. One-off events arrive in two
 * ways: the controller raises rattleImpulse, which the next OnFrame uses up, or a method such as
 * NoticeSet is called directly. On the watched player's own machine NoticeSet also takes hold of
 * the camera.
 */
namespace Vosk.Game;

/// <summary>
/// Shows and sounds the thin man on every peer: its crown of tentacles, the light that swells behind it, the tentacle
/// it strikes with, its rattles and its scream, and what its stare does to the view of whoever it has locked onto.
/// </summary>
public sealed class EnemyThinManAnim : EnemyCompanion
{
    /// <summary>The body's node, whose pose the model takes.</summary>
    public required Node followTarget;
    public required EnemyThinMan controller;
    public required Light backLight;
    public required Node tentaclesParent;
    public required Node extendedTentacles;
    public required Node extendedPouch;

    /// <summary>Growth of the crown per second of being watched.</summary>
    public required float tentacleSpeed;
    public required Curve tentacleCurve;
    /// <summary>
    /// One phase for each entry of Tentacles. Both are read with the same index, so a change in the
    /// number of tentacles must be made in both.
    /// </summary>
    public readonly float[] randomOffsets = new float[6];
    public required Node tentacleR1;
    public required Node tentacleR2;
    public required Node tentacleR3;
    public required Node tentacleL1;
    public required Node tentacleL2;
    public required Node tentacleL3;
    public bool rattleImpulse;

    public required ParticleSystem particleSmoke;
    public required ParticleSystem particleSmokeCalmFill;
    public required ParticleSystem particleImpact;
    public required ParticleSystem particleDirectionalBits;

    public required Sound teleportIn;
    public required Sound teleportOut;
    public required Sound notice;
    public required Sound growLoop;
    public required Sound zoom;
    public required Sound attack;
    public required Sound screamLocal;
    public required Sound screamGlobal;
    public required Sound hurtSound;
    public required Sound deathSound;

    private Latch despawnImpulse;
    private Latch stunImpulse;

    private Node[] Tentacles => [tentacleR1, tentacleR2, tentacleR3, tentacleL1, tentacleL2, tentacleL3];

    protected override void OnCreate()
    {
        base.OnCreate();
        for (var i = 0; i < randomOffsets.Length; i++)
        {
            // A random start anywhere in a full circle keeps the six from swaying in step.
            randomOffsets[i] = Random.Range(0f, MathF.Tau);
        }
    }

    private bool Alive => enemy.Health.healthCurrent > 0;

    protected override void OnFrame()
    {
        PauseInHitStop();
        Node.Follow(followTarget);
        // Reads the crown's visibility before it is updated below, so the loop follows it one
        // frame late.
        growLoop.PlayLoop(tentaclesParent.Active, 5f, 5f);
        var lerp = controller.tentacleLerp;
        var grown = tentacleCurve.Evaluate(lerp);
        backLight.Intensity = lerp > 0f ? grown * 4f : 0f;
        tentaclesParent.Active = lerp > 0f;
        if (lerp > 0f)
        {
            tentaclesParent.LocalScale = Vector3.One * grown;
            var tentacles = Tentacles;
            for (var i = 0; i < tentacles.Length; i++)
            {
                // The sway is driven by growth and not by time, so the tentacles hold still while
                // the crown does. At 0.5 the angle is 10 * sin(5.5 + offset), at most 10 either
                // way; at 1 it is 20 * sin(1 + offset), at most 20.
                var angle = lerp * 20f * MathF.Sin(10f - 9f * lerp + randomOffsets[i]);
                tentacles[i].LocalRotation = Quaternion.Euler(angle, 0f, 0f);
            }
        }

        ExtendedTentacleLogic();
        if (rattleImpulse)
        {
            // Lowered even when it is not alive, so a rattle asked for then is dropped and not
            // played later.
            rattleImpulse = false;
            if (Alive)
            {
                animator.SetTrigger($"Rattle{Random.Range(1, 3)}");
            }
        }

        // Needs health above zero, which keeps the despawn animation from cutting into a death.
        var despawning = enemy.CurrentState == EnemyState.Despawn && Alive;
        animator.SetBool("Despawn", despawning);
        if (despawnImpulse.Fires(despawning))
        {
            animator.SetTrigger("DespawnTrigger");
        }

        // Leaving takes precedence: the stun pose is let go as soon as the enemy is despawning.
        var stunned = enemy.Stunned && enemy.CurrentState != EnemyState.Despawn && Alive;
        animator.SetBool("Stun", stunned);
        if (stunImpulse.Fires(stunned))
        {
            animator.SetTrigger("StunTrigger");
        }
    }

    private void ExtendedTentacleLogic()
    {
        var target = controller.playerTarget;
        // Damage is included so that the tentacle stays out through the blow; in any other state
        // it is drawn back in.
        if (controller.currentState is EnemyThinMan.State.TentacleExtend or EnemyThinMan.State.Damage)
        {
            // The tentacle's own Active flag marks the first frame of the strike, so the smoke,
            // sound and shake start once and not on every frame.
            if (!extendedTentacles.Active)
            {
                tentaclesParent.Active = false;
                extendedPouch.Active = true;
                particleSmoke.Play();
                Play(attack);
                if (target != null)
                {
                    EnemyEffects.Shake(target.Node.Position, 5f, 10f, time: 0.3f);
                }

                extendedTentacles.Active = true;
            }

            if (target != null && target.IsLive)
            {
                var eyes = target.PlayerVisionTarget.VisionTransform.Position;
                // The distance to the player becomes the length scale, so 6 units away gives a Z
                // of 6. It is measured anew each frame to follow a moving target.
                var reach = Vector3.Distance(target.Node.Position, extendedTentacles.Position);
                extendedTentacles.LocalScale = new Vector3(1f, 1f, reach);
                extendedTentacles.LookAt(eyes);
            }
        }
        else if (extendedTentacles.Active)
        {
            var scale = extendedTentacles.LocalScale;
            // Takes off a share of what is left. At 60 frames a second that is a sixth: 6 becomes
            // 5, then about 4.17. The clamp keeps a frame longer than 0.1 seconds from
            // overshooting zero.
            scale.Z = Calc.Lerp(scale.Z, 0f, Calc.Clamp01(10f * Time.Delta));
            extendedTentacles.LocalScale = scale;
            // Shrinking by shares only creeps towards zero, so a cut-off is needed to end it. From
            // 6 it is reached after 23 frames at that rate, about 0.4 seconds.
            if (scale.Z <= 0.1f)
            {
                extendedTentacles.Active = false;
                extendedPouch.Active = false;
            }
        }
    }

    /// <summary>It screams at whoever it locked onto; his view is wrenched to its head.</summary>
    public void NoticeSet()
    {
        if (enemy.Health.healthCurrent < 0)
        {
            return;
        }

        var target = controller.playerTarget;
        // Every peer plays the scream animation, but only the target's own machine has its view
        // glitched, turned and zoomed.
        if (target != null && target.isLocal)
        {
            CameraGlitch.Instance.PlayShort();
            CameraAim.Instance.AimTargetSet(controller.head.Position, 0.75f, 2f, controller.Node, 90);
            var far = Vector3.Distance(target.Node.Position, enemy.Node.Position) > 5f;
            // The zoom value depends on distance: a target 7 away gets 20, one at exactly 5 or
            // nearer gets 30.
            CameraZoom.Instance.OverrideZoomSet(far ? 20f : 30f, 0.75f, 3f, 1f, controller.Node, 50);
            Play(zoom);
        }

        animator.SetTrigger("Scream");
    }

    /// <summary>It comes back standing, whatever it last did.</summary>
    public void OnSpawn()
    {
        animator.SetBool("Stun", false);
        animator.SetBool("Despawn", false);
        // Goes straight to Idle, after both flags are lowered so that neither still asks for its
        // old pose.
        animator.Play("Idle");
    }

    public void OnDeath() => animator.SetTrigger("Death");

    public void Scream()
    {
        Play(screamLocal);
        Play(screamGlobal);
    }

    public void DeathEffect()
    {
        EnemyEffects.Shake(Node.Position, 5f, 5f);
        particleImpact.Play();
        // The bits are turned to face against the direction of the hit.
        particleDirectionalBits.Node.Rotation = Quaternion.Look(-enemy.Health.hurtDirection.Normalized);
        particleDirectionalBits.Play();
        Play(deathSound);
        // Comes last, once the effects have been started at the place of death.
        enemy.EnemyParent.Despawn();
    }

    public void SetDespawn() => enemy.EnemyParent.Despawn();

    public void DespawnSmoke()
    {
        particleSmokeCalmFill.Play();
        Play(teleportOut);
    }
}
