/*
 * Plays the sequence game, in which creatures show an order and the player repeats it, and checks
 * its level table, its orders, its payouts and what it saves. Open prepares the saved data and
 * waits out the fade, TapToStart begins a round, and TapCreatures answers it with the order read
 * from the controller. Some tests replace the controller's levels or gift levels after opening, to
 * reach a case in one round. SavedData is written before the scene opens and read back afterwards,
 * since the start level comes from it.
 */
using System.Linq;
using Engine.Scenes;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.Sequence;

public sealed class SequenceTests
{
    public const int FRAMES = 900;

    private static SequenceController Open(SceneHarness game, int savedLevel = 0)
    {
        game.WithSavedData();
        // Zero leaves the key unwritten, which stands for a first game. The level has to be saved
        // before the scene opens to affect where it starts.
        if (savedLevel > 0) SavedData.SetInt(SequenceController.LEVEL_KEY, savedLevel);
        game.Open(SequencePrototypeScene.NAME);
        game.StepUntil(() => SequenceController.instance is { fade: <= 0f }, FRAMES, "the sequence game has faded in");
        return SequenceController.instance!;
    }

    private static void TapToStart(SceneHarness game, SequenceController sequence)
    {
        game.Tap(sequence.tapToStart!);
        WaitForInput(game, sequence);
    }

    /// <summary>
    /// GameOver also ends the wait, so a game that is already lost returns at once instead of
    /// running out of frames.
    /// </summary>
    private static void WaitForInput(SceneHarness game, SequenceController sequence) =>
        game.StepUntil(() => sequence.state is SequenceState.WaitingForInput or SequenceState.GameOver, FRAMES, "the creatures have shown their order");

    private static void TapCreatures(SceneHarness game, SequenceController sequence, int[] order)
    {
        // Creatures and markers share the SequenceButton type, so the creatures are filtered out.
        // Single then demands exactly one marker for each index in the order.
        SequenceButton[] markers = global::Engine.Objects.GameObject.FindObjectsOfType<SequenceButton>().Where(b => !b.isAnimal).ToArray();
        foreach (int creature in order) game.Tap(markers.Single(m => m.index == creature).GameObject);
    }

    /// <summary>
    /// Differs from the right order at every position: 0 becomes 1 and anything else becomes 0, so
    /// 0, 1, 2 turns into 1, 0, 0. It needs at least two creatures.
    /// </summary>
    private static int[] Wrong(int[] order) => order.Select(c => c == 0 ? 1 : 0).ToArray();

