/*
 * Opens the sandbox by its name and checks its build index, that the listed widgets are drawn, and
 * that the press button counts its taps.
 */
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game;

public sealed class SandboxSceneTests
{
    [Fact]
    public void The_sandbox_opens_by_name_and_shows_every_widget_of_the_kit()
    {
        using var h = new SceneHarness();
        h.Open(SandboxScene.NAME);
        h.StepFrames(2);

        Assert.Equal(SandboxScene.BUILD_INDEX, h.Host.Scenes.ActiveScene.BuildIndex);
        foreach (string owner in new[] { "Press Button", "Disabled Button", "Sound Toggle Box", "Volume Slider", "Progress Bar", "Pet List",
                     "Scrollbar", "Tile 12", "Name Field", "Colour Dropdown", "Rich Text", "Wrapped", "DebugUi" })
            Assert.True(h.DrawList.Contains(owner), owner + " is drawn");
        // A colour tag with the unknown name "nope" has to stay in the text as typed, together
        // with its closing tag.
        Assert.Contains("Coins 01234  big  bold  <color=nope>kept</color>", h.DrawList.Texts());

        h.Tap(GameObject.Find("Press Button")!);
        h.Tap(GameObject.Find("Press Button")!);
        h.StepFrames(1);
        Assert.Contains("Tapped 2 times", h.DrawList.Texts());
    }
}
