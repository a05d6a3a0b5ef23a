using System;
using Engine.Objects;
using Engine.Widgets;
using Utility;

namespace Zephlings;

/// <summary>
/// The older tune lock of an arcade toy, kept for scenes built with it: it switches its toy off unless its
/// "U" + type key says it was bought. Buying through it was never finished, so its touches do nothing; the arcade
/// room locks its toys with <see cref="ArcadeUnlockableToy"/> instead.
/// </summary>
public sealed class TunesLockedItem : InteractiveObject
{
    public const string BOUGHT_KEY_PREFIX = "U";

    /// <summary>Price in tunes; scene data.</summary>
    public int price { get; set; }

    public TunesLockedItemType type { get; set; }

    public ToyBase? toy { get; private set; }

    public string BoughtKey => BOUGHT_KEY_PREFIX + type;

    /// <summary>An item bought with tunes is gone from the room while its value is 1.</summary>
    public static readonly SavedValueSet<TunesLockedItemType, SavedFlag> BOUGHT = new(
        type => new SavedFlag(BOUGHT_KEY_PREFIX + type, SavedFlagReading.IsOne) { RepairsText = true }, Enum.GetValues<TunesLockedItemType>());

    public void TryPurchase()
    {
    }

    protected override void OnCreate()
    {
        if (BOUGHT[type].Get())
        {
            GameObject.Destroy(GameObject);
            return;
        }
        toy = GameObject.GetComponentInChildren<ToyBase>();
        if (toy is not null) toy.Enabled = false;
    }

    protected override void Click(PointerEvent pointer)
    {
    }

    protected override void Press(PointerEvent pointer)
    {
    }

    protected override void Release(PointerEvent pointer)
    {
    }
}
