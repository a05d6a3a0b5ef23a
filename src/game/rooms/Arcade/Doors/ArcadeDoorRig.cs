using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;
using static Zephlings.ArcadeRigKit;

namespace Zephlings;

/// <summary>
/// The doors between the main room and the arcade: a neon arch with a marquee of chasing bulbs and two folding
/// panels. Skin "mainRoom" is the main room's pink door with its padlock and egg pictures and, under the padlock, a
/// plate that says what opens it (the egg, an arrow, the creature grown up); skin "arcadeRoom" is the
/// arcade's teal way back. The doorway itself is open: what stands behind the panels shows through.
/// </summary>
public static class ArcadeDoorRig
{
    public const string NAME = "arcadeDoor";
    public const string MAIN_SKIN = "mainRoom";
    public const string ARCADE_SKIN = "arcadeRoom";
    public const string LOCK_SLOT = "eggTemplateGreen";
    public const string LOCK_SLOT2 = "eggTemplateGreen2";
    public const string LOCK_ATTACHMENT = "eggTemplateGreen";
    public const string CONDITION_PLATE = "conditionPlate";
    public const string CONDITION_EGG = "conditionEgg";
    public const string CONDITION_ARROW = "conditionArrow";
    public const string CONDITION_GROWN = "conditionGrown";

    /// <summary>The plate's place under the padlock's middle, and the box the grown creature's picture fits in.</summary>
    public static readonly Vector2 CONDITION_AT = new(0f, -1.38f);
    public static readonly Vector2 CONDITION_GROWN_BOX = new(0.78f, 0.72f);

    public const string IDLE = "idle";
    public const string OPEN = "open";
    public const string CLOSE = "close";
    public const string FLOOR_OPEN = "floorOpen";
    public const string JUMP_IN = "jumpIn";
    public const string WALK_OUT = "walkOut";
    public const string ARRIVE = "arrive";
    public const string ARRIVE_FIRST_TIME = "arriveFirstTime";
    public const string LEAVE = "leave";
    public const string LOCK = "lock";
    public const string UNLOCK = "unlock";

    /// <summary>The doorway's opening, centred on the door's x: what the creature inside is clipped to.</summary>
    public static readonly Vector2 DOORWAY = new(2.1f, 3.1f);
    public const float DOORWAY_BOTTOM = 0.15f;

    private const float OPEN_SCALE = 0.12f;
    private static readonly Color[] MainBulbs = { Palette.Sunny, Palette.Bubblegum, Palette.Aqua };
    private static readonly Color[] ArcadeBulbs = { Palette.Aqua, Palette.Sunny, Palette.Lavender };

    public static SkeletonDataAsset Asset { get; } = new(NAME, Build);

