/*
 * Checks how a reward's name becomes a dance move index, and how the single Reward record keeps an
 * unlocked move and formation until they are consumed. Obtain gives the one shared instance,
 * SetReward fills the slot that fits the name, and Consume ends the record so that the next Obtain
 * makes a new one.
 */
using DancingMinigameV2;
using Engine.Objects;
using Engine.Platform;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Dance;

public sealed class RewardRecordTests
{
    /// <summary>
    /// Each kind takes five indices: Jump1 is 5 + 1 = 6 and Stay3 is 10 + 3 = 13. Names without a
    /// usable number, and formations, give 0, the same as Walk0.
    /// </summary>
    [Theory]
    [InlineData("Walk0", 0)]
    [InlineData("Walk4", 4)]
    [InlineData("Jump0", 5)]
    [InlineData("Jump1", 6)]
    [InlineData("Stay0", 10)]
    [InlineData("Stay3", 13)]
    [InlineData("Stay4", 14)]
    [InlineData("FormationArrow", 0)]
    [InlineData("Walk", 0)]
    [InlineData("JumpX", 0)]
    public void The_move_index_counts_walks_then_jumps_then_stays_and_is_not_the_shop_value(string name, int index)
    {
        Assert.Equal(index, Reward.ConvertToDanceMoveIndex(name));
        if (System.Enum.TryParse(name, out MoveItemType type) && name.StartsWith("Jump")) Assert.NotEqual((int)type, index);
    }

    [Fact]
    public void A_move_and_a_formation_wait_together_a_later_one_of_a_kind_replaces_the_earlier_and_missing_kinds_say_so()
    {
        using var game = new SceneHarness();
        new GameObject(nameof(DancingManager)).AddComponent<DancingManager>();
        Reward record = Reward.Obtain();
        Assert.Same(record, Reward.Obtain());
        Assert.False(record.containsReward);
        // An empty record answers with -1 or null and logs an error, and does not throw.
        Assert.Equal(-1, record.GetDanceMoveIndex());
        Assert.Null(record.GetDanceFormation());
        Assert.True(game.Log.Contains("Reward not contains dance move", LogLevel.Error));
        Assert.True(game.Log.Contains("Reward not contains dance formation", LogLevel.Error));

        record.SetReward(new RewardInfo("Jump1", "Bunny Bounce"));
        record.SetReward(new RewardInfo("FormationLine", "Line"));
        record.SetReward(new RewardInfo("FormationArrow", "Arrow"));

        Assert.True(record.containsReward && record.moveUnlocked && record.formationUnlocked);
        // The two formations set after it leave the move untouched.
        Assert.Equal(6, record.GetDanceMoveIndex());
        Assert.Equal("Arrow", record.GetDanceFormation()!.name);

        var second = new GameObject("Second").AddComponent<Reward>();
        // The duplicate is gone one frame later, and the first record stays the instance.
        game.StepFrames(1);
        Assert.False(EngineObject.Exists(second));
        Assert.Same(record, Reward.instance);

        record.Consume();
        Assert.Null(Reward.instance);
        Assert.NotSame(record, Reward.Obtain());
    }
}
