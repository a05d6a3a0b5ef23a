/*
 * Drives the room's dance floor with a simulated finger and checks how its five pods, its lit
 * state, its button and its animations follow the creatures put on and taken off. Each test opens
 * its own room through FloorRoom, moves creatures with CarryTo and LiftOut, steps the clock by
 * hand and then reads the fields of Floor. Floor and Grown look things up in the running room, so
 * the harness has to be open first. On the floor's skeleton, track 0 plays the floor's own
 * animation and track n + 1 that of pod n.
 */
using System.Linq;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Game.Dance.FloorMachine.FloorRoom;

namespace Zephlings.Tests.Game.Dance.FloorMachine;

public sealed class DanceFloorTests
{
    /// <summary>
    /// A tenth of a second beyond the floor's turn time, so that after a step of this length the
    /// turning animation has given way to the idle one.
    /// </summary>
    private const float TURN = DanceFloorRig.TURN_TIME + 0.1f;

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_creature_dropped_on_a_pod_snaps_into_that_pod_only_and_a_taken_pod_refuses_the_next(int slot)
    {
        using SceneHarness game = Open(KINDS[0], KINDS[1]);
        BaseAnimalBehaviour first = Grown(KINDS[0]), second = Grown(KINDS[1]);

        game.CarryTo(first, slot);

        Assert.Equal(AnimalState.InPod, first.State);
        // Compares the whole row of pods in order: for slot 2 it must read false, false, true,
        // false, false, so a neighbour that also caught the creature fails the test.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == slot), Floor.pods.Select(p => p.IsOccupied));
        Assert.Same(first, Floor.pods[slot].Animal);
        Assert.False(Floor.pods[slot].BoxCol!.Enabled);
        Assert.Equal(Floor.pods[slot].PodSnap!.Position, first.Transform.Position);
        // Only the two frames that CarryTo steps after the release have passed, so the pod is
        // still turning; ZephlingOn is expected further down, once POD_TURN_TIME has run out.
        Assert.Equal(Name(Floor.pods[slot].TurningOff), Playing(slot + 1));

        // The second creature is let go over the same pod, and CarryTo then moves it aside because
        // it is not in a pod.
        game.CarryTo(second, slot);
        Assert.NotEqual(AnimalState.InPod, second.State);
        Assert.Equal(1, Floor.occupiedPodsCount);
        game.StepSeconds(DanceFloorRig.POD_TURN_TIME + 0.1f);
        Assert.Equal(Name(Floor.pods[slot].ZephlingOn), Playing(slot + 1));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(4, true)]
    public void From_two_creatures_the_floor_lights_up_and_offers_its_sparkling_button(int creatures, bool lit)
    {
        using SceneHarness game = Open(KINDS);
        for (int i = 0; i < creatures; i++) game.CarryTo(Grown(KINDS[i]), i);
        game.StepSeconds(TURN);

        Assert.Equal(lit, Floor.isEnabled);
        Assert.Equal(lit, Floor.button!.Enabled);
        Assert.Equal(Name(lit ? DanceFloorAnimation.IdleOn : DanceFloorAnimation.IdleOff), Playing(0));
        // An unlit floor has no sparkle to time, so the row with one creature ends here.
        if (!lit) return;
        Assert.True(Floor.buttonParticles!.IsPlaying);
        int sparkle = game.StepUntil(() => !Floor.buttonParticles.IsPlaying, 200, "the first sparkle ends");
        int wait = game.StepUntil(() => Floor.buttonParticles.IsPlaying, 300, "the next sparkle");
        // The two waits are frame counts, turned into seconds by FRAME. The first sparkle was
        // already running when counting began, so the measured span may fall short of the full
        // interval, by at most TURN.
        Assert.InRange((sparkle + wait) * SceneHarness.FRAME, DanceFloor.PARTICLES_TIME_INTERVAL - TURN, DanceFloor.PARTICLES_TIME_INTERVAL);
        Assert.InRange(Floor.timer, DanceFloor.PARTICLES_TIME_INTERVAL - 0.05f, DanceFloor.PARTICLES_TIME_INTERVAL);
    }

