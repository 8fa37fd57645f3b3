/*
 * Turns trigger pulls into flames until the fuel time is used up. GrabTrigger and ReleaseTrigger
 * do nothing on a guest; on the master or in a lone game they call every peer, where the logic
 * methods move the trigger and start or stop the flames. OnFrame, also master only, counts down
 * the fuel and the jam, and ends both through ReleaseTrigger. currentState decides whether a pull
 * burns or only sputters, and no code here sets it back to Full.
 */
namespace Vosk.Game;

/// <summary>
/// A flame gun with a tank of fuel. Its trigger is pulled and released by its template's events and can jam for a
/// moment; once the tank is dry, a pull only clicks and sputters. The master counts the fuel.
/// </summary>
public sealed class FlamethrowerValuable : Script
{
    private const float JamTime = 0.2f;
    private const float PulledAngle = 40f;
    private const float NoiseRadius = 5f;

    public required KelmZuperFlames kelmFlames;
    public required Node triggerMesh;
    public required Node Center;
    public Vector3 triggerMeshInitialEulerAngles;
    public bool triggerStuck;
    public float triggerStuckTimer = JamTime;
    public Sound soundFlameEmpty = new();
    public required float fuelTimer;
    public bool fuelCountdownActive;
    public required ParticleSystem flameEndSquirt;
    public required ParticleSystem flameEndSparks;
    public States currentState = States.Full;

    private ParticleScriptExplosion particleScriptExplosion = null!;

    public enum States
    {
        Full,
        Empty,
    }

    protected override void OnStart()
    {
        triggerMeshInitialEulerAngles = triggerMesh.LocalEulerAngles;
        particleScriptExplosion = Get<ParticleScriptExplosion>();
    }

    protected override void OnFrame()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        if (fuelCountdownActive)
        {
            // Fuel drains only between a pull and a release: 5 seconds of fuel burnt for 2 leaves
            // 3 for the next pull.
            fuelTimer -= Time.Delta;
            if (fuelTimer <= 0f)
            {
                fuelTimer = 0f;
                // The release must go out before the Empty state. ReleaseTriggerLogic returns
                // early once the state is Empty, so in the other order the flames would never be
                // told to stop.
                ReleaseTrigger();
                fuelCountdownActive = false;
                SetState(States.Empty);
            }
        }

        if (triggerStuck)
        {
            triggerStuckTimer -= Time.Delta;
            if (triggerStuckTimer <= 0f)
            {
                triggerStuckTimer = 0f;
                // A jam ends with an ordinary release, which also halts the fuel countdown that
                // the jam's pull started.
                ReleaseTrigger();
                triggerStuck = false;
            }
        }
    }

    public void GrabTrigger()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, GrabTriggerRPC);
        }
    }

    public void ReleaseTrigger()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, ReleaseTriggerRPC);
        }
    }

    [Remote(From.Master)]
    public void GrabTriggerRPC() => GrabTriggerLogic();

    [Remote(From.Master)]
    public void ReleaseTriggerRPC() => ReleaseTriggerLogic();

    public void SetState(States state)
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, SetStateRPC, state);
        }
    }

    [Remote(From.Master)]
    public void SetStateRPC(States state) => currentState = state;

    public void SetTriggerMeshPosition(bool pulled)
    {
        // While the jam flag is set, neither a pull nor a release moves the trigger mesh.
        if (triggerStuck)
        {
            return;
        }

        var angles = triggerMeshInitialEulerAngles;
        // Worked out from the starting angles and not the current ones, so repeated pulls do not
        // add up: a starting Z of 10 becomes -30 each time.
        triggerMesh.LocalEulerAngles = pulled ? angles.WithZ(angles.Z - PulledAngle) : angles;
    }

    /// <summary>Jams the trigger for a moment: the flames burn for 0.2 s after the last jam.</summary>
    public void TriggerStuck()
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        triggerStuck = true;
        triggerStuckTimer = JamTime;
        GrabTrigger();
    }

    public void Explode() =>
        particleScriptExplosion.Spawn(Center.Position, size: 0.2f, damage: 10, enemyDamage: 20, forceMulti: 1f);

    private void GrabTriggerLogic()
    {
        SetTriggerMeshPosition(true);
        // A dry pull returns before the noise, the flames and the countdown, so the fuel timer is
        // not started again.
        if (currentState == States.Empty)
        {
            soundFlameEmpty.Play(kelmFlames.Node.Position);
            flameEndSquirt.Play();
            flameEndSparks.Play();
            return;
        }

        EnemyDirector.instance.SetInvestigate(Node.Position, NoiseRadius);
        kelmFlames.FlamesActive(kelmFlames.Node.Position, kelmFlames.Node.Rotation);
        // Set on every peer, but only the master's OnFrame acts on it.
        fuelCountdownActive = true;
    }

    private void ReleaseTriggerLogic()
    {
        SetTriggerMeshPosition(false);
        // The flames were already stopped by the release sent when the fuel ran out, so only the
        // sparks of a dry pull are left to end.
        if (currentState == States.Empty)
        {
            flameEndSparks.Stop();
            return;
        }

        kelmFlames.FlamesInactive();
        fuelCountdownActive = false;
    }
}
