using System.Collections.Generic;
using System.Globalization;
using Engine.Audio;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Widgets;
using Utility;

namespace Zephlings;

/// <summary>
/// The one owner of the player's coin balance: it holds it in memory, shows it, flies earned coins to itself and
/// writes the balance. Everything else earns and spends through its static operations, which also work without a bar.
/// Every coin is counted exactly once in the saved file at every moment: in "Coins", or in "CoinsNotAdded" while it
/// flies or lies in a room, and every change of one key that moves coins writes the other in the same step.
/// </summary>
[HookOrder(ManagerOrder.COIN_BAR)]
public sealed partial class CoinsBar : PrivateSingleton<CoinsBar>
{
    public const string COINS = "Coins";
    public const string NOT_ADDED_COINS = "CoinsNotAdded";

    /// <summary>The balance as saved.</summary>
    public static readonly SavedInt BALANCE = new(COINS, 0, 0, int.MaxValue);

    /// <summary>Coins earned that are still in flight or lying in a room.</summary>
    public static readonly SavedInt PENDING = new(NOT_ADDED_COINS, 0, 0, int.MaxValue);
    public const float coinArrivingTime = 0.5f;

    /// <summary>Its click opens the watch-ad-for-coins popup; scene data.</summary>
    public Button? button { get; set; }

    public Template<Coin>? coinPrefab { get; set; }

    public Sprite? noAdsSprite { get; set; }

    public Sprite? adsSprite { get; set; }

    /// <summary>The bar's background; scene data.</summary>
    public Image? image { get; set; }

    public LerpColor? lerpColor { get; set; }

    public LerpScale? lerpScale { get; set; }

    /// <summary>Shows the balance; scene data.</summary>
    public Label? text { get; set; }

    /// <summary>Where the coins fly; the bar's own rectangle when unset.</summary>
    public RectTransform? barRect { get; set; }

    public CanvasGroup? canvasGroup { get; set; }

    /// <summary>While true the bar keeps the look the scene gave it.</summary>
    public bool enableShopOpenInScene { get; set; } = true;

    /// <summary>Coins are flying.</summary>
    public bool isUpdating { get; private set; }

    /// <summary>The balance.</summary>
    public int value { get; private set; }

    /// <summary>Coins in flight, oldest first.</summary>
    public List<Coin> coins { get; } = new();

    /// <summary>The last earn-coin sound the bar started.</summary>
    public AudioSource? coinAudio { get; private set; }

    private Camera? cachedCam;

    public Camera? MainCam => cachedCam ??= Camera.Main;

    public float CoinArriveTime => coinArrivingTime;

    /// <summary>False, with the "not enough" feedback and nothing written, when the balance is short.</summary>
    public bool TrySpendCoins(int amount, string source)
    {
        if (value < amount)
        {
            CoinsNotEnough();
            return false;
        }
        SetValue(value - amount);
        WriteCoins();
        ReportSpend(source, amount);
        return true;
    }

    public void AddCoin(int amount)
    {
        SetValue(SavedDataHelper.AddCounts(value, amount));
        WriteCoins();
    }

    public void AddCoinNoSave(int amount) => SetValue(SavedDataHelper.AddCounts(value, amount));

    public void CoinsNotEnough()
    {
        SoundController.PlaySound(Sounds.NotEnough);
        lerpColor?.StartLerp();
        lerpScale?.StartLerp();
    }

    /// <summary>The tutorial dims the bar and makes it unclickable.</summary>
    public void ChangeInteractivity(bool interactable)
    {
        if (button is not null) button.Interactable = interactable;
        if (canvasGroup is null) return;
        canvasGroup.Interactable = interactable;
        canvasGroup.Alpha = interactable ? 1f : 0.5f;
    }

    /// <summary>Coins that were in flight or lying in a room when the last bar went away are credited here.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsRegistered) return;
        PlayerState.Replaced += TakeSavedBalance;
        TakeSavedBalance();
    }

    // The balance held in memory is written back on pause and on leaving, so a replaced state must replace it too.
    private void TakeSavedBalance()
    {
        // A balance repaired on this read is named by its repair already; the coins it then cannot take follow from it.
        bool repaired = !BALANCE.HoldsValid();
        value = Capped(SavedBalance, SavedPending, warn: !repaired);
        BALANCE.Set(value);
        PENDING.Set(0);
        ShowValue();
    }

    // The flight list is not cleared here: a coin earned between creation and start would be orphaned.
    protected override void OnStart()
    {
        barRect ??= GetComponent<RectTransform>();
        ChooseLook();
    }

    protected override void OnActivate()
    {
        if (button is not null) button.Clicked += OpenWatchAdGetCoinsPopUp;
    }

    protected override void OnDeactivate()
    {
        if (button is not null) button.Clicked -= OpenWatchAdGetCoinsPopUp;
    }

    protected override void OnAppPause(bool paused)
    {
        BALANCE.Set(value);
        PlayerState.Save();
    }

    protected override void OnDestroyed()
    {
        if (IsRegistered)
        {
            PlayerState.Replaced -= TakeSavedBalance;
            BALANCE.Set(value);
            PlayerState.Save();
            Log.Info("Saving coins: {0}", value);
        }
        base.OnDestroyed();
    }

    private void SetValue(int coins)
    {
        value = coins;
        ShowValue();
    }

    private void ShowValue()
    {
        if (text is not null) text.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    private void WriteCoins()
    {
        BALANCE.Set(value);
        Log.Info("Saving coins: {0}", value);
    }
}
