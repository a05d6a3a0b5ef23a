/*
 * Checks when a dance request on the stage calls back, and how often. Each test opens a
 * DanceStage, usually picks a mode on the CharactersController, makes a request with a counting
 * callback and steps frames until the count rises. The time taken is compared with the skeleton's
 * clip length divided by the move's speed. The mode must be chosen before the request, because it
 * decides which dancers take part and whose reports count.
 */
using System;
using DancingMinigameV2;
using Engine.Platform;
using Engine.Skeletons;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Dance.Dancers;

public sealed class CompletionTests
{
    /// <summary>
    /// Upper limit in seconds for a callback to arrive. Half of it also serves as the quiet period
    /// in which no further callback may come.
    /// </summary>
    private const float PLENTY = 12f;

    /// <summary>Seconds one play of <paramref name="anim"/> lasts on the dancer at speed 1.</summary>
    private static float Length(Character c, ZephlingAnimation anim) =>
        c.animator!.animations!.SkeletonAnimation!.SkeletonData.FindAnimation(c.animator.animations.GetAnimation(anim, -1).Name)!.Duration;

    /// <summary>Steps until the request has called back; the seconds it took.</summary>
    private static float Until(SceneHarness game, Func<bool> done)
    {
        // StepUntil gives the number of frames stepped, so measured times are whole frames and the
        // tests compare them to one decimal.
        int frames = game.StepUntil(done, (int)(PLENTY * 60), "the dancer reported");
        return frames * SceneHarness.FRAME;
    }

    [Fact]
    public void In_the_show_mode_the_game_hears_when_the_players_dancer_has_played_the_move_once()
    {
        using var stage = new DanceStage();
        stage.Characters.SetOpponentShowNextMove();
        Move move = DanceMoves.Get(1);
        int done = 0;

        stage.Characters.PlayerShowAnimation(move, () => done++);
        float took = Until(stage.Game, () => done > 0);
        // Stepping on after the first callback would expose a second one, for example from the
        // clip ending again.
        stage.Game.StepSeconds(PLENTY / 2f);

        Assert.Equal(Length(stage.Player, move.danceMove) / move.animationSpeed, took, 1);
        Assert.Equal(1, done);
    }

    [Fact]
    public void In_the_together_mode_both_dancers_play_and_the_game_hears_only_once_both_have_reported()
    {
        using var stage = new DanceStage();
        stage.Characters.SetCharactersMoveTogether();
        int done = 0;

        stage.Characters.PlayerShowAnimation(DanceMoves.Get(12), () => done++);
        string played = stage.Player.animator!.animations!.GetAnimation(DanceMoves.Get(12).danceMove, -1).Name;
        Assert.Equal(played, stage.Opponent.animator!.animations!.SkeletonAnimation!.AnimationState.GetCurrent(0)!.Animation.Name);
        // The reports are made by hand with no frames stepped, so the clips cannot end by
        // themselves and the order of the two reports is certain.
        stage.Player.OnPlayerAnimationOver();
        Assert.Equal(0, done);
        stage.Opponent.OnPlayerAnimationOver();
        Assert.Equal(1, done);
        // Dancing together turns the right-hand dancer into a Player type as well.
        Assert.Equal(CharacterType.Player, stage.Opponent.Type);
    }

    [Fact]
    public void A_request_made_with_nobody_dancing_never_completes_and_a_second_request_while_one_waits_is_refused()
    {
        using var stage = new DanceStage();
        int first = 0, second = 0;

        // No mode has been set on this fresh stage, so no dancer takes the request and it stays
        // pending. That pending request is what makes the next one be refused with a logged error.
        stage.Characters.PlayerShowAnimation(DanceMoves.Get(0), () => first++);
        stage.Characters.PlayerIdleAnimation(() => second++);
        stage.Game.StepSeconds(PLENTY / 2f);

        Assert.Equal((0, 0), (first, second));
        Assert.True(stage.Game.Log.Contains("Already detecting player animation on completed", LogLevel.Error));
    }

