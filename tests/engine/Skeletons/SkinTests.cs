/*
 * Checks how a skeleton resolves a slot's attachment through its skin, how a picture attachment is
 * copied under another name, and what unknown names raise. The skeletons come from TestRig.Build,
 * so the slot and skin names used here have to exist in that rig. A skeleton is set up first and
 * then read back slot by slot.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Engine.Skeletons;

public sealed class SkinTests
{
    [Fact]
    public void Skins_combined_at_run_time_let_the_later_one_win_and_fall_back_on_the_default_skin()
    {
        SkeletonData data = TestRig.Build();
        var skeleton = new Skeleton(data);
        var combined = new Skin("outfit");
        combined.AddSkin(data.GetSkin("shirt"));
        combined.AddSkin(data.GetSkin("hat_blue"));

        skeleton.SetSkin(combined);
        skeleton.SetSlotsToSetupPose();
        // The slot is asked for the name hat, and the skin turns that name into the attachment
        // hat_blue.
        skeleton.SetAttachment("hat", "hat");

        Assert.Equal("shirt", skeleton.FindSlot("body")!.Attachment!.Name);
        Assert.Equal("hat_blue", skeleton.FindSlot("hat")!.Attachment!.Name);
        Assert.Equal("head", skeleton.FindSlot("head")!.Attachment!.Name);

        // Changing the skin also changes what slots already show: the hat follows without a second
        // SetAttachment, and the body falls back from the shirt to the default.
        skeleton.SetSkin("hat_red");
        Assert.Equal("hat_red", skeleton.FindSlot("hat")!.Attachment!.Name);
        Assert.Equal("body", skeleton.FindSlot("body")!.Attachment!.Name);
    }

    [Fact]
    public void An_attachment_cloned_from_a_template_shows_another_picture()
    {
        var red = Texture.CreateFilled(8, 8, Color.Red, "red");
        var blue = Texture.CreateFilled(8, 8, Color.Blue, "blue");
        var template = new PictureAttachment("badge", Sprite.Whole(red), new Vector2(1f, 1f), new Vector2(0.5f, 0f), 90f);

        PictureAttachment copy = template.WithPicture(Sprite.Whole(blue), "badge_blue");

        Assert.Equal("blue", copy.Mesh.Texture.Name);
        Assert.Equal(template.Mesh.Positions, copy.Mesh.Positions);
        Assert.Equal("red", template.Mesh.Texture.Name);
        // The unit square's corner (-0.5, -0.5) turns by 90 degrees about its own centre to (0.5,
        // -0.5), and the offset (0.5, 0) is added after that, giving (1, -0.5).
        Assert.Equal(new Vector2(1f, -0.5f), copy.Mesh.Positions[0], new Vec2Comparer());
    }

    [Fact]
    public void Unknown_slots_and_attachments_raise_clear_errors()
    {
        var skeleton = new Skeleton(TestRig.Build());
        Assert.Contains("'cape'", Assert.Throws<SkeletonException>(() => skeleton.SetAttachment("cape", "cape")).Message);
        Assert.Contains("'crown'", Assert.Throws<SkeletonException>(() => skeleton.SetAttachment("hat", "crown")).Message);
    }
}
