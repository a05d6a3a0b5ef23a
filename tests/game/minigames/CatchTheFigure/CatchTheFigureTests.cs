/*
 * Tests the game in which catchers walk past clouds and the player taps a cloud to drop its figure
 * on them. Open loads the scene and waits until the controller reaches the Game state; Walking
 * then finds a moving catcher, and DropOn sets its wish and drops a matching or a wrong figure.
 * Effects are read from the controller's boost bar, the catcher's face, the started sounds and the
 * figure's own flags. Figures come from a shared pool, and spawners refill after a cool-down, so
 * much of the code depends on how many frames are stepped between actions.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.CatchTheFigure;

public sealed class CatchTheFigureTests
{
    /// <summary>Opens the game and waits for the opening fade to hand it over.</summary>
    private static CatchTheFigureController Open(SceneHarness game)
    {
        game.WithSavedData();
        game.Open(CatchTheFigureScene.NAME);
        // The instance may still be null while the scene starts, hence the conditional access;
        // input given before the Game state would come too early.
        game.StepUntil(() => CatchTheFigureController.CatchTheFigureInstance?.state == CatchTheFigureGameState.Game, 120, "the game starts after the fade");
        return CatchTheFigureController.CatchTheFigureInstance!;
    }

    /// <summary>
    /// Null when nothing plays on the face track, so a missing animation fails the comparison and
    /// does not throw.
    /// </summary>
    private static string? Face(Catcher catcher) =>
        catcher.anim!.SkeletonAnimation!.AnimationState.GetCurrent((int)AnimationTrack.Face)?.Animation.Name;

    private static string FaceOf(Catcher catcher, ZephlingAnimation face) => catcher.anim!.GetAnimation(face, 0).Name;

    /// <summary>Puts the walking catcher just short of a spawner, wishing for (or against) what it holds, and drops the figure on it.</summary>
    private static Figure DropOn(SceneHarness game, Catcher catcher, FigureSpawner spawner, bool wished)
    {
        Figure held = spawner.HeldFigures.First();
        // Takes the lowest of the types 1 to 4 that the spawner does not hold: type 2 if it holds
        // 1, otherwise type 1.
        FigureType other = Enumerable.Range(1, 4).Select(i => (FigureType)i).First(t => t != held.type);
        catcher.SetTargetFigure(wished ? held.type : other);
        // Starting 0.6 units short lets the catcher walk under the figure while it falls. Placed
        // directly below, it would have moved on by the time the figure arrived.
        catcher.Transform.Position = catcher.Transform.Position with { X = spawner.Transform.Position.X - 0.6f };
        game.Tap(spawner.GameObject);
        // A caught figure becomes inactive, one stopped by the boost ground sets WasOnTheGround,
        // and one that falls on passes GROUND_Y. Waiting for whichever comes first lets the helper
        // serve all three outcomes.
        game.StepUntil(() => !held.IsActive || held.WasOnTheGround || held.Transform.Position.Y < CatchTheFigureTuning.GROUND_Y, 60, "the figure reaches the catcher's feet");
        return held;
    }

    /// <summary>A catcher on its walk, still on its way and left of the last cloud.</summary>
    private static Catcher Walking(SceneHarness game, CatchTheFigureController controller)
    {
        // The limit at x = 4 leaves the catcher enough of its walk for the test to act on it
        // before it reaches the end.
        Catcher? Find() => controller.GameObject.GetComponentsInChildren<Catcher>().FirstOrDefault(c => c.State == CatcherState.Moving && c.Transform.Position.X < 4f);
        game.StepUntil(() => Find() is not null, 600, "a catcher walks");
        // No frame passes between the wait and this second search, so it finds the same catcher
        // and cannot be null.
        return Find()!;
    }

    [Fact]
    public void Catchers_set_off_every_five_seconds_and_the_first_goes_back_to_the_start_only_at_the_front_again()
    {
        using var game = new SceneHarness();
        CatchTheFigureController controller = Open(game);
        // The copy keeps index 0 on the same catcher for the whole test, whatever happens to the
        // controller's own collection.
        List<Catcher> order = controller.Catchers.ToList();
        game.StepFrames(1);

        Assert.Equal(3, order.Count);
        Assert.Equal(3, order.Select(c => c.unicornType).Distinct().Count());
        Assert.All(order, c => Assert.Contains(c.unicornType, CatchTheFigureController.UNICORN_SKINS));
        Assert.Equal(new[] { CatcherState.Moving, CatcherState.Start, CatcherState.Start }, order.Select(c => c.State));
        Assert.NotEqual(FigureType.None, order[0].targetFigure);
        Assert.Contains(order[0].targetFigure, controller.availableFigures);

        // The steps bracket each start. Time stands at about 4.9 s (second still waiting), 5.1 s
        // (second walking), 10.1 s (third walking, first arrived), 14.9 s (first still at the end)
        // and 15.2 s (first walking again).
        game.StepSeconds(4.9f);
        Assert.Equal(CatcherState.Start, order[1].State);
        game.StepSeconds(0.2f);
        Assert.Equal(CatcherState.Moving, order[1].State);
        game.StepSeconds(5f);
        Assert.Equal(CatcherState.Moving, order[2].State);
        Assert.Equal(CatcherState.End, order[0].State);
        Assert.Equal(CatchTheFigureTuning.WALK_X, order[0].Transform.Position.X, 3);

        game.StepSeconds(4.8f);
        Assert.Equal(CatcherState.End, order[0].State);
        game.StepSeconds(0.3f);
        Assert.Equal(CatcherState.Moving, order[0].State);
        // A position within one unit of -WALK_X shows that the catcher was put back at the start
        // and did not walk on from the end.
        Assert.True(order[0].Transform.Position.X < -CatchTheFigureTuning.WALK_X + 1f, "set off again from the start point");
    }

    /// <summary>
    /// The cool-down is about 0.4 s. A tap after 0.2 s finds nothing to drop and does not restart
    /// it, so 0.2 s remain. By 0.5 s a new figure hangs already, the tap drops it, and the next
    /// takes the full 0.4 s.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.2f)]
    [InlineData(0.5f, 0.4f)]
    public void A_tap_drops_the_held_figure_and_a_new_one_hangs_after_the_cool_down(float secondTapAfter, float nextHangsAfter)
    {
        using var game = new SceneHarness();
        CatchTheFigureController controller = Open(game);
        FigureSpawner spawner = controller.spawners[0];
        Figure first = spawner.HeldFigures.Single();

        game.Tap(spawner.GameObject);
        Assert.Empty(spawner.HeldFigures);
        Assert.True(first.Transform.Position.Y < spawner.spawnPoint!.Position.Y, "the dropped figure falls");
        game.StepSeconds(secondTapAfter - 2 * SceneHarness.FRAME);
        game.Tap(spawner.GameObject);
        Assert.Empty(spawner.HeldFigures);
        int frames = game.StepUntil(() => spawner.HeldFigures.Count > 0, 60, "a new figure hangs");

        // Compared to one decimal place, which absorbs the odd frame spent on tapping.
        Assert.Equal(nextHangsAfter, frames * SceneHarness.FRAME, 1);
        Figure hanging = spawner.HeldFigures.Single();
        Assert.Equal(spawner.spawnPoint!.Position.X, hanging.Transform.Position.X, 3);
        Assert.Equal(spawner.spawnPoint!.Position.Y, hanging.Transform.Position.Y, 3);
        Assert.Contains(hanging.type, CatchTheFigureTuning.LEVEL.figureSpawners[0].figures);
    }

    [Fact]
    public void A_figure_that_falls_past_everyone_goes_back_to_the_pool_and_is_handed_out_again()
    {
        using var game = new SceneHarness();
        CatchTheFigureController controller = Open(game);
        FigureSpawner spawner = controller.spawners[3];
        Figure first = spawner.HeldFigures.Single();

        game.Tap(spawner.GameObject);
        game.StepUntil(() => !first.IsActive, 120, "the figure falls through the bottom");
        Assert.False(first.WasOnTheGround);
        // Counted after the first figure went inactive, so from here on the pool has something to
        // hand out again.
        int made = controller.figurePool!.spawnedFigures.Count;
        // The spawner draws its types at random, so the first figure may not return at once. The
        // loop allows six drops, each with time to fall and be replaced, and stops early when that
        // figure hangs again.
        for (int i = 0; i < 6 && !spawner.HeldFigures.Contains(first); i++)
        {
            game.Tap(spawner.GameObject);
            game.StepSeconds(1.2f);
        }

        // Six drops without any reuse would add six figures, so a smaller growth proves that at
        // least one was reused.
        Assert.True(controller.figurePool.spawnedFigures.Count < made + 6, "hidden figures are reused");
    }

    [Fact]
    public void The_wished_figure_makes_a_catcher_happy_and_a_wrong_one_makes_it_sad_and_empties_the_bar()
    {
        using var game = new SceneHarness();
        CatchTheFigureController controller = Open(game);
        Catcher catcher = Walking(game, controller);

        Figure caught = DropOn(game, catcher, controller.spawners[1], wished: true);
        Assert.False(caught.IsActive);
        Assert.Equal(FigureType.None, catcher.targetFigure);
        // One right catch fills a fifth of the bar, which is why five in a row complete it.
        Assert.Equal(0.2f, controller.boostFiller!.fillPercentage, 4);
        Assert.Single(game.Audio.StartsOf(nameof(Sounds.AnimalHappy)));
        Assert.Single(game.Audio.StartsOf(nameof(Sounds.CoinPickUp)));
        Assert.Equal(FaceOf(catcher, ZephlingAnimation.FaceHappy02), Face(catcher));
        game.StepSeconds(3f);
        Assert.Equal(FaceOf(catcher, ZephlingAnimation.FaceNeutral), Face(catcher));

        // Searched for again, because after three seconds the first catcher may be past the last
        // cloud or no longer walking.
        catcher = Walking(game, controller);
        Figure wrong = DropOn(game, catcher, controller.spawners[2], wished: false);
        // A wrong figure leaves the wish in place, whereas a right one resets it to None. The bar
        // drops from 0.2 to nothing.
        Assert.NotEqual(FigureType.None, catcher.targetFigure);
        Assert.Equal(0f, controller.boostFiller.fillPercentage);
        Assert.Single(game.Audio.StartsOf(nameof(Sounds.NotEnough)));
        Assert.Equal(FaceOf(catcher, ZephlingAnimation.FaceSad), Face(catcher));
        Assert.True(wrong.IsActive || !wrong.WasOnTheGround, "a wrong figure falls on");
    }

    [Fact]
    public void Five_right_in_a_row_start_the_ground_boost_that_forgives_mistakes_until_it_ends()
    {
        using var game = new SceneHarness();
        CatchTheFigureController controller = Open(game);
        BoostFiller bar = controller.boostFiller!;
        // Four direct calls bring the bar to 0.8, just short of the boost, and avoid four timed
        // drops. The fifth comes from a real catch, so the whole path from figure to boost is
        // covered.
        for (int i = 0; i < 4; i++) controller.Right(Walking(game, controller));
        Assert.Equal(CatchTheFigureBoost.None, controller.boost);
        Assert.False(bar.isFilled);

        Catcher catcher = Walking(game, controller);
        DropOn(game, catcher, controller.spawners[0], wished: true);

        Assert.Equal(CatchTheFigureBoost.GroundCollider, controller.boost);
        Assert.True(bar.isFilled);
        Assert.True(controller.ground!.ActiveSelf);
        Assert.All(controller.GameObject.GetComponentsInChildren<Catcher>(), c => Assert.True(c.ignoreIncorrect));

        // During the boost neither a wrong figure nor another right one may change the bar: it is
        // neither emptied nor filled past 1.
        catcher = Walking(game, controller);
        DropOn(game, catcher, controller.spawners[2], wished: false);
        controller.Right(catcher);
        Assert.Equal(1f, bar.fillPercentage);
        Assert.True(bar.isFilled, "the bar stays full while the boost runs");
        Assert.Empty(game.Audio.StartsOf(nameof(Sounds.NotEnough)));

        float left = controller.boostTimer;
        // The timer counts down, and the two seconds of slack cover finding a catcher and dropping
        // a figure since the boost began.
        Assert.InRange(left, controller.boostTime - 2f, controller.boostTime);
        // Stops 0.1 s before the end and then goes 0.1 s beyond it, so a boost that is too short
        // or too long fails.
        game.StepSeconds(left - 0.1f);
        Assert.True(controller.ground.ActiveSelf, "the boost lasts its time");
        game.StepSeconds(0.2f);
        Assert.Equal(CatchTheFigureBoost.None, controller.boost);
        Assert.False(controller.ground.ActiveSelf);
        Assert.Equal(0f, bar.fillPercentage);
        Assert.All(controller.GameObject.GetComponentsInChildren<Catcher>(), c => Assert.False(c.ignoreIncorrect));
    }

    [Fact]
    public void A_wrong_figure_lying_on_the_ground_is_walked_into_without_a_mistake()
    {
        using var game = new SceneHarness();
        CatchTheFigureController controller = Open(game);
        // Only the ground object is switched on and the boost is not started, so the missing
        // mistake cannot be credited to the boost.
        controller.ground!.SetActive(true);
        // A partly filled bar makes a mistake visible, since an empty one would look the same
        // after being emptied.
        controller.boostFiller!.IncreaseFill(0.4f);
        FigureSpawner spawner = controller.spawners[3];
        Figure figure = spawner.HeldFigures.Single();
        game.Tap(spawner.GameObject);
        game.StepSeconds(1f);
        Assert.True(figure.WasOnTheGround);
        Assert.True(figure.IsActive);

        Catcher catcher = Walking(game, controller);
        // Either branch yields a type other than the figure's own: Candy for a Carrot, and Carrot
        // for everything else.
        catcher.SetTargetFigure(figure.type == FigureType.Carrot ? FigureType.Candy : FigureType.Carrot);
        catcher.Transform.Position = catcher.Transform.Position with { X = figure.Transform.Position.X - 2f };
        game.StepSeconds(1f);

        Assert.True(catcher.Transform.Position.X > figure.Transform.Position.X, "walked past the figure");
        Assert.Equal(0.4f, controller.boostFiller.fillPercentage, 4);
        Assert.Empty(game.Audio.StartsOf(nameof(Sounds.NotEnough)));
    }

    [Fact]
    public void A_type_the_pool_cannot_make_leaves_the_spawner_empty_and_its_taps_drop_nothing()
    {
        using var game = new SceneHarness();
        CatchTheFigureController controller = Open(game);
        controller.figurePool!.figures.Clear();
        // The empty pool must be in place before the new spawner's Init, which asks for its first
        // figure at once and logs the error checked below.
        var pool = new GameObject("EmptyPool").AddComponent<FigurePool>();
        controller.figurePool = pool;
        FigureSpawner spawner = GameObject.Instantiate(controller.figureSpawnerPrefab!, controller.Transform);
        spawner.Transform.Position = new Vector3(0f, 0f, 0f);
        spawner.Init(new[] { FigureType.Candy });

        Assert.True(game.Log.Contains(string.Format(FigurePool.NOT_FOUND, FigureType.Candy), LogLevel.Error));
        Assert.Empty(spawner.HeldFigures);
        game.Tap(spawner.GameObject);
        // Longer than the cool-down of about 0.4 s, so a refill after the tap would have shown by
        // now.
        game.StepSeconds(0.6f);
        Assert.Empty(spawner.HeldFigures);
        Assert.Empty(pool.spawnedFigures);
    }

    [Fact]
    public void A_spawner_without_types_warns_and_offers_every_figure()
    {
        using var game = new SceneHarness();
        CatchTheFigureController controller = Open(game);
        FigureSpawner spawner = controller.spawners[0];
        spawner.Init(new FigureType[0]);

        Assert.True(game.Log.Contains(FigureSpawner.NO_TYPES, LogLevel.Warning));
        var drawn = new HashSet<FigureType>();
        // If the four types are equally likely, 200 draws miss a given one with a chance of 0.75
        // to the power of 200, which is practically nil.
        for (int i = 0; i < 200; i++) drawn.Add(spawner.GetRandomAvailableFigure());
        // Sorting goes by enum value, so the expected list must be in that order too.
        Assert.Equal(new[] { FigureType.Candy, FigureType.Carrot, FigureType.Cupcake, FigureType.Watermelon }, drawn.OrderBy(t => t));
    }

    [Fact]
    public void The_level_fits_the_skins_and_every_offered_figure_has_a_template()
    {
        CatchTheFigureLevelData level = CatchTheFigureTuning.LEVEL;
        HashSet<FigureType> templates = CatchTheFigureTemplates.Figures().Select(f => f.type).ToHashSet();

        // Catchers wear different skins, so a level cannot have more of them than there are skins.
        Assert.InRange(level.catcherCount, 1, CatchTheFigureController.UNICORN_SKINS.Count);
        Assert.NotEmpty(level.figureSpawners);
        Assert.All(level.figureSpawners, s => Assert.NotEmpty(s.figures));
        // A type without a template would make the pool log an error and leave the cloud empty.
        Assert.All(level.figureSpawners.SelectMany(s => s.figures), f => Assert.Contains(f, templates));
        // None marks a catcher without a wish, so it must not be offered as a figure.
        Assert.DoesNotContain(FigureType.None, level.figureSpawners.SelectMany(s => s.figures));
    }
}
