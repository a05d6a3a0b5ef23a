/*
 * Covers the store's everyday calls: typed setters and getters, JSON values, and use before Init.
 * Getters look in the store's own map first and then in the preference mirror, and give the
 * caller's default when neither has a usable value. Each test starts from a new harness, so the
 * point at which Init runs is part of what is tested.
 */
using System.IO;
using System.Text.RegularExpressions;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Core;

public sealed class SavedDataStoreTests
{
    [Fact]
    public void Typed_values_read_back_and_mirror_covers_keys_the_map_lacks()
    {
        using var game = new SceneHarness();
        SavedData.Init();

        SavedData.SetString("name", "Pip");
        SavedData.SetInt("Coins", -42);
        SavedData.SetDouble("volume", 0.25);
        SavedData.SetInt("NoAds", 1);
        Assert.Equal("Pip", SavedData.GetString("name", ""));
        Assert.Equal(-42, SavedData.GetInt("Coins", 0));
        Assert.Equal(0.25, SavedData.GetDouble("volume", 0));
        Assert.True(SavedData.HasKey("NoAds"));

        // Written past the store, so the key exists in the mirror alone and GetInt has to parse
        // the text "17" from there.
        PreferenceStore.SetString("onlyInMirror", "17");
        Assert.Equal(17, SavedData.GetInt("onlyInMirror", 0));
        // Deleting must reach the mirror as well; otherwise the next read would still give 17 and
        // not the default 5.
        SavedData.DeleteKey("onlyInMirror");
        Assert.Equal(5, SavedData.GetInt("onlyInMirror", 5));
        Assert.False(SavedData.HasKey("onlyInMirror"));
    }

    [Fact]
    public void Reads_before_init_and_text_that_is_no_number_give_the_default()
    {
        using var game = new SceneHarness();
        Assert.Equal(3, SavedData.GetInt("Coins", 3));
        Assert.Equal("d", SavedData.GetString("x", "d"));
        Assert.Null(SavedData.GetJSON("x", null));
        SavedData.SetInt("Coins", 9);
        // Before Init a save is refused and creates no file, even though a value has just been
        // set.
        Assert.False(SavedData.Save());
        Assert.False(File.Exists(DataFolder.File(SavedData.SAVED_DATA_FILE)));

        SavedData.Init();
        // A value that is present but not numeric counts as unusable, so GetInt gives 7 and
        // doesn't throw.
        SavedData.SetString("Coins", "lots");
        Assert.Equal(7, SavedData.GetInt("Coins", 7));
    }

    [Fact]
    public void Json_values_are_stored_with_escaped_quotes_and_read_back_as_given()
    {
        using var game = new SceneHarness();
        SavedData.Init();
        SavedData.SetJSON("GiftList", "{\"name\":\"box\"}");
        // GetString shows the stored form with a backslash before each quote; GetJSON undoes that
        // escaping.
        Assert.Equal("{\\\"name\\\":\\\"box\\\"}", SavedData.GetString("GiftList", ""));
        Assert.Equal("{\"name\":\"box\"}", SavedData.GetJSON("GiftList", null));
    }

    [Fact]
    public void Has_key_on_a_store_never_started_runs_the_whole_init()
    {
        using var game = new SceneHarness();
        // A mere query starts the store: the key is absent, but afterwards the store is
        // initialized, a file is written and a player id exists.
        Assert.False(SavedData.HasKey("Coins"));
        Assert.True(SavedData.initialized);
        Assert.True(SavedData.WaitForPendingSaves(5));
        Assert.True(File.Exists(DataFolder.File(SavedData.SAVED_DATA_FILE)));
        // Three digits and thirteen digits or capitals make an id of 16 characters.
        Assert.Matches(new Regex("^[0-9]{3}[0-9A-Z]{13}$"), SavedData.player_id);
    }
}
