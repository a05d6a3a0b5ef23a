/*
 * Builds the boombox skeleton in code: bones, shape slots, one skin per kind and the two
 * animations. Asset hands Build to the engine, and Build works in a fixed order, because AddSkins
 * looks up slots and default attachments that must already exist, and AddAnimations keys the bones
 * and note slots made before it. The default skin holds the parts shared by all kinds; the named
 * skins replace the body and trim colours and supply the ornament. Positions of child bones are
 * relative to their parent, so the speakers and ornament move with the body.
 */
using System;
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// A chubby toy boombox drawn from shapes: two big speakers, a tape window and a carry handle, dressed per kind by
/// its skin (a flower, a fluffy cloud, a unicorn horn). Playing, it bounces to the beat and puffs out notes.
/// </summary>
public static class BoomboxRig
{
    public const string NAME = "boombox";
    public const string OFF = "off";
    public const string ON = "on";
    /// <summary>
    /// BoomboxAnimations finds skins and animations by name, so scene data used with this skeleton
    /// has to carry these exact strings.
    /// </summary>
    public const string FLOWER_SKIN = "flower";
    public const string FLUFFY_SKIN = "fluffy";
    public const string UNICORN_SKIN = "unicorn";

    /// <summary>One beat of the playing bounce, in seconds (two beats a second).</summary>
    public const float BEAT = 0.5f;

    private const float OUTLINE = 0.035f;
    private const float SOFT = 0.02f;
    /// <summary>
    /// Sizes the note bones and slots and spaces the notes through the loop. The colour array in
    /// Build needs at least this many entries, and the sideways spread in AddAnimations is centred
    /// for three.
    /// </summary>
    private const int NOTES = 3;

    public static SkeletonDataAsset Asset { get; } = new(NAME, Build);

    private static ShapeStyle Paint(Color fill) => new(fill, Palette.Ink, OUTLINE, SOFT);

