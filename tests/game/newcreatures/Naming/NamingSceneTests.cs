/*
 * Follows whole visits to the naming scene: the intro, a choice, its saving, completion, leaving,
 * reloading and clearing. IntoNaming opens the scene on a given or empty record, RunMachine brings
 * candidates, and a tap or Choose picks one. Results are read from the board, the creature's state
 * and the stored JSON. An empty name ends the intro in Ready with the play button, while a saved
 * one leads on to Selection with the refresh button.
 */
using System.Linq;
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Harness;
using static Zephlings.Tests.Game.Newcreatures.NamingVisit;

namespace Zephlings.Tests.Game.Newcreatures;

public sealed class NamingSceneTests
{
    private const UnicornTypes KIND = UnicornTypes.SmallBlue;

    [Fact]
    public void The_intro_jumps_the_creature_onto_the_stage_slides_the_board_in_and_opens_an_empty_area_ready_to_play()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND);
        // The arrows grow in after the intro, so their scale reaches initScale only once this time
        // has passed.
        game.StepSeconds(AnimatableButton.SHOW_TIME);

        Assert.Equal(NamingSceneState.Ready, Scene.State);
        Assert.Equal(NamingArea.Name, Scene.CurrentArea);
        Assert.Equal(NamingStage.REST.X, Scene.animalController!.Position.X, 1);
        Assert.Equal(NamingAnimalState.Idle, Scene.animalController.currentState);
        Assert.Equal(MachineButtonState.PlayButton, Scene.bubbleMachine!.button!.state);
        Assert.True(Scene.CanSwitchRooms);
        Assert.Equal(NamingBoard.EMPTY_NAME, Scene.board!.nameBtn!.text!.Text);
        Assert.True(Scene.board.nameBtn.isSelected);
        Assert.All(new[] { Scene.board.colorBtn!, Scene.board.hobbyBtn!, Scene.board.bffBtn!, Scene.board.dressUpBtn! },
            b => Assert.True(b.icon!.GameObject.ActiveSelf, b.Name + " shows its placeholder"));
        Assert.Equal(Scene.arrowLeft!.initScale, Scene.arrowLeft.Transform.LocalScale);
        Assert.False(CoinsBar.IsActive);
    }

    [Fact]
    public void Choosing_a_name_writes_it_on_the_board_makes_the_creature_happy_and_saves_the_whole_record_at_once()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND);
        NamingName pick = (NamingName)game.RunMachine()[1];

        game.Tap(pick.GameObject);

        // Read straight after the tap with no frame stepped, so the save must happen within the
        // choice itself. The whole record is written: unset values appear as 0, except bff, whose
        // unset value is 31.
        Assert.Equal($"{{\"name\":\"{pick.ZephlingName}\",\"color\":0,\"hobby\":0,\"bff\":31,\"dressUp\":0}}", Stored(KIND));
        Assert.Equal(NamingAnimalState.Happy, Scene.animalController!.currentState);
        // The board sweeps before it shows the new name, so its text is read later than the stored
        // record.
        game.StepSeconds(NamingBoards.SWEEP_TIME + 0.1f);
        Assert.Equal(pick.ZephlingName, Scene.board!.nameBtn!.text!.Text);
        Assert.Equal(NamingSceneState.Selection, Scene.State);
        Assert.Equal(MachineButtonState.RefreshButton, Scene.bubbleMachine!.button!.state);
    }

    [Fact]
    public void A_choice_takes_the_other_candidates_at_once_and_the_chosen_one_a_moment_later()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND);
        NamingItem[] candidates = game.RunMachine();

        game.Tap(candidates[0].GameObject);
        Assert.True(candidates[0].DisabledInteraction);
        // The rejected candidates leave the machine's list at once, although their objects live on
        // for DESTROY_TIME. The list and the objects are therefore checked separately.
        Assert.Single(Scene.bubbleMachine!.Items(NamingArea.Name));
        game.StepSeconds(NamingItem.DESTROY_TIME + 0.05f);
        Assert.False(EngineObject.Exists(candidates[1]));
        Assert.True(EngineObject.Exists(candidates[0]));

        game.StepSeconds(NamingBubbleMachine.ITEM_DESTROY_DELAY + NamingItem.DESTROY_TIME);
        Assert.False(EngineObject.Exists(candidates[0]));
        Assert.Empty(Scene.bubbleMachine.Items(NamingArea.Name));
    }

    [Fact]
    public void A_creature_with_a_saved_name_opens_on_its_name_ready_to_refresh_and_keeps_it_until_a_new_choice()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND, new NamingData { name = "Pip" });

        Assert.Equal(NamingSceneState.Selection, Scene.State);
        // The scene passes through Ready on its way to Selection even when a name is already
        // saved.
        Assert.Equal(NamingSceneState.Ready, Scene.PreviousState);
        Assert.Equal("Pip", Scene.board!.nameBtn!.text!.Text);
        Assert.Equal(MachineButtonState.RefreshButton, Scene.bubbleMachine!.button!.state);
    }

    [Fact]
    public void The_fifth_missing_value_plays_the_completion_once_and_a_later_choice_only_makes_the_creature_happy()
    {
        using var game = new SceneHarness();
        // Four of the five values are set and only the name is missing, so the next choice
        // completes the record.
        game.IntoNaming(KIND, new NamingData { color = FavoriteColor.Red, hobby = Hobby.Music, bff = UnicornTypes.TallPurple, dressUp = DressUpCatalogue.DefaultDressUps[0].dressUpItem });

        game.Choose(game.RunMachine()[0]);
        // The flag is already down once the completion has started, which keeps a later choice
        // from playing it again.
        Assert.False(Scene.board!.playEndEffect);
        Assert.Equal(NamingAnimalState.CompletedNaming, Scene.animalController!.currentState);

        // Waiting for Idle matters: otherwise a Happy state left over from the first choice could
        // pass for the second one's. The advert double is needed next because the name is now set
        // and the machine asks for a refresh.
        game.StepUntil(() => Scene.animalController.currentState == NamingAnimalState.Idle, 1200, "the completion and the happy mood end");
        TestNetworkAds ads = TestNetworkAds.On(game);
        game.Choose(game.RunMachine(ads)[0]);
        Assert.Equal(NamingAnimalState.Happy, Scene.animalController.currentState);
    }

    [Fact]
    public void A_record_complete_as_the_visit_began_never_plays_the_completion()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND, new NamingData { name = "Pip", color = FavoriteColor.Red, hobby = Hobby.Music, bff = UnicornTypes.TallPurple, dressUp = DressUpCatalogue.DefaultDressUps[0].dressUpItem });

        // The flag is down from the start for a full record, so changing a value later brings only
        // the happy mood.
        Assert.False(Scene.board!.playEndEffect);
        TestNetworkAds ads = TestNetworkAds.On(game);
        game.Choose(game.RunMachine(ads)[0]);
        Assert.Equal(NamingAnimalState.Happy, Scene.animalController!.currentState);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("resume")]
    [InlineData("quit")]
    public void Pausing_resuming_or_quitting_while_candidates_wait_saves_the_values_chosen_so_far(string how)
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND, new NamingData { name = "Pip" });
        // The scene has already loaded the record, so deleting the stored copy means that the JSON
        // found at the end can only come from the save under test.
        PlayerDataManager.DeleteNamingData(KIND);
        game.RunMachine();

        switch (how)
        {
            case "pause": game.Host.Pause(true); break;
            // Pause(false) is the host's resume signal, which must save as well.
            case "resume": game.Host.Pause(false); break;
            default: game.Host.Quit(); break;
        }

        Assert.Equal("{\"name\":\"Pip\",\"color\":0,\"hobby\":0,\"bff\":31,\"dressUp\":0}", Stored(KIND));
    }

    [Fact]
    public void Without_a_chosen_creature_the_scene_names_its_default_one()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        // Enters the scene directly, without choosing a creature first, so the controller has to
        // fall back on defaultAnimal.
        game.Into(Scenes.Naming);
        game.StepUntil(() => NamingController.NamingInstance is { State: NamingSceneState.Ready }, INTRO_FRAMES, "the intro ends");

        Assert.Equal(Scene.defaultAnimal, Scene.CurrentUnicorn);
    }

    [Fact]
    public void Leaving_saves_the_record_fades_and_goes_back_to_the_arcade_room()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND);
        // ExitGame returns to the room recorded here. By the end LastRoom names the naming scene
        // instead, as the room just left.
        TempDataManager.LastRoom = Scenes.ArcadeRoom;

        Scene.ExitGame();
        // Checked before any frame is stepped, so the record must be saved before the fade begins.
        // Leaving with nothing chosen still writes an empty record.
        Assert.Equal("{\"name\":\"\",\"color\":0,\"hobby\":0,\"bff\":31,\"dressUp\":0}", Stored(KIND));
        game.StepUntil(() => BackstageRoomController.Instance is not null, Playthrough.LOAD_FRAMES, "the arcade room loads");
        Assert.Equal(Scenes.Naming, TempDataManager.LastRoom);
    }

    [Fact]
    public void A_reload_that_saves_first_opens_again_on_the_record_as_it_was()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND, new NamingData { name = "Pip" });

        // With the stored copy gone, the name can come back only if Reload(true) writes the
        // scene's own record before loading again.
        PlayerDataManager.DeleteNamingData(KIND);
        Scene.Reload(true);
        game.StepUntil(() => NamingController.NamingInstance is { State: NamingSceneState.Selection }, INTRO_FRAMES, "the reload keeps the saved name");

        Assert.Equal("Pip", Scene.board!.nameBtn!.text!.Text);
    }

    [Fact]
    public void A_choice_survives_a_process_killed_right_after_it()
    {
        // A folder of its own keeps the child's save apart from other runs and lets a second
        // harness open the same store afterwards.
        string folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zephlings-naming-kill-" + System.Guid.NewGuid().ToString("N"));
        System.IO.Directory.CreateDirectory(folder);
        try
        {
            string name;
            using (System.Diagnostics.Process child = ChildProcess.Start(typeof(NamingChoiceChild).Assembly, NamingChoiceChild.ARGUMENT, folder))
            {
                // The child prints the name only after its pending saves are written, so reading
                // this line marks the moment from which a kill must lose nothing.
                name = ChildProcess.ReadLine(child);
                ChildProcess.KillAndReadRest(child);
            }
            // Opened only after the child is dead, so the record is read back from disk and not
            // from anything the child still held.
            using var game = new SceneHarness(folder);
            game.AtTitle();

            Assert.Equal($"{{\"name\":\"{name}\",\"color\":0,\"hobby\":0,\"bff\":31,\"dressUp\":0}}", Stored(NamingChoiceChild.KIND));
        }
        finally
        {
            try
            {
                System.IO.Directory.Delete(folder, recursive: true);
            }
            catch (System.IO.IOException)
            {
                // A saving worker may still hold a file for a moment; the system cleans its temporary folder later.
            }
        }
    }

    [Fact]
    public void Once_the_console_has_been_open_clearing_removes_the_record_and_the_scene_opens_again_empty()
    {
        using var game = new SceneHarness();
        game.IntoNaming(KIND, new NamingData { name = "Pip" });
        Lumbrix.Utils.Debug.Console.DebugConsole.instance!.Show();
        // The controller notices the open console while frames run, so the developer options are
        // checked only after stepping.
        game.StepFrames(2);
        Assert.True(Scene.isDevOptionsOn);
        Assert.Contains("Change Zephling", game.DrawList.Texts());

        Engine.Rendering.RectF clear = NamingController.DevButtonRect(NamingController.CLEAR_BUTTON_Y);
        // The button's rectangle is measured from the top of the screen and the tap from the
        // bottom, so Y is flipped. On a screen 720 high, a button at Y 100 with height 40 is
        // tapped at 720 - 120 = 600.
        game.TapScreen(new System.Numerics.Vector2(clear.X + clear.Width / 2f, Engine.Rendering.Screen.Height - (clear.Y + clear.Height / 2f)));
        // The record must be gone at once, before the scene opens again. The creature itself is
        // kept, as the last check shows.
        Assert.Null(Stored(KIND));
        game.StepUntil(() => NamingController.NamingInstance is { State: NamingSceneState.Ready }, INTRO_FRAMES, "the scene opens again with an empty record");

        Assert.Equal(NamingBoard.EMPTY_NAME, Scene.board!.nameBtn!.text!.Text);
        Assert.Equal(KIND, Scene.CurrentUnicorn);
    }
}
