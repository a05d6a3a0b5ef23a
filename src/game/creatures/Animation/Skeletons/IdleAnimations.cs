using System;
using System.Collections.Generic;

namespace Zephlings;

/// <summary>
/// A decoration that loops its idles one at a time, moving on to the next whenever it leaves the view, so the
/// player finds it doing something new when it comes back. Needs at least one idle.
/// </summary>
public sealed class IdleAnimations : SpineAnimationBase<IdleAnimation>
{
    private int index = -1;

    /// <summary>Animation names; entry i is also the name of <see cref="IdleAnimation"/> value i.</summary>
    public List<string> idles { get; } = new();

    public int Index => index;

    public string GetAnimation(IdleAnimation anim) => idles[(int)anim];

    public override void PlayAnimation(IdleAnimation name, int trackIndex, Action callback) => PlayAnimationCallback(GetAnimation(name), callback, trackIndex);

    public override void PlayAnimation(IdleAnimation name, bool loop, int trackIndex) => PlayAnimation(GetAnimation(name), loop, trackIndex);

    /// <summary>Moves to the next idle without playing it.</summary>
    public void IncrementIndex() => index = (index + 1) % idles.Count;

    public void PlayNextIdleAnimation()
    {
        IncrementIndex();
        PlayAnimation(idles[index], true, 0);
    }

    protected override void OnStart()
    {
        base.OnStart();
        index = -1;
        PlayNextIdleAnimation();
    }

    protected override void OnLeaveView()
    {
        base.OnLeaveView();
        PlayNextIdleAnimation();
    }
}
