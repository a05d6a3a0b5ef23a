/*
 * Checks that the naming scene turns multi-touch off on entry and that leaving by the back button
 * turns it on again. The flag is global to InputManager, so it is read at the title, in the scene
 * and in the next room.
 */
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Game.Newcreatures.NamingVisit;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class NamingTouchTests
{
    [Fact]
    public void The_scene_takes_one_finger_at_a_time_and_its_back_button_gives_the_room_every_finger_again()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        Assert.True(InputManager.multiTouchEnabled);
        game.IntoNaming(UnicornTypes.SmallBlue);
        TempDataManager.LastRoom = Scenes.ArcadeRoom;

        Assert.False(InputManager.multiTouchEnabled);
        NamingBubbleMachine machine = Scene.bubbleMachine!;
        // Finger 0 stays down while finger 1 presses the machine, so an unchanged PlayButton state
        // means the second touch was ignored. Lifting finger 0 then completes the back press.
        game.Press(GameObject.Find("BackButton")!, finger: 0);
        game.StepFrames(1);
        game.Press(machine.button!.GameObject, finger: 1);
        game.StepFrames(1);
        Assert.Equal(MachineButtonState.PlayButton, machine.button.state);
        game.Touches.Release(1);
        game.Touches.Release(0);
        game.StepFrames(1);

        game.StepUntil(() => BackstageRoomController.Instance is not null, Playthrough.LOAD_FRAMES, "the back button leads to the arcade room");
        Assert.True(InputManager.multiTouchEnabled);
    }
}
