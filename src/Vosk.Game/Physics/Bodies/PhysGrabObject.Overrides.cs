/*
 * Lets other code change the body's mass, drag, gravity, material, strength and protection for a
 * time, then puts the usual values back. Most Override methods only store a value and a time;
 * TickOverrides spends the timers and writes the results, so such a request shows at the next
 * tick. Mass and both drags settle competing requests through KeepHighest, while a TimedNumber
 * takes the latest. Deactivation and the two grab offsets tick on every peer, the rest only where
 * KelmFunc.IsMasterClientOrSingleplayer holds.
 */
namespace Vosk.Game;

// Callers repeat a request for as long as they want its effect. Timers that start at 0 lapse in the first step,
// which gives the body its own values.
public sealed partial class PhysGrabObject
{
    private const float Brief = OverrideTimer.Brief;
    private const float HeldDrag = 0.5f;

    private static readonly Vector3 ParkingPlace = new(0f, 3000f, 0f);

    /// <summary>
    /// Zero means not recorded yet; ResetMass fills it in. The two drags are read in OnCreate
    /// instead.
    /// </summary>
    public float massOriginal;
    public float dragOriginal;
    public float angularDragOriginal;
    public bool isActive = true;

    public float timerZeroGravity;
    public float timerAlterIndestructible;
    /// <summary>
    /// Starts idle, unlike its neighbours: a lapse in the first step would run
    /// OverrideDeactivateReset on a body that was never deactivated.
    /// </summary>
    public float timerAlterDeactivate = OverrideTimer.Idle;
    /// <summary>
    /// OnFrame spends this one, not TickOverrides.
    /// </summary>
    public float overrideDisableBreakEffectsTimer;
    public float timerAlterMass;
    public float timerAlterDrag;
    public float timerAlterAngularDrag;

    private float alterMassValue;
    private float alterDragValue;
    private float alterAngularDragValue;
    /// <summary>
    /// While one of these runs, KeepHighest refuses a lower value for the quantity it belongs to.
    /// </summary>
    private float overrideMassGoDownTimer;
    private float overrideDragGoDownTimer;
    private float overrideAngularDragGoDownTimer;
    private float overrideFragilityTimer;
    private float timerAlterMaterial;
    private PhysicsMaterial? alterMaterialPrevious;
    private PhysicsMaterial? alterMaterialCurrent;

    /// <summary>
    /// These fields must not become readonly: TimedNumber is a struct that changes itself, and Set
    /// or Tick would then work on a copy.
    /// </summary>
    private TimedNumber overrideGrabStrength = new(1f);
    private TimedNumber overrideTorqueStrength = new(1f);
    private TimedNumber overrideTorqueStrengthX = new(1f);
    private TimedNumber overrideTorqueStrengthY = new(1f);
    private TimedNumber overrideTorqueStrengthZ = new(1f);
    private TimedNumber overrideGrabRelativeVerticalPosition = new(0f);
    private TimedNumber overrideGrabRelativeHorizontalPosition = new(0f);

    public void OverrideMass(float value, float time = Brief)
    {
        // The time is renewed even by a request whose value KeepHighest turns down, so a low
        // request can prolong a higher one.
        timerAlterMass = time;
        KeepHighest(value, ref alterMassValue, ref overrideMassGoDownTimer);
    }

    public void OverrideDrag(float value, float time = Brief)
    {
        timerAlterDrag = time;
        KeepHighest(value, ref alterDragValue, ref overrideDragGoDownTimer);
    }

    public void OverrideAngularDrag(float value, float time = Brief)
    {
        timerAlterAngularDrag = time;
        KeepHighest(value, ref alterAngularDragValue, ref overrideAngularDragGoDownTimer);
    }

    public void OverrideZeroGravity(float time = Brief) => timerZeroGravity = time;

    public void OverrideIndestructible(float time = Brief) => timerAlterIndestructible = time;

    public void OverrideBreakEffects(float time = Brief) => overrideDisableBreakEffectsTimer = time;

    public void OverrideGrabStrength(float value, float time = Brief) => overrideGrabStrength.Set(value, time);

    public void OverrideTorqueStrength(float value, float time = Brief) => overrideTorqueStrength.Set(value, time);

    public void OverrideTorqueStrengthX(float value, float time = Brief) => overrideTorqueStrengthX.Set(value, time);

    public void OverrideTorqueStrengthY(float value, float time = Brief) => overrideTorqueStrengthY.Set(value, time);

    public void OverrideTorqueStrengthZ(float value, float time = Brief) => overrideTorqueStrengthZ.Set(value, time);

