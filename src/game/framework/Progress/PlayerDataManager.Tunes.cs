using System;
using System.Collections.Generic;
using System.Linq;

namespace Zephlings;

public static partial class PlayerDataManager
{
    /// <summary>The four arcade toys bought with tunes, in order.</summary>
    public static IReadOnlyList<ToyType> ArcadeRoomToys => TuneKeys.ArcadeRoomToys;

    public static bool CollectedJumperPortalTune
    {
        get => Data.CollectedJumperPortalTune;
        set
        {
            Data.CollectedJumperPortalTune = value;
            SavedDataHelper.SetBool(SavedDataKeys.CollectedJumperPortalTune, value);
        }
    }

    public static bool CollectedBasketballPortalTune
    {
        get => Data.CollectedBasketballPortalTune;
        set
        {
            Data.CollectedBasketballPortalTune = value;
            SavedDataHelper.SetBool(SavedDataKeys.CollectedBasketballPortalTune, value);
        }
    }

    /// <summary>The room spots that still hold a tune.</summary>
    public static IReadOnlyList<int> AvailableTunes
    {
        get => Data.AvailableTunes;
        set
        {
            Data.AvailableTunes = value.ToList();
            SetAsJson(SavedDataKeys.AvailableTunes, Data.AvailableTunes);
        }
    }

    /// <summary>The colouring pictures that still hold a tune.</summary>
    public static IReadOnlyList<int> AvailableDrawingTunes
    {
        get => Data.AvailableDrawingTunes;
        set
        {
            Data.AvailableDrawingTunes = value.ToList();
            SetAsJson(SavedDataKeys.AvailableDrawingTunes, Data.AvailableDrawingTunes);
        }
    }

    /// <summary>The picture's tune is collected: it leaves the saved list.</summary>
    public static void RemoveAvailableDrawingTune(int picture) =>
        AvailableDrawingTunes = AvailableDrawingTunes.Where(p => p != picture).ToList();

    /// <summary>The boomboxes won, oldest first; the room's boombox item shares this list.</summary>
    public static List<BoomboxType> Boomboxes
    {
        get => Data.Boomboxes;
        set
        {
            Data.Boomboxes = value;
            SetAsJson(SavedDataKeys.Boomboxes, value);
        }
    }

    public static bool HasDrawingMiniGameTunes => AvailableDrawingTunes.Count > 0;

    public static bool HasToCollectEggTunes => GetLeftToCollectEggTunesCount() > 0;

    public static bool CollectedTunesInMiniGames =>
        CollectedJumperPortalTune && CollectedBasketballPortalTune && !HasDrawingMiniGameTunes;

    public static bool SpawnTuneInBasketball => SpawnedPortalLockedEgg && !CollectedBasketballPortalTune;

    public static int MiniGamesWithTunesCount =>
        ToIntIsCollected(CollectedBasketballPortalTune) + ToIntIsCollected(CollectedJumperPortalTune) + (HasDrawingMiniGameTunes ? 1 : 0);

    public static int GetLeftToCollectEggTunesCount() =>
        AvailableTunes.Count + ToIntIsCollected(CollectedJumperPortalTune) + ToIntIsCollected(CollectedBasketballPortalTune)
        + AvailableDrawingTunes.Count;

    /// <summary>0 when collected, 1 when still to collect.</summary>
    public static int ToIntIsCollected(bool collected) => collected ? 0 : 1;

    public static int GetTunesCount() => Data.Tunes;

    public static void AddTunes(int count) => StoreTunes(SavedDataHelper.AddCounts(Data.Tunes, count));

    /// <summary>The wallet never goes below 0, and a negative amount spends nothing.</summary>
    public static void SpendTunes(int count) => StoreTunes(Data.Tunes - Math.Clamp(count, 0, Data.Tunes));

    public static void AddBoombox(BoomboxType boombox)
    {
        Data.Boomboxes.Add(boombox);
        SetAsJson(SavedDataKeys.Boomboxes, Data.Boomboxes);
    }

    public static bool IsArcadeToyUnlocked(ToyType toy) => TuneKeys.ARCADE_TOYS[toy].Get();

    public static void UnlockArcadeToy(ToyType toy) => TuneKeys.ARCADE_TOYS[toy].Set(true);

    /// <summary>The price and the key are written together, so neither can be saved without the other.</summary>
    public static void SpendTunesAndUnlockArcadeToy(int price, ToyType toy)
    {
        SpendTunes(price);
        UnlockArcadeToy(toy);
    }

    public static bool AllArcadeRoomToysUnlocked() =>
        ArcadeRoomToys.All(IsArcadeToyUnlocked);

    private static void StoreTunes(int tunes)
    {
        TuneKeys.TUNES.Set(tunes);
        Data.Tunes = TuneKeys.TUNES.Get();
    }
}
