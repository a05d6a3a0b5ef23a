/*
 * Checks the trophy shelf in the main room: which places it shows, when it appears, how it leads
 * to the court and how it pays its rewards. Tests open the room through TrophyShelfRoom with
 * chosen trophies and claims, let the reward sequences run, then read the claim count, the coins
 * paid and the creatures owned. Input is locked while a reward plays, so its return is the sign
 * that the shelf has finished. Most waiting is a fixed time long enough for three sequences.
 */
using System;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Game.Minigames.Basketball.TrophyShelfRoom;

namespace Zephlings.Tests.Game.Minigames.Basketball;

public sealed class TrophyShelfTests
{
    /// <summary>
    /// Rewards come with every second trophy, so outlines fill up to the next even number: 3
    /// trophies leave one outline, 4 leave two, and 6 fill the shelf.
    /// </summary>
    [Theory]
    [InlineData(0, "o" + "o----")]
    [InlineData(1, "To----")]
    [InlineData(3, "TTTo--")]
    [InlineData(4, "TTTToo")]
    [InlineData(5, "TTTTTo")]
    [InlineData(6, "TTTTTT")]
    public void The_won_trophies_stand_on_the_shelf_followed_by_the_outlines_still_needed_for_the_next_reward(int trophies, string places)
    {
        // Rewards already claimed, so no sequence runs.
        using SceneHarness game = Open(trophies, claimed: trophies / 2);
        Assert.Equal(places, Places);
    }

    [Fact]
    public void Before_the_tall_emo_creature_is_grown_the_shelf_is_hidden_adds_no_width_and_takes_no_creature_then_it_appears()
    {
        using SceneHarness game = Open(0, tallEmoGrown: false);
        World room = World.Instance!;
        float pivot = Shelf.roomExtensionPivot!.Position.X;
        Assert.False(Shelf.shelfAnimations!.GameObject.ActiveSelf);
        Assert.False(Shelf.doorCollider!.Enabled);
        // A zero range means that the hidden shelf asks the room for no extra width; once shown,
        // it reports its pivot as both ends.
        Assert.Equal(Vector2.Zero, Shelf.GetMinMax());
        Assert.True(room.rightWall!.Position.X < pivot, "the room stops short of the hidden shelf");

        // The creature grows up while the room is open, so the shelf and the right wall must
        // follow within two frames, without reopening the room.
        PlayerDataManager.SetAnimalLifeType(UnicornTypes.TallEmo, AnimalLifeTypes.Adult);
        game.StepFrames(2);

        Assert.True(Shelf.shelfAnimations.GameObject.ActiveSelf);
        Assert.True(Shelf.doorCollider.Enabled);
        Assert.Equal(new Vector2(pivot, pivot), Shelf.GetMinMax());
        Assert.True(room.rightWall.Position.X >= pivot, "the room reaches past the shelf once it shows");
    }

    [Fact]
    public void A_creature_dropped_on_the_shelf_goes_to_the_basketball_court()
    {
        using SceneHarness game = Open(1, claimed: 0);
        // The shelf and the creature beside it have to be in view before a finger can press and
        // drag there.
        CameraMovement.SetPosition(Shelf.Transform.Position.X, true);
        BaseAnimalBehaviour emo = GrownCreaturePlacer.Place(UnicornTypes.TallEmo, new Vector2(Shelf.Transform.Position.X - 3f, -1f));
        game.StepFrames(2);

        game.PressCreature(emo);
        game.StepSeconds(0.3f);
        game.MoveFingerTo(Shelf.Transform.Position + new Vector3(0f, 1.5f, 0f), 6);
        game.Touches.Release(0);

        game.StepUntil(() => World.Instance!.playScene == (int)Scenes.Basketball, 900, "the creature goes through the shelf and the court loads");
    }

    /// <summary>
    /// Two trophies earn one reward, and the third alone adds nothing. The first reward pays 20
    /// coins, the second gives the PegasieSwirly egg and the third the PegasiePunky one. With one
    /// reward claimed at 4 trophies, only the egg is due, so no coins come.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1, 20, false)]
    [InlineData(3, 0, 1, 20, false)]
    [InlineData(4, 0, 2, 20, true)]
    [InlineData(5, 0, 2, 20, true)]
    [InlineData(4, 1, 2, 0, true)]
    [InlineData(6, 0, 3, 20, true)]
    public void Every_due_reward_plays_its_sequence_in_turn_and_pays_once(int trophies, int claimed, int claimedAfter, int coins, bool swirlyEgg)
    {
        using SceneHarness game = Open(trophies, claimed);
        game.StepSeconds(1f);
        Assert.False(InputManager.Instance!.IsInputEnabled, "input is locked while the shelf's reward plays");

        // Rewards play one after another, so the wait must cover three of them for the row with 6
        // trophies.
        game.StepSeconds(ALL_SEQUENCES);

        Assert.Equal(claimedAfter, Claimed);
        Assert.Equal(coins, Paid(game));
        Assert.Equal(swirlyEgg, PlayerDataManager.AnimalExists(UnicornTypes.PegasieSwirly, out _));
        Assert.Equal(trophies >= 6, PlayerDataManager.AnimalExists(UnicornTypes.PegasiePunky, out _));
        Assert.True(InputManager.Instance!.IsInputEnabled, "input comes back after the last reward");
        Assert.False(BasketBallRewardsController.RestrictCamPos);
        // The field may still refer to a gift that has been destroyed, which counts as none here.
        Assert.Null(Shelf.currentShowingReward is { } gift && EngineObject.Exists(gift) ? gift : null);
    }

