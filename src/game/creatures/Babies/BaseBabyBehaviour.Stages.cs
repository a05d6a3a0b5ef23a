using System;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

public abstract partial class BaseBabyBehaviour
{
    /// <summary>Shows the record's stage: an egg waits or takes taps, a newborn resumes or has just hatched, an adult grows up.</summary>
    public void LoadAnimalLifetype(AnimalData record)
    {
        type = record.lifeType;
        PlayerDataManager.SetAnimalLifeType(record.type, type);
        UpdateSavedData();
        SetSkin();
        switch (type)
        {
            case AnimalLifeTypes.Egg:
                if (tapToHatchCounter <= 0 || tapToHatchCounter > tapToHatchCount) PlayAnimation(GetAnimation(BabyAnimation.EggIdle, -1), true);
                else ClickOnEgg();
                break;
            case AnimalLifeTypes.Newborn:
                LoadNewborn();
                break;
            case AnimalLifeTypes.Adult:
                GrowUp();
                break;
        }
        ChangeType(type);
    }

    /// <summary>Saves the stage; an egg (re)starts or resumes its hatch wait, a newborn hides the countdown.</summary>
    public void ChangeType(AnimalLifeTypes stage)
    {
        type = stage;
        AnimalKeys.BABY_TYPES[Id].Set(stage);
        UpdateTapHint();
        if (stage == AnimalLifeTypes.Newborn) timer?.Hide();
        if (stage != AnimalLifeTypes.Egg || timer is null) return;
        float wait = GetHatchTime();
        if (!AnimalKeys.EGG_HATCHING[Id].Get() || !TryReadEggDates(out DateTime start, out DateTime end))
        {
            StartHatchWait(wait);
            return;
        }
        timer.Show();
        timer.SetSkipMinutes(PlayerDataManager.GetEggSkipTime(Id));
        DateTime target = end;
        if (PlayerDataManager.NoTimers) target = start;
        else if (PlayerDataManager.NoAds && wait < (end - start).TotalSeconds) target = start.AddSeconds(wait);
        timer.SetTime(target, start);
    }

    /// <summary>The wait is still running: the local time plus the skipped minutes is before the target.</summary>
    public bool IsWaiting => timer is not null && timer.GetCurrentTimerTime() < timer.targetTime;

    private void StartHatchWait(float wait)
    {
        DateTime start = Clock.Now;
        timer!.SetTime(start.AddSeconds(wait), start);
        PlayerDataManager.SetEggStartHatchTime(Id, start);
        PlayerDataManager.SetEggEndHatchTime(Id, timer.targetTime);
        AnimalKeys.EGG_HATCHING[Id].Set(true);
    }

    /// <summary>A known egg's dates; missing or unreadable ones make it start its wait again rather than hatch or fail.</summary>
    private bool TryReadEggDates(out DateTime start, out DateTime end)
    {
        end = default;
        return TryReadDate(AnimalKeys.EggStart(Id), out start) && TryReadDate(AnimalKeys.EggEnd(Id), out end);
    }

    private static bool TryReadDate(string key, out DateTime date) => SavedDataHelper.TryReadSavedDate(key, out date);

    private void LoadNewborn()
    {
        if (AnimalKeys.BABY_TYPES[Id].Get() != AnimalLifeTypes.Newborn)
        {
            AnalyticsTracker.TrackHatchedZephling(Kind);
            ChangeState(AnimalBabyState.ShowAffection);
            mindBubble?.Show(MindBubbleState.Heart, HEART_TIME);
            PlayStarEffect();
            ChangeStatus(status);
            PlayHatching();
        }
        else
        {
            ChangeStatus(status);
            ChangeState(state);
        }
        AnimalController.AddLoadedNewborn(this, true);
    }

    /// <summary>The egg's shell breaks open before the newborn settles into its idle.</summary>
    protected abstract void PlayHatching();

    private void GrowUp()
    {
        grownUp = true;
        World? world = World.Instance;
        world?.TryGiveFirstToyGift();
        AnimalKeys.GAMES_OPEN.Set(true);
        BaseAnimalBehaviour? adult = AnimalController.SpawnAdult(Transform.Position, Kind, false, true);
        PlayerDataManager.SetAnimalLifeType(Kind, AnimalLifeTypes.Adult);
        if (world is not null && adult is not null) world.OnAnimalGrownUp(adult);
        SoundController.PlaySound(Sounds.AnimalBirthday);
        AnimalController.RemoveLoadedNewborn(this);
        world?.uiGames?.SetActive(true);
        if (BaseRoomController.PrefabStarExplode is Template burst) GameObject.Instantiate(burst, Transform.Position, AnimalController.Parent);
        AnimalController.RemoveBaby(this);
        Machine.RefreshRoomHint();
        GameObject.Destroy(GameObject);
    }
}
