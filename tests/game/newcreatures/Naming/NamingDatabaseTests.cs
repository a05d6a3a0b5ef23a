/*
 * Checks which values NamingDatabase offers as candidates and what its lookups answer when a value
 * or the whole database is missing. The draw methods take a count and the value already chosen.
 * Many tests ask for far more than the lists hold, so the result is everything still eligible and
 * its size shows exactly what was held back. Draws depend on the one before, so the order of calls
 * inside a test matters.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine.Objects;
using Engine.Platform;
using Xunit;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Game.Newcreatures.NamingVisit;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class NamingDatabaseTests
{
    private const UnicornTypes KIND = UnicornTypes.SmallBlue;

    /// <summary>
    /// Looked up on each use, so it follows the database of the scene entered last. It is null
    /// until one exists.
    /// </summary>
    private static NamingDatabase Lists => NamingDatabase.Instance!;

    [Fact]
    public void A_name_draw_never_repeats_the_draw_before_it_nor_the_chosen_name_and_may_offer_them_again_after()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND);
        List<string> first = Lists.GetNames(3, "Pip");

        // Asking for 1000 returns the whole remaining pool, which becomes the previous draw in its
        // turn. That frees the first three names for the draw after it.
        List<string> rest = Lists.GetNames(1000, "Pip");
        List<string> after = Lists.GetNames(1000, "");

        Assert.Equal(3, first.Count);
        // The four missing names are the three just drawn and the chosen "Pip", so the name list
        // must contain "Pip". Distinct is needed because a name listed twice is offered once.
        Assert.Equal(Lists.names.Distinct().Count() - 4, rest.Count);
        Assert.Empty(rest.Intersect(first));
        Assert.DoesNotContain("Pip", first.Concat(rest));
        // Assert.Subset takes the larger set first: each name of the first draw must turn up again
        // in the third.
        Assert.Subset(after.ToHashSet(), first.ToHashSet());
    }

    [Fact]
    public void The_same_seed_draws_the_same_candidates()
    {
        // Each call builds and disposes its own harness, so the two draws have only the seed in
        // common.
        List<string> Draw()
        {
            using var game = new SceneHarness(seed: 777);
            game.IntoNaming(KIND);
            return Lists.GetNames(3, "");
        }

        Assert.Equal(Draw(), Draw());
    }

    [Fact]
    public void After_a_colour_refresh_thirteen_colours_remain_to_choose_from()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND);
        List<FavoriteColorData> shown = Lists.GetColors(3, FavoriteColor.Red);

        List<FavoriteColorData> next = Lists.GetColors(100, FavoriteColor.Red);

        Assert.Equal(17, Lists.colors.Count);
        // 17 colours less the 3 just shown less the chosen red leaves 13. Red cannot be among the
        // 3 shown, because that draw excluded it too.
        Assert.Equal(13, next.Count);
        Assert.Empty(next.Intersect(shown));
        Assert.DoesNotContain(next, c => c.colorType == FavoriteColor.Red);
    }

    [Fact]
    public void An_outfit_item_saved_by_another_creature_is_never_offered_while_its_own_stays_reserved_to_it()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        DressUpItem others = DressUpCatalogue.DefaultDressUps[0].dressUpItem, own = DressUpCatalogue.DefaultDressUps[1].dressUpItem;
        // The other creature's record is stored before the scene opens, so its claim on the item
        // already exists when this visit starts.
        PlayerDataManager.SetNamingData(UnicornTypes.TallPurple, new NamingData { dressUp = others });
        game.IntoNaming(KIND, new NamingData { dressUp = own });

        List<DressUpData> offered = Lists.GetDressUpItems(1000, own);

        // The two items are held back for different reasons: one belongs to another creature, the
        // other is this creature's current choice. Only the first is a reservation against it, so
        // its own item still stands in availableDressUps.
        Assert.DoesNotContain(offered, d => d.dressUpItem == others || d.dressUpItem == own);
        Assert.Contains(Lists.availableDressUps, d => d.dressUpItem == own);
    }

    [Fact]
    public void The_best_friend_candidates_never_include_the_creature_being_named_but_may_include_kinds_not_owned()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND);

        // None as the chosen friend excludes nothing further, so the count of all kinds less one
        // shows that only the creature being named is left out.
        List<UnicornSpawnData> friends = Lists.GetUnicorns(1000, UnicornTypes.None);

        Assert.DoesNotContain(friends, f => f.unicornType == KIND);
        Assert.Equal(UnicornSpawnList.All.Count - 1, friends.Count);
    }

    [Fact]
    public void A_name_listed_twice_is_offered_once_and_unreadable_names_leave_the_list_empty_with_a_log()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        // The JSON is set in the initializer, before the component is attached, so it is in place
        // when the database first wakes.
        NamingDatabase twice = new GameObject("Lists").AttachComponent(new NamingDatabase { namesDataJson = "{\"names\":[\"Pip\",\"Coco\",\"Pip\"]}" });
        // The draw order is random, so the names are sorted before comparison. Three entries with
        // "Pip" twice give two names.
        Assert.Equal(new[] { "Coco", "Pip" }, twice.GetNames(10, "").OrderBy(n => n));
        GameObject.DestroyImmediate(twice.GameObject);

        // The array and the object are never closed, so parsing fails. The database must survive
        // that with an empty list and an error in the log.
        NamingDatabase broken = new GameObject("Broken").AttachComponent(new NamingDatabase { namesDataJson = "{\"names\":[" });

        Assert.Empty(broken.names);
        Assert.True(game.Log.Contains("unreadable names", LogLevel.Error));
    }

    /// <summary>
    /// Each row holds a label, a lookup and the error it must log. The label only keeps the cases
    /// and their game objects apart.
    /// </summary>
    public static TheoryData<string, Func<NamingDatabase, object?>, string> Missing => new()
    {
        { "colour data", d => d.GetFaveColorData(FavoriteColor.Red), "Color Red not found in database" },
        { "hobby", d => d.GetFaveHobbyData(Hobby.Music), "Hobby Music not found in database" },
        { "hobby toy", d => d.GetHobbySprite(Hobby.Music, false), "Hobby Music not found in database" },
        { "friend", d => d.GetUnicornImage(UnicornTypes.TallPurple), "Unicorn TallPurple not found in database" },
        { "outfit", d => d.GetFaveDressUpData(DressUpItem.Hat_Christmas_01), "Dress up Hat_Christmas_01 not found in database" },
        { "outfit icon", d => d.GetDressUpIcon(DressUpItem.Hat_Christmas_01), "Dress up item Hat_Christmas_01 not found in database" },
    };

    [Theory]
    [MemberData(nameof(Missing))]
    public void A_value_missing_from_the_lists_answers_nothing_and_logs_which(string what, Func<NamingDatabase, object?> lookup, string message)
    {
        using var game = new SceneHarness();
        game.AtTitle();
        NamingDatabase empty = new GameObject("Lists " + what).AttachComponent(new NamingDatabase());

        Assert.Null(lookup(empty));
        Assert.True(game.Log.Contains(message, LogLevel.Error), message);
    }

    [Fact]
    public void No_choice_answers_the_clear_colour_and_nothing_without_a_log_and_a_missing_colour_shows_white()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        NamingDatabase empty = new GameObject("Lists").AttachComponent(new NamingDatabase());
        // Counted after the bare database is attached, so errors logged by its start are not
        // blamed on the None lookups.
        int errors = game.Log.Lines.Count(l => l.Level == LogLevel.Error);

        Assert.Equal(NamingDatabase.TRANSPARENT_COLOR, NamingDatabase.GetColor(FavoriteColor.None));
        Assert.Null(NamingDatabase.GetHobbyToySprite(Hobby.None));
        Assert.Null(NamingDatabase.GetUnicornSprite(UnicornTypes.None));
        Assert.Null(NamingDatabase.GetDressUpSprite(DressUpItem.None));
        Assert.Equal(errors, game.Log.Lines.Count(l => l.Level == LogLevel.Error));
        // Teal is a real colour that the empty list lacks, unlike None. It is looked up after the
        // error count is compared, because a missing value may log.
        Assert.Equal(Engine.Rendering.Color.White, NamingDatabase.GetColor(FavoriteColor.Teal));
        GameObject.DestroyImmediate(empty.GameObject);

        // With the database destroyed the answers change: names are null, and Teal gives the clear
        // colour instead of the white shown when only the entry is missing.
        Assert.Null(NamingDatabase.GetRandomNames(3, ""));
        Assert.Equal(NamingDatabase.TRANSPARENT_COLOR, NamingDatabase.GetColor(FavoriteColor.Teal));
    }

    [Fact]
    public void Every_list_keeps_three_candidates_after_a_refresh_whatever_the_other_creatures_reserved()
    {
        int kinds = UnicornSpawnList.All.Count;
        // Seven covers the worst refresh: three on show, three fresh ones and the value already
        // chosen.
        Assert.True(NamingLists.Colors().Count >= 7);
        Assert.True(NamingLists.Hobbies().Count >= 7);
        Assert.True(kinds - 1 >= 7);
        // Outfits need one more item per kind, because each creature may reserve one. With 10
        // kinds, for example, the catalogue would need 17.
        Assert.True(DressUpCatalogue.DefaultDressUps.Count >= kinds + 7, $"{DressUpCatalogue.DefaultDressUps.Count} outfit items for {kinds} kinds");
        var names = System.Text.Json.JsonSerializer.Deserialize<NameArray>(NamingListsText())!.names;
        Assert.True(names.Distinct().Count() >= 7);
        // One is taken off for None, so each real colour, and below each real hobby, must have an
        // entry of its own.
        Assert.Equal(Enum.GetValues<FavoriteColor>().Length - 1, NamingLists.Colors().Select(c => c.colorType).Distinct().Count());
        Assert.Equal(Enum.GetValues<Hobby>().Length - 1, NamingLists.Hobbies().Select(h => h.hobbyType).Distinct().Count());
    }

    private static string NamingListsText()
    {
        using var game = new SceneHarness();
        return NamingLists.NamesText();
    }
}