    [Fact]
    public void A_move_repeated_twice_plays_three_times_before_the_dancer_reports()
    {
        using var stage = new DanceStage();
        stage.Characters.SetOpponentShowNextMove();
        // repeatCount counts the extra plays: 2 means one play plus two repeats, three in all.
        var move = new Move { id = 99, danceMove = ZephlingAnimation.DanceJump02, animationSpeed = 1.5f, repeatCount = 2 };
        int plays = 0, done = 0;
        AnimationState state = stage.Player.animator!.animations!.SkeletonAnimation!.AnimationState;
        // Attached before the request so that the first start is counted, and limited to the body
        // track so that starts on other tracks do not add to the plays.
        state.Started += e => plays += e.TrackIndex == CharacterAnimator.BODY_TRACK ? 1 : 0;

        stage.Characters.PlayerShowAnimation(move, () => done++);
        float took = Until(stage.Game, () => done > 0);

        Assert.Equal(3, plays);
        Assert.Equal(3f * Length(stage.Player, move.danceMove) / move.animationSpeed, took, 1);
    }

    [Fact]
    public void A_skeleton_report_within_the_grace_after_a_play_is_ignored()
    {
        using var stage = new DanceStage();
        stage.Characters.SetOpponentShowNextMove();
        float length = Length(stage.Player, ZephlingAnimation.DanceMove03);
        float loop = 0.2f;
        // Speeding the clip up by length / loop makes one pass last 0.2 seconds; a 2 second clip
        // would run at speed 10.
        var quick = new Move { id = 98, danceMove = ZephlingAnimation.DanceMove03, animationSpeed = length / loop, loop = true };
        int done = 0;

        stage.Characters.PlayerShowAnimation(quick, () => done++);
        float took = Until(stage.Game, () => done > 0);

        // The first pass ends at 0.2 seconds, too early to count, so the report has to come from a
        // later pass: not before the grace is over, and by 2 * 0.2 + 0.05 = 0.45 seconds.
        Assert.InRange(took, CharacterAnimator.COMPLETION_GRACE, 2f * loop + 0.05f);
    }

    [Fact]
    public void A_custom_time_move_reports_after_its_own_time_and_is_remembered_as_the_current_move()
    {
        using var stage = new DanceStage();
        stage.Characters.SetOpponentShowNextMove();
        // The clip loops, so its end cannot mark completion; the 0.5 seconds of animationTime do.
        var held = new Move { id = 97, danceMove = ZephlingAnimation.DanceStatic04, loop = true, useCustomTime = true, animationTime = 0.5f };
        int done = 0;

        stage.Characters.PlayerShowAnimation(held, () => done++);
        float took = Until(stage.Game, () => done > 0);

        Assert.Equal(0.5f, took, 1);
        Assert.Same(held, stage.Player.animator!.currentMoveAnim);
        stage.Game.StepSeconds(PLENTY / 2f);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_wrong_tap_stumbles_once_then_idles_and_the_game_hears_at_the_end_of_the_first_idle_loop()
    {
        using var stage = new DanceStage();
        stage.Characters.SetOpponentShowNextMove();
        int done = 0;

        stage.Characters.PlayerWrongClick(() => done++);
        Assert.Equal(stage.Player.animator!.animations!.GetAnimation(DancerTemplates.WRONG, -1).Name,
            stage.Player.animator.animations.SkeletonAnimation!.AnimationState.GetCurrent(0)!.Animation.Name);
        float took = Until(stage.Game, () => done > 0);

        // The callback waits for the stumble and one full pass of the idle clip, not for the
        // stumble alone.
        Assert.Equal(Length(stage.Player, DancerTemplates.WRONG) + Length(stage.Player, DancerTemplates.IDLE), took, 1);
        Assert.Equal(stage.Player.animator.animations.GetAnimation(DancerTemplates.IDLE, -1).Name,
            stage.Player.animator.animations.SkeletonAnimation.AnimationState.GetCurrent(0)!.Animation.Name);
    }
}
