/*
 * Exercises one jumper outside any dance level. JumpDriver calls PerformJump on every tick,
 * counting the airborne frames, the highest point and the distinct squat animations, until the
 * landing callback clears its target. Each test builds a scene harness first, then a jumper and
 * its driver, starts a jump and steps frames until a landing is counted. Starting another jump
 * resets those counts, so a single driver can serve several jumps in turn.
 */
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Skeletons;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Dance.FirstGame;

/// <summary>A jumper driven frame by frame as a game drives it: squat, arc, landing squat, then its callback.</summary>
public sealed class JumpingUnicornTests
{
    /// <summary>
    /// Home and pad differ in height as well as in X, so the arc is tested on a slope and not only
    /// on level ground.
    /// </summary>
    private static readonly Vector3 HOME = new(-4f, -1f, 0f);
    private static readonly Vector3 PAD = new(2f, -3f, 0f);

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(3f)]
    [InlineData(5f)]
    public void The_arc_lasts_one_over_the_speed_in_seconds_and_lands_on_the_target_once(float speed)
    {
        using var game = new SceneHarness();
        JumpDriver driver = Driver(UnicornTypes.SmallPinky, speed);

        driver.Jump(PAD, false);
        game.StepUntil(() => driver.landings > 0, 600, "the jump lands");
        // Ten more frames would expose a callback that fires again after the landing.
        game.StepFrames(10);

        Assert.Equal(1, driver.landings);
        // At speed 2 the flight should last 0.5 seconds. The allowance of two frames either way
        // covers flight time being counted in whole frames.
        Assert.InRange(driver.framesInAir * SceneHarness.FRAME, 1f / speed - 2 * SceneHarness.FRAME, 1f / speed + 2 * SceneHarness.FRAME);
        Assert.Equal(PAD, driver.jumper!.Transform.Position);
        // The arc is added to the line from home to pad. Halfway along, that line is at -2, so the
        // peak is about JUMP_HEIGHT above -2; the 0.05 allows for no frame falling exactly on the
        // peak. It can't exceed the higher end, -1, plus JUMP_HEIGHT.
        Assert.InRange(driver.highest, (HOME.Y + PAD.Y) / 2f + JumpingUnicorn.JUMP_HEIGHT - 0.05f, HOME.Y + JumpingUnicorn.JUMP_HEIGHT);
        Assert.Equal(JumpState.Neutral, driver.jumper.jumpState);
        Assert.False(driver.jumper.jumpSetup);
    }

    [Fact]
    public void The_landing_squat_starts_once_near_the_ground_and_plays_through()
    {
        using var game = new SceneHarness();
        JumpDriver driver = Driver(UnicornTypes.TallEmo, 1f);

        driver.Jump(PAD, false);
        game.StepUntil(() => driver.landings > 0, 900, "the jump lands");

        // The driver keeps distinct track entries, so this means one take-off squat and one
        // landing squat. A landing squat restarted on each frame would add more.
        Assert.Equal(2, driver.squats.Count);
        Assert.True(driver.squats[1].IsComplete, "the landing squat played to its end before the callback");
        Assert.Equal(CreatureMoves.IDLE_01, driver.jumper!.skeletonAnimation!.AnimationState.GetCurrent(0)!.Animation.Name);
    }

    /// <summary>
    /// A kind of None falls back to the first skeleton and wears no skin.
    /// </summary>
    [Theory]
    [InlineData(UnicornTypes.SmallPinky, 0, "smallSkins/smallPinky")]
    [InlineData(UnicornTypes.TallEmo, 1, "tallSkins/tallEmo")]
    [InlineData(UnicornTypes.PegasieAngel, 2, "pegasieSkins/pegasieAngel")]
    [InlineData(UnicornTypes.None, 0, null)]
    public void The_kinds_category_picks_the_skeleton_and_its_skin(UnicornTypes type, int skeleton, string? skin)
    {
        using var game = new SceneHarness();
        JumpingUnicorn jumper = JumpingUnicornRig.Build("Jumper", HOME, 1f, 0);

        jumper.Init(type, 2f);

        // Builds the expected on and off pattern, so for skeleton 1 it is off, on, off: one
        // skeleton active and the other two hidden.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == skeleton), jumper.skeletonGameObjects.Select(o => o.ActiveSelf));
        Assert.Same(jumper.skeletonGameObjects[skeleton].GetComponent<SkeletonComponent>(), jumper.skeletonAnimation);
        Assert.Equal(skin, jumper.skeletonAnimation!.Skeleton.Skin?.Name);
        Assert.Equal(HOME, jumper.startingPos);
        Assert.Equal(CreatureMoves.IDLE_01, jumper.skeletonAnimation.AnimationState.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void A_home_jump_lands_with_the_home_sound_and_a_pad_jump_with_the_landing_sound()
    {
        using var game = new SceneHarness();
        // Unlike its neighbours this test listens for sounds, so saved data and the audio
        // controllers are set up before the jumper.
        game.WithSavedData();
        SceneAudio.Controllers();
        JumpDriver driver = Driver(UnicornTypes.SmallBlue, 4f);
        driver.Jump(PAD, false);
        game.StepUntil(() => driver.landings > 0, 600, "the pad jump lands");
        Assert.Single(game.Audio.StartsOf(nameof(Sounds.DanceLand)));
        Assert.Empty(game.Audio.StartsOf(nameof(Sounds.DanceLandHome)));

        // Jump sets the landing count back to zero, so the next wait is for this landing and not
        // the last one.
        driver.Jump(driver.jumper!.startingPos, true);
        game.StepUntil(() => driver.landings > 0, 600, "the home jump lands");

        Assert.Single(game.Audio.StartsOf(nameof(Sounds.DanceLandHome)));
        // Both kinds of jump share the take-off sound; only the landing differs.
        Assert.Equal(2, game.Audio.StartsOf(nameof(Sounds.DanceJump)).Count);
        Assert.Equal(HOME, driver.jumper.Transform.Position);
    }

    /// <summary>
    /// Needs a live SceneHarness, since it creates scene objects. The jumper is initialised before
    /// the driver gets it, and the driver does nothing until Jump gives it a target.
    /// </summary>
    private static JumpDriver Driver(UnicornTypes type, float speed)
    {
        JumpingUnicorn jumper = JumpingUnicornRig.Build("Jumper", HOME, 1f, 0);
        jumper.Init(type, speed);
        JumpDriver driver = new GameObject("Driver").AddComponent<JumpDriver>();
        driver.jumper = jumper;
        return driver;
    }
}