    private static SkeletonData Build()
    {
        var data = new SkeletonData(NAME);
        data.Mixes.DefaultMix = 0.15f;
        BoneData root = data.AddBone("root");
        BoneData frame = Bone(data, "frame", root, Vector2.Zero);
        BoneData panelL = Bone(data, "panelL", frame, new Vector2(-DOORWAY.X / 2f, DOORWAY_BOTTOM));
        BoneData panelR = Bone(data, "panelR", frame, new Vector2(DOORWAY.X / 2f, DOORWAY_BOTTOM));
        BoneData sign = Bone(data, "sign", frame, new Vector2(0f, 3.95f));
        BoneData step = Bone(data, "step", frame, Vector2.Zero);
        BoneData padlock = Bone(data, "lock", frame, new Vector2(0f, 1.75f));
        BoneData shackle = Bone(data, "shackle", padlock, new Vector2(0f, 0.3f));

        Skin skin = data.DefaultSkin;
        SlotData glow = Part(data, skin, "glow", frame, Shapes.RoundedBox(new Vector2(0f, 2.1f), new Vector2(3.9f, 4.9f), 1.2f), Glow(Palette.Bubblegum.WithAlpha(0.45f), 0.9f));
        SlotData stepGlow = Part(data, skin, "stepGlow", step, Shapes.Ellipse(new Vector2(0f, 0.05f), 1.7f, 0.32f), Glow(Palette.Aqua.WithAlpha(0.6f), 0.25f));
        Part(data, skin, "stepPad", step, Shapes.Ellipse(new Vector2(0f, 0.05f), 1.45f, 0.22f), Paint(Palette.Plum));
        SlotData left = Part(data, skin, "panelL", panelL, Shapes.RoundedBox(new Vector2(DOORWAY.X / 4f, DOORWAY.Y / 2f), new Vector2(DOORWAY.X / 2f, DOORWAY.Y), 0.12f), Paint(Palette.Lavender));
        SlotData right = Part(data, skin, "panelR", panelR, Shapes.RoundedBox(new Vector2(-DOORWAY.X / 4f, DOORWAY.Y / 2f), new Vector2(DOORWAY.X / 2f, DOORWAY.Y), 0.12f), Paint(Palette.Lavender));
        Part(data, skin, "starL", panelL, Star(new Vector2(DOORWAY.X / 4f, 1.95f), 0.32f, 0.14f), Paint(Palette.Sunny));
        Part(data, skin, "starR", panelR, Star(new Vector2(-DOORWAY.X / 4f, 1.95f), 0.32f, 0.14f), Paint(Palette.Sunny));
        Part(data, skin, "pillarL", frame, Shapes.RoundedBox(new Vector2(-1.33f, 1.85f), new Vector2(0.58f, 3.7f), 0.22f), Paint(Palette.Violet));
        Part(data, skin, "pillarR", frame, Shapes.RoundedBox(new Vector2(1.33f, 1.85f), new Vector2(0.58f, 3.7f), 0.22f), Paint(Palette.Violet));
        Part(data, skin, "arch", frame, Shapes.RoundedBox(new Vector2(0f, 3.45f), new Vector2(3.25f, 0.6f), 0.26f), Paint(Palette.Violet));
        Shine(data, skin, "pillarShine", frame, new Vector2(-1.42f, 3.1f), 0.09f, 0.4f);
        SlotData[] bulbs = PillarBulbs(data, skin, frame);
        Part(data, skin, "signBoard", sign, Shapes.RoundedBox(Vector2.Zero, new Vector2(2.7f, 0.95f), 0.4f), Paint(Palette.Berry));
        SlotData signStar = Part(data, skin, "signStar", sign, Star(new Vector2(0f, 0.02f), 0.36f, 0.16f), Paint(Palette.Sunny));
        SlotData[] signBulbs = Bulbs(data, skin, "signBulb", sign, Line(new Vector2(-1.05f, 0f), new Vector2(-0.55f, 0f), 2), MainBulbs);
        SlotData[] signBulbsR = Bulbs(data, skin, "signBulbR", sign, Line(new Vector2(0.55f, 0f), new Vector2(1.05f, 0f), 2), MainBulbs);
        Shine(data, skin, "signShine", sign, new Vector2(-0.8f, 0.25f), 0.28f, 0.08f);

        SlotData lockShackle = data.AddSlot("lockShackle", shackle);
        SlotData lockBody = data.AddSlot("lockBody", padlock);
        SlotData egg = data.AddSlot(LOCK_SLOT, padlock);
        SlotData egg2 = data.AddSlot(LOCK_SLOT2, sign);
        SlotData[] condition = { data.AddSlot(CONDITION_PLATE, padlock), data.AddSlot(CONDITION_EGG, padlock), data.AddSlot(CONDITION_ARROW, padlock), data.AddSlot(CONDITION_GROWN, padlock) };
        Skin main = data.AddSkin(MAIN_SKIN);
        MainSkin(main, lockShackle, lockBody, egg, egg2);
        ConditionPlate(main, condition);
        ArcadeSkin(data, data.AddSkin(ARCADE_SKIN));

        var parts = new DoorParts(glow, stepGlow, left, right, signStar, Concat(bulbs, signBulbs, signBulbsR), panelL, panelR, sign, step, padlock, shackle, lockShackle, lockBody, egg, egg2, condition);
        ArcadeDoorMoves.AddAnimations(data, parts, OPEN_SCALE);
        return data;
    }

