/*
 * Creates a creature's bones and slots from a set of proportions, optionally with an egg around
 * it. Build makes the empty data and runs AddBones before AddSlots, since each slot is attached to
 * a bone looked up by name. Nearly all bone positions are worked out from the body radii, neck
 * length and head radius, so one layout serves creatures of different sizes. The finished object
 * carries the data and the proportions together, and art and animation code reach bones and slots
 * through it with the names below.
 */
using System.Numerics;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// The bones and slots every creature rig shares, by stable name (clothes, environment looks and pupils refer to
/// them). Rigs face left at horizontal scale +1; the root stands on the floor between the feet.
/// </summary>
public sealed class CreatureRig
{
    public const string ROOT = "root";
    public const string BABY = "baby";
    public const string EGG = "egg";
    public const string EGG_TOP = "egg_top";
    public const string HOP = "hop";
    public const string BODY = "body";
    public const string LEG_FRONT = "leg_front";
    public const string LEG_BACK = "leg_back";
    public const string LEG_FRONT_FAR = "leg_front_far";
    public const string LEG_BACK_FAR = "leg_back_far";
    public const string TAIL = "tail";
    public const string NECK = "neck";
    public const string HEAD = "head";
    public const string FACE = "face";
    public const string EYES = "eyes";
    public const string EAR = "ear";
    public const string EAR_FAR = "ear_far";
    public const string HORN = "horn";
    public const string MANE = "mane";
    public const string MANE_BACK = "mane_back";
    public const string WING_NEAR = "wing_near";
    public const string WING_FAR = "wing_far";
    public const string SHADOW = "shadow";
    public const string CHEEKS = "cheeks";
    public const string EYE_LEFT = "eye_left";
    public const string EYE_RIGHT = "eye_right";
    public const string LID_LEFT = "lid_left";
    public const string LID_RIGHT = "lid_right";
    public const string MOUTH = "mouth";
    public const string EGG_BOTTOM = "egg_bottom";

    /// <summary>The pupil slots and attachments, named as the clothes slots are.</summary>
    public const string PUPIL_LEFT = "dressUp_PupilLeft";
    public const string PUPIL_RIGHT = "dressUp_PupilRight";

    /// <summary>The skin that holds the eye clothes, the pupils the default pupils are copied from.</summary>
    public const string EYES_SKIN = "dressUp/Eyes";

    /// <summary>
    /// CreatureRigs.HairSkinName puts this in front of the lower-cased mane style, which gives
    /// names such as "hair/curly".
    /// </summary>
    public const string HAIR_SKIN_PREFIX = "hair/";

    /// <summary>The slots a hairstyle fills.</summary>
    public static readonly string[] HairSlots = { MANE, MANE_BACK, TAIL };

    /// <summary>
    /// Private so that Build is the way to get a rig, and callers receive it with its bones and
    /// slots in place.
    /// </summary>
    private CreatureRig(SkeletonData data, CreatureProportions size)
    {
        Data = data;
        Size = size;
    }

    public SkeletonData Data { get; }
    public CreatureProportions Size { get; }

    /// <summary>
    /// The name must be a bone this rig has: wing bones exist only when Size.Wings is true, egg
    /// bones only when built with an egg. The null-forgiving mark silences the compiler and checks
    /// nothing.
    /// </summary>
    public BoneData Bone(string name) => Data.FindBone(name)!;

    /// <summary>
    /// Slot names are not all bone names: cheeks, for example, is a slot on the face bone, while
    /// hop is a bone without a slot.
    /// </summary>
    public SlotData Slot(string name) => Data.FindSlot(name)!;

    /// <summary>The bones and slots of a grown creature, or of an egg with its newborn inside.</summary>
    public static CreatureRig Build(string name, CreatureProportions size, bool withEgg)
    {
        var data = new SkeletonData(name);
        data.Mixes.DefaultMix = 0.18f;
        var rig = new CreatureRig(data, size);
        // Bones must come first, because AddSlots finds the bone of each slot by name.
        rig.AddBones(withEgg);
        rig.AddSlots(withEgg);
        return rig;
    }

