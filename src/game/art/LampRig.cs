/*
 * Builds the lamp's skeleton in code: bones, slots with their shapes, two recolouring skins and
 * five animations. Asset is the way in and is given Build, which does the steps in a fixed order,
 * since skins and animations refer to slots and bones that must already exist. The bones form one
 * chain from root through base, pole, neck and shade to face, so moving one carries all those
 * after it. Slots are added from back to front. Add is shared with other props that are drawn from
 * shapes.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// A desk lamp drawn from shapes: a base, a pole, a swinging shade with a face and a glowing bulb. It faces left
/// at horizontal scale +1, like the creature rigs. Skins "mint_shade" and "butter_base" recolour parts and combine.
/// </summary>
public static class LampRig
{
    public const string NAME = "lamp";
    public const string SWING = "swing";
    public const string SWING_FAST = "swing_fast";
    public const string BOUNCE = "bounce";
    public const string NOD = "nod";
    public const string BLINK = "blink";
    /// <summary>
    /// Fired by the bounce animation at 0.75 seconds, the moment the base is back on the ground.
    /// </summary>
    public const string LANDED_EVENT = "landed";

    private const float OUTLINE = 0.035f;
    private const float SOFT = 0.025f;

    private static readonly Color Glow = new(1f, 0.93f, 0.55f, 0.35f);

    /// <summary>
    /// Build reads Glow, and static initialisers run from top to bottom, so Glow stands above this
    /// line and is set however early the asset calls Build.
    /// </summary>
    public static SkeletonDataAsset Asset { get; } = new(NAME, Build);

    /// <summary>
    /// The common style of the solid parts. Recolour uses it too, so a recoloured part keeps the
    /// same outline and softness.
    /// </summary>
    private static ShapeStyle Paint(Color fill) => new(fill, Palette.Ink, OUTLINE, SOFT);

    private static SkeletonData Build()
    {
        var data = new SkeletonData(NAME);
        data.Mixes.DefaultMix = 0.2f;
        // Offsets are relative to the parent, which puts the neck at 0.15 + 0.1 + 1.9 = 2.15 above
        // the root. The pole's shape is 1.9 long to match the neck's offset, so change the two
        // together.
        BoneData root = data.AddBone("root");
        BoneData foot = data.AddBone("base", root);
        foot.Y = 0.15f;
        BoneData pole = data.AddBone("pole", foot);
        pole.Y = 0.1f;
        BoneData neck = data.AddBone("neck", pole);
        neck.Y = 1.9f;
        // The shade has no offset from the neck. The two bones share a pivot so that nod can turn
        // the neck while swing and bounce turn the shade, without keying the same bone.
        BoneData shade = data.AddBone("shade", neck);
        BoneData face = data.AddBone("face", shade);
        // A negative x moves the face towards the left, the side the lamp looks to.
        face.X = -0.12f;
        face.Y = -0.32f;

        Skin skin = data.DefaultSkin;
        // The shadow hangs on the root, not the base, so it stays on the ground while bounce lifts
        // the lamp.
        Add(data, skin, "shadow", root, new ShapeAttachment("shadow", Shapes.Ellipse(Vector2.Zero, 0.85f, 0.14f), new ShapeStyle(Palette.Ink.WithAlpha(0.18f), Color.Clear, 0f, 0.12f)));
        Add(data, skin, "glow", shade, new ShapeAttachment("glow", Shapes.Blob(new Vector2(0f, -1.05f), 0.5f, 0.06f, 5), new ShapeStyle(Glow, Color.Clear, 0f, 0.35f)));
        Add(data, skin, "base", foot, new ShapeAttachment("base", Shapes.RoundedBox(Vector2.Zero, new Vector2(1.3f, 0.3f), 0.14f), Paint(Palette.Lilac)));
        Add(data, skin, "pole", pole, new ShapeAttachment("pole", Shapes.Capsule(Vector2.Zero, new Vector2(0f, 1.9f), 0.065f), Paint(Palette.InkSoft)));
        Add(data, skin, "bulb", shade, new ShapeAttachment("bulb", Shapes.Ellipse(new Vector2(0f, -0.78f), 0.28f, 0.17f), Paint(Palette.Butter)));
        Add(data, skin, "shade", shade, new ShapeAttachment("shade", ShadeOutline(), Paint(Palette.Peach)));
        Add(data, skin, "cheek_l", face, new ShapeAttachment("cheek_l", Shapes.Ellipse(new Vector2(-0.24f, -0.13f), 0.09f, 0.06f), ShapeStyle.Flat(Color.FromHex("#FF9EB8").WithAlpha(0.7f))));
        Add(data, skin, "cheek_r", face, new ShapeAttachment("cheek_r", Shapes.Ellipse(new Vector2(0.3f, -0.13f), 0.09f, 0.06f), ShapeStyle.Flat(Color.FromHex("#FF9EB8").WithAlpha(0.7f))));
        // Both eyes use the attachment names eye_open and eye_closed, each in its own slot, so
        // blink can key the two eyes alike.
        SlotData eyeL = Add(data, skin, "eye_l", face, Eye(-0.17f));
        SlotData eyeR = Add(data, skin, "eye_r", face, Eye(0.2f));
        // The closed eyes and the open mouth are only registered in the skin. Each slot starts
        // with the attachment given to Add, and animations switch to the others by name.
        skin.SetAttachment(eyeL, "eye_closed", ClosedEye(-0.17f));
        skin.SetAttachment(eyeR, "eye_closed", ClosedEye(0.2f));
        SlotData mouth = Add(data, skin, "mouth", face, new ShapeAttachment("mouth", Shapes.Capsule(new Vector2(-0.02f, -0.16f), new Vector2(0.1f, -0.16f), 0.025f), ShapeStyle.Flat(Palette.Ink)));
        skin.SetAttachment(mouth, "mouth_open", new ShapeAttachment("mouth_open", Shapes.Ellipse(new Vector2(0.04f, -0.17f), 0.06f, 0.07f), ShapeStyle.Flat(Palette.Ink)));

        // Must follow the slots above: Recolour looks up the slot and its default attachment by
        // name and relies on finding both.
        AddSkins(data);
        AddAnimations(data, foot, pole, neck, shade, data.FindSlot("glow")!, eyeL, eyeR, mouth);
        return data;
    }

    /// <summary>A slot on <paramref name="bone"/> showing <paramref name="attachment"/> in the skin; also used by the other shape-drawn props.</summary>
    public static SlotData Add(SkeletonData data, Skin skin, string name, BoneData bone, Attachment attachment)
    {
        // The attachment's name becomes the slot's starting attachment and also the key in the
        // skin. The two have to match for the slot to show anything at the start.
        SlotData slot = data.AddSlot(name, bone, attachment.Name);
        skin.SetAttachment(slot, attachment.Name, attachment);
        return slot;
    }

    /// <summary>
    /// Eight points around a trapezium with cut corners, 1.56 wide near the bottom and 0.52 at the
    /// top. The origin lies just under the top edge, so the shade turns as if hung from the neck.
    /// </summary>
    private static Vector2[] ShadeOutline() =>
        new Vector2[] { new(-0.78f, -0.62f), new(-0.7f, -0.72f), new(0.7f, -0.72f), new(0.78f, -0.62f), new(0.36f, 0.16f), new(0.26f, 0.22f), new(-0.26f, 0.22f), new(-0.36f, 0.16f) };

    private static ShapeAttachment Eye(float x) =>
        new("eye_open", Shapes.Ellipse(new Vector2(x, 0f), 0.065f, 0.085f), ShapeStyle.Flat(Palette.Ink));

    private static ShapeAttachment ClosedEye(float x) =>
        new("eye_closed", Shapes.Capsule(new Vector2(x - 0.065f, 0f), new Vector2(x + 0.065f, 0f), 0.022f), ShapeStyle.Flat(Palette.Ink));

    /// <summary>
    /// Each skin holds only the one part it changes, and the two change different slots, so they
    /// can be combined without one overriding the other.
    /// </summary>
    private static void AddSkins(SkeletonData data)
    {
        Recolour(data, data.AddSkin("mint_shade"), "shade", Palette.Mint);
        Recolour(data, data.AddSkin("butter_base"), "base", Palette.Butter);
    }

    /// <summary>
    /// Works only where the slot and its attachment share a name and the attachment is a
    /// ShapeAttachment, as for "shade" and "base". It would not suit "eye_l", whose attachment is
    /// called eye_open.
    /// </summary>
    private static void Recolour(SkeletonData data, Skin skin, string slotName, Color fill)
    {
        SlotData slot = data.FindSlot(slotName)!;
        var original = (ShapeAttachment)data.DefaultSkin.GetAttachment(slot.Index, slotName)!;
        // Stored under the same name as the default, so the slot's own setup finds the recoloured
        // shape without any change to the animations.
        skin.SetAttachment(slot, slotName, original.Restyled(Paint(fill)));
    }

    private static void AddAnimations(SkeletonData data, BoneData foot, BoneData pole, BoneData neck, BoneData shade,
        SlotData glow, SlotData eyeL, SlotData eyeR, SlotData mouth)
    {
        Swing(data.AddAnimation(SWING, 2.4f), pole, shade, glow, 14f);
        Swing(data.AddAnimation(SWING_FAST, 1.2f), pole, shade, glow, 24f);

        Animation bounce = data.AddAnimation(BOUNCE, 0.9f);
        // The base stays down until 0.15 while the scale keys squash it, peaks at 0.7 units at
        // 0.45 and lands at 0.75.
        bounce.Translate(foot).Key(0f, Vector2.Zero).Key(0.15f, Vector2.Zero, KeyCurve.Smooth).Key(0.45f, new Vector2(0f, 0.7f), KeyCurve.Smooth).Key(0.75f, Vector2.Zero);
        // Squashed to 1.15 by 0.75 both before the jump and on landing, slightly stretched at the
        // top, and back to normal at 0.9.
        bounce.Scale(foot).Key(0f, Vector2.One, KeyCurve.Smooth).Key(0.15f, new Vector2(1.15f, 0.75f), KeyCurve.Smooth).Key(0.45f, new Vector2(0.95f, 1.05f), KeyCurve.Smooth)
            .Key(0.75f, new Vector2(1.15f, 0.75f), KeyCurve.Smooth).Key(0.9f, Vector2.One);
        bounce.Rotate(shade).Key(0f, 0f, KeyCurve.Smooth).Key(0.45f, -10f, KeyCurve.Smooth).Key(0.9f, 0f);
        // The mouth closes at 0.75, in step with the landing squash and the event, so these times
        // have to move together.
        bounce.Show(mouth).Key(0f, "mouth_open").Key(0.75f, "mouth");
        bounce.Fire(0.75f, data.AddEvent(LANDED_EVENT));

        Animation nod = data.AddAnimation(NOD, 1.0f);
        nod.Rotate(neck).Key(0f, 0f, KeyCurve.Smooth).Key(0.3f, 28f, KeyCurve.Smooth).Key(0.6f, -6f, KeyCurve.Smooth).Key(1.0f, 0f);

        Animation blink = data.AddAnimation(BLINK, 2.6f);
        // The eyes are shut for 0.15 seconds, from 2.3 to 2.45, and open again before the
        // animation ends at 2.6, so it can repeat cleanly.
        foreach (SlotData eye in new[] { eyeL, eyeR }) blink.Show(eye).Key(0f, "eye_open").Key(2.3f, "eye_closed").Key(2.45f, "eye_open");
    }

    /// <summary>
    /// Keys are placed from the animation's own duration, so one method serves both speeds. First
    /// and last keys are equal on each timeline, which lets the swing loop without a jump.
    /// </summary>
    private static void Swing(Animation swing, BoneData pole, BoneData shade, SlotData glow, float degrees)
    {
        float half = swing.Duration / 2f;
        swing.Rotate(shade).Key(0f, -degrees, KeyCurve.Smooth).Key(half, degrees, KeyCurve.Smooth).Key(swing.Duration, -degrees);
        // The pole leans against the shade. With 14 degrees, the shade starts at -14 while the
        // pole is at +2, a net turn of -12, since the shade inherits the pole's rotation.
        swing.Rotate(pole).Key(0f, 2f, KeyCurve.Smooth).Key(half, -2f, KeyCurve.Smooth).Key(swing.Duration, 2f);
        swing.Tint(glow).Key(0f, Color.White.WithAlpha(0.7f), KeyCurve.Smooth).Key(half, Color.White, KeyCurve.Smooth).Key(swing.Duration, Color.White.WithAlpha(0.7f));
    }
}
