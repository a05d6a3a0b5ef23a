using Engine.Objects;
using Engine.Widgets;

namespace Zephlings;

public sealed partial class DressUpLock
{
    /// <summary>The pictures of both kinds of lock.</summary>
    public sealed class LockObjs
    {
        public CoinsLockObj coinsLockObj { get; set; } = new();

        public AdsLockObj adsLockObj { get; set; } = new();
    }

    /// <summary>The price tag: its holder, the affordable and the dimmed look, and the price.</summary>
    public sealed class CoinsLockObj
    {
        public GameObject? parent { get; set; }

        public GameObject? activePrice { get; set; }

        public GameObject? inactivePrice { get; set; }

        public Label? priceText { get; set; }
    }

    /// <summary>The advert badge.</summary>
    public sealed class AdsLockObj
    {
        public GameObject? parent { get; set; }
    }
}
