/*
 * Covers small, independent components, with one harness per test and objects built by hand
 * instead of taken from a game scene. A test sets a component's fields, steps the harness so that
 * its hooks run, and reads the effect on the object, the widget or the log. Where a value must be
 * present before the first hook, the object is built inside GameObject.Construct. Destroyed
 * objects are recognised by comparing them with null, which the engine answers with true although
 * the variable still holds a reference.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Widgets;
using Lumbrix;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Framework.Components;

public sealed class SmallComponentsTests
{
    [Fact]
    public void A_one_time_highlight_never_returns_once_removed_across_runs()
    {
        using var h = new SceneHarness();
        SavedData.Init();
        // Setting the key inside Construct puts it in place before the component's creation hooks
        // run, so the highlight can look up its saved state under the right key.
        OneTimeHighlight Make() => GameObject.Construct(() =>
        {
            OneTimeHighlight o = new GameObject("Highlight").AddComponent<OneTimeHighlight>();
            o.key = "ShopHighlightSeen";
            return o;
        });
        OneTimeHighlight first = Make();
        h.StepFrames(1);
        Assert.False(first.GameObject == null);

        first.RemoveHighlight();
        h.StepFrames(1);
        Assert.True(first.GameObject == null);

        // The saved data is the only link between the two runs, so the second highlight can
        // disappear only if the removal was stored under the key.
        h.Restart();
        SavedData.Init();
        OneTimeHighlight again = Make();
        h.StepFrames(1);
        Assert.True(again.GameObject == null);
    }

    /// <summary>
    /// The cases fit 0.08 pixels per dot of density: 100 gives 8 and 400 gives 32. At 160 the
    /// product is 12.8 and must become 13, so cutting off the fraction would fail, while 162.5
    /// gives 13 exactly.
    /// </summary>
    [Theory]
    [InlineData(100f, 8f)]
    [InlineData(400f, 32f)]
    [InlineData(160f, 13f)]
    [InlineData(162.5f, 13f)]
    public void The_drag_threshold_follows_the_pixel_density(float dpi, float pixels)
    {
        using var h = new SceneHarness();
        DragThreshold threshold = new GameObject("Event System").AddComponent<DragThreshold>();

        threshold.UpdatePixelDrag(dpi);

        Assert.Equal(pixels, Interface.DragThreshold);
    }

    [Fact]
    public void A_key_marker_shows_the_asked_key_and_keeps_its_colour_when_faded()
    {
        using var h = new SceneHarness();
        Image image = RectTransform.Create("Key", Canvas.Create().Transform).GameObject.AddComponent<Image>();
        image.Color = Color.Red;
        KeyMarker marker = image.GameObject.AddComponent<KeyMarker>();
        marker.keyImage = image;
        marker.portalKey = Sprite.Whole(new Texture(4, 4, "PortalKey"));
        marker.hairColoringKey = Sprite.Whole(new Texture(4, 4, "HairKey"));

        marker.SetKeyType(KeyType.HairColoring);
        Assert.Same(marker.hairColoringKey, image.Sprite);
        // A value outside the named kinds must leave the present picture alone, unlike None, which
        // clears it.
        marker.SetKeyType((KeyType)7);
        Assert.Same(marker.hairColoringKey, image.Sprite);
        marker.SetKeyType(KeyType.Portal);
        Assert.Same(marker.portalKey, image.Sprite);
        marker.SetKeyType(KeyType.None);
        Assert.Null(image.Sprite);

        marker.SetAlpha(0.25f);
        // The image was red before the marker was added, so only the alpha may differ.
        Assert.Equal(Color.Red.WithAlpha(0.25f), image.Color);
    }

    [Fact]
    public void Timed_destruction_waits_for_its_seconds()
    {
        using var h = new SceneHarness();
        // No delay is set here, so the component's own default applies; the checks place it
        // between 0.9 and 1.1 seconds.
        DestroySelf self = new GameObject("Puff").AddComponent<DestroySelf>();
        DestroyTimer later = new GameObject("Coin").AddComponent<DestroyTimer>();
        later.DestroyIn(2f);

        h.StepSeconds(0.9f);
        Assert.False(self.GameObject == null);
        h.StepSeconds(0.2f);
        Assert.True(self.GameObject == null);
        // At 1.1 seconds the two-second timer must still be waiting; the next step takes it to
        // 2.1.
        Assert.False(later.GameObject == null);
        h.StepSeconds(1f);
        Assert.True(later.GameObject == null);
    }

    [Fact]
    public void Layout_fixes_hold_their_place_uprightness_and_words()
    {
        using var h = new SceneHarness();
        var parent = new GameObject("Shelf");
        var first = new GameObject("First", parent.Transform);
        first.AddComponent<StayInCurrentSiblingIndex>();
        first.AddComponent<LockEulerAngles>();
        new GameObject("Second", parent.Transform);
        Label label = RectTransform.Create("Name", Canvas.Create().Transform).GameObject.AddComponent<Label>();
        label.Text = "Bubble Gum";
        label.GameObject.AddComponent<NotBreakableText>();
        // The position has to be known when the component is first enabled, which is why it is
        // assigned inside Construct.
        StayInPositionOnEnable stay = GameObject.Construct(() =>
        {
            StayInPositionOnEnable s = RectTransform.Create("Panel", Canvas.Create().Transform).GameObject.AddComponent<StayInPositionOnEnable>();
            s.pos = new Vector2(10f, 20f);
            return s;
        });
        // The components get one frame in their starting layout before the test disturbs it.
        h.StepFrames(1);

        first.Transform.SetAsLastSibling();
        // A child would normally turn along with its parent, which is what the lock has to cancel.
        parent.Transform.EulerAngles = new Vector3(0f, 0f, 30f);
        h.StepFrames(1);
        Assert.Equal(0, first.Transform.SiblingIndex);
        // The dot product of two equal rotations is 1. An uncorrected turn of 30 degrees would
        // give the cosine of 15 degrees, about 0.966, and fail.
        Assert.True(Quaternion.Dot(Quaternion.Identity, first.Transform.Rotation) > 0.9999f);
        // The ordinary space has become a non-breaking one, so the two words cannot be split
        // across lines.
        Assert.Equal("Bubble\u00A0Gum", label.Text);

        RectTransform panel = stay.GetComponent<RectTransform>()!;
        Assert.Equal(new Vector2(10f, 20f), panel.AnchoredPosition);
        panel.AnchoredPosition = new Vector2(300f, 0f);
        // Switching the object off and on runs the enable hook again, and that is what must put
        // the panel back from 300 to 10.
        stay.GameObject.SetActive(false);
        stay.GameObject.SetActive(true);
        h.StepFrames(1);
        Assert.Equal(new Vector2(10f, 20f), panel.AnchoredPosition);
    }

    [Fact]
    public void An_object_that_leaves_the_view_for_good_is_destroyed()
    {
        using var h = new SceneHarness();
        // Visibility depends on a camera, and the tag makes this one the main camera.
        new GameObject("Main Camera") { Tag = Camera.MAIN_TAG }.AddComponent<Camera>();
        var balloon = new GameObject("Balloon");
        balloon.AddComponent<SpriteRenderer>().Sprite = Sprite.Whole(new Texture(50, 50, "Balloon"));
        balloon.AddComponent<DestroyIfInvisible>();
        // The balloon has to survive while it is in view, so the destruction below can be put down
        // to the move.
        h.StepFrames(3);
        Assert.False(balloon == null);

        balloon.Transform.Position = new Vector3(0f, 20f, 0f);
        h.StepFrames(2);

        Assert.True(balloon == null);
    }

    [Fact]
    public void A_mirror_repeats_its_targets_movement_by_its_weight()
    {
        using var h = new SceneHarness();
        var target = new GameObject("Creature");
        MirrorTargetMovement mirror = new GameObject("Shadow").AddComponent<MirrorTargetMovement>();
        mirror.target = target.Transform;
        mirror.weight = 0.5f;
        // This frame lets the mirror see the target at rest before it moves.
        h.StepFrames(1);
        Assert.Equal(Vector3.Zero, mirror.Transform.Position);

        target.Transform.Position = new Vector3(2f, 4f, 0f);
        h.StepFrames(2);

        // Half of the move (2, 4, 0) is (1, 2, 0). Two frames have passed, so the offset must not
        // be added a second time while the target stands still.
        Assert.Equal(new Vector3(1f, 2f, 0f), mirror.Transform.Position);
        Assert.True(h.Log.Contains("Mirror target moved by", LogLevel.Info));
    }
}
