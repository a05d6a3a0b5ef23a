/*
 * Tests what two creatures do when they meet: talk in a long or short dialog, look surprised, or
 * only sort out their depth. The two-creature tests get their room and pair from TwoSideBySide,
 * which also fixes the random choice of dialog type. They start the meeting through
 * BeginCommunication, or by walking the pair into each other, then step the game frame by frame
 * and read the dialog and creature states. The dialog object is usually kept in a local, so it can
 * still be checked after it has completed and let go of its creatures. The harness comes back
 * undisposed, so the calling test must wrap it in using.
 */
using System;
using System.Linq;
using Engine.Objects;
using Engine.Platform;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

public sealed class CreatureConversationTests
{
    /// <summary>
    /// Limit of 2400 frames on waiting for a dialog, so that one which never ends fails its test
    /// instead of hanging it.
    /// </summary>
    private const int TALK_FRAMES = 60 * 40;

    /// <summary>Seeded draws, except that every even-odd choice (the dialog's type, a short dialog's action) is fixed.</summary>
    private sealed class FixedChoiceRandom : Random
    {
        private readonly int choice;

        /// <summary>
        /// The seed goes to the base class, so the draws that are not fixed repeat from run to run
        /// for the same seed.
        /// </summary>
        public FixedChoiceRandom(int choice, int seed) : base(seed) => this.choice = choice;

        /// <summary>
        /// The match is on the bounds alone: Next(0, 2) from any caller gets the fixed choice,
        /// while Next(2, 5) goes to the seeded base. If the game drew the dialog type with other
        /// bounds, the type would no longer be fixed and the tests that name a type would become
        /// unreliable.
        /// </summary>
        public override int Next(int minValue, int maxValue) => minValue == 0 && maxValue == 2 ? choice : base.Next(minValue, maxValue);
    }

    /// <summary>
    /// Returns the pair 1.2 units apart in a running room. The caller owns the harness and must
    /// dispose it.
    /// </summary>
    private static (SceneHarness Game, BaseAnimalBehaviour Left, BaseAnimalBehaviour Right) TwoSideBySide(DialogType type)
    {
        SceneHarness game = RoomFixture.Open();
        BaseAnimalBehaviour left = game.PlaceKnown(UnicornTypes.SmallMint, -0.6f, -1f);
        // Z is 0.005 less than the left creature's, which makes left the deeper one. The depth
        // checks below rely on knowing which of the two is behind.
        BaseAnimalBehaviour right = game.PlaceKnown(UnicornTypes.TallWavy, 0.6f, -1.005f);
        // Installed only after both creatures are placed, so draws made while placing them are not
        // forced to the dialog choice.
        RandomSource.Use(new FixedChoiceRandom((int)type, game.Seed));
        // Drops sounds logged during setup, so the voice counts start from zero.
        game.Audio.Clear();
        return (game, left, right);
    }

    /// <summary>
    /// Horizontal scale of the skeleton, whose sign tells the way a creature looks: in a dialog the
    /// left one is expected at -1 and the right one at 1.
    /// </summary>
    private static float FacingScale(BaseAnimalBehaviour animal) => animal.animController!.SkeletonAnimation!.Skeleton.ScaleX;

