/*
 * Turns impacts into breaks, with lost value, noise, effects and in the end destruction. Break
 * works out the loss once and sends it, so that BreakRPC takes the same amount off on every peer
 * before it runs the callbacks and effects. When too little value remains, LoseValue goes on to
 * DestroyObject, or to ResetObject in the tutorial. DestroyObject and Heal do their work only on
 * the master, which then calls the other peers.
 */
namespace Vosk.Game;

// Breaks cost a share of a valuable's first value, and destroy it when little is left.
public sealed partial class PhysGrabObjectImpactDetector
{
    private const float LeastValueShare = 0.15f;
    private const float LossJitter = 0.1f;

    /// <summary>
    /// The levels count down as the damage grows, with 0 the heaviest, while ImpactState counts up.
    /// The two can't be compared or cast to each other.
    /// </summary>
    public readonly int breakLevelHeavy = 0;
    public readonly int breakLevelMedium = 1;
    public readonly int breakLevelLight = 2;

    public Action? onAllBreaks;
    public Action? onBreakLight;
    public Action? onBreakMedium;
    public Action? onBreakHeavy;
    public Action? onDestroy;

    private float breakLevel1Cooldown;
    private float breakLevel2Cooldown;
    private float breakLevel3Cooldown;

    /// <summary>
    /// The sender works this out and passes it along with the break, so peers don't decide from
    /// their own flags whether value is lost.
    /// </summary>
    private bool LosesValue => isValuable && !isIndestructible && !destroyDisable;

    public void BreakHeavy(Vector3 point) => Break(ImpactState.Heavy, point);

    public void BreakMedium(Vector3 point) => Break(ImpactState.Medium, point);

    public void BreakLight(Vector3 point) => Break(ImpactState.Light, point);

    public void Break(ImpactState size, Vector3 point)
    {
        var (valueShare, breakLevel, noiseRadius) = size switch
        {
            ImpactState.Heavy => (0.1f, breakLevelHeavy, 10f),
            ImpactState.Medium => (0.05f, breakLevelMedium, 5f),
            _ => (0.01f, breakLevelLight, 3f),
        };
        if (breakLogic)
        {
            Break(isValuable ? RollLoss(valueShare) : 0f, point, breakLevel);
        }

        // An object with health takes the impact even when breakLogic is off. The else keeps one
        // break from reporting its noise twice.
        if (notValuableObject is { hasHealth: true })
        {
            notValuableObject.Impact(size);
            EnemyInvestigate(noiseRadius);
        }
        else if (breakLogic)
        {
            EnemyInvestigate(noiseRadius);
        }

        // A break starts its own cooldown and those of the lighter sizes: a light one sets 0.3
        // only, a medium one 0.3 and 0.4, a heavy one all three.
        breakLevel1Cooldown = 0.3f;
        breakLevel2Cooldown = size >= ImpactState.Medium ? 0.4f : breakLevel2Cooldown;
        breakLevel3Cooldown = size == ImpactState.Heavy ? 0.6f : breakLevel3Cooldown;
    }

    public void Break(float valueLost, Vector3 point, int breakLevel) =>
        Network.Call(To.All, BreakRPC, valueLost, point, breakLevel, LosesValue);

