/*
 * Checks that a label's text reaches the draw list as it should: wrapped, styled and kept up to
 * date. The tests set a label up, step a frame and read the item drawn under the label's object
 * name. They compare it with ShownText, which is the text after wrapping, where Text is what was
 * set or bound.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Text;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Widgets;

public sealed class LabelTests
{
    [Fact]
    public void A_label_draws_its_shown_text_wrapped_in_its_rectangle_whatever_the_window_size()
    {
        using var h = new SceneHarness();
        // This canvas scales with the screen, unlike the pixel canvas of the other tests; without
        // that the change of window size below would prove little.
        Canvas canvas = Canvas.Create();
        RectTransform rect = RectTransform.Create("Greeting", canvas.Transform).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(500, 300));
        Label label = rect.GameObject.AddComponent<Label>();
        label.Text = "Hello <color=#F27BAA>little</color> Zephling, welcome home";
        label.FontSize = 60f;
        h.StepFrames(1);
        string shown = label.ShownText;
        DrawItem item = h.DrawList.Items[h.DrawList.IndexOf("Greeting")];

        Assert.Contains('\n', shown);
        Assert.Equal(shown, item.Text);
        Assert.True(rect.WorldRect.Contains(item.Bounds.Center));

        Screen.SetSize(1920, 1080);
        h.StepFrames(1);
        // Wrapping is worked out in canvas units, so a larger window enlarges the letters and
        // leaves the line breaks where they were.
        Assert.Equal(shown, label.ShownText);
        Assert.Equal(new[] { shown }, h.DrawList.Texts());
    }

    [Fact]
    public void Outline_and_shadow_draw_behind_the_text_in_one_item()
    {
        using var h = new SceneHarness();
        RectTransform rect = RectTransform.Create("Title", Ui.PixelCanvas().Transform).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(400, 100));
        Label label = rect.GameObject.AddComponent<Label>();
        label.Text = "Hi";
        h.StepFrames(1);
        int plain = h.DrawList.Items[h.DrawList.IndexOf("Title")].VertexCount;

        label.OutlineColor = Color.White;
        label.ShadowColor = Color.Black;
        h.StepFrames(1);

        // With both effects on, the letters are drawn ten times over: once as the text itself and
        // nine times for outline and shadow. They share one item, so the list still holds a single
        // text.
        Assert.Equal(plain * 10, h.DrawList.Items[h.DrawList.IndexOf("Title")].VertexCount);
        Assert.Equal(new[] { "Hi" }, h.DrawList.Texts());
    }

    [Fact]
    public void A_bound_text_is_asked_for_at_each_read_and_draw_until_a_text_is_set()
    {
        using var h = new SceneHarness();
        RectTransform rect = RectTransform.Create("Clock", Ui.PixelCanvas().Transform).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(600, 100));
        Label label = rect.GameObject.AddComponent<Label>();
        int seconds = 9;
        // The function is called anew whenever the text is needed, so the label follows the
        // captured variable without being told of a change.
        label.BindText(() => "Next in " + seconds);
        h.StepFrames(1);
        Assert.Equal(new[] { "Next in 9" }, h.DrawList.Texts());

        seconds = 8;
        // No frame has run since the change, so these reads must call the function themselves and
        // not return the text last drawn.
        Assert.Equal("Next in 8", label.Text);
        Assert.Equal("Next in 8", label.ShownText);
        h.StepFrames(1);
        Assert.Equal(new[] { "Next in 8" }, h.DrawList.Texts());

        label.Text = "Done";
        // If the binding had survived the assignment, this change would bring back "Next in 7".
        seconds = 7;
        h.StepFrames(1);
        Assert.Equal("Done", label.Text);
        Assert.Equal(new[] { "Done" }, h.DrawList.Texts());
    }
}
