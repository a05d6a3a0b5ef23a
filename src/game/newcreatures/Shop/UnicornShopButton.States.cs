/*
 * Turns the player's data into what one creature button shows. RefreshUnicornData rebuilds the
 * whole look in layers: egg first, then key and price, then the grown picture over the egg, and
 * last the teleport status, which may override the colour set before it. UpdateTeleportStatus can
 * also be called alone when only the creature's state has changed. Both do nothing until
 * InitUnicornData has supplied the data, and both keep iconColor equal to the colour they give the
 * icon, since the pulse reset restores from it.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

public sealed partial class UnicornShopButton
{
    public const float PRICE_PULSE_SPEED = 2.8f;
    public const float PRICE_PULSE_INCREASE = 0.2f;

    /// <summary>Shows the button as the creature's ownership, price and key say.</summary>
    public void RefreshUnicornData(bool isPurchasable, bool isPurchased, KeyType keyType)
    {
        if (unicornData is not UnicornSpawnData data || Icon is not Image icon) return;
        TryHideHintBubble();
        // A creature named as an egg gets its tag once it has grown up.
        nameTag?.InitTag(data.unicornType);
        bool owned = PlayerDataManager.AnimalExists(data.unicornType, out AnimalLifeTypes stage);
        bool ownedAdult = owned && stage == AnimalLifeTypes.Adult;
        // These creatures are not offered at all before they are owned, so the whole button
        // disappears and the remaining steps are skipped.
        if ((data.unicornType == UnicornTypes.PegasieBee || data.unlockType == UnicornUnlockType.ArcadeRoom) && !owned)
        {
            GameObject.SetActive(false);
            return;
        }
        ShowEgg(icon, data);
        // An owned egg or newborn still shows its key; only the adult loses it.
        ShowKey(keyType != KeyType.None && !ownedAdult, keyType);
        bool buyable = isPurchasable && !isPurchased && !owned;
        // Icon is read from button, so the guard at the top already proves that button is not null
        // here.
        priceButton?.GameObject.SetActive(buyable && button!.Interactable);
        if (buyable) PulsePrice(CoinsBar.CanBuy(data.price));
        else
        {
            // A creature that is neither bought nor buyable is shown at half alpha, an owned one
            // at full.
            iconColor = isPurchased || owned ? Color.White : Color.White.WithAlpha(DIMMED_ALPHA);
            icon.Color = iconColor;
        }
        if (ownedAdult) ShowGrown(icon, data);
        UpdateTeleportStatus();
    }

    /// <summary>Whether the creature can come to the player now: awake, free, not already on its way.</summary>
    public void UpdateTeleportStatus()
    {
        if (unicornData is not UnicornSpawnData data || Icon is not Image icon || button is null) return;
        if (AnimalController.FindAnimalByType(data.unicornType) is BaseAnimalBehaviour animal)
        {
            // With no toy the left side is null, which differs from ChristmasMachine, so a
            // creature without a toy passes this test.
            bool available = animal.toy?.toyType != ToyType.ChristmasMachine && !animal.IsMachineWorking()
                && !animal.IsSleeping && animal.State != AnimalState.TeleportingToRoom;
            iconColor = Color.White.WithAlpha(available ? 1f : DIMMED_ALPHA);
            icon.Color = iconColor;
            button.Interactable = available;
            // The letters are switched only while a live animal is found; the other branch leaves
            // them as they are.
            ShowSleep(animal.IsSleeping);
        }
        else if (PlayerDataManager.GetAnimalLifeType(data.unicornType) is AnimalLifeTypes.Egg or AnimalLifeTypes.Newborn)
        {
            // An egg or newborn without a live animal is shown at full colour but takes no clicks.
            // For any other stage, colour and clickability stay as the earlier steps left them.
            iconColor = Color.White;
            icon.Color = iconColor;
            button.Interactable = false;
        }
    }

    private void ShowEgg(Image icon, UnicornSpawnData data)
    {
        // Size and position are the ones OnCreate read from the icon; they undo what ShowGrown set
        // on an earlier refresh.
        icon.Sprite = data.egg;
        icon.RectTransform.SizeDelta = eggSize;
        icon.RectTransform.AnchoredPosition = eggPosition;
    }

    private static void ShowGrown(Image icon, UnicornSpawnData data)
    {
        icon.Sprite = data.grownUp;
        bool tall = AnimalData.GetUnicornCategoryFromUnicornType(data.unicornType) == UnicornCategory.Tall;
        // Tall creatures get a 270 square raised by 15, the others a 300 square raised by 30.
        float size = tall ? TALL_SIZE : GROWN_SIZE;
        icon.RectTransform.SizeDelta = new System.Numerics.Vector2(size);
        icon.RectTransform.AnchoredPosition = new System.Numerics.Vector2(0f, tall ? TALL_Y : GROWN_Y);
    }

    private void ShowKey(bool shown, KeyType keyType)
    {
        if (keyMarker is null) return;
        keyMarker.GameObject.SetActive(shown);
        // Returning here means KeyType.None never reaches the marker, since a key is shown only
        // for a real type.
        if (!shown) return;
        keyMarker.SetKeyType(keyType);
        ToggleIconAnimations(keyMarker.GameObject, true);
    }

    private void PulsePrice(bool affordable)
    {
        if (priceLerpScale is null) return;
        if (affordable) priceLerpScale.StartCustomLerp(LerpState.Lerp, PRICE_PULSE_SPEED, 0, PRICE_PULSE_INCREASE, 0f);
        else
        {
            // The pulse is ended before the scale is reset, or it could write over the reset. The
            // price stays visible when coins are short; it only stops moving.
            priceLerpScale.EndLerp();
            priceLerpScale.Transform.LocalScale = System.Numerics.Vector3.One;
        }
    }

    private void ShowSleep(bool sleeping)
    {
        // The letters are instantiated at the first sleep and afterwards only switched on and off,
        // so a creature that never sleeps never creates them.
        if (sleeping && currentSleepParticles is null && sleepParticlesPrefab is not null && particlesParent is not null)
        {
            currentSleepParticles = GameObject.Instantiate(sleepParticlesPrefab, particlesParent);
            currentSleepParticles.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            currentSleepParticles.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        currentSleepParticles?.SetActive(sleeping);
    }
}
