/*
 * Builds a small skeleton in code whose poses can be worked out by hand. Build adds the bones,
 * then slots on those bones, then the skins that fill the slots, and last the animations, because
 * each stage needs objects returned by an earlier one. Asset hands Build over as a delegate, and
 * each run of Build makes a new SkeletonData, so changes to one result do not reach another.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings.Tests.Harness;

/// <summary>
/// A small rig whose animation names say their list and index ("lean_1" is the second lean). Constant keys keep
/// poses easy to check; mixes are 0 unless a test sets one.
/// </summary>
public static class TestRig
{
    /// <summary>
    /// Animation lengths; WALK_0 also places the last walk keys, so a changed length still ends on
    /// the same pose.
    /// </summary>
    public const float LEAN_0 = 1.0f, LEAN_1 = 0.5f, NOD_0 = 0.4f, WALK_0 = 1.0f, HOP_0 = 0.8f;

    public static SkeletonDataAsset Asset() => new("tester", Build);

    public static SkeletonData Build()
    {
        var data = new SkeletonData("tester");
        data.Mixes.DefaultMix = 0f;
        BoneData root = data.AddBone("root");
        BoneData body = data.AddBone("body", root);
        body.Y = 1f;
        BoneData head = data.AddBone("head", body);
        head.Y = 1f;
        BoneData arm = data.AddBone("arm", body);
        arm.X = 0.5f;

        SlotData bodySlot = data.AddSlot("body", body, "body");
        SlotData armSlot = data.AddSlot("arm", arm, "arm");
        SlotData headSlot = data.AddSlot("head", head, "head");
        SlotData eye = data.AddSlot("eye", head, "eye");
        // Unlike the other four slots this one names no attachment, so it starts empty until
        // something such as hop_0 shows "hat".
        SlotData hat = data.AddSlot("hat", head);

        var skin = data.DefaultSkin;
        skin.SetAttachment(bodySlot, "body", new ShapeAttachment("body", Shapes.Ellipse(Vector2.Zero, 0.5f, 0.6f), ShapeStyle.Flat(Color.White)));
        skin.SetAttachment(armSlot, "arm", new ShapeAttachment("arm", Shapes.Capsule(Vector2.Zero, new Vector2(0.6f, 0f), 0.1f), ShapeStyle.Flat(Color.Grey)));
        skin.SetAttachment(headSlot, "head", new ShapeAttachment("head", Shapes.Ellipse(Vector2.Zero, 0.4f, 0.4f), ShapeStyle.Flat(Color.White)));
        skin.SetAttachment(eye, "eye", new ShapeAttachment("eye", Shapes.Ellipse(new Vector2(0.1f, 0.1f), 0.05f, 0.05f), ShapeStyle.Flat(Color.Black)));
        data.AddSkin("hat_red").SetAttachment(hat, "hat", Hat("hat_red", Color.Red));
        data.AddSkin("hat_blue").SetAttachment(hat, "hat", Hat("hat_blue", Color.Blue));
        Skin shirt = data.AddSkin("shirt");
        // Filed under the same "body" key as the default ellipse, so this skin replaces it; the
        // attachment's own name, "shirt", tells the two apart.
        shirt.SetAttachment(bodySlot, "body", new ShapeAttachment("shirt", Shapes.RoundedBox(Vector2.Zero, new Vector2(1f, 1.2f), 0.2f), ShapeStyle.Flat(Color.Green)));
        shirt.SetAttachment(hat, "hat", Hat("shirt_cap", Color.Yellow));

        Animation lean0 = data.AddAnimation("lean_0", LEAN_0);
        lean0.Rotate(body).Key(0f, 40f);
        lean0.Rotate(head).Key(0f, 20f);
        // Turns the body further than lean_0 (80 against 40) but leaves the head without a key.
        data.AddAnimation("lean_1", LEAN_1).Rotate(body).Key(0f, 80f);
        Animation nod = data.AddAnimation("nod_0", NOD_0);
        nod.Rotate(head).Key(0f, -30f);
        // Falls halfway through the 0.4 length.
        nod.Fire(0.2f, data.AddEvent("nodded"));
        Animation walk = data.AddAnimation("walk_0", WALK_0);
        // The walk is the one animation here with two keys per track, so its pose depends on the
        // time.
        walk.Rotate(arm).Key(0f, 0f).Key(WALK_0, 90f);
        walk.Tint(eye).Key(0f, Color.Black).Key(WALK_0, Color.White);
        Animation hop = data.AddAnimation("hop_0", HOP_0);
        hop.Translate(root).Key(0f, new Vector2(0f, 1f));
        hop.Show(hat).Key(0f, "hat");
        return data;
    }

    private static ShapeAttachment Hat(string name, Color color) =>
        new(name, Shapes.RoundedBox(new Vector2(0f, 0.45f), new Vector2(0.5f, 0.2f), 0.05f), ShapeStyle.Flat(color));
}