    /// <summary>On the master, destroys the body if it can be. An enemy despawns instead.</summary>
    public void DestroyObject(bool effects = true)
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer() || destroyDisable)
        {
            return;
        }

        if (isEnemy)
        {
            enemyRigidbody.enemy.EnemyParent.Despawn();
        }
        else if (!physGrabObject.dead)
        {
            EnemyInvestigate(15f);
            Network.Call(To.All, DestroyObjectRPC, effects);
        }
    }

    /// <summary>On the master, gives a valuable back a share of its first value, and answers how much it took.</summary>
    public float Heal(float healPercent, Vector3 healingPoint)
    {
        if (!isValuable || !KelmFunc.IsMasterClientOrSingleplayer() || healPercent < 0f)
        {
            return 0f;
        }

        var offered = valuableObject.dollarValueOriginal * healPercent;
        // With a first value of 1000, a current one of 950 and a share of 0.1, 100 is offered but
        // 50 is answered. Peers are sent the 100 and clamp the result to 1000 themselves.
        var amount = MathF.Min(offered, valuableObject.dollarValueOriginal - valuableObject.dollarValueCurrent);
        if (amount > 0f)
        {
            Network.Call(To.All, HealRPC, offered, healingPoint);
        }

        return amount;
    }

    /// <summary>Puts the body back where it started, as good as new.</summary>
    public void ResetObject()
    {
        // Holders have to let go before the body moves, or their beams would pull it away from its
        // starting place.
        physGrabObject.ReleaseHolders();
        rb.Velocity = rb.AngularVelocity = Vector3.Zero;
        (rb.Position, rb.Rotation) = (originalPosition, originalRotation);
        if (isValuable)
        {
            valuableObject.dollarValueCurrent = valuableObject.dollarValueOriginal;
        }

        AssetManager.instance.soundUnequip.Play(originalPosition);
        BreakEffect(breakLevelLight, originalPosition);
        var effect = AssetManager.instance.prefabTeleportEffect.Spawn(Node.ToWorldPoint(physGrabObject.midPointOffset));
        effect.LocalScale = new Vector3(2f);
    }

    public void BreakEffect(int breakLevel, Vector3 point)
    {
        // Smoke appears for any level; one that matches none of the three gets no sound, looks or
        // shake.
        Smoke(point);
        if (breakLevel == breakLevelHeavy)
        {
            SoundBreak(impactAudio?.breakHeavy, point, pitch: 1f, lookRadius: 10f, shake: 5f);
        }
        else if (breakLevel == breakLevelMedium)
        {
            SoundBreak(impactAudio?.breakMedium, point, impactAudioPitch, lookRadius: 5f, shake: 3f);
        }
        else if (breakLevel == breakLevelLight)
        {
            SoundBreak(impactAudio?.breakLight, point, impactAudioPitch, lookRadius: 3f, shake: 1f);
        }
    }

    [Remote(From.Master)]
    private void BreakRPC(float valueLost, Vector3 point, int breakLevel, bool loseValue)
    {
        // The value drops before the callbacks run, so they see the new price.
        if (loseValue && isValuable)
        {
            LoseValue(valueLost, point);
        }

        onAllBreaks?.Invoke();
        if (breakLevel == breakLevelHeavy)
        {
            onBreakHeavy?.Invoke();
            // HingeBreakRPC, for one, sets this flag to ask for a heavy break. It is cleared here
            // on every peer, as that break has now happened.
            physGrabObject.heavyBreakImpulse = false;
        }
        else if (breakLevel == breakLevelMedium)
        {
            onBreakMedium?.Invoke();
            physGrabObject.mediumBreakImpulse = false;
        }
        else if (breakLevel == breakLevelLight)
        {
            onBreakLight?.Invoke();
            physGrabObject.lightBreakImpulse = false;
        }

        BreakEffect(breakLevel, point);
    }

    [Remote(From.Master)]
    public void DestroyObjectRPC(bool effects)
    {
        physGrabObject.dead = true;
        if (particles != null)
        {
            // The particles are detached so that they can outlast the body.
            particles.Node.SetParent(null);
            particles.DestroyParticles();
        }

        if (effects)
        {
            Shake(10f, Node.Position);
            Play(impactAudio?.destroy, physGrabObject.centerPoint, impactAudioPitch);
        }

        onDestroy?.Invoke();
    }

    [Remote(From.Master)]
    private void HealRPC(float healAmount, Vector3 healingPoint)
    {
        if (isValuable)
        {
            var healed = valuableObject.dollarValueCurrent + MathF.Floor(healAmount);
            valuableObject.dollarValueCurrent = Calc.Clamp(healed, 0f, valuableObject.dollarValueOriginal);
        }
    }

    private static void Shake(float strength, Vector3 point) =>
        GameDirector.instance.CameraImpact.ShakeDistance(strength, 1f, 6f, point, 0.1f);

    private void SoundBreak(Sound? sound, Vector3 point, float pitch, float lookRadius, float shake)
    {
        Play(sound, point, pitch);
        DrawLooks(lookRadius);
        Shake(shake, point);
    }

    private float RollLoss(float valueShare)
    {
        // Durability scales the loss from 1 time at 100 to 10 times at 0. A heavy break at
        // durability 50 and a first value of 1000 costs 5.5 * 0.1 * 1000 = 550, which the jitter
        // spreads over 495 to 605.
        var loss = MathF.Round(
            (1f + (100f - durability) * 9f / 100f) * valueShare * valuableObject.dollarValueOriginal
        );
        loss += MathF.Round(Random.Range(-LossJitter * loss, LossJitter * loss));
        // The cap at the current value keeps a rolled loss from pushing the price below zero.
        return loss < 0f ? 0f : MathF.Min(loss, valuableObject.dollarValueCurrent);
    }

    private void LoseValue(float loss, Vector3 point)
    {
        var before = valuableObject.dollarValueCurrent;
        valuableObject.dollarValueCurrent -= loss;
        // With a first value of 1000, a drop from 200 to 140 falls below the limit of 150 and
        // ruins the object. The label then shows all 200 as lost, not 60.
        var ruined = valuableObject.dollarValueCurrent < LeastValueShare * valuableObject.dollarValueOriginal;
        if (ruined && KelmFunc.RunIsTutorial())
        {
            if (particles != null)
            {
                particles.DestroyParticles();
            }

            // This restores the full price, which is why ruined and before are worked out earlier.
            ResetObject();
            ImpactHeavy(1000f, point);
        }
        else if (ruined)
        {
            // Each peer gets here, but guests return from DestroyObject at once.
            DestroyObject();
        }

        WorldSpaceUIParent.instance.ValueLostCreate(point, (int)(ruined ? before : loss));
    }
}
