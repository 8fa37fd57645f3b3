namespace Vosk.Game;

/// <summary>A rotation on a damped spring, stepped by <see cref="KelmFunc.SpringQuaternionGet"/>.</summary>
public sealed class SpringQuaternion
{
    public float damping = 0.5f;
    public float speed = 10f;
    public bool clamp;
    public float maxAngle = 20f;

    public Quaternion lastRotation;
    public Vector3 springVelocity;
    public bool setup;
}
