using System.Numerics;
using Engine.Objects;

namespace Zephlings;

/// <summary>Keeps its object upright whatever its parents do.</summary>
public sealed class LockEulerAngles : Behaviour
{
    protected override void Tick() => Transform.Rotation = Quaternion.Identity;
}
