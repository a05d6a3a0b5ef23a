using Engine.Objects;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>At start, the skeleton wears its Christmas skin in a Christmas build and its default skin otherwise.</summary>
public sealed class ThemeBasedSpine : Behaviour
{
    public SkeletonComponent? skeleton { get; set; }
    public string defaultSkin { get; set; } = "";
    public string christmasSkin { get; set; } = "";

    protected override void OnStart() =>
        skeleton?.Skeleton.SetSkin(MainConfig.EVENT_THEME == EventTheme.Christmas ? christmasSkin : defaultSkin);
}
