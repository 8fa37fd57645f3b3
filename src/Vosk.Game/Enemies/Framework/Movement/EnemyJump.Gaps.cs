/*
 * Spots gaps in the floor ahead and carries the enemy over them. Logic looks about five times a
 * second and leaves a request in gapJumpImpulse. TryGapJump, which OnStep calls, winds up, leaps
 * and clears the request.
 */
namespace Vosk.Game;

public sealed partial class EnemyJump
{
    private const int Probes = 8;
    private const int NearProbes = 2;
    private const float ProbeSpacing = 0.5f;
    private const float ProbeDepth = 2f;

    public bool gapJump;
    public float gapJumpForceUp = 5f;
    public float gapJumpForceForward = 5f;

    /// <summary>The wind-up before a gap jump.</summary>
    public float gapJumpDelay;

    /// <summary>The pause after any landing.</summary>
    public float gapLandDelay;

    private bool gapJumpImpulse;
    private float gapJumpOverrideTimer;
    private float gapJumpOverrideUp;
    private float gapJumpOverrideForward;
    private float gapJumpDelayTimer;
    private float gapLandDelayTimer;

    public void GapJumpOverride(float _time, float _up, float _forward) =>
        (gapJumpOverrideTimer, gapJumpOverrideUp, gapJumpOverrideForward) = (_time, _up, _forward);

    protected override IEnumerator<Wait> Logic()
    {
        while (gapJump)
        {
            // Once raised, the request stays, even if the gap is out of sight at the next look,
            // until a leap, a cooldown or an interruption in OnStep drops it.
            gapJumpImpulse |= enemy.IsGrounded && enemy.NavMeshAgent.HasPath() && SeesGap();
            yield return Wait.Seconds(0.2f);
        }
    }

    /// <summary>Whether the floor ends just ahead, and goes on within a jump.</summary>
    private bool SeesGap()
    {
        // Probes go down at 0.5, 1, 1.5 and so on up to 4 ahead. Floor at 0.5, none at 1 and 1.5,
        // and floor at 2 give true at the fourth probe. Floor at both 0.5 and 1 gives false at
        // once; a drop with no far side gives false after all eight.
        var gap = false;
        for (var probe = 1; probe <= Probes; probe++)
        {
            var origin = Body.physGrabObject.centerPoint + Body.Node.Forward.Flat * (ProbeSpacing * probe);
            var floor = Physics.Raycast(origin, Vector3.Down, ProbeDepth, KelmFunc.LayerMaskGetVisionObstruct());
            if (gap && floor)
            {
                return true;
            }

            gap |= !floor;
            if (!gap && probe == NearProbes)
            {
                return false;
            }
        }

        return false;
    }

    private bool TryGapJump()
    {
        var (up, forward) = Countdown.Run(ref gapJumpOverrideTimer)
            ? (gapJumpOverrideUp, gapJumpOverrideForward)
            : (gapJumpForceUp, gapJumpForceForward);
        if (!gapJumpImpulse || !IsReady)
        {
            // Refilled while no jump is due, so that each wind-up lasts its full time.
            gapJumpDelayTimer = gapJumpDelay;
            return false;
        }

        if (Countdown.Run(ref gapJumpDelayTimer))
        {
            JumpingDelaySet(true);
            Brace();
            return false;
        }

        Body.DisableFollowPosition(0.5f, 10f);
        Leap(Body.Node.Forward, forward, up);
        // The agent hurries on for half a second, after which it gets its default speed back.
        enemy.NavMeshAgent.OverrideAgent(10f, 999f, 0.5f);
        stuckJumpImpulse = false;
        gapJumpImpulse = false;
        return true;
    }

    /// <summary>Keeps the enemy where it stands, before or after a jump.</summary>
    private void Brace()
    {
        enemy.NavMeshAgent.Stop(0.1f);
        Body.OverrideFollowPosition(0.1f, 0f);
        Body.OverrideColliderMaterialStunned(0.1f);
    }
}
