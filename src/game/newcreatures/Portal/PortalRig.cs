/*
 * Builds the portal's skeleton data in code: a bone tree, the shapes hung on it and the named
 * animations that move them. Asset is the entry point and is given Build, which lays out bones,
 * adds slots from back to front and then passes the moving parts to AddAnimations. The idle, door,
 * bulb and note animations each key different bones or slots, so one group can play over another
 * without both writing the same value. Callers pick animations by the public name constants, and
 * place other objects by the public positions, which are in the portal's own unscaled units.
 */
using System;
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// The portal drawn from shapes: a round machine on a chunky base with a swirling rainbow vortex behind two shutter
/// lids, a ring of coloured bulbs, a little screen on top and a music note that hops on its shoulder. The origin is
/// the middle of its base on the floor.
/// </summary>
public static class PortalRig
{
    public const string NAME = "portal";
    public const string IDLE = "idle";
    public const string DOOR_OPEN = "door_open";
    public const string DOOR_OPENING = "door_opening";
    public const string DOOR_CLOSED = "door_closed";
    public const string DOOR_CLOSING = "door_closing";
    public const string LED_ON = "led_on";
    public const string LED_TURNING_ON = "led_turning_on";
    public const string LED_OFF = "led_off";
    public const string LED_TURNING_OFF = "led_turning_off";
    public const string NOTE_JUMP = "note_jump";

    /// <summary>Where the ring's centre, the screen and the note sit above the origin.</summary>
    public static readonly Vector2 RING_CENTRE = new(0f, 2.15f);
    public static readonly Vector2 SCREEN_CENTRE = new(0f, 4.2f);
    public static readonly Vector2 SCREEN_SIZE = new(1.25f, 0.9f);
    public static readonly Vector2 NOTE_AT = new(1.75f, 3.35f);

    /// <summary>
    /// The radii nest: the hole ends at 1.22, the bulbs (radius 0.15 on a ring of 1.5) cover 1.35
    /// to 1.65, and the frame ends at 1.75. Changing one without the others pushes bulbs over the
    /// hole or off the rim.
    /// </summary>
    public const float FRAME_RADIUS = 1.75f;
    public const float HOLE_RADIUS = 1.22f;
    public const int BULBS = 12;
    public const float BULB_RING = 1.5f;

    private const float OUTLINE = 0.05f;
    private const float SOFT = 0.03f;

    private static readonly Color BulbOff = new(0.42f, 0.4f, 0.52f, 1f);
    /// <summary>
    /// Six colours over twelve bulbs repeat exactly twice, so bulb i and the bulb opposite it, i +
    /// 6, share a colour.
    /// </summary>
    private static readonly Color[] BulbColours = { Palette.Sunny, Palette.Bubblegum, Palette.Aqua, Palette.Leaf, Palette.Lavender, Palette.Tangerine };

    /// <summary>
    /// Static initialisers run in textual order, so this stays below the colours and positions that
    /// Build reads; placed above them, it could let Build see unset values.
    /// </summary>
    public static SkeletonDataAsset Asset { get; } = new(NAME, Build);

    /// <summary>
    /// Derives the outline from the fill, so parts painted this way keep a matching edge and the
    /// same line width when a colour changes.
    /// </summary>
    private static ShapeStyle Paint(Color fill) => new(fill, CreaturePart.OutlineOf(fill), OUTLINE, SOFT);

