/*
 * Plays the colouring book through the scene harness and checks what opens the palette's locks: a
 * watched advert, a picture coloured earlier, or adverts being switched off. Each lock is read
 * from two sides, the covers still in the scene and the integers in SavedData, because a cover can
 * be gone while nothing is saved. OpenPanel leads from the title into picture 0, so whatever must
 * affect the panel as it opens is set before that call.
 */
using System.IO;
using System.Linq;
using Engine.Objects;
using Engine.Rendering;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Looks.Coloring;

public sealed class ColorPaletteTests
{
    private static ColorPalette OpenPanel(SceneHarness game)
    {
        game.IntoColoringBook();
        game.TapPicture(0);
        return GameObject.FindObjectOfType<ColorPalette>()!;
    }

    /// <summary>
    /// Sorted by name, so that a whole list can be compared whatever order the search returns.
    /// </summary>
    private static string[] Covers() => GameObject.FindObjectsOfType<ColorPaletteLock>(true).Select(l => l.paletteType.ToString()).OrderBy(n => n).ToArray();

    [Fact]
    public void A_pattern_cover_opens_after_a_watched_advert_and_stays_open()
    {
        using var game = new SceneHarness();
        OpenPanel(game);
        game.TapNamed("PatternsTab");
        // No test network is attached yet, so this tap finds no advert: the cover has to stay and
        // the saved value remains 0.
        game.TapNamed("LockEffects1");
        Assert.Contains("Effects1", Covers());
        Assert.Equal(0, SavedData.GetInt("Effects1", 0));

        TestNetworkAds ads = TestNetworkAds.On(game);
        game.TapNamed("LockEffects1");
        ads.Watch();
        Assert.Equal(new[] { AdLocation.KEYWORD_DRAWING_ITEM }, ads.Shown);
        game.StepFrames(1);
        Assert.DoesNotContain("Effects1", Covers());
        Assert.Contains(game.Audio.Events, e => e.Clip == nameof(Sounds.Buy));

        // A restart that keeps only the saved data shows that the unlock was stored and not just
        // held in memory.
        game.RestartWithSavedData();
        Assert.Equal(1, SavedData.GetInt("Effects1", 0));
        OpenPanel(game);
        game.StepFrames(1);
        Assert.Equal(new[] { "Colors", "Effects2" }, Covers());
    }

    [Fact]
    public void A_player_with_a_coloured_picture_finds_the_colours_open_and_the_check_runs_once_per_install()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        // The picture has to be saved before the panel first opens, since the check for coloured
        // pictures runs only once.
        Assert.True(ColoringSave.Write(4, Texture.CreateFilled(32, 24, Color.White)));
        OpenPanel(game);
        game.StepFrames(1);
        Assert.Equal(1, SavedData.GetInt("Colors", 0));
        Assert.Equal(1, SavedData.GetInt("TriedUnlockingColorPalette", 0));
        Assert.DoesNotContain("Colors", Covers());
        Assert.True(game.Log.Contains("Unlocking Colors palette because player already has some pictures colored."));
    }

    [Fact]
    public void Without_a_coloured_picture_the_colours_stay_locked_even_after_pictures_are_saved_later()
    {
        using var game = new SceneHarness();
        OpenPanel(game);
        game.StepFrames(1);
        Assert.Equal(1, SavedData.GetInt("TriedUnlockingColorPalette", 0));
        Assert.Equal(0, SavedData.GetInt("Colors", 0));
        Assert.Contains("Colors", Covers());

        // A coloured picture exists from here on, but the flag is already 1, so opening the panel
        // again must not repeat the check.
        Assert.True(ColoringSave.Write(0, Texture.CreateFilled(32, 24, Color.White)));
        game.RestartWithSavedData();
        OpenPanel(game);
        game.StepFrames(1);
        Assert.Contains("Colors", Covers());
        Assert.Equal(0, SavedData.GetInt("Colors", 0));
    }

    [Fact]
    public void Without_adverts_every_cover_is_lifted_for_the_visit_and_nothing_is_saved()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        PlayerDataManager.NoAds = true;
        // Marks the once-per-install check as done, which leaves NoAds as the only reason for the
        // covers to go.
        PlayerDataManager.TriedUnlockingPalette = true;
        OpenPanel(game);
        game.StepFrames(1);
        Assert.Empty(Covers());
        foreach (string palette in new[] { "Colors", "Effects1", "Effects2" }) Assert.Equal(0, SavedData.GetInt(palette, 0));
    }

    [Theory]
    [InlineData(0, "Rectangular")]
    [InlineData(ColoringPalettes.COLUMN_COUNT - 1, "CornerTop")]
    [InlineData(14, "CornerBottom")]
    public void The_mark_frames_the_chosen_colour_with_the_shape_of_its_place(int entry, string shape)
    {
        using var game = new SceneHarness();
        game.AtTitle();
        // Unlocked before the panel opens, so that no cover can take the tap meant for a colour.
        PlayerDataManager.UnlockPalette(PaletteLockType.Colors);
        ColorPalette panel = OpenPanel(game);
        game.Tap(panel.colorButtonTransforms[entry].GameObject);
        Assert.Same(panel.colorButtonTransforms[entry], panel.paletteMark!.Parent);
        Assert.EndsWith(shape, panel.markImage!.Sprite!.Name);
        Assert.Equal(ColoringPalettes.Colors().colors[entry], ColoringBookRig.Book.drawColor);
    }
}
