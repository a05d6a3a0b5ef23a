/*
 * Plays the matching machine through one session: creatures are seated or dropped on pods, the
 * verdict is read, start is pressed and time is stepped until the creatures have hopped out.
 * SmallBlue and SmallPinky make SmallRosy, while SmallBlue and TallEmo make nothing, so one room
 * serves right and wrong pairs. A run has two endings that the tests keep apart: at MATCHING_TIME
 * the egg is laid and the pods let go, and only later, when a creature lands, does onMachineEnd
 * report it.
 */
using System.Numerics;
using Engine.Rendering;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Game.Newcreatures.MachineRoom;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class MatchingMachineTests
{
    private const AnimalLifeTypes ADULT = AnimalLifeTypes.Adult;

    /// <summary>
    /// Returns a new room with all three creatures grown. The caller disposes it.
    /// </summary>
    private static SceneHarness PinkAndBlueRoom() =>
        new SceneHarness().InRoomWithMachine((UnicornTypes.SmallPinky, ADULT), (UnicornTypes.SmallBlue, ADULT), (UnicornTypes.TallEmo, ADULT));

    [Theory]
    [InlineData(UnicornTypes.SmallBlue, UnicornTypes.SmallPinky)]
    [InlineData(UnicornTypes.SmallPinky, UnicornTypes.SmallBlue)]
    public void Two_parents_of_a_recipe_in_either_pod_show_the_result_egg_with_a_happy_light_and_hide_the_hint(UnicornTypes first, UnicornTypes second)
    {
        using SceneHarness game = PinkAndBlueRoom();
        game.Seat(first, second);
        game.StepFrames(20);

        AssertInPod(Grown(first), Pod.First);
        AssertInPod(Grown(second), Pod.Second);
        Assert.Equal(MachineResults.Correct, RoomMachine.result);
        // The same result is expected in both rows, so the order of the pods must not matter.
        Assert.Equal(UnicornTypes.SmallRosy, RoomMachine.matchingResult);
        Assert.Equal(MatchingMachineRig.CORRECT, MachinePlaying());
        Assert.Same(UnicornSpawnList.Of(UnicornTypes.SmallRosy).egg, DisplayedEgg());
        // Only rules out an open bubble, as it may still be on its way to closed.
        Assert.NotEqual(PopupState.Active, MachineHint.state);
    }

    [Fact]
    public void A_pair_without_a_recipe_shows_the_red_cross_and_no_egg_and_start_then_only_offers_the_hint()
    {
        using SceneHarness game = PinkAndBlueRoom();
        game.Seat(UnicornTypes.SmallBlue, UnicornTypes.TallEmo);
        game.StepFrames(2);
        Assert.Equal(MachineResults.Wrong, RoomMachine.result);
        Assert.Equal(MatchingMachineRig.WRONG, MachinePlaying());
        Assert.Null(DisplayedEgg());

        game.PressStart();
        // Longer than a whole run, so a run started by mistake would have finished and shown up in
        // Count.
        game.StepSeconds(Machine.MATCHING_TIME + 1f);

        Assert.False(RoomMachine.matchingInProgress);
        Assert.Equal(0, Count);
        AssertInPod(Grown(UnicornTypes.SmallBlue), Pod.First);
        Assert.Equal(AnimalLifeTypes.Null, PlayerDataManager.GetAnimalLifeType(UnicornTypes.SmallRosy));
        // Both states are accepted because the bubble may still be opening when it is looked at.
        Assert.True(MachineHint.state is PopupState.Active or PopupState.BeginShow, "start offers the hint");
    }

    [Fact]
    public void A_run_hops_the_creatures_out_and_lays_the_new_egg_once_however_often_start_is_pressed()
    {
        using SceneHarness game = PinkAndBlueRoom();
        var started = new System.Collections.Generic.List<UnicornTypes>();
        var ended = new System.Collections.Generic.List<UnicornTypes>();
        // The listeners are attached before the creatures are seated and start is pressed, so the
        // lists hold the events from the first one on, in order.
        RoomMachine.onMachineStart += started.Add;
        RoomMachine.onMachineEnd += ended.Add;
        game.Seat(UnicornTypes.SmallBlue, UnicornTypes.SmallPinky);
        BaseAnimalBehaviour blue = Grown(UnicornTypes.SmallBlue), pink = Grown(UnicornTypes.SmallPinky);

        game.PressStart();
        // The second press falls into the running match. If it started another, the started list
        // would hold four entries instead of two.
        game.PressStart();
        Assert.True(RoomMachine.matchingInProgress);
        Assert.True(RunSaved);
        // The fallback of -1 makes a missing key differ from the creature's id.
        Assert.Equal(blue.AnimalData.id, SavedData.GetInt(Machine.FIRST_ANIMAL_KEY, -1));
        Assert.Equal(MatchingMachineRig.PROCESSING, MachinePlaying());
        Assert.False(blue.touchableCollider!.Enabled, "a working machine's creatures cannot be picked up");
        Assert.True(RoomMachine.IsInAWorkingMachine(UnicornTypes.SmallPinky));
        Assert.False(RoomMachine.IsInAWorkingMachine(UnicornTypes.TallEmo));
        Assert.Equal(new[] { UnicornTypes.SmallBlue, UnicornTypes.SmallPinky }, started);

        game.StepSeconds(Machine.MATCHING_TIME + 0.1f);
        // A third press just after the end, when the pods are already empty, must not lay a second
        // egg.
        game.PressStart();
        Assert.Equal(AnimalLifeTypes.Egg, PlayerDataManager.GetAnimalLifeType(UnicornTypes.SmallRosy));
        Assert.Equal(1, Count);
        Assert.False(RunSaved);
        Assert.Null(RoomMachine.pod1!.Animal);
        Assert.Equal(AnimalState.MidAir, blue.State);

        // The event comes once for each creature as its hop ends, so two entries mean both are
        // out; 300 frames is the most the test waits.
        game.StepUntil(() => ended.Count == 2, 300, "both creatures hop out");
        foreach (BaseAnimalBehaviour hopped in new[] { blue, pink })
        {
            Assert.Equal(AnimalState.Walking, hopped.State);
            Assert.True(hopped.touchableCollider!.Enabled);
            // The landing height has to fit the creature's depth in the room, or it would float
            // above the floor or sink into it.
            Assert.Equal(RoomRestrictions.GetYFromZ(hopped.Transform.Position.Z), hopped.Transform.Position.Y, tolerance: 0.1);
            // The creature must hang under the common parent again and not under the machine it
            // was seated in.
            Assert.Same(AnimalController.Parent, hopped.Transform.Parent);
        }
        Assert.True(RoomMachine.pod1.boxCol!.Enabled && RoomMachine.pod2!.boxCol!.Enabled, "the pods take creatures again");
        // Counted again after the hops, in case landing laid another egg.
        Assert.Equal(1, Count);
    }

    [Fact]
    public void A_creature_the_shop_brings_into_view_during_its_hop_out_is_free_again_and_its_pod_takes_the_next_drop()
    {
        using SceneHarness game = PinkAndBlueRoom();
        var ended = new System.Collections.Generic.List<UnicornTypes>();
        RoomMachine.onMachineEnd += ended.Add;
        game.Seat(UnicornTypes.SmallBlue, UnicornTypes.SmallPinky);
        BaseAnimalBehaviour blue = Grown(UnicornTypes.SmallBlue);
        game.PressStart();
        game.StepSeconds(Machine.MATCHING_TIME + 0.1f);
        Assert.Equal(AnimalState.MidAir, blue.State);

        game.OpenShop();
        // Picking the icon closes the shop and brings the creature into view while its hop is
        // still going on, so two movements compete for the same creature.
        game.TapIcon(UnicornTypes.SmallBlue);
        Assert.False(ShopVisit.IsOpen);
        // Both end events are still required, so a hop that is interrupted must be reported like a
        // completed one.
        game.StepUntil(() => ended.Count == 2, 300, "both hops end");

        Assert.Equal(AnimalState.Walking, blue.State);
        Assert.Null(blue.machinePod);
        Assert.True(blue.touchableCollider!.Enabled, "the creature can be picked up again");
        Assert.False(blue.IsKinematic);
        Assert.True(RoomMachine.pod1!.boxCol!.Enabled, "the pod takes drops again");
        game.StepSeconds(1f);
        // Dropping the creature on the same pod again proves in use what the flags above only
        // state.
        game.DropOn(blue, Zephlings.Pod.First);
        Assert.Same(blue, RoomMachine.pod1.Animal);
    }

    [Fact]
    public void The_open_shop_offers_a_creature_again_as_soon_as_it_has_hopped_out_of_the_machine()
    {
        using SceneHarness game = PinkAndBlueRoom();
        game.Seat(UnicornTypes.SmallBlue, UnicornTypes.SmallPinky);
        game.PressStart();
        game.OpenShop();
        UnicornShopButton blue = ShopVisit.Button(UnicornTypes.SmallBlue);
        Assert.False(blue.button!.Interactable);

        // Three seconds beyond the run leave time for the hop. The shop stays open throughout, so
        // the button has to change without the shop being opened anew.
        game.StepSeconds(Machine.MATCHING_TIME + 3f);

        Assert.True(ShopVisit.IsOpen);
        Assert.True(blue.button.Interactable);
        Assert.Equal(1f, ShopVisit.Icon(UnicornTypes.SmallBlue).Color.A);
    }

    [Fact]
    public void A_creature_dropped_on_a_taken_pod_stays_out_and_a_creature_dragged_out_frees_its_pod()
    {
        using SceneHarness game = PinkAndBlueRoom();
        game.DropOn(Grown(UnicornTypes.SmallBlue), Pod.First);
        // The pod is already taken, so this drop must neither replace the first creature nor seat
        // the second.
        game.DropOn(Grown(UnicornTypes.TallEmo), Pod.First);
        AssertInPod(Grown(UnicornTypes.SmallBlue), Pod.First);
        Assert.NotEqual(AnimalState.InPod, Grown(UnicornTypes.TallEmo).State);

        game.PressCreature(Grown(UnicornTypes.SmallBlue));
        // Touches are given in screen coordinates, so a point six units to the right of the
        // machine is converted through the camera. Frames are stepped before the release so that
        // the creature follows the finger out of its pod first.
        game.Touches.Move(Camera.Main!.WorldToScreen(RoomMachine.Transform.Position + new Vector3(6f, 0f, 0f)));
        game.StepFrames(2);
        game.Touches.Release();
        game.StepFrames(2);

        Assert.Null(Pod(Pod.First).Animal);
        Assert.True(Pod(Pod.First).boxCol!.Enabled);
        Assert.Equal(MachineResults.Waiting, RoomMachine.result);
    }

    [Fact]
    public void A_result_got_elsewhere_while_the_pair_shows_correct_turns_the_verdict_wrong()
    {
        using SceneHarness game = PinkAndBlueRoom();
        game.Seat(UnicornTypes.SmallBlue, UnicornTypes.SmallPinky);
        // The pair stays seated and untouched; only the ownership of its result changes, and the
        // verdict has to follow without a new drop.
        PlayerDataManager.SetAnimalLifeType(UnicornTypes.SmallRosy, AnimalLifeTypes.Egg);
        game.StepFrames(2);
        Assert.Equal(MachineResults.Wrong, RoomMachine.result);
        Assert.Null(DisplayedEgg());
    }
}
