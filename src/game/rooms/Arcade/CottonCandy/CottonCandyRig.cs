/*
 * Builds the skeleton, slots and animations of a cotton candy cart as one shared asset. Build
 * makes the bones first, hangs the slots on them through the ArcadeRigKit helpers and adds the
 * animations last, because those key bones and slots that must already exist. The flavour name
 * ties it together: the same string names the attachment in the candy slot and ends the names of
 * that flavour's two animations. Making finishes with the candy at normal size in the bowl, which
 * is the pose Eating starts from.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;
using static Zephlings.ArcadeRigKit;

namespace Zephlings;

/// <summary>
/// The cotton candy cart: a striped pink cart on wheels under a scalloped canopy of bulbs, with a silver spinning
/// bowl where a cloud of candy grows in the flavour's colour, then rises on its stick to be eaten in three bites.
/// </summary>
public static class CottonCandyRig
{
    public const string NAME = "cottonCandy";
    /// <summary>
    /// A prefix, like EATING: Build appends a flavour, giving for instance "makingBlueberry", so a
    /// caller has to join the two the same way.
    /// </summary>
    public const string MAKING = "making";
    public const string EATING = "eating";
    /// <summary>
    /// Has to stay above 2.2, the fixed time of the swelling key that Making sets before its
    /// closing one.
    /// </summary>
    public const float MAKING_TIME = 2.6f;
    /// <summary>
    /// Has to stay above 1.75, when the third bite in Eating settles (0.7 + 2 * 0.45 + 0.15), or
    /// the closing key would come out of order.
    /// </summary>
    public const float EATING_TIME = 2.2f;

    /// <summary>Where the customer stands: left of the cart, facing it.</summary>
    public static readonly Vector2 SNAP = new(-1.75f, 0.05f);

    /// <summary>The flavours by name, with the colour of their candy.</summary>
    public static readonly (string Name, Color Colour)[] FLAVOURS =
    {
        ("Blueberry", Palette.Cornflower), ("Orange", Palette.Tangerine), ("Pear", Palette.Pear), ("Strawberry", Palette.Rose),
    };

    /// <summary>
    /// Build is handed over as a delegate. Static fields initialise in the order they are written,
    /// so BulbColours is still unset at this line and Build may run only once the type has finished
    /// initialising.
    /// </summary>
    public static SkeletonDataAsset Asset { get; } = new(NAME, Build);

    private static readonly Color[] BulbColours = { Palette.Sunny, Palette.Snow, Palette.Aqua };

    private static SkeletonData Build()
    {
        var data = new SkeletonData(NAME);
        data.Mixes.DefaultMix = 0.1f;
        BoneData root = data.AddBone("root");
        BoneData cart = Bone(data, "cart", root, Vector2.Zero);
        // Offsets count from the parent, so the candy rests at 1.95 + 0.25 = 2.2 above the root.
        // The candy hangs on the bowl and follows its wobble; the canopy hangs on the cart and
        // does not.
        BoneData bowl = Bone(data, "bowl", cart, new Vector2(0f, 1.95f));
        BoneData candy = Bone(data, "candy", bowl, new Vector2(0f, 0.25f));
        BoneData canopy = Bone(data, "canopy", cart, new Vector2(0f, 3.05f));

        Skin skin = data.DefaultSkin;
        Part(data, skin, "shadow", root, Shapes.Ellipse(Vector2.Zero, 1.5f, 0.22f), Glow(Palette.EyeInk.WithAlpha(0.35f), 0.15f));
        SlotData glow = Part(data, skin, GLOW, cart, Shapes.Ellipse(new Vector2(0f, 1.8f), 1.9f, 2.1f), Glow(Palette.Bubblegum.WithAlpha(0.45f), 0.9f));
        Part(data, skin, "pole", cart, Shapes.Capsule(new Vector2(0f, 1.6f), new Vector2(0f, 3.1f), 0.09f), Paint(Palette.Silver));
        Umbrella(data, skin, canopy);
        SlotData[] canopyBulbs = Bulbs(data, skin, "canopyBulb", canopy, Line(new Vector2(-1.1f, -0.12f), new Vector2(1.1f, -0.12f), 6), BulbColours);
        Part(data, skin, "body", cart, Shapes.RoundedBox(new Vector2(0f, 0.95f), new Vector2(2.3f, 1.45f), 0.35f), Paint(Palette.Bubblegum));
        // Centres fall at x -0.75, -0.25, 0.25 and 0.75, even about the cart's middle.
        for (int i = 0; i < 4; i++)
            Part(data, skin, "stripe" + i, cart, Shapes.RoundedBox(new Vector2(-0.75f + i * 0.5f, 0.95f), new Vector2(0.22f, 1.1f), 0.1f), ShapeStyle.Flat(Palette.Snow.WithAlpha(0.7f)));
        Part(data, skin, "counter", cart, Shapes.RoundedBox(new Vector2(0f, 1.72f), new Vector2(2.55f, 0.26f), 0.12f), Paint(Palette.Violet));
        SlotData[] counterBulbs = Bulbs(data, skin, "counterBulb", cart, Line(new Vector2(-1.05f, 1.72f), new Vector2(1.05f, 1.72f), 7), BulbColours);
        foreach (float x in new[] { -0.8f, 0.8f })
        {
            Part(data, skin, x < 0 ? "wheelL" : "wheelR", cart, Shapes.Ellipse(new Vector2(x, 0.25f), 0.3f, 0.3f), Paint(Palette.Plum));
            Part(data, skin, x < 0 ? "hubL" : "hubR", cart, Shapes.Ellipse(new Vector2(x, 0.25f), 0.1f, 0.1f), Paint(Palette.Sunny));
        }
        Shine(data, skin, "bodyShine", cart, new Vector2(-0.85f, 1.4f), 0.18f, 0.1f);
        Part(data, skin, "bowlBack", bowl, Shapes.Ellipse(Vector2.Zero, 0.85f, 0.3f), Paint(Palette.Silver));
        // Added bare, between the back and the front of the bowl; the Show keys of the animations
        // pick what it holds.
        SlotData candySlot = data.AddSlot("candy", candy);
        Part(data, skin, "stick", candy, Shapes.Capsule(new Vector2(0f, -0.5f), new Vector2(0f, 0f), 0.04f), ShapeStyle.Flat(Palette.Cream));
        // One attachment per flavour in the same slot, stored under the flavour's name, which is
        // the key Making and Eating pass to Show.
        foreach ((string name, Color colour) in FLAVOURS)
            skin.SetAttachment(candySlot, name, new ShapeAttachment(name, Shapes.Blob(new Vector2(0f, 0.3f), 0.55f, 0.12f, 6), new ShapeStyle(colour, CreaturePart.Darker(colour, 0.15f), 0.04f, 0.06f)));
        Part(data, skin, "bowlFront", bowl, Shapes.RoundedBox(new Vector2(0f, -0.12f), new Vector2(1.6f, 0.28f), 0.14f), Paint(Palette.Silver));
        Shine(data, skin, "bowlShine", bowl, new Vector2(-0.45f, -0.08f), 0.22f, 0.05f);
        SlotData shade = LockShade(data, skin, root, new Vector2(0f, 1.9f), new Vector2(3f, 3.9f));

        SlotData[] bulbs = Concat(canopyBulbs, counterBulbs);
        Animation idle = Idle(data, 2f, bulbs, glow, shade);
        // Idle empties the slot, so no candy is left in the bowl between customers.
        idle.Show(candySlot).Key(0f, null);
        foreach ((string name, _) in FLAVOURS)
        {
            Making(data.AddAnimation(MAKING + name, MAKING_TIME), candySlot, candy, bowl, bulbs, name);
            Eating(data.AddAnimation(EATING + name, EATING_TIME), candySlot, candy, name);
        }
        LockAnimations(data, bulbs, glow, shade);
        return data;
    }

    /// <summary>A striped candy-pink umbrella: a dome of alternating wedges over a scalloped rim, with a star on its tip.</summary>
    private static void Umbrella(SkeletonData data, Skin skin, BoneData canopy)
    {
        const int WEDGES = 6;
        const float RX = 1.3f, RY = 0.75f;
        var dome = new Vector2[25];
        for (int i = 0; i < dome.Length; i++)
        {
            // Dividing by Length - 1 puts a point on both ends of the half ellipse, from (1.3, 0)
            // over the top to (-1.3, 0).
            float a = System.MathF.PI * i / (dome.Length - 1);
            dome[i] = new Vector2(System.MathF.Cos(a) * RX, System.MathF.Sin(a) * RY);
        }
        Part(data, skin, "canopy", canopy, dome, Paint(Palette.Bubblegum));
        // Steps by two, so only wedges 0, 2 and 4 are painted and the pink dome shows through as
        // the stripes between them.
        for (int w = 0; w < WEDGES; w += 2)
        {
            var wedge = new Vector2[6];
            wedge[0] = new Vector2(0f, RY * 0.98f);
            for (int k = 0; k < 5; k++)
            {
                // Five points spread over one sixth of the half turn: w = 2 runs from 60 to 90
                // degrees. Point 0 is the shared tip, and the 0.96 keeps the arc just inside the
                // dome's edge.
                float a = System.MathF.PI * (w + k / 4f) / WEDGES;
                wedge[k + 1] = new Vector2(System.MathF.Cos(a) * RX * 0.96f, System.MathF.Sin(a) * RY * 0.96f);
            }
            Part(data, skin, "canopyStripe" + w, canopy, wedge, ShapeStyle.Flat(Palette.Snow.WithAlpha(0.85f)));
        }
        for (int i = 0; i < 7; i++)
        {
            // Seven centres from -1.12 to 1.12, about 0.37 apart; the 0.18 inset at each end makes
            // up the 0.36 taken from the width.
            float x = -RX + 0.18f + i * (2f * RX - 0.36f) / 6f;
            Part(data, skin, "scallop" + i, canopy, Shapes.Ellipse(new Vector2(x, -0.02f), 0.2f, 0.14f, 12), Paint(i % 2 == 0 ? Palette.Rose : Palette.Snow));
        }
        Part(data, skin, "canopyStar", canopy, Star(new Vector2(0f, RY + 0.22f), 0.26f, 0.11f), Paint(Palette.Sunny));
    }

    /// <summary>The bowl spins and wobbles while the cloud grows from a wisp to a big round candy.</summary>
    private static void Making(Animation a, SlotData slot, BoneData candy, BoneData bowl, SlotData[] bulbs, string flavour)
    {
        a.Show(slot).Key(0f, flavour);
        // Keys the resting place, so the clip does not depend on the (-0.6, 0.5) where Eating
        // leaves this bone.
        a.Translate(candy).Key(0f, Vector2.Zero);
        // Overshoots to 1.1 at 2.2 s, then settles to exactly 1, the scale of Eating's first key.
        a.Scale(candy).Key(0f, new Vector2(0.15f, 0.15f), KeyCurve.Smooth).Key(2.2f, new Vector2(1.1f, 1.1f), KeyCurve.Smooth).Key(a.Duration, Vector2.One);
        RotateTimeline spin = a.Rotate(candy);
        RotateTimeline wobble = a.Rotate(bowl);
        // Nine keys make eight equal swings, 0.325 s each at the present length. Candy and bowl
        // always lean opposite ways, and the even last index ends both on the side they started
        // from.
        for (int i = 0; i <= 8; i++)
        {
            float t = i * a.Duration / 8f;
            spin.Key(t, i % 2 == 0 ? -8f : 8f, KeyCurve.Smooth);
            wobble.Key(t, i % 2 == 0 ? 2f : -2f, KeyCurve.Smooth);
        }
        Chase(a, bulbs, 16);
    }

    /// <summary>The candy rises on its stick and goes in three bites, then the stick is gone.</summary>
    private static void Eating(Animation a, SlotData slot, BoneData candy, string flavour)
    {
        a.Show(slot).Key(0f, flavour).Key(a.Duration, null);
        // The candy is up by 0.4 s and holds there, 0.3 s before the first bite. It moves to
        // negative x, the side where SNAP places the customer.
        a.Translate(candy).Key(0f, Vector2.Zero, KeyCurve.Smooth).Key(0.4f, new Vector2(-0.6f, 0.5f));
        // Stepped holds full size until the first bite; a smooth curve would shrink the candy
        // slowly while it rises.
        CurveTimeline<Vector2> bites = a.Scale(candy).Key(0f, Vector2.One, KeyCurve.Stepped);
        float[] sizes = { 0.75f, 0.5f, 0.25f };
        for (int i = 0; i < sizes.Length; i++)
        {
            // Bites start at 0.7, 1.15 and 1.6 s. The first snaps to (0.87, 0.7), wide and flat,
            // eases to an even 0.75 by 0.85 s, and then holds until the next bite.
            float t = 0.7f + i * 0.45f;
            bites.Key(t, new Vector2(sizes[i] + 0.12f, sizes[i] - 0.05f), KeyCurve.Smooth).Key(t + 0.15f, new Vector2(sizes[i], sizes[i]), KeyCurve.Stepped);
        }
        // Falls on the same moment as the null key above, so the last hold at 0.25 lasts until the
        // candy disappears.
        bites.Key(a.Duration, new Vector2(0.1f, 0.1f));
    }
}
