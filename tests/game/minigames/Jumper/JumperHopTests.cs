/*
 * Checks the hop itself and the objects around it: when a press during a hop is kept, the path
 * through the air, collecting a coin, collapsing platforms and background chunks that move ahead.
 * The hop tests open a run through JumperRun.Open, tap a platform or button, step a counted number
 * of frames and read the controller's fields. The platform and chunk tests attach or instantiate
 * their object by hand and drive it directly, so no hop is needed to reach the state they check.
 */
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.Jumper;

public sealed class JumperHopTests
{
    /// <summary>Frames of a 1/60 s step into a plain hop (timer speed 2.5: a hop lasts 24 frames).</summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(9, false)]
    [InlineData(14, true)]
    [InlineData(22, true)]
    public void A_press_late_in_a_hop_is_carried_out_on_landing_and_an_early_one_is_lost(int frame, bool carried)
    {
        using var game = new SceneHarness();
        JumperControllerV2 jumper = JumperRun.Open(game);
        game.Tap(JumperRun.NextPath(jumper).GameObject);
        // One frame fewer than the given number, because the tap counts as the first frame of the
        // hop.
        game.StepFrames(frame - 1);
        Assert.True(jumper.isJumping);
        // The controller sets its grid position when a hop starts, so this is already the row
        // being jumped to, and a larger value later means a second hop.
        int row = jumper.animalY;
        game.Tap(jumper.btnRight!);
        game.StepUntil(() => !jumper.isJumping, JumperRun.FRAMES, "the first hop lands");
        game.StepFrames(2);

        // The second hop may be in the air or already over, so either sign counts.
        Assert.Equal(carried, jumper.isJumping || jumper.animalY > row);
        // The queue must be empty in both cases: a late press has been used and an early one was
        // not kept.
        Assert.Equal(0, jumper.queuedInput);
    }

    [Fact]
    public void Two_late_presses_make_one_hop_in_the_last_direction_and_a_button_tap_is_not_also_a_screen_tap()
    {
        using var game = new SceneHarness();
        JumperControllerV2 jumper = JumperRun.Open(game);
        game.Tap(jumper.btnLeft!);
        Assert.Equal((2, 1), (jumper.animalX, jumper.animalY));
        game.StepFrames(14);
        game.Tap(jumper.btnLeft!);
        // Both presses fall late enough to be kept, and the second replaces the first. From (2, 1)
        // one hop right gives (3, 2); a kept left press would lower x, and two hops would raise
        // the row twice.
        game.Tap(jumper.btnRight!);
        game.StepUntil(() => !jumper.isJumping, JumperRun.FRAMES, "the first hop lands");
        game.StepFrames(1);
        Assert.True(jumper.isJumping);
        Assert.Equal((3, 2), (jumper.animalX, jumper.animalY));
    }

    [Fact]
    public void A_hop_follows_the_parabola_and_a_coin_landing_adds_exactly_one_coin()
    {
        using var game = new SceneHarness(seed: 5);
        JumperControllerV2 jumper = JumperRun.Open(game);
        // Hops along the path until the next platform carries a coin, for at most 40 hops or until
        // the run ends. It stops before the first coin, so the count is still 0 at the tap below.
        for (int i = 0; i < 40 && jumper.jumperState == JumperState.GAMEPLAY && JumperRun.NextPath(jumper).coin is null; i++) game.Hop(jumper);
        JumperPlatformV2 target = JumperRun.NextPath(jumper);
        Assert.NotNull(target.coin);

        game.Tap(target.GameObject);
        // Twelve of the hop's 24 frames, close to its highest point.
        game.StepFrames(12);
        // Recomputed from the controller's own start, end, height and timer, so the match can be
        // exact whatever the frame count.
        Vector3 middle = Utility.MathHelper.Parabola(jumper.jumpStart, jumper.jumpEnd, jumper.Preset.jumpHeight, jumper.jumpTimer / jumper.ActiveJumpDuration);
        Assert.Equal(middle, jumper.animalController!.Position);
        Assert.True(middle.Y > jumper.jumpEnd.Y, "mid-hop is above the landing");
        game.StepUntil(() => !jumper.isJumping, JumperRun.FRAMES, "the hop lands");

        Assert.Equal(1, jumper.coinsCollected);
        Assert.Null(target.coin);
        Assert.Equal(jumper.jumpEnd, jumper.animalController.Position);
    }

    [Fact]
    public void A_collapsing_platform_drops_its_three_pieces_at_thirds_of_its_time_only_while_stood_on_then_reports_once()
    {
        using var game = new SceneHarness();
        JumperRun.Open(game);
        GameObject obj = GameObject.Instantiate(JumperTemplates.Platform(JumperTemplates.COLLAPSING));
        JumperPlatformV2 platform = obj.GetComponent<JumperPlatformV2>()!;
        int answers = 0;
        // Counts the calls and returns true each time, as the counter is at least 1 after the
        // increment.
        platform.OnCollapse = _ => ++answers > 0;
        game.StepFrames(1);
        // A full second without a creature must break nothing, which shows that the timer runs
        // only while the platform is stood on.
        game.StepSeconds(1f);
        Assert.All(platform.isPartBroken, Assert.False);

        platform.HasAnimal = true;
        // The running totals are 0.45, 0.55, 1.05 and 1.55 s, just before and after steps at 0.5,
        // 1.0 and 1.5 s, so the broken pieces number 0, 1, 2 and 3. ToArray runs the steps in
        // order.
        int[] broken = new[] { 0.45f, 0.1f, 0.5f, 0.5f }.Select(s =>
        {
            game.StepSeconds(s);
            return platform.isPartBroken.Count(b => b);
        }).ToArray();

        Assert.Equal(new[] { 0, 1, 2, 3 }, broken);
        Assert.Equal(JumperTemplates.COLLAPSE_PIECES, platform.brokenParts.Count);
        Assert.All(platform.brokenParts, b => Assert.Equal(RigidbodyType2D.Dynamic, b.BodyType));
        Assert.Equal(1, answers);
        Assert.False(platform.HasAnimal);
    }

    /// <summary>
    /// Slot 0 stays after one shift and becomes 4 after two, but only with handOverHand set;
    /// without it the index is still 0 after two shifts.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 2, 4)]
    [InlineData(true, 0, 1, 0)]
    [InlineData(false, 0, 2, 0)]
    public void A_leapfrogging_chunk_jumps_ahead_once_the_climb_passes_it(bool leapfrog, int slot, int shifts, int after)
    {
        using var game = new SceneHarness();
        JumperControllerV2 jumper = JumperRun.Open(game);
        BackgroundChunk chunk = new GameObject("Chunk").AttachComponent(new BackgroundChunk { chunkIndex = slot, handOverHand = leapfrog });
        chunk.Init(jumper.gameCamera!, 10f, 0f);
        chunk.SetJumperChunkIndex(shifts);
        game.StepFrames(1);
        Assert.Equal(after, chunk.chunkIndex);
        Assert.Equal(leapfrog || shifts <= 2, chunk.isActive);
    }
}
