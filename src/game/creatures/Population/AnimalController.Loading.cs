/*
 * Fills a room with the player's creatures and adds new eggs to it. LoadZephlings chooses the
 * kinds and passes them to TryLoadSingleUnicorn, which reads the saved life stage and builds a
 * baby or an adult from its category's template. Spawn starts an unowned kind as an egg and hands
 * an existing one to that same loader. Eggs and newborns are recorded in newborns and
 * spawnedBabies, adults in animals and spawnedAnimals; the dictionaries block a second copy, and
 * newborns decides which egg slots are free.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Lumbrix;
using Utility;

namespace Zephlings;

public sealed partial class AnimalController
{
    /// <summary>
    /// The picked creature first, then every egg and newborn, then owned grown creatures in shuffled order up to the
    /// cap. The main room takes every creature; another room only those whose saved room it is.
    /// </summary>
    private void LoadZephlings()
    {
        float cap = maxLoadedAnimals;
        RoomType room = BaseRoomController.GetRoomType();
        // An unlocked arcade replaces the configured cap in the main room, even a cap of 0, which
        // otherwise means no limit.
        if (room == RoomType.Main && RoomEntrance.IsEntranceUnlocked(RoomType.Arcade)) cap = ARCADE_UNLOCKED_CAP;
        UnicornTypes[] kinds = Array.FindAll(Enum.GetValues<UnicornTypes>(), kind => room == RoomType.Main || PlayerDataManager.GetLastUsedRoomByAnimal(kind) == room);
        if (cap == 0f)
        {
            foreach (UnicornTypes kind in kinds) TryLoadSingleUnicorn(kind);
        }
        else LoadCapped(kinds, cap);
        BaseRoomController.ExtendRoomWidth();
    }

    private void LoadCapped(UnicornTypes[] kinds, float cap)
    {
        if (AnimalSelection.TryGetSelectedAnimal(out AnimalSelectionData? picked))
        {
            // The pick uses up one place whether or not it loads: a cap of 5 leaves 4 for the
            // shuffled adults.
            cap--;
            TryLoadSingleUnicorn(picked?.selectedUnicornType ?? UnicornTypes.None);
        }
        var grown = new List<UnicornTypes>();
        foreach (UnicornTypes kind in kinds)
        {
            AnimalLifeTypes stage = PlayerDataManager.GetAnimalLifeType(kind);
            // Babies load outside the cap. The rest go to grown, including kinds at no loadable
            // stage, which the loader turns down later.
            if (stage is AnimalLifeTypes.Egg or AnimalLifeTypes.Newborn) TryLoadSingleUnicorn(kind);
            else grown.Add(kind);
        }
        int loaded = 0;
        // Tested only now so that babies load even when the pick took the last place. The loop
        // below checks its limit after a load, so at 0 it could still let one adult in.
        if (cap <= 0f) return;
        foreach (UnicornTypes kind in grown.Shuffle(new Random(RandomSource.Range(0, int.MaxValue))))
        {
            // Only successes count, so a picked adult that is already in spawnedAnimals takes no
            // second place.
            if (TryLoadSingleUnicorn(kind)) loaded++;
            if (loaded >= cap) return;
        }
    }

    private static void TrySpawnDailyBonusAnimal()
    {
        // The reward is marked claimed only after the spawn call returns, so an exception there
        // leaves it unclaimed.
        if (!DailyBonusController.IsDailyBonusRewardAvailable) return;
        SpawnAnimal(UnicornTypes.PegasieBee, false, -1, true);
        DailyBonusController.DailyBonusRewardClaimed = true;
    }

    private bool TryLoadSingleUnicorn(UnicornTypes kind)
    {
        if (kind == UnicornTypes.None) return false;
        AnimalLifeTypes stage = PlayerDataManager.GetAnimalLifeType(kind);
        var record = new AnimalData(kind, stage);
        switch (stage)
        {
            case AnimalLifeTypes.Egg or AnimalLifeTypes.Newborn:
                if (spawnedBabies.ContainsKey(kind)) return false;
                LoadBaby(record, EggPlace(-1));
                return true;
            case AnimalLifeTypes.Adult:
                // The key is tested here because LoadAdult logs a duplicate as an error, while
                // meeting the picked kind again is normal during loading.
                return !spawnedAnimals.ContainsKey(kind) && LoadAdult(GetPositionOfAnimalByType(kind), record, true, true) is not null;
            default:
                return false;
        }
    }

    private void LoadBaby(AnimalData record, Vector3 position)
    {
        record.id = AnimalIds.Of(record.type);
        BaseBabyBehaviour? baby = CreateBaby(record.type, position);
        if (baby is null) return;
        baby.Transform.LocalScale = new Vector3(animalScaleMultiplier);
        newborns.Add(baby);
        spawnedBabies[record.type] = baby;
        baby.SetAnimalData(record);
        baby.GameObject.AddComponent<Saveable>().key = AnimalKeys.Position(record.type);
    }

    private BaseAnimalBehaviour? LoadAdult(Vector3 position, AnimalData record, bool forced, bool fixedY)
    {
        if (spawnedAnimals.ContainsKey(record.type))
        {
            Log.Error("Tried to spawn adult which already exists in current scene");
            return null;
        }
        if (prefabAdult(AnimalData.GetUnicornCategoryFromUnicornType(record.type)) is not Template<BaseAnimalBehaviour> template) return null;
        BaseAnimalBehaviour animal = GameObject.Instantiate(template, animalsSpawnParent);
        animal.Transform.Position = position;
        animal.Transform.LocalScale = new Vector3(animalScaleMultiplier);
        record.id = AnimalIds.Of(record.type);
        // A forced adult gets its kind and stage through fields set before InitStart, not from a
        // record through Init.
        if (forced)
        {
            animal.InitSave(AnimalKeys.Position(record.type));
            animal.forceInit = true;
            animal.initAs = record.type;
            animal.lifeType = record.lifeType;
        }
        else animal.Init(record);
        animal.InitStart(fixedY);
        AddNewAnimal(animal, false);
        NotifyRoomController();
        return animal;
    }

    private void Spawn(UnicornTypes kind, bool isSpecial, int eggPosIndex, bool doNotIncreaseTimersForFutureAnimals)
    {
        // An existing kind is only loaded, with no sound, free-animal count or new id.
        if (PlayerDataManager.AnimalExists(kind, out _))
        {
            TryLoadSingleUnicorn(kind);
            return;
        }
        if (doNotIncreaseTimersForFutureAnimals) CountFreeAnimal();
        Vector3 position;
        if (isSpecial)
        {
            SoundController.PlaySound(Sounds.AnimalEggAppear);
            position = GetSpecialSpawnPosition(eggPosIndex);
        }
        else
        {
            SoundController.PlaySound(Sounds.Buy);
            position = EggPlace(-1);
        }
        BaseBabyBehaviour? baby = CreateBaby(kind, position);
        if (baby is null) return;
        baby.Transform.LocalScale *= animalScaleMultiplier;
        var record = new AnimalData(kind, AnimalLifeTypes.Egg) { id = TakeId(kind) };
        baby.SetAnimalData(record);
        newborns.Add(baby);
        spawnedBabies[kind] = baby;
        // The stage is saved after the place is chosen because the slot search compares owned with
        // loaded babies. With 2 owned and 2 loaded it starts at slot 0; saving first would give 3
        // against 2 and start it at slot 3. A missing template also leaves the saved stage
        // unchanged.
        PlayerDataManager.SetAnimalLifeType(kind, AnimalLifeTypes.Egg);
        BaseRoomController.ExtendRoomWidth();
        World.SetCameraX(position.X, true);
        Machine.RefreshRoomHint();
    }

    private BaseBabyBehaviour? CreateBaby(UnicornTypes kind, Vector3 position)
    {
        if (prefabBaby(AnimalData.GetUnicornCategoryFromUnicornType(kind)) is not Template<BaseBabyBehaviour> template) return null;
        BaseBabyBehaviour baby = GameObject.Instantiate(template, animalsSpawnParent);
        baby.Transform.Position = position;
        return baby;
    }

    private void AddNewAnimal(BaseAnimalBehaviour animal, bool isNew)
    {
        animals.Add(animal);
        // When the record's type is None, initAs supplies the key, so the duplicate checks still
        // find the animal by its kind.
        spawnedAnimals[animal.AnimalData.type == UnicornTypes.None ? animal.initAs : animal.AnimalData.type] = animal;
        if (isNew) OnNewAnimalAdded?.Invoke();
        PopupsManager.GetShop()?.CanPurchaseNewEgg();
    }

    /// <summary>An egg's place on the floor: a free slot's x at a random depth near the front.</summary>
    private Vector3 EggPlace(int index)
    {
        float z = RandomSource.Range(EGG_NEAREST_Z, EGG_FARTHEST_Z);
        return new Vector3(GetEggXPos(index), RoomRestrictions.GetYFromZ(z), z);
    }

    /// <summary>
    /// Slot <paramref name="index"/>, or with -1 the first free slot: one at least a unit away from every loaded egg
    /// and newborn. While a room is still loading its eggs the search starts past the ones it is going to load.
    /// No free slot, or a slot outside the list, gives 0.
    /// </summary>
    private float GetEggXPos(int index)
    {
        if (index != -1)
        {
            if (index >= 0 && index < eggPositions.Length) return eggPositions[index];
            Log.Error("Egg slot {0} does not exist; slot 0 stands in.", index);
            return 0f;
        }
        int owned = PlayerDataManager.GetAnimalsCount(AnimalLifeTypes.Egg) + PlayerDataManager.GetAnimalsCount(AnimalLifeTypes.Newborn);
        // Equal counts mean the owned babies are all listed, so gaps from slot 0 on can be reused.
        // With 3 owned and 1 loaded the search starts at slot 3.
        int first = newborns.Count == owned ? 0 : owned;
        for (int slot = first; slot < eggPositions.Length; slot++)
            if (IsSlotFree(eggPositions[slot])) return eggPositions[slot];
        return 0f;
    }

    /// <summary>No loaded egg or newborn stands within a slot's spacing of egg slot <paramref name="index"/>.</summary>
    public static bool IsEggSlotFree(int index) =>
        Instance is AnimalController population && index >= 0 && index < population.eggPositions.Length && population.IsSlotFree(population.eggPositions[index]);

    private bool IsSlotFree(float x)
    {
        // Destroyed babies still in the list block nothing, and a distance of exactly the spacing
        // counts as free.
        foreach (BaseBabyBehaviour baby in newborns)
            if (EngineObject.Exists(baby) && MathF.Abs(baby.Transform.Position.X - x) < EGG_SLOT_SPACING) return false;
        return true;
    }

    private Vector3 GetPositionOfAnimalByType(UnicornTypes kind)
    {
        Vector3 p = ApplyPosRestrictions(SavedDataHelper.GetPosition(AnimalKeys.Position(kind)));
        // Height is worked out after the clamp, from the final depth, so the saved y is dropped.
        return p with { Y = RoomRestrictions.GetYFromZ(p.Z) };
    }

    private Vector3 ApplyPosRestrictions(Vector3 position) => SpawnClampPositionZ.Clamp(spawnRestrictions, position);
}
