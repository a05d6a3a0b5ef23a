using Engine.Objects;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>On a creature: tints its skeleton with the room's seasonal effect.</summary>
public sealed class UnicornEnvironmentListener : Behaviour
{
    public UnicornTypes unicornType { get; private set; } = UnicornTypes.None;

    public SkeletonComponent? skeleton { get; set; }

    public void SetUnicornType(UnicornTypes type) => unicornType = type;

    /// <summary>Nothing for the default look or before the creature's kind is known.</summary>
    public void UpdateVisuals(EnvironmentEffectType effect, float fraction)
    {
        if (effect == EnvironmentEffectType.Default || unicornType == UnicornTypes.None || skeleton is null) return;
        skeleton.Skeleton.Color = EnvironmentEffectController.GetItemColor(effect, fraction);
    }
}
