using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Routines;

namespace Zephlings;

/// <summary>
/// The dress-up activity: one creature in its saved outfit, the category panel beside it and an exit back to the
/// room. Every choice is put on and saved at once, so leaving needs no save.
/// </summary>
[HookOrder(ManagerOrder.SCENE)]
public sealed partial class DressUpController : BaseActivityController
{
    public const string SCENE_VISIT = "Dress Up";
    public const float FADE_SPEED = 2f;
    public const float COINS_LOCKS_DELAY = 0.5f;

    private bool adLocksOpened;

    /// <summary>Scene data.</summary>
    public DressUpCategoriesController? categoriesController { get; set; }

    public RemoveAllClothesButton? removeAllClothesButton { get; set; }

    public DressUpSceneToyController? dressUpToyController { get; set; }

    public AudioClip? unlockedSound { get; set; }

    public List<DressUpUnicornByCategory> unicorns { get; } = new();

    public AnimalSelectionData standartDataToUse { get; set; } = new();

    public bool startDressUp { get; set; }

    public NameTag? nameTag { get; set; }

    public DressUpUnicorn? currentUnicorn { get; private set; }

    public List<ClothesItemButton> allClothesButtons { get; private set; } = new();

    public List<RemoveClothesButton> allRemoveButtons { get; private set; } = new();

    public bool dressUpSceneEnd { get; private set; }

    /// <summary>The activity when it is the dress-up scene.</summary>
    public static DressUpController? instance => Instance as DressUpController;

    public static List<ClothesItemButton> AllClothesButtons => instance?.allClothesButtons ?? new List<ClothesItemButton>();

    /// <summary>The exit button: fades out once and goes back to the room.</summary>
    public void DressUpCompleted()
    {
        SoundController.PlaySound(Sounds.ButtonClick);
        Leave();
    }

    /// <summary>The activity's own way out, as every activity has one; it leaves the way the exit button does.</summary>
    public override void ExitGame()
    {
        base.ExitGame();
        Leave();
    }

    private void Leave()
    {
        if (dressUpSceneEnd) return;
        dressUpSceneEnd = true;
        FadeController.FadeIn(GoToRoom, FADE_SPEED);
    }

    /// <summary>A watched advert's coins: they fly in, and the coin locks show what is affordable once they are on their way.</summary>
    public void CoinsAdWatched(int watchAdCoinReward, Vector3 popupPos)
    {
        CoinsBar.AddCoins(watchAdCoinReward, popupPos);
        StartRoutine(UpdateCoinsLocksAfter(COINS_LOCKS_DELAY));
    }

    private IEnumerator UpdateCoinsLocksAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        UpdateCoinsLocks();
    }

    public void ShowBuyPopup(BuyData data)
    {
        if (PopupsManager.GetPopup(Popups.Buy) is not PopupController popup) return;
        popup.buyData = data;
        PopupsManager.ShowPopup(Popups.Buy);
    }

    public void NewItemUnlocked(ClothesItemButton itemButton)
    {
        if (itemButton.LockType == DressUpLockType.Coins) UpdateCoinsLocks();
        SoundController.PlaySound(unlockedSound, false, 0f, 1f, 1f);
    }

    public void UpdateCoinsLocks()
    {
        foreach (ClothesItemButton button in allClothesButtons) button.UpdateCoinsLock();
    }

    public static void RemoveCategory(DressUpCategoryType category) => instance?.Remove(category);

    private void Remove(DressUpCategoryType category) =>
        categoriesController?.GetCategories().Find(c => c.Category == category)?.SetAsRemoved();

    /// <summary>Opens every ad lock of the scene without choosing its item: the player no longer sees adverts.</summary>
    public static void UpdateAdLocks()
    {
        if (instance is not DressUpController controller) return;
        controller.adLocksOpened = true;
        foreach (ClothesItemButton button in controller.allClothesButtons) button.UnlockAdLock();
    }

    /// <summary>The dress-up category an item type is shown and unlocked under.</summary>
    public static DressUpCategoryType GetCategoryFromItemType(DressUpItemType type) => type switch
    {
        DressUpItemType.Glasses => DressUpCategoryType.Glasses,
        DressUpItemType.Pupil or DressUpItemType.EyeIris => DressUpCategoryType.EyeIris,
        DressUpItemType.Earring => DressUpCategoryType.Earring,
        DressUpItemType.Necklace => DressUpCategoryType.Necklace,
        DressUpItemType.Print => DressUpCategoryType.Print,
        DressUpItemType.Shoe => DressUpCategoryType.Shoe,
        DressUpItemType.Shirt => DressUpCategoryType.Shirt,
        DressUpItemType.Skirt => DressUpCategoryType.Skirt,
        DressUpItemType.Cloak => DressUpCategoryType.Cloak,
        DressUpItemType.Hat or DressUpItemType.ChristmasTopper or DressUpItemType.ChristmasHorns => DressUpCategoryType.Hat,
        _ => DressUpCategoryType.None,
    };
}
