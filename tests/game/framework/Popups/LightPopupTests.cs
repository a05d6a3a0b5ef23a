/*
 * Checks two popups that run without PopupsManager: the message box, reached through its static
 * instance, and classes built on PopupBase. Each test opens the room in a SceneHarness, builds its
 * popup by hand inside GameObject.Construct, then reads its state directly. Frames are stepped
 * only where a result needs one.
 */
using Engine.Objects;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Popups;

public sealed class LightPopupTests
{
    [Fact]
    public void A_message_box_shows_its_text_tells_its_caller_when_closed_and_stays_the_only_one()
    {
        using var game = new SceneHarness();
        game.Open(nameof(Scenes.Room));
        MessagePopup box = GameObject.Construct(() =>
        {
            MessagePopup b = new GameObject("MessageBox").AddComponent<MessagePopup>();
            b.messageObject = new GameObject("Window", b.Transform);
            b.messageText = RectTransform.Create("Text", b.messageObject.Transform).GameObject.AddComponent<Label>();
            return b;
        });
        // A second box does not take over the static instance: after one frame it no longer
        // exists, and ShowMessage still drives the first.
        MessagePopup second = new GameObject("SecondBox").AddComponent<MessagePopup>();
        game.StepFrames(1);
        Assert.False(EngineObject.Exists(second));
        Assert.Same(box, MessagePopup.instance);

        int closed = 0;
        MessagePopup.ShowMessage("Saved!", () => closed++);
        Assert.True(box.messageObject!.ActiveSelf);
        Assert.Equal("Saved!", box.messageText!.Text);
        box.Close();
        Assert.False(box.messageObject.ActiveSelf);
        Assert.Equal(1, closed);
    }

    [Theory]
    [InlineData(PopupState.Inactive, 0f)]
    [InlineData(PopupState.BeginShow, 0.01f)]
    [InlineData(PopupState.BeginHide, 1f)]
    public void A_light_popup_starts_in_its_default_state(PopupState start, float minScale)
    {
        using var game = new SceneHarness();
        game.Open(nameof(Scenes.Room));
        // No frame is stepped after Construct, so defaultState has to be set inside the callback
        // to decide the starting state.
        Hint hint = GameObject.Construct(() =>
        {
            Hint h = new GameObject("Hint").AddComponent<Hint>();
            h.defaultState = start;
            return h;
        });

        Assert.Equal(start, hint.state);
        Assert.True(hint.GameObject.ActiveSelf);
        Assert.True(hint.Transform.LocalScale.X >= minScale);
        // A minimum of 0 proves little for Inactive, so its scale is pinned to exactly 0 here.
        Assert.True(start != PopupState.Inactive || hint.Transform.LocalScale.X == 0f);
        hint.Hide(instant: true);
        Assert.Equal(PopupState.Inactive, hint.state);
    }

    private sealed class Hint : PopupBase
    {
        protected override void Tick() { }
    }
}