    private static SkeletonData Build()
    {
        var data = new SkeletonData(NAME);
        // Animations blend over 0.1 seconds by default, which softens the switch from a moving
        // door or bulb animation to its resting pose.
        data.Mixes.DefaultMix = 0.1f;
        BoneData root = data.AddBone("root");
        BoneData body = data.AddBone("body", root);
        // Lids, swirls, bulbs and frame hang from this bone, so scaling it in the door animations
        // squashes the whole round part while the base, screen and note keep their shape.
        BoneData ring = data.AddBone("ring", body);
        ring.X = RING_CENTRE.X;
        ring.Y = RING_CENTRE.Y;
        BoneData[] swirls = new BoneData[3];
        for (int i = 0; i < swirls.Length; i++) swirls[i] = data.AddBone("swirl" + i, ring);
        BoneData lidTop = data.AddBone("lid_top", ring);
        // The lid bones sit on the hole's top and bottom edges instead of its centre, because
        // scaling a lid's height to zero must fold it towards that edge.
        lidTop.Y = HOLE_RADIUS;
        BoneData lidBottom = data.AddBone("lid_bottom", ring);
        lidBottom.Y = -HOLE_RADIUS;
        BoneData screen = data.AddBone("screen", body);
        screen.X = SCREEN_CENTRE.X;
        screen.Y = SCREEN_CENTRE.Y;
        BoneData note = data.AddBone("note", body);
        note.X = NOTE_AT.X;
        note.Y = NOTE_AT.Y;

        Skin skin = data.DefaultSkin;
        // The order of these calls is the stacking order, shadow first. The hole, swirls and core
        // come before the lids so that closed lids cover them, and the bulbs come after the lids.
        LampRig.Add(data, skin, "shadow", root, new ShapeAttachment("shadow", Shapes.Ellipse(Vector2.Zero, 2.1f, 0.26f), new ShapeStyle(Palette.Ink.WithAlpha(0.18f), Color.Clear, 0f, 0.15f)));
        foreach (float x in new[] { -1.15f, 1.15f })
            LampRig.Add(data, skin, "foot" + (x < 0f ? "_l" : "_r"), body, new ShapeAttachment("foot", Shapes.Ellipse(new Vector2(x, 0.08f), 0.42f, 0.18f), Paint(Palette.Plum)));
        LampRig.Add(data, skin, "aura", ring, new ShapeAttachment("aura", Shapes.Ellipse(Vector2.Zero, FRAME_RADIUS + 0.55f, FRAME_RADIUS + 0.55f, 48),
            new ShapeStyle(Palette.Lavender.WithAlpha(0.45f), Color.Clear, 0f, 0.6f)));
        LampRig.Add(data, skin, "antenna", screen, new ShapeAttachment("antenna", Shapes.Capsule(new Vector2(0.35f, 0.4f), new Vector2(0.6f, 0.85f), 0.05f), Paint(Palette.Violet)));
        LampRig.Add(data, skin, "antenna_ball", screen, new ShapeAttachment("antenna_ball", Shapes.Ellipse(new Vector2(0.62f, 0.9f), 0.13f, 0.13f), Paint(Palette.Bubblegum)));
        // Spans 3.5 to 4.0 in height, overlapping the frame's top at 2.15 + 1.75 = 3.9 and the
        // bezel's bottom at 4.2 - 0.6 = 3.6. Both are added later and hide its ends, so moving the
        // ring or screen means checking this joint.
        LampRig.Add(data, skin, "neck", body, new ShapeAttachment("neck", Shapes.RoundedBox(new Vector2(0f, 3.75f), new Vector2(0.5f, 0.5f), 0.12f), Paint(Palette.Violet)));
        LampRig.Add(data, skin, "frame", ring, new ShapeAttachment("frame", Shapes.Ellipse(Vector2.Zero, FRAME_RADIUS, FRAME_RADIUS, 48), Paint(Palette.Lavender)));
        LampRig.Add(data, skin, "frame_shine", ring, new ShapeAttachment("frame_shine", Shapes.Capsule(new Vector2(-1.2f, 0.55f), new Vector2(-0.7f, 1.2f), 0.1f), ShapeStyle.Flat(Color.White.WithAlpha(0.45f))));
        // Reaches up to 0.9 and so covers the frame's lowest part, which ends at 2.15 - 1.75 =
        // 0.4; this makes the ring look seated in the base.
        LampRig.Add(data, skin, "base", body, new ShapeAttachment("base", Shapes.RoundedBox(new Vector2(0f, 0.5f), new Vector2(3.3f, 0.8f), 0.36f), Paint(Palette.Violet)));
        LampRig.Add(data, skin, "pad", body, new ShapeAttachment("pad", Shapes.Ellipse(new Vector2(0f, 0.55f), 0.95f, 0.2f), ShapeStyle.Flat(Palette.Aqua.WithAlpha(0.85f))));
        foreach (float x in new[] { -1.3f, 1.3f })
            LampRig.Add(data, skin, "rivet" + (x < 0f ? "_l" : "_r"), body, new ShapeAttachment("rivet", Shapes.Ellipse(new Vector2(x, 0.55f), 0.1f, 0.1f), Paint(Palette.Butter)));
        LampRig.Add(data, skin, "hole", ring, new ShapeAttachment("hole", Shapes.Ellipse(Vector2.Zero, HOLE_RADIUS, HOLE_RADIUS, 48), new ShapeStyle(Palette.Plum, Palette.Violet, 0.12f, SOFT)));
        Color[] swirlColours = { Palette.Cornflower, Palette.Bubblegum, Palette.Aqua };
        float[] swirlRadii = { 1.05f, 0.78f, 0.5f };
        for (int i = 0; i < swirls.Length; i++)
            LampRig.Add(data, skin, "swirl" + i, swirls[i], new ShapeAttachment("swirl" + i, Shapes.Blob(Vector2.Zero, swirlRadii[i], swirlRadii[i] * 0.22f, 5 - i, i * 0.6f, 40),
                new ShapeStyle(swirlColours[i].WithAlpha(0.8f), Color.Clear, 0f, 0.12f)));
        LampRig.Add(data, skin, "core", ring, new ShapeAttachment("core", Shapes.Ellipse(Vector2.Zero, 0.26f, 0.26f), new ShapeStyle(Palette.Butter, Color.Clear, 0f, 0.12f)));
        for (int i = 0; i < 4; i++)
        {
            // Spaces four dots a quarter turn apart, with even ones at radius 0.45 and odd ones at
            // 0.63. Even dots ride swirl 0 and odd ones swirl 1, which turn in opposite
            // directions, so the pairs circle against each other.
            float a = i * MathF.PI / 2f + 0.4f, r = 0.45f + 0.18f * (i % 2);
            LampRig.Add(data, skin, "twinkle" + i, swirls[i % 2], new ShapeAttachment("twinkle" + i, Shapes.Ellipse(new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r), 0.07f, 0.07f), ShapeStyle.Flat(Color.White.WithAlpha(0.9f))));
        }
        LampRig.Add(data, skin, "lid_top", lidTop, new ShapeAttachment("lid_top", Lid(true), Paint(Palette.Sky)));
        LampRig.Add(data, skin, "lid_bottom", lidBottom, new ShapeAttachment("lid_bottom", Lid(false), Paint(Palette.Cornflower)));
        // Hangs on the top lid's bone, so it folds away with that lid when the door opens.
        LampRig.Add(data, skin, "lid_star", lidTop, new ShapeAttachment("lid_star", Star(new Vector2(0f, -0.62f), 0.3f), Paint(Palette.Butter)));
        SlotData[] bulbs = new SlotData[BULBS];
        for (int i = 0; i < BULBS; i++)
        {
            // Bulb 0 is at the top and the rest follow clockwise in steps of 30 degrees, so bulb 3
            // is at the right. The lighting animations run in this index order.
            float a = MathF.PI / 2f - i * MathF.Tau / BULBS;
            Vector2 at = new(MathF.Cos(a) * BULB_RING, MathF.Sin(a) * BULB_RING);
            bulbs[i] = LampRig.Add(data, skin, "bulb" + i, ring, new ShapeAttachment("bulb" + i, Shapes.Ellipse(at, 0.15f, 0.15f, 16), Paint(BulbColours[i % BulbColours.Length])));
        }
        LampRig.Add(data, skin, "bezel", screen, new ShapeAttachment("bezel", Shapes.RoundedBox(Vector2.Zero, SCREEN_SIZE + new Vector2(0.3f, 0.3f), 0.28f), Paint(Palette.Violet)));
        SlotData glass = LampRig.Add(data, skin, "glass", screen, new ShapeAttachment("glass", Shapes.RoundedBox(Vector2.Zero, SCREEN_SIZE, 0.18f), new ShapeStyle(Palette.Midnight, Palette.Plum, 0.04f, SOFT)));
        LampRig.Add(data, skin, "glass_shine", screen, new ShapeAttachment("glass_shine", Shapes.Capsule(new Vector2(-0.42f, 0.12f), new Vector2(-0.22f, 0.3f), 0.05f), ShapeStyle.Flat(Color.White.WithAlpha(0.3f))));
        LampRig.Add(data, skin, "note_stem", note, new ShapeAttachment("note_stem", Shapes.Capsule(new Vector2(0.16f, 0.05f), new Vector2(0.16f, 0.72f), 0.06f), Paint(Palette.Berry)));
        LampRig.Add(data, skin, "note_flag", note, new ShapeAttachment("note_flag", Shapes.Capsule(new Vector2(0.18f, 0.72f), new Vector2(0.46f, 0.45f), 0.07f), Paint(Palette.Berry)));
        LampRig.Add(data, skin, "note_head", note, new ShapeAttachment("note_head", Shapes.Ellipse(Vector2.Zero, 0.24f, 0.18f), Paint(Palette.Bubblegum)));

