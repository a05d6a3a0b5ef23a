using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.Json;
using Engine.Platform;
using Utility;

namespace Zephlings;

/// <summary>
/// Everything a creature's profile can hold: the names, colours, hobbies, friends and outfit items. It draws the
/// candidates of each bubble-machine run, so a draw never repeats the draw before it nor offers the value already
/// chosen, keeps the creature being named out of its own friends, and keeps each outfit item to one creature.
/// </summary>
public sealed partial class NamingDatabase : Singleton<NamingDatabase>
{
    private readonly List<string> prevNames = new();
    private readonly List<FavoriteColorData> prevColors = new();
    private readonly List<HobbyData> prevHobbies = new();
    private readonly List<UnicornSpawnData> prevUnicorns = new();
    private readonly List<DressUpData> prevDressUps = new();

    /// <summary>Scene data: the naming scene works out the friends and outfit items for its creature itself.</summary>
    public bool isNaming { get; set; }

    /// <summary>Scene data: the names text, {"names": [...]}.</summary>
    public string namesDataJson { get; set; } = "";

    public List<FavoriteColorData> colors { get; set; } = new();
    public List<HobbyData> hobbies { get; set; } = new();
    public List<UnicornSpawnData> unicorns { get; set; } = new();
    public List<DressUpData> dressUps { get; set; } = new();

    public Random? random { get; private set; }
    public List<string> names { get; private set; } = new();
    public List<UnicornSpawnData> availableUnicorns { get; private set; } = new();
    public List<DressUpData> availableDressUps { get; private set; } = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsRegistered) return;
        // Seeded from the game's random numbers, so a seeded run draws the same candidates.
        random = new Random(RandomSource.Range(0, int.MaxValue));
        names = ReadNames(namesDataJson);
        if (isNaming) return;
        InitAvailableUnicorns(UnicornTypes.None);
        InitAvailableDressUps(UnicornTypes.None);
    }

    public void InitAvailableUnicorns(UnicornTypes unicornToRemove) =>
        availableUnicorns = unicorns.Where(u => u.unicornType != unicornToRemove).ToList();

    public void InitAvailableDressUps(UnicornTypes except)
    {
        var taken = PlayerDataManager.GetSelectedDressUpItems(except).ToHashSet();
        availableDressUps = dressUps.Where(d => !taken.Contains(d.dressUpItem)).ToList();
    }

    public List<string> GetNames(int count, string nameException) =>
        Draw(names, prevNames, count, nameException.Length == 0 ? null : n => n == nameException, StringComparer.Ordinal);

    public List<FavoriteColorData> GetColors(int count, FavoriteColor colorException) =>
        Draw(colors, prevColors, count, colorException == FavoriteColor.None ? null : c => c.colorType == colorException);

    public List<HobbyData> GetHobbies(int count, Hobby hobbyException) =>
        Draw(hobbies, prevHobbies, count, hobbyException == Hobby.None ? null : h => h.hobbyType == hobbyException);

    public List<UnicornSpawnData> GetUnicorns(int count, UnicornTypes unicornException) =>
        Draw(availableUnicorns, prevUnicorns, count, unicornException == UnicornTypes.None ? null : u => u.unicornType == unicornException);

    public List<DressUpData> GetDressUpItems(int count, DressUpItem dressUpException) =>
        Draw(availableDressUps, prevDressUps, count, dressUpException == DressUpItem.None ? null : d => d.dressUpItem == dressUpException);

    /// <summary>
    /// The source less the previous draw (each element once, in source order) and less the first match of the
    /// exception, shuffled by one random key each (ties keep source order); the first <paramref name="count"/>
    /// become the new previous draw.
    /// </summary>
    private List<T> Draw<T>(List<T> source, List<T> previous, int count, Func<T, bool>? exception, IEqualityComparer<T>? comparer = null)
    {
        comparer ??= ReferenceEqualityComparer.Instance as IEqualityComparer<T>;
        List<T> left = source.Except(previous, comparer).ToList();
        if (exception is not null && left.FindIndex(e => exception(e)) is int at and >= 0) left.RemoveAt(at);
        Random generator = random ??= new Random(RandomSource.Range(0, int.MaxValue));
        List<T> drawn = left.Select(e => (Key: generator.Next(), Element: e)).OrderBy(p => p.Key).Select(p => p.Element).Take(count).ToList();
        previous.Clear();
        previous.AddRange(drawn);
        return drawn;
    }

    internal static List<string> ReadNames(string json)
    {
        if (json.Length == 0) return new List<string>();
        try
        {
            return JsonSerializer.Deserialize<NameArray>(json)?.names ?? new List<string>();
        }
        catch (JsonException e)
        {
            Log.Error("NamingDatabase: unreadable names: {0}", e.Message);
            return new List<string>();
        }
    }
}
