namespace Vosk.Workbench;

// Throwing what the beam holds: aim, swing it out along the aim, and let go while it still lags behind the beam.
public sealed partial class Pilot
{
    private const float ThrowAimDegrees = 4f;
    private const float HurlWindUpDegrees = 160f;
    private const float HurlTurnSpeed = 360f;
    private const float HurlAimDegrees = 20f;

    /// <summary>Aims the held thing at a point, pushes it away a few notches and lets go, so that it flies there.</summary>
    public void Lob(Vector3 target)
    {
        var aim = target + Vector3.Up * 0.3f;
        Try(() => Miss(aim).Length() < ThrowAimDegrees, 3f, () => TurnToward(aim));
        for (var notch = 0; notch < 6; notch++)
        {
            stage.Hands.Scroll(1f);
            stage.Step();
        }

        Release();
    }

    /// <summary>
    /// Throws the held thing hard at a point, the way a player does: it looks well aside, swings the view back toward
    /// the point as fast as a wrist goes, and lets go in the moment the thing, flying round on the beam, heads for the
    /// point. Answers the speed the thing left the hand with. A thing already carried aside needs a shorter wind-up.
    /// </summary>
    public float Hurl(Vector3 target, float windUpDegrees = HurlWindUpDegrees, float aimDegrees = HurlAimDegrees)
    {
        var thing = Beam.grabbedPhysGrabObject;
        var aside = Quaternion.AngleAxis(windUpDegrees, Vector3.Up) * (target - Eye).Flat;
        var windUp = Eye + aside.Normalized * 2f;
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

        Try(() => Heads() || Miss(target).Length() < ThrowAimDegrees, 1f, () => TurnToward(target.WithY(Eye.Y)));
        CarryingTurnSpeed = usual;
        var speed = thing.rb.Velocity.Length();
        Release();
        return speed;
    }
}
