/*
 * Shows the player's grown creatures on paged buttons and reports the one that is tapped. Open
 * refreshes the data and buttons first, then activates the overlay, stores the caller's callback
 * and starts the Opening routine, which enables the back button last. A tap travels from
 * UIAnimalSelectionBtn to SelectAnimal, which records the choice before it calls back. Buttons are
 * filled once and keep their creature, so each Refresh reorders availableAnimals to match them.
 * Clothes changes are only noted when they happen and are applied by the next Refresh.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Routines;
using Engine.Skeletons;
using Engine.Tweens;
using Utility;

namespace Zephlings;

/// <summary>
/// The creature picker over the main room: every grown creature on a button, twelve to a page, in the order of
/// their ids. A tap keeps the choice for the next scene and hands over to whoever opened the picker.
/// </summary>
public sealed class UIAnimalSelection : Singleton<UIAnimalSelection>
{
    public const int BUTTONS_PER_BOARD = 12;
    public const float OPEN_TIME = 0.2f;

    private Routine? opening;

    /// <summary>Scene data.</summary>
    public GameObject? parentObj { get; set; }

    public UIBoardCarousel? boardCarousel { get; set; }

    public List<UIAnimalSelectionBtn> buttons { get; set; } = new();

    public List<Sprite> colors { get; set; } = new();

    public SkeletonDataAsset? smallUnicorn { get; set; }

    public SkeletonDataAsset? tallUnicorn { get; set; }

    public SkeletonDataAsset? pegasieUnicorn { get; set; }

    public AnimatableButton? backBtn { get; set; }

    /// <summary>
    /// Set by RefreshClothes and cleared by SetupButtons, so the clothes pass is skipped while no
    /// change has been noted.
    /// </summary>
    public bool refreshClothes { get; private set; }

    public List<UnicornTypes> unicornsToRefresh { get; } = new();

    /// <summary>
    /// SetupButtons trims and reorders this list, so after a Refresh an index here is meant to
    /// match the same index in buttons.
    /// </summary>
    public List<UnicornTypes> availableAnimals { get; private set; } = new();

    public event Action? OnSelectComplete
    {
        add => onSelectComplete += value;
        remove => onSelectComplete -= value;
    }

    public bool IsOpen => parentObj is { ActiveSelf: true };

    private Action? onSelectComplete;

    /// <summary>Nothing without a picker in the scene; the callback is then never called.</summary>
    public static void OpenOverlay(Action? onSelectComplete) => Instance?.Open(onSelectComplete);

    /// <summary>
    /// Refresh also sends the carousel back to its first page, so the picker does not reopen on the
    /// page it was left on. A still running opening is stopped first, because two of them would
    /// both drive the scale and the back button.
    /// </summary>
    public void Open(Action? onSelectComplete)
    {
        Refresh();
        parentObj?.SetActive(true);
        this.onSelectComplete = onSelectComplete;
        if (opening is not null) StopRoutine(opening);
        opening = StartRoutine(Opening());
    }

    /// <summary>
    /// Dropping the callback here means a later selection reaches nobody until Open sets a new one.
    /// The back button is made non-interactive, and Opening enables it again at its end.
    /// </summary>
    public void Close()
    {
        StopAllRoutines();
        opening = null;
        if (backBtn is not null) backBtn.isInteractive = false;
        parentObj?.SetActive(false);
        onSelectComplete = null;
    }

    public void Refresh()
    {
        ResetButtons();
        RefreshData();
        SetupButtons();
    }

    /// <summary>
    /// Only notes the creature. Its button is dressed again in SetupButtons, so a change made while
    /// the picker is open shows after the next Refresh.
    /// </summary>
    public void RefreshClothes(UnicornTypes unicornType)
    {
        refreshClothes = true;
        unicornsToRefresh.Add(unicornType);
    }

    /// <summary>
    /// The choice is stored before the callback runs, so the callback can already read it. The
    /// picker does not close itself here; whoever opened it decides that.
    /// </summary>
    public void SelectAnimal(AnimalSelectionData data)
    {
        AnimalSelection.SetSelectedAnimal(data);
        onSelectComplete?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Only the registered instance wires its back button and colours its buttons.
        if (!IsRegistered) return;
        backBtn?.AddTriggerAction(Close);
        // Colours repeat in order: with 3 colours, button 4 gets colour 1. The count check also
        // keeps the modulo from dividing by zero. SetColor only stores the sprite, and SetupButton
        // shows it later, so this has to come first.
        for (int i = 0; i < buttons.Count && colors.Count > 0; i++) buttons[i].SetColor(colors[i % colors.Count]);
    }

    protected override void OnActivate() => ChristmasClothesMachine.OnClothesApplied += RefreshClothes;

    protected override void OnDeactivate() => ChristmasClothesMachine.OnClothesApplied -= RefreshClothes;

    protected override void OnDestroyed()
    {
        ChristmasClothesMachine.OnClothesApplied -= RefreshClothes;
        backBtn?.Reset();
        base.OnDestroyed();
    }

    /// <summary>
    /// Buttons that hold a creature are skipped; resetting one would clear its type while IsSet
    /// stayed true, and SetupButtons could then no longer match it.
    /// </summary>
    private void ResetButtons()
    {
        foreach (UIAnimalSelectionBtn button in buttons)
        {
            if (!button.IsSet) button.ResetButton();
        }
    }

    private void RefreshData() => availableAnimals = PlayerDataManager.GetAdultUnicorns(true);

    // Set buttons keep their creatures, so a creature shown before keeps its place and newly grown ones fill the
    // next free buttons. Only as many creatures as there are buttons can be shown.
    private void SetupButtons()
    {
        if (availableAnimals.Count > buttons.Count) availableAnimals.RemoveRange(buttons.Count, availableAnimals.Count - buttons.Count);
        // Rounds up to whole pages: 24 creatures give 35 / 12 = 2 pages, 25 give 36 / 12 = 3, and
        // none give 0.
        boardCarousel?.SetBoardCount((availableAnimals.Count + BUTTONS_PER_BOARD - 1) / BUTTONS_PER_BOARD);
        // Counts the moves over the whole loop. Without this limit a button whose creature is no
        // longer in the list would send the others to the end forever.
        int moves = 0;
        for (int i = 0; i < availableAnimals.Count; i++)
        {
            UnicornTypes type = availableAnimals[i];
            UIAnimalSelectionBtn button = buttons[i];
            if (!button.IsSet) SetupButton(button, type);
            else if (button.Type != type && moves++ < availableAnimals.Count)
            {
                // The button holds another creature, so this one goes to the end and the same
                // index is tried again. With buttons A, B and an empty one, the list A, C, B
                // becomes A, B, C: B now matches its button and C fills the empty one.
                availableAnimals.RemoveAt(i);
                availableAnimals.Add(type);
                i--;
            }
        }
        if (!refreshClothes) return;
        refreshClothes = false;
        for (int i = 0; i < availableAnimals.Count; i++)
        {
            // Remove both tests for the creature and takes its entry out, so a button without a
            // noted change is left alone.
            if (!unicornsToRefresh.Remove(buttons[i].Type)) continue;
            buttons[i].RefreshClothes();
        }
    }

    private void SetupButton(UIAnimalSelectionBtn button, UnicornTypes type)
    {
        UnicornCategory category = AnimalData.GetUnicornCategoryFromUnicornType(type);
        // Categories other than Tall and Flying use the small skeleton.
        SkeletonDataAsset? skeleton = category switch
        {
            UnicornCategory.Tall => tallUnicorn,
            UnicornCategory.Flying => pegasieUnicorn,
            _ => smallUnicorn,
        };
        // Without skeleton data the button stays unset and disabled, and the next Refresh tries it
        // again.
        if (skeleton is null) return;
        button.SetupButton(type, category, skeleton, AnimalData.GetUnicornSkinNameByType(type, true), SelectAnimal);
    }

    private IEnumerator Opening()
    {
        if (boardCarousel is not null)
        {
            foreach (UIBoard board in boardCarousel.boards) board.CancelTween();
            // The carousel starts at size zero, so the tween below grows it from nothing; OutBack
            // overshoots full size a little before it settles.
            boardCarousel.Transform.LocalScale = Vector3.Zero;
        }
        if (backBtn is not null) backBtn.Transform.LocalScale = Vector3.Zero;
        SoundController.PlaySoundCustomPitch(Sounds.PopupAppear, 1f, false);
        if (boardCarousel is not null) Tweens.Scale(boardCarousel.GameObject, Vector3.One, OPEN_TIME).SetEase(Ease.OutBack);
        // The back button appears only after the pages have had their time to grow, so it cannot
        // be used during the opening.
        yield return Yielder.Wait(OPEN_TIME);
        if (backBtn is null) yield break;
        backBtn.Show();
        backBtn.isInteractive = true;
    }
}
