/*
 * Checks which recipe the machine's hint bubble proposes, how long the bubble stays, and what
 * tapping a pictured parent does. Some tests use made-up recipes: they open a room, set the
 * parents' stages through PlayerDataManager and then hand the list to MachineHint.Init, so the
 * stages are in place when the bubble chooses. The others put creatures in the room and rely on
 * the game's own recipes. Time passes through the harness's step calls, so a state is read after
 * enough frames or seconds have been stepped. Each test builds its own harness and disposes it.
 */
using System.Collections.Generic;
using System.Linq;
using Engine.Rendering;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Game.Newcreatures.MachineRoom;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class MatchingHintTests
{
    private const AnimalLifeTypes ADULT = AnimalLifeTypes.Adult;
    /// <summary>
    /// Kept as an int because the stage rows below are int arrays; the loop that sets the stages
    /// skips this value instead of storing it.
    /// </summary>
    private const int NOT_OWNED = (int)AnimalLifeTypes.Null;

    // Parents and results of up to three made-up recipes, none of them the tutorial creature.
    private static readonly UnicornTypes[] parents =
        { UnicornTypes.SmallMint, UnicornTypes.SmallPear, UnicornTypes.TallEmo, UnicornTypes.TallLocks, UnicornTypes.SmallSnowy, UnicornTypes.SmallStary };

    /// <summary>
    /// Recipe i pairs parents[2 * i] with parents[2 * i + 1] and makes results[i], so recipe 1 is
    /// TallEmo and TallLocks giving PegasiePunky. A new recipe needs two more parents and one more
    /// result.
    /// </summary>
    private static readonly UnicornTypes[] results = { UnicornTypes.TallFluffy, UnicornTypes.PegasiePunky, UnicornTypes.PegasieSapphire };

    /// <summary>One recipe on show with a grown first parent and, for a full hint, a grown second one.</summary>
    private static SceneHarness OneRecipeShown(PopupType kind)
    {
        SceneHarness game = new SceneHarness().InRoomWithMachine();
        PlayerDataManager.SetAnimalLifeType(parents[0], ADULT);
        // Without this line the second parent stays not owned, which is what turns the proposal
        // into an optional hint.
        if (kind == PopupType.Hint) PlayerDataManager.SetAnimalLifeType(parents[1], ADULT);
        // Comes after the stages are set, since the kind of hint depends on which parents are
        // owned at that moment.
        MachineHint.Init(Recipes(1));
        return game;
    }

    /// <summary>
    /// Takes a count from 0 to 3; a larger one runs past the end of the arrays. New MatchingData
    /// objects are built on each call, so two calls never give the same references.
    /// </summary>
    private static List<MatchingData> Recipes(int count) => Enumerable.Range(0, count)
        .Select(i => new MatchingData(UnicornSpawnList.Of(parents[2 * i]), UnicornSpawnList.Of(parents[2 * i + 1]), UnicornSpawnList.Of(results[i])))
        .ToList();

    /// <summary>Parents' stages two by two, recipe by recipe; -1 is not owned.</summary>
    [Theory]
    [InlineData(new[] { 3, 0, 3, NOT_OWNED }, 0, PopupType.Hint)]
    [InlineData(new[] { 3, NOT_OWNED, 3, 0 }, 1, PopupType.Hint)]
    [InlineData(new[] { 2, 1, 3, 0 }, 0, PopupType.Hint)]
    [InlineData(new[] { 1, 1, 3, 3, 3, 3 }, 1, PopupType.Hint)]
    [InlineData(new[] { 1, 1, 0, 0 }, 0, PopupType.Hint)]
    [InlineData(new[] { 3, NOT_OWNED, NOT_OWNED, NOT_OWNED }, 0, PopupType.OptionalHint)]
    [InlineData(new[] { NOT_OWNED, NOT_OWNED }, 0, PopupType.OptionalHint)]
    public void The_bubble_proposes_the_best_scored_recipe_the_earlier_on_a_tie(int[] stages, int shown, PopupType kind)
    {
        using SceneHarness game = new SceneHarness().InRoomWithMachine();
        // Creature i gets stage i and the skipped ones stay as the fresh room has them. In the row
        // 1, 1, 3, 3, 3, 3 recipes 1 and 2 both have two parents at stage 3, and the earlier of
        // them, index 1, must win.
        for (int i = 0; i < stages.Length; i++)
            if (stages[i] != NOT_OWNED) PlayerDataManager.SetAnimalLifeType(parents[i], (AnimalLifeTypes)stages[i]);
        // The list is held in a variable because Assert.Same below compares references. Two stages
        // make one recipe, so six stages give three.
        List<MatchingData> recipes = Recipes(stages.Length / 2);

        MachineHint.Init(recipes);
        game.StepFrames(30);

        Assert.Same(recipes[shown], MachineHint.currentlyShownHint);
        // In the rows above, a proposed recipe with both parents owned, even as eggs, is a Hint;
        // one with a parent not owned is an OptionalHint.
        Assert.Equal(kind, MachineHint.popupType);
        Assert.Equal(PopupState.Active, MachineHint.state);
        Assert.Equal(recipes[shown].unicorn1.unicornType, MachineHint.suggestedAnimals[0].DisplayingType);
        Assert.Same(recipes[shown].result.egg, MachineHint.hintObject!.result!.Sprite);
        // The first parent is pictured as an egg when it is at stage 0 or not owned, and grown
        // from stage 1 on. For the row 3, not owned, 3, 0 with recipe 1 shown, stages[2] is 3, so
        // the grown picture is expected.
        bool firstIsEgg = stages[2 * shown] is NOT_OWNED or 0;
        Assert.Same(firstIsEgg ? recipes[shown].unicorn1.egg : recipes[shown].unicorn1.grownUp, MachineHint.hintObject.animal1!.Sprite);
    }

    /// <summary>A grown first parent with its partner as an egg, then both grown: each picture stays whole inside the bubble's body and clear of its neighbours.</summary>
    [Theory]
    [InlineData(AnimalLifeTypes.Egg)]
    [InlineData(ADULT)]
    public void The_bubble_pictures_fit_its_body_side_by_side(AnimalLifeTypes secondStage)
    {
        using SceneHarness game = new SceneHarness().InRoomWithMachine((UnicornTypes.SmallBlue, ADULT), (UnicornTypes.SmallPinky, secondStage));
        game.StepFrames(30);
        Assert.Equal(PopupState.Active, MachineHint.state);

        RectF bubble = MachineHint.GetComponent<SpriteRenderer>()!.WorldBounds!.Value;
        // Half the body's height is measured from the bubble's position up to the top of its
        // sprite and then allowed downwards too, so any part of the sprite reaching lower does not
        // count as body. With the position at 2 and the top at 3.5, pictures must lie between 0.5
        // and 3.5.
        float centreY = MachineHint.Transform.Position.Y, bodyHalf = bubble.YMax - centreY;
        MatchingHintObject shown = MachineHint.hintObject!;
        // Ordered from left to right as they should appear, which the overlap check at the end
        // depends on.
        RectF[] pictures = new[] { shown.animal1!, shown.animal2!, shown.result! }.Select(p => p.WorldBounds!.Value).ToArray();
        foreach (RectF picture in pictures)
        {
            Assert.InRange(picture.X, bubble.X, bubble.XMax);
            Assert.InRange(picture.XMax, bubble.X, bubble.XMax);
            Assert.InRange(picture.Y, centreY - bodyHalf, centreY + bodyHalf);
            Assert.InRange(picture.YMax, centreY - bodyHalf, centreY + bodyHalf);
        }
        Assert.True(pictures[0].XMax <= pictures[1].X && pictures[1].XMax <= pictures[2].X, "the pictures do not overlap");
    }

    [Theory]
    [InlineData(PopupType.OptionalHint, false)]
    [InlineData(PopupType.Hint, true)]
    public void A_hint_with_a_parent_still_to_get_closes_after_ten_seconds_and_one_with_both_parents_stays(PopupType kind, bool staysOpen)
    {
        using SceneHarness game = OneRecipeShown(kind);
        // The first check falls half a second before the limit and the next one a second after it,
        // so the steps need not hit the limit exactly.
        game.StepSeconds(PopupMatchingHint.MAX_ACTIVE_TIME - 0.5f);
        Assert.Equal(PopupState.Active, MachineHint.state);

        game.StepSeconds(1.5f);

        Assert.Equal(staysOpen, MachineHint.state == PopupState.Active);
        // The scale is checked besides the state, so a hint that counts as closed but is still
        // drawn at full size fails.
        Assert.Equal(staysOpen, MachineHint.Transform.LocalScale.X > 0.99f);
    }

    [Theory]
    [InlineData(PopupType.OptionalHint, false)]
    [InlineData(PopupType.Hint, true)]
    public void A_new_egg_closes_the_same_optional_hint_on_the_next_frame_and_leaves_a_full_hint(PopupType kind, bool staysOpen)
    {
        using SceneHarness game = OneRecipeShown(kind);
        game.StepFrames(30);

        // This kind is neither a parent nor the result of the recipe on show, so the proposal
        // itself stays valid and only the arrival of a new creature can close it.
        AnimalController.SpawnAnimal(UnicornTypes.PegasieAngel, false, -1, false);
        game.StepFrames(2);

        Assert.Equal(staysOpen, MachineHint.state == PopupState.Active);
    }

    [Fact]
    public void Every_result_owned_hides_the_bubble_for_good()
    {
        using SceneHarness game = new SceneHarness().InRoomWithMachine();
        PlayerDataManager.SetAnimalLifeType(parents[0], ADULT);
        MachineHint.Init(Recipes(2));
        game.StepFrames(30);
        Assert.Equal(PopupState.Active, MachineHint.state);

        // Takes as many results as there are recipes in the list, so no recipe is left with
        // something new to make.
        foreach (UnicornTypes result in results.Take(2)) PlayerDataManager.SetAnimalLifeType(result, AnimalLifeTypes.Egg);
        game.StepSeconds(1f);
        // Asks for a hint outright after the bubble has had a second to close; with nothing left
        // to propose it must stay hidden.
        MachineHint.TryShowHint();
        game.StepSeconds(1f);

        Assert.Equal(PopupState.Inactive, MachineHint.state);
        Assert.Null(MachineHint.currentlyShownHint);
        Assert.Equal(0f, MachineHint.Transform.LocalScale.X);
    }

    [Fact]
    public void Tapping_a_parent_brings_that_creature_into_its_pod_and_a_sleeping_one_stays_asleep()
    {
        using SceneHarness game = new SceneHarness().InRoomWithMachine((UnicornTypes.SmallBlue, ADULT), (UnicornTypes.SmallPinky, ADULT));
        game.StepFrames(30);
        Assert.Equal(UnicornTypes.SmallRosy, MachineHint.currentlyShownHint!.result.unicornType);
        // Set before the tap, so the second suggestion points at a sleeping creature and its pod
        // has to stay empty.
        Grown(UnicornTypes.SmallPinky).IsSleeping = true;

        game.TapOnMachine(MachineHint.suggestedAnimals[1].GameObject);
        Assert.Null(Pod(Pod.Second).Animal);

        game.TapOnMachine(MachineHint.suggestedAnimals[0].GameObject);
        AssertInPod(Grown(UnicornTypes.SmallBlue), Pod.First);

        // Redirects the same suggestion by hand, so the next tap has to move a creature that
        // already sits in the other pod.
        MachineHint.suggestedAnimals[0].targetPod = Pod.Second;
        game.TapOnMachine(MachineHint.suggestedAnimals[0].GameObject);
        AssertInPod(Grown(UnicornTypes.SmallBlue), Pod.Second);
        Assert.Null(Pod(Pod.First).Animal);
        Assert.True(Pod(Pod.First).boxCol!.Enabled, "moving through the hint empties the first pod first");
    }

    [Fact]
    public void After_a_run_the_bubble_rests_ten_seconds_then_proposes_the_next_recipe_and_the_machine_shows_what_it_can_do()
    {
        using SceneHarness game = new SceneHarness().InRoomWithMachine(
            (UnicornTypes.SmallBlue, ADULT), (UnicornTypes.SmallPinky, ADULT), (UnicornTypes.SmallSnowy, ADULT));
        Assert.Equal(MatchingMachineRig.IDLE, MachinePlaying());
        game.Seat(UnicornTypes.SmallBlue, UnicornTypes.SmallPinky);
        game.PressStart();
        // Goes just past the end of the run, so the rest of the bubble has only begun when its
        // state is read.
        game.StepSeconds(Machine.MATCHING_TIME + 0.1f);
        Assert.Equal(PopupState.CoolDown, MachineHint.state);
        Assert.Equal(MatchingMachineRig.IDLE_QUESTION, MachinePlaying());

        // About 9.1 seconds after the run the bubble must still rest; the 1.5 seconds stepped next
        // bring it to about 10.6, past the ten.
        game.StepSeconds(9f);
        Assert.Equal(PopupState.CoolDown, MachineHint.state);
        Assert.Equal(0f, MachineHint.Transform.LocalScale.X);
        game.StepSeconds(1.5f);

        Assert.Equal(PopupState.Active, MachineHint.state);
        // SmallRosy now exists as an egg, so its recipe is no longer worth proposing, and the next
        // one still lacks a parent, hence the optional kind.
        Assert.Equal(UnicornTypes.PegasieSapphire, MachineHint.currentlyShownHint!.result.unicornType);
        Assert.Equal(PopupType.OptionalHint, MachineHint.popupType);
    }
}
