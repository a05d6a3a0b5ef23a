using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The shop's creature tab: one button per creature in a scrolled grid of five a row, then the wide slot. From a
/// button the player brings an owned creature into view, buys a new creature's egg, or learns how to get it.
/// </summary>
public sealed partial class UnicornShopTab : ShopTab
{
    public const int BUTTONS_IN_A_ROW = 5;
    public const int IAP_BUTTON_WIDTH = 3;

    private readonly Dictionary<UnicornTypes, ShopUnicornData> records = new();

    // The room's machine the tab listens to while active: creatures in a run are not available.
    private Machine? listenedMachine;

    /// <summary>The buttons; button i shows <see cref="unicornsData"/>[i]. Scene data.</summary>
    public List<UnicornShopButton> shopButtons { get; set; } = new();

    /// <summary>The portal's key creatures and the creature it hands out; none leaves out their markers and hint.</summary>
    public PortalData? portalData { get; set; }

    /// <summary>The hair-colouring box's key creature.</summary>
    public UnicornTypes hairColoringUnicornData { get; set; } = UnicornTypes.TallLocks;

    /// <summary>Played where a creature is brought into view.</summary>
    public Template? animalAppearParticles { get; set; }

    /// <summary>The creatures of the tab, in display order.</summary>
    public List<UnicornSpawnData> unicornsData { get; set; } = new();

    /// <summary>The scrolled grid, its scroll view and visible area, and the wide slot inside it; scene data.</summary>
    public RectTransform? content { get; set; }

    public ScrollView? scrollView { get; set; }

    public RectTransform? viewport { get; set; }

    public RectTransform? iapButtonRect { get; set; }

    public GridLayoutGroup? gridLayout { get; set; }

    /// <summary>The breeding recipes that the purchase hint reads; none gives no recipe hints.</summary>
    public MatchingHintData? matchingData { get; set; }

    public Template? sleepingParticles { get; set; }

    public Template<UIHintBubble>? hintBubblePrefab { get; set; }

    public bool isInitialized { get; private set; }

    /// <summary>The grid's position at initialisation: the top of the list.</summary>
    public Vector2 initContentPos { get; private set; }

    /// <summary>The tutorial's click callback.</summary>
    public Action? OnUnicornClick { get; private set; }

    /// <summary>The purchase records, one per creature, made once per scene.</summary>
    public IReadOnlyDictionary<UnicornTypes, ShopUnicornData> shopAnimals => records;

    /// <summary>The grid's height at initialisation plus its bottom padding.</summary>
    public float contentHeight { get; private set; }

    public bool isTutorialMode { get; private set; }

    public UnicornTypes tutorialUnicorn { get; private set; } = UnicornTypes.None;

    public override void Initialize()
    {
        if (isInitialized) return;
        isInitialized = true;
        if (content is not null)
        {
            initContentPos = content.AnchoredPosition;
            contentHeight = GridHeight() + (gridLayout?.Padding.Bottom ?? 0f);
        }
        records.Clear();
        foreach (UnicornSpawnData data in unicornsData)
            records.TryAdd(data.unicornType, new ShopUnicornData(data, PlayerDataManager.AnimalExists(data.unicornType, out _)));
        for (int i = 0; i < Math.Min(shopButtons.Count, unicornsData.Count); i++)
            shopButtons[i].InitUnicornData(unicornsData[i], ClickUnicorn, sleepingParticles, hintBubblePrefab);
    }

    public override void RefreshTab()
    {
        for (int i = 0; i < Math.Min(shopButtons.Count, unicornsData.Count); i++)
        {
            UnicornSpawnData creature = unicornsData[i];
            shopButtons[i].GameObject.SetActive(true);
            shopButtons[i].RefreshUnicornData(IsPurchasable(creature), IsPurchased(creature), KeyOf(creature.unicornType));
        }
        UpdateShopButtonPosition();
    }

    public bool IsPurchased(UnicornSpawnData data) => records.TryGetValue(data.unicornType, out ShopUnicornData? record) && record.IsPurchased;

    public bool IsPurchasable(UnicornSpawnData data) => data.canPurchase;

    /// <summary>A creature of that type is in the room's population at any stage.</summary>
    public static bool IsAnimalUnlocked(UnicornTypes type) => AnimalController.AnimalExists(type, AnimalLifeTypes.Null);

    public void UpdateShopAnimal(UnicornTypes type, bool isPurchased)
    {
        if (records.TryGetValue(type, out ShopUnicornData? record)) record.IsPurchased = isPurchased;
    }

    /// <summary>The grown picture of that creature; none when the tab has no data for it.</summary>
    public Sprite? GetThumbnail(UnicornTypes type) => unicornsData.Find(d => d.unicornType == type)?.grownUp;

    /// <summary>The first child of the first button showing that creature: the tutorial hand's target.</summary>
    public Transform? GetZephlingTransform(UnicornTypes type)
    {
        UnicornShopButton? button = ButtonOf(type);
        return button is not null && button.Transform.ChildCount > 0 ? button.Transform.GetChild(0) : null;
    }

    /// <summary>The button showing that creature refreshes its availability; nothing before the buttons have data.</summary>
    public void UpdateTeleportStatus(UnicornTypes type) => ButtonOf(type)?.UpdateTeleportStatus();

    protected override void OnActivate()
    {
        if (isInitialized && content is not null) content.AnchoredPosition = initContentPos;
        if (World.Instance is null) return;
        World.onSleepStart += UpdateTeleportStatus;
        World.onSleepEnd += UpdateTeleportStatus;
        listenedMachine = World.Instance.machine;
        if (listenedMachine is null) return;
        listenedMachine.onMachineStart += UpdateTeleportStatus;
        listenedMachine.onMachineEnd += UpdateTeleportStatus;
    }

    protected override void OnDeactivate()
    {
        World.onSleepStart -= UpdateTeleportStatus;
        World.onSleepEnd -= UpdateTeleportStatus;
        if (listenedMachine is null) return;
        listenedMachine.onMachineStart -= UpdateTeleportStatus;
        listenedMachine.onMachineEnd -= UpdateTeleportStatus;
        listenedMachine = null;
    }

    // The grid's height with every button shown, worked out from its cells: the shop is set up while its window is
    // still hidden, when no layout has placed the buttons yet.
    private float GridHeight()
    {
        if (gridLayout is null) return content?.Height ?? 0f;
        int rows = (shopButtons.Count + Columns - 1) / Columns;
        float cells = rows == 0 ? 0f : rows * gridLayout.CellSize.Y + (rows - 1) * gridLayout.Spacing.Y;
        return cells + gridLayout.Padding.Top + gridLayout.Padding.Bottom;
    }

    private KeyType KeyOf(UnicornTypes type)
    {
        if (portalData is not null && (type == portalData.UnlockAfterAnimal1 || type == portalData.UnlockAfterAnimal2)) return KeyType.Portal;
        return type == hairColoringUnicornData ? KeyType.HairColoring : KeyType.None;
    }

    private UnicornShopButton? ButtonOf(UnicornTypes type) => shopButtons.Find(b => b.UnicornData?.unicornType == type);
}
