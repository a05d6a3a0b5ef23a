/*
 * Sets up the salon: picks the creature, prepares the cans and their locks, then reveals them.
 * OnStart runs the steps in order, because the creature's category decides which cans stay and the
 * locks are dealt over the cans that remain. The cans can't be dragged until the creature's Init
 * calls InitComplete and the pop-in sequence has run.
 */
using System.Collections;
using System.Numerics;
using Engine.Platform;
using Engine.Routines;
using Engine.Tweens;

namespace Zephlings;

public sealed partial class HairColoringController
{
    public const float CAN_SCALE = 0.45f;
    public const float CAN_POP_TIME = 0.5f;
    public const float CAN_POP_GAP = 0.1f;

    protected override void OnStart()
    {
        base.OnStart();
        InputManager.SetMultiTouch(false);
        LoadCorrectCharacter();
        InitHairSprays();
        LoadHairSpraysLocks();
        toyController?.SceneStart();
        FadeController.FadeOut(null, FADE_SPEED);
    }

    /// <summary>
    /// Falls back to defaultAnimal when nothing was selected. OnReleaseTryApplyColor also calls
    /// this to retry when no creature is there.
    /// </summary>
    public void LoadCorrectCharacter()
    {
        AnimalSelectionData selection = AnimalSelection.TryGetSelectedAnimal(out AnimalSelectionData? chosen) && chosen is not null ? chosen : defaultAnimal;
        InitializeUnicorn(selection);
    }

    public void InitializeUnicorn(AnimalSelectionData selection)
    {
        selectedCategory = selection.selectedUnicornCategory;
        ShowCorrectUnicornType(selectedCategory);
        currentUnicorn?.Init(selection.selectedUnicornType, InitComplete);
        nameTag?.InitNameTag(selection);
    }

    /// <summary>
    /// Hides the creatures of other categories and shows the first match. Once currentUnicorn is
    /// set it is kept, and further matches are left as they are.
    /// </summary>
    public void ShowCorrectUnicornType(UnicornCategory category)
    {
        foreach (HairColoringUnicornCategory entry in unicorns)
        {
            if (entry.unicorn is null) continue;
            if (entry.unicornCategory != category) entry.unicorn.GameObject.SetActive(false);
            else if (currentUnicorn is null)
            {
                entry.unicorn.GameObject.SetActive(true);
                currentUnicorn = entry.unicorn;
            }
        }
        if (currentUnicorn is null) Log.Error("HairColoring unicorn not found: " + category);
    }

    /// <summary>Tall creatures get the yellow can, the others the orange one; the coloured cans wait at size zero.</summary>
    public void InitHairSprays()
    {
        for (int i = 0; i < sprays.Count; i++)
        {
            HairColoringSprayCan can = sprays[i];
            bool tall = selectedCategory == UnicornCategory.Tall;
            if ((tall && can.initColor == HairColor.Orange) || (!tall && can.initColor == HairColor.Yellow))
            {
                can.GameObject.SetActive(false);
                // Stepping back makes the loop visit the can that slid into this place: after
                // removing index 2, index 2 is looked at again.
                sprays.RemoveAt(i--);
                continue;
            }
            can.Initialize(OnReleaseTryApplyColor, OnPickupBeginColoring, progressBar);
            // Stays off until InitCompleteSequence has popped the cans in.
            can.draggingEnabled = false;
            if (can.IsColored) can.Transform.LocalScale = Vector3.Zero;
        }
    }

    /// <summary>
    /// The first visit deals one advert lock and one coin lock at random and gives each other can a
    /// single free use; later visits restore the saved locks.
    /// </summary>
    public void LoadHairSpraysLocks()
    {
        if (PlayerDataManager.IsHairColoringOpenedForFirstTime)
        {
            int n = sprays.Count;
            int ad = RandomSource.Range(1, n);
            // The coin lock goes next to the advert lock, stepping back at the end of the list: of
            // six cans, ad 3 gives coins 4 and ad 5 gives coins 4. With three or more cans the
            // first one stays free.
            int coins = ad == n - 1 ? ad - 1 : ad + 1;
            for (int i = 0; i < n; i++)
            {
                if (i == ad) sprays[i].LockWithAd();
                else if (i == coins) sprays[i].LockWithCoins(DEFAULT_SPRAY_PRICE);
                else
                {
                    sprays[i].SetCount(1);
                    sprays[i].SetFree();
                }
            }
            PlayerDataManager.IsHairColoringOpenedForFirstTime = false;
            return;
        }
        foreach (HairColoringSprayCan can in sprays)
        {
            switch (PlayerDataManager.GetHairColorLockType(can.initColor))
            {
                case LockType.Free: can.SetFree(); break;
                case LockType.CoinsLock: can.LockWithCoins(DEFAULT_SPRAY_PRICE); break;
                // Type None also lands here, so a can saved without a lock comes back behind an
                // advert.
                default: can.LockWithAd(); break;
            }
        }
    }

    public void InitComplete() => StartRoutine(InitCompleteSequence());

    private IEnumerator InitCompleteSequence()
    {
        foreach (HairColoringSprayCan can in sprays)
        {
            if (!can.GameObject.ActiveInHierarchy || !can.IsColored) continue;
            Tweens.Scale(can.GameObject, new Vector3(CAN_SCALE), CAN_POP_TIME).SetEase(Ease.OutBack);
            // Starts are 0.1 apart while each pop takes 0.5, so the pops overlap in a wave.
            yield return new WaitForSeconds(CAN_POP_GAP);
        }
        // Includes the uncoloured cans, which skip the pop but had dragging turned off as well.
        foreach (HairColoringSprayCan can in sprays)
            if (can.GameObject.ActiveInHierarchy) can.draggingEnabled = true;
    }
}