    [Fact]
    public void Creatures_that_meet_side_by_side_face_each_other_and_take_turns_with_emoji_and_voices_then_walk_on()
    {
        (SceneHarness game, BaseAnimalBehaviour left, BaseAnimalBehaviour right) = TwoSideBySide(DialogType.Long);
        using (game)
        {
            // Read before the meeting, because starting the dialog moves both creatures in depth.
            float leftDepth = left.Transform.Position.Z, rightDepth = right.Transform.Position.Z;
            left.BeginCommunication(left, right, 0f);
            AnimalDialog dialog = left.dialog!;
            Assert.Equal(AnimalDialogState.InProgress, dialog.state);
            Assert.Equal(DialogType.Long, dialog.dialogType);
            // The number of turns is still drawn at random, so only its range is checked, with
            // both ends included.
            Assert.InRange(dialog.iterations, 2, 4);
            Assert.Same(left, dialog.animalLeft);
            Assert.Equal((AnimalState.Talking, AnimalState.Talking), (left.State, right.State));
            Assert.True(left.IsKinematic && right.IsKinematic);
            Assert.Equal(-1f, FacingScale(left));
            Assert.Equal(1f, FacingScale(right));
            // The left creature speaks at once, within the call that starts the dialog. That
            // opening turn already counts as iteration 1, and the right side is the one waited for
            // next.
            Assert.True(left.mindBubble!.IsShowing());
            Assert.Contains(left.mindBubble.iconPlaceholder!.Sprite, EmojiArt.All());
            Assert.False(right.mindBubble!.IsShowing());
            Assert.Equal(WaitingSide.Right, dialog.waitingSide);
            Assert.Equal(1, dialog.iterationCount);
            // The deeper creature is pushed further back and the nearer one further forward, so
            // the pair moves apart by twice DEPTH_PUSH.
            Assert.Equal(leftDepth + AnimalDialog.DEPTH_PUSH, left.Transform.Position.Z, 4);
            Assert.Equal(rightDepth - AnimalDialog.DEPTH_PUSH, right.Transform.Position.Z, 4);

            game.StepFrames(1);
            Assert.Single(game.Audio.StartsOf(nameof(Sounds.AnimalConversation)));

            // Holds the last count seen while the dialog was running, so the check does not depend
            // on what the counter reads after completion.
            int answers = dialog.iterationCount;
            bool rightSpoke = false;
            // Steps single frames because the listener's bubble shows only for a while and could
            // be missed between longer steps.
            for (int frame = 0; frame < TALK_FRAMES && dialog.state == AnimalDialogState.InProgress; frame++)
            {
                game.StepFrames(1);
                // Once true it stays true, so one frame with the bubble up is enough.
                rightSpoke |= right.mindBubble.IsShowing();
                if (dialog.state == AnimalDialogState.InProgress) answers = dialog.iterationCount;
            }
            Assert.Equal(AnimalDialogState.Completed, dialog.state);
            Assert.Equal(dialog.iterations, answers);
            Assert.True(rightSpoke, "the listener takes its turn");
            // One voice for each turn, the opening one included: a dialog of 3 iterations must log
            // 3 starts.
            Assert.Equal(dialog.iterations, game.Audio.StartsOf(nameof(Sounds.AnimalConversation)).Count);
            Assert.Equal((AnimalState.Walking, AnimalState.Walking), (left.State, right.State));
            // A completed dialog drops its references to both creatures.
            Assert.Null(dialog.animalLeft);
            Assert.Null(dialog.animalRight);
        }
    }

    [Fact]
    public void In_a_short_dialog_both_act_at_once_and_the_one_with_the_shorter_time_walks_on_first()
    {
        (SceneHarness game, BaseAnimalBehaviour left, BaseAnimalBehaviour right) = TwoSideBySide(DialogType.Short);
        using (game)
        {
            // The right creature starts this one, with its partner at 180 degrees. Left must still
            // become animalLeft, so the sides follow the angle and not who called.
            right.BeginCommunication(right, left, 180f);
            AnimalDialog dialog = right.dialog!;
            Assert.Equal(DialogType.Short, dialog.dialogType);
            Assert.Same(left, dialog.animalLeft);
            Assert.Equal(-1f, FacingScale(left));
            Assert.Equal(1f, FacingScale(right));
            // Equal times would leave no first or second creature to tell apart, and the steps
            // below would mean nothing.
            Assert.NotEqual(dialog.animalLeftTimer, dialog.animalRightTimer);
            (BaseAnimalBehaviour first, BaseAnimalBehaviour second) = dialog.animalLeftTimer < dialog.animalRightTimer ? (left, right) : (right, left);

            game.StepUntil(() => first.State != AnimalState.Talking, TALK_FRAMES, "the first walks on");
            Assert.Equal(AnimalState.Walking, first.State);
            Assert.Equal(AnimalState.Talking, second.State);
            // One creature leaving does not end a short dialog; it completes only when the second
            // one's time is up as well.
            Assert.Equal(AnimalDialogState.InProgress, dialog.state);

            game.StepUntil(() => dialog.state == AnimalDialogState.Completed, TALK_FRAMES, "the dialog ends");
            Assert.Equal(AnimalState.Walking, second.State);
        }
    }

