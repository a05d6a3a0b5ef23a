/*
 * Checks the placeholder card against the real scenes: each entry of ActivityScene.ACTIVITIES,
 * opened in a fresh harness, draws its friendly title, while the dance floor is absent from that
 * list and brings up its own controller.
 */
using System.Linq;
using System.Text.RegularExpressions;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game;

public sealed class ActivitySceneTests
{
    /// <summary>Every activity still on the card, one game each; none is left when every activity has its own scene.</summary>
    [Fact]
    public void A_coming_soon_card_shows_a_friendly_title_never_an_internal_scene_name()
    {
        foreach (Scenes activity in ActivityScene.ACTIVITIES)
        {
            using var game = new SceneHarness();
            game.AtTitle().Into(activity);
            game.StepSeconds(0.5f);

            var texts = game.DrawList.Texts();
            Assert.Contains(ActivityScene.Title(activity), texts);
            // A small letter directly followed by a capital gives away a joined name: "DanceFloor"
            // matches at "eF", "Dance Floor" does not.
            Assert.DoesNotContain(texts, text => Regex.IsMatch(text, "[a-z][A-Z]"));
        }
    }

    [Fact]
    public void The_dance_floor_opens_its_own_activity_instead_of_the_card()
    {
        Assert.DoesNotContain(Scenes.DanceFloor, ActivityScene.ACTIVITIES);
        using var game = new SceneHarness();
        game.AtTitle().Into(Scenes.DanceFloor);
        game.StepSeconds(0.5f);
        Assert.NotNull(DanceFloorController.DanceFloorInstance);
        Assert.DoesNotContain("Coming soon!", game.DrawList.Texts());
    }
}
