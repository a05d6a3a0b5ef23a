namespace Zephlings;

/// <summary>The preview as a dancing creature: the selected entry's move, looping.</summary>
public sealed class ShopItemAnimationDisplay : ShopItemDisplay
{
    public UnicornMoveAnimationsUI? anims { get; set; }

    /// <summary>Keeps the creature moving when the tab comes back.</summary>
    public bool onEnableNoStopAnim { get; set; }

    public override void Select(MoveShopItem item)
    {
        base.Select(item);
        anims?.PlayAnimation(item.DisplayIndex, true);
    }

    public override void ResetDisplay()
    {
        if (anims?.skeleton is not SkeletonGraphicsCustom graphic) return;
        graphic.AnimationState.ClearTracks();
        graphic.Skeleton.SetToSetupPose();
    }

    protected override void OnActivate()
    {
        if (!onEnableNoStopAnim) anims?.StopAnimation();
    }
}
