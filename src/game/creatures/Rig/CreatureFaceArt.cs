/*
 * Draws the face of a creature in two steps. AddShared puts whites, mouths, blush and shadow into
 * the rig's default skin and the pupils into a skin of their own; AddLids is called for each
 * kind's skin, because lids need the coat colour. Both take eye positions and sizes from the same
 * small functions, so whites, pupils and lids stay aligned when those change. The name constants
 * are the keys under which mouths and lids are stored, and the body and face animations use the
 * same constants to show them.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;
using static Zephlings.Palette;

namespace Zephlings;

/// <summary>
/// The face parts every kind shares: eye whites, pupils with two highlights, mouths, blush and the floor shadow;
/// and the coat-coloured lids each kind's skin carries. Coordinates are in the face bone, scaled by the head radius.
/// </summary>
public static class CreatureFaceArt
{
    public const string SMILE = "mouth_smile";
    public const string OPEN = "mouth_open";
    public const string ROUND = "mouth_o";
    public const string SAD = "mouth_sad";
    public const string TONGUE = "mouth_tongue";
    public const string CHEW = "mouth_chew";
    /// <summary>
    /// Each lid name is stored on both lid slots, so an animation can name the state without
    /// knowing the eye. The slot is empty when the eye is open.
    /// </summary>
    public const string LID_CLOSED = "lid_closed";
    public const string LID_HAPPY = "lid_happy";
    public const string LID_HALF = "lid_half";

    /// <summary>
    /// Holds the same six names that AddMouths stores; a new mouth has to be added in both places.
    /// </summary>
    public static readonly string[] Mouths = { SMILE, OPEN, ROUND, SAD, TONGUE, CHEW };

    /// <summary>Where the eyes sit and how big they are, as fractions of the head radius.</summary>
    public static Vector2 LeftEye(float r) => new(-0.48f * r, -0.1f * r);
    /// <summary>
    /// The eyes' centres average -0.18 r, off the middle towards the muzzle, which turns the face
    /// partly to the side.
    /// </summary>
    public static Vector2 RightEye(float r) => new(0.12f * r, -0.08f * r);
    public static Vector2 LeftEyeSize(float r) => new(0.2f * r, 0.27f * r);
    /// <summary>
    /// Larger than the left eye, 0.24 against 0.2 in width, so this one reads as nearer. Between
    /// the two whites 0.16 r remains free, and bigger eyes or lids eat into that gap.
    /// </summary>
    public static Vector2 RightEyeSize(float r) => new(0.24f * r, 0.3f * r);

    /// <summary>
    /// Common anchor of the mouth shapes, so swapping one for another does not make the mouth jump.
    /// </summary>
    private static Vector2 MouthAt(float r) => new(-0.62f * r, -0.55f * r);

    /// <summary>Adds the shared parts to the rig's default skin and the pupils to the eye clothes skin.</summary>
    public static void AddShared(CreatureRig rig)
    {
        float r = rig.Size.HeadRadius;
        Skin skin = rig.Data.DefaultSkin;
        // Width follows the body with a quarter to spare, while the height is a fixed 0.13.
        // Plumpness plays no part, since it belongs to a look and this skin is built from the rig
        // alone.
        Set(skin, rig, CreatureRig.SHADOW, new ShapeAttachment(CreatureRig.SHADOW,
            Shapes.Ellipse(Vector2.Zero, rig.Size.BodyRx * 1.25f, 0.13f, 20), new ShapeStyle(Ink.WithAlpha(0.16f), Color.Clear, 0f, 0.1f)));
        Set(skin, rig, CreatureRig.EYE_LEFT, EyeWhite(CreatureRig.EYE_LEFT, LeftEye(r), LeftEyeSize(r)));
        Set(skin, rig, CreatureRig.EYE_RIGHT, EyeWhite(CreatureRig.EYE_RIGHT, RightEye(r), RightEyeSize(r)));
        Set(skin, rig, CreatureRig.CHEEKS, new CreaturePart()
            .Detail(new Vector2(0.28f * r, -0.43f * r), 0.17f * r, 0.1f * r, Blush.WithAlpha(0.55f), 14)
            .Detail(new Vector2(-0.88f * r, -0.4f * r), 0.1f * r, 0.07f * r, Blush.WithAlpha(0.45f), 10)
            .Build(CreatureRig.CHEEKS));
        AddMouths(skin, rig, r);
        // A separate skin lets the pupils be exchanged without touching the whites. The default
        // skin gets none here, so without an eye skin the eyes would be blank.
        Skin eyes = rig.Data.AddSkin(CreatureRig.EYES_SKIN);
        Set(eyes, rig, CreatureRig.PUPIL_LEFT, Pupil(CreatureRig.PUPIL_LEFT, LeftEye(r), LeftEyeSize(r)));
        Set(eyes, rig, CreatureRig.PUPIL_RIGHT, Pupil(CreatureRig.PUPIL_RIGHT, RightEye(r), RightEyeSize(r)));
    }

    /// <summary>The lids of one kind: closed, happily squeezed and half-lowered, in its coat colour.</summary>
    public static void AddLids(Skin skin, CreatureRig rig, Color coat)
    {
        float r = rig.Size.HeadRadius;
        // Lighter than the coat, so a shut eye still stands out from the face around it.
        Color lid = CreaturePart.Lighter(coat, 0.22f);
        foreach ((string slot, Vector2 at, Vector2 size) in new[] { (CreatureRig.LID_LEFT, LeftEye(r), LeftEyeSize(r)), (CreatureRig.LID_RIGHT, RightEye(r), RightEyeSize(r)) })
        {
            float w = 0.06f * r;
            // The lid must hide the white together with its outline and soft edge, so it grows by
            // those widths plus 0.012. The margin is a fixed length, not scaled by the head.
            Vector2 cover = size + new Vector2(CreaturePart.OUTLINE + CreaturePart.SOFT + 0.012f);
            // Angles from 195 to 345 trace the lower part of an ellipse, so the lash line sags as
            // in sleep.
            Set(skin, rig, slot, LID_CLOSED, new CreaturePart().Detail(at, cover.X, cover.Y, lid, 18)
                .Stroke(EyeInk, w, CreatureShapes.Arc(at + new Vector2(0f, 0.05f * r), size.X * 1.05f, size.Y * 0.55f, 195f, 345f, 6)).Build(LID_CLOSED));
            // Angles from 20 to 160 trace the upper part, an arch for a smiling eye. The centre is
            // lowered by 0.12 r to keep the arch near the eye's middle.
            Set(skin, rig, slot, LID_HAPPY, new CreaturePart().Detail(at, cover.X, cover.Y, lid, 18)
                .Stroke(EyeInk, w, CreatureShapes.Arc(at + new Vector2(0f, -0.12f * r), size.X * 1.0f, size.Y * 0.7f, 20f, 160f, 6)).Build(LID_HAPPY));
            // The cover runs slightly past a half ellipse, from -5 to 185 degrees. For the left
            // eye its cut edge lies near -0.024 r, and the lash stroke at -0.02 r hides it.
            Set(skin, rig, slot, LID_HALF, new CreaturePart()
                .Polygon(lid, false, CreatureShapes.Arc(at, cover.X, cover.Y, -5f, 185f, 12))
                .Stroke(EyeInk, w, at + new Vector2(-size.X * 1.05f, -0.02f * r), at + new Vector2(size.X * 1.05f, -0.02f * r)).Build(LID_HALF));
        }
    }

    private static Attachment EyeWhite(string name, Vector2 at, Vector2 size) =>
        new CreaturePart().Ellipse(at, size.X, size.Y, Snow, 20).Build(name);

    /// <summary>A big dark iris looking slightly forward and down, a lighter ring low in it, and two white highlights.</summary>
    private static Attachment Pupil(string name, Vector2 eye, Vector2 size)
    {
        // Offset and iris size belong together: in units of the white, the offset is 0.17 long and
        // the iris radius 0.8, which adds up to 0.97 and keeps the iris inside the white.
        Vector2 at = eye + new Vector2(-0.14f * size.X, -0.1f * size.Y);
        // Ring and highlights are placed in fractions of the iris, so they follow its size. The
        // small highlight uses the iris width for both radii and is therefore a true circle.
        Vector2 iris = size * 0.8f;
        return new CreaturePart()
            .Detail(at, iris.X, iris.Y, EyeInk, 18)
            .Detail(at + new Vector2(0f, -0.35f * iris.Y), iris.X * 0.62f, iris.Y * 0.45f, Color.Lerp(EyeInk, Violet, 0.55f), 12)
            .Detail(at + new Vector2(-0.3f * iris.X, 0.36f * iris.Y), iris.X * 0.38f, iris.Y * 0.32f, Color.White, 12)
            .Detail(at + new Vector2(0.35f * iris.X, -0.32f * iris.Y), iris.X * 0.17f, iris.X * 0.17f, Color.White.WithAlpha(0.9f), 8)
            .Build(name);
    }

    private static void AddMouths(Skin skin, CreatureRig rig, float r)
    {
        Vector2 m = MouthAt(r);
        float w = 0.055f * r;
        Color tongue = Color.FromHex("#FF7FA0");
        // The arc's centre is raised by 0.08 r, which brings the middle of the smile to -0.02 r
        // and lifts its corners to about 0.02 r.
        Set(skin, rig, CreatureRig.MOUTH, SMILE, new CreaturePart().Stroke(EyeInk, w, CreatureShapes.Arc(m + new Vector2(0f, 0.08f * r), 0.12f * r, 0.1f * r, 215f, 325f, 6)).Build(SMILE));
        // Open but smiling: a half-moon with its flat side up, so laughing and eating never read as a shocked "O".
        Set(skin, rig, CreatureRig.MOUTH, OPEN, new CreaturePart()
            .Polygon(EyeInk, true, CreatureShapes.Arc(m + new Vector2(0f, 0.05f * r), 0.14f * r, 0.13f * r, 180f, 360f, 10))
            .Detail(m + new Vector2(0.01f * r, -0.04f * r), 0.08f * r, 0.04f * r, tongue, 12).Build(OPEN));
        Set(skin, rig, CreatureRig.MOUTH, ROUND, new CreaturePart().Ellipse(m, 0.07f * r, 0.09f * r, EyeInk, 12).Build(ROUND));
        // The smile turned over: the middle sits at -0.01 r and the corners drop to about -0.055
        // r.
        Set(skin, rig, CreatureRig.MOUTH, SAD, new CreaturePart().Stroke(EyeInk, w, CreatureShapes.Arc(m + new Vector2(0f, -0.1f * r), 0.13f * r, 0.09f * r, 30f, 150f, 6)).Build(SAD));
        // The tongue goes in before the lip stroke, which crosses its upper end at -0.02 r and
        // makes it seem to come out of the mouth.
        Set(skin, rig, CreatureRig.MOUTH, TONGUE, new CreaturePart()
            .Capsule(m + new Vector2(0.02f * r, -0.02f * r), m + new Vector2(0.04f * r, -0.17f * r), 0.07f * r, 0.075f * r, tongue, 6)
            .Stroke(EyeInk, w, CreatureShapes.Arc(m + new Vector2(0f, 0.1f * r), 0.15f * r, 0.12f * r, 210f, 330f, 6)).Build(TONGUE));
        Set(skin, rig, CreatureRig.MOUTH, CHEW, new CreaturePart().Stroke(EyeInk, w,
            m + new Vector2(-0.12f * r, 0f), m + new Vector2(-0.05f * r, -0.04f * r), m + new Vector2(0.02f * r, 0f), m + new Vector2(0.1f * r, -0.04f * r)).Build(CHEW));
    }

    /// <summary>
    /// For slots with a single attachment, whose own name serves as the key. Mouths and lids use
    /// the longer form, since several attachments share one slot there.
    /// </summary>
    private static void Set(Skin skin, CreatureRig rig, string slot, Attachment attachment) => Set(skin, rig, slot, attachment.Name, attachment);

    private static void Set(Skin skin, CreatureRig rig, string slot, string name, Attachment attachment) =>
        skin.SetAttachment(rig.Slot(slot), name, attachment);
}
