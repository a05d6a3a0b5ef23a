using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Objects;

namespace Zephlings;

/// <summary>
/// The authored clothing catalogue, read once from the game's packaged data: it is fixed, so every scene and every
/// run shares it. Scenes that show dressed creatures place a <see cref="DressUpDatabase"/> filled from it.
/// </summary>
public static class DressUpCatalogue
{
    public const string RESOURCE = "DressUpCatalogue.json";

    private static readonly Lazy<Contents> contents = new(Read);

    public static IReadOnlyList<DressUpData> DefaultDressUps => contents.Value.Defaults;
    public static IReadOnlyList<DressUpData> ChristmasDressUps => contents.Value.Christmas;
    public static IReadOnlyList<DressUpSetData> Sets => contents.Value.Sets;
    public static IReadOnlyList<DressUpHairstyleData> Hairstyles => contents.Value.Hairstyles;

    /// <summary>Every item, default ones first.</summary>
    public static IEnumerable<DressUpData> All
    {
        get
        {
            foreach (DressUpData d in DefaultDressUps) yield return d;
            foreach (DressUpData d in ChristmasDressUps) yield return d;
        }
    }

    /// <summary>The authored data of <paramref name="item"/>, or none.</summary>
    public static DressUpData? Get(DressUpItem item) => contents.Value.ByItem.GetValueOrDefault(item);

    /// <summary>The scene's catalogue, holding the authored lists.</summary>
    public static DressUpDatabase PlaceDatabase()
    {
        var obj = new GameObject(nameof(DressUpDatabase));
        var database = new DressUpDatabase();
        database.defaultDressUps.AddRange(DefaultDressUps);
        database.christmasDressUps.AddRange(ChristmasDressUps);
        return obj.AttachComponent(database);
    }

    /// <summary>Parses catalogue text; the data test reads the packaged file through it.</summary>
    public static DressUpCatalogueFile Parse(string json) =>
        JsonSerializer.Deserialize<DressUpCatalogueFile>(json, Options) ?? throw new JsonException("The clothing catalogue is empty.");

    public static string ReadPackagedText()
    {
        using Stream stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(RESOURCE)
            ?? throw new InvalidOperationException("The clothing catalogue is not packaged: " + RESOURCE);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static readonly JsonSerializerOptions Options = new() { Converters = { new JsonStringEnumConverter() } };

    private static Contents Read()
    {
        DressUpCatalogueFile file = Parse(ReadPackagedText());
        var byItem = new Dictionary<DressUpItem, DressUpData>();
        foreach (DressUpData d in file.defaultDressUps) byItem[d.dressUpItem] = d;
        foreach (DressUpData d in file.christmasDressUps) byItem[d.dressUpItem] = d;
        List<DressUpSetData> sets = file.sets.ConvertAll(s => new DressUpSetData
        {
            set = s.set,
            iconPath = s.iconPath,
            dressUpItems = s.items.ConvertAll(i => byItem[i]),
        });
        return new Contents(file.defaultDressUps, file.christmasDressUps, sets, file.hairstyles, byItem);
    }

    private sealed record Contents(
        List<DressUpData> Defaults,
        List<DressUpData> Christmas,
        List<DressUpSetData> Sets,
        List<DressUpHairstyleData> Hairstyles,
        Dictionary<DressUpItem, DressUpData> ByItem);
}
