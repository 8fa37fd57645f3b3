namespace Vosk.Game;

// Where the body turns, where the nose points, and where the beam ends: on every peer from the state it is given.
public sealed partial class EnemyBeamer
{
    private const float RayInterval = 0.05f;
    private const float LaserCooldownSeconds = 3f;

    /// <summary>The part of the body that pitches the nose.</summary>
    public required Node aimVerticalTransform;
    public required KelmLaser laser;

    /// <summary>The tip of the nose, where the drawn beam starts.</summary>
    public required Node laserStartTransform;

    /// <summary>The beam's pivot inside the head: its local rotation is the beam's pitch.</summary>
    public required Node laserRayTransform;
    public Quaternion aimVerticalTarget = Quaternion.Identity;
    public Quaternion aimHorizontalTarget = Quaternion.Identity;
    public required SpringQuaternion horizontalRotationSpring;
    public Quaternion horizontalRotationTarget = Quaternion.Identity;

    /// <summary>How far through the sweep it is, for its progress from 0 to 1.</summary>
    public required Curve aimHorizontalCurve;

    /// <summary>Degrees to either side of the player that the beam sweeps.</summary>
    public required float aimHorizontalSpread;

    /// <summary>Sweeps a second.</summary>
    public required float aimHorizontalSpeed;
    public float aimHorizontalLerp;
    public float aimHorizontalResult;
    public float laserCooldown;
    public float laserRange = 10f;
    public Vector3 hitPosition;
    public Vector3 hitPositionSmooth;
    public float hitPositionClientDistance;
    public bool hitPositionStartImpulse;
    public bool hitPositionImpact;
    public float hitPositionTimer;

    /// <summary>The end a peer that is sent it held before this sweep: the last sweep's, or none at all.</summary>
    private Vector3 hitPositionBefore;

    public void OnStream(StateStream stream)
    {
        stream.Sync(ref aimVerticalTarget);
        stream.Sync(ref hitPosition);
        stream.Sync(ref hitPositionImpact);
        if (stream.IsReading)
        {
            hitPositionClientDistance = Vector3.Distance(hitPositionSmooth, hitPosition);
        }
    }

    private void HorizontalRotationLogic()
    {
        if (IsAttacking)
        {
            var euler = aimHorizontalTarget.EulerAngles;
            horizontalRotationTarget = Quaternion.Euler(euler.X, euler.Y + aimHorizontalResult, euler.Z);
        }
        else if (currentState == State.MeleeStart)
        {
            var toTarget = meleeTarget - Body.Node.Position;
            if (toTarget.Length() > 0.1f && toTarget.WithY(0f).LengthSquared() > 1e-8f)
            {
                horizontalRotationTarget = Quaternion.Look(toTarget).Heading;
            }
        }
        else
        {
            var velocity = Agent.AgentVelocity;
            var direction = velocity.Length() > 0.00001f ? velocity.Normalized : Vector3.Zero;
            if (direction.Length() > 0.1f && direction.WithY(0f).LengthSquared() > 1e-8f)
            {
                horizontalRotationTarget = Quaternion.Look(direction).Heading;
            }
        }

        (horizontalRotationSpring.speed, horizontalRotationSpring.damping) = currentState switch
        {
            State.Spawn or State.Idle or State.Roam or State.Investigate or State.Leave => (5f, 0.7f),
            State.AttackStart or State.Attack or State.AttackEnd => (15f, 0.8f),
            _ => (10f, 0.8f),
        };
        Node.Rotation = KelmFunc.SpringQuaternionGet(horizontalRotationSpring, horizontalRotationTarget, Time.Delta);
    }

    private void VerticalAimLogic()
    {
        if (!IsAttacking)
        {
            aimVerticalTarget = Quaternion.Identity;
        }
        else if (
            playerTarget != null
            && (currentState == State.AttackStart || currentState == State.AttackEnd && aimHorizontalLerp < 0.1f)
        )
        {
            var toEyes = playerTarget.PlayerVisionTarget.VisionTransform.Position - laserRayTransform.Position;
            if (toEyes.LengthSquared() > 1e-8f)
            {
                var look = Quaternion.Look(toEyes);
                var aimed =
                    MathF.Abs(Quaternion.Dot(aimVerticalTarget, Quaternion.Identity)) > 0.999999f
                        ? look
                        : Calc.Lerp(aimVerticalTarget, look, 2f * Time.Delta);
                aimVerticalTarget = Quaternion.Euler(aimed.EulerAngles.X, 0f, 0f);
            }
        }

        aimVerticalTransform.LocalRotation = Calc.Lerp(
            aimVerticalTransform.LocalRotation,
            aimVerticalTarget,
            20f * Time.Delta
        );
        laserRayTransform.LocalRotation = aimVerticalTarget;
    }

    private void LaserLogic()
    {
        if (currentState != State.Attack)
        {
            if (!IsAttacking)
            {
                laserCooldown -= Time.Delta;
            }

            hitPositionStartImpulse = true;
            hitPositionTimer = 0f;
            hitPositionBefore = hitPosition;
            return;
        }

        laserCooldown = LaserCooldownSeconds;
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            CastBeam();
            hitPositionSmooth = Calc.Lerp(hitPositionSmooth, hitPosition, Calc.Clamp01(20f * Time.Delta));
        }
        else if (hitPositionStartImpulse && hitPosition == hitPositionBefore)
        {
            // This sweep's first end is still on its way. Drawn to the one held, the beam, and the harm it carries,
            // would flick across the room from where the last sweep ended.
            return;
        }
        else
        {
            hitPositionSmooth = Calc.MoveTowards(
                hitPositionSmooth,
                hitPosition,
                hitPositionClientDistance * Time.Delta * (Network.StreamsPerSecond * 0.8f)
            );
        }

        if (hitPositionStartImpulse)
        {
            hitPositionSmooth = hitPosition;
            hitPositionStartImpulse = false;
        }

        // The drawn end never reaches past the true one.
        var pivot = laserRayTransform.Position;
        var reach = Vector3.Distance(pivot, hitPosition);
        if (Vector3.Distance(pivot, hitPositionSmooth) > reach)
        {
            hitPositionSmooth = pivot + (hitPositionSmooth - pivot).Normalized * reach;
        }

        laser.LaserActive(laserStartTransform.Position, hitPositionSmooth, hitPositionImpact);
    }

    /// <summary>Every twentieth of a second a ray along the nose; from the pivot when the tip is inside a wall.</summary>
    private void CastBeam()
    {
        var walls = LayerMask.Of(Layers.Default);
        var (start, pivot) = (laserStartTransform.Position, laserRayTransform.Position);
        var blocked =
            Physics.Raycast(start, pivot - start, Vector3.Distance(start, pivot), walls)
            || Physics.OverlapSphere(start, 0.25f, walls).Count > 0;
        var origin = blocked ? laserRayTransform : laserStartTransform;
        if (hitPositionTimer > 0f)
        {
            hitPositionTimer -= Time.Delta;
            return;
        }

        hitPositionTimer = RayInterval;
        if (Physics.Raycast(origin.Position, origin.Forward, out var hit, laserRange, walls))
        {
            hitPosition = hit.Point;
            hitPositionImpact = true;
        }
        else
        {
            hitPosition = origin.Position + origin.Forward * laserRange;
            hitPositionImpact = false;
        }
    }
}
