/*
 * Runs the attack as a state machine over lists of caught players and bodies. OnFrame first checks
 * the phase against the controller's state, choosing only start or end, then runs that phase's
 * handler; stop and smash are asked for through StateSet. The usual path is start, levitate, stop,
 * smash, inactive, with end as the way out when the controller leaves its attack states. Capture
 * and Release keep the lists, which the physics steps read to push the bodies, and Forget empties
 * them. A handler learns through Entering, once per entry, that its phase is new.
 */
namespace Vosk.Game;

/// <summary>
/// The Floater's attack. While it charges, everyone and everything near it is caught and lifted; then they are held
/// still in the air, and at last smashed down. Each peer follows the phases itself from the Floater's state and clips;
/// only the master moves, stuns and hurts.
/// </summary>
public sealed partial class FloaterAttackLogic : Script
{
    private const float CheckInterval = 0.35f;
    private const float ReleaseShare = 1.2f;
    private const float GrownScale = 1.2f;

    /// <summary>A tether that arcs from the Floater to each caught player.</summary>
    public required Template linePrefab;
    public required ParticleSystem upParticle;
    public required ParticleSystem downParticle;
    public required EnemyFloater controller;

    /// <summary>Its own body, never caught.</summary>
    public required PhysGrabObject enemyFloaterPhysGrabObject;
    public int damage = 50;
    public FloaterAttackState state = FloaterAttackState.inactive;
    /// <summary>
    /// True from the outset, so that the first handler to run also does its entry work; both
    /// inactive and start call Reset there.
    /// </summary>
    public bool stateStart = true;

    /// <summary>The glowing spheres: its scale is the attack's size, and it is off while there is no attack.</summary>
    public required Node sphereEffects;
    public required Light attackLight;
    public float range = 4f;
    public readonly List<PlayerAvatar> capturedPlayerAvatars = [];
    public readonly List<PhysGrabObject> capturedPhysGrabObjects = [];
    public readonly List<FloaterLine> floaterLines = [];

    private float checkTimer;
    private int particleCount;
    private float tumblePhysObjectCheckTimer;

    public enum FloaterAttackState
    {
        start,
        levitate,
        stop,
        smash,
        end,
        inactive,
    }

    public void StateSet(FloaterAttackState next)
    {
        if (next != state)
        {
            state = next;
            stateStart = true;
        }
    }

    protected override void OnEnable()
    {
        if (state != FloaterAttackState.inactive)
        {
            StateSet(FloaterAttackState.inactive);
        }
    }

    protected override void OnDisable()
    {
        OnEnable();
        // Once disabled, no later frame would do the clearing, so the entry to inactive is run
        // here at once. If it has been run already, stateStart is false and nothing happens.
        if (stateStart && state == FloaterAttackState.inactive)
        {
            StateInactive();
        }
    }

    protected override void OnFrame()
    {
        // Outside an attack it winds down, and once it has wound down it stays down: an ending that started over every
        // frame would never get to hide the spheres and let go of what it held.
        var controllerState = controller.currentState;
        if (
            controllerState
                is not (EnemyFloater.State.ChargeAttack or EnemyFloater.State.DelayAttack or EnemyFloater.State.Attack)
            && state != FloaterAttackState.inactive
        )
        {
            StateSet(FloaterAttackState.end);
        }
        else if (
            controllerState == EnemyFloater.State.ChargeAttack
            && state
                is FloaterAttackState.stop
                    or FloaterAttackState.smash
                    or FloaterAttackState.end
                    or FloaterAttackState.inactive
        )
        {
            // Start and levitate are missing from the list above, so a charge under way runs on,
            // while a new charge cuts off any other phase.
            state = FloaterAttackState.start;
            stateStart = true;
        }

        switch (state)
        {
            case FloaterAttackState.start:
                StateStart();
                break;
            case FloaterAttackState.levitate:
                StateLevitate();
                break;
            case FloaterAttackState.stop:
                StateStop();
                break;
            case FloaterAttackState.smash:
                StateSmash();
                break;
            case FloaterAttackState.end:
                StateEnd();
                break;
            case FloaterAttackState.inactive:
                StateInactive();
                break;
        }
    }

    private bool Entering()
    {
        // Reading the flag also clears it, so a handler may ask only once a frame and must keep
        // the answer if it needs it twice. A StateSet to another phase raises it again.
        var entering = stateStart;
        stateStart = false;
        return entering;
    }

