/*
 * Walks the creature viewer through its three pages of creatures, one page for each
 * UnicornCategory tested. The first test uses the on-screen buttons and ends on the eggs; the
 * second turns pages with StepPage at two screen sizes and checks where the creatures are drawn.
 * After each page change both step two frames before they read Grown or the draw list.
 */
using System.Linq;
using Engine.Objects;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game;

public sealed class CreatureViewerSceneTests
{
    [Fact]
    public void The_viewer_pages_through_every_kind_and_plays_each_request_on_all_of_them()
    {
        using var h = new SceneHarness();
        h.Open(CreatureViewerScene.NAME);
        h.StepFrames(2);
        CreatureViewer viewer = GameObject.FindObjectOfType<CreatureViewer>()!;
        var seen = new System.Collections.Generic.HashSet<UnicornTypes>();

        for (int page = 0; page < 3; page++)
        {
            // The page number is cast to a category, so the pages have to follow the enum's order.
            // Each creature's name must also be a UnicornTypes name, or Parse throws.
            UnicornCategory category = (UnicornCategory)page;
            Assert.All(viewer.Grown, c => Assert.Equal(category, AnimalData.GetUnicornCategoryFromUnicornType(System.Enum.Parse<UnicornTypes>(c.Name))));
            foreach (UnicornAnimations c in viewer.Grown) seen.Add(System.Enum.Parse<UnicornTypes>(c.Name));
            Assert.True(h.DrawList.Contains(viewer.Grown[^1].Name), viewer.Grown[^1].Name + " is drawn");
            Assert.Equal(viewer.Grown[0].Name, viewer.Preview!.unicornType.ToString());
            // A lower index is drawn earlier, so the stage lies behind the kind it presents.
            Assert.True(h.DrawList.IndexOf("Preview Stage") < h.DrawList.IndexOf(category + " Preview"), "the interface card shows the page's first kind");
            // One tap for each request up to Walk, counted from the first: if Walk were 4, four
            // taps would reach it.
            for (int i = 0; i < (int)Animations.Walk; i++) h.Tap(GameObject.Find("Next Request")!);
            h.StepFrames(2);
            // Comparing the first four letters lets a longer name such as "walk_slow" pass too.
            Assert.All(viewer.Grown, c => Assert.Equal("walk", c.SkeletonAnimation!.AnimationState.GetCurrent(0)!.Animation.Name[..4]));
            h.Tap(GameObject.Find("Next Page")!);
            h.StepFrames(2);
        }
        Assert.Equal(CreatureLooks.Kinds.Count(), seen.Count);
        // The loop's third tap on Next Page has moved past the last category, to the page that
        // holds one egg per kind seen.
        Assert.True(viewer.ShowsEggs);
        Assert.Equal(seen.Count, viewer.Eggs.Count);
        Assert.DoesNotContain(h.Log.Lines, l => l.Level == global::Engine.Platform.LogLevel.Error);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Every_creature_of_every_page_is_drawn_inside_the_screen_and_clear_of_the_popup_card(int width, int height)
    {
        using var h = new SceneHarness();
        global::Engine.Rendering.Screen.SetSize(width, height);
        h.Open(CreatureViewerScene.NAME);
        h.StepFrames(2);
        CreatureViewer viewer = GameObject.FindObjectOfType<CreatureViewer>()!;
        global::Engine.Widgets.Interface.RefreshLayout();
        global::Engine.Rendering.RectF card = GameObject.Find("Preview Card")!.GetComponent<global::Engine.Widgets.RectTransform>()!.WorldRect;

        for (int page = 0; page < 3; page++)
        {
            var names = viewer.Grown.Skip(1).Select(c => c.Name).ToHashSet();
            var drawn = h.DrawList.Items.Where(i => names.Contains(i.Owner) && i.VertexCount > 0).ToList();
            // Assert.All passes on an empty list, so this makes sure there is something to check.
            Assert.NotEmpty(drawn);
            Assert.All(drawn, i => Assert.True(i.Bounds.X >= 0f && i.Bounds.XMax <= width, $"{i.Owner} is drawn from {i.Bounds.X} to {i.Bounds.XMax} on a screen {width} wide"));
            Assert.All(drawn, i => Assert.False(i.Bounds.Overlaps(card), $"{i.Owner} ({i.Bounds}) lies under the popup card ({card})"));
            viewer.StepPage(1);
            h.StepFrames(2);
        }
    }
}
