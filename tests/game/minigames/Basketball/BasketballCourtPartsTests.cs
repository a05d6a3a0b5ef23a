/*
 * Checks two parts of the opened court through their own fields: the swaying basket net and the
 * animation lists of the creatures. The net is sampled frame by frame, because its angle and its
 * target change over time, while the lists are read once after opening.
 */
using System.Collections.Generic;
using System.Linq;
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Minigames.Basketball;

public sealed class BasketballCourtPartsTests
{
    [Fact]
    public void The_net_jitters_between_three_and_seven_degrees_with_a_new_target_every_fifth_of_a_second()
    {
        using SceneHarness game = BasketballCourt.Open();
        BasketNetAnimControl net = GameObject.FindObjectOfType<BasketNetAnimControl>()!;
        var targets = new HashSet<float>();
        game.StepSeconds(1f);
        for (int i = 0; i < 120; i++)
        {
            game.StepFrames(1);
            // The set keeps distinct values, so it grows only when the net picks another target.
            targets.Add(net.finalRotation);
            float angle = net.Transform.LocalEulerAngles.Z;
            // Angles past 180 are brought below zero, so 355 becomes -5 and can be compared with
            // the negative range. The drawn angle gets half a degree of slack beyond the targets'
            // -7 to -3.
            if (angle > 180f) angle -= 360f;
            Assert.InRange(angle, -7.5f, -2.5f);
        }
        Assert.All(targets, t => Assert.InRange(t, -7f, -3f));
        // A net frozen at -5 would pass both range checks, so more than one target is required.
        Assert.True(targets.Count > 1, "the net picks new angles");
    }

    [Fact]
    public void Each_court_creature_has_its_moves_on_track_zero_and_its_feelings_on_track_one()
    {
        using SceneHarness game = BasketballCourt.Open();
        BasketballAnimalAnimationList[] lists = GameObject.FindObjectsOfType<BasketballAnimalAnimationList>().ToArray();

        Assert.Equal(BasketballLevels.QUEUE.Count, lists.Length);
        Assert.All(lists, list =>
        {
            Assert.True(list.isInitialized && list.isReady);
            Assert.All(new[] { list.Idle, list.RideLeft, list.RideRight, list.InTheAir, list.Squat, list.WalkLeft, list.WalkRight, list.Nod, list.RunRight },
                a => Assert.Equal(BasketballAnimalAnimationList.MOVEMENT_TRACK, a!.index));
            Assert.All(new[] { list.Happy, list.Surprise, list.Sad, list.Neutral }, a => Assert.Equal(BasketballAnimalAnimationList.EMOTION_TRACK, a!.index));
            Assert.Null(list.HeadShake);
            // Order matters here: Nod comes first, although it plays on the movement track and
            // Happy on the emotion track.
            Assert.Equal(new[] { list.Nod, list.Happy }, list.emotionAni);
            Assert.NotEqual("", list.InTheAir!.Name);
        });
    }
}
