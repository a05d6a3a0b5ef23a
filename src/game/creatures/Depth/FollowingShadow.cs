using System.Numerics;
using Engine.Objects;

namespace Zephlings;

/// <summary>A shadow that follows an object sideways and grows as the object rises above it, shrinking as it sinks.</summary>
public sealed class FollowingShadow : Behaviour
{
    /// <summary>At this height above the shadow the followed object leaves it at its first size.</summary>
    public const float REST_HEIGHT = 1.6f;
    public const float SIZE_PER_UNIT = 15f;

    public Transform? transformToFollow { get; set; }

    public Vector3 initialScale { get; private set; }

    protected override void OnStart() => initialScale = Transform.LocalScale;

    protected override void Tick()
    {
        if (transformToFollow is null) return;
        float y = Transform.Position.Y;
        Transform.Position = new Vector3(transformToFollow.Position.X, y, 0f);
        float k = (y + REST_HEIGHT - transformToFollow.Position.Y) / SIZE_PER_UNIT;
        Transform.LocalScale = initialScale * (1f - k);
    }
}
