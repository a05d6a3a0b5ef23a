using System.Globalization;
using DancingMinigameV2;
using Engine.Rendering;
using Engine.Widgets;
using Lumbrix;

namespace Zephlings;

public sealed partial class MoveShopItem
{
    /// <summary>Bought once flagged; else for sale or free; a game-won entry stays locked until its level is passed.</summary>
    public void UpdateItem()
    {
        if (itemData is null) return;
        if (IsMoveItemUnlocked(itemData)) SetBought();
        else if (!itemData.IsUnlockedInMinigame)
        {
            SetPrice();
            if (currentPrice != 0) Enable();
            else SetAsFree();
        }
        else if (itemData.RibbonCount >= CreatedLevels.GetCompletedDancingLevel()) Locked();
        else SetBought();
    }

    /// <summary>The locked look, whatever the entry's state.</summary>
    public void ForceLocked() => Locked();

    public void SetBought()
    {
        Enable();
        isUnlocked = true;
        ShowButton(boughtIcon, false);
        ShowPrice(false);
    }

    /// <summary>The full price while the ad mediation runs, half of it (rounded down) without ads.</summary>
    public void SetPrice()
    {
        if (itemData is null) return;
        bool adsOff = AdServices.state == AdServices.STATE_DISABLED || PlayerDataManager.NoAds;
        currentPrice = adsOff ? itemData.Price / 2 : itemData.Price;
        ShowPrice(true, currentPrice);
    }

    public void Enable()
    {
        ShowButton(canBuyIcon, true);
        if (priceText is not null) priceText.Color = Color.White;
    }

    public void SetAsFree()
    {
        ShowButton(freeIcon, true);
        ShowPrice(false);
    }

    public void Locked()
    {
        ShowButton(lockedIcon, false);
        ShowPrice(true, itemData?.RibbonCount ?? 0);
    }

    /// <summary>The buy button's picture turns to the bought one; the reward chain's unlock moment.</summary>
    public void ShowBoughtIcon()
    {
        ShowFace(boughtIcon);
        ShowPrice(false);
    }

    public void ShowPrice(bool shown, int amount)
    {
        if (priceText is null) return;
        priceText.Text = amount.ToString(CultureInfo.InvariantCulture);
        ShowPrice(shown);
    }

    public void ShowPrice(bool shown) => priceText?.GameObject.SetActive(shown);

    public void SetBuyable(bool interactable)
    {
        if (buyButton is not null) buyButton.Interactable = interactable;
    }

    private void ShowButton(Sprite? face, bool interactable)
    {
        ShowFace(face);
        SetBuyable(interactable);
    }

    private void ShowFace(Sprite? face)
    {
        if (buyButton?.GetComponent<Image>() is Image image) image.Sprite = face;
        freeText?.GameObject.SetActive(face is not null && face == freeIcon);
    }
}
