/*
 * Checks the back button on both screens of the colouring book, the picture selection and the open
 * picture, at three window shapes. Back finds the one that is active at the moment, so the same
 * helper serves both screens, and AssertRoomBack compares its size, icon and colour with the
 * shared skin. The open picture's button is also measured against its panel and its siblings.
 */
using System.Linq;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Looks.Coloring;

public sealed class ColoringBookButtonsTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void Both_back_buttons_are_the_room_s_arrow_button_as_large_as_its_own_and_the_panel_s_keeps_clear_of_its_neighbours(int width, int height)
    {
        using var game = new SceneHarness();
        // Set before the book opens, so the screens are entered at this size.
        Screen.SetSize(width, height);
        game.IntoColoringBook();
        game.StepFrames(1);
        AssertRoomBack(Back());

        game.TapPicture(0);
        game.StepFrames(30);
        RectTransform back = Back();
        AssertRoomBack(back);
        RectF panel = GameObject.Find("ButtonPanel")!.GetComponent<RectTransform>()!.WorldRect;
        RectF at = back.WorldRect;
        Assert.True(at.X >= panel.X && at.XMax <= panel.XMax, $"the back button {at} spills out of the panel {panel}");
        // Hidden siblings are left out, as they may share the button's place without being seen.
        foreach (RectTransform other in back.Transform.Parent!.Children.Select(c => c.GameObject.GetComponent<RectTransform>()!)
            .Where(r => r != back && r.GameObject.ActiveInHierarchy))
        {
            Assert.False(at.Overlaps(other.WorldRect), $"the back button {at} overlaps {other.GameObject.Name} {other.WorldRect}");
        }
    }

    /// <summary>
    /// Single throws when no such button is active and also when two are, so both screens showing
    /// at once would fail here.
    /// </summary>
    private static RectTransform Back() => GameObject.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == "BackButton" && b.GameObject.ActiveInHierarchy)
        .GetComponent<RectTransform>()!;

    private static void AssertRoomBack(RectTransform back)
    {
        Assert.True(back.SizeDelta.X >= UiSkin.ROUND_BUTTON.X && back.SizeDelta.Y >= UiSkin.ROUND_BUTTON.Y, $"the back button is {back.SizeDelta}");
        Image icon = back.Transform.Find("Icon")!.GetComponent<Image>()!;
        Assert.Same(ButtonIconArt.Back(), icon.Sprite);
        Assert.Equal(UiSkin.Accent, back.GetComponent<Image>()!.Color);
    }
}
