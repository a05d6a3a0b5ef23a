/*
 * Holds a can's uses and lock state and writes both to the player's saved data. Initialize must
 * run before the lock methods, because they branch on the count it loads: a can with uses, or the
 * shower head, is freed, while an empty one is locked or, without adverts, left usable.
 * UpdateCount carries a changed count to the save and the label. The hold code checks IsUsable and
 * isInitialized before it starts, lowers currentCount and reports through the two events declared
 * here.
 */
using System;
using System.Numerics;
using Engine.Objects;
using Engine.Particles;
using Engine.Text;
using Engine.Tweens;
using Engine.Widgets;
using Utility;

namespace Zephlings;

/// <summary>
/// One spray can of the salon: held for <see cref="TIME_TO_CONSUME"/> seconds it dyes the creature's hair. Coloured
/// cans carry uses; an empty one waits behind an advert or a coin lock that gives <see cref="UNLOCK_COUNT"/> uses.
/// </summary>
public sealed partial class HairColoringSprayCan : DraggableObject
{
    /// <summary>
    /// In seconds; Tick divides the hold time by it, so 1.5 seconds fill the bar to 0.5.
    /// </summary>
    public const float TIME_TO_CONSUME = 3f;
    public const int UNLOCK_COUNT = 3;
    public const float LOCK_ICON_TIME = 0.35f;
    public const float PICKED_ANGLE = 10f;
    public const float RESTING_ANGLE = 45f;
    public const float ROTATE_TIME = 0.3f;
    public const float AWAY_X = 13f;
    public const string COIN_SOURCE = "HairColorSpray";

    private Action<HairColor, bool>? onRelease;
    private Action<HairColor>? onBeginUsing;
    private Engine.Audio.AudioSource? loop;

    /// <summary>Scene data.</summary>
    public HairColor initColor { get; set; }

    public bool rotateOnPickUp { get; set; }

    public bool floatOnIdle { get; set; }

    public float floatAmplitude { get; set; }

    public float floatSpeed { get; set; }

    public GameObject? adLock { get; set; }

    public GameObject? coinLock { get; set; }

    public TextRenderer? coinText { get; set; }

    public ParticleEmitter? sprayParticles { get; set; }

    public TextRenderer? countText { get; set; }

    public ProgressBar? progressBarRef { get; private set; }

    public bool isInitialized { get; private set; }

    public bool IsPicked { get; private set; }

    public bool isFloating { get; private set; }

    public int coinsPrice { get; private set; }

    /// <summary>
    /// Setting this alone neither saves nor redraws it; SetCount does both, and the can's own code
    /// follows a direct write with UpdateCount.
    /// </summary>
    public int currentCount { get; set; }

    /// <summary>Seconds the current hold has lasted.</summary>
    public float timer { get; private set; }

    public Vector3 adLockInitScale { get; private set; }

    public Vector3 coinLockInitScale { get; private set; }

    public Sounds sfx { get; private set; } = Sounds.Spray;

    public LockType LockType { get; private set; }

    public bool IsColored => initColor != HairColor.Default;

    /// <summary>
    /// None and Free both allow a hold; an advert or coin lock blocks it and makes a click try the
    /// unlock instead.
    /// </summary>
    public bool IsUsable => LockType is LockType.None or LockType.Free;

    public event Action<HairColor>? OnBeginUsing
    {
        add => onBeginUsing += value;
        remove => onBeginUsing -= value;
    }

