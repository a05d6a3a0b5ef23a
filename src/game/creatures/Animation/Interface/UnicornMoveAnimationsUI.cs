using System;
using Engine.Platform;

namespace Zephlings;

/// <summary>An interface creature that shows dance moves by their display index, for the shop's moves and the move previews.</summary>
public sealed class UnicornMoveAnimationsUI : SpineAnimationBaseUI
{
    public const string NOT_DEFINED_MESSAGE = "Animation {0} not defined.";

    public string bodyIdle1 { get; set; } = "";

    /// <summary>One animation name per dance move, in the moves' display order.</summary>
    public string[] moveAnims { get; set; } = Array.Empty<string>();

    public void PlayAnimation(int index, bool loop) => PlayAnimation(moveAnims[index], loop, (int)AnimationTrack.Body);

    public void PlayAnimation(ZephlingAnimation name, bool loop, int trackIndex) => PlayAnimation(GetAnimation(name), loop, trackIndex);

    /// <summary>Only the first idle is defined here; any other value logs and gives the empty name.</summary>
    public string GetAnimation(ZephlingAnimation name)
    {
        if (name == ZephlingAnimation.BodyIdle01) return bodyIdle1;
        Log.Error(NOT_DEFINED_MESSAGE, name);
        return "";
    }

    public void StopAnimation() => skeleton?.AnimationState.SetEmptyAnimations(0f);
}
