using System;

namespace Zephlings;

/// <summary>An interface creature that plays a fixed list of named animations, each on its track, when it starts.</summary>
public sealed class UnicornAnimationsUI : SpineAnimationBaseUI
{
    public UnicornAnimation[] animations { get; set; } = Array.Empty<UnicornAnimation>();

    public void PlayAllAnimations()
    {
        foreach (UnicornAnimation a in animations) PlayAnimation(a.name, a.loop, (int)a.track);
    }

    public void SetEmptyAnimation(int trackIndex, float mixDuration) => skeleton?.AnimationState.SetEmptyAnimation(trackIndex, mixDuration);

    protected override void OnStart()
    {
        base.OnStart();
        PlayAllAnimations();
    }
}
