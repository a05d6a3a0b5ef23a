using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The tutorial hand object: an interface rectangle with the hand's skeleton, hidden until shown. It is the
/// parent's last child, so it draws over the interface before it, which it points at.
/// </summary>
public static class HintHandTemplate
{
    public static HintHand Build(Transform parent)
    {
        RectTransform rect = RectTransform.Create("HintHand", parent);
        SkeletonGraphicsCustom graphic = rect.GameObject.AttachComponent(new SkeletonGraphicsCustom { DataAsset = HintHandRig.Asset });
        HintHand hand = rect.GameObject.AddComponent<HintHand>();
        hand.skeletonGraphics = graphic;
        hand.idleAnim = HintHandRig.IDLE;
        hand.tapAnim = HintHandRig.TAP;
        return hand;
    }
}
