using System;
using Engine.Objects;
using Engine.Particles;
using Engine.Platform;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// A creature while it is an egg or a newborn. The egg waits out a hatch wait stored as dates, so it runs on while
/// the game is closed, then hatches after some taps; the newborn shows affection, is fed with the milk bottle,
/// sleeps, and after enough meals grows up into a grown creature when tapped. Every step is saved as it happens.
/// </summary>
public abstract partial class BaseBabyBehaviour : Behaviour, ITouchable
{
    public const int SKIP_HATCHING_COST = 20;
    public const int SKIP_TIME_MINUTES = 20;
    public const float TAP_COOLDOWN = 0.5f;
    public const float POP_IN_SPEED = 4f;
    public const float HEART_TIME = 1.5f;
    public const float EAT_TIME = 6f;
    public const float EAT_END_TIME = 2f;
    public const string WATCHED_AD_EVENT_KEY = "WatchedAdToSpeedUpEgg";
    public const string WATCHED_AD_EVENT_ACTION = "Watched Ad To Speed Up Egg";

    /// <summary>The wait of a creature whose id lies beyond the hatch table: 48 hours.</summary>
    public const float BEYOND_TABLE_WAIT = 172800f;

    public AnimalBabyStatus status { get; private set; } = AnimalBabyStatus.Sleep;

    public AnimalBabyState state { get; private set; } = AnimalBabyState.CantInteract;

    public AnimalBabyEatState eatState { get; private set; } = AnimalBabyEatState.Hungry;

    public AnimalData? animalData { get; set; }

    /// <summary>The stage this object shows.</summary>
    public AnimalLifeTypes type { get; private set; } = AnimalLifeTypes.Egg;

    public float eatStateTimer { get; private set; }

    /// <summary>The hatch countdown widget above the egg; scene data.</summary>
    public Timer? timer { get; set; }

    /// <summary>The tap hand over the egg; scene data. It is about only while the egg is ready to be tapped open.</summary>
    public Hint? tapHint { get; set; }

    /// <summary>Taps needed once the egg is ready; scene data.</summary>
    public int tapToHatchCount { get; set; } = 3;

    public int tapToHatchCounter { get; private set; }

    public float tapToHatchCooldown { get; private set; }

    /// <summary>Meals needed to grow up; scene data.</summary>
    public int feedToGrowCount { get; set; } = 1;

    public int feedToGrowCounter { get; private set; }

    /// <summary>The range of one sleep, in seconds; scene data.</summary>
    public float minSleepTime { get; set; } = 4f;

    public float maxSleepTime { get; set; } = 6f;

    /// <summary>The burst played when the egg hatches; scene data.</summary>
    public ParticleEmitter? FXStarExplosion { get; set; }

    /// <summary>The crack effect of taps and of the egg's appearance; scene data.</summary>
    public Template? prefabFXEgg { get; set; }

    /// <summary>How high above the object's feet the crack effect bursts; scene data.</summary>
    public float eggEffectHeight { get; set; }

    public MindBubble? mindBubble { get; set; }

    /// <summary>The letters over a sleeping newborn, and its answer to a tap.</summary>
    public SleepyZzz? sleepCue { get; set; }

    public float affectionTime { get; set; } = 3f;

    public float affectionTimer { get; private set; }

    /// <summary>Pop-in progress, 0 to 1.</summary>
    public float scale { get; private set; }

    public TrackEntry? eggJump { get; private set; }

    public int currentTap { get; private set; }

    /// <summary>Set once the newborn has grown up; the object then takes no further touch or tick before it goes.</summary>
    public bool grownUp { get; private set; }

    public int Id => animalData?.id ?? 0;

    /// <summary>Creatures handed out for free, read at every use so it counts all of them up to now.</summary>
    public static int FreeAnimalsSpawned => AnimalKeys.FREE_ANIMALS.Get();

    public UnicornTypes Kind => animalData?.type ?? UnicornTypes.None;

    protected override void OnCreate()
    {
        AnimalController.AddBaby(this);
        Transform.LocalScale = default;
        currentTap = 0;
    }

    protected override void OnStart() => AnimalController.AddLoadedNewborn(this, false);

    protected override void OnActivate()
    {
        if (timer is not null) timer.OnTouched += OpenWatchAdToSpeedUpPopUp;
    }

    protected override void OnDeactivate()
    {
        if (timer is not null) timer.OnTouched -= OpenWatchAdToSpeedUpPopUp;
    }

    protected override void OnDestroyed()
    {
        if (EngineObject.Exists(timer)) GameObject.Destroy(timer!.GameObject);
    }