    private void StateStart()
    {
        if (Entering())
        {
            // Reset switches the spheres off, so turning them on has to come after it.
            Reset();
            sphereEffects.Active = true;
        }

        var scale = Calc.Lerp(sphereEffects.LocalScale, new Vector3(GrownScale), Calc.Clamp01(6f * Time.Delta));
        sphereEffects.LocalScale = scale;
        attackLight.Intensity = scale.Length() * 4f;
        // The easing covers a share of what is left and would never arrive, so past 1.19 it is
        // snapped to 1.2. At 60 frames a second a tenth of the gap goes each frame, which takes 46
        // frames from zero.
        if (scale.X > 1.19f)
        {
            attackLight.Intensity = 4f;
            sphereEffects.LocalScale = new Vector3(GrownScale);
            StateSet(FloaterAttackState.levitate);
        }
    }

    private void StateLevitate()
    {
        if (Entering())
        {
            Capture();
        }

        if (checkTimer > CheckInterval)
        {
            Capture();
            checkTimer = 0f;
        }

        checkTimer += Time.Delta;
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        foreach (var player in capturedPlayerAvatars)
        {
            if (player != null)
            {
                // Tumble skips a disabled player, so for such a one the time is renewed only here.
                player.tumble.TumbleOverrideTime(2f);
            }

            Tumble(player);
        }

        foreach (var thing in capturedPhysGrabObjects)
        {
            if (thing != null)
            {
                StunIfLight(thing);
                thing.timerZeroGravity = 0.1f;
            }
        }
    }

    private void StateStop()
    {
        if (Entering())
        {
            // Starting from zero leaves a full interval before the first Release. Capture is not
            // called in this phase, so nobody new is caught.
            checkTimer = 0f;
        }

        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            foreach (var player in capturedPlayerAvatars)
            {
                if (player != null)
                {
                    player.tumble.TumbleOverrideTime(2f);
                }
            }
        }

