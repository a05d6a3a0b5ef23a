/*
 * Holds the table that says where each clothes slot sits on a grown rig, which slot it is drawn
 * above and how large its pictures are. Build fills the list once, and Of looks a place up by slot
 * name. ClothesRig walks the list to create slots and template markers, and ClothesArt uses the
 * sizes for its canvases. Centres and sizes are functions of the proportions, so one entry serves
 * both the small and the tall rig.
 */
using System.Collections.Frozen;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using static Zephlings.CreatureRig;

namespace Zephlings;

/// <summary>
/// The clothes slots of the grown rigs, back to front within each body part: socks, shoes and trouser legs over
/// the legs, sleeves over the front legs, the cloak behind the body, print, skirt, shirt and necklace over it, iris
/// over the pupils, glasses over the face, earrings on the ears and the festive hats on top of the head.
/// </summary>
public static class ClothesPlaces
{
    public const string IRIS_LEFT = UnicornSkinClothesBase.IRIS_LEFT;
    public const string IRIS_RIGHT = UnicornSkinClothesBase.IRIS_RIGHT;

    /// <summary>
    /// Must stay above BySlot: static fields are initialised in textual order, and BySlot reads
    /// this list.
    /// </summary>
    public static readonly IReadOnlyList<ClothesPlace> All = Build();

    private static readonly FrozenDictionary<string, ClothesPlace> BySlot = All.ToFrozenDictionary(p => p.Slot);

    /// <summary>The place of a clothes slot; the iris slots take the pupils' place and size instead.</summary>
    public static ClothesPlace? Of(string slot) => BySlot.GetValueOrDefault(slot);

    /// <summary>
    /// Height of the foot in the leg bone's space, where down is negative: a leg of 1 with radius
    /// 0.2 gives -0.89.
    /// </summary>
    private static float Foot(CreatureProportions p) => -p.FullLeg + p.LegRadius * 0.55f;