    private void AddBones(bool withEgg)
    {
        CreatureProportions p = Size;
        float r = p.HeadRadius;
        BoneData root = Data.AddBone(ROOT);
        BoneData parent = root;
        // With an egg, the baby bone goes between root and hop while the egg hangs from root
        // beside it, so newborn and shell can move apart. Without one, hop hangs straight from
        // root and no baby bone exists.
        if (withEgg)
        {
            parent = Data.AddBone(BABY, root);
            BoneData egg = Data.AddBone(EGG, root);
            // The top of the shell has its own bone at the height of the crack, so it turns and
            // lifts from there.
            Place(Data.AddBone(EGG_TOP, egg), new Vector2(0f, CreatureEggArt.CRACK));
        }
        BoneData hop = Data.AddBone(HOP, parent);
        BoneData body = Place(Data.AddBone(BODY, hop), new Vector2(0f, p.BodyHeight));
        // Front is negative x because the rig faces left. The far legs are the near ones moved by
        // a fixed (0.13, 0.02): with BodyRx 0.4 and BodyRy 0.3 the near front leg sits at (-0.2,
        // -0.135) and the far one at (-0.07, -0.115).
        Vector2 front = new(-p.BodyRx * 0.5f, -p.BodyRy * 0.45f), back = new(p.BodyRx * 0.48f, -p.BodyRy * 0.45f), far = new(0.13f, 0.02f);
        Place(Data.AddBone(LEG_FRONT_FAR, body), front + far);
        Place(Data.AddBone(LEG_BACK_FAR, body), back + far);
        Place(Data.AddBone(LEG_FRONT, body), front);
        Place(Data.AddBone(LEG_BACK, body), back);
        Place(Data.AddBone(TAIL, body), new Vector2(p.BodyRx * 0.9f, p.BodyRy * 0.25f));
        // AddSlots tests the same flag; the two must agree, or a wing slot would look for a bone
        // that was not added.
        if (p.Wings)
        {
            Place(Data.AddBone(WING_FAR, body), new Vector2(0.12f, p.BodyRy * 0.75f));
            Place(Data.AddBone(WING_NEAR, body), new Vector2(0.02f, p.BodyRy * 0.62f));
        }
        BoneData neck = Place(Data.AddBone(NECK, body), new Vector2(-p.BodyRx * 0.58f, p.BodyRy * 0.3f));
        BoneData head = Place(Data.AddBone(HEAD, neck), new Vector2(0f, p.NeckLength));
        // Offsets on the head are multiples of its radius, so features keep their places on any
        // head size: with r = 0.5 the near ear sits at (0.21, 0.71).
        Place(Data.AddBone(MANE_BACK, head), new Vector2(0.55f * r, 1.05f * r));
        BoneData face = Place(Data.AddBone(FACE, head), new Vector2(-0.12f * r, 0.68f * r));
        // Lies exactly on the face bone but carries the pupil slots, while eyes and lids hang from
        // the face itself, so moving this bone shifts the pupils within still eyes.
        Place(Data.AddBone(EYES, face), Vector2.Zero);
        Place(Data.AddBone(EAR_FAR, head), new Vector2(0.12f * r, 1.5f * r));
        Place(Data.AddBone(EAR, head), new Vector2(0.42f * r, 1.42f * r));
        Place(Data.AddBone(HORN, head), new Vector2(-0.3f * r, 1.52f * r));
        Place(Data.AddBone(MANE, head), new Vector2(0.05f * r, 1.55f * r));
    }

    /// <summary>
    /// Slots are added from back to front, so the order of these calls decides what covers what:
    /// the far wing goes in before the body and the near wing after it.
    /// </summary>
    private void AddSlots(bool withEgg)
    {
        Data.AddSlot(SHADOW, Bone(ROOT), SHADOW);
        if (Size.Wings) Data.AddSlot(WING_FAR, Bone(WING_FAR), WING_FAR);
        Data.AddSlot(TAIL, Bone(TAIL), TAIL);
        foreach (string leg in new[] { LEG_BACK_FAR, LEG_FRONT_FAR, LEG_BACK, LEG_FRONT }) Data.AddSlot(leg, Bone(leg), leg);
        Data.AddSlot(MANE_BACK, Bone(MANE_BACK), MANE_BACK);
        Data.AddSlot(NECK, Bone(NECK), NECK);
        Data.AddSlot(BODY, Bone(BODY), BODY);
        if (Size.Wings) Data.AddSlot(WING_NEAR, Bone(WING_NEAR), WING_NEAR);
        Data.AddSlot(EAR_FAR, Bone(EAR_FAR), EAR_FAR);
        Data.AddSlot(HEAD, Bone(HEAD), HEAD);
        Data.AddSlot(CHEEKS, Bone(FACE), CHEEKS);
        Data.AddSlot(EYE_LEFT, Bone(FACE), EYE_LEFT);
        Data.AddSlot(EYE_RIGHT, Bone(FACE), EYE_RIGHT);
        Data.AddSlot(PUPIL_LEFT, Bone(EYES), PUPIL_LEFT);
        Data.AddSlot(PUPIL_RIGHT, Bone(EYES), PUPIL_RIGHT);
        // The lids name no starting attachment, so they stay empty until a skin or animation sets
        // one.
        Data.AddSlot(LID_LEFT, Bone(FACE));
        Data.AddSlot(LID_RIGHT, Bone(FACE));
        Data.AddSlot(MOUTH, Bone(FACE), CreatureFaceArt.SMILE);
        Data.AddSlot(HORN, Bone(HORN), HORN);
        Data.AddSlot(EAR, Bone(EAR), EAR);
        Data.AddSlot(MANE, Bone(MANE), MANE);
        // The shell halves come last so that they cover the newborn. The bottom half hangs from
        // the egg bone, as it has no bone of its own name.
        if (!withEgg) return;
        Data.AddSlot(EGG_BOTTOM, Bone(EGG), EGG_BOTTOM);
        Data.AddSlot(EGG_TOP, Bone(EGG_TOP), EGG_TOP);
    }

    /// <summary>
    /// Hands back the same bone so that a call can wrap AddBone and still yield the parent for the
    /// next bone. Only the position is set.
    /// </summary>
    private static BoneData Place(BoneData bone, Vector2 at)
    {
        bone.X = at.X;
        bone.Y = at.Y;
        return bone;
    }
}
