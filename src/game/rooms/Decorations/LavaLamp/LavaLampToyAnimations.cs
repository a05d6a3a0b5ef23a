using System;

namespace Zephlings;

/// <summary>The lava lamp's animator: its slow idle and the bubbling answer to a tap.</summary>
public sealed class LavaLampToyAnimations : SpineAnimationBase<LavaLampToyAnim>
{
    /// <summary>Animation names; scene data.</summary>
    public string idle { get; set; } = "";

    public string click { get; set; } = "";

    public string GetAnimation(LavaLampToyAnim name) => name switch
    {
        LavaLampToyAnim.Idle => idle,
        LavaLampToyAnim.Click => click,
        _ => "",
    };

    public override void PlayAnimation(LavaLampToyAnim name, int trackIndex, Action callback) =>
        PlayAnimationCallback(GetAnimation(name), callback, trackIndex);

    public override void PlayAnimation(LavaLampToyAnim name, bool loop, int trackIndex) => PlayAnimation(GetAnimation(name), loop, trackIndex);
}
