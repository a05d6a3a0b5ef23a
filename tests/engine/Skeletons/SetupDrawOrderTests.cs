/*
 * Builds a five-slot rig whose last two slots are moved within the draw order, and checks that
 * drawing order and slot index stay independent, in new skeletons and after a reset.
 */
using System;
using System.Linq;
using Engine.Skeletons;
using Xunit;

namespace Zephlings.Tests.Engine.Skeletons;

public sealed class SetupDrawOrderTests
{
    [Fact]
    public void A_slot_added_late_can_be_drawn_between_earlier_ones_and_keeps_its_index_in_every_new_skeleton_and_after_a_reset()
    {
        var data = new SkeletonData("rig");
        BoneData root = data.AddBone("root");
        SlotData legs = data.AddSlot("legs", root), body = data.AddSlot("body", root), head = data.AddSlot("head", root);
        SlotData shoes = data.AddSlot("shoes", root), hat = data.AddSlot("hat", root);
        data.DrawAbove(shoes, legs);
        data.DrawAbove(hat, head);

        var skeleton = new Skeleton(data);
        string[] expected = { "legs", "shoes", "body", "head", "hat" };
        Assert.Equal(expected, skeleton.DrawOrder.Select(s => s.Name));
        // DrawAbove changes the drawing order only; the index still follows the order of adding,
        // so it can be used to look up the slot.
        Assert.Equal(3, shoes.Index);
        Assert.Same(skeleton.Slots[3], skeleton.FindSlot("shoes"));

        // Spoils the skeleton's own list, which the reset must rebuild from the data.
        skeleton.DrawOrder.Reverse();
        skeleton.SetSlotsToSetupPose();
        Assert.Equal(expected, skeleton.DrawOrder.Select(s => s.Name));
        Assert.Equal(new[] { "legs", "body", "head", "shoes", "hat" }, data.Slots.Select(s => s.Name));
        Assert.Throws<ArgumentException>(() => data.DrawAbove(body, body));
        // The refused move left the order as it was.
        Assert.Same(body, data.SetupDrawOrder[2]);
    }
}