    /// <summary>
    /// Runs once with the creature the dialog was read from destroyed and once with its partner
    /// destroyed, as either loss must end the dialog.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_partner_destroyed_mid_dialog_ends_it_and_the_survivor_walks_on(bool holderGoes)
    {
        (SceneHarness game, BaseAnimalBehaviour left, BaseAnimalBehaviour right) = TwoSideBySide(DialogType.Long);
        using (game)
        {
            left.BeginCommunication(left, right, 0f);
            // Taken before the destruction, since in one case the creature it is read from is the
            // one that goes.
            AnimalDialog dialog = left.dialog!;
            game.StepFrames(10);
            (BaseAnimalBehaviour gone, BaseAnimalBehaviour survivor) = holderGoes ? (left, right) : (right, left);
            GameObject.Destroy(gone.GameObject);
            game.StepFrames(2);
            Assert.Equal(AnimalDialogState.Completed, dialog.state);
            Assert.Equal(AnimalState.Walking, survivor.State);
            Assert.Null(dialog.animalLeft);
            Assert.Null(dialog.animalRight);
        }
    }

    [Theory]
    [InlineData(DialogType.Long)]
    [InlineData(DialogType.Short)]
    public void A_creature_taken_away_mid_dialog_ends_its_part_and_its_partner_walks_on(DialogType type)
    {
        (SceneHarness game, BaseAnimalBehaviour left, BaseAnimalBehaviour right) = TwoSideBySide(type);
        using (game)
        {
            left.BeginCommunication(left, right, 0f);
            game.StepFrames(5);
            // Changes the state from outside the dialog, as happens when something else takes hold
            // of a creature.
            right.SetState(AnimalState.Waiting);
            // In a long dialog the partner depends on the other's turns, so it leaves on the next
            // frame. In a short one each creature has its own timer, so the partner stays until
            // its own time runs out.
            if (type == DialogType.Long)
            {
                game.StepFrames(1);
                Assert.Equal(AnimalState.Walking, left.State);
            }
            else
            {
                game.StepUntil(() => left.State == AnimalState.Walking, TALK_FRAMES, "the partner's time runs out");
                // Allows one more frame for the dialog to complete after the partner has started
                // walking.
                game.StepFrames(1);
            }
            Assert.Equal(AnimalDialogState.Completed, left.dialog!.state);
            // Only rules out talking, because the creature may have moved on from Waiting by
            // itself in the meantime.
            Assert.NotEqual(AnimalState.Talking, right.State);
        }
    }

