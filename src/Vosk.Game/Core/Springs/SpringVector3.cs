namespace Vosk.Game;

/// <summary>A point on a damped spring, stepped by <see cref="KelmFunc.SpringVector3Get"/>.</summary>
public sealed class SpringVector3
{
    public float damping = 0.5f;
    public float speed = 10f;
    public bool clamp;
    public float maxDistance = 1f;

    public Vector3 lastPosition;
    public Vector3 springVelocity;
}
