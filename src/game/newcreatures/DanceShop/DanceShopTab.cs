using System;
using System.Collections.Generic;
using Engine.Audio;
using Engine.Routines;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// A dance tab of the coin shop (the moves, or the formations): a scrolled list of entries, one per item, with a
/// preview of the selected one, and the hint that leads to the rhythm dance game for entries won there.
/// </summary>
public sealed partial class DanceShopTab : ShopTab
{
    public ShopItemDisplay? display { get; set; }

    /// <summary>Entry i shows <see cref="itemsData"/>[i]; scene data.</summary>
    public List<MoveShopItem> shopItems { get; set; } = new();

    public List<MoveItemData> itemsData { get; set; } = new();

    /// <summary>The scrolled list's rectangle.</summary>
    public RectTransform? contentPanel { get; set; }

    public DanceUIParticle? unlockItemEffect { get; set; }

    public AudioClip[] unlockItemSound { get; set; } = Array.Empty<AudioClip>();

    public DanceMinigameHint? hintBubble { get; set; }

    public bool initialized { get; private set; }

    public Routine? unlockRewardAnimation { get; private set; }

    /// <summary>The reward chain's continuation, held until its animation ends.</summary>
    public Action? onComplete { get; private set; }

    /// <summary>The entry whose unlock is being shown, none between shows.</summary>
    private MoveShopItem? rewardShown;

    public override void Initialize()
    {
        if (initialized) return;
        initialized = true;
        hintBubble?.ResetHint();
        for (int i = 0; i < Math.Min(shopItems.Count, itemsData.Count); i++) shopItems[i].Init(this, itemsData[i], ManageHint);
    }

    public override void RefreshTab()
    {
        foreach (MoveShopItem item in shopItems) item.UpdateItem();
        ManageHint(false);
    }

    /// <summary>The play button pulses for an entry won in the game; otherwise the hint rests.</summary>
    public void ManageHint(bool show)
    {
        if (hintBubble is null) return;
        if (show) hintBubble.ShowHint(DanceMinigameHintType.PulsatePlay);
        else hintBubble.ResetHint();
    }

    public void Select(MoveShopItem item) => display?.Select(item);

    /// <summary>The first entry won with the hand-made level <paramref name="level"/>.</summary>
    public bool TryGetLockedItem(int level, out MoveItemData? data)
    {
        data = itemsData.Find(d => d.IsUnlockedInMinigame && d.RibbonCount == level);
        return data is not null;
    }
}
