using System.Collections.Generic;
using Engine.Objects;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>Loops, at start, the first idle listed for the build's theme; none listed, nothing plays.</summary>
public sealed class ThemeBasedIdleAnimations : Behaviour
{
    public SkeletonComponent? skeleton { get; set; }
    public List<ThemeAnimation> idleAnims { get; } = new();

    public void PlayIdle()
    {
        if (skeleton is null) return;
        foreach (ThemeAnimation idle in idleAnims)
        {
            if (idle.theme != MainConfig.EVENT_THEME) continue;
            skeleton.AnimationState.SetAnimation(0, idle.anim, true);
            return;
        }
    }

    protected override void OnStart() => PlayIdle();
}
