using System;
using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// One creature's button in the shop: its egg, or its grown picture once it is grown; a pulsing price while it can
/// be bought; the key it opens; sleepy dots while it sleeps.
/// </summary>
public sealed partial class UnicornShopButton : Behaviour
{
    public const float TALL_SIZE = 270f;
    public const float TALL_Y = 15f;
    public const float GROWN_SIZE = 300f;
    public const float GROWN_Y = 30f;
    public const float DIMMED_ALPHA = 0.5f;
    public const float KEY_DIMMED_ALPHA = 0.3f;

    private Vector2 eggSize;
    private Vector2 eggPosition;

    /// <summary>The creature's icon, a button; scene data.</summary>
    public Button? button { get; set; }

    public Button? priceButton { get; set; }

    public LerpScale? priceLerpScale { get; set; }

    public Label? priceLabel { get; set; }

    public KeyMarker? keyMarker { get; set; }

    public Transform? particlesParent { get; set; }

    public Transform? hintBubblePivot { get; set; }

    /// <summary>The creature's name once it is grown up; scene data.</summary>
    public NameTagUI? nameTag { get; set; }

    public UnicornSpawnData? unicornData { get; private set; }

    public Color iconColor { get; private set; } = Color.White;

    public event Action<UnicornTypes>? OnClick;

    public Template? sleepParticlesPrefab { get; private set; }

    public GameObject? currentSleepParticles { get; private set; }

    public Template<UIHintBubble>? hintBubblePrefab { get; private set; }

    public UIHintBubble? currentHintBubble { get; private set; }

    public UnicornSpawnData? UnicornData => unicornData;

    private Image? Icon => button?.GetComponent<Image>();

    private UnicornTypes Type => unicornData?.unicornType ?? UnicornTypes.None;

    public void InitUnicornData(UnicornSpawnData data, Action<UnicornTypes> onClick, Template? sleepParticles, Template<UIHintBubble>? hintBubble)
    {
        unicornData = data;
        OnClick += onClick;
        sleepParticlesPrefab = sleepParticles;
        hintBubblePrefab = hintBubble;
        if (priceLabel is not null) priceLabel.Text = data.price.ToString(CultureInfo.InvariantCulture);
        nameTag?.InitTag(data.unicornType);
    }

    public void SetInteractable(bool interactable)
    {
        if (button is not null) button.Interactable = interactable;
        keyMarker?.SetAlpha(interactable ? 1f : KEY_DIMMED_ALPHA);
    }

    /// <summary>The icon's click: the tab hears it, then the hint bubble shows or hides.</summary>
    public void InvokeOnClick()
    {
        OnClick?.Invoke(Type);
        ManageHintBubble();
    }

    public void OnPriceButtonClick() => OnClick?.Invoke(Type);

    protected override void OnCreate()
    {
        if (button is not null)
        {
            button.Clicked += InvokeOnClick;
            // The button's own colour says whether the creature can come; the stock grey would hide an owned egg.
            button.Colors = button.Colors with { Disabled = Color.White };
        }
        if (Icon is Image icon)
        {
            eggSize = icon.RectTransform.SizeDelta;
            eggPosition = icon.RectTransform.AnchoredPosition;
        }
    }

    protected override void OnActivate()
    {
        if (priceButton is not null) priceButton.Clicked += OnPriceButtonClick;
        if (keyMarker is not null && keyMarker.GameObject.ActiveSelf) ToggleIconAnimations(keyMarker.GameObject, true);
    }

    protected override void OnDeactivate()
    {
        if (priceButton is not null) priceButton.Clicked -= OnPriceButtonClick;
        if (keyMarker is not null) ToggleIconAnimations(keyMarker.GameObject, false);
    }
}
