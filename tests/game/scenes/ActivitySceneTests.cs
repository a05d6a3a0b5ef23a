using System.Linq;
using System.Text.RegularExpressions;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game;

public sealed class ActivitySceneTests
{
    public static TheoryData<Scenes> Activities() => new(ActivityScene.ACTIVITIES);

    [Theory]
    [MemberData(nameof(Activities))]
    public void A_coming_soon_card_shows_a_friendly_title_never_an_internal_scene_name(Scenes activity)
    {
        using var game = new SceneHarness();
        game.AtTitle().Into(activity);
        game.StepSeconds(0.5f);

        var texts = game.DrawList.Texts();
        Assert.Contains(ActivityScene.Title(activity), texts);
        Assert.DoesNotContain(texts, text => Regex.IsMatch(text, "[a-z][A-Z]"));
    }
}
