/*
 * Checks the ready-made controls by building them in code on a canvas measured in pixels and
 * working them with simulated taps, drags and keys. A control is added to a box as a component,
 * given the images it drives, and stepped one frame before it gets any input. Its events are
 * collected in a list or a counter, so a test sees the value reported as well as how often.
 * Positions count from the lower left corner of the screen.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Input;
using Engine.Objects;
using Engine.Platform;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Widgets;

public sealed class ControlTests
{
    [Fact]
    public void A_progress_bar_animates_toward_its_value_and_reports_done_once()
    {
        using var h = new SceneHarness();
        Image track = Ui.Box(Ui.PixelCanvas().RectTransform, "Bar", Vector2.Zero, new Vector2(400, 40));
        ProgressBar bar = track.GameObject.AddComponent<ProgressBar>();
        Image fill = Ui.Box(track.RectTransform, "Fill", Vector2.Zero, new Vector2(400, 40));
        // The bar shows its progress through FillAmount, so the image has to be of the filled type
        // for it to be visible.
        fill.Type = ImageType.Filled;
        bar.Fill = fill;
        bar.Speed = 1f;
        int done = 0;
        bar.Finished += () => done++;
        h.StepFrames(1);

        bar.Value = 0.5f;
        // At speed 1 ten frames must have covered between 0.1 and 0.2, well short of the target
        // 0.5.
        h.StepFrames(10);
        Assert.True(bar.IsAnimating);
        Assert.InRange(bar.ShownValue, 0.1f, 0.2f);
        Assert.Equal(bar.ShownValue, fill.FillAmount);
        h.StepUntil(() => !bar.IsAnimating, 60, "the bar reaches its value");
        // More frames at rest would expose an event raised again on each frame after arrival.
        h.StepFrames(30);

        Assert.Equal(0.5f, fill.FillAmount);
        Assert.Equal(1, done);
        // Setting the value at once skips the animation, and so it does not count as an arrival.
        bar.SetValueImmediate(0.2f);
        h.StepFrames(5);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_toggle_flips_on_tap_and_a_slider_follows_the_finger()
    {
        using var h = new SceneHarness();
        RectTransform canvas = Ui.PixelCanvas().RectTransform;
        Image box = Ui.Box(canvas, "Toggle", new Vector2(0, 0), new Vector2(100, 100));
        Toggle toggle = box.GameObject.AddComponent<Toggle>();
        toggle.Checkmark = Ui.Box(box.RectTransform, "Check", Vector2.Zero, new Vector2(50, 50));
        var changes = new List<bool>();
        toggle.ValueChanged += changes.Add;
        Image track = Ui.Box(canvas, "Slider", new Vector2(200, 0), new Vector2(400, 50));
        Slider slider = track.GameObject.AddComponent<Slider>();
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        h.StepFrames(1);
        Assert.False(toggle.Checkmark.Enabled);

        h.Tap(box.GameObject);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Checkmark.Enabled);
        // The finger ends at x = 500 on a track from 200 to 600, which is 300 / 400 of 10, or 7.5;
        // whole numbers make it 8.
        h.Drag(track.GameObject, new Vector2(500, 25));

        // One tap gives one report, and the drag on the slider leaves the toggle alone.
        Assert.Equal(new[] { true }, changes);
        Assert.Equal(8f, slider.Value);
    }

    [Fact]
    public void An_input_field_takes_typing_and_paste_and_ends_its_edit_on_submit_or_a_press_elsewhere()
    {
        using var h = new SceneHarness();
        RectTransform canvas = Ui.PixelCanvas().RectTransform;
        Image box = Ui.Box(canvas, "Field", new Vector2(0, 0), new Vector2(300, 60));
        InputField field = box.GameObject.AddComponent<InputField>();
        field.CharacterLimit = 8;
        var ended = new List<string>();
        field.EndEdit += ended.Add;
        // A line break in the pasted text is there to show that the field, being a single line,
        // turns it into a space.
        Application.Clipboard = "line\nbreak";
        h.StepFrames(1);

        // Typing before the field has the focus must be lost, not kept for later.
        h.Typing.Type("ignored");
        h.Tap(box.GameObject);
        Assert.True(field.IsFocused);
        h.Typing.Type("Pipx");
        h.Typing.Press(TextKey.Backspace);
        h.Typing.Press(TextKey.Paste);
        h.StepFrames(1);
        // Backspace leaves "Pip", the paste would add "line break", and the limit of 8 cuts it
        // after five more characters, so the text ends in the space.
        Assert.Equal("Pipline ", field.Text);
        h.Typing.Press(TextKey.Submit);
        h.StepFrames(1);

        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "Pipline " }, ended);
        h.Tap(box.GameObject);
        // The point lies far outside the 300 × 60 box, so the press takes the focus away and ends
        // the second edit.
        h.TapScreen(new Vector2(900, 500));
        Assert.False(field.IsFocused);
        Assert.Equal(2, ended.Count);
    }

    [Fact]
    public void A_drop_down_opens_its_list_chooses_the_tapped_option_and_closes_on_a_tap_elsewhere()
    {
        using var h = new SceneHarness();
        RectTransform canvas = Ui.PixelCanvas().RectTransform;
        Image box = Ui.Box(canvas, "Colour", new Vector2(100, 500), new Vector2(200, 50));
        Dropdown dropdown = box.GameObject.AddComponent<Dropdown>();
        dropdown.Options.AddRange(new[] { "Mint", "Butter", "Peach" });
        var chosen = new List<int>();
        dropdown.ValueChanged += chosen.Add;
        h.StepFrames(1);

        h.Tap(box.GameObject);
        Assert.True(dropdown.IsExpanded);
        Assert.Contains("Peach", h.DrawList.Texts());
        // An option in the open list is a game object named after its text, which is how the test
        // finds the row to tap. Its index, 2, is what gets reported.
        h.Tap(GameObject.Find("Peach")!);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(new[] { 2 }, chosen);

        h.Tap(box.GameObject);
        h.TapScreen(new Vector2(1000, 100));
        Assert.False(dropdown.IsExpanded);
        // Closing the list by a tap elsewhere chooses nothing, so the list of choices has not
        // grown.
        Assert.Equal(new[] { 2 }, chosen);
    }
}
