/*
 * Carries a matching run over a restart and checks how it ends. QuitMidRun leaves a run that is
 * saved but not finished; a test then changes the saved data, the owned creatures or the pods
 * before or after Reopen, and steps past the end of the run. The outcome is read from the stage of
 * TallOrange, the result of SmallPeach and SmallFiery, from Count, and from whether a run is still
 * saved. The last test uses a separate process instead and passes only the save folder on to the
 * new game.
 */
using System.Numerics;
using Engine.Rendering;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Game.Newcreatures.MachineRoom;

namespace Zephlings.Tests.Game.Newcreatures;

/// <summary>A run in progress when the game quits is saved with its two creatures and finishes after the restart.</summary>
public sealed class MatchingMachineRestartTests
{
    private const AnimalLifeTypes ADULT = AnimalLifeTypes.Adult;

    /// <summary>
    /// Stops one second into the run, before MATCHING_TIME is over, and asserts that the run is
    /// saved, so a test cannot pass by restarting with nothing to restore. TallEmo takes no part in
    /// the run and serves as the stranger for the swap. The caller disposes the returned harness.
    /// </summary>
    private static SceneHarness QuitMidRun()
    {
        SceneHarness game = new SceneHarness().InRoomWithMachine(
            (UnicornTypes.SmallPeach, ADULT), (UnicornTypes.SmallFiery, ADULT), (UnicornTypes.TallEmo, ADULT));
        game.Seat(UnicornTypes.SmallPeach, UnicornTypes.SmallFiery);
        game.PressStart();
        game.StepSeconds(1f);
        Assert.True(RunSaved);
        return game;
    }

    [Fact]
    public void A_run_interrupted_by_a_quit_sits_its_creatures_back_in_their_pods_and_lays_the_egg_two_seconds_after_the_start()
    {
        using SceneHarness game = QuitMidRun();
        game.Reopen();

        AssertInPod(Grown(UnicornTypes.SmallPeach), Pod.First);
        AssertInPod(Grown(UnicornTypes.SmallFiery), Pod.Second);
        Assert.True(RoomMachine.matchingInProgress);
        Assert.Equal(MatchingMachineRig.IDLE, MachinePlaying());
        Assert.True(Grown(UnicornTypes.SmallPeach).touchableCollider!.Enabled, "a restored run's creatures stay touchable");

        // A whole MATCHING_TIME is stepped from the reopening, without counting on the second
        // played before it.
        game.StepSeconds(Machine.MATCHING_TIME + 0.1f);

        Assert.Equal(AnimalLifeTypes.Egg, PlayerDataManager.GetAnimalLifeType(UnicornTypes.TallOrange));
        Assert.Equal(1, Count);
        Assert.False(RunSaved);
        // A second restart shows that the finished run was cleared from the save: the creature
        // must not be seated again.
        game.Reopen();
        Assert.NotEqual(AnimalState.InPod, Grown(UnicornTypes.SmallPeach).State);
    }

    /// <summary>Got before the restart, the pair is judged wrong at once; got after it, the shown verdict turns wrong. Neither run lays an egg.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_restored_run_whose_result_is_owned_meanwhile_ends_without_an_egg_and_is_not_restored_again(bool ownedBeforeRestart)
    {
        using SceneHarness game = QuitMidRun();
        // Only one of the two branches acts, so the result is owned either when the pair is judged
        // on reopening or when its verdict is already showing.
        if (ownedBeforeRestart) PlayerDataManager.SetAnimalLifeType(UnicornTypes.TallOrange, AnimalLifeTypes.Baby);
        game.Reopen();
        if (!ownedBeforeRestart) PlayerDataManager.SetAnimalLifeType(UnicornTypes.TallOrange, AnimalLifeTypes.Baby);

        game.StepSeconds(Machine.MATCHING_TIME + 2f);

        // Still Baby, because a run that wrongly laid its egg would have put the stage back to
        // Egg.
        Assert.Equal(AnimalLifeTypes.Baby, PlayerDataManager.GetAnimalLifeType(UnicornTypes.TallOrange));
        Assert.Equal(0, Count);
        Assert.False(RunSaved);
        Assert.False(RoomMachine.matchingInProgress);
        game.Reopen();
        Assert.False(RoomMachine.matchingInProgress);
    }