    private static List<ClothesPlace> Build()
    {
        // Order matters: AddSlots goes through the list once and looks up each Above slot as it
        // goes, so a place must come after any clothes slot it names.
        var all = new List<ClothesPlace>();
        // Stacks one leg's clothes as leg, sock, shoe, then trouser leg or sleeve, each naming the
        // one before it as its Above. A null upper ends the stack at the shoe.
        void Leg(string bone, string sock, string shoe, string? upper, bool pants)
        {
            // With a leg of 1 and radius 0.2 the sock is centred at -0.69 and spans -0.94 to
            // -0.44; the shoe below it spans -1.11 to -0.69, so the two overlap.
            all.Add(new(sock, bone, bone, DressUpItemType.Shoe, p => new Vector2(0f, Foot(p) + p.FullLeg * 0.2f), p => new Vector2(p.LegRadius * 2.5f, p.FullLeg * 0.5f)));
            all.Add(new(shoe, bone, sock, DressUpItemType.Shoe, p => new Vector2(-0.03f, Foot(p) - p.LegRadius * 0.05f), p => new Vector2(p.LegRadius * 3.1f, p.LegRadius * 2.1f)));
            if (upper is null) return;
            // For the same leg the trouser leg spans 0.14 to -0.58, starting above the bone's
            // origin, and the shorter sleeve spans -0.12 to -0.48.
            if (pants) all.Add(new(upper, bone, shoe, DressUpItemType.Skirt, p => new Vector2(0f, 0.08f - p.FullLeg * 0.3f), p => new Vector2(p.LegRadius * 2.8f, p.FullLeg * 0.72f)));
            else all.Add(new(upper, bone, shoe, DressUpItemType.Shirt, p => new Vector2(0f, -0.08f - p.FullLeg * 0.22f), p => new Vector2(p.LegRadius * 2.9f, 0.16f + p.FullLeg * 0.2f)));
        }
        // The letters F and B do not mean front and back legs: both trouser slots hang on back
        // legs, F on the far one.
        Leg(LEG_BACK_FAR, "dressUp_SockLeftBack", "dressUp_ShoeLeftBack", "dressUp_pantsLegF", true);
        Leg(LEG_FRONT_FAR, "dressUp_SockLeftFront", "dressUp_ShoeLeftFront", "dressUp_shirtsSleeveBack", false);
        Leg(LEG_BACK, "dressUp_SockRightBack", "dressUp_ShoeRightBack", "dressUp_pantsLegB", true);
        Leg(LEG_FRONT, "dressUp_SockRightFront", "dressUp_ShoeRightFront", "dressUp_shirtsSleeve", false);

        // Drawn above the back mane rather than above the body, which keeps the cloak behind the
        // body. The print, skirt, frill, shirt and necklace then build up from the body slot in
        // that order.
        all.Add(new("dressUp_cloaks", BODY, MANE_BACK, DressUpItemType.Cloak, p => new Vector2(p.BodyRx * 0.22f, p.BodyRy * 0.3f), p => new Vector2(p.BodyRx * 1.9f, p.BodyRy * 1.75f)));
        all.Add(new("dressUp_BodyPrint", BODY, BODY, DressUpItemType.Print, p => new Vector2(p.BodyRx * 0.22f, p.BodyRy * 0.05f), p => new Vector2(p.BodyRx * 0.75f, p.BodyRx * 0.75f)));
        all.Add(new("dressUp_skirts", BODY, "dressUp_BodyPrint", DressUpItemType.Skirt, p => new Vector2(p.BodyRx * 0.05f, -p.BodyRy * 0.55f), p => new Vector2(p.BodyRx * 2.15f, p.BodyRy * 1.15f)));
        // The skirt ends 1.125 body radii below the centre and the frill covers 0.725 to 1.175, so
        // it hides the hem.
        all.Add(new("dressUp_skirtsBottom", BODY, "dressUp_skirts", DressUpItemType.Skirt, p => new Vector2(p.BodyRx * 0.05f, -p.BodyRy * 0.95f), p => new Vector2(p.BodyRx * 2.3f, p.BodyRy * 0.45f)));
        all.Add(new("dressUp_shirts", BODY, "dressUp_skirtsBottom", DressUpItemType.Shirt, p => new Vector2(-p.BodyRx * 0.06f, p.BodyRy * 0.04f), p => new Vector2(p.BodyRx * 2.08f, p.BodyRy * 2.16f)));
        // Moves with the neck bone but is layered over the shirt, which belongs to the body bone.
        all.Add(new("dressUp_Necklace", NECK, "dressUp_shirts", DressUpItemType.Necklace, p => new Vector2(-0.02f, -0.02f), p => new Vector2(p.NeckRadius * 3.1f, p.NeckRadius * 2.1f)));

        all.Add(new("dressUp_EarringLeft", EAR_FAR, EAR_FAR, DressUpItemType.Earring, p => new Vector2(-0.09f * p.HeadRadius, -0.08f * p.HeadRadius), p => new Vector2(0.22f, 0.3f) * p.HeadRadius));
        // The far antler is layered just above the far earring, whereas its partner goes above the
        // mane, so the head can come between them.
        all.Add(new("christmasHorns2", HEAD, "dressUp_EarringLeft", DressUpItemType.ChristmasHorns, p => new Vector2(0.02f, 1.78f) * p.HeadRadius, p => new Vector2(0.62f, 0.72f) * p.HeadRadius));
        // Zero centre and size are placeholders for the iris slots: ClothesRig.AddIris centres the
        // markers on the pupil meshes, and the pictures take the pupil art's size.
        all.Add(new(IRIS_LEFT, EYES, PUPIL_RIGHT, DressUpItemType.EyeIris, p => Vector2.Zero, p => Vector2.Zero));
        all.Add(new(IRIS_RIGHT, EYES, IRIS_LEFT, DressUpItemType.EyeIris, p => Vector2.Zero, p => Vector2.Zero));
        all.Add(new("dressUp_Glasses", FACE, MOUTH, DressUpItemType.Glasses, p => new Vector2(-0.19f, 0.04f) * p.HeadRadius, p => new Vector2(1.3f, 0.62f) * p.HeadRadius));
        all.Add(new("dressUp_EarringRight", EAR, EAR, DressUpItemType.Earring, p => new Vector2(-0.09f * p.HeadRadius, -0.08f * p.HeadRadius), p => new Vector2(0.22f, 0.3f) * p.HeadRadius));
        all.Add(new("christmasHorns", HEAD, MANE, DressUpItemType.ChristmasHorns, p => new Vector2(0.42f, 1.72f) * p.HeadRadius, p => new Vector2(0.62f, 0.72f) * p.HeadRadius));
        all.Add(new("christmasHatTop", HEAD, "christmasHorns", DressUpItemType.Hat, p => new Vector2(0.3f, 1.95f) * p.HeadRadius, p => new Vector2(0.95f, 0.95f) * p.HeadRadius));
        // Spans 1.32 to 1.68 head radii and lies above the hat top, which starts at 1.475, so the
        // brim covers the cone's lower edge.
        all.Add(new("christmasHatBottom", HEAD, "christmasHatTop", DressUpItemType.Hat, p => new Vector2(0.12f, 1.5f) * p.HeadRadius, p => new Vector2(1.25f, 0.36f) * p.HeadRadius));
        all.Add(new("christmasTopper", HEAD, "christmasHatBottom", DressUpItemType.ChristmasTopper, p => new Vector2(0.2f, 1.78f) * p.HeadRadius, p => new Vector2(0.78f, 0.72f) * p.HeadRadius));
        return all;
    }
}
