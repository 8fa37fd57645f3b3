/*
 * Drives a saw through two states, Idle and Active, that the master picks and sends to every peer.
 * The saw is Active while it is grabbed or while trapActive is set, and goes Idle once neither
 * holds. OnStep runs the state: the hurt collider, the sounds, the spark tests and, on the master,
 * the forces. OnFrame handles the look, where bladeLerp rises or falls with the state and feeds
 * the curve behind both the blade's speed and the body's shake. stateStart links the two sides of
 * a change: SetStateRPC raises it and the next step consumes it.
 */
namespace Vosk.Game;

/// <summary>
/// A saw whose blade spins up while it is held and cuts what it touches. Once in a level it can go off by itself and
/// run on the floor until its timer ends.
/// </summary>
public sealed class IceSawValuable : Trap
{
    private const float LoopFade = 5f;
    private const float SparkTestInterval = 0.1f;
    private const float NoiseRadius = 15f;
    private const float SpinTorque = 30f;
    private const int KickChance = 6;
    private const float KickImpulse = 0.5f;
    private const float KickTorque = 0.1f;
    private const float SparkPush = 2f;

    public required Sound soundBladeLoop;
    public required Sound soundBladeStart;
    public required Sound soundBladeEnd;
    public required Node meshTransform;

    /// <summary>Raised once when the saw goes off.</summary>
    public Action? sawTimer;
    public required Node blade;

    /// <summary>The blade's speed and the body's shake by the spin-up.</summary>
    public required Curve bladeCurve;
    public float bladeSpeed;
    public float bladeMaxSpeed = 1500f;
    public float bladeLerp;
    public float secondsToStart = 2f;
    public float secondsToStop = 2f;
    public required HurtCollider hurtCollider;
    public required Collider triggerCollider;
    public float overLapBoxCheckTimer;
    public required ParticleSystem sparkParticles;

    public States currentState;
    public bool stateStart;
    public Quaternion initialTankRotation;
    public PhysGrabObject physgrabobject = null!;
    public Body rb = null!;
    public bool loopPlaying;

    private float meshHeight;

    public enum States
    {
        Idle,
        Active,
    }

    private bool IsMaster => KelmFunc.IsMasterClientOrSingleplayer();

    protected override void OnStart()
    {
        base.OnStart();
        physgrabobject = Get<PhysGrabObject>();
        rb = physgrabobject.rb;
        initialTankRotation = meshTransform.LocalRotation;
        meshHeight = meshTransform.LocalPosition.Y;
        // The saw's own body is put on the ignore list of its blade's hurt collider.
        hurtCollider.ignoreObjects.Add(physgrabobject);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Nothing here clears trapStart, so this can run on every frame; trapTriggered makes the
        // later calls do nothing.
        if (trapStart)
        {
            TrapActivate();
        }

        soundBladeLoop.PlayLoop(loopPlaying, LoopFade, LoopFade);
        Spin();
        Shake();
        SpinUp();
    }

    protected override void OnStep()
    {
        if (currentState == States.Active)
        {
            StateActive();
        }
        else
        {
            StateIdle();
        }
    }

    /// <summary>Goes off once in a level: nothing clears the trigger.</summary>
    public void TrapActivate()
    {
        if (!trapTriggered)
        {
            sawTimer?.Invoke();
            trapTriggered = true;
            trapActive = true;
        }
    }

    /// <summary>Bound to the end of the timer that going off starts.</summary>
    public void TrapStop() => trapActive = false;

    /// <summary>Bound to the blade's hits: what it cuts chips it too.</summary>
    public void ImpactDamage() => physgrabobject.lightBreakImpulse = true;

    public void SetState(States state)
    {
        if (IsMaster)
        {
            Network.Call(To.All, SetStateRPC, state);
        }
    }

    [Remote(From.Master)]
    public void SetStateRPC(States state)
    {
        currentState = state;
        stateStart = true;
    }

    public void Sparks()
    {
        sparkParticles.Play();
        if (IsMaster)
        {
            // Every peer shows the sparks, but only the master pushes the body, so the push is not
            // applied once per peer.
            rb.AddForce(Node.Right * SparkPush, ForceMode.Impulse);
        }
    }

    private void Spin()
    {
        blade.Rotate(-bladeSpeed * Time.Delta, 0f, 0f);
        // The curve is held between 0 and 1 before scaling: a value of 0.5 gives 750 at the
        // default maximum of 1500, and an overshooting curve cannot exceed that maximum.
        bladeSpeed = bladeMaxSpeed * Calc.Clamp01(bladeCurve.Evaluate(bladeLerp));
    }

