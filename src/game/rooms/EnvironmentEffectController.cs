using Engine.Rendering;
using Utility;

namespace Zephlings;

/// <summary>The room's seasonal effect; objects that start while one runs ask it for the look to take.</summary>
public sealed class EnvironmentEffectController : PrivateSingleton<EnvironmentEffectController>
{
    /// <summary>The running effect; none while the room shows its ordinary look.</summary>
    public EnvironmentEffectType? currentEffect { get; set; }

    public float effectFraction { get; set; }

    /// <summary>The tint objects take at the full effect; scene data.</summary>
    public Color objectsColor { get; set; } = Color.White;

    public static bool IsPresent => instance is not null;

    /// <summary>False without a controller; true with one, and then the running effect and its fraction unless it is the default look.</summary>
    public static bool TryUpdateVisuals(out EnvironmentEffectType effect, out float fraction)
    {
        effect = instance?.currentEffect ?? EnvironmentEffectType.Default;
        fraction = instance?.currentEffect is null ? 0f : instance.effectFraction;
        if (instance is null) return false;
        return instance.currentEffect is null || effect != EnvironmentEffectType.Default;
    }

    /// <summary>White unless the sunset runs, then white towards the effect's tint by <paramref name="fraction"/>.</summary>
    public static Color GetItemColor(EnvironmentEffectType effect, float fraction) =>
        instance is null || effect != EnvironmentEffectType.ChristmasSunset ? Color.White : Color.Lerp(Color.White, instance.objectsColor, fraction);
}
