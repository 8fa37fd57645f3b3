namespace Vosk.Content;

public sealed partial class Shape
{
    /// <summary>Moves the shape.</summary>
    public Shape At(float x = 0, float y = 0, float z = 0) => Transformed(Matrix4x4.CreateTranslation(x, y, z));

    public Shape At(Vector3 offset) => At(offset.X, offset.Y, offset.Z);

    /// <summary>Moves the shape by x and z, and stands its lowest point on the height y.</summary>
    public Shape On(float x = 0, float y = 0, float z = 0) =>
        Then(nameof(On), [x, y, z], geometry =>
            geometry.Transform(Matrix4x4.CreateTranslation(x, y - geometry.Extent().Min.Y, z))
        );

    /// <summary>Turns the shape about the origin as a node would: x: 90 takes up to +z, z: 90 takes up to -x.</summary>
    public Shape Turned(float x = 0, float y = 0, float z = 0) => Turned(Quaternion.Euler(x, y, z));

    public Shape Turned(Quaternion rotation) => Transformed(Matrix4x4.CreateFromQuaternion(rotation));

    public Shape Scaled(float factor) => Scaled(factor, factor, factor);

    /// <summary>Scales about the origin; a negative factor flips the shape.</summary>
    public Shape Scaled(float x = 1, float y = 1, float z = 1) => Transformed(Matrix4x4.CreateScale(x, y, z));

    public Shape Transformed(Matrix4x4 matrix) =>
        new(ShapeKey.Of(nameof(Transformed)).With(key).WithPoints([matrix]), () => generate().Transform(matrix));

    /// <summary>The shape and its mirror image: a left and a right.</summary>
    public Shape MirroredX() => this + Scaled(x: -1);

    public Shape MirroredY() => this + Scaled(y: -1);

    public Shape MirroredZ() => this + Scaled(z: -1);

    /// <summary>Four copies at (±x, ±z): legs, feet, rivets.</summary>
    public Shape AtCorners(float x, float z) => At(x: x, z: z).MirroredX().MirroredZ();

    /// <summary>Copies one step apart, centred on where the shape is.</summary>
    public Shape Row(int count, float x = 0, float y = 0, float z = 0) =>
        Many(count, i => At(new Vector3(x, y, z) * (i - (count - 1) / 2f)));

    /// <summary>Copies around the y axis, each pushed out along its own +z by the radius.</summary>
    public Shape Ring(int count, float radius = 0, float arc = 360)
    {
        var step = arc >= 360 ? arc / count : arc / Math.Max(1, count - 1);
        var first = arc >= 360 ? 0 : -arc / 2;
        var pushed = At(z: radius);
        return Many(count, i => pushed.Turned(y: first + i * step));
    }
}
