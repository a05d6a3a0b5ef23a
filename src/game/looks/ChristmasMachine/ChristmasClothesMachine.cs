using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Audio;
using Engine.Loop;
using Engine.Objects;

namespace Zephlings;

/// <summary>
/// The winter season's clothes machine in the main room: a creature dropped in comes out in a festive outfit, never
/// the one its kind had last. The first uses are free; after that every use is followed by a cool-down, which the
/// player may skip with a rewarded ad or, without ads, for coins. Those who show a creature's clothes hear of every
/// new outfit.
/// </summary>
public sealed partial class ChristmasClothesMachine : ToyBase
{
    public const string SAVE_COMBO_KEY = "_savedCombo";
    public const string TIMES_USED_KEY = "CMTimesUsed";

    public static readonly SavedInt TIMES_USED = new(TIMES_USED_KEY, 0, 0, int.MaxValue);

    /// <summary>The outfit each kind was given last; -1 for none, and any other number never repeats a drawn one.</summary>
    public static readonly SavedValueSet<UnicornTypes, SavedInt> LAST_COMBO = new(
        type => new SavedInt(type + SAVE_COMBO_KEY, -1, -1, int.MaxValue), Enum.GetValues<UnicornTypes>());
    public const int COOLDOWN_SECONDS = 300;
    public const int COOLDOWN_SKIP_PRICE = 10;
    public const int FIRST_FREE_COUNT = 3;

    public const int IDLE_TRACK = 0;
    public const int DOOR_TRACK = 1;

    private static readonly RunEvent<Action<UnicornTypes>> clothesApplied = new(nameof(OnClothesApplied));

    /// <summary>Scene data: the animator, where the creature jumps out to, the cool-down and the working sound.</summary>
    public ChristmasClothesMachineAnimations? animations { get; set; }

    public Transform? jumpOutPos { get; set; }

    public GenericTimer? timer { get; set; }

    public AudioSource? soundSource { get; set; }

    public AudioClip? workingClip { get; set; }

    /// <summary>Scene data: the outfits, at least two, and the hats for kinds that cannot wear an outfit's hat.</summary>
    public List<ChristmasClothesCombo> clothesCombos { get; set; } = new();

    public List<DressUpData> hatsReplacement { get; set; } = new();

    /// <summary>The rider has turned and been dressed in this use.</summary>
    public bool directionChanged { get; private set; }

    /// <summary>Uses so far, all creatures together.</summary>
    public int timesUsed { get; private set; }

    /// <summary>Raised with the kind of the creature just dressed.</summary>
    public static event Action<UnicornTypes>? OnClothesApplied
    {
        add => clothesApplied.Add(value);
        remove => clothesApplied.Remove(value);
    }

    /// <summary>Ready for a creature: within the free uses, or without timers.</summary>
    public bool IsMachineAvailable => timesUsed < FIRST_FREE_COUNT || PlayerDataManager.NoTimers;

    protected override void OnStart()
    {
        base.OnStart();
        LoadData();
        if (jumpOutPos is Transform jump) jump.Position = jump.Position with { Z = RoomRestrictions.GetZFromY(jump.Position.Y) };
    }

    /// <summary>After the free uses a room load finds the machine cooling down, resumed from what its timer saved.</summary>
    public void LoadData()
    {
        timesUsed = TIMES_USED.Get();
        timer?.Initialize(PlayIdleAvailable, COOLDOWN_SECONDS, 0f);
        if (IsMachineAvailable)
        {
            PlayIdleAvailable();
            return;
        }
        PlayIdleCooldown();
        timer?.Begin();
    }

    /// <summary>Ready: coming out of a cool-down the door swings open.</summary>
    public void PlayIdleAvailable()
    {
        animations?.PlayAnimation(ChristmasClothesMachineAnimation.IdleReady, true, IDLE_TRACK);
        if (state == ToyState.Locked) animations?.PlayAnimation(ChristmasClothesMachineAnimation.DoorOpen, false, DOOR_TRACK);
        if (hoverFeedback is not null) hoverFeedback.canHover = true;
        state = ToyState.Empty;
    }

    public void PlayIdleCooldown()
    {
        if (state != ToyState.Removing) animations?.PlayAnimation(ChristmasClothesMachineAnimation.IdleCooldown, true, IDLE_TRACK);
        if (hoverFeedback is not null) hoverFeedback.canHover = false;
        state = ToyState.Locked;
    }

    public void SetCooldown()
    {
        timer?.Reset(true);
        PlayIdleCooldown();
    }

    /// <summary>The machine's x, both ways: how far it widens the room.</summary>
    public Vector2 GetMinMax() => new(Transform.Position.X, Transform.Position.X);

    /// <summary>A creature dropped on the machine while it cools down offers the skip first; the cool-down refuses it.</summary>
    public override bool EquipToy(BaseAnimalBehaviour? creature)
    {
        if (state == ToyState.Locked) TryShowAd();
        return base.EquipToy(creature);
    }

    public override void OnTouch(LumboTouch touch)
    {
        if (state == ToyState.Locked) TryShowAd();
        base.OnTouch(touch);
    }

    /// <summary>Opens the skip window with the time left; nothing without the room's popup.</summary>
    public void TryShowAd()
    {
        if (timer is null || !PopupsManager.TryShowPopup(Popups.AdToSkipChristmasMachineCooldown, out PopupChristmasMachineTimerSkip? popup) || popup is null) return;
        popup.Initialize(timer, COOLDOWN_SKIP_PRICE, OnTimeSkip);
        SoundController.PlaySound(Sounds.ButtonClick);
        BaseRoomController.DeactivateUI(false, PopupController.ROOM_UI_HIDE_TIME);
    }

    /// <summary>A paid skip ends the cool-down on the timer's next frame; an unpaid one leaves the window up.</summary>
    public void OnTimeSkip(bool success)
    {
        if (!success) return;
        timer?.SetCompleted();
        PopupsManager.CloseActivePopup();
    }

    /// <summary>The no-timers mode came on: a running cool-down ends at once.</summary>
    public void ResetTimer()
    {
        if (state != ToyState.Locked) return;
        timer?.Reset(false);
        PlayIdleAvailable();
    }

    protected override void OnActivate() => BaseRoomController.OnFinalizeNoTimers += ResetTimer;

    protected override void OnPutAway() => BaseRoomController.OnFinalizeNoTimers -= ResetTimer;

    protected override void OnDestroyed() => BaseRoomController.OnFinalizeNoTimers -= ResetTimer;
}