    [Fact]
    public void Creatures_meeting_one_above_the_other_only_look_surprised()
    {
        (SceneHarness game, BaseAnimalBehaviour left, BaseAnimalBehaviour right) = TwoSideBySide(DialogType.Long);
        using (game)
        {
            string?[] surprised = { "face_happy", "face_surprise", "face_eyes", "face_tongue" };
            // An angle of 90 degrees puts the partner straight above or below, where no left and
            // right side can be given out.
            left.BeginCommunication(left, right, 90f);
            Assert.Null(left.dialog);
            Assert.Equal((AnimalState.Waiting, AnimalState.Waiting), (left.State, right.State));
            // Names are compared by their beginning, so variants of a face animation with a longer
            // name also pass.
            foreach (BaseAnimalBehaviour a in new[] { left, right })
                Assert.Contains(surprised, s => a.Playing(AnimationTrack.Face)!.StartsWith(s!, StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData(AnimalState.Dizzy)]
    [InlineData(AnimalState.Dancing)]
    public void A_creature_that_cannot_talk_starts_no_dialog_and_the_deeper_one_at_the_same_depth_steps_back(AnimalState busy)
    {
        (SceneHarness game, BaseAnimalBehaviour left, BaseAnimalBehaviour right) = TwoSideBySide(DialogType.Long);
        using (game)
        {
            right.SetState(busy);
            Assert.False(right.CanInteract());
            float leftDepth = left.Transform.Position.Z, rightDepth = right.Transform.Position.Z;

            // The 0.005 gap counts as the same depth, so left, being the deeper, steps back by
            // SAME_DEPTH although no dialog starts.
            left.BeginCommunication(left, right, 0f);
            Assert.Null(left.dialog);
            Assert.Equal(leftDepth + BaseAnimalBehaviour.SAME_DEPTH, left.Transform.Position.Z, 4);

            // The second call comes from the nearer creature, which must keep its depth.
            right.BeginCommunication(right, left, 180f);
            Assert.Equal(rightDepth, right.Transform.Position.Z, 4);
            Assert.Equal(AnimalState.Waiting, left.State);
        }
    }

    /// <summary>
    /// An angle below the minimum puts the caller on the left, one above the maximum puts it on the
    /// right. With limits 45 and 135, 40 gives left and 140 gives right; with 10 and 170, 5 and 175
    /// do the same.
    /// </summary>
    [Theory]
    [InlineData(45f, 135f, 40f, true)]
    [InlineData(45f, 135f, 140f, false)]
    [InlineData(10f, 170f, 5f, true)]
    [InlineData(10f, 170f, 175f, false)]
    public void A_creature_s_own_angles_decide_both_the_meeting_and_the_sides(float min, float max, float angle, bool firstOnLeft)
    {
        (SceneHarness game, BaseAnimalBehaviour first, BaseAnimalBehaviour second) = TwoSideBySide(DialogType.Long);
        using (game)
        {
            // Only the calling creature's limits are changed; the partner keeps its own.
            first.minCommunicateAngle = min;
            first.maxCommunicateAngle = max;
            first.BeginCommunication(first, second, angle);
            AnimalDialog dialog = first.dialog!;
            Assert.Same(firstOnLeft ? first : second, dialog.animalLeft);
            Assert.Same(firstOnLeft ? second : first, dialog.animalRight);
            game.StepUntil(() => dialog.state == AnimalDialogState.Completed, TALK_FRAMES, "the dialog ends");
            Assert.Equal(AnimalState.Walking, first.State);
        }
    }

    [Fact]
    public void Two_creatures_walking_into_each_other_on_screen_stop_and_talk()
    {
        (SceneHarness game, BaseAnimalBehaviour left, BaseAnimalBehaviour right) = TwoSideBySide(DialogType.Long);
        using (game)
        {
            foreach ((BaseAnimalBehaviour a, BaseAnimalBehaviour b) in new[] { (left, right), (right, left) })
            {
                a.SetState(AnimalState.Walking);
                // No frame runs inside this loop, so both destinations are taken from the starting
                // positions and the paths cross.
                a.destination = b.FloorPoint;
                a.ignoreCollisionTimer = 0f;
            }
            game.StepUntil(() => left.State == AnimalState.Talking, 60 * 5, "they meet");
            Assert.Equal(AnimalState.Talking, right.State);
            // Either creature may be the one that noticed the meeting and holds the dialog, so
            // both are tried.
            AnimalDialog dialog = (left.dialog ?? right.dialog)!;
            Assert.Same(left, dialog.animalLeft);
            Assert.Same(right, dialog.animalRight);
        }
    }

    [Fact]
    public void Every_talking_creature_has_emoji_to_show()
    {
        using var game = RoomFixture.Open();
        BaseAnimalBehaviour animal = game.PlaceKnown(UnicornTypes.SmallMint, 0f, -1f);
        Assert.True(animal.mindBubble!.communicateIcons.Length >= 5);
        // Equal counts with and without duplicates mean that no icon is listed twice.
        Assert.Equal(animal.mindBubble.communicateIcons.Length, animal.mindBubble.communicateIcons.Distinct().Count());
        animal.mindBubble.ShowRandomEmoji(1.5f);
        Assert.Equal(MindBubbleType.Communicate, animal.mindBubble.bubleType);
        // Checks on both sides of the 1.5 seconds asked for: still up at 1.4, gone at 1.6.
        game.StepSeconds(1.4f);
        Assert.True(animal.mindBubble.IsShowing());
        game.StepSeconds(0.2f);
        Assert.False(animal.mindBubble.IsShowing());
    }
}
