/*
 * Builds a speaker item by hand on the room's canvas and checks that it acts as a button rather
 * than a draggable item. One press is followed through a sideways move to its release, with the
 * click count, sound, state and position checked on the way.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Widgets;
using Xunit;
using Zephlings.Tests.Game.Creatures;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.Items;

public sealed class SpeakerTests
{
    [Fact]
    public void A_pressed_speaker_bounces_until_the_finger_lifts_raises_its_event_once_and_never_follows_the_finger()
    {
        using SceneHarness game = RoomFixture.Open();
        Image picture = UiBuilder.Panel(RoomFixture.Ui.uiCanvasGroup!.GetComponent<RectTransform>()!, "Speaker", global::Engine.Rendering.Color.White, null);
        picture.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(160f));
        // The button is added and assigned inside the construction callback, so the speaker is
        // wired to it before the test gets hold of it.
        ItemSpeaker speaker = GameObject.Construct(() =>
        {
            ItemSpeaker s = picture.GameObject.AddComponent<ItemSpeaker>();
            s.btn = picture.GameObject.AddComponent<UIAnimatedButton>();
            return s;
        });
        int clicks = 0;
        speaker.onClick += () => clicks++;
        Vector2 at = SceneHarness.ScreenPointOf(speaker.GameObject);

        game.Touches.Press(at);
        game.StepFrames(1);
        // Goes well past the picture's half width of 80, so an item that followed fingers would
        // visibly move, and a press that ended on leaving the picture would show as well.
        game.Touches.Move(at + new Vector2(200f, 0f));
        game.StepFrames(3);
        Assert.True(speaker.btn!.clicked);
        Assert.Equal(1, clicks);
        Assert.Equal(1, game.Starts(Sounds.ButtonClick));
        Assert.Equal(ItemState.None, speaker.state);
        Assert.True(Vector2.Distance(at, SceneHarness.ScreenPointOf(speaker.GameObject)) < 0.5f);

        game.Touches.Release();
        game.StepFrames(2);
        Assert.False(speaker.btn.clicked);
        Assert.Null(speaker.lumboTouch);
        Assert.Equal(1, clicks);
    }
}