    [Fact]
    public void The_level_table_gives_every_level_two_creatures_or_more_never_fewer_than_before_and_gifts_within_it()
    {
        Assert.All(SequenceTuning.LEVELS, l => Assert.True(l.animalCount >= 2 && l.animalCount <= SequenceTuning.CREATURES.Count && l.jumpCount > 0));
        // Pairs each level with the one after it. Equal creature counts are allowed, a drop is
        // not.
        Assert.All(SequenceTuning.LEVELS.Zip(SequenceTuning.LEVELS.Skip(1)), pair => Assert.True(pair.Second.animalCount >= pair.First.animalCount));
        // Level index 0 is excluded, so a gift always takes at least one completed level.
        Assert.All(SequenceTuning.GIFT_LEVELS, g => Assert.InRange(g, 1, SequenceTuning.LEVELS.Count - 1));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void After_every_frame_the_game_itself_scales_the_sky_to_fill_the_view_whatever_the_window_shape(int width, int height)
    {
        using var game = new SceneHarness();
        SequenceController sequence = Open(game);
        // The window is resized after the scene has opened, so a sky scaled only once at the start
        // would fail.
        global::Engine.Rendering.Screen.SetSize(width, height);
        game.StepFrames(1);

        global::Engine.Objects.Transform sky = sequence.transformSky!;
        global::Engine.Rendering.Camera camera = sequence.gameCamera!;
        // With no FullScreenSprite on the sky, the scaling checked below must come from the game's
        // own frame update.
        Assert.Null(sky.GameObject.GetComponent<FullScreenSprite>());
        // The orthographic size is half the view height. A size of 5 at 1280 by 720 gives a height
        // of 10 and a width of about 17.78.
        float h = 2f * camera.OrthographicSize;
        Assert.Equal(new System.Numerics.Vector3(h * camera.Aspect, h, 1f), sky.LocalScale);
        global::Engine.Rendering.RectF drawn = sky.GameObject.GetComponent<global::Engine.Rendering.SpriteRenderer>()!.WorldBounds!.Value, view = camera.ViewRect;
        Assert.Equal(new System.Numerics.Vector2(view.X, view.Y), new System.Numerics.Vector2(drawn.X, drawn.Y), new Vec2Comparer());
        Assert.Equal(new System.Numerics.Vector2(view.XMax, view.YMax), new System.Numerics.Vector2(drawn.XMax, drawn.YMax), new Vec2Comparer());
    }

    /// <summary>
    /// The cases sit on both sides of each threshold: 8 still starts at index 0 and 9 at index 2,
    /// 16 still at index 2 and 17 at index 5. The score starts at the same number as the level
    /// index.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(8, 0)]
    [InlineData(9, 2)]
    [InlineData(16, 2)]
    [InlineData(17, 5)]
    public void A_saved_level_above_eight_starts_at_the_third_level_and_above_sixteen_at_the_sixth(int saved, int start)
    {
        using var game = new SceneHarness();
        SequenceController sequence = Open(game, saved);

        Assert.Equal((start, start), (sequence.levelIndex, sequence.score));
        Assert.Equal(sequence.Level.animalCount, sequence.animals.Count(a => a.GameObject.ActiveSelf));
    }

    [Fact]
    public void With_two_creatures_every_order_alternates_and_mirrors_the_last_one()
    {
        using var game = new SceneHarness();
        SequenceController sequence = Open(game);
        sequence.levels = new[] { new SequenceLevel(2, 5, 1) };
        // Makes a first order from the replaced level, so that the loop doesn't compare against
        // one made from the level the game opened with.
        sequence.GenerateSequence();

        for (int round = 0; round < 6; round++)
        {
            // Holds on to the previous array, so GenerateSequence must assign a new one.
            // Overwriting it in place would leave nothing to compare with. After 0, 1, 0, 1, 0 the
            // next order must be 1, 0, 1, 0, 1.
            int[] last = sequence.sequence;
            sequence.GenerateSequence();
            Assert.Equal(last.Select(c => 1 - c), sequence.sequence);
            Assert.All(sequence.sequence.Zip(sequence.sequence.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
        }
    }

    [Theory]
    [InlineData(1, new[] { 0, 0, 0 })]
    [InlineData(2, null)]
    public void A_level_with_too_few_creatures_still_gets_an_order_of_its_length(int creatures, int[]? expected)
    {
        using var game = new SceneHarness();
        SequenceController sequence = Open(game);
        // The two levels differ in length, 3 and then 4, so the second order can't simply reuse or
        // mirror the first. With one creature every entry has to be 0, as there is no other index
        // to choose.
        sequence.levels = new[] { new SequenceLevel(creatures, 3, 1), new SequenceLevel(creatures, 4, 1) };
        sequence.GenerateSequence();
        sequence.levelIndex = 1;

        sequence.GenerateSequence();

        Assert.Equal(4, sequence.sequence.Length);
        Assert.All(sequence.sequence, c => Assert.InRange(c, 0, creatures - 1));
        if (expected is not null) Assert.Equal(new[] { 0, 0, 0, 0 }, sequence.sequence);
    }

    [Fact]
    public void The_right_order_pays_the_level_and_moves_on_and_a_wrong_one_ends_the_game_only_once_every_tap_is_in()
    {
        using var game = new SceneHarness();
        SequenceController sequence = Open(game);
        TapToStart(game, sequence);
        // Read before the taps, because a right answer moves Level on to the next entry.
        int coins = sequence.Level.coins;

        TapCreatures(game, sequence, sequence.sequence);

        Assert.Equal((1, 1, coins), (sequence.levelIndex, sequence.score, sequence.coinsCollected));
        Assert.Equal(1, SavedData.GetInt(SequenceController.LEVEL_KEY, 0));
        // The collected count is right at once, but the saved coin balance is checked only after a
        // second of play.
        game.StepSeconds(1f);
        Assert.Equal(coins, CoinsBar.GetCoinsCount());

        WaitForInput(game, sequence);
        int[] wrong = Wrong(sequence.sequence);
        // Every tap but the last is wrong and the game still waits for input. The last tap is sent
        // separately to show that the order is judged only when complete.
        TapCreatures(game, sequence, wrong.Take(wrong.Length - 1).ToArray());
        Assert.Equal(SequenceState.WaitingForInput, sequence.state);
        TapCreatures(game, sequence, wrong.Skip(wrong.Length - 1).ToArray());

        Assert.Equal(SequenceState.GameOver, sequence.state);
        game.StepFrames(2);
        SequenceGameOver popup = global::Engine.Objects.GameObject.FindObjectOfType<SequenceGameOver>()!;
        // The popup shows the best score from before this game, 0, while the saved high score has
        // already become 1.
        Assert.Equal(("2", "1", "Best: 0"), (popup.textCoins!.Text, popup.textScore!.Text, popup.textBestScore!.Text));
        Assert.Equal(1, SavedData.GetInt(SequenceController.HIGHSCORE_KEY, 0));
        Assert.False(popup.giftGO!.ActiveSelf);
    }

    [Theory]
    [InlineData("BackButton")]
    [InlineData("RetryButton")]
    public void A_gift_level_saves_one_toy_box_for_the_main_room_and_ends_the_game_and_both_buttons_go_home(string button)
    {
        using var game = new SceneHarness();
        SequenceController sequence = Open(game);
        // The first right answer reaches level 1, which is now a gift level, so a single round is
        // enough to earn the toy box.
        sequence.giftLevels = new[] { 1, 50 };
        TapToStart(game, sequence);

        TapCreatures(game, sequence, sequence.sequence);

        Assert.Equal(SequenceState.GameOver, sequence.state);
        Assert.True(sequence.giftCollected);
        GiftData gift = Assert.Single(GiftList.Load().list!);
        Assert.Equal((GiftboxType.ItemLevel, (byte)0), (gift.type, gift.giftIndex));
        // The default of -1 for the minigame level tells a missing key apart from a saved 0.
        Assert.Equal((1, 1), (SavedData.GetInt(World.TOY_GIFT_INDEX_KEY, 0), SavedData.GetInt("MinigameLevel", -1)));
        game.StepFrames(2);
        SequenceGameOver popup = global::Engine.Objects.GameObject.FindObjectOfType<SequenceGameOver>()!;
        Assert.True(popup.giftGO!.ActiveSelf);

        game.Tap(popup.Transform.Find(button)!.GameObject);
        game.UntilOpen(Scenes.Room);
        // The box must have been read into the room's own gift list, not just left in the saved
        // one.
        Assert.Contains(World.Instance!.listGifts.list, g => g.type == GiftboxType.ItemLevel);
        Assert.Equal(1, PlayerDataManager.MinigameLevel);
    }

    [Fact]
    public void A_level_with_one_more_creature_brings_it_in_while_two_step_aside_then_plays_on()
    {
        using var game = new SceneHarness();
        // A saved level of 9 starts at index 2, the last level before the third creature joins, so
        // one right answer brings it in.
        SequenceController sequence = Open(game, savedLevel: 9);
        Assert.False(sequence.animals[2].GameObject.ActiveSelf);
        TapToStart(game, sequence);

        TapCreatures(game, sequence, sequence.sequence);

        Assert.Equal(SequenceState.NewAnimal, sequence.state);
        Assert.True(sequence.animals[2].GameObject.ActiveSelf && sequence.newButton!.ActiveSelf);
        // Lets the newcomer's entrance play out. The final positions and the new order are checked
        // only once the game accepts input again.
        WaitForInput(game, sequence);
        Assert.Equal(3, sequence.Level.animalCount);
        Assert.Equal((SequenceController.SECOND_AFTER_REORDER.X, SequenceController.THIRD_AFTER_REORDER.X),
            (sequence.animals[1].LocalPosition.X, sequence.animals[2].LocalPosition.X));
        // The new creature's index must be part of the very first order after it joins.
        Assert.Contains(2, sequence.sequence);
    }

    [Fact]
    public void The_level_the_best_score_and_the_gifts_paid_are_kept_across_a_restart()
    {
        using var game = new SceneHarness();
        SequenceController sequence = Open(game);
        sequence.giftLevels = new[] { 1, 50 };
        TapToStart(game, sequence);
        TapCreatures(game, sequence, sequence.sequence);
        game.StepFrames(2);

        game.RestartWithSavedData();
        // Opens the scene directly rather than through Open, which would call WithSavedData again
        // before the kept values are read.
        game.Open(SequencePrototypeScene.NAME);
        game.StepFrames(2);
        sequence = SequenceController.instance!;

        Assert.Equal((1, 1, 1), (SavedData.GetInt(SequenceController.LEVEL_KEY, 0), SavedData.GetInt(SequenceController.HIGHSCORE_KEY, 0), sequence.giftLevel));
        // Reopening the game must not pay the same gift a second time.
        Assert.Single(GiftList.Load().list!);
    }
}