    /// <summary>Builds the egg or newborn of the record's stage from what is saved under its id.</summary>
    public virtual void SetAnimalData(AnimalData record)
    {
        animalData = record;
        status = AnimalBabyStatus.Idle;
        InitAnimators();
        var p = Transform.Position;
        Transform.Position = p with { Y = RoomRestrictions.GetYFromZ(p.Z) };
        tapToHatchCounter = AnimalKeys.TAPS_TO_HATCH[Id].Get();
        feedToGrowCounter = AnimalKeys.FEEDS_TO_GROW[Id].Get();
        state = (AnimalBabyState)AnimalKeys.BABY_STATES[Id].Get();
        status = (AnimalBabyStatus)AnimalKeys.BABY_STATUSES[Id].Get();
        LoadAnimalLifetype(record);
    }

    /// <summary>The hatch wait of this creature in seconds: by its id along the table, free creatures not counted.</summary>
    public float GetHatchTime()
    {
        if (PlayerDataManager.NoTimers) return 0f;
        float[] table = AnimalController.EggHatchTimers;
        float wait = Id < table.Length ? table[Math.Max(Id - FreeAnimalsSpawned, 0)] : BEYOND_TABLE_WAIT;
        return PlayerDataManager.NoAds ? wait / 2f : wait;
    }

    /// <summary>An egg re-derives its hatch wait from its saved dates.</summary>
    public void UpdateTimer()
    {
        if (type == AnimalLifeTypes.Egg) ChangeType(AnimalLifeTypes.Egg);
    }

    /// <summary>An egg's wait ends now.</summary>
    public void RemoveTimer()
    {
        if (type == AnimalLifeTypes.Egg) timer?.Skip();
    }

    public void NewbornCanGrow() => MakeReadyToGrow();

    public void PlayStarEffect() => FXStarExplosion?.Play();

    /// <summary>The newborn's activity; the milk bottle calls it with <see cref="AnimalBabyStatus.Eat"/>.</summary>
    public virtual void ChangeStatus(AnimalBabyStatus value)
    {
        status = value;
        AnimalKeys.BABY_STATUSES[Id].Set((int)value);
        switch (value)
        {
            case AnimalBabyStatus.Sleep:
                PlayAnimation(GetAnimation(BabyAnimation.BabySleep, -1), true);
                AddToPlaySequence(GetAnimation(BabyAnimation.BabySleepEnd, -1), false, RandomSource.Range(minSleepTime, maxSleepTime));
                eatState = AnimalBabyEatState.Sleep;
                eatStateTimer = RandomSource.Range(minSleepTime, maxSleepTime);
                break;
            case AnimalBabyStatus.Idle:
                PlayAnimation(GetAnimation(type == AnimalLifeTypes.Egg ? BabyAnimation.EggIdle : BabyAnimation.BabyIdle, -1), true);
                break;
            case AnimalBabyStatus.Hungry:
                mindBubble?.Show(MindBubbleState.BabyEat);
                PlayAnimation(GetAnimation(BabyAnimation.BabyIdle, -1), true);
                BaseRoomController.ActivateMilkBottleUI();
                break;
            case AnimalBabyStatus.Eat:
                Eat();
                break;
        }
    }

    public void ChangeState(AnimalBabyState value)
    {
        state = value;
        AnimalKeys.BABY_STATES[Id].Set((int)value);
        if (value == AnimalBabyState.CanGrow && type == AnimalLifeTypes.Newborn) mindBubble?.Show(MindBubbleState.Growup);
        UpdateTapHint();
    }

    private void UpdateTapHint() => tapHint?.GameObject.SetActive(type == AnimalLifeTypes.Egg && state == AnimalBabyState.CanGrow);

    protected abstract void InitAnimators();

    protected abstract void ClickOnEgg();

    protected abstract void SetSkin();

    protected abstract void UpdateSavedData();

    protected abstract void SetMindBubblePos();

    protected abstract TrackEntry? PlayAnimation(SpineAni? ani, bool loop);

    protected abstract SpineAni? GetAnimation(BabyAnimation anim, int index);

    protected abstract TrackEntry? AddToPlaySequence(SpineAni? ani, bool loop, float delay);

    private void Eat()
    {
        mindBubble?.Show(MindBubbleState.Happy);
        SoundController.PlaySound(Sounds.BabyEating, 1f, true, Transform.Position.X);
        feedToGrowCounter = AnimalKeys.FEEDS_TO_GROW[Id].Add(1);
        // A restart during the meal wakes the newborn from the sleep that follows it, with the meal counted.
        AnimalKeys.BABY_STATUSES[Id].Set((int)AnimalBabyStatus.Sleep);
        PlayAnimation(GetAnimation(BabyAnimation.BabyEat, -1), true);
        eatState = AnimalBabyEatState.Eating;
        eatStateTimer = EAT_TIME;
    }

    private void MakeReadyToGrow()
    {
        ChangeState(AnimalBabyState.CanGrow);
        ChangeStatus(AnimalBabyStatus.Idle);
        eatState = AnimalBabyEatState.None;
    }
}
