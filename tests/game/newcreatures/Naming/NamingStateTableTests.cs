/*
 * Checks what a naming scene state implies for the controls around it. The tests open the scene
 * with IntoNaming, force a state through SetState instead of playing up to it, and read back the
 * arrow, a board button and the machine button. The harness must come first, because Scene reads a
 * static instance that is there once the naming scene has been entered.
 */
using Xunit;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Game.Newcreatures.NamingVisit;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class NamingStateTableTests
{
    /// <summary>
    /// In the SwitchingRoom row the columns part: the rooms may still be turned, so arrow taps can
    /// follow one another mid-turn, while the machine is disabled.
    /// </summary>
    [Theory]
    [InlineData(NamingSceneState.Ready, true, MachineButtonState.PlayButton)]
    [InlineData(NamingSceneState.SpawningBubbles, false, MachineButtonState.Disabled)]
    [InlineData(NamingSceneState.UnpackingBubbles, false, MachineButtonState.Disabled)]
    [InlineData(NamingSceneState.Selection, true, MachineButtonState.RefreshButton)]
    [InlineData(NamingSceneState.Refresh, false, MachineButtonState.Disabled)]
    [InlineData(NamingSceneState.SwitchingRoom, true, MachineButtonState.Disabled)]
    public void Each_state_sets_whether_the_rooms_turn_the_buttons_answer_and_what_the_machine_offers(NamingSceneState state, bool open, MachineButtonState machine)
    {
        using var game = new SceneHarness();
        game.IntoNaming(UnicornTypes.SmallBlue);
        // Leaves candidates out but no name chosen, so the Ready row stays Ready instead of moving
        // on to Selection.
        game.RunMachine();

        Scene.SetState(state);

        Assert.Equal(state, Scene.State);
        Assert.Equal(open, Scene.CanSwitchRooms);
        Assert.Equal(open, Scene.arrowLeft!.isInteractive);
        Assert.Equal(open, Scene.board!.colorBtn!.isInteractive);
        Assert.Equal(machine, Scene.bubbleMachine!.button!.state);
    }

    [Fact]
    public void Ready_goes_on_to_selection_in_the_same_call_when_the_area_has_a_value()
    {
        using var game = new SceneHarness();
        game.IntoNaming(UnicornTypes.SmallBlue);
        Scene.board!.NamingData.name = "Pip";

        Scene.SetState(NamingSceneState.Ready);

        Assert.Equal(NamingSceneState.Selection, Scene.State);
        // Shows that Ready was really entered before Selection replaced it, with no frame stepped
        // in between.
        Assert.Equal(NamingSceneState.Ready, Scene.PreviousState);
    }

    [Fact]
    public void Presses_on_a_disabled_machine_button_do_nothing()
    {
        using var game = new SceneHarness();
        game.IntoNaming(UnicornTypes.SmallBlue);
        Scene.SetState(NamingSceneState.UnpackingBubbles);

        game.Tap(Scene.bubbleMachine!.button!.GameObject);

        Assert.Equal(NamingSceneState.UnpackingBubbles, Scene.State);
        Assert.Empty(Scene.bubbleMachine.Items(NamingArea.Name));
    }
}