    private static SkeletonData Build()
    {
        var data = new SkeletonData(NAME);
        data.Mixes.DefaultMix = 0.12f;
        BoneData root = data.AddBone("root");
        BoneData body = data.AddBone("body", root);
        BoneData left = data.AddBone("speaker_left", body);
        (left.X, left.Y) = (-0.4f, 0.5f);
        BoneData right = data.AddBone("speaker_right", body);
        (right.X, right.Y) = (0.4f, 0.5f);
        BoneData ornament = data.AddBone("ornament", body);
        (ornament.X, ornament.Y) = (0f, 1.22f);
        var notes = new BoneData[NOTES];
        // Notes hang from the root rather than the body, so the bounce and squash do not distort
        // their flight.
        for (int i = 0; i < NOTES; i++) notes[i] = data.AddBone("note" + i, root);

        Skin skin = data.DefaultSkin;
        LampRig.Add(data, skin, "shadow", root, new ShapeAttachment("shadow", Shapes.Ellipse(Vector2.Zero, 0.85f, 0.12f), new ShapeStyle(Palette.Ink.WithAlpha(0.2f), Color.Clear, 0f, 0.1f)));
        // The handle is added before the body so that the body covers the lower ends of its
        // uprights, which start at y 0.9.
        LampRig.Add(data, skin, "handle_left", body, new ShapeAttachment("handle_left", Shapes.Capsule(new Vector2(-0.45f, 0.9f), new Vector2(-0.45f, 1.14f), 0.055f), Paint(Palette.Slate)));
        LampRig.Add(data, skin, "handle_right", body, new ShapeAttachment("handle_right", Shapes.Capsule(new Vector2(0.45f, 0.9f), new Vector2(0.45f, 1.14f), 0.055f), Paint(Palette.Slate)));
        LampRig.Add(data, skin, "handle", body, new ShapeAttachment("handle", Shapes.Capsule(new Vector2(-0.45f, 1.14f), new Vector2(0.45f, 1.14f), 0.06f), Paint(Palette.Slate)));
        LampRig.Add(data, skin, "body", body, new ShapeAttachment("body", Shapes.RoundedBox(new Vector2(0f, 0.52f), new Vector2(1.5f, 0.95f), 0.26f), Paint(Palette.Sky)));
        LampRig.Add(data, skin, "trim", body, new ShapeAttachment("trim", Shapes.RoundedBox(new Vector2(0f, 0.14f), new Vector2(1.36f, 0.12f), 0.06f), ShapeStyle.Flat(Palette.Cornflower)));
        LampRig.Add(data, skin, "shine", body, new ShapeAttachment("shine", Shapes.Capsule(new Vector2(-0.5f, 0.88f), new Vector2(-0.2f, 0.9f), 0.035f), ShapeStyle.Flat(Color.White.WithAlpha(0.6f))));
        LampRig.Add(data, skin, "window", body, new ShapeAttachment("window", Shapes.RoundedBox(new Vector2(0f, 0.72f), new Vector2(0.3f, 0.22f), 0.07f), Paint(Palette.Cream)));
        LampRig.Add(data, skin, "tape", body, new ShapeAttachment("tape", Shapes.Ellipse(new Vector2(0f, 0.72f), 0.05f, 0.05f), ShapeStyle.Flat(Palette.Cocoa)));
        LampRig.Add(data, skin, "button_a", body, new ShapeAttachment("button_a", Shapes.Ellipse(new Vector2(-0.07f, 0.4f), 0.045f, 0.045f), ShapeStyle.Flat(Palette.Cherry)));
        LampRig.Add(data, skin, "button_b", body, new ShapeAttachment("button_b", Shapes.Ellipse(new Vector2(0.07f, 0.4f), 0.045f, 0.045f), ShapeStyle.Flat(Palette.Sunny)));
        foreach ((BoneData bone, string side) in new[] { (left, "left"), (right, "right") })
        {
            // Speaker parts are centred on their own bone, so scaling that bone pumps them about
            // the speaker's centre.
            LampRig.Add(data, skin, "rim_" + side, bone, new ShapeAttachment("rim_" + side, Shapes.Ellipse(Vector2.Zero, 0.29f, 0.29f), Paint(Palette.Snow)));
            LampRig.Add(data, skin, "cone_" + side, bone, new ShapeAttachment("cone_" + side, Shapes.Ellipse(Vector2.Zero, 0.2f, 0.2f), Paint(Palette.Midnight)));
            LampRig.Add(data, skin, "cap_" + side, bone, new ShapeAttachment("cap_" + side, Shapes.Ellipse(Vector2.Zero, 0.07f, 0.07f), ShapeStyle.Flat(Palette.Slate)));
        }
        // These two slots get no shape in the default skin; each named skin must provide one under
        // the same attachment name, or the ornament stays empty.
        SlotData decoration = data.AddSlot("ornament", ornament, "ornament");
        SlotData petals = data.AddSlot("ornament_detail", ornament, "ornament_detail");
        Color[] noteColours = { Palette.Bubblegum, Palette.Aqua, Palette.Sunny };
        var noteSlots = new SlotData[NOTES * 2];
        for (int i = 0; i < NOTES; i++)
        {
            // Each note takes two neighbouring slots, the stem at 2 * i and the head at 2 * i + 1.
            // AddAnimations relies on this layout to fade both together.
            noteSlots[2 * i] = LampRig.Add(data, skin, "stem" + i, notes[i], new ShapeAttachment("stem" + i, Shapes.Capsule(new Vector2(0.12f, 0.02f), new Vector2(0.14f, 0.42f), 0.04f), ShapeStyle.Flat(Palette.Ink)));
            noteSlots[2 * i + 1] = LampRig.Add(data, skin, "note" + i, notes[i], new ShapeAttachment("note" + i, Shapes.Ellipse(Vector2.Zero, 0.16f, 0.12f), Paint(noteColours[i])));
        }

        AddSkins(data, decoration, petals);
        AddAnimations(data, body, left, right, ornament, notes, noteSlots);
        return data;
    }

