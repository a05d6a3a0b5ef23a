/*
 * Follows the tap hand of a hint from hidden to shown and back, first over the tutorial egg and
 * then over the gift box that appears once the newborn has grown. The test plays the real chain in
 * order: wait, hatch, feed, grow, gift. Each stage supplies the object the next one needs.
 * UntilTheHandShows checks one full play and is shared by both hints.
 */
using System;
using System.Linq;
using Engine.Animation;
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures.TapHints;

/// <summary>The tap hands of the room's egg and gift box, met the way a new player meets them.</summary>
public sealed class TapHintTests
{
    /// <summary>A play of a hint is due within its first wait plus its longest interval.</summary>
    private static readonly int DUE_FRAMES = (int)((5f + 10f + 2f) * 60f);

    private static StateAnimator Hand(Hint hint) => hint.animator!;

    /// <summary>
    /// Expects an active hint in view. It waits for the show state, lets the pop finish, checks
    /// size and draw order, then steps past the end of the show.
    /// </summary>
    private static void UntilTheHandShows(SceneHarness game, Hint hint, string what, string drawnUnder)
    {
        game.StepUntil(() => Hand(hint).IsInState(TapHintTemplate.SHOW_STATE), DUE_FRAMES, "the hand over the " + what + " plays");
        game.StepSeconds(TapHintTemplate.POP_TIME + 0.1f);
        Assert.Equal(TapHintTemplate.SCALE, hint.Transform.LocalScale.X, 2);
        int hand = game.DrawList.IndexOf(hint.Name), target = game.DrawList.IndexOf(drawnUnder);
        // Later in the draw list means drawn on top. A missing target would give index -1 and
        // satisfy the first comparison, hence the second.
        Assert.True(hand > target && target >= 0, "the hand is drawn over the " + what);
        game.StepSeconds(TapHintTemplate.ShowLength);
        Assert.True(Hand(hint).IsInState(TapHintTemplate.HIDDEN_STATE));
        Assert.Equal(0f, hint.Transform.LocalScale.X);
    }

    [Fact]
    public void The_first_egg_shows_its_tap_hand_once_it_can_be_tapped_open_and_the_first_toy_gift_shows_its_own()
    {
        using var game = new SceneHarness();
        game.PlayIntoRoom();
        BaseBabyBehaviour egg = game.TutorialEgg();
        Hint eggHint = egg.tapHint!;
        // 20 seconds is longer than the 17 seconds in which a play falls due, so a hint wrongly
        // running would have had its chance.
        game.StepSeconds(20f);
        Assert.False(eggHint.GameObject.ActiveInHierarchy, "a waiting egg has nothing to tap");

        // The hatch wait follows the clock, so advancing it replaces stepping through the whole
        // wait.
        game.Clock.Advance(TimeSpan.FromSeconds(RoomPopulationLayout.HATCH_TIMES[0]));
        game.StepFrames(1);
        Assert.True(eggHint.GameObject.ActiveInHierarchy);
        UntilTheHandShows(game, eggHint, "egg", "Skeleton");
        for (int tap = 0; tap < NewbornTuning.TAP_TO_HATCH_COUNT; tap++) game.TapAndWait(egg);
        Assert.Equal(AnimalLifeTypes.Newborn, egg.type);
        Assert.False(eggHint.GameObject.ActiveInHierarchy, "a newborn is not tapped open");

        game.StepUntil(() => egg.status == AnimalBabyStatus.Hungry, 600, "the newborn gets hungry");
        game.Drag(game.MilkBottleShown().GameObject, NewbornPlay.BodyPoint(egg));
        game.StepUntil(() => egg.state == AnimalBabyState.CanGrow, 1200, "the fed newborn is ready to grow");
        game.Tap(egg.mindBubble!.GameObject);
        Giftbox gift = World.Instance!.gameParent!.GameObject.GetComponentsInChildren<Giftbox>().Single(b => b.type == GiftboxType.ItemLevel);
        // Brings the gift into view, since its hand is looked up in the draw list.
        CameraMovement.SetPosition(gift.Transform.Position.X, true);
        Hint giftHint = gift.GameObject.GetComponentInChildren<Hint>()!;
        Assert.Equal(Hint.HintType.HintTapGift, giftHint.type);
        UntilTheHandShows(game, giftHint, "gift box", gift.GameObject.GetComponentInChildren<global::Engine.Rendering.SpriteRenderer>()!.Name);
    }
}
