/*
 * Starts the dress-up scene: picks the creature, builds the category panels around it, then fades
 * the screen in to the panel's roll-out. The order matters, as the panels need an initialized
 * creature and the remove-all button needs the button lists the panels return. Tick afterwards
 * watches for adverts being switched off during the visit.
 */
using System.Collections.Generic;
using Engine.Platform;

namespace Zephlings;

public sealed partial class DressUpController
{
    protected override void OnStart()
    {
        base.OnStart();
        if (!startDressUp) return;
        AnalyticsTracker.TrackSceneVisit(SCENE_VISIT);
        if (LoadCorrectCharacter() is DressUpUnicorn unicorn && categoriesController is not null)
        {
            categoriesController.Initialize(unicorn, noAds, NewItemUnlocked, out List<ClothesItemButton> buttons, out List<RemoveClothesButton> removeButtons);
            allClothesButtons = buttons;
            allRemoveButtons = removeButtons;
            if (unicorn.unicornSkin is UnicornSkinController skin)
                removeAllClothesButton?.Initialize(skin, categoriesController, allClothesButtons, allRemoveButtons);
        }
        dressUpToyController?.SceneStart();
        if (currentUnicorn is null || categoriesController is null)
        {
            // Nothing to dress: the screen still clears so the player can leave.
            FadeController.FadeOut(null, FADE_SPEED);
            return;
        }
        // Preparation comes before the fade, since RollOut itself runs only as the fade's
        // callback.
        categoriesController.PrepareRollOut();
        FadeController.FadeOut(categoriesController.RollOut, FADE_SPEED);
    }

    /// <summary>A player who stops seeing adverts mid-visit finds the ad locks open.</summary>
    protected override void Tick()
    {
        // UpdateAdLocks sets adLocksOpened, so this normally runs once instead of on every tick.
        if (!adLocksOpened && PlayerDataManager.NoAds && currentUnicorn is not null) UpdateAdLocks();
    }

    private DressUpUnicorn? LoadCorrectCharacter()
    {
        // The player's selection wins, then the persistent dress-up data, then the scene's
        // default.
        AnimalSelectionData selection = AnimalSelection.TryGetSelectedAnimal(out AnimalSelectionData? chosen) && chosen is not null
            ? chosen
            : PersistantDataLoad.instance?.dressUpData ?? standartDataToUse;
        ShowCorrectUnicornType(selection.selectedUnicornCategory);
        if (currentUnicorn is null) return null;
        currentUnicorn.Initialize(selection.selectedUnicornType);
        nameTag?.InitNameTag(selection);
        return currentUnicorn;
    }

    private void ShowCorrectUnicornType(UnicornCategory category)
    {
        // The loop continues after a match so that the remaining creatures are switched off too.
        // If two entries share the category, both become active but the first stays
        // currentUnicorn.
        foreach (DressUpUnicornByCategory entry in unicorns)
        {
            if (entry.unicorn is null) continue;
            bool match = entry.unicornCategory == category;
            entry.unicorn.GameObject.SetActive(match);
            if (!match) continue;
            if (currentUnicorn is null) currentUnicorn = entry.unicorn;
            else Log.Warning("Dress up unicorn already found");
        }
        if (currentUnicorn is null) Log.Error("Dress up unicorn not found: " + category);
    }
}