    public void OverrideGrabVerticalPosition(float offset) => overrideGrabRelativeVerticalPosition.Set(offset, Brief);

    public void OverrideGrabHorizontalPosition(float offset) =>
        overrideGrabRelativeHorizontalPosition.Set(offset, Brief);

    public void OverrideFragility(float multiplier)
    {
        // The multiplier takes effect at once, and TickProtection sets it back to 1 when the timer
        // lapses. For a body that is not a valuable, or has no detector, the request does nothing.
        if (isValuable && hasImpactDetector)
        {
            impactDetector.fragilityMultiplier = multiplier;
            overrideFragilityTimer = Brief;
        }
    }

    /// <summary>After a run of requests for one material, another reaches the colliders one request late.</summary>
    public void OverrideMaterial(PhysicsMaterial material, float time = Brief)
    {
        // Requests A, A, A set the colliders on the first two calls; by the third, current equals
        // previous and the loop over the colliders is spared. A following B is only noted in
        // alterMaterialCurrent, and the next B, now differing from previous, sets it.
        if (alterMaterialCurrent is null || alterMaterialCurrent != alterMaterialPrevious)
        {
            alterMaterialPrevious = alterMaterialCurrent;
            SetMaterial(material);
        }

        alterMaterialCurrent = material;
        timerAlterMaterial = time;
    }

    /// <summary>Takes the body out of play on this peer, and parks it far above the level.</summary>
    public void OverrideDeactivate(float time = Brief)
    {
        // The body stops here at once, but collisions and the move to ParkingPlace wait for
        // TickDeactivation.
        timerAlterDeactivate = time;
        rb.IsKinematic = true;
    }

    public void OverrideDeactivateReset()
    {
        SetInPlay(true);
        // A body not yet spawned stays kinematic, because EnableRigidbody is what frees it once
        // the level is ready. The position is not restored here.
        if (spawned)
        {
            rb.IsKinematic = false;
        }

        timerAlterDeactivate = OverrideTimer.Idle;
    }

    public void ResetMass()
    {
        // The first reset takes whatever mass the body has at that moment as the one to return to.
        if (massOriginal == 0f)
        {
            massOriginal = rb.Mass;
        }

        rb.Mass = massOriginal;
        // Forgetting the old peak lets the next request win KeepHighest even if it is lower than
        // the last one.
        alterMassValue = 0f;
        timerAlterMass = OverrideTimer.Idle;
    }

    public void ResetIndestructible()
    {
        if (hasImpactDetector)
        {
            impactDetector.isIndestructible = false;
        }

        timerAlterIndestructible = OverrideTimer.Idle;
    }

    /// <summary>
    /// Settles requests from several callers, whatever order they come in. With 5 and 2 both asked
    /// for in each step, 5 is kept and 2 refused; when the 5 stops coming, its go-down timer runs
    /// out and the next 2 is taken.
    /// </summary>
    private static void KeepHighest(float request, ref float value, ref float goDownTimer)
    {
        // An equal request must pass too, since it renews the go-down timer. Otherwise a steady 5
        // would lose its hold after a moment and give way to the 2.
        if (request >= value)
        {
            (value, goDownTimer) = (request, Brief);
        }
        else if (goDownTimer <= 0f)
        {
            value = request;
        }
    }

    /// <summary>The drag to use in this step, or null to leave it as it is.</summary>
    private static float? TickDrag(ref float timer, ref float value, ref float goDownTimer, float original)
    {
        Countdown.Run(ref goDownTimer);
        if (Countdown.Run(ref timer))
        {
            return value;
        }

        // So the result is the requested value while the timer runs, the original in the step
        // where it lapses, and null after that.
        if (!OverrideTimer.Lapses(ref timer))
        {
            return null;
        }

        value = 0f;
        return original;
    }

    private void TickOverrides()
    {
        TickDeactivation();
        overrideGrabRelativeVerticalPosition.Tick();
        overrideGrabRelativeHorizontalPosition.Tick();
        // A follower stops here: what comes next steers the simulation, which is not its own.
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        overrideGrabStrength.Tick();
        overrideTorqueStrength.Tick();
        overrideTorqueStrengthX.Tick();
        overrideTorqueStrengthY.Tick();
        overrideTorqueStrengthZ.Tick();
        // This must come before TickDrags, which reads the UseGravity set here.
        TickWeight();
        TickDrags();
        TickProtection();
        // Nothing needs writing while the material timer runs, as OverrideMaterial has already set
        // the colliders. Clearing alterMaterialCurrent lets the next request reach them at once.
        if (OverrideTimer.Lapses(ref timerAlterMaterial))
        {
            SetMaterial(KelmFunc.PhysicMaterialPhysGrabObject());
            alterMaterialCurrent = null;
        }
    }

