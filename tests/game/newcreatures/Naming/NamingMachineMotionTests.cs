/*
 * Checks that the machine's skeleton moves with its state, by reading bones and slots between
 * steps of the clock.
 */
using System.Collections.Generic;
using Engine.Skeletons;
using Xunit;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Game.Newcreatures.NamingVisit;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class NamingMachineMotionTests
{
    private static Skeleton Rig => Scene.bubbleMachine!.animController!.SkeletonAnimation!.Skeleton;

    [Fact]
    public void The_machine_breathes_while_idle_shows_its_play_colour_when_ready_and_rolls_its_balls_on_play()
    {
        using var game = new SceneHarness();
        game.IntoNaming(UnicornTypes.SmallBlue);
        // Gives the button time to reach its play colour before it is compared.
        game.StepSeconds(NamingMachineRig.BUTTON_TIME);
        Assert.Equal(Palette.Cherry, Rig.FindSlot("buttonFace")!.Color);

        // Collects distinct body scales; a still body would leave just one value after 30 frames.
        var body = new HashSet<float>();
        for (int frame = 0; frame < 30; frame++)
        {
            game.StepFrames(1);
            body.Add(Rig.FindBone("body")!.ScaleY);
        }
        Assert.True(body.Count > 10, "the idle breath moves the body");

        game.Tap(Scene.bubbleMachine!.button!.GameObject);
        float before = Rig.FindBone("balls")!.Rotation;
        // A third of the roll keeps the balls in mid-turn, where their angle must differ.
        game.StepSeconds(NamingMachineRig.ROLL_TIME / 3f);
        Assert.NotEqual(before, Rig.FindBone("balls")!.Rotation);
        Assert.NotEqual(Palette.Cherry, Rig.FindSlot("buttonFace")!.Color);
    }
}
