/*
 * Sets the body up, follows its state from frame to frame and turns raised requests into impacts,
 * breaks or destruction. OnCreate caches components and leaves the body kinematic; OnStart
 * measures and numbers the colliders, then, on the simulating peer, starts the routine that frees
 * the body once the level is generated. OnFrame refreshes the centre on every peer, but only the
 * simulating one consumes impulses, destroys a dead body and handles a fall out of the level.
 * OnStream carries velocities, sliding and the kinematic flag to the others.
 */
using static Vosk.Game.PhysGrabObjectImpactDetector;

namespace Vosk.Game;

/// <summary>Makes a rigid body something that beams can hold. The master simulates it; the others follow.</summary>
public sealed partial class PhysGrabObject : Script, IStreamed
{
    private const float FallLimit = -50f;
    private const float HolderMemory = 0.5f;
    private const float EnemyInteractTime = 10f;

    private static readonly LayerMask UntaggedLayers = LayerMask.Of(Layers.PlayerOnlyCollision, Layers.Triggers);
    /// <summary>
    /// These layers keep a child's layer as it is, while only the two in UntaggedLayers keep its
    /// tag as well. A child on CartWheels is thus tagged but not moved to another layer.
    /// </summary>
    private static readonly LayerMask KeptLayers = UntaggedLayers.With(
        Layers.IgnorePhysGrab,
        Layers.CollisionCheck,
        Layers.CartWheels,
        Layers.PhysGrabObjectHinge,
        Layers.PhysGrabObjectCart
    );

    public bool clientNonKinematic;
    public bool overrideTagsAndLayers = true;
    public bool isPlayer;
    public Vector3 spawnTorque;

    public Body rb = null!;
    public RoomVolumeCheck roomVolumeCheck = null!;
    public PhysGrabObjectImpactDetector impactDetector = null!;
    public PhysGrabHinge hinge = null!;
    public PhysGrabCart physGrabCart = null!;
    public MapCustom mapCustom = null!;
    public Node? forceGrabPoint;
    /// <summary>
    /// Filled by NumberColliders in OnStart, so grab links and material changes find nothing before
    /// that.
    /// </summary>
    public readonly List<Node> colliders = [];

    public bool isMaster;
    public bool isValuable;
    public bool isEnemy;
    public bool isMelee;
    public bool isNonValuable;
    public bool isCart;
    public bool hasHinge;
    public bool hasImpactDetector;
    public bool hasMapCustom;

    public bool spawned;
    public bool dead;
    public bool isKinematic;
    public Vector3 rbVelocity;
    public Vector3 rbAngularVelocity;
    public Vector3 boundingBox;
    public Vector3 midPointOffset;
    public Vector3 midPoint;
    public Vector3 centerPoint;
    public float enemyInteractTimer;

    // Requests that other scripts raise. They wait for as long as the body is indestructible.
    public bool lightBreakImpulse;
    public bool mediumBreakImpulse;
    public bool heavyBreakImpulse;
    public bool lightImpactImpulse;
    public bool mediumImpactImpulse;
    public bool heavyImpactImpulse;

    public float impactHappenedTimer;
    public float impactLightTimer;
    public float impactMediumTimer;
    public float impactHeavyTimer;

    private PoseSynchronizer? poseSynchronizer;

    private bool HasWorkingHinge => hasHinge && !hinge.dead && !hinge.broken;

