/*
 * Checks the spring helpers against the physics they stand for, and their clamping at the limits.
 * The main test integrates the motion in tiny ticks and expects four spring variants to arrive at
 * the same place.
 */
namespace Vosk.Tests;

public sealed class SpringTests
{
    [Theory]
    [InlineData(0.3f)]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void Every_kind_of_spring_follows_the_law_of_motion(float damping)
    {
        const float Speed = 10f,
            Seconds = 0.3f,
            Tick = 1e-5f;
        using var stage = new Stage();
        var (expected, velocity) = (0.0, 0.0);
        for (var tick = 0; tick < Seconds / Tick; tick++)
        {
            // The acceleration is speed² times the distance left, minus 2 × damping × speed ×
            // velocity. About 30,000 ticks make the sum precise enough to serve as the reference.
            velocity += (Speed * Speed * (1 - expected) - 2 * damping * Speed * velocity) * Tick;
            expected += velocity * Tick;
        }

        var number = new SpringFloat { damping = damping, speed = Speed };
        var point = new SpringVector3 { damping = damping, speed = Speed };
        var turn = new SpringQuaternion
        {
            damping = damping,
            speed = Speed,
            setup = true,
            lastRotation = Quaternion.Identity,
        };
        var shared = new SpringUtils.tDampedSpringMotionParams();
        var (position, pace) = (0f, 0f);
        // The uneven steps add up to the same 0.3 seconds, so a spring whose result depends on the
        // frame length would miss the reference.
        foreach (var step in new[] { 0.02f, 0.2f, 0.08f })
        {
            KelmFunc.SpringFloatGet(number, 1f, step);
            KelmFunc.SpringVector3Get(point, Vector3.Up, step);
            KelmFunc.SpringQuaternionGet(turn, Quaternion.Euler(0f, 40f, 0f), step);
            SpringUtils.CalcDampedSpringMotionParams(ref shared, step, Speed, damping);
            SpringUtils.UpdateDampedSpringMotion(ref position, ref pace, 1f, shared);
        }

        // The turn is divided by its 40 degree target, so that all four are shares of the way to
        // 1.
        float[] reached = [number.lastPosition, point.lastPosition.Y, turn.lastRotation.EulerAngles.Y / 40f, position];
        Assert.All(reached, share => Assert.Equal(expected, share, tolerance: 0.002));
    }

    [Fact]
    public void A_number_bounces_off_its_bounds_and_a_point_answers_beyond_them()
    {
        var number = new SpringFloat { clamp = true };
        var point = new SpringVector3 { clamp = true, maxDistance = 1f };

        Assert.Equal(1f, KelmFunc.SpringFloatGet(number, 5f, 0.1f));
        Assert.True(number.springVelocity < 0f);
        Assert.True(KelmFunc.SpringVector3Get(point, Vector3.Up * 10f, 0.01f).Y < 1f);
        // The stored point is pulled to within maxDistance of its target, 10 - 1 = 9, although the
        // same call returned less than 1.
        Assert.Equal(9f, point.lastPosition.Y, tolerance: 0.001f);
    }

    [Fact]
    public void An_exact_half_turn_is_clamped_like_any_other()
    {
        // This quaternion is 180 degrees about Y and its W is 0, so a clamp that divides by W
        // would break down here.
        var clamped = KelmFunc.ClampRotation(new Quaternion(0f, 1f, 0f, 0f), new Vector3(30f));

        Assert.True(Quaternion.Angle(clamped, Quaternion.Euler(0f, 30f, 0f)) < 0.1f);
    }
}
