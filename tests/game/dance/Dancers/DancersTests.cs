/*
 * Checks the two dancers on the stage: where they stand, which way they face, which skin they wear
 * and which body animation they play. BodyAnimation reads the clip now on the body track and
 * NameOf gives the clip a dancer uses for an animation value, so the tests compare names from the
 * same skeleton. The later tests follow the opponent through its entrance, its greeting and its
 * own shown moves.
 */
using System.Linq;
using DancingMinigameV2;
using Xunit;

namespace Zephlings.Tests.Game.Dance.Dancers;

public sealed class DancersTests
{
    /// <summary>
    /// Frame limit of 8 seconds at 60 frames a second, covering what remains of the entrance.
    /// </summary>
    private const int WALK_AND_HELLO_FRAMES = 60 * 8;

    private static string BodyAnimation(Character c) => c.animator!.animations!.SkeletonAnimation!.AnimationState.GetCurrent(CharacterAnimator.BODY_TRACK)!.Animation.Name;

    private static string NameOf(Character c, Zephlings.ZephlingAnimation anim) => c.animator!.animations!.GetAnimation(anim, -1).Name;

    [Fact]
    public void The_stage_opens_with_the_players_dancer_left_facing_the_opponent_right_in_the_next_levels_skins()
    {
        // Written before the stage opens, because the controller picks its level while opening.
        using var stage = new DanceStage(before: () => Lumbrix.SavedData.SetInt(LevelSelection.LAST_OPPONENT_INDEX_KEY, 0));
        LevelSettings level = stage.Controller.levelSettings!;

        Assert.Equal((HandMadeLevels.PLAYER, CharacterType.Player), (stage.Player.SkinType, stage.Player.Type));
        Assert.Equal((level.OpponentSkinType, CharacterType.Opponent), (stage.Opponent.SkinType, stage.Opponent.Type));
        Assert.Equal(StageLayout.LEFT_MARK, stage.Player.Transform.Position);
        Assert.Equal(StageLayout.RIGHT_MARK, stage.Opponent.Transform.Position);
        // Facing is the sign of the X scale: negative for the dancer on the left, positive for the
        // one on the right.
        Assert.True(stage.Player.Transform.LocalScale.X < 0f && stage.Opponent.Transform.LocalScale.X > 0f);
        Assert.Equal(NameOf(stage.Player, DancerTemplates.IDLE), BodyAnimation(stage.Player));
        Assert.Equal(UnicornCategory.Small, stage.Opponent.UnicornCategory);
    }

    [Fact]
    public void The_next_level_reskins_only_the_dancer_whose_kind_changes_and_keeps_the_two_dancers()
    {
        using var stage = new DanceStage();
        Character player = stage.Player, opponent = stage.Opponent;
        var next = new LevelSettings { PlayerSkinType = HandMadeLevels.PLAYER, OpponentSkinType = UnicornTypes.SmallStary };

        // The stage already has its dancers, so this call must reuse them. References held
        // elsewhere stay valid, and the count below rules out extra spawned characters.
        stage.Characters.SpawnCharacters(next);

        Assert.Same(player, stage.Player);
        Assert.Same(opponent, stage.Opponent);
        Assert.Equal(UnicornTypes.SmallStary, opponent.SkinType);
        Assert.Equal(UnicornTypes.SmallStary, opponent.GetComponent<NoClothesSkinController>()!.currentUnicornType);
        Assert.Equal(2, global::Engine.Objects.GameObject.FindObjectsOfType<Character>().Count);
    }

    [Fact]
    public void The_opponent_walks_in_from_the_wings_greets_with_its_sounds_and_then_calls_back_once()
    {
        using var stage = new DanceStage();
        int arrived = 0;
        stage.Characters.OpponentSceneEnterAnimation(() => arrived++);
        // One frame lets the entrance begin, so the opponent is already off its mark and walking
        // when it is checked.
        stage.Game.StepFrames(1);

        Assert.True(stage.Opponent.Transform.Position.X > StageLayout.RIGHT_MARK.X + 1f);
        Assert.Contains(BodyAnimation(stage.Opponent), DancerTemplates.WALKS.Select(w => NameOf(stage.Opponent, w)));
        stage.Game.StepSeconds(DancerTemplates.WALK_TIME + 0.05f);
        Assert.Equal(StageLayout.RIGHT_MARK, stage.Opponent.Transform.Position);
        // Reaching the mark starts the greeting with a nod. The callback belongs to the end of the
        // greeting, so it must not have come yet.
        Assert.Equal(NameOf(stage.Opponent, Zephlings.ZephlingAnimation.BodyHeadNod), BodyAnimation(stage.Opponent));
        Assert.Equal(0, arrived);
        stage.Game.StepUntil(() => arrived > 0, WALK_AND_HELLO_FRAMES, "the opponent has greeted");
        // The extra time would reveal a second callback or a repeated greeting sound.
        stage.Game.StepSeconds(2f);

        Assert.Equal(1, arrived);
        Assert.Single(stage.Game.Audio.StartsOf(nameof(Sounds.AnimalHappy)));
        Assert.Single(stage.Game.Audio.StartsOf(nameof(Sounds.AnimalYaaYY)));
    }

    [Fact]
    public void The_opponent_shows_a_move_and_idles_only_while_it_shows_moves_and_a_hello_without_steps_calls_back_at_once()
    {
        using var stage = new DanceStage();
        Move move = DanceMoves.Get(6);

        stage.Characters.OpponentShowAnimation(move);
        // Outside the show mode the request is ignored, so the same call is made again after the
        // mode is set.
        Assert.NotEqual(NameOf(stage.Opponent, move.danceMove), BodyAnimation(stage.Opponent));
        stage.Characters.SetOpponentShowNextMove();
        stage.Characters.OpponentShowAnimation(move);
        Assert.Equal(NameOf(stage.Opponent, move.danceMove), BodyAnimation(stage.Opponent));
        stage.Characters.OpponentIdleAnimation();
        Assert.Equal(NameOf(stage.Opponent, DancerTemplates.IDLE), BodyAnimation(stage.Opponent));

        HelloAnimationSequence hello = stage.Opponent.GetComponent<HelloAnimationSequence>()!;
        // With no steps there is no clip end to wait for, so the callback has to come inside
        // PlayAnimations itself. No frame is stepped before the check.
        hello.animSequence = System.Array.Empty<ZephlingAnimWithSound>();
        int done = 0;
        hello.PlayAnimations(stage.Opponent.animator!, () => done++);
        Assert.Equal(1, done);
        Assert.False(hello.working);
    }
}
