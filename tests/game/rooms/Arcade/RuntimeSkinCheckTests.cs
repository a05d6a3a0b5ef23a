/*
 * Checks AttachmentTest on a small rig built in code, with one bone, one slot and one attachment,
 * and without booting the game. Place puts the skeleton and the check on one object; the tests
 * then step past the check's waiting time and read the skeleton's skin, the slot's attachment and
 * the log. One test starts from a picture, which gets swapped, the other from a shape, which has
 * none to swap.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;
using Engine.Skeletons;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Rooms.Arcade;

/// <summary>The developer check of run-time skins, <see cref="AttachmentTest"/>.</summary>
public sealed class RuntimeSkinCheckTests
{
    private static Sprite Picture(string name) => Sprite.Whole(new Texture(4, 4), 4f, name);

    /// <summary>
    /// The slot's starting attachment and the default skin's entry both use the badge's own name;
    /// if they differed, the slot would not find its attachment.
    /// </summary>
    private static SkeletonDataAsset Rig(Attachment badge) => new("badge rig", () =>
    {
        var data = new SkeletonData("badge rig");
        SlotData slot = data.AddSlot("badge", data.AddBone("root"), badge.Name);
        data.DefaultSkin.SetAttachment(slot, badge.Name, badge);
        return data;
    });

    /// <summary>
    /// The check looks for "attachment" in slot "badge", so a caller must pass a badge with that
    /// name.
    /// </summary>
    private static (SkeletonAnimation Skeleton, AttachmentTest Check) Place(Attachment badge) => GameObject.Construct(() =>
    {
        var obj = new GameObject("Badge");
        SkeletonAnimation skeleton = SkeletonAnimation.AddTo(obj, Rig(badge));
        return (skeleton, obj.AttachComponent(new AttachmentTest { slotToUse = "badge", attachmentToUse = "attachment", spriteToAdd = Picture("star") }));
    });

    [Fact]
    public void After_its_wait_the_check_swaps_the_slots_picture_in_a_skin_of_its_own()
    {
        using var game = new SceneHarness(boot: false);
        (SkeletonAnimation skeleton, AttachmentTest check) = Place(new PictureAttachment("attachment", Picture("heart"), Vector2.One));
        game.StepFrames(1);
        // This message is logged at error level although nothing failed; it only shows that the
        // check has started, before any skin exists.
        Assert.True(game.Log.Contains("ATTACHMENT TEST WORKING", LogLevel.Error));
        Assert.Null(check.customSkin);

        game.StepSeconds(check.addAfterTime + 0.1f);

        Assert.Equal(AttachmentTest.CUSTOM_SKIN, skeleton.Skeleton.Skin!.Name);
        var shown = (PictureAttachment)skeleton.Skeleton.FindSlot("badge")!.Attachment!;
        Assert.Equal("star", shown.Picture.Name);
        Assert.True(game.Log.Contains("Slot name: badge Slot index: 0"));
    }

    [Fact]
    public void A_slot_without_a_picture_keeps_its_look_and_says_so()
    {
        using var game = new SceneHarness(boot: false);
        (SkeletonAnimation skeleton, AttachmentTest check) = Place(new ShapeAttachment("attachment", Shapes.Ellipse(Vector2.Zero, 0.5f, 0.5f), ShapeStyle.Flat(Color.White)));

        game.StepSeconds(check.addAfterTime + 0.1f);

        // The failed swap is logged as an error, yet the custom skin is still put on the skeleton,
        // and the slot goes on showing the old shape.
        Assert.True(game.Log.Contains("New skin == null", LogLevel.Error));
        Assert.Equal(AttachmentTest.CUSTOM_SKIN, skeleton.Skeleton.Skin!.Name);
        Assert.IsType<ShapeAttachment>(skeleton.Skeleton.FindSlot("badge")!.Attachment);
    }
}