    [Fact]
    public void Going_from_three_creatures_to_one_darkens_the_floor_and_frees_each_pod_at_once()
    {
        using SceneHarness game = Open(KINDS);
        for (int i = 0; i < 3; i++) game.CarryTo(Grown(KINDS[i]), i);
        game.StepSeconds(TURN);

        game.LiftOut(Grown(KINDS[1]));
        // LiftOut leaves the finger down, so these checks see the pod freed while the creature is
        // still held, before any release.
        Assert.False(Floor.pods[1].IsOccupied);
        Assert.True(Floor.pods[1].BoxCol!.Enabled);
        Assert.Equal(Name(Floor.pods[1].TurningOn), Playing(2));
        // Two creatures are still in pods 0 and 2, which is enough to keep the button.
        Assert.True(Floor.button!.Enabled);
        game.Touches.Release();
        game.StepFrames(1);

        // Taken out while its arrival is still showing: the arrival's end finds the pod empty and shows nothing of it.
        game.CarryTo(Grown(KINDS[1]), 3);
        game.LiftOut(Grown(KINDS[1]));
        game.Touches.Release();
        game.StepFrames(1);
        // Pods 1 and 3 are empty by now, so lifting this creature out of pod 2 takes the count
        // from 2 to 1 and the floor goes dark.
        game.LiftOut(Grown(KINDS[2]));
        Assert.Equal(1, Floor.occupiedPodsCount);
        Assert.False(Floor.button.Enabled);
        Assert.Equal(Name(DanceFloorAnimation.CheckTurningOff), Playing(0));
        game.Touches.Release();
        game.StepSeconds(TURN);
        Assert.Equal(Name(DanceFloorAnimation.IdleOff), Playing(0));
        // Both emptied pods come to rest in On, the one whose arrival was cut short (pod 3, track
        // 4) as well as the one left normally (pod 2, track 3).
        Assert.Equal(Name(Floor.pods[3].On), Playing(4));
        Assert.Equal(Name(Floor.pods[2].On), Playing(3));
    }

    [Fact]
    public void With_no_creature_left_no_sparkle_comes_though_the_floor_was_lit()
    {
        using SceneHarness game = Open(KINDS);
        for (int i = 0; i < 2; i++) game.CarryTo(Grown(KINDS[i]), i);
        game.StepSeconds(TURN);
        for (int i = 0; i < 2; i++)
        {
            game.LiftOut(Grown(KINDS[i]));
            game.Touches.Release();
            game.StepFrames(1);
        }
        // Waits past a whole interval, so that a sparkle still due from the time the floor was lit
        // would have come up.
        game.StepSeconds(DanceFloor.PARTICLES_TIME_INTERVAL + 0.5f);
        Assert.Equal(0, Floor.occupiedPodsCount);
        Assert.False(Floor.buttonParticles!.IsPlaying);
    }

    [Fact]
    public void The_button_hands_the_creatures_over_by_pod_and_opens_the_activity_without_an_advert()
    {
        using SceneHarness game = Open(KINDS);
        // Pods 1 and 4 leave gaps on purpose: keys taken from the pod's index give 1 and 4, while
        // a running count would give 0 and 1.
        game.CarryTo(Grown(KINDS[0]), 1);
        game.CarryTo(Grown(KINDS[1]), 4);
        game.StepSeconds(TURN);

        game.TapScreen(ButtonPoint);

        // Sorted by key because a dictionary promises no order when enumerated.
        Assert.Equal(new[] { (1, KINDS[0]), (4, KINDS[1]) }, DanceFloorController.selectedUnicorns.OrderBy(p => p.Key).Select(p => (p.Key, p.Value)));
        game.StepUntil(() => global::Engine.Scenes.SceneManager.ActiveScene.BuildIndex == (int)Scenes.DanceFloor, Playthrough.LOAD_FRAMES, "the dance floor opens");
        Assert.Equal(1, game.Starts(Sounds.ButtonClick));
    }

    [Fact]
    public void The_fifth_creature_starts_the_activity_by_itself()
    {
        using SceneHarness game = Open(KINDS);
        for (int i = 0; i < 4; i++) game.CarryTo(Grown(KINDS[i]), i);
        game.StepSeconds(TURN);
        game.CarryTo(Grown(KINDS[4]), 4);

        // No button is tapped here; the drop of the fifth creature alone has filled the selection
        // by the time CarryTo returns.
        Assert.Equal(KINDS, Enumerable.Range(0, 5).Select(i => DanceFloorController.selectedUnicorns[i]));
        game.StepUntil(() => global::Engine.Scenes.SceneManager.ActiveScene.BuildIndex == (int)Scenes.DanceFloor, Playthrough.LOAD_FRAMES, "the dance floor opens");
    }

    [Fact]
    public void An_animation_value_without_a_name_is_reported_and_plays_nothing()
    {
        using SceneHarness game = Open();
        // A cast lets an enum variable hold a number that belongs to no member, so 24 reaches the
        // lookup, which must answer and log an error rather than throw.
        Assert.Equal("", Floor.anim!.GetAnimation((DanceFloorAnimation)24));
        Assert.True(game.Log.Contains("Animation 24 not found.", global::Engine.Platform.LogLevel.Error));
    }
}
