using System;
using System.Globalization;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Particles;
using Engine.Rendering;

namespace Zephlings;

public sealed partial class UnicornShopTab
{
    public const string PURCHASE_KEY_PREFIX = "Shop";
    public const string SPEND_SOURCE = "UnicornShop";
    public const string PURCHASE_EVENT_KEY = "PetPurchased";
    public const string PURCHASE_EVENT_ACTION = "Pet Purchased";
    public static readonly Vector3 TELEPORT_SPOT = new(0f, 0.5f, -3f);
    public static readonly Vector3 APPEAR_PARTICLES_SPOT = new(0f, 1f, -1f);

    /// <summary>Read as "is 1": the kind was bought in the shop (a record kept, never read back by the shop).</summary>
    public static readonly SavedValueSet<UnicornTypes, SavedFlag> BOUGHT = new(
        type => new SavedFlag(PURCHASE_KEY_PREFIX + type, SavedFlagReading.IsOne), Enum.GetValues<UnicornTypes>());

    /// <summary>A button's click: bring the creature into view, else buy it, else tell how to get it.</summary>
    public void ClickUnicorn(UnicornTypes type)
    {
        if ((isTutorialMode && type != tutorialUnicorn) || !records.TryGetValue(type, out ShopUnicornData? record)) return;
        if (isTutorialMode)
        {
            OnUnicornClick?.Invoke();
            return;
        }
        if (TryTeleporting(type)) return;
        if (MainConfig.ANIMAL_SPAWN_CHEAT && !record.IsPurchased) OnBuy(type);
        if (!record.IsPurchased && record.Data.canPurchase) OnBuy(type);
        if (!IsAnimalUnlocked(type)) ShowPurchaseHint(type);
    }

    /// <summary>
    /// Spends the price and lays the egg in a free slot. A creature the player already owns (obtained during this
    /// visit through the portal, the machine or a tutorial) is not sold again.
    /// </summary>
    public void OnBuy(UnicornTypes type)
    {
        if (!records.TryGetValue(type, out ShopUnicornData? record) || record.IsPurchased) return;
        if (PlayerDataManager.AnimalExists(type, out _))
        {
            record.IsPurchased = true;
            return;
        }
        if (!CoinsBar.TrySpend(record.Data.price, SPEND_SOURCE)) return;
        BOUGHT[type].Set(true);
        AnalyticsTracker.TrackEventFirstTime(PURCHASE_EVENT_KEY, PURCHASE_EVENT_ACTION,
            AnimalController.AnimalID.ToString(CultureInfo.InvariantCulture), AnalyticsTracker.NO_VALUE);
        record.IsPurchased = true;
        AnimalController.SpawnAnimal(type, false, -1, false);
        PopupsManager.CloseActivePopup();
        TryNotifyIfCanPurchaseNewEgg();
    }

    /// <summary>The creature in this room comes to the screen centre; an adult in another room is fetched here.</summary>
    public bool TryTeleporting(UnicornTypes type)
    {
        if (AnimalController.GetAnimalByUnicornType(type, out BaseAnimalBehaviour? animal) && animal is not null)
        {
            if (animal.IsSleeping) return false;
            TeleportAnimalToViewPort(animal);
            return true;
        }
        if (PlayerDataManager.GetAnimalLifeType(type) != AnimalLifeTypes.Adult) return false;
        AnimalController.TeleportAnimal(type, BaseRoomController.GetRoomType(), ScreenCentre());
        PopupsManager.CloseActivePopup();
        return true;
    }

    public void TeleportAnimalToViewPort(BaseAnimalBehaviour animal)
    {
        if (animal.toy is ToyBase toy)
        {
            toy.BeginRemove();
            if (toy.animal == animal) toy.EndRemove();
        }
        animal.CancelJump();
        float x = ScreenCentre().X;
        animal.Transform.Position = TELEPORT_SPOT with { X = x };
        animal.SetState(AnimalState.Walking);
        animal.EnableRagdoll();
        PlayAnimalAppearParticles(APPEAR_PARTICLES_SPOT with { X = x });
        PopupsManager.CloseActivePopup();
    }

    public void PlayAnimalAppearParticles(Vector3 position)
    {
        if (animalAppearParticles is not null) ParticlesPlayer.PlayParticlesAt(animalAppearParticles, position, null, true);
    }

    /// <summary>How to get a creature that cannot be bought now: the portal's keys, or the parents of its recipe.</summary>
    public void ShowPurchaseHint(UnicornTypes type)
    {
        if (type == UnicornTypes.None) return;
        if (portalData is not null && type == portalData.SpawnEgg)
        {
            UnicornTypes key1 = IsAnimalUnlocked(portalData.UnlockAfterAnimal1) ? UnicornTypes.None : portalData.UnlockAfterAnimal1;
            UnicornTypes key2 = IsAnimalUnlocked(portalData.UnlockAfterAnimal2) ? UnicornTypes.None : portalData.UnlockAfterAnimal2;
            if (key1 == UnicornTypes.None && key2 == UnicornTypes.None) return;
            SoundController.PlaySound(Sounds.ButtonClick);
            ShowNecessaryEggs(key1, key2);
            return;
        }
        if (matchingData is null || matchingData.HintData.Count == 0) return;
        if (matchingData.HintData.FirstOrDefault(r => r.result.unicornType == type) is not MatchingData recipe) return;
        foreach (UnicornShopButton button in shopButtons) button.ResetColorAndScale();
        ButtonOf(recipe.unicorn1.unicornType)?.PlayPulsateAnimation();
        ButtonOf(recipe.unicorn2.unicornType)?.PlayPulsateAnimation();
    }

    /// <summary>Scrolls the first of those creatures' buttons into view and pulses them all.</summary>
    public void ShowNecessaryEggs(UnicornTypes type1, UnicornTypes type2)
    {
        bool scrolled = false;
        for (int i = 0; i < shopButtons.Count; i++)
        {
            UnicornShopButton button = shopButtons[i];
            button.ResetColorAndScale();
            UnicornTypes shown = button.UnicornData?.unicornType ?? UnicornTypes.None;
            if (shown == UnicornTypes.None || (shown != type1 && shown != type2)) continue;
            if (!scrolled)
            {
                scrolled = true;
                ScrollToRow(i);
            }
            button.PlayPulsateAnimation();
        }
    }

    /// <summary>Not yet bought nor owned, affordable, and for sale.</summary>
    public bool IsAnimalAvailableForPurchase(ShopUnicornData record) =>
        !record.IsPurchased && !PlayerDataManager.AnimalExists(record.Data.unicornType, out _)
        && CoinsBar.CanBuy(record.Data.price) && record.Data.canPurchase;

    private void ScrollToRow(int index)
    {
        if (content is null || gridLayout is null) return;
        int rows = (index + 1) / Columns;
        float y = rows >= 2
            ? gridLayout.Spacing.Y * (rows - 1) + gridLayout.CellSize.Y * rows - 0.25f * (viewport?.Height ?? 0f)
            : 0f;
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, initContentPos.Y + y);
    }

    private int Columns => gridLayout is { Columns: > 0 } grid ? grid.Columns : BUTTONS_IN_A_ROW;

    private static Vector3 ScreenCentre() =>
        Camera.Main is Camera camera ? camera.ScreenToWorld(new Vector2(Screen.Width, Screen.Height) / 2f) : Vector3.Zero;
}
