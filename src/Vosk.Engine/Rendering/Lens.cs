namespace Vosk.Engine;

/// <summary>
/// A point of view. <paramref name="HalfSize"/> is half the picture's width and height one metre ahead, or at every
/// distance when it is orthographic.
/// </summary>
public readonly record struct Lens(
    Vector3 Position,
    Quaternion Rotation,
    Vector2 HalfSize,
    float Near,
    float Far,
    bool Orthographic = false
)
{
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>From the world to clip space, in which x, y and z run from -w to w.</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            var span = MathF.Max(Far - Near, 1e-4f);
            var projection = new Matrix4x4
            {
                M11 = 1f / HalfSize.X,
                M22 = 1f / HalfSize.Y,
                M33 = (Orthographic ? 2f : Far + Near) / span,
                M43 = -(Orthographic ? Far + Near : 2f * Far * Near) / span,
                M34 = Orthographic ? 0f : 1f,
                M44 = Orthographic ? 1f : 0f,
            };
            return Matrix4x4.CreateTranslation(-Position)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation))
                * projection;
        }
    }

    /// <summary>The half size, one metre ahead, of an opening of so many degrees.</summary>
    public static float Slope(float angle) => MathF.Tan(float.DegreesToRadians(Math.Clamp(angle, 0.01f, 179f)) / 2f);

    public Vector3 ToViewport(Vector3 point)
    {
        var local = Vector3.Transform(point - Position, Quaternion.Conjugate(Rotation));
        if (!Orthographic && local.Z == 0f)
        {
            return Vector3.Zero;
        }

        return new(local.AsVector2() / SizeAt(local.Z) + new Vector2(0.5f), local.Z);
    }

    public Vector3 ToWorld(Vector3 viewport)
    {
        var across = (viewport.AsVector2() - new Vector2(0.5f)) * SizeAt(viewport.Z);
        return Position + Vector3.Transform(new Vector3(across, viewport.Z), Rotation);
    }

    private Vector2 SizeAt(float distance) => HalfSize * (Orthographic ? 2f : 2f * distance);
}
