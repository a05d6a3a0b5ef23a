/*
 * Follows a deep link from its address to the scene it opens and the line it logs. A link arrives
 * either as the harness's launch address, handled once the start scene is open, or through
 * Application.ActivateDeepLink during play. Both need a few frames before the active scene and the
 * log are checked.
 */
using Engine.Objects;
using Engine.Platform;
using Engine.Scenes;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.DeepLinks;

public sealed class DeepLinkManagerTests
{
    private const int FRAMES_TO_OPEN = 3;

    /// <summary>
    /// The route is the text after the first question mark, up to a second one if there is one. It
    /// must equal Intro exactly: case counts, an ampersand does not end it, and a link without a
    /// question mark gives an empty route.
    /// </summary>
    [Theory]
    [InlineData("zephlings://open?Intro", true, "Intro")]
    [InlineData("zephlings://open?Intro?from=mail", true, "Intro")]
    [InlineData("zephlings://open?intro", false, "intro")]
    [InlineData("zephlings://open?Intro&a=1", false, "Intro&a=1")]
    [InlineData("zephlings://open", false, "")]
    public void The_launch_link_opens_the_title_only_for_exactly_intro(string url, bool opens, string route)
    {
        using var game = new SceneHarness(launchUrl: url);
        game.Open(SavedGame.START_SCENE);
        game.StepFrames(FRAMES_TO_OPEN);

        Assert.Equal(opens ? "Intro" : "LumbrixIntro", SceneManager.ActiveScene.Name);
        string line = (opens ? "DeepLink opened successfully: " : "DeepLink did not open successfully: ") + route;
        Assert.Contains(game.Log.Lines, l => l.Message == line);
    }

    [Fact]
    public void A_very_long_link_is_logged_cut_to_a_few_hundred_characters()
    {
        string url = "zephlings://open?" + new string('x', 131_000);
        using var game = new SceneHarness(launchUrl: url);
        game.Open(SavedGame.START_SCENE);
        game.StepFrames(FRAMES_TO_OPEN);

        // The extra 100 characters leave room for the words before the quoted text and the length
        // note after it.
        Assert.All(game.Log.Lines, l => Assert.True(l.Message.Length < Log.QUOTE_LIMIT + 100, "a line of " + l.Message.Length + " characters"));
        // The note counts the 131000 characters of the route, not those of the whole address.
        Assert.Contains(game.Log.Lines, l => l.Message.StartsWith("DeepLink did not open successfully: xxx") && l.Message.EndsWith("(131000 characters)"));
    }

    [Fact]
    public void A_link_while_the_room_runs_returns_to_the_title_and_the_handler_survives_the_loads()
    {
        using var game = new SceneHarness();
        game.AtTitle();
        game.Into(Scenes.Room);
        Assert.Equal("Room", SceneManager.ActiveScene.Name);

        Application.ActivateDeepLink("zephlings://open?Intro");
        game.StepFrames(FRAMES_TO_OPEN);

        Assert.Equal("Intro", SceneManager.ActiveScene.Name);
        // The title is loaded a second time here, and that must not leave a second handler beside
        // the surviving one.
        Assert.Single(GameObject.FindObjectsOfType<DeepLinkManager>());
    }
}
