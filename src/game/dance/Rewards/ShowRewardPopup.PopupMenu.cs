using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Zephlings;

namespace DancingMinigameV2;

public sealed partial class ShowRewardPopup
{
    /// <summary>One of the panel's two item lists (the moves or the formations), with its preview.</summary>
    public record struct PopupMenu
    {
        public GameObject? parentObject { get; set; }
        public MoveShopItem[] items { get; set; }
        public Image? menuButtonRenderer { get; set; }

        /// <summary>The scrolled list's content.</summary>
        public RectTransform? contentPanel { get; set; }

        public ShopItemAnimationDisplay? animationDisplay { get; set; }
        public UnicornMoveAnimationsUI? animations { get; set; }

        /// <summary>What the moves preview loops between shows.</summary>
        public ZephlingAnimation startAnim { get; set; }

        public Image? formationImage { get; set; }

        /// <summary>What the formations preview shows between shows.</summary>
        public Sprite? startSprite { get; set; }
    }
}
