/*
 * Builds the karaoke machine's skeleton in code. Build adds the bones first, since the parts and
 * the animation keys both refer to them, then the drawn parts, then the idle, song and lock
 * animations. Song is called once per entry of SongColours and writes the same dance each time,
 * with the song's index changing the beat, the notes' starting heights and the glow's colour.
 * Drawing, bulb and lock helpers shared with other machines come from ArcadeRigKit.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;
using static Zephlings.ArcadeRigKit;

namespace Zephlings;

/// <summary>
/// The karaoke machine: a raspberry cabinet with a screen of dancing notes, two thumping speakers and a marquee,
/// and a microphone on a stand at its left where the singer stands. Each song lights the machine in its own colour.
/// </summary>
public static class KaraokeRig
{
    public const string NAME = "karaoke";
    public const string SONG = "song";
    public const float SONG_TIME = 4.2f;

    /// <summary>Where singers stand, left of the cabinet: small and flying ones, and tall ones a little further out.</summary>
    public static readonly Vector2 SMALL_SNAP = new(-2.05f, 0.05f);
    public static readonly Vector2 TALL_SNAP = new(-2.25f, 0f);

    /// <summary>
    /// Entry i colours note i, and also the glow of song i + 1. The length sets how many songs are
    /// built, so a fourth colour would add a "song4" that KaraokeAnimation and ToyKaraoke have no
    /// value for; fewer than three would leave a note without a colour.
    /// </summary>
    private static readonly Color[] SongColours = { Palette.Bubblegum, Palette.Aqua, Palette.Sunny };
    private static readonly Color[] BulbColours = { Palette.Sunny, Palette.Aqua, Palette.Snow };

    /// <summary>
    /// Static fields are initialised in source order, so the colour arrays above are filled before
    /// Build is handed over, whenever it gets called.
    /// </summary>
    public static SkeletonDataAsset Asset { get; } = new(NAME, Build);

    private static SkeletonData Build()
    {
        var data = new SkeletonData(NAME);
        data.Mixes.DefaultMix = 0.1f;
        BoneData root = data.AddBone("root");
        BoneData cabinet = Bone(data, "cabinet", root, Vector2.Zero);
        BoneData speakerL = Bone(data, "speakerL", cabinet, new Vector2(-0.72f, 0.75f));
        BoneData speakerR = Bone(data, "speakerR", cabinet, new Vector2(0.72f, 0.75f));
        BoneData sign = Bone(data, "sign", cabinet, new Vector2(0f, 3.1f));
        BoneData mic = Bone(data, "mic", root, new Vector2(-1.55f, 0f));
        var notes = new BoneData[3];
        // The notes stand at x -0.5, 0 and 0.5, low on the screen. With the highest bob of 0.2 and
        // a stem of 0.28 they reach about 2.36, inside the screen's upper edge at 2.525.
        for (int i = 0; i < notes.Length; i++) notes[i] = Bone(data, "note" + i, cabinet, new Vector2(-0.5f + i * 0.5f, 1.85f));

        Skin skin = data.DefaultSkin;
        Part(data, skin, "shadow", root, Shapes.Ellipse(new Vector2(-0.4f, 0f), 2f, 0.24f), Glow(Palette.EyeInk.WithAlpha(0.35f), 0.15f));
        SlotData glow = Part(data, skin, GLOW, cabinet, Shapes.RoundedBox(new Vector2(0f, 1.7f), new Vector2(3.4f, 4f), 1.1f), Glow(Palette.Bubblegum.WithAlpha(0.45f), 0.9f));
        Part(data, skin, "micPole", mic, Shapes.Capsule(new Vector2(0f, 0.05f), new Vector2(0.15f, 1.9f), 0.05f), Paint(Palette.Slate));
        Part(data, skin, "micFoot", mic, Shapes.Ellipse(new Vector2(0f, 0.05f), 0.35f, 0.09f), Paint(Palette.Slate));
        Part(data, skin, "micHead", mic, Shapes.Ellipse(new Vector2(0.18f, 2.02f), 0.13f, 0.17f), Paint(Palette.Silver));
        Part(data, skin, "cabinet", cabinet, Shapes.RoundedBox(new Vector2(0f, 1.4f), new Vector2(2.5f, 2.7f), 0.4f), Paint(Palette.Berry));
        Part(data, skin, "screen", cabinet, Shapes.RoundedBox(new Vector2(0f, 2f), new Vector2(1.85f, 1.05f), 0.25f), new ShapeStyle(Palette.EyeInk, Palette.Aqua, 0.04f, SOFT));
        SlotData[] noteSlots = new SlotData[notes.Length];
        for (int i = 0; i < notes.Length; i++)
        {
            Color c = SongColours[i];
            noteSlots[i] = Part(data, skin, "noteHead" + i, notes[i], Shapes.Ellipse(Vector2.Zero, 0.1f, 0.08f), ShapeStyle.Flat(c));
            Part(data, skin, "noteStem" + i, notes[i], Shapes.Capsule(new Vector2(0.08f, 0f), new Vector2(0.08f, 0.28f), 0.025f), ShapeStyle.Flat(c));
        }
        foreach ((BoneData bone, string name) in new[] { (speakerL, "speakerL"), (speakerR, "speakerR") })
        {
            // All three rings hang centred on the speaker's own bone, so scaling that one bone in
            // Song makes the whole speaker thump.
            Part(data, skin, name, bone, Shapes.Ellipse(Vector2.Zero, 0.42f, 0.42f), Paint(Palette.Plum));
            Part(data, skin, name + "Cone", bone, Shapes.Ellipse(Vector2.Zero, 0.26f, 0.26f), Paint(Palette.Lavender));
            Part(data, skin, name + "Dot", bone, Shapes.Ellipse(Vector2.Zero, 0.09f, 0.09f), Paint(Palette.Snow));
        }
        Shine(data, skin, "cabinetShine", cabinet, new Vector2(-0.9f, 2.5f), 0.14f, 0.28f);
        Part(data, skin, "signBoard", sign, Shapes.RoundedBox(Vector2.Zero, new Vector2(2.3f, 0.75f), 0.34f), Paint(Palette.Violet));
        Part(data, skin, "signStar", sign, Star(Vector2.Zero, 0.28f, 0.12f), Paint(Palette.Sunny));
        // The sign's bulbs stop at 0.45 on either side of the middle, which leaves room for the
        // star of radius 0.28.
        SlotData[] bulbs = Concat(
            Bulbs(data, skin, "signBulb", sign, Line(new Vector2(-0.95f, 0f), new Vector2(-0.45f, 0f), 3), BulbColours),
            Bulbs(data, skin, "signBulbR", sign, Line(new Vector2(0.45f, 0f), new Vector2(0.95f, 0f), 3), BulbColours),
            Bulbs(data, skin, "edgeBulb", cabinet, Line(new Vector2(-1.05f, 0.25f), new Vector2(1.05f, 0.25f), 7), BulbColours));
        SlotData shade = LockShade(data, skin, root, new Vector2(-0.3f, 1.75f), new Vector2(3.6f, 3.8f));

        Animation idle = Idle(data, 2f, bulbs, glow, shade);
        for (int i = 0; i < notes.Length; i++)
        {
            // The phase narrows each note's bob instead of delaying it: the first moves between 0
            // and 0.12, the second between 0.03 and 0.09. The keys at 0 and 2 seconds are equal,
            // so the loop joins without a jump.
            float phase = i * 0.3f;
            idle.Translate(notes[i]).Key(0f, new Vector2(0f, phase * 0.1f), KeyCurve.Smooth).Key(1f, new Vector2(0f, 0.12f - phase * 0.1f), KeyCurve.Smooth).Key(2f, new Vector2(0f, phase * 0.1f));
            idle.Tint(noteSlots[i]).Key(0f, Color.White);
        }
        idle.Tint(glow).Key(0f, Color.White.WithAlpha(0.6f));
        // The index counts from 0 but the names from 1, giving "song1" to "song3"; the animator's
        // scene names must match these.
        for (int s = 0; s < SongColours.Length; s++) Song(data.AddAnimation(SONG + (s + 1), SONG_TIME), s, glow, speakerL, speakerR, notes, bulbs);
        LockAnimations(data, bulbs, glow, shade);
        return data;
    }

    /// <summary>The speakers thump on the beat, the notes bob up the screen and the glow takes the song's colour.</summary>
    private static void Song(Animation a, int song, SlotData glow, BoneData speakerL, BoneData speakerR, BoneData[] notes, SlotData[] bulbs)
    {
        // Later songs are slower: the beat lasts 0.35, 0.4 and 0.45 seconds. The cast drops a part
        // beat, so the second song has 4.2 / 0.4 = 10.5, cut to 10.
        float beat = 0.35f + song * 0.05f;
        int beats = (int)(a.Duration / beat);
        foreach (BoneData speaker in new[] { speakerL, speakerR })
        {
            CurveTimeline<Vector2> thump = a.Scale(speaker);
            // Each beat swells the speaker to 1.18 and half a beat later it is back at its own
            // size.
            for (int b = 0; b <= beats; b++) thump.Key(b * beat, new Vector2(1.18f, 1.18f), KeyCurve.Smooth).Key(b * beat + beat * 0.5f, Vector2.One, KeyCurve.Smooth);
        }
        for (int i = 0; i < notes.Length; i++)
        {
            CurveTimeline<Vector2> bob = a.Translate(notes[i]);
            // The remainder is taken before the multiplication, so heights step through 0, 0.1 and
            // 0.2. In the first song the notes start at 0, 0.1 and 0.2 and one beat later stand at
            // 0.1, 0.2 and 0, each one step ahead of the note before it.
            for (int b = 0; b <= beats; b++) bob.Key(b * beat, new Vector2(0f, (b + i + song) % 3 * 0.1f), KeyCurve.Smooth);
        }
        Color colour = SongColours[song];
        a.Tint(glow).Key(0f, colour, KeyCurve.Smooth).Key(a.Duration / 2f, Color.White, KeyCurve.Smooth).Key(a.Duration, colour);
        // Passing the beat count ties the bulbs to the song's tempo.
        Chase(a, bulbs, beats);
    }
}
