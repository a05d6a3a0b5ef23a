/*
 * Follows the start scene's Loader from its logo animation, through the background load of the
 * title scene, to the switch between the two. The tests open the start scene, step until the
 * loader holds a SceneLoadOperation, and then compare that operation's progress with the bar. The
 * load stops at HELD_PROGRESS until the bar is full, and only then may the title open. The last
 * test goes on into the title and times the fade that uncovers it.
 */
using System.Collections.Generic;
using Engine.Objects;
using Engine.Scenes;
using Lumbrix.Utils.Debug.Console;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Flow;

public sealed class LoaderTests
{
    /// <summary>
    /// Upper bound for each StepUntil wait, equal to ten seconds at 60 frames a second.
    /// </summary>
    private const int MAX_FRAMES = 600;

    private static Loader OpenStartScene(SceneHarness game)
    {
        game.Open(nameof(Scenes.LumbrixIntro));
        return GameObject.FindObjectOfType<Loader>() ?? throw new Xunit.Sdk.XunitException("The start scene has no loader.");
    }

    /// <summary>
    /// The operation is null until the loader starts the load, so tests call this before they read
    /// asyncOperation.
    /// </summary>
    private static void StepUntilLoading(SceneHarness game, Loader loader) =>
        game.StepUntil(() => loader.asyncOperation is not null, MAX_FRAMES, "the loader starts loading");

    [Fact]
    public void The_start_scene_holds_the_sdk_root_its_overlay_the_console_and_the_loader_aimed_at_the_title()
    {
        using var game = new SceneHarness();
        Loader loader = OpenStartScene(game);

        Assert.NotNull(Lumbrix.Lumbrix.instance);
        Assert.NotNull(Lumbrix.Lumbrix.adOverlay);
        Assert.NotNull(DebugConsole.instance);
        Assert.Equal(Scenes.Intro, loader.sceneToLoad);
        Assert.False(loader.progressBarHolder!.ActiveSelf);
        Assert.Equal(Loader.DEFAULT_ANIM_NAME, loader.animator!.CurrentStateName);
    }

    [Fact]
    public void The_bars_goal_is_the_load_progress_over_point_nine_and_full_once_the_load_holds()
    {
        using var game = new SceneHarness();
        Loader loader = OpenStartScene(game);
        StepUntilLoading(game, loader);
        SceneLoadOperation load = loader.asyncOperation!;

        var goals = new List<(float Progress, float Goal)>();
        while (!load.IsDone)
        {
            // The routine reads the progress that the previous frame's load step left.
            float progress = load.Progress;
            game.StepFrames(1);
            // The step that finishes the load also replaces the scene and its loader, so that
            // frame gives no goal to compare.
            if (!load.IsDone) goals.Add((progress, loader.ProgressValue));
        }

        // Makes sure a halfway sample was seen, so the loop below can't pass on the start and end
        // values alone.
        Assert.Contains(goals, g => g.Progress > 0.44f && g.Progress < 0.46f);
        foreach ((float progress, float goal) in goals)
        {
            // A progress of 0.45 gives 0.45 / 0.9 = 0.5, and a held load counts as a full bar.
            float expected = progress >= SceneLoadOperation.HELD_PROGRESS ? 1f : progress / SceneLoadOperation.HELD_PROGRESS;
            Assert.Equal(expected, goal, 4);
        }
    }

    [Fact]
    public void The_full_bar_lets_the_title_in_once_on_the_following_frame_within_a_second_of_the_load_holding()
    {
        using var game = new SceneHarness();
        Loader loader = OpenStartScene(game);
        StepUntilLoading(game, loader);
        SceneLoadOperation load = loader.asyncOperation!;
        game.StepUntil(() => load.Progress >= SceneLoadOperation.HELD_PROGRESS, MAX_FRAMES, "the load holds at 0.9");

        int framesToFull = game.StepUntil(() => loader.progressBar!.Value >= 1f, MAX_FRAMES, "the bar fills");
        // One second is 60 frames, with one more allowed for the frame in which the hold is
        // noticed.
        Assert.InRange(framesToFull, 1, 61);
        Assert.Equal(1f, loader.progressBar!.FillRect!.AnchorMax.X);
        // In the frame that fills the bar the title is still held back, so the full bar is seen
        // before the scene changes.
        Assert.False(load.AllowActivation);
        Assert.Equal(0, loader.DoneReports);
        Assert.Equal(nameof(Scenes.LumbrixIntro), SceneManager.ActiveScene.Name);

        game.StepFrames(1);
        Assert.Equal(1, loader.DoneReports);
        Assert.True(load.IsDone);
        Assert.Equal(nameof(Scenes.Intro), SceneManager.ActiveScene.Name);
        // The loader goes with its scene while the SDK root outlives it. The loader reference can
        // still be read for its report count.
        Assert.True(loader.IsDestroyed);
        Assert.NotNull(Lumbrix.Lumbrix.instance);
    }

    [Fact]
    public void Nothing_loads_while_the_logo_stays_in_its_opening_state()
    {
        using var game = new SceneHarness();
        Loader loader = OpenStartScene(game);
        // Freezing the animator keeps the logo in its first state, which the loader has to see end
        // before it loads anything.
        loader.animator!.Speed = 0f;

        game.StepSeconds(10f);

        Assert.Null(loader.asyncOperation);
        Assert.False(loader.progressBarHolder!.ActiveSelf);
        Assert.Equal(nameof(Scenes.LumbrixIntro), SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void A_player_goes_from_the_loader_to_the_title_which_clears_its_black_cover_in_half_a_second()
    {
        using var game = new SceneHarness();
        OpenStartScene(game);
        game.StepUntil(() => SceneManager.ActiveScene.Name == nameof(Scenes.Intro), MAX_FRAMES, "the title scene opens");

        // These are fetched only after the switch, because they have to be the title scene's own
        // instances.
        FadeController fader = FadeController.Instance!;
        World title = World.Instance!;
        Assert.False(title.inGame);
        Assert.True(fader.Level > 0.9f, "the title opens black");

        int frames = game.StepUntil(() => title.inGame, MAX_FRAMES, "the title's fade ends");

        // The fade takes 30 frames, half a second, with one frame of slack for when it starts.
        Assert.InRange(frames, 30, 31);
        Assert.False(fader.imgFade!.GameObject.ActiveSelf);
        Assert.Contains(game.DrawList.Items, item => item.Text == "Zephlings");
    }
}
