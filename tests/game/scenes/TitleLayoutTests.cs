using System.Linq;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game;

public sealed class TitleLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_title_creatures_are_drawn_whole_on_screen_and_clear_of_the_corner_buttons(int width, int height)
    {
        using var game = new SceneHarness();
        Screen.SetSize(width, height);
        game.AtTitle();
        game.StepSeconds(1f);
        Interface.RefreshLayout();
        RectF[] buttons = new[] { "PrivacyButton", "VideosButton" }.Select(n => GameObject.Find(n)!.GetComponent<RectTransform>()!.WorldRect).ToArray();

        var drawn = game.DrawList.Items.Where(i => i.Owner.StartsWith("IntroUnicorn", System.StringComparison.Ordinal) && i.VertexCount > 0).ToList();

        Assert.Equal(TitleCreatures.GUESTS.Length, drawn.Select(i => i.Owner).Distinct().Count());
        Assert.All(drawn, i => Assert.True(i.Bounds.X >= 0f && i.Bounds.XMax <= width, $"{i.Owner} is drawn from {i.Bounds.X} to {i.Bounds.XMax}"));
        Assert.All(drawn, i => Assert.DoesNotContain(buttons, b => b.Overlaps(i.Bounds)));
    }
}
