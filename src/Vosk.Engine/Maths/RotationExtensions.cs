namespace Vosk.Engine;

/// <summary>Rotations in degrees. Yaw 90 turns +Z to +X, positive pitch looks down, and <c>a * b</c> applies b first.</summary>
public static class RotationExtensions
{
    extension(Quaternion rotation)
    {
        /// <summary>Turns about Z, then X, then Y.</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(
                y * Calc.DegreesToRadians,
                x * Calc.DegreesToRadians,
                z * Calc.DegreesToRadians
            );

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized is var unit && unit != Vector3.Zero
                ? Quaternion.CreateFromAxisAngle(unit, degrees * Calc.DegreesToRadians)
                : Quaternion.Identity;

        public static Quaternion Look(Vector3 forward) => Quaternion.Look(forward, Vector3.Up);

        /// <summary>Points +Z along a direction. A zero direction gives no rotation.</summary>
        public static Quaternion Look(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up.Normalized, z).Normalized;
            if (x == Vector3.Zero)
            {
                return Quaternion.FromTo(Vector3.Forward, z);
            }

            var y = Vector3.Cross(z, x);
            var basis = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
            return Quaternion.CreateFromRotationMatrix(basis).Normalized;
        }

        /// <summary>The shortest turn that takes one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            var start = from.Normalized;
            var end = to.Normalized;
            var cosine = Vector3.Dot(start, end);
            return cosine < -0.999999f
                ? Quaternion.AngleAxis(180f, start.AnyPerpendicular)
                : new Quaternion(Vector3.Cross(start, end), 1f + cosine).Normalized;
        }

        public static float Angle(Quaternion from, Quaternion to)
        {
            var cosine = MathF.Abs(Quaternion.Dot(from, to));
            return cosine > 0.999999f ? 0f : MathF.Acos(cosine) * 2f * Calc.RadiansToDegrees;
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        /// <summary>Of unit length; a zero quaternion gives no rotation.</summary>
        public Quaternion Normalized =>
            rotation.Length() is var length and > 1e-8f ? rotation * (1f / length) : Quaternion.Identity;

        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        public bool IsValid => float.IsFinite(rotation.LengthSquared());

        /// <summary>Only the turn about the vertical axis.</summary>
        public Quaternion Heading => Quaternion.Euler(0f, rotation.EulerAngles.Y, 0f);

        /// <summary>The angles that <c>Euler</c> takes, each in [0, 360).</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var unit = rotation.Normalized;
                var forward = unit * Vector3.Forward;
                var right = unit * Vector3.Right;
                var level = forward.XZ.Length();
                var pitch = Wrap(MathF.Atan2(-forward.Y, level));
                return level < 1e-4f
                    ? new Vector3(pitch, Wrap(MathF.Atan2(-right.Z, right.X)), 0f)
                    : new Vector3(
                        pitch,
                        Wrap(MathF.Atan2(forward.X, forward.Z)),
                        Wrap(MathF.Atan2(right.Y, (unit * Vector3.Up).Y))
                    );
            }
        }

        /// <summary>The angle is in [0, 360].</summary>
        public void ToAngleAxis(out float degrees, out Vector3 axis)
        {
            var unit = rotation.Normalized;
            var imaginary = new Vector3(unit.X, unit.Y, unit.Z);
            var sine = imaginary.Length();
            degrees = 2f * MathF.Atan2(sine, unit.W) * Calc.RadiansToDegrees;
            axis = sine > 1e-8f ? imaginary / sine : Vector3.Right;
        }
    }

    // Rounding noise just below zero must read as 0, not as a whole turn.
    private static float Wrap(float radians) =>
        radians * Calc.RadiansToDegrees is var degrees && degrees < -0.0005f ? degrees + 360f : MathF.Max(degrees, 0f);
}
