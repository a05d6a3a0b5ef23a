using System;
using System.Collections;
using System.Collections.Generic;
using Engine.Objects;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The room's one on-screen interface: the coin bar, the shop, games and back buttons with their badges, and the
/// draggable room items. It shows and hides the whole group with a fade, keeps the items in step with the creature
/// population, and has a tutorial mode in which only the tutorial's own controls and the shop stay usable.
/// </summary>
public sealed class RoomUIManager : Behaviour
{
    public const float TUTORIAL_ALPHA = 0.5f;

    /// <summary>The group holding the controls; its object is switched on and off, its alpha fades.</summary>
    public CanvasGroup? uiCanvasGroup { get; set; }

    public CoinsBar? coinsBar { get; set; }

    /// <summary>The tunes found in the hunt, later the arcade's wallet; hidden until one of them shows it.</summary>
    public TunesBar? tunesBar { get; set; }

    public Button? shopBtn { get; set; }

    public NewItemNotification? shopNotification { get; set; }

    public Button? gamesBtn { get; set; }

    public NewItemNotification? gamesNotification { get; set; }

    public Button? backBtn { get; set; }

    /// <summary>Parent of the draggable room items.</summary>
    public GameObject? draggables { get; set; }

    public ItemMilkBottle? uiMilkBottle { get; set; }

    public ItemFoodBox? uiFoodBox { get; set; }

    public ItemBoombox? uiBoombox { get; set; }

    /// <summary>Hidden while the tutorial mode is on; empty entries are skipped.</summary>
    public List<GameObject?> objsToDisable { get; set; } = new();

    /// <summary>Hidden by <see cref="Hide"/> and not shown again.</summary>
    public bool isHidden { get; private set; }

    public CoinsBar? CoinsBar => coinsBar;

    public NewItemNotification? ShopNotification => shopNotification;

    public NewItemNotification? GamesNotification => gamesNotification;

    public ItemFoodBox? FoodBox => uiFoodBox;

    public ItemBoombox? Boombox => uiBoombox;

    public Transform? UiButtonsParent => uiCanvasGroup?.Transform;

    public event Action? OnBackButtonClick;

    public event Action? OnShopButtonClick;

    public event Action? OnGamesButtonClick;

    protected override void OnCreate()
    {
        if (shopBtn is not null) shopBtn.Clicked += () => OnShopButtonClick?.Invoke();
        if (gamesBtn is not null) gamesBtn.Clicked += () => OnGamesButtonClick?.Invoke();
        if (backBtn is not null) backBtn.Clicked += () => OnBackButtonClick?.Invoke();
    }

    /// <summary>The milk bottle shows only while a hatched newborn is loaded.</summary>
    public void ActivateMilkBottle()
    {
        if (uiMilkBottle is null) return;
        if (AnimalController.Instance is not null && AnimalController.HatchedNewbornsCount <= 0) uiMilkBottle.Hide();
        else uiMilkBottle.ShowWithDelay();
    }

    /// <summary>The food box is there exactly while a grown creature is loaded.</summary>
    public void ActivateFoodBox() => uiFoodBox?.GameObject.SetActive(AnimalController.TotalAnimalCount > 0);

    public void TryShowBoombox(bool forceNew)
    {
        if (forceNew) TempDataManager.NewBoombox = true;
        uiBoombox?.TryShowBoombox();
    }

    /// <summary>Ends the drag of any item held; an item at rest or waiting hidden keeps its state.</summary>
    public void ResetDraggableItems()
    {
        foreach (ItemBehaviour? item in new ItemBehaviour?[] { uiFoodBox, uiMilkBottle, uiBoombox })
            if (item is { state: ItemState.Dragging }) item.CancelInteraction();
    }

    /// <summary>Developer menus switch the whole interface.</summary>
    public void ToggleUI() => GameObject.SetActive(!GameObject.ActiveSelf);

    public void SetDraggablesVisibility(bool enabled) => draggables?.SetActive(enabled);

    /// <summary>With 0 the controls go at once, otherwise they fade out over <paramref name="hideTime"/> seconds.</summary>
    public void Hide(float hideTime)
    {
        isHidden = true;
        Tweens.Cancel(GameObject);
        if (hideTime == 0f)
        {
            DisableUI();
            return;
        }
        Tweens.Value(GameObject, 1f, 0f, hideTime, UpdateUiAlpha).OnComplete(DisableUI);
    }

    /// <summary>
    /// Only when hidden; with 0 the controls are back at full alpha at once (a finished or cut timed hide left them
    /// faded), otherwise they fade in from 0.
    /// </summary>
    public void Show(float showTime)
    {
        if (!isHidden) return;
        isHidden = false;
        Tweens.Cancel(GameObject);
        EnableUI();
        if (showTime != 0f) Tweens.Value(GameObject, 0f, 1f, showTime, UpdateUiAlpha);
        else UpdateUiAlpha(1f);
    }

    public void DisableUI() => uiCanvasGroup?.GameObject.SetActive(false);

    public void EnableUI() => uiCanvasGroup?.GameObject.SetActive(true);

    public void UpdateUiAlpha(float value)
    {
        if (uiCanvasGroup is not null) uiCanvasGroup.Alpha = value;
    }

    /// <summary>Only the tutorial's own controls and the shop stay usable: games and back are blocked, the bars dimmed.</summary>
    public void EnableTutorialMode() => SetTutorialMode(true);

    public void DisableTutorialMode() => SetTutorialMode(false);

    /// <summary>A routine over frames that the room waits for before every scene change.</summary>
    public IEnumerator UnloadAssets()
    {
        if (uiFoodBox is not null) yield return uiFoodBox.UnloadAssets();
    }

    private void SetTutorialMode(bool on)
    {
        if (gamesBtn is not null) gamesBtn.Interactable = !on;
        if (backBtn is not null) backBtn.Interactable = !on;
        coinsBar?.ChangeInteractivity(!on);
        tunesBar?.ChangeInteractivity(!on);
        foreach (GameObject? obj in objsToDisable)
        {
            if (obj is not null && EngineObject.Exists(obj)) obj.SetActive(!on);
        }
    }
}
