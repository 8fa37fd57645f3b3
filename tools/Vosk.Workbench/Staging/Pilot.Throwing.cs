namespace Vosk.Workbench;

// Throwing what the beam holds: aim, swing it out along the aim, and let go while it still lags behind the beam.
public sealed partial class Pilot
{
    private const float ThrowAimDegrees = 4f;
    private const float HurlWindUpDegrees = 160f;
    private const float HurlTurnSpeed = 360f;
    private const float HurlAimDegrees = 20f;
    private const float HurlDeadSpeed = 1f;
    private const float HurlReach = 2.5f;
    private const int LobSettlingFrames = 6;

    /// <summary>
    /// Aims the held thing a little above a point and lets go once it has swung round onto the aim, so that it drops
    /// toward it. The wheel would not send it further: the beam keeps what it holds where it was taken.
    /// </summary>
    public void Lob(Vector3 target)
    {
        var aim = target + Vector3.Up * 0.3f;
        Try(() => Miss(aim).Length() < ThrowAimDegrees, 3f, () => TurnToward(aim));
        stage.Step(LobSettlingFrames);
        Release();
    }

    /// <summary>
    /// Throws the held thing hard at a point, the way a player does: it looks well aside, swings the view back toward
    /// the point as fast as a wrist goes, and lets go in the moment the thing, flying round on the beam, heads for the
    /// point. Answers the speed the thing left the hand with. A thing already carried aside needs a shorter wind-up.
    /// A loft, in degrees, swings it rising, so that a heavy thing carries further before it falls. A roomy hurl winds
    /// up on whichever side has more room, and if the swing never got the thing going (a wall or a piece of furniture
    /// in its way), it winds up on the other side and swings again before it lets go.
    /// </summary>
    public float Hurl(
        Vector3 target,
        float windUpDegrees = HurlWindUpDegrees,
        float aimDegrees = HurlAimDegrees,
        float loft = 0f,
        bool roomy = false
    )
    {
        var side = roomy && RoomToSwing(target, -windUpDegrees) > RoomToSwing(target, windUpDegrees) ? -1f : 1f;
        var speed = Swing(target, side * windUpDegrees, aimDegrees, loft);
        if (roomy && speed < HurlDeadSpeed && Beam.grabbed)
        {
            speed = Swing(target, -side * windUpDegrees, aimDegrees, loft);
        }

        Release();
        return speed;
    }

    /// <summary>How near the nearest wall or thing is, all along an arc of the view from a point round to one side.</summary>
    private float RoomToSwing(Vector3 target, float windUpDegrees)
    {
        var (room, toward) = (HurlReach, (target - Eye).Flat.Normalized);
        for (
            var degrees = 0f;
            MathF.Abs(degrees) <= MathF.Abs(windUpDegrees);
            degrees += MathF.Sign(windUpDegrees) * 20f
        )
        {
            var way = Quaternion.AngleAxis(degrees, Vector3.Up) * toward;
            if (
                Physics.Raycast(
                    Eye,
                    way,
                    out var hit,
                    HurlReach,
                    KelmFunc.LayerMaskGetVisionObstruct(),
                    triggers: false
                )
            )
            {
                room = MathF.Min(room, hit.Distance);
            }
        }

        return room;
    }

    /// <summary>Winds up to one side and swings the held thing round toward a point; answers its speed at the end.</summary>
    private float Swing(Vector3 target, float windUpDegrees, float aimDegrees, float loft)
    {
        var thing = Beam.grabbedPhysGrabObject;
        var aside = Quaternion.AngleAxis(windUpDegrees, Vector3.Up) * (target - Eye).Flat;
        var rise = MathF.Tan(loft * MathF.PI / 180f);
        var windUp = Eye + aside.Normalized * 2f + Vector3.Up * 2f * rise;
        Try(() => Miss(windUp).Length() < ThrowAimDegrees, 3f, () => TurnToward(windUp));
        Push();
        Try(() => thing.rb.Velocity.Length() < 0.3f, 0.6f, () => TurnToward(windUp));

        var usual = CarryingTurnSpeed;
        CarryingTurnSpeed = HurlTurnSpeed;
        bool Heads()
        {
            var velocity = thing.rb.Velocity;
            var way = (target - thing.centerPoint).Flat;
            return velocity.Length() > 2f && Vector3.Angle(velocity.Flat, way) < aimDegrees;
        }

        // The view swings round level with the eye, or above the target when lofted.
        Try(
            () => Heads() || Miss(target).Length() < ThrowAimDegrees,
            1f,
            () => TurnToward(target.WithY(Eye.Y) + Vector3.Up * (target - Eye).Flat.Length() * rise)
        );
        CarryingTurnSpeed = usual;
        return thing.rb.Velocity.Length();
    }
}