    private static SlotData[] PillarBulbs(SkeletonData data, Skin skin, BoneData frame)
    {
        SlotData[] l = Bulbs(data, skin, "bulbL", frame, Line(new Vector2(-1.33f, 0.45f), new Vector2(-1.33f, 3.1f), 6), MainBulbs);
        SlotData[] r = Bulbs(data, skin, "bulbR", frame, Line(new Vector2(1.33f, 0.45f), new Vector2(1.33f, 3.1f), 6), MainBulbs);
        SlotData[] top = Bulbs(data, skin, "bulbT", frame, Line(new Vector2(-1.1f, 3.45f), new Vector2(1.1f, 3.45f), 6), MainBulbs);
        return Concat(l, r, top);
    }

    /// <summary>The padlock, gold with an egg window, and the same egg small on the sign.</summary>
    private static void MainSkin(Skin skin, SlotData shackle, SlotData body, SlotData egg, SlotData egg2)
    {
        skin.SetAttachment(shackle, "lockShackle", new ShapeAttachment("lockShackle", Shapes.Capsule(new Vector2(0f, 0.05f), new Vector2(0f, 0.3f), 0.36f), new ShapeStyle(Color.Clear, Palette.Silver, 0.15f, SOFT)));
        skin.SetAttachment(body, "lockBody", new ShapeAttachment("lockBody", Shapes.RoundedBox(new Vector2(0f, -0.2f), new Vector2(1.35f, 1.15f), 0.28f), Paint(Palette.Gold)));
        skin.SetAttachment(egg, LOCK_ATTACHMENT, EggShape(new Vector2(0f, -0.22f), 0.34f, Palette.Pear));
        skin.SetAttachment(egg2, LOCK_ATTACHMENT, EggShape(Vector2.Zero, 0.26f, Palette.Pear));
    }

    /// <summary>
    /// A cream plate hanging under the padlock: the key creature's egg, an arrow and the creature grown up, so a
    /// player who cannot read sees that the door opens once that egg has grown. The grown picture stands in as a
    /// star until the door knows its creature.
    /// </summary>
    private static void ConditionPlate(Skin skin, SlotData[] slots)
    {
        Vector2 at = CONDITION_AT;
        skin.SetAttachment(slots[0], CONDITION_PLATE, new ShapeAttachment(CONDITION_PLATE, Shapes.RoundedBox(at, new Vector2(2.05f, 0.95f), 0.36f), Paint(Palette.Cream)));
        skin.SetAttachment(slots[1], CONDITION_EGG, EggShape(at + new Vector2(-0.6f, 0f), 0.26f, Palette.Pear, CONDITION_EGG));
        skin.SetAttachment(slots[2], CONDITION_ARROW, new ShapeAttachment(CONDITION_ARROW, Arrow(at + new Vector2(-0.1f, 0f)), Paint(Palette.Bubblegum)));
        skin.SetAttachment(slots[3], CONDITION_GROWN, new ShapeAttachment(CONDITION_GROWN, Star(at + new Vector2(0.52f, 0f), 0.3f, 0.14f), Paint(Palette.Sunny)));
    }

    /// <summary>A chunky arrow pointing right, its tail centred on <paramref name="at"/>.</summary>
    private static Vector2[] Arrow(Vector2 at) => new[]
    {
        at + new Vector2(-0.2f, -0.08f), at + new Vector2(0.02f, -0.08f), at + new Vector2(0.02f, -0.19f), at + new Vector2(0.24f, 0f),
        at + new Vector2(0.02f, 0.19f), at + new Vector2(0.02f, 0.08f), at + new Vector2(-0.2f, 0.08f),
    };