    public event Action<HairColor, bool>? OnRelease
    {
        add => onRelease += value;
        remove => onRelease -= value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsColored) return;
        // The sizes are read before the icons are shrunk to nothing, as PopIcon later grows them
        // back to these values; a missing icon counts as size one.
        adLockInitScale = adLock?.Transform.LocalScale ?? Vector3.One;
        coinLockInitScale = coinLock?.Transform.LocalScale ?? Vector3.One;
        SetScale(adLock, Vector3.Zero);
        SetScale(coinLock, Vector3.Zero);
        isFloating = floatOnIdle;
    }

    protected override void OnStart()
    {
        if (!IsColored) sfx = Sounds.Shower;
        base.OnStart();
    }

    /// <summary>
    /// Call once per can: a second call would add both listeners again, and each release would then
    /// be reported twice.
    /// </summary>
    public void Initialize(Action<HairColor, bool> releaseListener, Action<HairColor> beginListener, ProgressBar? progressBar)
    {
        progressBarRef = progressBar;
        OnRelease += releaseListener;
        OnBeginUsing += beginListener;
        isInitialized = true;
        currentCount = PlayerDataManager.GetHairColorSprayCount(initColor);
        UpdateCount();
    }

    /// <summary>
    /// Behind an advert (or, without adverts, simply usable), unless the can still holds uses. The shower head
    /// has no lock icons, so it is freed rather than locked where no one could see or open the lock.
    /// </summary>
    public void LockWithAd()
    {
        // A can with 2 saved uses is freed and keeps those 2; only a coloured can with a count of
        // zero or less goes on to the lock.
        if (currentCount > 0 || !IsColored)
        {
            SetFree();
            return;
        }
        if (PlayerDataManager.NoAds)
        {
            // The empty can stays usable here. Both icons have their tweens cancelled before being
            // set to zero, so a running pop cannot enlarge them again.
            LockType = LockType.None;
            Cancel(adLock);
            SetScale(adLock, Vector3.Zero);
            Cancel(coinLock);
        }
        else
        {
            LockType = LockType.Adlock;
            Cancel(adLock);
            PopIcon(adLock, adLockInitScale);
        }
        SetScale(coinLock, Vector3.Zero);
        PlayerDataManager.LockHairColorSpray(initColor, LockType);
    }

    /// <summary>Behind <paramref name="price"/> coins, unless the can still holds uses or is the shower head (see <see cref="LockWithAd"/>).</summary>
    public void LockWithCoins(int price)
    {
        if (currentCount > 0 || !IsColored)
        {
            SetFree();
            return;
        }
        LockType = LockType.CoinsLock;
        // TryUnlock later spends this stored price, so the label and the charge come from the same
        // number.
        coinsPrice = price;
        if (coinText is not null) coinText.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Cancel(coinLock);
        PopIcon(coinLock, coinLockInitScale);
        SetScale(adLock, Vector3.Zero);
        PlayerDataManager.LockHairColorSpray(initColor, LockType.CoinsLock);
    }

    /// <summary>
    /// Leaves LockType as it is: giving uses to a locked can does not open it.
    /// </summary>
    public void SetCount(int count)
    {
        currentCount = count;
        UpdateCount();
    }

    public void SetFree()
    {
        // An empty can that is freed gets one use; after CompleteUnlock the count is already 3 and
        // stays so.
        if (currentCount == 0)
        {
            currentCount = 1;
            UpdateCount();
        }
        LockType = LockType.Free;
        PlayerDataManager.LockHairColorSpray(initColor, LockType.Free);
    }

    public void UpdateCount()
    {
        // The shower head leaves here, so its count is neither saved nor shown. A coloured can
        // without a label is still saved, as the label check comes after the save.
        if (!IsColored) return;
        PlayerDataManager.SetColorSprayCount(initColor, currentCount);
        if (countText is null) return;
        countText.Text = "x" + currentCount;
        countText.GameObject.SetActive(currentCount > 0);
    }

    private static void PopIcon(GameObject? icon, Vector3 to)
    {
        if (icon is not null) Tweens.Scale(icon, to, LOCK_ICON_TIME).SetEase(Ease.OutBack);
    }

    private static void Cancel(GameObject? obj)
    {
        if (obj is not null) Tweens.Cancel(obj);
    }

    private static void SetScale(GameObject? obj, Vector3 scale)
    {
        if (obj is not null) obj.Transform.LocalScale = scale;
    }
}
