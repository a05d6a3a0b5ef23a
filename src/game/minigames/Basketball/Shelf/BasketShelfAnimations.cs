using System;

namespace Zephlings;

/// <summary>
/// The trophy shelf's animator: one animation name per <see cref="ShelfAnimations"/> value. It keeps animating
/// off screen, so a reward sequence started with the shelf out of view is already lit when the camera arrives.
/// </summary>
public sealed class BasketShelfAnimations : SpineAnimationBase<ShelfAnimations>
{
    /// <summary>Animation names; scene data.</summary>
    public string ledsOn { get; set; } = "";

    public string ledsOff { get; set; } = "";

    public string platformOn { get; set; } = "";

    public string platformOff { get; set; } = "";

    public string ledsOnLoop { get; set; } = "";

    public string platformOnLoop { get; set; } = "";

    public string platformOpen { get; set; } = "";

    public string platformClose { get; set; } = "";

    public string giftDrop { get; set; } = "";

    public string GetAnimName(ShelfAnimations name) => name switch
    {
        ShelfAnimations.LedsOn => ledsOn,
        ShelfAnimations.LedsOff => ledsOff,
        ShelfAnimations.PlatformOn => platformOn,
        ShelfAnimations.PlatformOff => platformOff,
        ShelfAnimations.LedsOnLoop => ledsOnLoop,
        ShelfAnimations.PlatformOnLoop => platformOnLoop,
        ShelfAnimations.PlatformOpen => platformOpen,
        ShelfAnimations.PlatformClose => platformClose,
        ShelfAnimations.GiftDrop => giftDrop,
        _ => "",
    };

    public override void PlayAnimation(ShelfAnimations name, int trackIndex, Action callback) =>
        PlayAnimationCallback(GetAnimName(name), callback, trackIndex);

    public override void PlayAnimation(ShelfAnimations name, bool loop, int trackIndex) => PlayAnimation(GetAnimName(name), loop, trackIndex);

    protected override void OnStart()
    {
        base.OnStart();
        MarkVisible();
    }

    protected override void OnLeaveView() { }
}
