/*
 * Follows a reward from the dance scene into the room, where ForceDance lines creatures up in a
 * formation, and checks how that show starts, whom it takes and what ends it. The reward waits in
 * a record that outlives the change of scene; starting the show uses it up, so each test looks at
 * the record as well as at the row. One test wins real levels to get there, while the others fill
 * the record by hand and call Initialize on the room's show. While it runs, the show holds the
 * camera, hides eggs and keeps toys from taking creatures, and all of this has to be undone at its
 * end.
 */
using System.Linq;
using System.Numerics;
using DancingMinigameV2;
using Engine.Objects;
using Engine.Rendering;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Game.Minigames.Frame;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Dance;

public sealed class LineUpTests
{
    private const int SHOW_FRAMES = 10;

    private static readonly UnicornTypes[] SIX =
    {
        UnicornTypes.SmallBlue, UnicornTypes.TallEmo, UnicornTypes.SmallPeach, UnicornTypes.SmallMint, UnicornTypes.TallPinky, UnicornTypes.SmallRosy,
    };

    /// <summary>
    /// Read anew on each use, so after a change of scene it gives the room's current show and not
    /// an older one.
    /// </summary>
    private static ForceDance Show => ForceDance.instance!;

    /// <summary>A reward waits as the dance scene leaves it, and the room's line-up starts over it.</summary>
    private static void ComeBackWith(SceneHarness game, params string[] items)
    {
        // The record has to be filled before Initialize, which decides from it whether there is
        // anything to show. The frames after it give the show time to place the creatures.
        Reward record = DancingMinigameV2.Reward.Obtain();
        foreach (string item in items) record.SetReward(new RewardInfo(item, item));
        Show.Initialize();
        game.StepFrames(SHOW_FRAMES);
    }

    /// <summary>
    /// Slots may be null, and creatures left out of the formation stay in the array, so a creature
    /// counts as placed only when it stands on the front line with both Y and Z at 0.
    /// </summary>
    private static UnicornBehaviour[] Placed => Show.unicorns.Where(u => u is not null && u.Transform.Position.Z == 0f && u.Transform.Position.Y == 0f).Cast<UnicornBehaviour>().ToArray();

    [Fact]
    public void A_move_and_a_formation_won_in_one_visit_both_reach_the_room_and_the_row_stands_as_the_formation_counts_until_the_lead_is_dragged()
    {
        using DanceStage stage = DanceRound.Open(level: 4);
        // Six are grown so that a row of five can be filled with one to spare.
        foreach (UnicornTypes type in SIX) RoomFixture.Grown(type);
        stage.WinLevel();
        stage.Game.TapPopupButton(DanceWin.Popup, "NextLevelButton");
        stage.UntilRewardShown();
        // The second win comes before any visit to the room, so one record has to carry the move
        // from one level and the formation from the other.
        stage.WinLevel();
        Reward record = DancingMinigameV2.Reward.instance!;
        Assert.Equal(9, record.GetDanceMoveIndex());
        Assert.Equal(nameof(MoveItemType.FormationArrow), record.unlockedFormation.itemName);

        stage.Game.TapPopupButton(DanceWin.Popup, "ExitButton");
        stage.UntilRewardShown();
        SceneHarness game = stage.Game.UntilOpen(Scenes.Room);
        game.StepFrames(SHOW_FRAMES);

        Assert.Null(DancingMinigameV2.Reward.instance);
        Assert.True(Show.forceDanceWorking);
        Assert.Equal("Arrow", Show.formation!.name);
        // The lead is kept in a local because the index is reset when the show ends. The index
        // counts null slots too, so it must be used on the unfiltered array.
        UnicornBehaviour lead = Show.unicorns[Show.mainUnicornIndex]!;
        float[] row = Show.unicorns.Where(u => u is not null).Take(5).Select(u => u!.Transform.Position.X).ToArray();
        Assert.Equal(new[] { -10f, -8f, -6f, -4f, -2f }, row);
        Assert.Equal(-10f, lead.Transform.Position.X);
        Assert.All(Show.unicorns.Where(u => u is not null), u => Assert.Equal(AnimalState.None, u!.State));
        // The camera stands at the middle of the row: (-10 + -2) / 2 = -6.
        Assert.Equal(-6f, Camera.Main!.Transform.Position.X);
        Assert.False(CameraMovement.Instance!.IsDraggingAllowed);
        game.StepSeconds(1f);
        Assert.True(Show.lighting!.IsOn);
        game.StepSeconds(5f);
        // Six seconds on, the lead still stands within one decimal of its place, so dancing does
        // not carry it away.
        Assert.Equal(-10f, lead.Transform.Position.X, 1);

        // Pressing any creature but the lead must neither end the show nor pick that creature up.
        UnicornBehaviour second = Show.unicorns.Where(u => u is not null).ElementAt(1)!;
        game.PressCreature(second);
        game.Touches.Release();
        game.StepFrames(3);
        Assert.True(Show.forceDanceWorking);
        Assert.Equal(AnimalState.None, second.State);

        game.PressCreature(lead);
        Assert.Equal(AnimalState.Dragging, lead.State);
        // The finger moves in steps away from the lead's place, so this is a real drag and not
        // just a press.
        game.MoveFingerTo(lead.Transform.Position + new Vector3(1.5f, 1.5f, 0f), 3);
        game.Touches.Release();
        game.StepFrames(3);
        Assert.False(Show.forceDanceWorking);
        Assert.True(CameraMovement.Instance.IsDraggingAllowed);
        // The lights go out over time, so they are checked a second after the show has ended.
        game.StepSeconds(1f);
        Assert.False(Show.lighting.IsOn);
        // The index goes back to a value that no slot can have, so looking up a lead after the
        // show would fail at once.
        Assert.Equal(-1000, Show.mainUnicornIndex);

        // The restart drops what is in memory, so the two items below can only come from the save.
        game.RestartWithSavedData();
        Assert.Equal(1, SavedData.GetInt(nameof(MoveItemType.Jump4), 0));
        Assert.Equal(1, SavedData.GetInt(nameof(MoveItemType.FormationArrow), 0));
    }