    [Fact]
    public void Claimed_rewards_survive_a_restart_and_are_not_paid_again()
    {
        using SceneHarness first = Open(2);
        first.StepSeconds(ALL_SEQUENCES);
        Assert.Equal(1, Claimed);
        SavedData.Save();
        // The save has to reach the disk before the second harness reads the same folder.
        SavedData.WaitForPendingSaves(5);

        using var second = new SceneHarness(first.DataFolderPath);
        RoomFixture.Open(second);
        second.StepSeconds(ALL_SEQUENCES);

        // The controller of the new visit must have loaded the claim, or the reward would play
        // again.
        Assert.Equal(1, Controller.rewardsClaimedCount);
        Assert.Equal(20, Paid(second)); // the first visit's coins, nothing more
        Assert.True(InputManager.Instance!.IsInputEnabled);
    }

    [Fact]
    public void Trophy_pairs_beyond_the_reward_list_earn_nothing_more()
    {
        using SceneHarness game = Open(10, claimed: TrophyShelves.REWARDS.Length);
        game.StepSeconds(ALL_SEQUENCES);

        Assert.Equal(TrophyShelves.REWARDS.Length, Claimed);
        Assert.Equal(0, Paid(game));
        Assert.True(InputManager.Instance!.IsInputEnabled);
    }

    [Fact]
    public void A_winged_egg_already_owned_pays_fifty_coins_instead()
    {
        using SceneHarness game = Open(4, claimed: 1, alsoGrown: new[] { UnicornTypes.PegasieSwirly });
        game.StepSeconds(ALL_SEQUENCES);

        Assert.Equal(2, Claimed);
        Assert.Equal(50, Paid(game));
    }

    [Fact]
    public void Back_from_a_trophy_win_the_camera_goes_to_the_shelf_and_the_new_trophy_pops_in_then_the_due_reward_plays()
    {
        using SceneHarness game = Open(2, claimed: 0, newTrophy: true, before: _ => TempDataManager.LastRoom = Scenes.Basketball);
        // Places count from 0, so the second trophy, the newly won one, stands at index 1.
        BasketballTrophy trophy = Shelf.trophyPlacements[1];
        // The full size is the shelf's trophy height divided by the height of the picture, the
        // same on all axes.
        Vector3 scale = new(TrophyShelves.TROPHY_HEIGHT / BasketballArt.Trophy(1).Size.Y);

        // The default of -1 tells a flag that was reset to 0 from one that is missing.
        Assert.Equal(0, SavedData.GetInt(BasketballGameController.SCROLL_TO_TROPHY_FLAG, -1));
        Assert.InRange(Camera.Main!.Transform.Position.X, Shelf.Transform.Position.X - 4f, Shelf.Transform.Position.X + 4f);
        Assert.True(trophy.GameObject.ActiveSelf);
        // Read before any further frame is stepped, while the trophy is still growing.
        Assert.True(trophy.Transform.LocalScale.X < scale.X, "the new trophy starts small");
        game.StepUntil(() => MathF.Abs(trophy.Transform.LocalScale.X - scale.X) < 1e-4f, 120, "the trophy pops in to its size");
        Assert.False(InputManager.Instance!.IsInputEnabled, "the reward for the pair starts right away");

        game.StepSeconds(ALL_SEQUENCES);
        Assert.Equal(1, Claimed);
        Assert.Equal(20, Paid(game));
    }

    [Fact]
    public void A_reward_sequence_whose_gift_cannot_be_made_logs_and_gives_the_room_back()
    {
        using SceneHarness game = Open(0);
        // Without a prefab no gift can be made. The reward is then requested directly, because
        // with 0 trophies none would be due.
        Shelf.rewardPrefab = null;
        Shelf.SetRewardAvailable(BasketballTrophyReward.Coins10);
        game.StepSeconds(1f);
        // The sequence still locks input at its start, so the failure comes later and has to undo
        // the lock.
        Assert.False(InputManager.Instance!.IsInputEnabled);

        game.StepSeconds(5f);

        Assert.True(game.Log.Contains("Tried to start reward sequence with NULL reward"));
        Assert.True(InputManager.Instance!.IsInputEnabled);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_winged_egg_s_picture_under_the_shelf_turns_into_a_gift_only_when_that_creature_lives_in_this_room(bool inRoom, bool gift)
    {
        using SceneHarness game = Open(0, alsoGrown: inRoom ? new[] { UnicornTypes.PegasiePunky } : null);
        // Thumbnails stand in the same order as the reward list, so the reward's index there finds
        // its picture.
        int index = Array.IndexOf(TrophyShelves.REWARDS, BasketballTrophyReward.PegasiPunky);
        SpriteRenderer picture = Controller.rewardThumbnails[index].GetComponent<SpriteRenderer>()!;

        Assert.Equal(gift, picture.Sprite == GiftArt.Box(0));
    }
}