    private static void AddSkins(SkeletonData data, SlotData decoration, SlotData detail)
    {
        Skin flower = Dressed(data, FLOWER_SKIN, Palette.Bubblegum, Palette.Rose);
        flower.SetAttachment(decoration, "ornament", new ShapeAttachment("ornament", Shapes.Blob(Vector2.Zero, 0.16f, 0.075f, 5, MathF.PI / 2f, 40), Paint(Palette.Blush)));
        flower.SetAttachment(detail, "ornament_detail", new ShapeAttachment("ornament_detail", Shapes.Ellipse(Vector2.Zero, 0.08f, 0.08f), ShapeStyle.Flat(Palette.Sunny)));

        Skin fluffy = Dressed(data, FLUFFY_SKIN, Palette.Lavender, Palette.Lilac);
        fluffy.SetAttachment(decoration, "ornament", new ShapeAttachment("ornament", Shapes.Blob(Vector2.Zero, 0.22f, 0.07f, 7, 0f, 56), Paint(Palette.Snow)));
        fluffy.SetAttachment(detail, "ornament_detail", new ShapeAttachment("ornament_detail", Shapes.Ellipse(new Vector2(-0.07f, 0.05f), 0.06f, 0.04f), ShapeStyle.Flat(Color.White)));

        Skin unicorn = Dressed(data, UNICORN_SKIN, Palette.Snow, Palette.Aqua);
        unicorn.SetAttachment(decoration, "ornament", new ShapeAttachment("ornament", Horn(), Paint(Palette.Gold)));
        unicorn.SetAttachment(detail, "ornament_detail", new ShapeAttachment("ornament_detail", Shapes.Capsule(new Vector2(-0.05f, -0.02f), new Vector2(0.05f, 0.06f), 0.02f), ShapeStyle.Flat(Palette.Sunny)));
    }

    private static Skin Dressed(SkeletonData data, string name, Color body, Color trim)
    {
        // Only body and trim are overridden here. Other shared parts, such as speakers and handle,
        // still come from the default skin.
        Skin skin = data.AddSkin(name);
        Restyle(data, skin, "body", Paint(body));
        Restyle(data, skin, "trim", ShapeStyle.Flat(trim));
        return skin;
    }

    private static void Restyle(SkeletonData data, Skin skin, string slotName, ShapeStyle style)
    {
        // Works only for slots whose attachment has the slot's own name in the default skin; a
        // misspelt or later-added slot fails here. The shape is kept and only its style changes,
        // so reshaping the body in Build carries over to every kind.
        SlotData slot = data.FindSlot(slotName)!;
        var original = (ShapeAttachment)data.DefaultSkin.GetAttachment(slot.Index, slotName)!;
        skin.SetAttachment(slot, slotName, original.Restyled(style));
    }