    [Fact]
    public void A_won_move_lines_up_the_line_s_five_hides_the_eggs_and_toys_take_nobody_until_the_show_ends()
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions
        {
            Grown = SIX,
            BeforeOpening = _ =>
            {
                // The egg is put into the saved data before the room opens, so that the room
                // creates it with the others.
                PlayerDataManager.SetAnimalLifeType(UnicornTypes.SmallStary, AnimalLifeTypes.Egg);
                // A toy in the room: the wardrobe now waits in its locked box.
                SavedData.SetInt(ItemsDisplayBase.UnlockKey(0), 1);
            },
        });
        BaseBabyBehaviour egg = AnimalController.BabyAnimals.Single();
        ToyBase toy = GameObject.FindObjectsOfType<ToyBase>().First(t => t.state == ToyState.Empty);
        // The sixth creature, one more than the five places of the line, is offered to the toy
        // below.
        BaseAnimalBehaviour outsider = RoomFixture.Creature(SIX[5]);

        ComeBackWith(game, nameof(MoveItemType.Stay3));

        Assert.Equal("Line", Show.formation!.name);
        Assert.Equal(5, Placed.Length);
        Assert.DoesNotContain(0f, Show.unicorns.Where(u => u is not null).Select(u => u!.Transform.Position.X));
        Assert.False(egg.visible);
        // Both the refusal and the toy's state are checked, as a toy could answer false and still
        // be left occupied.
        Assert.False(toy.EquipToy(outsider));
        Assert.Equal(ToyState.Empty, toy.state);
        Assert.Null(DancingMinigameV2.Reward.instance);

        // Any other state on the lead ends the show, not only a drag; the show notices it within
        // two frames.
        Show.unicorns[Show.mainUnicornIndex]!.SetState(AnimalState.Walking);
        game.StepFrames(2);
        Assert.False(Show.forceDanceWorking);
        // The egg and the creatures get two seconds to return to normal before they are checked.
        game.StepSeconds(2f);
        Assert.True(egg.visible);
        Assert.All(Show.unicorns.Where(u => u is not null), u => Assert.NotEqual(AnimalState.None, u!.State));
    }

    [Fact]
    public void A_creature_asleep_on_the_bed_s_first_seat_stays_out_of_the_row_and_in_its_bed()
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = new[] { SIX[0], SIX[1], SIX[2] } });
        BaseAnimalBehaviour sleeper = RoomFixture.Creature(SIX[0]);
        game.DropOnBed(sleeper);
        game.Asleep(sleeper);
        // Makes sure the sleeper really has the first seat, or the check after the show would
        // prove nothing.
        Assert.Same(sleeper, BedHands.Bed.Animals[0]);

        ComeBackWith(game, nameof(MoveItemType.Walk1));

        Assert.DoesNotContain(sleeper, Show.unicorns);
        Assert.Same(sleeper, BedHands.Bed.Animals[0]);
        Assert.True(sleeper.IsSleeping);
        // Three are grown and one sleeps, so two stand in the row, and the row closes up from -10
        // without a gap for the sleeper.
        Assert.Equal(new[] { -10f, -8f }, Show.unicorns.Where(u => u is not null).Select(u => u!.Transform.Position.X));
        Assert.True(Show.forceDanceWorking);
    }

    /// <summary>
    /// Five creatures meet a square of four, so one is left over and is set down inside the show
    /// area. Without a boombox the show has to move it out; with one it has to leave it exactly
    /// where it is.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_creature_left_over_in_the_show_area_moves_out_of_it_unless_a_boombox_there_draws_every_place_in(bool boombox)
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = SIX[..5] });
        if (boombox)
        {
            var box = new GameObject("Boombox").AddComponent<Boombox>();
            box.Transform.Position = new Vector3(-5f, 0f, -1f);
            box.InitBoombox(BoomboxType.Flower, RoomFixture.Creature(SIX[0]), () => { });
        }
        DancingMinigameV2.Reward.Obtain().SetReward(new RewardInfo(nameof(MoveItemType.FormationSquare), ""));
        Show.Initialize();
        // One frame lets the show fill its array, so that the left-over creature can be taken from
        // the last slot and moved before the rest of the start runs.
        game.StepFrames(1);
        UnicornBehaviour leftOver = Show.unicorns[^1]!;
        // Y is derived from Z by the room's own rule, so the creature stands at a valid place on
        // the floor.
        var inArea = new Vector3(-3f, RoomRestrictions.GetYFromZ(-2f), -2f);
        leftOver.Transform.Position = inArea;
        game.StepFrames(SHOW_FRAMES);

        Assert.True(Show.forceDanceWorking);
        Assert.Equal(4, Show.unicorns.Count(u => u is not null && u.Transform.Position.Z == 0f));
        Vector3 at = leftOver.Transform.Position;
        if (boombox) Assert.Equal(inArea, at);
        else
        {
            Assert.False(at.X > LineUpPlacer.SHOW_AREA.X && at.X < LineUpPlacer.SHOW_AREA.Y, "moved out of the show area");
            // The small tolerance allows for float rounding right at the limit.
            Assert.True(at.Y <= ForceDance.OUTSIDE_SCENE_MAX_POS_Y + 1e-4f, "no further back than the show allows");
        }
    }

    /// <summary>
    /// The first case has a creature but no reward, the second a reward but only an egg, which
    /// cannot lead. Both must leave the room free and still use up the record, or it would wait for
    /// a later visit.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Without_a_reward_or_without_a_creature_to_lead_nothing_shows_and_the_record_goes(bool reward, bool grown)
    {
        using SceneHarness game = RoomFixture.Open(new RoomOptions { Grown = grown ? new[] { SIX[0] } : System.Array.Empty<UnicornTypes>(), TutorialEgg = !grown });
        Reward record = DancingMinigameV2.Reward.Obtain();
        if (reward) record.SetReward(new RewardInfo(nameof(MoveItemType.FormationStar), ""));

        Show.Initialize();
        game.StepFrames(SHOW_FRAMES);

        Assert.False(Show.forceDanceWorking);
        Assert.True(CameraMovement.Instance!.IsDraggingAllowed);
        Assert.All(AnimalController.BabyAnimals, b => Assert.True(b.visible));
        Assert.Null(DancingMinigameV2.Reward.instance);
        // The reference taken earlier shows that the object itself is destroyed, and not only that
        // the static instance is cleared.
        Assert.False(EngineObject.Exists(record));
    }
}
