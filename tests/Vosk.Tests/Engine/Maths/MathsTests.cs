/*
 * Checks rotations, interpolation, curves and random integers, partly on fixed examples and partly
 * on samples generated by CsCheck. Results are compared with a tolerance where rounding matters,
 * and exactly where a fallback value or a clamped end is expected.
 */
using CsCheck;

namespace Vosk.Tests;

public sealed class MathsTests
{
    /// <summary>
    /// Positive pitch tips forward down and yaw 90 turns it to +X. In the last row cos 45° leaves
    /// 0.7071 on X and sin 45° gives -0.7071 on Y; the roll of 33 turns about forward itself and so
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(45, 90, 33, 0.7071f, -0.7071f, 0)]
    public void Euler_angles_turn_forward_the_promised_way(
        float pitch,
        float yaw,
        float roll,
        float x,
        float y,
        float z
    ) => AssertNear(new Vector3(x, y, z), Quaternion.Euler(pitch, yaw, roll) * Vector3.Forward);

    [Fact]
    public void Angles_and_look_directions_read_back_as_the_same_rotation() =>
        Gen.Int[-24, 24]
            .Array[3]
            .Sample(steps =>
            {
                // Steps of 15° reach the poles at a pitch of ±90°, where several angle triples
                // mean one rotation. Hence the rotations are compared, not the angles.
                var rotation = Quaternion.Euler(steps[0] * 15f, steps[1] * 15f, steps[2] * 15f);
                var angles = rotation.EulerAngles;
                var look = Quaternion.Look(rotation * Vector3.Forward, rotation * Vector3.Up);
                return Vector3.GreaterThanOrEqualAll(angles, Vector3.Zero)
                    && Vector3.LessThanAll(angles, new Vector3(360f))
                    && Quaternion.Angle(rotation, Quaternion.Euler(angles)) < 0.3f
                    && Quaternion.Angle(rotation, look) < 0.3f;
            });

    [Fact]
    public void Degenerate_input_gives_usable_answers()
    {
        Assert.Equal(Vector3.Zero, new Vector3(1e-6f, 0f, 0f).Normalized);
        Assert.Equal(Quaternion.Identity, Quaternion.Look(Vector3.Zero));
        AssertNear(Vector3.Up, Quaternion.Look(Vector3.Up) * Vector3.Forward);
        // A default quaternion is all zeros, which is no rotation, yet the result must be one.
        Assert.True(Calc.Slerp(default, Quaternion.Euler(0f, 90f, 0f), 0f).IsValid);
        // Halfway between opposite vectors a plain mix would be zero; the result must still have
        // length 1.
        Assert.Equal(1f, Calc.Slerp(Vector3.Up, Vector3.Down, 0.5f).Length(), 3);
    }

    [Fact]
    public void Curves_hold_their_ends_and_may_overshoot()
    {
        Assert.Equal((0f, 1f), (Curve.Overshoot.Evaluate(-1f), Curve.Overshoot.Evaluate(2f)));
        Assert.True(Curve.Overshoot.Evaluate(0.6f) > 1f);
        Assert.Equal(0.3f, Curve.Linear.Evaluate(0.3f), 5);
    }

    [Fact]
    public void A_random_integer_excludes_its_upper_end()
    {
        var stream = new RandomStream(5);
        Assert.Equal([-1, 0, 1], Enumerable.Range(0, 200).Select(_ => stream.Range(-1, 2)).Distinct().Order());
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");
}
