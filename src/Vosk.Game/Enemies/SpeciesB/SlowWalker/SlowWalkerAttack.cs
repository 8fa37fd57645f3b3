/*
 * Runs a blow as a small state machine: Idle, CheckInitial, Implosion, Attack and back to Idle. A
 * clip's event calls AttackStart on each peer, and later changes are chosen by the master in
 * StateSet and sent to all. Both the frame and the physics step go through StateMachine, and
 * stateFixed tells the handlers which of them is calling: the pull belongs to the step, clocks and
 * state changes to the frame. stateStart marks a state's first run, so code that changes
 * currentState must set it too.
 */
namespace Vosk.Game;

/// <summary>
/// One blow of the slow walker's mace. The strike point settles where the mace comes down; for a moment and a half it
/// drags nearby players, knocked off their feet, and loose things in towards it, then the blow lands. Every peer shows
/// it from the clip's own event; the master moves it on from state to state and does the dragging.
/// </summary>
public sealed class SlowWalkerAttack : Script
{
    /// <summary>
    /// With ImpactSeconds this makes a blow 1.5 + 3.5 = 5 seconds long, counted from the clip's
    /// event and not from the walker's state, so it can run on after the walker has gone back to
    /// Idle.
    /// </summary>
    private const float ImplosionSeconds = 1.5f;
    private const float ImpactSeconds = 3.5f;
    /// <summary>
    /// The vacuum volume in the pull and the impact volumes in the blow each stay on this long; the
    /// first-hit volume has its own limit in StateImplosion.
    /// </summary>
    private const float VolumeSeconds = 0.2f;
    private const float PullForce = 2500f;

    public required Node vacuumSphere;
    public required Node attackVacuumBuildup;
    public required Node attackImpact;
    public required Node attackVacuumHurtCollider;
    public required Node attackImpactHurtColliders;
    /// <summary>
    /// Everyone in range, behind a wall or not; playerTumbles holds just those the pull can act on.
    /// </summary>
    public readonly List<PlayerAvatar> playersBeingVacuumed = [];
    public readonly List<PlayerTumble> playerTumbles = [];
    public readonly List<PhysGrabObject> physGrabObjects = [];
    public List<ParticleSystem> vacuumParticles = [];
    public List<ParticleSystem> impactParticles = [];
    public required Sound soundVacuumImpact;
    public required Sound soundVacuumImpactGlobal;
    public required Sound soundVacuumBuildup;
    public required Sound soundImpact;
    public required Sound soundImpactGlobal;
    public required PhysGrabObject enemyPhysGrabObject;
    public required Enemy enemy;
    public State currentState;
    /// <summary>
    /// Starts true so that the first Idle run switches the hurt volumes off.
    /// </summary>
    public bool stateStart = true;
    public bool stateFixed;
    public float stateTimer;
    public float hurtColliderTimer;
    public Node? clubHitPoint;
    public required Node hurtColliderFirstHit;
    public Vector3 foundPosition;
    public bool didFindPosition;
    public Vector3 slowWalkerCenter;

    /// <summary>Where the blow is. Delay and CheckAttack are never entered.</summary>
    public enum State
    {
        Idle,
        CheckInitial,
        Implosion,
        Delay,
        CheckAttack,
        Attack,
    }

    /// <summary>
    /// Read from the sphere's scale each time, so resizing the sphere changes the reach. At a scale
    /// of 8, players count within 8 metres but loose things only within 4.
    /// </summary>
    private float Reach => vacuumSphere.LocalScale.X;

    private static LayerMask Default => LayerMask.Of(Layers.Default);

    protected override void OnCreate()
    {
        vacuumParticles = attackVacuumBuildup.FindAll<ParticleSystem>();
        impactParticles = attackImpact.FindAll<ParticleSystem>();
    }

    /// <summary>Begins a blow here and now, whatever the last one was doing.</summary>
    public void AttackStart()
    {
        // Set directly and not through StateSet, because each peer's own clip calls this.
        currentState = State.CheckInitial;
        stateStart = true;
    }

    protected override void OnFrame()
    {
        // Refreshed before the state runs, as the strike point and its turn are worked out from
        // it.
        if (enemyPhysGrabObject != null)
        {
            slowWalkerCenter = enemyPhysGrabObject.midPoint;
        }

        if (
            KelmFunc.FPSImpulse1()
            && enemy.EnemyParent != null
            && !enemy.EnemyParent.Spawned
            && currentState != State.Idle
        )
        {
            // Ends a blow whose walker was despawned halfway through; the master decides and the
            // others are told.
            StateSet(State.Idle);
        }

        StateMachine(false);
        // Runs after the states, so a handler that sets the timer on entry sees it in full on that
        // frame.
        Countdown.Run(ref stateTimer);
    }

