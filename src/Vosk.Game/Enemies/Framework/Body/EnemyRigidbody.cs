namespace Vosk.Game;

/// <summary>An enemy's grabbable body, which chases a point on the hub by impulses. The master moves it.</summary>
public sealed partial class EnemyRigidbody : Script
{
    public required Enemy enemy;

    /// <summary>The pose that the body follows. It rides on the hub's node.</summary>
    public required Node followTarget;

    /// <summary>False for an enemy that floats.</summary>
    public bool gravity = true;
    public float customGravity;
    public float impactFragility = 1f;
    public required PhysicsMaterial ColliderMaterialDefault;
    public required PhysicsMaterial ColliderMaterialDisabled;
    public required PhysicsMaterial ColliderMaterialStunned;
    public required PhysicsMaterial ColliderMaterialGrabbed;
    public required PhysicsMaterial ColliderMaterialJumping;

    /// <summary>An extra collider that blocks players while the enemy isn't stunned.</summary>
    public Collider? playerCollision;

    public PhysGrabObject physGrabObject = null!;
    public PhysGrabObjectImpactDetector impactDetector = null!;
    public Body rb = null!;
    public EnemyParent enemyParent = null!;

    /// <summary>The body's velocity as every peer knows it. It keeps its value through a hit-stop.</summary>
    public Vector3 velocity;
    public bool frozen;
    public float teleportedTimer;
    public float disableNoGravityTimer;

    private readonly List<Collider> colliders = [];
    private float yOffset;
    private PhysicsMaterial? materialState;
    private float colliderMaterialStunnedOverrideTimer;
    private Vector3 freezeVelocity;
    private Vector3 freezeAngularVelocity;
    private Vector3 freezeForce;
    private Vector3 freezeTorque;

    private bool IsHeld => physGrabObject.playerGrabbing.Count > 0;

    private bool WalksUnderGravity => gravity && disableNoGravityTimer <= 0f && rb.UseGravity;

    protected override void OnCreate()
    {
        physGrabObject = Get<PhysGrabObject>();
        impactDetector = Get<PhysGrabObjectImpactDetector>();
        rb = Get<Body>();
        enemyParent = FindAbove<EnemyParent>();
        yOffset = Node.Position.Y - followTarget.Position.Y;
        enemy.Rigidbody = this;
        impactDetector.impactFragilityMultiplier = impactFragility;
        if (playerCollision != null && !KelmFunc.IsMasterClientOrSingleplayer())
        {
            playerCollision.Enabled = false;
        }
    }

    protected override void OnFrame()
    {
        AnnounceHolder();
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            physGrabObject.enemyInteractTimer = 10f;
            Countdown.Run(ref touchingCartTimer);
            ChooseSpeeds();
            if (!Countdown.Run(ref disableNoGravityTimer) && !gravity)
            {
                physGrabObject.OverrideZeroGravity(0.1f);
            }
        }

        if (!enemy.Stunned)
        {
            impactDetector.impactDisabledTimer = 0.25f;
        }
    }

    protected override void OnStep()
    {
        if (!frozen)
        {
            velocity = physGrabObject.rbVelocity;
        }

        if (!KelmFunc.IsMasterClientOrSingleplayer() || !physGrabObject.spawned)
        {
            return;
        }

        if (Countdown.Run(ref teleportedTimer))
        {
            HoldStill();
            return;
        }

        if (playerCollision != null)
        {
            playerCollision.Enabled = !enemy.Stunned;
        }

        if (enemy.FreezeTimer > 0f)
        {
            HoldStill();
        }
        else if (frozen)
        {
            Thaw();
        }
        else
        {
            Move();
        }
    }

    public void DisableNoGravity(float time) => disableNoGravityTimer = time;

    public void OverrideColliderMaterialStunned(float time) => colliderMaterialStunnedOverrideTimer = time;

    /// <summary>Takes the jumping material at once, so that the floor doesn't brake the take-off.</summary>
    public void JumpImpulse() => ApplyMaterial(ColliderMaterialJumping);

    /// <summary>Holds the body through a hit-stop. It leaves it with its old motion and all impulses given here.</summary>
    public void FreezeForces(Vector3 force, Vector3 torque)
    {
        if (!frozen)
        {
            freezeVelocity = rb.Velocity;
            freezeAngularVelocity = rb.AngularVelocity;
            frozen = true;
        }

        freezeForce += force;
        freezeTorque += torque;
        HoldStill();
    }

    /// <summary>Puts the body on its follow target, at rest.</summary>
    public void Teleport()
    {
        physGrabObject.Teleport(followTarget.Position + Vector3.Up * yOffset, followTarget.Rotation);
        HoldStill();
        ClearFreeze();
    }

    /// <summary>
    /// On a guest, shows the body on its follow target at once. Its copy keeps the pose it had until the master's next
    /// pose arrives, so an enemy that comes back would otherwise blink up where it went away.
    /// </summary>
    public void ShowOnFollowTarget() =>
        physGrabObject.SetPositionLogic(followTarget.Position + Vector3.Up * yOffset, Node.Rotation);

    private void Move()
    {
        ControlGrab();
        if (customGravity > 0f && WalksUnderGravity && !IsHeld)
        {
            rb.AddForce(Vector3.Down * customGravity);
        }

        ApplyMaterial(ChooseMaterial());
        Countdown.Run(ref colliderMaterialStunnedOverrideTimer);
        FollowRotation();
        FollowPosition();
        TrackStandstill();
        if (enemy.HasNavMeshAgent && !grabbed)
        {
            KeepAgentNear();
        }

        Countdown.Run(ref warpDisableTimer);
        StunAfterFall();
    }

    private void HoldStill()
    {
        if (!rb.IsKinematic)
        {
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }
    }

    private void Thaw()
    {
        rb.AddForce(freezeVelocity, ForceMode.VelocityChange);
        rb.AddTorque(freezeAngularVelocity, ForceMode.VelocityChange);
        rb.AddForce(freezeForce, ForceMode.Impulse);
        rb.AddTorque(freezeTorque, ForceMode.Impulse);
        ClearFreeze();
    }

    private void ClearFreeze()
    {
        freezeForce = Vector3.Zero;
        freezeTorque = Vector3.Zero;
        frozen = false;
    }

    private PhysicsMaterial ChooseMaterial() =>
        grabbed ? ColliderMaterialGrabbed
        : enemy.Stunned || colliderMaterialStunnedOverrideTimer > 0f ? ColliderMaterialStunned
        : positionFollow.IsDisabled || rotationFollow.IsDisabled ? ColliderMaterialDisabled
        : enemy.IsJumping ? ColliderMaterialJumping
        : ColliderMaterialDefault;

    private void ApplyMaterial(PhysicsMaterial material)
    {
        if (material == materialState)
        {
            return;
        }

        materialState = material;
        colliders.Clear();
        foreach (var collider in Node.FindAll(colliders))
        {
            collider.Material = material;
        }
    }
}
