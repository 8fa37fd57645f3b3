namespace Vosk.Game;

// It turns its whole body toward the mark and pitches its gun on a spring, its hand wobbling about the point.
public sealed partial class EnemyHunter
{
    private const float MaxPitch = 45f;

    public Vector3 investigatePoint;
    public Quaternion investigateAimHorizontal = Quaternion.Identity;
    public Quaternion investigateAimVertical = Quaternion.Identity;
    public Quaternion investigateAimVerticalPrevious = Quaternion.Identity;
    public float investigateAimVerticalRPCTimer;
    public bool investigatePointHasTransform;
    public Node? investigatePointTransform;
    public Vector3 investigatePointTransformPrevious;
    public Vector3 investigatePointSpread;
    public Vector3 investigatePointSpreadTarget;
    public float investigatePointSpreadTimer;

    // Blind, it goes for what it heard or felt, never for a player as such.
    protected override Vector3? Mark =>
        currentState is State.Investigate or State.InvestigateWalk or State.Aim or State.Shoot
            ? investigatePoint
            : null;

    private void VerticalRotationLogic()
    {
        var target = currentState is State.Aim or State.Shoot ? investigateAimVertical : Quaternion.Identity;
        verticalAimTransform.LocalRotation = KelmFunc.SpringQuaternionGet(verticalAimSpring, target, -1f);
    }

    private void HurtColliderTimer()
    {
        if (hurtColliderTimer <= 0f)
        {
            return;
        }

        hurtColliderTimer -= Time.Delta;
        if (hurtColliderTimer <= 0f)
        {
            hurtCollider.Node.Active = false;
        }
    }

    private void LineRendererLogic()
    {
        if (!lineRendererActive)
        {
            return;
        }

        lineRenderer.WidthMultiplier = lineRendererWidthCurve.Evaluate(lineRendererLerp);
        lineRendererLerp += 5f * Time.Delta;
        if (lineRendererLerp >= 1f)
        {
            lineRenderer.Node.Active = false;
            lineRendererActive = false;
        }
    }

    private void HorizontalRotationLogic()
    {
        switch (currentState)
        {
            case State.Idle or State.Roam or State.InvestigateWalk or State.LeaveStart or State.Leave:
                (horizontalAimSpring.damping, horizontalAimSpring.speed) = (0.7f, 3f);
                var walking = Agent.AgentVelocity;
                if (walking.Length() > 0.01f)
                {
                    horizontalAimTarget = Quaternion.Look(walking).Heading;
                }

                break;
            case State.Aim:
                (horizontalAimSpring.damping, horizontalAimSpring.speed) = shootFast ? (0.9f, 30f) : (0.8f, 20f);
                horizontalAimTarget = investigateAimHorizontal;
                break;
        }

        Node.Rotation = KelmFunc.SpringQuaternionGet(horizontalAimSpring, horizontalAimTarget, -1f);
    }

    /// <summary>
    /// Each frame of the aim: leads a tracked player by his stride, draws the wobble, eases the mark toward the
    /// point and works out the yaw and the pitch that would put the gun on it.
    /// </summary>
    private void AimLogic()
    {
        var point = investigatePoint;
        if (investigatePointHasTransform && investigatePointTransform != null)
        {
            var tracked = investigatePointTransform.Position;
            var previous = investigatePointTransformPrevious;
            point = tracked + 25f * new Vector3(tracked.X - previous.X, 0f, tracked.Z - previous.Z);
            investigatePointTransformPrevious = tracked;
        }

        if (investigatePointSpreadTimer <= 0f)
        {
            var offset = Random.InsideUnitSphere * Random.Range(0f, 0.5f);
            if (Vector3.Distance(Node.Position, point) > 10f)
            {
                offset = Random.InsideUnitSphere * Random.Range(0.5f, 1f);
            }

            investigatePointSpreadTimer = Random.Range(0.1f, 0.5f);
            investigatePointSpreadTarget = offset;
        }
        else
        {
            investigatePointSpreadTimer -= Time.Delta;
        }

        investigatePointSpread +=
            (investigatePointSpreadTarget - investigatePointSpread) * Calc.Clamp01(20f * Time.Delta);
        var follow = shootFast ? 20f : 5f;
        investigatePoint += (point + investigatePointSpread - investigatePoint) * Calc.Clamp01(follow * Time.Delta);
        investigateAimHorizontal = AimHorizontal(
            Node.Position + (gunAimTransform.Position - verticalAimTransform.Position),
            investigatePoint
        );
        investigateAimVertical = AimVertical();
        SendVerticalAim();
    }

    /// <summary>The heading with which a body standing at a place would face a point.</summary>
    public static Quaternion AimHorizontal(Vector3 standing, Vector3 point)
    {
        var toward = point - standing;
        return toward.WithY(0f).LengthSquared() < 1e-10f ? Quaternion.Identity : Quaternion.Look(toward.WithY(0f));
    }

    /// <summary>
    /// The gun pivot's pitch toward the mark, as though it stood at the aim node, held within 45 degrees down
    /// and up.
    /// </summary>
    private Quaternion AimVertical()
    {
        var parent = verticalAimTransform.Parent?.Rotation ?? Quaternion.Identity;
        var toward = investigatePoint - gunAimTransform.Position;
        if (toward.LengthSquared() < 1e-10f)
        {
            return investigateAimVertical;
        }

        var local = parent.Inverted * Quaternion.Look(toward);
        return Quaternion.Euler(ClampPitch(local.EulerAngles.X), 0f, 0f);
    }

    /// <summary>A pitch in degrees from 0 to 360, held within 45 degrees either side of level.</summary>
    public static float ClampPitch(float degrees)
    {
        var angle = ((degrees % 360f) + 360f) % 360f;
        return angle < 180f ? Math.Clamp(angle, 0f, MaxPitch) : Math.Clamp(angle, 360f - MaxPitch, 360f);
    }

    private void SendVerticalAim()
    {
        if (!KelmFunc.IsMultiplayer())
        {
            return;
        }

        if (investigateAimVerticalRPCTimer > 0f)
        {
            investigateAimVerticalRPCTimer -= Time.Delta;
            return;
        }

        if (Quaternion.Dot(investigateAimVertical, investigateAimVerticalPrevious) <= 0.999999f)
        {
            Network.Call(To.Others, UpdateVerticalAimRPC, investigateAimVertical);
            investigateAimVerticalRPCTimer = 1f;
            investigateAimVerticalPrevious = investigateAimVertical;
        }
    }

    [Remote(From.Master)]
    private void UpdateVerticalAimRPC(Quaternion rotation) => investigateAimVertical = rotation;

    [Remote(From.Master)]
    private void UpdateInvestigationPoint(Vector3 point) => investigatePoint = point;
}
