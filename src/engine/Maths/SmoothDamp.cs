/*
 * Eases numbers, vectors and angles towards a target, with all the motion worked out in Float and
 * the other methods preparing its inputs. The caller keeps one velocity per followed value and
 * passes it back each frame, since nothing is stored here. Angle aims at current plus the shortest
 * turn, so going from 350 to 10 eases towards 370 and the result is not wrapped.
 */
using System;
using System.Numerics;
using Engine.Loop;

namespace Engine.Maths;

/// <summary>
/// Critically damped following: a value eases towards a moving target without overshoot, its speed kept by
/// the caller between frames. The smooth time is roughly the time to get there.
/// </summary>
public static class SmoothDamp
{
    public static float Float(float current, float target, ref float velocity, float smoothTime,
        float maxSpeed = float.PositiveInfinity, float? deltaTime = null)
    {
        float dt = deltaTime ?? Time.DeltaTime;
        smoothTime = MathF.Max(1e-4f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float maxChange = maxSpeed * smoothTime;
        // Limits speed by pulling the target nearer: from 0 to 100 with maxSpeed 10 and smoothTime
        // 0.5, the change is held to -5 and this step aims at 5.
        float change = Math.Clamp(current - target, -maxChange, maxChange);
        float clampedTarget = current - change;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float result = clampedTarget + (change + temp) * decay;
        // Compares with the caller's target, not the clamped one: a step that would pass it lands
        // on it and the velocity becomes zero. The dt test avoids 0 / 0.
        if (target - current > 0f == result > target)
        {
            result = target;
            velocity = dt > 0f ? (result - target) / dt : 0f;
        }
        return result;
    }

    public static Vector2 Vector(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime,
        float maxSpeed = float.PositiveInfinity, float? deltaTime = null)
    {
        Vector3 v = new(velocity, 0f);
        Vector3 result = Vector(new Vector3(current, 0f), new Vector3(target, 0f), ref v, smoothTime, maxSpeed, deltaTime);
        velocity = new Vector2(v.X, v.Y);
        return new Vector2(result.X, result.Y);
    }

    /// <summary>Each axis eased on its own, the overall speed limited to <paramref name="maxSpeed"/>.</summary>
    public static Vector3 Vector(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime,
        float maxSpeed = float.PositiveInfinity, float? deltaTime = null)
    {
        Vector3 offset = current - target;
        float maxLength = maxSpeed * MathF.Max(1e-4f, smoothTime);
        // Shortens the whole offset once, so a diagonal move is no faster than a straight one; the
        // axes below therefore run without a limit of their own. An infinite maxSpeed never enters
        // this branch.
        if (offset.Length() > maxLength) target = current - Vector3.Normalize(offset) * maxLength;
        float vx = velocity.X, vy = velocity.Y, vz = velocity.Z;
        var result = new Vector3(
            Float(current.X, target.X, ref vx, smoothTime, float.PositiveInfinity, deltaTime),
            Float(current.Y, target.Y, ref vy, smoothTime, float.PositiveInfinity, deltaTime),
            Float(current.Z, target.Z, ref vz, smoothTime, float.PositiveInfinity, deltaTime));
        velocity = new Vector3(vx, vy, vz);
        return result;
    }

    /// <summary>As <see cref="Float"/> for degrees, going the short way round.</summary>
    public static float Angle(float current, float target, ref float velocity, float smoothTime,
        float maxSpeed = float.PositiveInfinity, float? deltaTime = null) =>
        Float(current, current + Angles.DeltaAngle(current, target), ref velocity, smoothTime, maxSpeed, deltaTime);
}
