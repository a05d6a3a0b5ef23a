/*
 * Tests the hints that play a tap animation again and again on objects waiting to be touched. A
 * Hint that starts enabled registers with the shared HintManager, which keeps a list for each kind
 * and decides which hint may play. Place builds a hint under a holder and records the time of each
 * play, and Room opens the scene and fixes the random shift of the interval. Tests move the holder
 * to X = 40 to put a hint out of view.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Platform;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class HintTests
{
    private const string TAP = "HintTap";

    /// <summary>Seeded draws, except that the hint's interval draw (-2 to 1) always gives <c>offset</c>.</summary>
    private sealed class FixedIntervalRandom : Random
    {
        private readonly int offset;

        public FixedIntervalRandom(int offset) : base(1) => this.offset = offset;

        /// <summary>
        /// Recognised by its bounds alone; the upper bound is exclusive, so the real draw gives -2,
        /// -1, 0 or 1. Other draws stay seeded.
        /// </summary>
        public override int Next(int minValue, int maxValue) => minValue == -2 && maxValue == 2 ? offset : base.Next(minValue, maxValue);
    }

    /// <summary>
    /// Plays holds seconds since the hint was placed, and keeps growing as the game is stepped.
    /// </summary>
    private sealed record PlacedHint(Hint Hint, GameObject Holder, List<float> Plays);

    private static SceneHarness Room(int offset = 0)
    {
        SceneHarness game = RoomFixture.Open();
        // Comes after the room has opened, so only hints placed later get the fixed draw.
        RandomSource.Use(new FixedIntervalRandom(offset));
        return game;
    }

    /// <summary>A hint under a holder at <paramref name="x"/>, whose plays are recorded by the room's clock.</summary>
    private static PlacedHint Place(SceneHarness game, Hint.HintType type, float x, Action<Hint>? tune = null)
    {
        var holder = new GameObject("Egg");
        holder.Transform.Position = new Vector3(x, 0f, 0f);
        var obj = new GameObject("TapHint", holder.Transform);
        StateAnimator animator = obj.AddComponent<StateAnimator>();
        AnimatorState clip = animator.AddState(TAP);
        clip.Length = 1f;
        Hint hint = obj.AddComponent<Hint>();
        hint.animator = animator;
        hint.animationClip = clip;
        hint.type = type;
        hint.state = HintState.Enable;
        // Runs after the defaults and before the first frame, so a test can override a field, even
        // the state, before the hint starts.
        tune?.Invoke(hint);
        var plays = new List<float>();
        float start = global::Engine.Loop.Time.CurrentTime;
        // Rounding to a tenth hides the delay of a frame or so, which lets the tests compare with
        // whole seconds.
        animator.StateEntered += name => plays.Add(MathF.Round(global::Engine.Loop.Time.CurrentTime - start, 1));
        return new PlacedHint(hint, holder, plays);
    }

    [Fact]
    public void A_hint_plays_after_its_wait_and_then_at_its_interval_only_while_its_object_is_in_view()
    {
        using SceneHarness game = Room();
        PlacedHint egg = Place(game, Hint.HintType.HintTapEgg, 0f);
        game.StepFrames(1);
        Assert.Single(HintManager.instance!.eggHints);

        // Elapsed time stays just under 15 seconds; the next step takes it just past.
        game.StepSeconds(14.9f);
        Assert.Empty(egg.Plays);
        game.StepSeconds(0.2f);
        Assert.Equal(new[] { 15f }, egg.Plays);
        Assert.Equal(HintManState.Show, HintManager.instance.state);
        // The animation lasts 1 second, so after 4 more the manager must be free again.
        game.StepSeconds(4f);
        Assert.Equal(HintManState.None, HintManager.instance.state);

        // About 25.1 seconds in total, just past one interval of 10 after the first play.
        game.StepSeconds(6f);
        Assert.Equal(new[] { 15f, 25f }, egg.Plays);

        egg.Holder.Transform.Position = new Vector3(40f, 0f, 0f);
        // Long enough for three intervals, so it is being out of view that prevents the plays.
        game.StepSeconds(30f);
        Assert.Equal(2, egg.Plays.Count);
        Assert.Equal(HintManState.None, HintManager.instance.state);

        egg.Holder.Transform.Position = Vector3.Zero;
        game.StepSeconds(10f);
        Assert.Equal(3, egg.Plays.Count);
    }

    /// <summary>
    /// With a base interval of 10, a draw of -2 gives 8 and a draw of 1 gives 11. The first play
    /// moves from 2 to 3 seconds with the draw of 1, but stays at the wait of 2 with the draw of
    /// -2.
    /// </summary>
    [Theory]
    [InlineData(-2, 8f, 2f)]
    [InlineData(1, 11f, 3f)]
    public void The_interval_is_the_base_interval_shifted_by_a_whole_draw_from_minus_two_to_one(int draw, float interval, float firstPlay)
    {
        using SceneHarness game = Room(draw);
        // Init takes the base interval first and the wait second.
        PlacedHint gift = Place(game, Hint.HintType.HintTapGift, 0f, h => h.Init(Hint.HintType.HintTapGift, 10f, 2f));
        game.StepSeconds(firstPlay + 0.1f);
        Assert.Equal(interval, gift.Hint.finalRepeatInterval);
        Assert.Equal(new[] { firstPlay }, gift.Plays);
        game.StepSeconds(interval);
        Assert.Equal(new[] { firstPlay, firstPlay + interval }, gift.Plays);
    }

    [Fact]
    public void Of_two_egg_hints_due_in_the_same_frame_only_the_first_plays_and_both_start_their_interval_again()
    {
        using SceneHarness game = Room();
        PlacedHint first = Place(game, Hint.HintType.HintTapEgg, -1f);
        PlacedHint second = Place(game, Hint.HintType.HintTapEgg, 1f);
        game.StepSeconds(15.1f);
        Assert.Single(first.Plays);
        Assert.Empty(second.Plays);
        // The hint that was passed over restarts its timer too, instead of staying due and playing
        // straight after the first.
        Assert.True(first.Hint.repeatIntervalTimer < 0.2f && second.Hint.repeatIntervalTimer < 0.2f);
        game.StepSeconds(10f);
        // Only the sum is checked, so either hint may be the one that plays in the second round.
        Assert.Equal(2, first.Plays.Count + second.Plays.Count);
    }

    [Fact]
    public void A_hint_off_screen_leaves_the_manager_free_for_another_kind()
    {
        using SceneHarness game = Room();
        PlacedHint egg = Place(game, Hint.HintType.HintTapEgg, 40f);
        PlacedHint gift = Place(game, Hint.HintType.HintTapGift, 0f, h => h.waitTime = 5.05f);
        // Past the 15 seconds at which an egg hint in view plays first, so the unseen one has had
        // its turn without blocking the gift.
        game.StepSeconds(15.2f);
        Assert.Empty(egg.Plays);
        Assert.Single(gift.Plays);
    }

    [Fact]
    public void Disabled_other_and_destroyed_hints_do_not_play_and_one_enabled_twice_is_registered_twice()
    {
        using SceneHarness game = Room();
        PlacedHint disabled = Place(game, Hint.HintType.HintTapEgg, 0f);
        PlacedHint other = Place(game, Hint.HintType.HintOther, 0f);
        // Starts disabled, so it does not register by itself and the two Enable calls below
        // account for both entries.
        PlacedHint twice = Place(game, Hint.HintType.HintTapGift, 0f, h => h.state = HintState.Disable);
        // Lets the enabled hints register before one of them is disabled.
        game.StepFrames(1);
        disabled.Hint.Disable();
        twice.Hint.Enable();
        twice.Hint.Enable();
        Assert.Equal(2, HintManager.instance!.giftHints.Count);
        Assert.Empty(HintManager.instance.eggHints.FindAll(h => h.type == Hint.HintType.HintOther));

        // Takes out one of the two entries. The other stays in the list for the following 20
        // seconds and must not lead to a play.
        twice.Hint.DestroyHint();
        game.StepSeconds(20f);
        Assert.Empty(disabled.Plays);
        Assert.Empty(other.Plays);
        Assert.Empty(twice.Plays);
        Assert.Single(HintManager.instance.giftHints);
        Assert.Null(twice.Holder.GetComponentInChildren<Hint>());
    }
}