    protected override void OnStep() => StateMachine(true);

    // A despawn switches the effects off with the damage; the next life's blows need them back.
    protected override void OnEnable()
    {
        // The three hurt volumes stay off here, since only the phases of a blow may switch them
        // on.
        attackImpact.Active = true;
        attackVacuumBuildup.Active = true;
    }

    protected override void OnDisable()
    {
        foreach (
            var node in (Node[])
                [
                    attackVacuumHurtCollider,
                    hurtColliderFirstHit,
                    attackImpactHurtColliders,
                    attackImpact,
                    attackVacuumBuildup,
                ]
        )
        {
            node.Active = false;
        }
    }

    private void StateMachine(bool _stateFixed)
    {
        if (_stateFixed)
        {
            stateFixed = true;
        }

        switch (currentState)
        {
            case State.Idle:
                StateIdle();
                break;
            case State.CheckInitial:
                StateCheckInitial();
                break;
            case State.Implosion:
                StateImplosion();
                break;
            case State.Attack:
                StateAttack();
                break;
        }

        if (_stateFixed)
        {
            // Cleared at once, or the next frame's call would be taken for a physics step.
            stateFixed = false;
        }
    }

    /// <summary>On the master, tells every peer; elsewhere, does nothing.</summary>
    public void StateSet(State state)
    {
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        if (KelmFunc.IsMultiplayer())
        {
            // The call goes to the master as well, so its own state is set by the RPC. Without a
            // network, the branch below has to set it directly.
            Network.Call(To.All, StateSetRPC, state);
        }
        else
        {
            currentState = state;
            stateStart = true;
        }
    }

    [Remote(From.Master)]
    private void StateSetRPC(State state)
    {
        currentState = state;
        stateStart = true;
    }

    private void StateIdle()
    {
        // If a physics step comes first after a change, stateStart stays set and the entry waits
        // for the next frame.
        if (stateFixed)
        {
            return;
        }

        if (stateStart)
        {
            stateStart = false;
            didFindPosition = false;
            attackImpactHurtColliders.Active = false;
            attackVacuumHurtCollider.Active = false;
            hurtColliderFirstHit.Active = false;
        }

        // Switches the volumes off again now and then, in case one has come on since the entry.
        if (KelmFunc.FPSImpulse1())
        {
            foreach (var node in (Node[])[attackImpactHurtColliders, attackVacuumHurtCollider, hurtColliderFirstHit])
            {
                if (node.Active)
                {
                    node.Active = false;
                }
            }
        }
    }