    private static void AddAnimations(SkeletonData data, BoneData body, BoneData left, BoneData right, BoneData ornament, BoneData[] notes, SlotData[] noteSlots)
    {
        Animation off = data.AddAnimation(OFF, 3f);
        // A slow breath: 1.5% wider and flatter halfway, then back to the starting scale at 3
        // seconds so the loop has no jump.
        off.Scale(body).Key(0f, Vector2.One, KeyCurve.Smooth).Key(1.5f, new Vector2(1.015f, 0.985f), KeyCurve.Smooth).Key(3f, Vector2.One);
        // Note shapes belong to the default skin and would show at rest, so a single clear key
        // hides them for the whole animation.
        foreach (SlotData note in noteSlots) off.Tint(note).Key(0f, Color.Clear);

        // Four beats of 0.5 make a 2 second loop. The ornament's sway changes side each beat, so
        // an even number of beats is needed for the loop to close.
        const float length = BEAT * 4f;
        Animation on = data.AddAnimation(ON, length);
        var squash = on.Scale(body);
        var hop = on.Translate(body);
        var sway = on.Rotate(ornament);
        var pumps = new[] { on.Scale(left), on.Scale(right) };
        for (int beat = 0; beat < 4; beat++)
        {
            float t = beat * BEAT;
            // The body is flattest on the beat and tallest 0.225 seconds later. The hop below uses
            // the same times, so it is squashed on the ground and stretched in the air.
            squash.Key(t, new Vector2(1.08f, 0.9f), KeyCurve.Smooth).Key(t + BEAT * 0.45f, new Vector2(0.97f, 1.05f), KeyCurve.Smooth);
            hop.Key(t, Vector2.Zero, KeyCurve.Smooth).Key(t + BEAT * 0.45f, new Vector2(0f, 0.08f), KeyCurve.Smooth);
            foreach (var pump in pumps) pump.Key(t, new Vector2(1.16f), KeyCurve.Smooth).Key(t + BEAT * 0.35f, Vector2.One, KeyCurve.Smooth);
            // Beats 0 and 2 tilt the ornament to 10, beats 1 and 3 to -10, passing through upright
            // 0.25 seconds after each beat.
            sway.Key(t, beat % 2 == 0 ? 10f : -10f, KeyCurve.Smooth).Key(t + BEAT * 0.5f, 0f, KeyCurve.Smooth);
        }
        // The closing keys repeat the values at time 0, so the loop restarts without a jump. The
        // last keys from the beats fall at 1.75 seconds at the latest, which keeps the keys in
        // time order.
        squash.Key(length, new Vector2(1.08f, 0.9f));
        hop.Key(length, Vector2.Zero);
        sway.Key(length, 10f);
        foreach (var pump in pumps) pump.Key(length, new Vector2(1.16f));
        for (int i = 0; i < NOTES; i++)
        {
            // Notes start a third of the loop apart, at about 0.05, 0.72 and 1.38 seconds, and
            // their side offsets are -0.45, 0 and 0.45.
            float start = 0.05f + i * length / NOTES, side = (i - 1) * 0.45f;
            float rise = BEAT * 2.6f;
            // Each note widens its offset as it climbs and drifts 0.2 to the right: the first goes
            // from x -0.54 to -0.79, the last from 0.54 to 1.19.
            var low = new Vector2(side * 1.2f, 1.3f);
            var high = new Vector2(side * 2.2f + 0.2f, 2.3f);
            var path = on.Translate(notes[i]).Key(0f, low).Key(start, low, KeyCurve.Smooth);
            // A rise takes 1.3 seconds, so only the first note, ending at 1.35, finishes inside
            // the loop. The others get their last key at the loop's end, placed at the share of
            // the rise covered by then: about 0.99 for the second and 0.47 for the third.
            if (start + rise < length) path.Key(start + rise, high).Key(length, high);
            else path.Key(length, Vector2.Lerp(low, high, (length - start) / rise));
            foreach (SlotData part in new[] { noteSlots[2 * i], noteSlots[2 * i + 1] })
            {
                // The note waits unseen at its low point until its start, then appears within 0.15
                // seconds.
                var fade = on.Tint(part).Key(0f, Color.Clear).Key(start, Color.Clear, KeyCurve.Smooth).Key(start + 0.15f, Color.White, KeyCurve.Smooth);
                // A finished note stays clear to the end. One still rising has faded to 0.3 by
                // then, and the clear key at time 0 hides it when the loop restarts.
                if (start + rise < length) fade.Key(start + rise, Color.Clear).Key(length, Color.Clear);
                else fade.Key(length, Color.White.WithAlpha(0.3f));
            }
        }
    }

    /// <summary>
    /// Corners run in order around a tapering outline, 0.22 wide at the base and 0.04 at the tip.
    /// The base lies 0.1 below the ornament bone, so it overlaps the handle.
    /// </summary>
    private static Vector2[] Horn() => new Vector2[] { new(-0.11f, -0.1f), new(0.11f, -0.1f), new(0.02f, 0.32f), new(-0.02f, 0.32f) };
}
