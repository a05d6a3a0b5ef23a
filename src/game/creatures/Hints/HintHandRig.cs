/*
 * Builds the hand's skeleton in code: vector shapes hung on a ring bone and a hand bone, plus two
 * looping clips. Asset holds Build as the delegate that makes the data; Build adds the bones,
 * fills the slots through Add, then has AddAnimations key the clips. HintHand plays the clips by
 * the names IDLE and TAP, and times its tap sound from the length of the tap clip.
 */
using System.Numerics;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// The tutorial hand: a big soft glove with a pointing finger whose tip sits at the skeleton's origin, the hand
/// below and to the right of it, so it never covers what it points at. "idle" bobs gently; "tap" lifts, presses
/// with a squash and springs back.
/// </summary>
public static class HintHandRig
{
    public const string NAME = "hint_hand";
    public const string IDLE = "idle";
    public const string TAP = "tap";

    private const float OUTLINE = 0.05f;
    private const float SOFT = 0.03f;

    public static SkeletonDataAsset Asset { get; } = new(NAME, Build);

    private static ShapeStyle Paint(Engine.Rendering.Color fill) => new(fill, Palette.Ink, OUTLINE, SOFT);

    private static SkeletonData Build()
    {
        var data = new SkeletonData(NAME);
        data.Mixes.DefaultMix = 0.15f;
        BoneData root = data.AddBone("root");
        BoneData ringBone = data.AddBone("ring", root);
        BoneData hand = data.AddBone("hand", root);
        // The shapes hang straight down in the bone's own space, and this turn swings them to the
        // right: the palm centre at (0, -0.95) lands near (0.40, -0.86).
        hand.Rotation = 25f;
        Skin skin = data.DefaultSkin;
        Add(data, skin, "ring", ringBone, new ShapeAttachment("ring", Shapes.Ellipse(Vector2.Zero, 0.32f, 0.32f), new ShapeStyle(Palette.Snow.WithAlpha(0.55f), Palette.Sunny, 0.06f, 0.08f)));
        Add(data, skin, "cuff", hand, new ShapeAttachment("cuff", Shapes.RoundedBox(new Vector2(0f, -1.55f), new Vector2(0.95f, 0.42f), 0.16f), Paint(Palette.Sky)));
        Add(data, skin, "palm", hand, new ShapeAttachment("palm", Shapes.RoundedBox(new Vector2(0f, -0.95f), new Vector2(1.05f, 0.95f), 0.38f), Paint(Palette.Snow)));
        Add(data, skin, "fingers", hand, new ShapeAttachment("fingers", Shapes.RoundedBox(new Vector2(0.2f, -0.55f), new Vector2(0.62f, 0.3f), 0.15f), Paint(Palette.Snow)));
        Add(data, skin, "thumb", hand, new ShapeAttachment("thumb", Shapes.Capsule(new Vector2(-0.48f, -1.05f), new Vector2(-0.62f, -0.62f), 0.15f), Paint(Palette.Snow)));
        Add(data, skin, "finger", hand, new ShapeAttachment("finger", Shapes.Capsule(new Vector2(-0.2f, -0.55f), new Vector2(-0.2f, -0.12f), 0.15f), Paint(Palette.Snow)));
        Add(data, skin, "shine", hand, new ShapeAttachment("shine", Shapes.Ellipse(new Vector2(-0.18f, -0.75f), 0.16f, 0.1f), ShapeStyle.Flat(Palette.Sky.WithAlpha(0.35f))));
        AddAnimations(data, ringBone, hand, data.FindSlot("ring")!);
        return data;
    }

    private static void Add(SkeletonData data, Skin skin, string name, BoneData bone, Attachment attachment)
    {
        // The attachment's name is both the slot's setup attachment and its key in the skin, so
        // the two must match for the shape to be found.
        SlotData slot = data.AddSlot(name, bone, attachment.Name);
        skin.SetAttachment(slot, attachment.Name, attachment);
    }

    private static void AddAnimations(SkeletonData data, BoneData ringBone, BoneData hand, SlotData ring)
    {
        Animation idle = data.AddAnimation(IDLE, 1.6f);
        idle.Translate(hand).Key(0f, new Vector2(0.05f, -0.12f), KeyCurve.Smooth).Key(0.8f, new Vector2(0.05f, -0.28f), KeyCurve.Smooth).Key(1.6f, new Vector2(0.05f, -0.12f));
        idle.Rotate(hand).Key(0f, 0f, KeyCurve.Smooth).Key(0.8f, 4f, KeyCurve.Smooth).Key(1.6f, 0f);
        // The slot's setup attachment is the ring, so without this empty key it would show while
        // idling.
        idle.Show(ring).Key(0f, null);

        Animation tap = data.AddAnimation(TAP, 0.9f);
        // Starts and ends on idle's first position, so the loop closes and the change between
        // clips stays small. The hand draws back until 0.3 s, then rests on the target from 0.5 to
        // 0.65 s.
        tap.Translate(hand).Key(0f, new Vector2(0.05f, -0.12f), KeyCurve.Smooth).Key(0.3f, new Vector2(0.15f, -0.45f), KeyCurve.Smooth)
            .Key(0.5f, Vector2.Zero, KeyCurve.Smooth).Key(0.65f, Vector2.Zero, KeyCurve.Smooth).Key(0.9f, new Vector2(0.05f, -0.12f));
        // The squash peaks at 0.57 s, while the hand is held still on the target.
        tap.Scale(hand).Key(0f, Vector2.One, KeyCurve.Smooth).Key(0.5f, Vector2.One, KeyCurve.Smooth).Key(0.57f, new Vector2(1.08f, 0.9f), KeyCurve.Smooth)
            .Key(0.75f, new Vector2(0.97f, 1.03f), KeyCurve.Smooth).Key(0.9f, Vector2.One);
        // The ring has its own bone, so it can spread from 0.6 to 1.3 without the hand's squash;
        // it is hidden at 0.85 s, before the scale has settled back.
        tap.Scale(ringBone).Key(0f, Vector2.One, KeyCurve.Smooth).Key(0.5f, new Vector2(0.6f, 0.6f), KeyCurve.Smooth).Key(0.75f, new Vector2(1.3f, 1.3f), KeyCurve.Smooth).Key(0.9f, Vector2.One);
        tap.Show(ring).Key(0f, null).Key(0.5f, "ring").Key(0.85f, null);
    }
}