    [Fact]
    public void A_saved_creature_that_is_gone_ends_the_restored_run_and_leaves_the_other_in_its_pod()
    {
        using SceneHarness game = QuitMidRun();
        // Replaces the saved id of the second creature with one that belongs to no creature in the
        // room, while the saved first creature stays valid.
        SavedData.SetInt(Machine.SECOND_ANIMAL_KEY, 99);
        game.Reopen();
        game.StepSeconds(Machine.MATCHING_TIME + 1f);

        Assert.False(RunSaved);
        Assert.False(RoomMachine.matchingInProgress);
        AssertInPod(Grown(UnicornTypes.SmallPeach), Pod.First);
        Assert.Null(Pod(Pod.Second).Animal);
        Assert.Equal(0, Count);
        Assert.Equal(AnimalLifeTypes.Null, PlayerDataManager.GetAnimalLifeType(UnicornTypes.TallOrange));
    }

    [Fact]
    public void A_restored_run_whose_pair_was_swapped_hops_the_creatures_out_without_an_egg()
    {
        using SceneHarness game = QuitMidRun();
        game.Reopen();
        // A creature of a running machine ignores fingers; something else of the room takes it out of its pod.
        Grown(UnicornTypes.SmallFiery).SetState(AnimalState.Walking);
        // The frame lets the machine notice the empty pod before TallEmo is dropped on it; a pod
        // that is still taken refuses a drop.
        game.StepFrames(1);
        game.StepAside();
        game.DropOn(Grown(UnicornTypes.TallEmo), Pod.Second);

        game.StepSeconds(Machine.MATCHING_TIME + 0.1f);

        Assert.Equal(AnimalLifeTypes.Null, PlayerDataManager.GetAnimalLifeType(UnicornTypes.TallOrange));
        Assert.Equal(0, Count);
        Assert.False(RunSaved);
        Assert.Null(Pod(Pod.Second).Animal);
        // A tenth of a second after the run ends the hop is still under way, so the creature is in
        // the air and not yet walking.
        Assert.Equal(AnimalState.MidAir, Grown(UnicornTypes.TallEmo).State);
    }

    [Fact]
    public void A_game_killed_mid_run_finishes_the_run_when_it_is_started_again()
    {
        // The random name keeps this save folder apart from those of other test runs on the same
        // computer.
        string folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zephlings-machine-kill-" + System.Guid.NewGuid().ToString("N"));
        System.IO.Directory.CreateDirectory(folder);
        try
        {
            using (System.Diagnostics.Process child = ChildProcess.Start(typeof(MachineRunChild).Assembly, MachineRunChild.ARGUMENT, folder))
            {
                // Blocks until the child reports that its save is on disk. A kill before that line
                // could leave no run to restore.
                Assert.Equal("running", ChildProcess.ReadLine(child));
                ChildProcess.KillAndReadRest(child);
            }
            using (var game = new SceneHarness(folder))
            {
                // Called before the scene is opened, so that the room is built from what the
                // killed process left in the folder.
                game.WithSavedData();
                game.Open(nameof(Scenes.Room));
                game.StepUntil(() => World.Instance is { inGame: true }, Playthrough.LOAD_FRAMES, "the room opens after the kill");
                game.StepFrames(1);
                AssertInPod(Grown(UnicornTypes.SmallPeach), Pod.First);

                game.StepSeconds(Machine.MATCHING_TIME + 0.1f);

                Assert.Equal(AnimalLifeTypes.Egg, PlayerDataManager.GetAnimalLifeType(UnicornTypes.TallOrange));
                Assert.Equal(1, Count);
            }
        }
        finally
        {
            // An exception thrown in a finally block would replace a failed assertion from the
            // test body, so a folder that cannot be deleted yet is left alone.
            try
            {
                System.IO.Directory.Delete(folder, recursive: true);
            }
            catch (System.IO.IOException)
            {
                // A saving worker may still hold a file for a moment; the system cleans its temporary folder later.
            }
        }
    }
}