    private void TickDeactivation()
    {
        if (Countdown.Run(ref timerAlterDeactivate))
        {
            // isActive is still true only in the first step of a deactivation, so the body is
            // moved once. The kinematic flag is written in each step, because EnableRigidbody may
            // clear it in the meantime.
            if (isActive)
            {
                rb.Position = ParkingPlace;
            }

            SetInPlay(false);
            rb.IsKinematic = true;
        }
        else if (OverrideTimer.Lapses(ref timerAlterDeactivate))
        {
            OverrideDeactivateReset();
        }

        if (hasMapCustom && !isActive)
        {
            mapCustom.Hide();
        }
    }

    private void TickWeight()
    {
        // Runs whether or not an override is active, so an old peak cannot block lower requests
        // for longer than its time.
        Countdown.Run(ref overrideMassGoDownTimer);
        if (Countdown.Run(ref timerAlterMass))
        {
            rb.Mass = alterMassValue;
        }
        else if (OverrideTimer.Lapses(ref timerAlterMass))
        {
            ResetMass();
        }

        if (Countdown.Run(ref timerZeroGravity))
        {
            rb.UseGravity = false;
        }
        else if (OverrideTimer.Lapses(ref timerZeroGravity))
        {
            rb.UseGravity = true;
        }
    }

    private void TickDrags()
    {
        rb.Drag = TickDrag(ref timerAlterDrag, ref alterDragValue, ref overrideDragGoDownTimer, dragOriginal)
            ?? rb.Drag;
        rb.AngularDrag = TickDrag(
            ref timerAlterAngularDrag,
            ref alterAngularDragValue,
            ref overrideAngularDragGoDownTimer,
            angularDragOriginal
        ) ?? rb.AngularDrag;
        // With a working hinge, or without gravity, the drag chosen above stands. Otherwise the
        // held or original drag is applied below, but only where no override is running.
        if (HasWorkingHinge || !rb.UseGravity)
        {
            return;
        }

        if (timerAlterDrag <= 0f)
        {
            rb.Drag = grabbed ? HeldDrag : dragOriginal;
        }

        if (timerAlterAngularDrag <= 0f)
        {
            rb.AngularDrag = grabbed ? HeldDrag : angularDragOriginal;
        }
    }

    private void TickProtection()
    {
        if (hasImpactDetector && OverrideTimer.Lapses(ref overrideFragilityTimer))
        {
            impactDetector.fragilityMultiplier = 1f;
        }

        // ConsumeImpulses reads this flag, so pending breaks and impacts are held back while the
        // timer runs.
        if (Countdown.Run(ref timerAlterIndestructible))
        {
            if (hasImpactDetector)
            {
                impactDetector.isIndestructible = true;
            }
        }
        else if (OverrideTimer.Lapses(ref timerAlterIndestructible))
        {
            ResetIndestructible();
        }
    }

    private void SetInPlay(bool inPlay)
    {
        isActive = inPlay;
        rb.DetectCollisions = inPlay;
        // Enabling the synchroniser again makes it snap to the next pose it receives, so a
        // follower's copy does not glide down from ParkingPlace.
        if (KelmFunc.IsMultiplayer() && !KelmFunc.MenuLevel() && poseSynchronizer != null)
        {
            poseSynchronizer.Enabled = inPlay;
        }
    }

    private void SetMaterial(PhysicsMaterial material)
    {
        // Nodes that are gone are dropped before the loop calls into them.
        colliders.RemoveAll(static node => node == null);
        foreach (var node in colliders)
        {
            if (node.TryGet<Collider>(out var collider))
            {
                collider.Material = material;
            }
        }
    }

    /// <summary>A number that returns to its resting value when its time is up.</summary>
    private struct TimedNumber(float rest)
    {
        private float requested;
        private float timer;

        /// <summary>
        /// The timer alone decides; the old request stays stored but is not read once time is up.
        /// </summary>
        public readonly float Value => timer > 0f ? requested : rest;

        /// <summary>
        /// The latest call wins, even with a lower value: 3 and then 2 reads as 2.
        /// </summary>
        public void Set(float value, float time) => (requested, timer) = (value, time);

        public void Tick() => Countdown.Run(ref timer);
    }
}