    private void StateCheckInitial()
    {
        if (stateFixed)
        {
            return;
        }

        if (stateStart)
        {
            didFindPosition = false;
            // Runs on every peer, so each finds its own strike point; the list of loose things is
            // filled on the master only.
            SuckInListUpdate();
            stateStart = false;
        }

        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            StateSet(State.Implosion);
        }
    }

    private void StateImplosion()
    {
        // Stands before the test for the physics step, so whichever call comes first does the
        // entry, and the pull has its list of players from the first step.
        if (stateStart)
        {
            stateTimer = ImplosionSeconds;
            hurtColliderTimer = VolumeSeconds;
            attackVacuumHurtCollider.Active = true;
            hurtColliderFirstHit.Active = true;
            stateStart = false;
            ShakeBoth(5f);
            ParticlesPlayVacuum();
            soundVacuumImpact.Play(Node.Position);
            soundVacuumImpactGlobal.Play(Node.Position);
            soundVacuumBuildup.Play(Node.Position);
            var away = Node.Position - slowWalkerCenter;
            // With the strike point on the walker's middle there is no direction to look in, so
            // the old rotation stays.
            if (!away.IsNearZero)
            {
                Node.Rotation = Quaternion.Look(away, Vector3.Up).Heading;
            }

            SuckInListPlayerUpdate();
        }

        if (stateFixed)
        {
            if (KelmFunc.IsMasterClientOrSingleplayer())
            {
                Pull();
            }

            return;
        }

        if (didFindPosition)
        {
            // Set again each frame, so the strike point stays put even if something it hangs from
            // moves.
            Node.Position = foundPosition;
        }

        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        // Renewed each frame, so it covers the whole pull and lapses within half a second after.
        enemy.Health.objectHurtDisableTimer = 0.5f;
        if (stateTimer <= 0f)
        {
            StateSet(State.Attack);
            attackVacuumHurtCollider.Active = false;
        }

        // The clock starts at 1.5, so the first-hit volume is on for the first half second.
        if (stateTimer < 1f && hurtColliderFirstHit.Active)
        {
            hurtColliderFirstHit.Active = false;
        }

        if (KelmFunc.FPSImpulse5())
        {
            // Listed again during the pull, so players who come into reach late are caught and
            // those who got behind a wall are let go.
            SuckInListPlayerUpdate();
        }

        if (hurtColliderTimer > 0f)
        {
            hurtColliderTimer -= Time.Delta;
        }
        else
        {
            attackVacuumHurtCollider.Active = false;
        }
    }

    /// <summary>Drags the tumbling players and the listed things towards the sphere, turning them to face it.</summary>
    private void Pull()
    {
        foreach (var tumble in playerTumbles)
        {
            // A tumble that was asked for may not have begun yet, so the body is pulled only once
            // it has.
            if (tumble.isTumbling)
            {
                PullBody(tumble.physGrabObject);
            }
        }

        foreach (var thing in physGrabObjects)
        {
            // The list was made before the pull, so a thing may have been smashed since; a null
            // entry fails the pattern as well.
            if (thing is { IsDestroyed: false })
            {
                PullBody(thing);
            }
        }
    }

    private void PullBody(PhysGrabObject body)
    {
        // The direction has length one, so the pull is as strong far away as close by. In a step
        // of 0.02 seconds the force comes to 2500 times 0.02, which is 50.
        var direction = (vacuumSphere.Position - body.Node.Position).Normalized;
        body.rb.AddForce(direction * PullForce * Time.Delta, ForceMode.Force);
        var turn = KelmFunc.PhysFollowDirection(body.Node, direction, body.rb, 10f);
        // For the same turn, a body of mass 4 gets a quarter of the torque given to one of mass 1.
        body.rb.AddTorque(2f * turn / body.rb.Mass, ForceMode.Force);
    }

    private void StateAttack()
    {
        if (stateFixed)
        {
            return;
        }

        if (stateStart)
        {
            // Must be set before the test for the end below: the pull leaves the timer run out,
            // and the blow would be over at once.
            stateTimer = ImpactSeconds;
            stateStart = false;
            ShakeBoth(8f);
            ParticlesPlayImpact();
            soundImpact.Play(Node.Position);
            soundImpactGlobal.Play(Node.Position);
            var away = Node.Position - slowWalkerCenter;
            if (!away.IsNearZero)
            {
                Node.Rotation = Quaternion.Look(away, Vector3.Up);
            }

            // The volumes hurt for 0.2 seconds only; the other 3.3 leave the effects time to play
            // out before Idle.
            hurtColliderTimer = VolumeSeconds;
            attackImpactHurtColliders.Active = true;
        }

        if (stateTimer <= 0f)
        {
            // On other peers this does nothing, so they stay in Attack until the master's word
            // arrives.
            StateSet(State.Idle);
            attackImpactHurtColliders.Active = false;
        }

        if (hurtColliderTimer > 0f)
        {
            hurtColliderTimer -= Time.Delta;
        }
        else
        {
            attackImpactHurtColliders.Active = false;
        }
    }

    /// <summary>Puts the strike point where the mace meets a wall or the floor, and lists the loose things near it.</summary>
    public void SuckInListUpdate()
    {
        // With no hit point, the strike point and the list of things stay as they are.
        if (clubHitPoint == null)
        {
            return;
        }

        Node.Position = clubHitPoint.Position;
        var along = (clubHitPoint.Position - slowWalkerCenter).Normalized;
        if (NearestWall(slowWalkerCenter, along, 4f) is { } wall)
        {
            var back = slowWalkerCenter - wall.Point;
            // The point is kept 0.2 metres off the wall on the walker's side: a wall 3 metres out
            // gives a point 2.8 metres out. With the wall nearer than 0.2, stepping back would
            // pass the walker's middle, so the middle itself is taken.
            foundPosition = back.Length() < 0.2f ? slowWalkerCenter : wall.Point + back.Normalized * 0.2f;
            didFindPosition = true;
        }

        // Starts from the mace's point, not from the one found at a wall, and replaces that one.
        // The wall's point therefore stands only where no floor is found within two metres below.
        if (NearestWall(Node.Position, Vector3.Down, 2f) is { } floor)
        {
            foundPosition = floor.Point;
            didFindPosition = true;
        }

        if (didFindPosition)
        {
            Node.Position = foundPosition;
        }

        // Only the master pulls, so only it needs the list.
        if (!KelmFunc.IsMasterClientOrSingleplayer())
        {
            return;
        }

        physGrabObjects.Clear();
        var target = Node.Position + Vector3.Up * 0.5f;
        var near = KelmFunc.PhysGrabObjectGetAllWithinRange(Reach * 0.5f, vacuumSphere.Position + Vector3.Up * 0.5f);
        foreach (var thing in near)
        {
            // Players are pulled through their tumbles instead, and the walker must not drag
            // itself.
            if (
                thing.isPlayer
                || thing == enemyPhysGrabObject
                || AnyWall(thing.midPoint, target - thing.midPoint, Reach)
            )
            {
                continue;
            }

            physGrabObjects.Add(thing);
        }
    }

    /// <summary>Lists the players within reach whom no wall shields, and throws them off their feet.</summary>
    public void SuckInListPlayerUpdate()
    {
        playersBeingVacuumed.Clear();
        playerTumbles.Clear();
        var from = vacuumSphere.Position + Vector3.Up * 2f;
        playersBeingVacuumed.AddRange(KelmFunc.PlayerGetAllPlayerAvatarWithinRange(Reach, from));
        var master = KelmFunc.IsMasterClientOrSingleplayer();
        foreach (var player in playersBeingVacuumed)
        {
            if (!Reachable(from, player.PlayerVisionTarget.VisionTransform.Position))
            {
                continue;
            }

            var tumble = player.tumble;
            // A disabled player is passed over unless he is already tumbling.
            if (!player.isTumbling && player.isDisabled)
            {
                continue;
            }

            playerTumbles.Add(tumble);
            // Other peers list him too, but leave throwing him down to the master.
            if (!master)
            {
                continue;
            }

            if (!player.isTumbling)
            {
                tumble.TumbleRequest(true, false);
            }

            // Renewed at each listing, so the hold on him outlasts the last one by two seconds.
            tumble.TumbleOverrideTime(2f);
            tumble.OverrideEnemyHurt(0.5f);
        }
    }

    /// <summary>
    /// Free from above, or failing that from a quarter, or else a half, of the reach higher, so long as no wall stands
    /// over the sphere within that height.
    /// </summary>
    private bool Reachable(Vector3 from, Vector3 eyes)
    {
        if (!WallBetween(from, eyes))
        {
            return true;
        }

        // With a reach of 8 the eyes are tried from 2 and then 4 metres higher. A wall overhead
        // ends the search, because a ray from above it would start on its far side.
        foreach (var share in (float[])[0.25f, 0.5f])
        {
            var rise = Reach * share;
            if (AnyWall(from, Vector3.Up, rise))
            {
                return false;
            }

            if (!WallBetween(from + Vector3.Up * rise, eyes))
            {
                return true;
            }
        }

        return false;
    }

    private static bool WallBetween(Vector3 from, Vector3 to) => AnyWall(from, to - from, Vector3.Distance(from, to));

    private static bool AnyWall(Vector3 from, Vector3 direction, float distance)
    {
        // Points that coincide have no wall between them, and a ray needs a direction.
        if (direction.IsNearZero)
        {
            return false;
        }

        // Goes through all the hits, since something without the wall tag may stand in front of a
        // wall.
        foreach (var hit in Physics.RaycastAll(from, direction, distance, Default))
        {
            if (hit.Collider.Node.Tag == Tags.Wall)
            {
                return true;
            }
        }

        return false;
    }

    private static Hit? NearestWall(Vector3 from, Vector3 direction, float distance)
    {
        Hit? nearest = null;
        if (direction.IsNearZero)
        {
            return null;
        }

        foreach (var hit in Physics.RaycastAll(from, direction, distance, Default))
        {
            // Compares distances, so the order in which the hits arrive doesn't matter.
            if (hit.Collider.Node.Tag == Tags.Wall && (nearest == null || hit.Distance < nearest.Value.Distance))
            {
                nearest = hit;
            }
        }

        return nearest;
    }

    private void ShakeBoth(float strength)
    {
        // Both shakes are measured from the strike point and not from the walker.
        GameDirector.instance.CameraImpact.ShakeDistance(strength, 6f, 15f, Node.Position, 0.1f);
        GameDirector.instance.CameraShake.ShakeDistance(strength, 6f, 15f, Node.Position, 0.1f);
    }

    private void ParticlesPlayVacuum()
    {
        foreach (var particles in vacuumParticles)
        {
            particles.Play();
        }
    }

    private void ParticlesPlayImpact()
    {
        foreach (var particles in impactParticles)
        {
            particles.Play();
        }
    }
}
