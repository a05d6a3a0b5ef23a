/*
 * Checks the countdown bar by stepping the game in seconds and reading the slider and the
 * OnTimerOver count. SetTime comes before StartTimer, whose scale sets how fast the total is used
 * up: 60 at scale 2 lasts 30 seconds. Pauses stop that count, and Restart refills the bar before
 * it counts again.
 */
using System.Linq;
using Xunit;

namespace Zephlings.Tests.Game.Dance.Timer;

public sealed class CountdownBarTests
{
    public static TheoryData<string, float, float, float[], float, bool> Runs() => new()
    {
        // name, total, time scale, pauses as (at, length) pairs, seconds of play, over
        { "half of the time at double speed", 60f, 2f, [], 30.2f, true },
        { "just short of the end", 60f, 2f, [], 29.5f, false },
        { "a pause does not count", 60f, 2f, [10f, 20f], 29.5f, false },
        { "play resumes after the pause", 60f, 2f, [10f, 20f], 30.2f, true },
        { "a slower phase", 20f, 0.5f, [], 40.2f, true },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_bar_empties_after_the_total_time_of_play_at_its_speed_and_says_so_once(string run, float total, float scale, float[] pauses, float play, bool over)
    {
        using var stage = new DanceStage();
        DancingMinigameV2.Timer bar = stage.Timer;
        int overs = 0;
        bar.OnTimerOver += () => overs++;
        bar.SetTime(total);
        bar.StartTimer(scale);

        float played = 0f;
        for (int p = 0; p < pauses.Length; p += 2)
        {
            // Pause points are measured in seconds of play, not in time passed, so only the play
            // since the previous pause is stepped here.
            stage.Game.StepSeconds(pauses[p] - played);
            played = pauses[p];
            bar.Pause(true);
            stage.Game.StepSeconds(pauses[p + 1]);
            bar.Pause(false);
        }
        stage.Game.StepSeconds(play - played);

        Assert.True(over == (overs == 1), run);
        Assert.Equal(!over, bar.IsWorking());
        // At 29.5 seconds of play and scale 2 the bar has used 59 of 60, leaving about 0.02.
        Assert.Equal(over ? 0f : 1f - (play * scale / total), bar.slider!.Value, 2);
        // Another full run's length: an unfinished run now ends, and a finished one must not
        // report again, so the count is 1 in both cases.
        stage.Game.StepSeconds(total / scale);
        Assert.Equal(1, overs);
    }

    [Fact]
    public void After_a_continue_the_bar_refills_then_counts_from_zero_at_the_same_speed_and_can_run_out_again()
    {
        using var stage = new DanceStage();
        DancingMinigameV2.Timer bar = stage.Timer;
        int overs = 0;
        bar.OnTimerOver += () => overs++;
        bar.SetTime(10f);
        bar.StartTimer(2f);
        stage.Game.StepSeconds(5.2f);
        Assert.Equal(1, overs);

        bar.Restart();
        // The refill takes restartTime and is not counting yet, so the bar stands partway and no
        // second end is reported.
        stage.Game.StepSeconds(bar.restartTime / 2f);
        float halfway = bar.slider!.Value;
        Assert.InRange(halfway, 0.2f, 0.8f);
        Assert.Equal(1, overs);
        stage.Game.StepSeconds(bar.restartTime / 2f + 0.05f);

        Assert.True(bar.IsWorking());
        Assert.Equal(2f, bar.timeScale);
        // The timer counts upwards. At most 0.05 seconds have passed since the refill, which is
        // 0.1 at scale 2.
        Assert.InRange(bar.timer, 0f, 0.2f);
        Assert.Single(stage.Game.Audio.StartsOf(nameof(Sounds.DanceLandCorrect)));
        stage.Game.StepSeconds(5.2f);
        Assert.Equal(2, overs);
    }

    [Fact]
    public void The_stage_opens_with_the_bar_full_at_the_level_length_and_not_counting()
    {
        using var stage = new DanceStage();

        Assert.Equal(1f, stage.Timer.slider!.Value);
        Assert.Equal(stage.Controller.levelSettings!.Time, stage.Timer.time);
        Assert.False(stage.Timer.IsWorking());
        Assert.Contains("TimerBar", stage.Game.DrawList.Items.Select(i => i.Owner));
    }
}
