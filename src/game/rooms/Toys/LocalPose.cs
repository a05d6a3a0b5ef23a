using System.Numerics;
using Engine.Objects;

namespace Zephlings;

/// <summary>A transform's local place and turn, remembered before a clip moves it so that each use can start from it again.</summary>
public readonly record struct LocalPose(Vector3 Position, Vector3 EulerAngles)
{
    public static LocalPose Of(Transform transform) => new(transform.LocalPosition, transform.LocalEulerAngles);

    public void ApplyTo(Transform transform)
    {
        transform.LocalPosition = Position;
        transform.LocalEulerAngles = EulerAngles;
    }
}