    /// <summary>The grown creature's picture fitted into the plate's right-hand box, or the stand-in when there is none.</summary>
    public static Attachment GrownFor(Attachment template, Sprite? grown)
    {
        if (grown is null || grown.Size.X <= 0f || grown.Size.Y <= 0f) return template;
        float fit = System.MathF.Min(CONDITION_GROWN_BOX.X / grown.Size.X, CONDITION_GROWN_BOX.Y / grown.Size.Y);
        return new PictureAttachment(CONDITION_GROWN, grown, grown.Size * fit, CONDITION_AT + new Vector2(0.52f, 0f));
    }

    /// <summary>The arcade's side of the way back: teal and sky instead of pink and violet.</summary>
    private static void ArcadeSkin(SkeletonData data, Skin skin)
    {
        foreach (string part in new[] { "pillarL", "pillarR", "arch" }) Recolour(data, skin, part, Paint(Palette.Teal));
        foreach (string part in new[] { "panelL", "panelR" }) Recolour(data, skin, part, Paint(Palette.Sky));
        Recolour(data, skin, "signBoard", Paint(Palette.Midnight));
        Recolour(data, skin, "glow", Glow(Palette.Aqua.WithAlpha(0.45f), 0.9f));
        for (int i = 0; i < 6; i++)
        {
            foreach (string row in new[] { "bulbL", "bulbR", "bulbT" })
                Recolour(data, skin, row + i, BulbStyle(ArcadeBulbs[i % ArcadeBulbs.Length]));
        }
    }

    private static void Recolour(SkeletonData data, Skin skin, string slotName, ShapeStyle style)
    {
        SlotData slot = data.FindSlot(slotName)!;
        var original = (ShapeAttachment)data.DefaultSkin.GetAttachment(slot.Index, slotName)!;
        skin.SetAttachment(slot, slotName, original.Restyled(style));
    }

    /// <summary>
    /// The lock's egg for <paramref name="type"/>: the creature's egg picture in the template's place when there is
    /// one, else the template's egg painted in the creature's coat and hair.
    /// </summary>
    public static Attachment EggFor(Attachment template, UnicornTypes type, Sprite? egg)
    {
        string name = template.Name;
        if (egg is not null) return template is PictureAttachment picture ? picture.WithPicture(egg, name) : new PictureAttachment(name, egg, EggSize(template), EggCentre(template));
        if (template is not ShapeAttachment shape || !CreatureLooks.Has(type)) return template;
        CreatureLook look = CreatureLooks.Of(type);
        return shape.Restyled(new ShapeStyle(CreaturePart.Lighter(look.Coat, 0.25f), CreatureLooks.HairColour(look, 0), OUTLINE * 1.6f, SOFT), name);
    }

    private static Vector2 EggSize(Attachment template) => template is ShapeAttachment s ? Bounds(s).Size : new Vector2(0.7f, 0.9f);

    private static Vector2 EggCentre(Attachment template) => template is ShapeAttachment s ? Bounds(s).Centre : Vector2.Zero;

    private static (Vector2 Size, Vector2 Centre) Bounds(ShapeAttachment shape)
    {
        Vector2 lo = new(float.MaxValue), hi = new(float.MinValue);
        foreach (Vector2 p in shape.Polygon)
        {
            lo = Vector2.Min(lo, p);
            hi = Vector2.Max(hi, p);
        }
        return (hi - lo, (lo + hi) / 2f);
    }

    /// <summary>An egg outline standing on its bottom at <paramref name="at"/>, a little wider below than above.</summary>
    public static ShapeAttachment EggShape(Vector2 at, float radius, Color fill, string name = LOCK_ATTACHMENT)
    {
        var points = new Vector2[24];
        for (int i = 0; i < points.Length; i++)
        {
            float a = i * System.MathF.Tau / points.Length;
            float y = System.MathF.Sin(a);
            float widen = y < 0f ? 1f : 1f - 0.18f * y;
            points[i] = at + new Vector2(System.MathF.Cos(a) * radius * widen, y * radius * 1.3f);
        }
        return new ShapeAttachment(name, points, Paint(fill));
    }
}