    protected override void OnCreate()
    {
        // A missing synchroniser is logged and set-up goes on, so later uses of the field check
        // for null.
        if (!TryGet(out poseSynchronizer))
        {
            Log.Error($"No pose synchroniser was found on {Node.Name}.");
        }

        physGrabCart = Get<PhysGrabCart>();
        isCart = physGrabCart != null;
        forceGrabPoint = Node.FindChild("Force Grab Point");

        rb = Get<Body>();
        // Held still until EnableRigidbody runs; otherwise it could fall before there is a floor
        // to land on.
        rb.IsKinematic = true;
        rb.Interpolate = true;
        if (Node.FindChild("Center of Mass") is { } center)
        {
            rb.CenterOfMass = center.LocalPosition;
        }

        (dragOriginal, angularDragOriginal) = (rb.Drag, rb.AngularDrag);
        impactDetector = Get<PhysGrabObjectImpactDetector>();
        hasImpactDetector = impactDetector != null;
        mapCustom = Get<MapCustom>();
        hasMapCustom = mapCustom != null;
        isValuable = Has<ValuableObject>();

        // Climbs from this node to the root: one name with "debug" or "Debug" in it, its own or an
        // ancestor's, marks the body as spawned from the start.
        for (var node = Node; node != null; node = node.Parent)
        {
            spawned |= node.Name.Contains("debug") || node.Name.Contains("Debug");
        }
    }

    protected override void OnEnable()
    {
        if (RoundDirector.instance != null)
        {
            RoundDirector.instance.PhysGrabObjectAdd(this);
        }
    }

    protected override void OnStart()
    {
        // Without other peers there is no pose to send, and the null reference makes SetInPlay
        // pass the synchroniser over.
        if (!KelmFunc.IsMultiplayer() && poseSynchronizer != null)
        {
            poseSynchronizer.Enabled = false;
            poseSynchronizer = null;
        }

        isEnemy = Has<EnemyRigidbody>();
        isMelee = Has<ItemMelee>();
        isNonValuable = !isEnemy && Has<NotValuableObject>();
        roomVolumeCheck = Get<RoomVolumeCheck>();
        hinge = Get<PhysGrabHinge>();
        hasHinge = hinge != null;
        MeasureBounds();
        NumberColliders();

        // False in single player, unlike KelmFunc.IsMasterClientOrSingleplayer, so ownership is
        // only taken where there are peers.
        isMaster = KelmFunc.IsMultiplayer() && Network.IsMaster;
        if (isMaster && spawned)
        {
            View.TakeOwnership();
        }

        // An enemy's body is not freed here and stays kinematic as far as this class is concerned.
        if (KelmFunc.IsMasterClientOrSingleplayer() && !isEnemy)
        {
            StartRoutine(EnableRigidbody());
        }

        if (overrideTagsAndLayers)
        {
            TagChildren();
        }
    }

    protected override void OnFrame()
    {
        // An entry for a destroyed holder would keep the count above zero, so grabbed would stay
        // true and a dead body would never be removed.
        if (grabbed)
        {
            playerGrabbing.RemoveAll(static holder => holder == null);
        }

        midPoint = Node.ToWorldPoint(midPointOffset);
        var simulated = KelmFunc.IsMasterClientOrSingleplayer();
        if (simulated)
        {
            RememberHandlers();
            ConsumeImpulses();
            Countdown.Run(ref overrideDisableBreakEffectsTimer);
            // A dead body waits until the last holder is off the list, so no beam is left attached
            // to a destroyed node.
            if (dead && playerGrabbing.Count == 0)
            {
                DestroyPhysGrabObject();
            }
        }

        Countdown.Run(ref grabDisableTimer);
        // Set after ConsumeImpulses, which therefore reports impacts at the centre of the frame
        // before.
        centerPoint = midPoint;
        if (simulated && hasImpactDetector && Node.Position.Y < FallLimit)
        {
            FallOutOfLevel();
        }
    }

    protected override void OnDisable()
    {
        if (RoundDirector.instance != null)
        {
            RoundDirector.instance.PhysGrabObjectRemove(this);
        }
    }

    protected override void OnDestroy()
    {
        // Disabling the body leaves its node in this list; destroying it takes the node out.
        if (RoundDirector.instance != null)
        {
            RoundDirector.instance.dollarHaulList.Remove(Node);
        }
    }

