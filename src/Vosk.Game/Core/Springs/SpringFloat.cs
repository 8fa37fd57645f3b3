namespace Vosk.Game;

/// <summary>A number on a damped spring, stepped by <see cref="KelmFunc.SpringFloatGet"/>.</summary>
public sealed class SpringFloat
{
    public float damping = 0.5f;
    public float speed = 10f;
    public bool clamp;
    public float min;
    public float max = 1f;

    public float lastPosition;
    public float springVelocity;
}
