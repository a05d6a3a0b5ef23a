/*
 * Turns the four power-up states into animation names and hands these to the string-based playback
 * of SpineAnimationBase. The names are settable, so a skeleton with other names needs no code
 * change here.
 */
using System;
using Engine.Platform;

namespace Zephlings;

/// <summary>A power-up's skeletal animator: one animation name per <see cref="PowerUpAnimation"/> value.</summary>
public sealed class PowerUpAnimations : SpineAnimationBase<PowerUpAnimation>
{
    /// <summary>Animation names; template data.</summary>
    public string idle { get; set; } = "idle";

    public string start { get; set; } = "start";

    public string active { get; set; } = "active";

    public string end { get; set; } = "end";

    public string GetAnimation(PowerUpAnimation name)
    {
        switch (name)
        {
            case PowerUpAnimation.Idle: return idle;
            case PowerUpAnimation.Start: return start;
            case PowerUpAnimation.Active: return active;
            case PowerUpAnimation.End: return end;
            // A value outside the enum is logged and yields an empty name, which PlayAnimation
            // still passes on.
            default:
                Log.Warning("Animation {0} not found.", name);
                return "";
        }
    }

    public override void PlayAnimation(PowerUpAnimation name, int trackIndex, Action callback) =>
        PlayAnimationCallback(GetAnimation(name), callback, trackIndex);

    /// <summary>
    /// The string argument selects the inherited overload, so this does not call itself.
    /// </summary>
    public override void PlayAnimation(PowerUpAnimation name, bool loop, int trackIndex) => PlayAnimation(GetAnimation(name), loop, trackIndex);
}
