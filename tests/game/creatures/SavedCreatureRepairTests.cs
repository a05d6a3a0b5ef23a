/*
 * Starts the game from deliberately damaged saved values and checks that the creature still loads,
 * that the log warns once about the key, and that the value in use is sensible. Two tests write
 * the saved file before the title runs, through StartWith and Grown; the egg test plays into the
 * room first, overwrites one date and restarts. Creature lookups are static, so they answer for
 * the game currently running.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Numerics;
using Engine.Platform;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

/// <summary>A grown creature whose saved values were damaged by hand still opens in the room, where a child can reach it.</summary>
public sealed class SavedCreatureRepairTests
{
    private const UnicornTypes GROWN = UnicornTypes.TallEmo;

    /// <summary>A fresh data folder holding only a saved file with these pairs, started by the title into the main room.</summary>
    private static SceneHarness StartWith(Dictionary<string, string> pairs)
    {
        // The file has to be in the data folder before the title starts, because that is when the
        // saved pairs are loaded.
        var game = new SceneHarness();
        File.WriteAllText(Path.Combine(game.DataFolderPath, SavedData.SAVED_DATA_FILE), SavedData.GenerateJSON(pairs));
        game.AtTitle().Into(Scenes.Room);
        return game;
    }

    /// <summary>The grown creature saved at x 3 and, when given, the depth; the tutorial creature at a stage no room loads.</summary>
    private static Dictionary<string, string> Grown(string? depth)
    {
        var pairs = new Dictionary<string, string>
        {
            [AnimalKeys.LifeType(GROWN)] = "3",
            [AnimalKeys.LifeType(UnicornTypes.SmallBlue)] = "2",
            [AnimalKeys.Position(GROWN) + "x"] = "3.00",
        };
        // With null the depth key is left out altogether, which gives the undamaged default place
        // to compare with.
        if (depth is not null) pairs[AnimalKeys.Position(GROWN) + "z"] = depth;
        return pairs;
    }

    /// <summary>
    /// The quotes around the key keep a longer key that merely contains this one from being
    /// counted.
    /// </summary>
    private static int WarningsNaming(SceneHarness game, string key) =>
        game.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("\"" + key + "\""));

    /// <summary>
    /// 1e39 is an ordinary number as text but exceeds the float maximum of about 3.4e38, so it must
    /// be handled like the infinities.
    /// </summary>
    [Theory]
    [InlineData("Infinity")]
    [InlineData("1e39")]
    [InlineData("-Infinity")]
    [InlineData("NaN")]
    public void A_saved_depth_that_is_no_finite_number_opens_the_creature_at_its_default_place_with_one_warning(string depth)
    {
        Vector3 usual;
        // This reference game is disposed before the damaged one starts, so the two do not run
        // side by side.
        using (StartWith(Grown(null))) usual = AnimalController.FindAnimalByType(GROWN)!.Transform.Position;

        using SceneHarness game = StartWith(Grown(depth));

        BaseAnimalBehaviour creature = AnimalController.FindAnimalByType(GROWN)!;
        Assert.Equal(usual, creature.Transform.Position, new Vec3Comparer(0.001f));
        Assert.Equal(1, WarningsNaming(game, AnimalKeys.Position(GROWN) + "z"));
        game.StepSeconds(2f);
        Assert.True(float.IsFinite(creature.Transform.Position.Z));
    }

    [Theory]
    [InlineData("99", AnimalLifeTypes.Adult)]
    [InlineData("-7", AnimalLifeTypes.Egg)]
    public void A_life_type_out_of_range_reads_as_the_nearest_stage_so_the_creature_stays(string stored, AnimalLifeTypes stage)
    {
        Dictionary<string, string> pairs = Grown("-1.00");
        pairs[AnimalKeys.LifeType(GROWN)] = stored;

        using SceneHarness game = StartWith(pairs);

        Assert.True(PlayerDataManager.AnimalExists(GROWN, out AnimalLifeTypes read));
        Assert.Equal(stage, read);
        // The clamped stage is also written back: a stored 99 becomes the number of Adult in the
        // saved data.
        Assert.Equal(((int)stage).ToString(System.Globalization.CultureInfo.InvariantCulture), SavedData.GetString(AnimalKeys.LifeType(GROWN), ""));
        Assert.Equal(1, WarningsNaming(game, AnimalKeys.LifeType(GROWN)));
    }

    [Fact]
    public void An_egg_whose_end_lies_absurdly_far_ahead_starts_its_wait_again_with_one_warning()
    {
        using var game = new SceneHarness();
        game.PlayIntoRoom();
        SavedData.SetString(AnimalKeys.EggEnd(0), "9999-12-31T00:00:00.0000000Z");

        BaseBabyBehaviour egg = game.RestartIntoRoom().TutorialEgg();

        Assert.Equal(Clock.Now.AddSeconds(RoomPopulationLayout.HATCH_TIMES[0]), egg.timer!.targetTime);
        Assert.Equal(1, WarningsNaming(game, AnimalKeys.EggEnd(0)));
        // The new end must be saved as well as set on the timer, so that both hold the same
        // moment.
        Assert.True(SavedDataHelper.TryReadSavedDate(AnimalKeys.EggEnd(0), out DateTime saved) && saved == egg.timer.targetTime);
    }
}