    public void OnStream(StateStream stream)
    {
        stream.Sync(ref rbVelocity);
        stream.Sync(ref rbAngularVelocity);
        // Pass is called even without a detector, because both ends must handle the same fields in
        // the same order. Skipping it on one side would shift isKinematic behind it.
        var sliding = stream.Pass(hasImpactDetector && impactDetector.isSliding);
        if (hasImpactDetector)
        {
            impactDetector.isSliding = sliding;
        }

        stream.Sync(ref isKinematic);
    }

    public void Teleport(Vector3 position, Quaternion rotation) =>
        Network.Call(To.Master, SetPositionRPC, position, rotation);

    /// <summary>
    /// The synchroniser marks the move as a jump, so the other peers snap to the new place and do
    /// not glide there.
    /// </summary>
    public void SetPositionLogic(Vector3 position, Quaternion rotation) =>
        Get<PoseSynchronizer>().Teleport(position, rotation);

    /// <summary>
    /// The receiving method accepts this call from the master only, so a guest cannot destroy the
    /// body with it.
    /// </summary>
    public void DestroyPhysGrabObject() => Network.Call(To.All, DestroyPhysGrabObjectRPC);

    public void EnemyInteractTimeSet() => enemyInteractTimer = EnemyInteractTime;

    /// <summary>
    /// Compares the stored number and not the list position, since SetMaterial may have removed
    /// entries: once collider 0 is gone, collider 1 sits at index 0. An unknown number gives null,
    /// and GrabLinkRPC then drops the link.
    /// </summary>
    public Node? FindColliderFromID(int id) =>
        colliders.Find(node => node != null && node.Get<PhysGrabObjectCollider>().colliderID == id);

    [Remote(From.Anyone)]
    private void SetPositionRPC(Vector3 position, Quaternion rotation)
    {
        // Only the master and the body's owner move it: nobody drops a valuable into a point or moves another player.
        if (KelmFunc.IsMultiplayer())
        {
            // A request from any other peer is dropped without an answer. In single player the
            // pose is written straight to the body, as the synchroniser is off.
            if (Network.Sender.IsMaster || Network.Sender == View.Owner)
            {
                SetPositionLogic(position, rotation);
            }
        }
        else
        {
            (rb.Position, rb.Rotation) = (position, rotation);
        }
    }

    [Remote(From.Master)]
    public void DestroyPhysGrabObjectRPC() => Node.Destroy();

    private void MeasureBounds()
    {
        var rotation = Node.Rotation;
        // Collider bounds are boxes along the world axes, so a turned body would measure too
        // large: a 2 by 1 box turned by 45 degrees spans about 2.12 both ways. The rotation is put
        // back at the end.
        Node.Rotation = Quaternion.Identity;
        Bounds? merged = null;
        foreach (var collider in FindAll<Collider>().Where(collider => !collider.IsTrigger))
        {
            // The first collider finds merged null and supplies the starting box; later ones widen
            // it.
            merged = merged?.Including(collider.Bounds) ?? collider.Bounds;
        }

        if (merged is { } bounds)
        {
            boundingBox = bounds.Size;
            // The centre must be converted before the rotation is restored, because the bounds
            // were taken in the unturned pose.
            midPointOffset = Node.ToLocalPoint(bounds.Center);
        }
        else
        {
            Log.Warning("No colliders found on the object or its children!");
            // With nothing to measure, the size falls back to one unit each way and midPointOffset
            // stays zero.
            boundingBox = Vector3.One;
        }

        Node.Rotation = rotation;
    }

    private void NumberColliders()
    {
        foreach (var marker in FindAll<PhysGrabObjectCollider>())
        {
            // The count before adding is the number, so they run 0, 1, 2 in the order found.
            // GrabLink sends these numbers, so peers must find the markers in the same order.
            marker.colliderID = colliders.Count;
            colliders.Add(marker.Node);
        }
    }

