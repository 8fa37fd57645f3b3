namespace Vosk.Game;

/// <summary>
/// A thing that can go off. A species calls the base's callbacks first, polls <see cref="trapStart"/>, and raises
/// <see cref="enemyInvestigate"/> in every frame in which it is loud.
/// </summary>
public class Trap : Script
{
    private const float FirstRollMin = 0f;
    private const float NextRollMin = 5f;
    private const float RollMax = 15f;

    /// <summary>Whether it rolls for going off now and then while it is held.</summary>
    public bool triggerOnTimer;
    public TrapActivateRarityLevel trapActivateRarityLevel;
    public float enemyInvestigateRange = 35f;
    public float enemyInvestigateTimerMax = 1f;

    public PhysGrabObject physGrabObject = null!;

    /// <summary>Raised on every peer when a start request arrives, for templates to bind a species' activation to.</summary>
    public Action? onTrapStart;

    /// <summary>Whether this peer decides for the trap. A change of master doesn't move that.</summary>
    public bool isLocal;
    public bool enemyInvestigate;
    public bool trapStart;
    public bool trapTriggered;
    public bool trapActive;

    private bool enemyInvestigatePrev;
    private float enemyInvestigateTimer;
    private float trapActivateTimer = 10f;
    private bool lyingFree;

    /// <summary>The odds of a roll: never, one in two, one in four, one in nine.</summary>
    public enum TrapActivateRarityLevel
    {
        no_rarity,
        level1,
        level2,
        level3,
    }

    private bool MayStart => !trapTriggered && KelmFunc.IsMasterClientOrSingleplayer();

    protected override void OnStart()
    {
        physGrabObject = Get<PhysGrabObject>();
        isLocal = KelmFunc.IsMasterClientOrSingleplayer();
    }

    protected override void OnFrame()
    {
        if (!isLocal)
        {
            return;
        }

        AlertEnemies();
        if (triggerOnTimer)
        {
            RollWhileHeld();
        }
    }

    /// <summary>Sets it off without a roll.</summary>
    public void TrapActivateSync()
    {
        if (MayStart)
        {
            Network.Call(To.All, TrapActivateSyncRPC);
        }
    }

    /// <summary>Rolls for going off; templates bind it to a knock or a grab.</summary>
    public void TrapStart()
    {
        if (MayStart && Roll())
        {
            Network.Call(To.All, TrapStartRPC);
        }
    }

    [Remote(From.Master)]
    public void TrapActivateSyncRPC()
    {
        // The call can reach a peer before the trap has started there.
        if (Get<PhysGrabObject>().grabbedLocal)
        {
            CameraGlitch.Instance.PlayLong();
        }

        trapStart = true;
        onTrapStart?.Invoke();
    }

    [Remote(From.Master)]
    public void TrapStartRPC() => TrapActivateSyncRPC();

    private bool Roll() => KelmFunc.ValuableTrapActivatedDiceRoll((int)trapActivateRarityLevel);

    private void AlertEnemies()
    {
        if (enemyInvestigate)
        {
            enemyInvestigateTimer =
                (enemyInvestigatePrev ? enemyInvestigateTimer : enemyInvestigateTimerMax) + Time.Delta;
            if (enemyInvestigateTimer > enemyInvestigateTimerMax)
            {
                EnemyDirector.instance.SetInvestigate(Node.Position, enemyInvestigateRange);
                enemyInvestigateTimer = 0f;
            }
        }

        enemyInvestigatePrev = enemyInvestigate;
        enemyInvestigate = false;
    }

    private void RollWhileHeld()
    {
        // The wait for the first roll is drawn afresh while it lies free. It is drawn once, at the pickup, which
        // gives the same odds without taking a number from the shared stream in every frame.
        if (!physGrabObject.grabbed)
        {
            lyingFree = true;
            return;
        }

        if (lyingFree)
        {
            trapActivateTimer = Random.Range(FirstRollMin, RollMax);
            lyingFree = false;
        }

        if (GameSettings.Current.Editor && Input.Down(KeyCode.B))
        {
            TrapActivateSync();
        }

        if (Countdown.Ends(ref trapActivateTimer))
        {
            trapActivateTimer = Random.Range(NextRollMin, RollMax);
            if (Roll())
            {
                TrapActivateSync();
            }
        }
    }
}
