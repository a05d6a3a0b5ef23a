/*
 * Opens the prototype menu in a fresh harness for each PLAY_TESTS entry, taps the button named
 * after the scene plus "Button", and expects that scene to be active two frames later.
 */
using Engine.Objects;
using Engine.Scenes;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game;

public sealed class PrototypeMenuTests
{
    [Fact]
    public void Every_entry_of_the_prototype_menu_opens_its_play_test()
    {
        foreach ((string _, string scene) in PrototypeMenuScene.PLAY_TESTS)
        {
            using var game = new SceneHarness();
            game.WithSavedData();
            game.Open(PrototypeMenuScene.NAME);

            game.Tap(GameObject.Find(scene + "Button")!);
            game.StepFrames(2);

            Assert.Equal(scene, SceneManager.ActiveScene.Name);
        }
    }
}
