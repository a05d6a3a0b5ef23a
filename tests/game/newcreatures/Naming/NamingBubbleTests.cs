/*
 * Follows the naming machine from the press of its button to the choice of a name: bubbles are
 * blown, land, are opened by a tap or by the automatic burst, and each gives up a candidate. The
 * scene state moves from SpawningBubbles over UnpackingBubbles, once the bubbles have landed, to
 * Selection, once the candidates are out. The tests tap bubbles at different points of this path
 * and check that no bubble opens twice and no burst comes at the wrong time.
 */
using System.Collections.Generic;
using System.Linq;
using Engine.Objects;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Game.Newcreatures.NamingVisit;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class NamingBubbleTests
{
    private const UnicornTypes KIND = UnicornTypes.SmallBlue;
    private const float STEP = 0.01f;
    /// <summary>
    /// Allows three steps of 0.01 s and a little more around each expected time, since events are
    /// only noticed at the end of a step.
    /// </summary>
    private const float SLACK = 0.035f;

    private static NamingBubbleMachine Machine => Scene.bubbleMachine!;

    /// <summary>Presses play and steps in small frames, noting when each event first happens, counted from the press.</summary>
    private static Dictionary<string, float> Timeline(SceneHarness game, float seconds)
    {
        var seen = new Dictionary<string, float>();
        game.Tap(Machine.button!.GameObject);
        // The clock starts at two frames, to count the time the tap itself takes.
        float t = 2 * SceneHarness.FRAME;
        void Note(string what, bool happened)
        {
            // Only the first sighting is kept; later steps see the same condition again and must
            // not move its time.
            if (happened && !seen.ContainsKey(what)) seen[what] = t;
        }
        while (t < seconds)
        {
            game.StepFrames(1, STEP);
            t += STEP;
            List<NamingBubble> bubbles = Machine.bubbles;
            for (int i = 0; i < bubbles.Count; i++)
            {
                Note("landed" + i, bubbles[i].floatOnIdle);
                Note("burst" + i, bubbles[i].isBeingDestroyed);
            }
            IReadOnlyList<NamingItem> items = Machine.Items(NamingArea.Name);
            // The count is part of the key, so candidates3 holds the moment the third candidate is
            // there, whatever was noted for one or two.
            Note("candidates" + items.Count, items.Count > 0);
            Note(Scene.State.ToString(), true);
        }
        return seen;
    }

    [Fact]
    public void Untouched_the_machine_rolls_for_a_second_lands_its_bubbles_half_a_second_apart_and_bursts_them_four_seconds_later()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND);

        Dictionary<string, float> seen = Timeline(game, 7.2f);

        // The landings are half a second apart, the burst follows four seconds after the last one
        // (2.5 + 4 = 6.5), and the candidates come a tenth later at 6.6, which opens the
        // selection.
        var expected = new (string Event, float At)[]
        {
            ("landed0", 1.5f), ("landed1", 2.0f), ("landed2", 2.5f), ("UnpackingBubbles", 2.5f),
            ("burst0", 6.5f), ("burst1", 6.5f), ("burst2", 6.5f), ("candidates3", 6.6f), ("Selection", 6.6f),
        };
        foreach ((string what, float at) in expected)
        {
            // Checked before the lookup, so a missing event fails with its name and not with a
            // missing key.
            Assert.True(seen.ContainsKey(what), what + " never happened");
            Assert.InRange(seen[what], at - SLACK, at + SLACK);
        }
        Assert.Equal(3, Machine.Items(NamingArea.Name).Count);
    }

    [Fact]
    public void A_tapped_bubble_opens_and_its_candidate_comes_out_a_tenth_later_without_being_choosable_before_all_are_out()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND);
        game.Tap(Machine.button!.GameObject);
        game.StepUntil(() => Machine.bubbles.Count == 3 && Machine.bubbles[0].floatOnIdle, 200, "the first bubble lands");
        // Makes sure that the tap below comes while other bubbles are still on their way.
        Assert.False(Machine.bubbles[1].floatOnIdle);

        NamingBubble first = Machine.bubbles[0];
        game.Tap(first.GameObject);
        Assert.True(first.isBeingDestroyed);
        // The bubble is already opening, but its candidate must wait for OPEN_TIME.
        Assert.Empty(Machine.Items(NamingArea.Name));
        game.StepSeconds(NamingBubble.OPEN_TIME);
        NamingItem candidate = Assert.Single(Machine.Items(NamingArea.Name));
        Assert.Equal(NamingSceneState.SpawningBubbles, Scene.State);
        Assert.False(candidate.CanClick);

        // The opened bubble outlives its candidate's appearance by the time of its particles and
        // must be gone after that.
        game.StepSeconds(NamingBubble.PARTICLES_TIME + 0.05f);
        Assert.False(EngineObject.Exists(first));
    }

    [Fact]
    public void Bubbles_tapped_before_the_burst_cancel_it_so_it_never_bursts_the_bubbles_of_a_refresh()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND);
        TestNetworkAds ads = TestNetworkAds.On(game);
        // Runs the first batch through to the selection. Any burst still pending from it would
        // strike the second batch too early.
        game.RunMachine(ads);
        Assert.Equal(NamingSceneState.Selection, Scene.State);

        game.Tap(Machine.button!.GameObject);
        ads.Watch();
        game.StepUntil(() => Scene.State == NamingSceneState.UnpackingBubbles, 400, "the refreshed bubbles land");
        // Copied to an array so that the checks stay on these bubbles even if the machine's list
        // changes.
        NamingBubble[] fresh = Machine.bubbles.ToArray();
        // Stops 0.2 s before the new batch is due to burst. The 0.4 s stepped later go 0.2 s past
        // that point, which shows that its own burst still comes.
        game.StepSeconds(NamingBubbleMachine.AUTO_EXPLODE_DELAY - 0.2f);

        Assert.All(fresh, b => Assert.False(b.isBeingDestroyed));
        Assert.Equal(NamingSceneState.UnpackingBubbles, Scene.State);
        game.StepSeconds(0.4f);
        Assert.All(fresh, b => Assert.True(b.isBeingDestroyed));
    }

    [Fact]
    public void A_bubble_tapped_twice_or_during_the_burst_opens_once()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND);
        game.Tap(Machine.button!.GameObject);
        game.StepUntil(() => Scene.State == NamingSceneState.UnpackingBubbles, 300, "the bubbles land");
        NamingBubble bubble = Machine.bubbles[0];

        game.Tap(bubble.GameObject);
        // The same bubble is told to open three times, by a tap, directly and by the burst.
        // Exactly three candidates afterwards mean that it gave up only one.
        bubble.ExplodeBubble();
        Machine.AutoBubbleExplode();
        game.StepSeconds(NamingBubble.OPEN_TIME + 0.05f);

        Assert.Equal(3, Machine.Items(NamingArea.Name).Count);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void A_short_draw_blows_one_bubble_per_candidate_and_opens_the_choice_once_they_are_out(int names)
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND);
        List<string> list = NamingDatabase.Instance!.names;
        // Shortens the pool of names before the machine runs, leaving fewer than the usual three
        // to draw from.
        list.RemoveRange(names, list.Count - names);

        NamingItem[] offered = game.RunMachine();

        Assert.Equal(names, Machine.bubbles.Count);
        Assert.Equal(names, offered.Length);
        Assert.Equal(NamingSceneState.Selection, Scene.State);
        // The choice must open with fewer than three candidates instead of waiting for bubbles
        // that never come.
        Assert.True(offered[0].CanClick);
    }
}
