using System;
using System.Collections.Generic;
using Engine.Platform;

namespace Zephlings;

/// <summary>The golden mannequin's animator: whatever is asked, a pose drawn from <see cref="poses"/>.</summary>
public sealed class MannequinAnimations : SpineAnimationBase<MannequinAnimation>
{
    /// <summary>Scene data.</summary>
    public List<string> poses { get; set; } = new();

    public override void PlayAnimation(MannequinAnimation name, int trackIndex, Action callback) => PlayAnimationCallback(RandomPose(), callback, trackIndex);

    public override void PlayAnimation(MannequinAnimation name, bool loop, int trackIndex) => PlayAnimation(RandomPose(), loop, trackIndex);

    private string RandomPose() => poses.Count == 0 ? "" : poses[RandomSource.Range(0, poses.Count)];
}
