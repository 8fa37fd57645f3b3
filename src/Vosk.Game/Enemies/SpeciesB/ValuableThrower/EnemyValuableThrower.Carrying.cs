namespace Vosk.Game;

// How it holds a valuable up in front of itself, takes it from the players, and throws it.
public sealed partial class EnemyValuableThrower
{
    private const float DroppedAt = 2f;
    private const float CarryMass = 0.5f;
    private const float Brief = 0.1f;
    private const float LevelEnough = 0.25f;
    private const float HurtMultiplier = 5f;
    private const float HurtSeconds = 2f;

    /// <summary>Pulls the valuable to the carrying point, light, weightless and unbreakable. Too far off, it lets go.</summary>
    private void ValuableTargetFollow()
    {
        if (valuableTarget == null)
        {
            return;
        }

        var valuable = valuableTarget;
        var rb = valuable.rb;
        var held = pickupTarget.Position;
        if (Vector3.Distance(valuable.Node.Position, held) > DroppedAt)
        {
            valuableTarget = null;
            UpdateState(State.Leave);
            return;
        }

        valuable.timerZeroGravity = Brief;
        valuable.OverrideMass(CarryMass, Brief);
        valuable.timerAlterIndestructible = Brief;
        valuable.overrideDisableBreakEffectsTimer = Brief;

        var current = new Vector3(valuable.midPoint.X, valuable.Node.Position.Y, valuable.midPoint.Z);
        if (MathF.Abs(current.Y - held.Y) > LevelEnough)
        {
            // Lift it first, straight up in front of the body, before bringing it in.
            var ahead = Body.Node.Position + Body.Node.Forward;
            held = new Vector3(ahead.X, held.Y, ahead.Z);
        }

        var pull = KelmFunc.PhysFollowPosition(current, held, rb.Velocity, 5f);
        rb.AddForce(pull * (5f * Time.Step), ForceMode.Impulse);
        var turn = KelmFunc.PhysFollowRotation(valuable.Node, pickupTarget.Rotation, rb, 0.5f);
        rb.AddTorque(turn * (5f * Time.Step), ForceMode.Impulse);
    }

    /// <summary>Makes every beam that holds a thing let go of it.</summary>
    private static void ReleaseFromBeams(PhysGrabObject thing)
    {
        foreach (var beam in thing.playerGrabbing.ToArray())
        {
            beam.ForceRelease(Brief);
        }
    }

    /// <summary>
    /// Flings the carried valuable at the target's eyes, harder the heavier it is and the farther he stands. For two
    /// seconds after, it hurts him five times as much as it would.
    /// </summary>
    public void Throw()
    {
        if (valuableTarget == null || playerTarget == null)
        {
            return;
        }

        var valuable = valuableTarget;
        ReleaseFromBeams(valuable);
        var aim = playerTarget.PlayerVisionTarget.VisionTransform.Position - valuable.centerPoint;
        var forward = Node.Forward;
        valuable.ResetMass();
        valuable.ResetIndestructible();
        valuable.rb.AddForce(ThrowImpulse(forward, aim, valuable.rb.Mass), ForceMode.Impulse);
        valuable.rb.AddTorque(valuable.Node.Right * 0.5f, ForceMode.Impulse);
        valuable.impactDetector.PlayerHurtMultiplier(HurtMultiplier, HurtSeconds);
        valuableTarget = null;
    }

    /// <summary>Half the way from straight ahead to the aim, which is not made a unit, so that a far throw is harder.</summary>
    public static Vector3 ThrowImpulse(Vector3 forward, Vector3 aim, float mass) =>
        (forward + (aim - forward) * 0.5f) * MathF.Min(mass * 20f, 100f);
}
