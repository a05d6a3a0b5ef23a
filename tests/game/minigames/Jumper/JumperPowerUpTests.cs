/*
 * Runs one jumper game per seed, hops until a power-up lies on the next path platform, takes it
 * and checks the landing row. The guitar is recognised by its own state and other power-ups by a
 * changed jump duration, so the two kinds are checked in separate branches.
 */
using System.Collections.Generic;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.Jumper;

public sealed class JumperPowerUpTests
{
    private static readonly int[] SEEDS = [1, 2, 3, 4, 5, 6];

    [Fact]
    public void Each_power_up_carries_the_creature_its_skip_distance_up_onto_the_path_and_taps_wait_out_the_guitar()
    {
        var kinds = new HashSet<JumperPowerUpType>();
        foreach (int seed in SEEDS)
        {
            using var game = new SceneHarness(seed: seed);
            JumperControllerV2 jumper = JumperRun.Open(game, level: 2);
            JumperPowerUp powerUp = game.HopToPowerUp(jumper)!;
            // Worked out before the tap, while animalY is still the starting row. From row 3 with
            // a skip of 5 the landing is 3 + 1 + 5 = 9, wrapped to the ring height.
            int landing = JumperRun.Wrap(jumper, jumper.animalY + 1 + powerUp.Info.powerupSkipDistance);
            kinds.Add(powerUp.Type);

            game.Tap(JumperRun.NextPath(jumper).GameObject);
            game.StepUntil(() => jumper.jumperState == JumperState.USING_GUITAR || jumper.ActiveJumpDuration != 1f, JumperRun.FRAMES, "the power-up starts");
            if (powerUp is JumperPowerUpGuitar)
            {
                int column = jumper.animalX;
                game.Tap(jumper.btnLeft!);
                Assert.Equal((JumperState.USING_GUITAR, column), (jumper.jumperState, jumper.animalX));
            }
            else Assert.Equal(powerUp.Info.powerupSkipDuration, jumper.ActiveJumpDuration);
            game.StepUntil(() => jumper.jumperState == JumperState.GAMEPLAY && !jumper.isJumping, JumperRun.FRAMES, "the power-up lands");

            Assert.Equal(landing, JumperRun.Wrap(jumper, jumper.animalY));
            Assert.True(jumper.currentPlatform is { IsCorrectPath: true, HasAnimal: true }, "seed " + seed + " lands on the path");
            Assert.Equal(1f, jumper.ActiveJumpDuration);
            game.Hop(jumper);
            Assert.Equal(JumperState.GAMEPLAY, jumper.jumperState);
        }
        // Both kinds must turn up among the seeds, otherwise one of the branches above would have
        // gone untested.
        Assert.Equal(2, kinds.Count);
    }
}