    private void TagChildren()
    {
        foreach (var child in Node.Children)
        {
            // Children with these tags keep both tag and layer.
            if (child.Tag is Tags.Cart or Tags.GrabArea)
            {
                continue;
            }

            if (!UntaggedLayers.Contains(child.Layer))
            {
                child.Tag = Tags.PhysGrabObject;
            }

            if (!KeptLayers.Contains(child.Layer))
            {
                child.Layer = Layers.PhysGrabObject;
            }
        }
    }

    private IEnumerator<Wait> EnableRigidbody()
    {
        bool generated;
        do
        {
            generated = LevelGenerator.Instance != null && LevelGenerator.Instance.Generated;
            // The wait comes after the check, so even with a finished level the body is freed 0.1
            // seconds later at the earliest.
            yield return Wait.Seconds(0.1f);
        } while (!generated);

        spawned = true;
        // This must precede the torque, as a kinematic body does not respond to forces.
        rb.IsKinematic = false;
        if (!spawnTorque.IsNearZero)
        {
            rb.AddTorque(spawnTorque, ForceMode.Impulse);
        }
    }

    private void RememberHandlers()
    {
        Countdown.Run(ref enemyInteractTimer);
        if (playerGrabbing.Count > 0)
        {
            // The list is in order of arrival, so with several holders the latest one counts. Its
            // avatar is remembered for 0.5 seconds after the last release, since the timer is
            // refilled in each frame of a hold.
            lastPlayerGrabbing = playerGrabbing[^1].playerAvatar;
            grabbedTimer = HolderMemory;
            // A player's hold ends the time credited to an enemy's touch.
            enemyInteractTimer = 0f;
        }
        else if (lastPlayerGrabbing != null && Countdown.Elapsed(ref grabbedTimer))
        {
            lastPlayerGrabbing = null;
        }
    }

    private void ConsumeImpulses()
    {
        if (!hasImpactDetector || impactDetector.isIndestructible)
        {
            return;
        }

        // The six flags are independent: a heavy and a light impact raised in the same frame are
        // both played, the heavy one first.
        ConsumeImpact(ref heavyImpactImpulse, ImpactState.Heavy, 150f);
        ConsumeImpact(ref mediumImpactImpulse, ImpactState.Medium, 80f);
        ConsumeImpact(ref lightImpactImpulse, ImpactState.Light, 20f);
        ConsumeBreak(ref heavyBreakImpulse, ImpactState.Heavy, impactDetector.breakLevelHeavy);
        ConsumeBreak(ref mediumBreakImpulse, ImpactState.Medium, impactDetector.breakLevelMedium);
        ConsumeBreak(ref lightBreakImpulse, ImpactState.Light, impactDetector.breakLevelLight);
    }

    private void ConsumeImpact(ref bool raised, ImpactState size, float force)
    {
        if (raised)
        {
            impactDetector.Impact(size, force, centerPoint);
            raised = false;
        }
    }

    private void ConsumeBreak(ref bool raised, ImpactState size, int breakLevel)
    {
        if (!raised)
        {
            return;
        }

        // For a valuable the detector gets only the size of the break; other bodies pass zero and
        // the detector's own level for that size.
        if (isValuable)
        {
            impactDetector.Break(size, centerPoint);
        }
        else
        {
            impactDetector.Break(0f, centerPoint, breakLevel);
        }

        raised = false;
    }

    private void FallOutOfLevel()
    {
        // A body that may be destroyed is destroyed. One that may not is sent to the truck if
        // destroyDisableTeleport is set and the safety point exists; failing that, nothing happens
        // and the check comes round again in the next frame.
        if (!impactDetector.destroyDisable)
        {
            impactDetector.DestroyObject();
        }
        else if (impactDetector.destroyDisableTeleport && TruckSafetySpawnPoint.instance != null)
        {
            var safety = TruckSafetySpawnPoint.instance.Node;
            Teleport(safety.Position, safety.Rotation);

            // It has fallen fifty metres: with that speed it would strike the truck's floor as from a cliff.
            rb.Velocity = rb.AngularVelocity = Vector3.Zero;
        }
    }
}
