/*
 * Plays the dancing minigame until its star bursts into coins, then checks the saved total after
 * leaving at various steps, and the motion of the coins themselves. Burst and Coins go through the
 * current controller whenever they are read, so they need an open stage. The payment test leaves,
 * restarts and opens the game again before it reads the total, so that it judges the saved value
 * and not what the coin bar was showing.
 */
using System;
using System.Linq;
using System.Numerics;
using DancingMinigameV2;
using Engine.Objects;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Minigames.Frame;

namespace Zephlings.Tests.Game.Dance;

/// <summary>Leaving the stage at each step of the coin burst pays exactly the level's coins, each coin once.</summary>
public sealed class BurstCoinsTests
{
    /// <summary>
    /// Not zero, so that a payment which replaced the balance instead of adding to it would show.
    /// </summary>
    private const int START_COINS = 100;

    private static CoinsExplosionController Burst => DanceRound.Controller.epicMoment!.effects!.explosionController!;

    /// <summary>
    /// Gathers the coins of all spawned explosions afresh at every read. A null list gives an empty
    /// array, which lets a wait poll the length before the burst has happened.
    /// </summary>
    private static ClickableCoin[] Coins => Burst.spawnedExplosions?.SelectMany(e => e.coins).ToArray() ?? Array.Empty<ClickableCoin>();

    /// <summary>
    /// How far the burst has got when the player leaves. It is public because the public theory
    /// method takes it as a parameter.
    /// </summary>
    public enum Step
    {
        CoinsLying,
        OneCoinTapped,
        OneCoinArrived,
        AllFlying,
        WinPopup,
    }

    [Theory]
    [InlineData(Step.CoinsLying)]
    [InlineData(Step.OneCoinTapped)]
    [InlineData(Step.OneCoinArrived)]
    [InlineData(Step.AllFlying)]
    [InlineData(Step.WinPopup)]
    public void Leaving_at_any_step_of_the_burst_saves_the_level_coins_exactly_once(Step step)
    {
        using DanceStage stage = DanceRound.Open(coins: START_COINS);
        int levelCoins = stage.Controller.levelSettings!.CoinsCount;
        stage.TapToStart();
        stage.PlayFreestyle();
        stage.PlayEpic();
        // Waits for the full number of coins, so that every step starts from a complete burst.
        stage.Game.StepUntil(() => Coins.Length == levelCoins, DanceRound.WAIT_FRAMES, "the star bursts into the level's coins");
        stage.Game.StepSeconds(0.5f);

        if (step is Step.OneCoinTapped or Step.OneCoinArrived)
        {
            ClickableCoin tapped = Coins[0];
            stage.Game.Tap(tapped.GameObject);
            // Either state will do, as the tap may already have brought the coin in.
            Assert.True(tapped.IsMoving() || tapped.IsCollected());
            if (step == Step.OneCoinArrived) stage.Game.StepUntil(tapped.IsCollected, DanceRound.WAIT_FRAMES, "the tapped coin reaches the bar");
        }
        // Nothing is tapped in this case; the coins set off on their own after a while.
        if (step == Step.AllFlying) stage.Game.StepUntil(() => Burst.moveToCoinsBar, DanceRound.WAIT_FRAMES, "the coins fly to the bar");
        if (step == Step.WinPopup)
        {
            stage.Game.StepUntil(() => MinigameVisit.Shown is PopupMinigameWin, DanceRound.WAIT_FRAMES, "the win popup");
            // Once the popup is up, the player leaves by its exit button; at the earlier steps it
            // is the stage's home button.
            stage.Game.TapPopupButton(MinigameVisit.Shown!, "ExitButton");
        }
        else stage.Game.Tap(GameObject.Find("HomeButton")!);
        stage.Game.StepUntil(() => World.Instance is World w && w.inGame, Harness.Playthrough.LOAD_FRAMES, "the room opens");
        stage.Game.StepSeconds(1f);
        stage.Game.Restart();
        stage.Game.Open(Harness.SavedGame.START_SCENE);

        // A coin lost on leaving makes the sum too small, and one paid both by its tap and on
        // leaving makes it too large.
        Assert.Equal(START_COINS + levelCoins, SavedData.GetInt(CoinsBar.COINS, 0));
    }

    /// <summary>Bursts whose coins came to lie against the walls and one another where the solver once gave a coin a non-finite speed.</summary>
    [Theory]
    [InlineData(54, 70, 85, 87)]
    [InlineData(94, 153, 158, 172)]
    [InlineData(178, 237, 257, 262)]
    [InlineData(276, 277, 287, 300)]
    public void Every_coin_of_a_burst_stays_a_finite_point_in_the_stage_plane_between_the_walls_and_on_the_floor(params int[] seeds)
    {
        using DanceStage stage = DanceRound.Open();
        int levelCoins = stage.Controller.levelSettings!.CoinsCount;
        foreach (int seed in seeds)
        {
            // The last seed's coins go first, so that Coins holds this burst alone. Resetting the
            // generator just before the explosion makes the burst depend on its own seed and not
            // on the draws of earlier ones.
            Burst.DestroyExplosions();
            global::Engine.Platform.RandomSource.Reset(seed);
            Burst.Explosion(levelCoins);
            for (int frame = 0; frame < 240; frame++)
            {
                stage.Game.StepFrames(1);
                foreach (ClickableCoin coin in Coins)
                {
                    Vector3 at = coin.Transform.Position, speed = coin.rb!.Velocity;
                    // One sum tests six numbers at once, because a NaN or an infinity in any of
                    // them makes the sum non-finite too.
                    Assert.True(float.IsFinite(at.X + at.Y + at.Z + speed.X + speed.Y + speed.Z), $"burst {seed}, frame {frame}: a coin at {at} moving {speed}");
                    Assert.InRange(at.Z, -0.001f, 0.001f);
                }
            }
            // Walls and floor are checked only after the 240 frames, whereas finite values and the
            // stage plane are checked in each frame.
            Assert.All(Coins, c => Assert.InRange(c.Transform.Position.X, -CoinsPlacer.WALL_X, CoinsPlacer.WALL_X));
            Assert.All(Coins, c => Assert.True(c.Transform.Position.Y > StageLayout.FLOOR_TOP, $"burst {seed}: a coin sank into the floor at {c.Transform.Position}"));
        }
    }
}
