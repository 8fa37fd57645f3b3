/*
 * Tests the sphere at the feet once a frame in a routine and keeps the result in Grounded, which
 * OnFrame passes to the controller. FindsGround goes through the overlapping colliders and hands
 * loose things to StandOn, which lists them for jumping and records a large one as ridden, by its
 * id and the player's place in its local space. A short grace time carries Grounded over brief
 * gaps.
 */
namespace Vosk.Game;

/// <summary>The sphere at the local player's feet, which finds the ground and the loose thing that is ridden.</summary>
public sealed class PlayerCollisionGrounded : Script
{
    private const float GraceTime = 0.1f;
    private const float SmallestRide = 1f;

    public required LayerMask LayerMask;

    public PlayerCollisionController CollisionController = null!;
    public bool Grounded;
    public bool physRiding;
    public int physRidingID;
    public Vector3 physRidingPosition;

    private SphereCollider sphere = null!;
    private float GroundedTimer;
    private bool colliderCheckActive;

    public static PlayerCollisionGrounded instance => Instances.Of<PlayerCollisionGrounded>();

    protected override void OnCreate()
    {
        Instances.Set(this);
        sphere = Get<SphereCollider>();
    }

    protected override void OnEnable() => ColliderCheckActivate();

    protected override void OnFrame() => CollisionController.Grounded = Grounded;

    protected override void OnDisable()
    {
        StopRoutines();
        // Left set, this flag would keep OnEnable from starting a new check.
        colliderCheckActive = false;
    }

    public void ColliderCheckActivate()
    {
        if (!colliderCheckActive)
        {
            colliderCheckActive = true;
            StartRoutine(ColliderCheck());
        }
    }

    private IEnumerator<Wait> ColliderCheck()
    {
        while (true)
        {
            yield return Wait.Frame;

            physRiding = false;
            // Counted down before the test, which refills it to 0.1. In frames of 0.03 s, the
            // fourth miss in a row brings it to -0.02 and Grounded falls.
            GroundedTimer -= Time.Delta;
            if (CollisionController.GroundedDisableTimer <= 0f && FindsGround())
            {
                Grounded = true;
                GroundedTimer = GraceTime;
            }

            Grounded &= GroundedTimer >= 0f;
        }
    }

    private bool FindsGround()
    {
        var found = false;
        foreach (var collider in Physics.OverlapSphere(Node.Position, sphere.Radius, LayerMask, triggers: false))
        {
            var isLoose = LevelGenerator.Instance.Generated && collider.Node.Tag == Tags.PhysGrabObject;
            var thing = isLoose ? collider.FindAbove<PhysGrabObject>() : null;
            // The right side of |= runs even when found is already true, so StandOn sees each
            // loose thing underfoot; a short-circuit would skip the later ones. A collider without
            // a PhysGrabObject is plain ground.
            found |= thing == null || StandOn(thing);
        }

        return found;
    }

    /// <summary>Answers whether the thing counts as ground, which a tumbling player does not.</summary>
    private bool StandOn(PhysGrabObject thing)
    {
        var player = PlayerController.instance;
        if (!player.JumpGroundedObjects.Contains(thing))
        {
            player.JumpGroundedObjects.Add(thing);
        }

        if (thing.Has<PlayerTumble>())
        {
            return false;
        }

        // A thing of size 1 or less is ground but is not ridden. If several are large enough, the
        // last one visited is kept.
        if (thing.roomVolumeCheck != null && thing.roomVolumeCheck.currentSize.Length() > SmallestRide)
        {
            physRiding = true;
            physRidingID = thing.View.Id;
            physRidingPosition = thing.Node.ToLocalPoint(player.Node.Position);
        }

        return true;
    }
}