        // The glowing slots are looked up by name, and the null-forgiving marks only silence the
        // compiler: renaming pad, core or aura above must be matched here.
        AddAnimations(data, body, ring, swirls, lidTop, lidBottom, note, bulbs, glass, new[] { data.FindSlot("pad")!, data.FindSlot("core")!, data.FindSlot("aura")! });
        return data;
    }

    /// <summary>Half of the shutter: the top half hangs down from its bone at the ring's top, the bottom half stands up from the bottom.</summary>
    private static Vector2[] Lid(bool top)
    {
        // Traces a half circle of 25 points relative to the lid's bone. For the top lid, a = 0
        // gives (1.22, -1.22), which from a bone at height 1.22 lies on the ring's centre line,
        // and a = 90 degrees gives (0, 0), the bone itself. The bottom lid mirrors this, so the
        // two straight edges meet in the middle.
        const int SEGMENTS = 24;
        var points = new Vector2[SEGMENTS + 1];
        float sign = top ? 1f : -1f;
        for (int i = 0; i <= SEGMENTS; i++)
        {
            float a = MathF.PI * i / SEGMENTS;
            points[i] = new Vector2(MathF.Cos(a) * HOLE_RADIUS, sign * (MathF.Sin(a) - 1f) * HOLE_RADIUS);
        }
        return points;
    }

    // Rounded points that stay chunky at room size.
    private static Vector2[] Star(Vector2 centre, float radius)
    {
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            // Ten corners 36 degrees apart, starting straight up, alternate between the full
            // radius and 0.55 of it: for a radius of 0.3 the inner corners are at 0.165.
            float a = MathF.PI / 2f + i * MathF.PI / 5f, r = i % 2 == 0 ? radius : radius * 0.55f;
            points[i] = centre + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return points;
    }

    /// <summary>
    /// Keys are offsets from the pose set in Build: a scale of one, a rotation of zero and a white
    /// tint leave a part as drawn. Each moving animation returns to rest or ends on the matching
    /// held pose, so no part jumps when it finishes.
    /// </summary>
    private static void AddAnimations(SkeletonData data, BoneData body, BoneData ring, BoneData[] swirls, BoneData lidTop, BoneData lidBottom, BoneData note,
        SlotData[] bulbs, SlotData glass, SlotData[] glows)
    {
        Animation idle = data.AddAnimation(IDLE, 3f);
        // Whole turns only, so that the end of the three-second loop matches its start. The
        // innermost swirl makes two turns while the others make one, and the middle swirl goes the
        // other way.
        float[] turns = { -360f, 360f, -720f };
        for (int i = 0; i < swirls.Length; i++)
            idle.Rotate(swirls[i]).Key(0f, 0f).Key(1.5f, turns[i] / 2f).Key(3f, turns[i]);
        idle.Scale(body).Key(0f, Vector2.One, KeyCurve.Smooth).Key(1.5f, new Vector2(1.015f, 0.985f), KeyCurve.Smooth).Key(3f, Vector2.One);
        foreach (SlotData glow in glows)
            idle.Tint(glow).Key(0f, Color.White.WithAlpha(0.5f), KeyCurve.Smooth).Key(1.5f, Color.White, KeyCurve.Smooth).Key(3f, Color.White.WithAlpha(0.5f));
        idle.Tint(glass).Key(0f, Color.White, KeyCurve.Smooth).Key(1.5f, new Color(0.85f, 0.9f, 1f, 1f), KeyCurve.Smooth).Key(3f, Color.White);

        // UnitX is a scale of (1, 0): the lid keeps its width but has no height, which is how an
        // open door is posed. One is the full, closed lid.
        PoseLids(data.AddAnimation(DOOR_OPEN, 0.1f), lidTop, lidBottom, Vector2.UnitX);
        PoseLids(data.AddAnimation(DOOR_CLOSED, 0.1f), lidTop, lidBottom, Vector2.One);

        // The lids first stretch to 1.04, overlapping by a little at the centre line, then fold
        // flat by 0.75. The ring wobbles on until 0.9 and must end at scale one, because the held
        // open pose does not key the ring.
        Animation opening = data.AddAnimation(DOOR_OPENING, 0.9f);
        foreach (BoneData lid in new[] { lidTop, lidBottom })
            opening.Scale(lid).Key(0f, Vector2.One, KeyCurve.Smooth).Key(0.2f, new Vector2(1f, 1.04f), KeyCurve.Smooth).Key(0.75f, Vector2.UnitX);
        opening.Scale(ring).Key(0f, Vector2.One, KeyCurve.Smooth).Key(0.2f, new Vector2(0.95f, 1.05f), KeyCurve.Smooth).Key(0.5f, new Vector2(1.07f, 0.95f), KeyCurve.Smooth)
            .Key(0.7f, new Vector2(0.98f, 1.02f), KeyCurve.Smooth).Key(0.9f, Vector2.One);

        Animation closing = data.AddAnimation(DOOR_CLOSING, 0.8f);
        foreach (BoneData lid in new[] { lidTop, lidBottom })
            closing.Scale(lid).Key(0f, Vector2.UnitX, KeyCurve.Smooth).Key(0.45f, new Vector2(1f, 1.03f), KeyCurve.Smooth).Key(0.55f, Vector2.One);
        // The ring is held still until 0.45, when the lids meet, so that its squash reads as the
        // impact of the door shutting.
        closing.Scale(ring).Key(0f, Vector2.One).Key(0.45f, Vector2.One, KeyCurve.Smooth).Key(0.55f, new Vector2(1.06f, 0.94f), KeyCurve.Smooth).Key(0.8f, Vector2.One);

        Animation ledOn = data.AddAnimation(LED_ON, 0.1f);
        Animation ledOff = data.AddAnimation(LED_OFF, 0.1f);
        Animation turningOn = data.AddAnimation(LED_TURNING_ON, 1f);
        Animation turningOff = data.AddAnimation(LED_TURNING_OFF, 0.7f);
        for (int i = 0; i < bulbs.Length; i++)
        {
            ledOn.Tint(bulbs[i]).Key(0f, Color.White);
            ledOff.Tint(bulbs[i]).Key(0f, BulbOff);
            // Each bulb starts 0.06 after the one before, flashes brighter than white and settles
            // 0.2 later. Bulb 11 starts at 0.71 and settles at 0.91, inside the animation's length
            // of 1; more than 13 bulbs would overrun it. The second BulbOff key keeps a bulb dark
            // until its turn.
            float on = 0.05f + i * 0.06f;
            turningOn.Tint(bulbs[i]).Key(0f, BulbOff).Key(on, BulbOff).Key(on + 0.08f, new Color(1.4f, 1.4f, 1.4f, 1f)).Key(on + 0.2f, Color.White);
            // Runs backwards, so the last bulb goes out first: bulb 11 starts at 0.05 and bulb 0
            // at 0.49, ending at 0.61 within the length of 0.7.
            float off = 0.05f + (bulbs.Length - 1 - i) * 0.04f;
            turningOff.Tint(bulbs[i]).Key(0f, Color.White).Key(off, Color.White).Key(off + 0.12f, BulbOff);
        }

        Animation jump = data.AddAnimation(NOTE_JUMP, 0.9f);
        // Stays on the ground until 0.12 while the scale keys squash the note, peaks at 0.42 and
        // lands at 0.72, where the second squash falls. Retiming the hop means moving the scale
        // and rotation keys with it.
        jump.Translate(note).Key(0f, Vector2.Zero).Key(0.12f, Vector2.Zero, KeyCurve.Smooth).Key(0.42f, new Vector2(0.1f, 0.75f), KeyCurve.Smooth).Key(0.72f, Vector2.Zero);
        jump.Scale(note).Key(0f, Vector2.One, KeyCurve.Smooth).Key(0.12f, new Vector2(1.25f, 0.75f), KeyCurve.Smooth).Key(0.3f, new Vector2(0.85f, 1.2f), KeyCurve.Smooth)
            .Key(0.72f, new Vector2(1.25f, 0.78f), KeyCurve.Smooth).Key(0.9f, Vector2.One);
        jump.Rotate(note).Key(0f, 0f, KeyCurve.Smooth).Key(0.42f, 18f, KeyCurve.Smooth).Key(0.72f, -6f, KeyCurve.Smooth).Key(0.9f, 0f);
    }

    /// <summary>
    /// Writes a single key per lid, so the pose holds for as long as the animation is applied.
    /// </summary>
    private static void PoseLids(Animation pose, BoneData lidTop, BoneData lidBottom, Vector2 scale)
    {
        pose.Scale(lidTop).Key(0f, scale);
        pose.Scale(lidBottom).Key(0f, scale);
    }
}
