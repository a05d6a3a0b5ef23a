using System;
using System.Numerics;
using Engine.Loop;

namespace Engine.Physics;

/// <summary>The last two simulated poses of a body, for drawing it between physics steps.</summary>
internal struct PoseBlend
{
    private Vector3 previousPosition;
    private Quaternion previousRotation;
    private Vector3 currentPosition;
    private Quaternion currentRotation;

    /// <summary>How far the frame is past the last physics step, in steps.</summary>
    public static float Alpha => Math.Clamp((Time.CurrentTime - Time.FixedTime) / Time.FixedDeltaTime, 0f, 1f);

    public void Reset(Vector3 position, Quaternion rotation)
    {
        previousPosition = currentPosition = position;
        previousRotation = currentRotation = rotation;
    }

    public void Push(Vector3 position, Quaternion rotation)
    {
        previousPosition = currentPosition;
        previousRotation = currentRotation;
        currentPosition = position;
        currentRotation = rotation;
    }

    public readonly (Vector3 Position, Quaternion Rotation) Sample(float alpha) =>
        (Vector3.Lerp(previousPosition, currentPosition, alpha), Quaternion.Slerp(previousRotation, currentRotation, alpha));
}