        checkTimer += Time.Delta;
        if (checkTimer > CheckInterval)
        {
            Release();
            checkTimer = 0f;
        }
    }

    private void StateSmash()
    {
        if (Entering())
        {
            Smash();
        }

        var scale = Calc.Lerp(sphereEffects.LocalScale, Vector3.Zero, Calc.Clamp01(2f * Time.Delta));
        sphereEffects.LocalScale = scale;
        // Above half size the light goes for 20, and at 60 frames a second or fewer it gets there
        // in one frame, as the rate is clamped to 1. Below that it follows the size: 0.5 gives a
        // diagonal of 0.87 and so about 17, sinking to nothing with the spheres.
        attackLight.Intensity =
            scale.X > 0.5f
                ? Calc.Lerp(attackLight.Intensity, 20f, Calc.Clamp01(60f * Time.Delta))
                : scale.Length() * 20f;
        if (scale.X < 0.01f)
        {
            StateSet(FloaterAttackState.inactive);
        }
    }

    private void Smash()
    {
        var position = Node.Position;
        EnemyEffects.Shake(position, 6f, 8f, near: 3f, far: 8f, time: 0.1f, impactTime: 0.1f);
        foreach (var thing in capturedPhysGrabObjects)
        {
            if (thing != null)
            {
                downParticle.EmitAt(thing.midPoint, 1);
            }
        }

        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            // Only those still tumbling are hurt by the fall; every body is thrown down.
            foreach (var player in capturedPlayerAvatars)
            {
                if (player != null && player.tumble.isTumbling)
                {
                    player.tumble.TumbleOverrideTime(2f);
                    player.tumble.ImpactHurtSet(2f, damage);
                }
            }

            foreach (var thing in capturedPhysGrabObjects)
            {
                if (Pushable(thing))
                {
                    // An impulse is divided by the mass: a body of mass 3 gains 10 of downward
                    // speed, one of mass 30 only 1.
                    thing.rb.AddForce(Vector3.Down * 30f, ForceMode.Impulse);
                }
            }
        }

        // Last, because the puffs, the hurt and the throw all read the lists that this empties.
        Forget();
    }

    private void StateEnd()
    {
        if (Entering())
        {
            // The tethers fade at once, but the lists stay filled until StateInactive runs Reset.
            // OnStep does nothing in this phase, so the bodies still listed are not pushed.
            FadeLines();
        }

        if (!sphereEffects.Active)
        {
            StateSet(FloaterAttackState.inactive);
            return;
        }

        var rate = Calc.Clamp01(20f * Time.Delta);
        sphereEffects.LocalScale = Calc.Lerp(sphereEffects.LocalScale, Vector3.Zero, rate);
        attackLight.Intensity = Calc.Lerp(attackLight.Intensity, 0f, rate);
        if (sphereEffects.LocalScale.X < 0.01f)
        {
            StateSet(FloaterAttackState.inactive);
        }
    }

    private void StateInactive()
    {
        if (Entering())
        {
            Reset();
        }
    }

    private void Reset()
    {
        checkTimer = 0f;
        particleCount = 0;
        tumblePhysObjectCheckTimer = 0f;
        Forget();
        sphereEffects.LocalScale = Vector3.Zero;
        attackLight.Intensity = 0f;
        sphereEffects.Active = false;
    }

    /// <summary>Lets every tether fade, and lets go of everyone and everything.</summary>
    private void Forget()
    {
        // The tethers are marked before the list is cleared, since the list is how they are
        // reached.
        FadeLines();
        capturedPlayerAvatars.Clear();
        capturedPhysGrabObjects.Clear();
        floaterLines.Clear();
    }

    private void FadeLines()
    {
        foreach (var line in floaterLines)
        {
            if (line != null)
            {
                line.outro = true;
            }
        }
    }

    private void Capture()
    {
        Release();
        var position = Node.Position;
        foreach (var player in KelmFunc.PlayerGetAllPlayerAvatarWithinRange(range, position, false, default))
        {
            if (capturedPlayerAvatars.Contains(player))
            {
                continue;
            }

            capturedPlayerAvatars.Add(player);
            Tumble(player);
            // The arc is spawned under the Floater and moves with it. Its target is set straight
            // after the spawn, because FloaterLine looks up the target's body in OnStart.
            var line = linePrefab.Spawn(position, Quaternion.Identity, Node).Get<FloaterLine>();
            line.lineTarget = player.PlayerVisionTarget.VisionTransform;
            line.floaterAttack = this;
            floaterLines.Add(line);
        }

        foreach (var thing in KelmFunc.PhysGrabObjectGetAllWithinRange(range, position, false, default, null))
        {
            if (thing != enemyFloaterPhysGrabObject && !capturedPhysGrabObjects.Contains(thing))
            {
                capturedPhysGrabObjects.Add(thing);
            }
        }
    }

    /// <summary>Lets go of whoever and whatever has left the range, judged across the floor only.</summary>
    private void Release()
    {
        // Letting go at 1.2 times the range keeps someone at the edge from being caught and
        // dropped by turns. With a range of 4 the limit is 4.8, and as height is ignored, being
        // lifted never counts as leaving.
        var limit = range * ReleaseShare;
        // Walked from the back, so RemoveAt shifts only entries already seen.
        for (var i = capturedPlayerAvatars.Count - 1; i >= 0; i--)
        {
            var player = capturedPlayerAvatars[i];
            if (player == null)
            {
                capturedPlayerAvatars.RemoveAt(i);
            }
            else if (AcrossFloor(player.Node.Position) > limit)
            {
                capturedPlayerAvatars.RemoveAt(i);
                var eyes = player.PlayerVisionTarget.VisionTransform;
                // A tether knows its player only by the eyes it points at, so those are compared.
                // It stays in floaterLines after it has destroyed itself, which is why null is
                // tested.
                foreach (var line in floaterLines)
                {
                    if (line != null && line.lineTarget == eyes)
                    {
                        line.outro = true;
                    }
                }
            }
        }

        for (var i = capturedPhysGrabObjects.Count - 1; i >= 0; i--)
        {
            var thing = capturedPhysGrabObjects[i];
            if (thing == null || AcrossFloor(thing.Node.Position) > limit)
            {
                capturedPhysGrabObjects.RemoveAt(i);
            }
        }
    }

    private float AcrossFloor(Vector3 position) => Vector3.Distance(position.WithY(0f), Node.Position.WithY(0f));

    private static void Tumble(PlayerAvatar? player)
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer() || player == null || player.isDisabled)
        {
            return;
        }

        // The request goes out only for a player not yet tumbling, though this runs every frame of
        // the lift; the time is renewed on each call.
        if (!player.tumble.isTumbling)
        {
            player.tumble.TumbleRequest(true, false);
        }

        player.tumble.TumbleOverrideTime(2f);
    }

    /// <summary>Enemies no heavier than middling are kept stunned while they are caught.</summary>
    private static void StunIfLight(PhysGrabObject thing)
    {
        // Enemies ranked above Medium in the order of EnemyType are left alone, as are those
        // without a stunned state. Set is called again on each frame of the lift and each step of
        // the hold, which keeps the stun from running out.
        if (
            thing.isEnemy
            && thing.TryGet<EnemyRigidbody>(out var body)
            && body.enemy is { } hub
            && hub.HasStateStunned
            && hub.Type <= EnemyType.Medium
        )
        {
            hub.StateStunned.Set(4f);
        }
    }

    /// <summary>
    /// A listed body can be destroyed between two releases, hence the null tests; a kinematic body
    /// does not answer to forces.
    /// </summary>
    private static bool Pushable(PhysGrabObject thing) => thing != null && thing.rb != null && !thing.rb.IsKinematic;
}
