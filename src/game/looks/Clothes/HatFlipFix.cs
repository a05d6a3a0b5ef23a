using System.Numerics;
using Engine.Objects;

namespace Zephlings;

/// <summary>Keeps a hat from being left mirrored: a local x scale of exactly -1 becomes +1 after each frame.</summary>
public sealed class HatFlipFix : Behaviour
{
    protected override void LateTick()
    {
        Vector3 scale = Transform.LocalScale;
        if (scale.X == -1f) Transform.LocalScale = new Vector3(1f, scale.Y, scale.Z);
    }
}
