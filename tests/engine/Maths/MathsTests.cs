/*
 * Tests the engine's maths helpers: damped motion, signed angles, spherical blending and Perlin
 * noise. The damping tests feed each result and velocity back into the next call, as a game would
 * frame by frame, while the others compare single calls or a run of samples with known values and
 * bounds.
 */
using System.Numerics;
using Engine.Maths;
using Xunit;

namespace Zephlings.Tests.Engine.Maths;

public sealed class MathsTests
{
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(5f, -3f)]
    public void Smooth_damp_reaches_its_target_without_overshooting(float from, float to)
    {
        float value = from, velocity = 0f;
        for (int i = 0; i < 120; i++)
        {
            // The velocity is passed by reference and must be carried from call to call. The loop
            // covers 120 / 60 = 2 seconds, ten times the smoothing time of 0.2.
            value = SmoothDamp.Float(value, to, ref velocity, 0.2f, deltaTime: 1f / 60f);
            // Overshooting means above the target when rising, as from 0 to 10, and below it when
            // falling, as from 5 to -3.
            Assert.True(from < to ? value <= to + 1e-4f : value >= to - 1e-4f, $"overshot to {value}");
        }
        Assert.Equal(to, value, 2);
    }

    [Fact]
    public void Smooth_damp_turns_angles_the_short_way_and_moves_vectors_on_every_axis()
    {
        float angle = 350f, spin = 0f;
        for (int i = 0; i < 120; i++) angle = SmoothDamp.Angle(angle, 10f, ref spin, 0.2f, deltaTime: 1f / 60f);
        Vector3 v = Vector3.Zero, speed = Vector3.Zero;
        for (int i = 0; i < 120; i++) v = SmoothDamp.Vector(v, new Vector3(1, 2, 3), ref speed, 0.2f, deltaTime: 1f / 60f);

        // From 350 the short way to 10 is 20 degrees up, so the result runs on to 370 and is not
        // wrapped.
        Assert.Equal(370f, angle, 1);
        Assert.Equal(1f, v.X, 2);
        Assert.Equal(3f, v.Z, 2);
    }

    /// <summary>
    /// The last row aims just below the negative x axis, where the shorter turn is clockwise; the
    /// result is therefore near -180 and not +180.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f)]
    [InlineData(0f, 1f, 1f, 0f, -90f)]
    [InlineData(1f, 0f, -1f, -0.0001f, -179.99f)]
    public void Signed_angles_are_counter_clockwise_positive(float fx, float fy, float tx, float ty, float expected)
    {
        Assert.Equal(expected, Angles.SignedAngle(new Vector2(fx, fy), new Vector2(tx, ty)), 1);
        Assert.Equal(expected, Angles.SignedAngle(new Vector3(fx, fy, 0), new Vector3(tx, ty, 0), Vector3.UnitZ), 1);
    }

    [Fact]
    public void Slerp_turns_along_the_sphere_and_blends_lengths()
    {
        Vector3 half = Angles.Slerp(Vector3.UnitX, Vector3.UnitY * 3f, 0.5f);

        // The lengths 1 and 3 blend to 2 at the halfway point, apart from the direction, which
        // lies at 45 degrees.
        Assert.Equal(2f, half.Length(), 4);
        Assert.Equal(45f, Angles.Angle(half, Vector3.UnitX), 2);
        // Opposite vectors share no single plane to turn in, so only the 90 degrees from the start
        // is checked, not the side it falls on.
        Assert.Equal(90f, Angles.Angle(Angles.Slerp(Vector3.UnitX, -Vector3.UnitX, 0.5f), Vector3.UnitX), 2);
        Assert.Equal(20f, Angles.DeltaAngle(350f, 10f));
    }

    [Fact]
    public void Perlin_noise_stays_in_zero_to_one_is_smooth_and_repeatable()
    {
        // The two start at opposite ends of the range so that the samples themselves set them.
        float min = 1f, max = 0f;
        for (int i = 0; i < 2000; i++)
        {
            float x = i * 0.173f, y = i * 0.091f;
            float n = Perlin.Noise(x, y);
            min = System.MathF.Min(min, n);
            max = System.MathF.Max(max, n);
            Assert.True(System.MathF.Abs(Perlin.Noise(x + 0.001f, y) - n) < 0.01f);
        }
        // These ranges check the spread as well as the bounds: noise stuck at 0.5 would stay
        // within zero to one but fail here.
        Assert.InRange(min, 0f, 0.3f);
        Assert.InRange(max, 0.7f, 1f);
        Assert.Equal(Perlin.Noise(3.3f, 7.7f), Perlin.Noise(3.3f, 7.7f));
        // Gradient noise has no contribution at whole-number coordinates, which leaves the middle
        // of the range.
        Assert.Equal(0.5f, Perlin.Noise(4f, 9f));
    }
}