    private void Shake()
    {
        var curve = bladeCurve.Evaluate(bladeLerp);
        // The shake gets both faster and wider with the spin-up: a curve value of 0.5 gives a rate
        // of 30 and a reach of 0.15.
        var (rate, reach) = (60f * curve, 0.3f * curve);
        var time = Time.Now;
        var pitch = reach * MathF.Sin(time * rate);
        // A quarter turn ahead of the pitch, so the body wobbles round in a circle and does not
        // rock along one line.
        var roll = reach * MathF.Sin(MathF.PI / 2f + rate * time);
        meshTransform.LocalRotation = initialTankRotation * Quaternion.Euler(pitch, 0f, roll);
        // This adds to the current height on each frame, so small remainders build up while the
        // blade turns.
        meshTransform.LocalPosition += Vector3.Up * (pitch * -0.005f * Time.Delta);
        if (bladeLerp <= 0f)
        {
            // At rest the body sits where it was built, whatever the shaking left over.
            meshTransform.LocalPosition = meshTransform.LocalPosition.WithY(meshHeight);
        }
    }

    private void SpinUp()
    {
        if (currentState == States.Active)
        {
            // With secondsToStart at 2, going from 0 to 1 takes two seconds. The last addition may
            // pass 1 for a frame, and the next frame sets it to exactly 1.
            bladeLerp = bladeLerp < 1f ? bladeLerp + Time.Delta / secondsToStart : 1f;
        }
        else
        {
            // The same in reverse: it may dip below 0 for one frame before it settles. A saw
            // grabbed again midway speeds up from where it is.
            bladeLerp = bladeLerp > 0f ? bladeLerp - Time.Delta / secondsToStop : 0f;
        }
    }

    private void StateActive()
    {
        // Runs on the first step after SetStateRPC, on each peer, so the start sound plays once
        // and not on every step.
        if (stateStart)
        {
            stateStart = false;
            hurtCollider.Node.Active = true;
            soundBladeStart.Play(physgrabobject.centerPoint);
            loopPlaying = true;
        }

        // The overlap test and the noise for enemies come every tenth of a second, not on every
        // step.
        overLapBoxCheckTimer += Time.Delta;
        if (overLapBoxCheckTimer >= SparkTestInterval)
        {
            TestForSparks();
            overLapBoxCheckTimer = 0f;
            enemyInvestigateRange = NoiseRadius;
            enemyInvestigate = true;
        }

        // From here on only the master acts: it moves the body and decides when the saw rests.
        if (!IsMaster)
        {
            return;
        }

        rb.AddTorque(Node.Up * Time.Delta * SpinTorque);
        // Drawn on every step, so kicks come at random moments while the blade runs. A draw of
        // exactly 6 still kicks.
        if (Random.Range(0, 100) <= KickChance)
        {
            rb.AddForce(Random.InsideUnitSphere * KickImpulse, ForceMode.Impulse);
            rb.AddTorque(Random.InsideUnitSphere * KickTorque, ForceMode.Impulse);
        }

        // Both reasons must be gone: a saw that went off by itself keeps running after it is let
        // go, until TrapStop clears trapActive.
        if (!physgrabobject.grabbed && !trapActive)
        {
            SetState(States.Idle);
        }
    }

    private void StateIdle()
    {
        if (stateStart)
        {
            stateStart = false;
            hurtCollider.Node.Active = false;
            loopPlaying = false;
            soundBladeEnd.Play(physgrabobject.centerPoint);
        }

        // The mirror of the test in StateActive: either reason alone wakes the saw.
        if (IsMaster && (physgrabobject.grabbed || trapActive))
        {
            SetState(States.Active);
        }
    }

    private void TestForSparks()
    {
        var bounds = triggerCollider.Bounds;
        var scale = Node.WorldScale;
        // The size is halved twice: a size of 2 at scale 1 gives 0.5, a box half as wide as the
        // bounds. The absolute values keep a mirrored node from giving negative extents.
        var half = bounds.Size * 0.5f * new Vector3(MathF.Abs(scale.X), MathF.Abs(scale.Y), MathF.Abs(scale.Z)) * 0.5f;
        var touched = Physics.OverlapBox(
            bounds.Center,
            half,
            triggerCollider.Node.Rotation,
            LayerMask.Of(Layers.Default),
            triggers: true
        );
        // One burst per test, however many colliders on the Default layer are touched.
        if (touched.Count > 0)
        {
            Sparks();
        }
    }
}
