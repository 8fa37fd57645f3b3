namespace Vosk.Game;

/// <summary>
/// One tentacle of three segments, each turning after its target on a rotation spring. The first target sways by
/// itself, so the whole tentacle wobbles and trails the body it hangs from. Its owner may kick the springs.
/// </summary>
public sealed class SpringTentacle : Script
{
    public required SpringQuaternion springStart;
    public required Node springStartTarget;
    public required Node springStartSource;
    public required SpringQuaternion springMid;
    public required Node springMidTarget;
    public required Node springMidSource;
    public required SpringQuaternion springEnd;
    public required Node springEndTarget;
    public required Node springEndSource;
    public float offsetX;
    public float offsetY;

    protected override void OnCreate()
    {
        // Tentacles made together sway out of step.
        offsetX = Random.Range(0f, 100f);
        offsetY = Random.Range(0f, 100f);
    }

    protected override void OnFrame()
    {
        var t = Time.Now;
        springStartTarget.LocalRotation = Quaternion.Euler(
            5f * MathF.Sin(offsetX + 5f * t),
            10f * MathF.Sin(offsetY + 5f * t),
            0f
        );

        // Start, middle, end: a target that hangs below the previous segment already carries its new turn.
        springStartSource.Rotation = KelmFunc.SpringQuaternionGet(springStart, springStartTarget.Rotation, -1f);
        springMidSource.Rotation = KelmFunc.SpringQuaternionGet(springMid, springMidTarget.Rotation, -1f);
        springEndSource.Rotation = KelmFunc.SpringQuaternionGet(springEnd, springEndTarget.Rotation, -1f);
    }

    /// <summary>Sets every spring swinging; the springs' damping settles them again.</summary>
    public void Kick(float strength)
    {
        springStart.springVelocity = Random.InsideUnitSphere * strength;
        springMid.springVelocity = Random.InsideUnitSphere * strength;
        springEnd.springVelocity = Random.InsideUnitSphere * strength;
    }
}
