/*
 * Checks that the developer console outlives a change of scene and a restart. ConsoleGame wraps
 * the harness and does the unlocking; one test unlocks on the title and walks into the room, the
 * other saves the open state, restarts and boots directly into the sandbox.
 */
using Lumbrix.Utils.Debug.Console;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game;

/// <summary>The console the start scene's SDK root holds, unlocked on the title and still open in the room and in a scene opened directly.</summary>
public sealed class DeveloperConsoleSceneTests
{
    [Fact]
    public void Unlocked_on_the_title_the_console_stays_open_into_the_room_whose_developer_menu_shows()
    {
        using var rig = new ConsoleGame();
        rig.Game.AtTitle().WithoutTutorialEgg();
        rig.Unlock();
        rig.Game.StepFrames(2);

        rig.Game.Into(Scenes.Room);
        rig.Game.StepFrames(2);
        Assert.True(DebugConsole.window_shown);
        Assert.True(World.Instance!.devMenu && World.Instance.isDevOptionsOn);
        Assert.Contains("Add 20 coins", rig.Game.DrawList.Texts());
        Assert.Contains(rig.Game.DrawList.Texts(), t => t.StartsWith("Game ID: ", System.StringComparison.Ordinal) && t.Contains("Scene ID: Room"));
    }

    [Fact]
    public void A_scene_opened_directly_has_the_console_and_a_saved_open_state_shows_it_there()
    {
        using var rig = new ConsoleGame();
        Lumbrix.SavedData.SetInt(DebugConsole.KEY_SAVED_STATE, 1);
        // The open state is saved before the restart so that the new run can read it. The console
        // key is set after the restart but before the first scene opens, so both are in place by
        // then.
        rig.Game.Restart();
        Lumbrix.LumbrixSettings.debug_console_key = ConsoleGame.Key;
        GameBoot.OpenFirstScene(rig.Game.Host, "sandbox");
        rig.Game.StepFrames(2);

        Assert.NotNull(DebugConsole.instance);
        Assert.True(DebugConsole.window_shown && rig.FieldShown);
    }
}
