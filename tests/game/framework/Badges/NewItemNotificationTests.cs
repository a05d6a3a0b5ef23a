/*
 * Follows a new-item badge through its life: Show makes it Enabled, it grows in and pulses, goes
 * to Disabled after ten seconds, and becomes CanBeEnabled a minute later. The other tests cover
 * how the picture is fitted and what hiding for good saves. Each test makes its badge with
 * MakeBadge on a fresh canvas and moves time with the harness.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Badges;

public sealed class NewItemNotificationTests
{
    /// <summary>
    /// The picture and the pulse are assigned inside Construct, so the badge has both references
    /// before it is handed to the test.
    /// </summary>
    private static NewItemNotification MakeBadge()
    {
        Canvas canvas = Canvas.Create();
        return GameObject.Construct(() =>
        {
            RectTransform rect = RectTransform.Create("Badge", canvas.Transform);
            Image picture = RectTransform.Create("Picture", rect.Transform).GameObject.AddComponent<Image>();
            LerpScale pulse = rect.GameObject.AddComponent<LerpScale>();
            NewItemNotification badge = rect.GameObject.AddComponent<NewItemNotification>();
            badge.placeholder = picture;
            badge.lerpScale = pulse;
            return badge;
        });
    }

    private static Sprite Picture(int width, int height, string name = "Egg") =>
        Sprite.Whole(new Texture(width, height, name), name: name);

    [Fact]
    public void A_badge_grows_in_pulses_for_ten_seconds_hides_and_may_return_after_sixty()
    {
        using var h = new SceneHarness();
        NewItemNotification badge = MakeBadge();
        h.StepFrames(1);
        Assert.Equal(NotificationState.Disabled, badge.state);

        badge.Show(NotificationType.NewShopItem, Picture(64, 64));
        // The ten seconds run from the call to Show, so the time spent growing in is part of them.
        float shownAt = global::Engine.Loop.Time.CurrentTime;
        Assert.Equal(Vector3.Zero, badge.Transform.LocalScale);
        // The pulse starts only when the badge has reached full size, so running the pulse marks
        // the end of growing in.
        h.StepUntil(() => badge.lerpScale!.IsRunning, 120, "the badge has grown in and pulses");
        Assert.InRange(badge.scale, 0.99f, 1.01f);

        float biggest = 0f;
        int pulses = 0;
        bool swollen = false;
        // The condition also does the measuring: it is called as the harness steps, so it sees the
        // scale change over time.
        h.StepUntil(() =>
        {
            float now = badge.Transform.LocalScale.X;
            biggest = System.MathF.Max(biggest, now);
            // Counts a pulse only on the way up through 1.025. Without the swollen flag each frame
            // above that size would count as a pulse of its own.
            if (now > 1.025f && !swollen) pulses++;
            swollen = now > 1.025f;
            return badge.state != NotificationState.Enabled;
        }, 700, "the badge hides after 10 s");
        Assert.True(pulses > 10, $"{pulses} pulses");
        Assert.InRange(biggest, 1.04f, 1.06f);
        Assert.InRange(global::Engine.Loop.Time.CurrentTime - shownAt, 9.95f, 10.05f);

        h.StepSeconds(2f);
        Assert.InRange(badge.Transform.LocalScale.X, 0f, 0.01f);
        Assert.Equal(NotificationState.Disabled, badge.state);
        // 2 + 57.9 = 59.9 seconds since hiding, just under the minute; the next 0.2 take it to
        // 60.1 and free the badge.
        h.StepSeconds(57.9f);
        Assert.Equal(NotificationState.Disabled, badge.state);
        h.StepSeconds(0.2f);
        Assert.Equal(NotificationState.CanBeEnabled, badge.state);

        badge.Show(NotificationType.NewShopItem, Picture(64, 64));
        h.StepSeconds(1f);
        Assert.Equal(NotificationState.Enabled, badge.state);
        // The range reaches 1.06 because the badge may already be pulsing after one second.
        Assert.InRange(badge.scale, 0.95f, 1.06f);
    }

    /// <summary>
    /// The longer side becomes 100 and the shape is kept, for small pictures too: 50×50 doubles,
    /// 300×150 shrinks to a third. 70×210 would give 33.3×100, and the width comes out as the whole
    /// number 33.
    /// </summary>
    [Theory]
    [InlineData(50, 50, 100, 100)]
    [InlineData(300, 150, 100, 50)]
    [InlineData(70, 210, 33, 100)]
    public void The_picture_fits_a_hundred_pixel_square(int width, int height, float shownWidth, float shownHeight)
    {
        using var h = new SceneHarness();
        NewItemNotification badge = MakeBadge();

        badge.Show(NotificationType.NewGame, Picture(width, height));

        Assert.Equal(new Vector2(shownWidth, shownHeight), badge.placeholder!.RectTransform.Size);
        Assert.Same(badge.sprite, badge.placeholder.Sprite);
    }

    [Fact]
    public void Hiding_for_good_remembers_the_picture_and_saves_nothing_without_one()
    {
        using var h = new SceneHarness();
        SavedData.Init();
        NewItemNotification badge = MakeBadge();

        // With no picture there is no name to save under, so not even the bare prefix may become a
        // key.
        badge.HidePermanent();
        Assert.False(SavedData.HasKey("notif_"));

        badge.Show(NotificationType.NewGame, Picture(40, 40, "Jumper"));
        h.StepSeconds(1f);
        badge.HidePermanent();

        // The key is built from the sprite's name, so the mark belongs to the picture and not to
        // this badge object.
        Assert.Equal(1, SavedData.GetInt("notif_Jumper", 0));
        // Nothing is stepped after HidePermanent: the state, the pulse and the sprite are cleared
        // within the call.
        Assert.Equal(NotificationState.Disabled, badge.state);
        Assert.False(badge.lerpScale!.IsRunning);
        Assert.Null(badge.sprite);
    }
}
