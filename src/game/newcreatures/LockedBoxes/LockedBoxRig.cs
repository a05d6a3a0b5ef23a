/*
 * Builds the skeletons of the three locked boxes in code; they differ in name, colours and list of
 * locks. Build lays out the bones and shapes of the gift, AddLock hangs each lock and returns its
 * bones and slots, and Animations and LockAnimations then key their motion on those parts. The box
 * animations move only body, lid and bow, while a lock's animations touch only its own bones and
 * slots, so neither overwrites the other when they play on separate tracks. A lock's place in the
 * list sets its position, its number and its animation names.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// A wrapped gift with a ribbon and a bow, held shut by one to three silver chains, each with a golden padlock
/// whose window shows an egg. The idle rattles the box and swings the padlocks; unlocking shakes a padlock, pops its
/// shackle and drops it with its chain; once every chain is off the lid hops and the box bobs happily.
/// </summary>
public static class LockedBoxRig
{
    /// <summary>
    /// LockedBoxAnimations looks animations up by name, so the names set there must equal these;
    /// for a name the skeleton lacks, its GetAnimationDuration gives 0.
    /// </summary>
    public const string IDLE = "idle";
    public const string UNCHAINED = "unchained";
    public const string UNLOCK = "unlock";

    public const float WIDTH = 2.4f;
    public const float HEIGHT = 1.9f;
    public const float LID_HEIGHT = 0.45f;
    /// <summary>
    /// Shared by the box's idle and the lock idles, so those started together end together. It must
    /// stay above 1.54 s, where the third lock's last swing key falls.
    /// </summary>
    public const float IDLE_LENGTH = 3f;
    public const float UNLOCK_LENGTH = 1.2f;
    public const float LOCK_UNLOCK_LENGTH = 2.4f;
    /// <summary>
    /// Measured against the chain, which itself sinks 0.5, so a padlock ends 2.1 below its hanging
    /// place: from y 1.1 to -1.0.
    /// </summary>
    public const float LOCK_FALL = 1.6f;

    /// <summary>One lock: the slot its egg picture is drawn in, the attachment that slot holds, and where the padlock hangs.</summary>
    public readonly record struct Lock(string Slot, string Attachment, float X);

    /// <summary>Where padlocks hang on the box's front, by how many the box has.</summary>
    private static readonly IReadOnlyList<float[]> LOCK_XS = new[] { new[] { 0f }, new[] { 0.6f, -0.6f }, new[] { -0.78f, 0f, 0.78f } };

    public const float LOCK_Y = 1.1f;

    /// <summary>The hair-colouring box: one green lock.</summary>
    public static SkeletonDataAsset Single { get; } = new("lockedBox1", () => Build("lockedBox1", Palette.Mint, Palette.Orchid,
        new Lock(HairColoringBox.LOCK_SLOT, HairColoringBox.LOCK_ATTACHMENT, LOCK_XS[0][0])));

    /// <summary>The portal box: its first key's lock on the right, the second's on the left.</summary>
    public static SkeletonDataAsset Double { get; } = new("lockedBox2", () => Build("lockedBox2", Palette.Cornflower, Palette.Sunny,
        new Lock(PortalBox.LEFT_LOCK_SLOT, PortalBox.LEFT_LOCK_SLOT, LOCK_XS[1][0]),
        new Lock(PortalBox.RIGHT_LOCK_SLOT, PortalBox.RIGHT_LOCK_SLOT, LOCK_XS[1][1])));

    /// <summary>The dress-up box: three locks that all hold the same egg.</summary>
    public static SkeletonDataAsset Triple { get; } = new("lockedBox3", () => Build("lockedBox3", Palette.Bubblegum, Palette.Sunny,
        new Lock(DressUpBox.FIRST_LOCK_SLOT, DressUpBox.FIRST_LOCK_SLOT, LOCK_XS[2][0]),
        new Lock(DressUpBox.SECOND_LOCK_SLOT, DressUpBox.FIRST_LOCK_SLOT, LOCK_XS[2][1]),
        new Lock(DressUpBox.THIRD_LOCK_SLOT, DressUpBox.FIRST_LOCK_SLOT, LOCK_XS[2][2])));

    /// <summary>The animation names of lock <paramref name="number"/> (from 1).</summary>
    public static string LockIdle(int number) => "lock" + number + "Idle";

    /// <summary>
    /// An animation that hides the lock's pieces, for a lock that is already open.
    /// </summary>
    public static string LockEmpty(int number) => "lock" + number + "Empty";

    public static string LockUnlock(int number) => "lock" + number + "Unlock";

    /// <summary>Where lock <paramref name="index"/> (from 0) of a box with <paramref name="count"/> locks hangs, relative to the box.</summary>
    public static Vector2 LockPosition(int count, int index) => new(LOCK_XS[count - 1][index], LOCK_Y);

    /// <summary>
    /// The order of the locks matters: the entry at index 0 becomes lock 1 and takes the first
    /// position for that count. One to three locks are accepted, since LOCK_XS has a row for no
    /// other count and LockPosition would throw.
    /// </summary>
    private static SkeletonData Build(string name, Color wrap, Color ribbon, params Lock[] locks)
    {
        var data = new SkeletonData(name);
        data.Mixes.DefaultMix = 0.1f;
        BoneData root = data.AddBone("root");
        // The body's origin lies at the middle of the box's foot, so rocking and squashing pivot
        // on the floor. Lid, bow and chains hang below this bone and follow it.
        BoneData body = ToyArt.Bone(data, "body", root, Vector2.Zero);
        BoneData lid = ToyArt.Bone(data, "lid", body, new Vector2(0f, HEIGHT));
        BoneData bow = ToyArt.Bone(data, "bow", lid, new Vector2(0f, LID_HEIGHT));
        ToyArt.Shadow(data, root, WIDTH / 2f + 0.3f);
        ToyArt.Shape(data, "box", body, Shapes.RoundedBox(new Vector2(0f, HEIGHT / 2f), new Vector2(WIDTH, HEIGHT), 0.16f), ToyArt.Paint(wrap));
        ToyArt.Shape(data, "boxShine", body, Shapes.Capsule(new Vector2(-WIDTH / 2f + 0.2f, 0.3f), new Vector2(-WIDTH / 2f + 0.2f, HEIGHT - 0.3f), 0.05f), ToyArt.Shine);
        ToyArt.Shape(data, "ribbon", body, Shapes.RoundedBox(new Vector2(0f, HEIGHT / 2f), new Vector2(0.42f, HEIGHT), 0.04f), ToyArt.Paint(ribbon));
        // Drawn around the lid bone at the box's top edge: the lid reaches from 0.05 below that
        // edge to 0.4 above it and juts out 0.15 on either side.
        ToyArt.Shape(data, "lid", lid, Shapes.RoundedBox(new Vector2(0f, LID_HEIGHT / 2f - 0.05f), new Vector2(WIDTH + 0.3f, LID_HEIGHT), 0.14f), ToyArt.Paint(CreaturePart.Lighter(wrap, 0.15f)));
        ToyArt.Shape(data, "lidRibbon", lid, Shapes.RoundedBox(new Vector2(0f, LID_HEIGHT / 2f - 0.05f), new Vector2(0.46f, LID_HEIGHT), 0.04f), ToyArt.Paint(ribbon));
        ToyArt.Shape(data, "bowLeft", bow, Shapes.Ellipse(new Vector2(-0.36f, 0.16f), 0.36f, 0.22f), ToyArt.Paint(ribbon));
        ToyArt.Shape(data, "bowRight", bow, Shapes.Ellipse(new Vector2(0.36f, 0.16f), 0.36f, 0.22f), ToyArt.Paint(ribbon));
        ToyArt.Shape(data, "bowKnot", bow, Shapes.Ellipse(new Vector2(0f, 0.1f), 0.15f, 0.15f), ToyArt.Paint(CreaturePart.Lighter(ribbon, 0.2f)));

        var parts = new LockParts[locks.Length];
        // The locks have to exist before Animations runs, because it keys the bones and slots
        // returned here.
        for (int i = 0; i < locks.Length; i++) parts[i] = AddLock(data, body, locks[i], i, locks.Length);
        Animations(data, body, lid, bow, parts);
        return data;
    }

    /// <summary>
    /// What LockAnimations needs to move and hide one lock. The bones are nested, chain to padlock
    /// to shackle, so a falling chain takes the other two along; Slots holds 14 entries: eleven
    /// links, shackle, padlock and egg.
    /// </summary>
    private sealed record LockParts(BoneData Chain, BoneData Padlock, BoneData Shackle, SlotData[] Slots);

    /// <summary>A chain slung across the box from the lid's corner to the opposite foot, with its padlock on the box's front.</summary>
    private static LockParts AddLock(SkeletonData data, BoneData body, Lock entry, int index, int count)
    {
        Vector2 at = LockPosition(count, index);
        int n = index + 1;
        // The chain bone sits on the body's origin, so the link points and the padlock's position
        // can be given in body coordinates.
        BoneData chain = ToyArt.Bone(data, "chain" + n, body, Vector2.Zero);
        BoneData padlock = ToyArt.Bone(data, "padlock" + n, chain, at);
        BoneData shackle = ToyArt.Bone(data, "shackle" + n, padlock, new Vector2(0f, 0.12f));
        // The sign chooses the diagonal: positive runs from upper left to lower right, negative
        // the other way, and a lock at x 0 counts as positive. With 0.6 the ends lie at x -1.22
        // and 1.22, with 0.5 at -1.1 and 1.1.
        float lean = count == 1 ? 0.5f : at.X >= 0f ? 0.6f : -0.6f;
        var links = new List<Vector2>();
        for (int k = 0; k <= 10; k++)
        {
            // Eleven evenly spaced points, both ends included, from y 1.95 down to 0.15; the
            // middle one, at t 0.5, is (0, 1.05).
            float t = k / 10f;
            links.Add(Vector2.Lerp(new Vector2(-WIDTH / 2f * lean - 0.5f * System.MathF.Sign(lean), HEIGHT + 0.05f), new Vector2(WIDTH / 2f * lean + 0.5f * System.MathF.Sign(lean), 0.15f), t));
        }
        var chainStyle = new ShapeStyle(Color.Clear, Palette.Silver, 0.09f, 0.02f);
        var slots = new List<SlotData>();
        for (int k = 0; k < links.Count; k++)
            slots.Add(ToyArt.Shape(data, "chain" + n + "Link" + k, chain, Shapes.Ellipse(links[k], 0.11f, 0.075f, 10), chainStyle));
        slots.Add(ToyArt.Shape(data, "shackle" + n, shackle, Shapes.Capsule(new Vector2(-0.2f, 0f), new Vector2(0.2f, 0f), 0.24f), new ShapeStyle(Color.Clear, Palette.Slate, 0.08f, 0.02f)));
        slots.Add(ToyArt.Shape(data, "padlock" + n, padlock, Shapes.RoundedBox(new Vector2(0f, -0.2f), new Vector2(0.76f, 0.68f), 0.16f), ToyArt.Paint(Palette.Gold)));
        // The egg goes into a slot and attachment named by the Lock entry rather than by number.
        // DressUpBox and HairColoringBox name the same pairs in their LockPicture entries, so both
        // sides must change together, and slot names must differ within one box.
        slots.Add(LampRig.Add(data, data.DefaultSkin, entry.Slot, padlock, ArcadeDoorRig.EggShape(new Vector2(0f, -0.2f), 0.22f, Palette.Cream, entry.Attachment)));
        return new LockParts(chain, padlock, shackle, slots.ToArray());
    }

    private static void Animations(SkeletonData data, BoneData body, BoneData lid, BoneData bow, LockParts[] locks)
    {
        // Two bursts of rattling that end at 1.5 s, then rest until the end; the lid hops along
        // with each burst.
        Animation idle = data.AddAnimation(IDLE, IDLE_LENGTH);
        idle.Rotate(body).Key(0f, 0f, KeyCurve.Smooth).Key(0.15f, 4f, KeyCurve.Smooth).Key(0.3f, -4f, KeyCurve.Smooth).Key(0.45f, 3f, KeyCurve.Smooth)
            .Key(0.6f, -2f, KeyCurve.Smooth).Key(0.8f, 0f).Key(1.1f, 3f, KeyCurve.Smooth).Key(1.3f, -3f, KeyCurve.Smooth).Key(1.5f, 0f).Key(IDLE_LENGTH, 0f);
        idle.Translate(lid).Key(0f, Vector2.Zero, KeyCurve.Smooth).Key(0.2f, new Vector2(0f, 0.12f), KeyCurve.Smooth).Key(0.4f, Vector2.Zero, KeyCurve.Smooth)
            .Key(1.2f, new Vector2(0f, 0.08f), KeyCurve.Smooth).Key(1.4f, Vector2.Zero).Key(IDLE_LENGTH, Vector2.Zero);

        // First and last keys are equal on both bones, so the animation can loop without a jump.
        Animation unchained = data.AddAnimation(UNCHAINED, 1.6f);
        unchained.Scale(body).Key(0f, Vector2.One, KeyCurve.Smooth).Key(0.8f, new Vector2(1.03f, 0.97f), KeyCurve.Smooth).Key(1.6f, Vector2.One);
        unchained.Rotate(bow).Key(0f, -6f, KeyCurve.Smooth).Key(0.8f, 6f, KeyCurve.Smooth).Key(1.6f, -6f);

        // The body squashes, then stretches at 0.5 s, about when the lid is at its highest (0.45
        // s); the bow swings after them, and all are back at rest by the end.
        Animation unlock = data.AddAnimation(UNLOCK, UNLOCK_LENGTH);
        unlock.Scale(body).Key(0f, Vector2.One, KeyCurve.Smooth).Key(0.25f, new Vector2(1.12f, 0.86f), KeyCurve.Smooth).Key(0.5f, new Vector2(0.94f, 1.08f), KeyCurve.Smooth).Key(UNLOCK_LENGTH, Vector2.One);
        unlock.Translate(lid).Key(0f, Vector2.Zero, KeyCurve.Smooth).Key(0.45f, new Vector2(0f, 0.6f), KeyCurve.Smooth).Key(0.8f, Vector2.Zero).Key(UNLOCK_LENGTH, Vector2.Zero);
        unlock.Rotate(bow).Key(0.3f, 0f, KeyCurve.Smooth).Key(0.6f, 20f, KeyCurve.Smooth).Key(0.9f, -12f, KeyCurve.Smooth).Key(UNLOCK_LENGTH, 0f);

        for (int i = 0; i < locks.Length; i++) LockAnimations(data, i + 1, locks[i]);
    }

    private static void LockAnimations(SkeletonData data, int number, LockParts parts)
    {
        Animation idle = data.AddAnimation(LockIdle(number), IDLE_LENGTH);
        // Each further lock swings 0.12 s later, so the padlocks do not move as one: lock 3 has
        // phase 0.24 and its first peak at 0.44 s.
        float phase = (number - 1) * 0.12f;
        idle.Rotate(parts.Padlock).Key(0f, 0f, KeyCurve.Smooth).Key(0.2f + phase, 14f, KeyCurve.Smooth).Key(0.45f + phase, -12f, KeyCurve.Smooth)
            .Key(0.7f + phase, 8f, KeyCurve.Smooth).Key(1f + phase, -4f, KeyCurve.Smooth).Key(1.3f + phase, 0f).Key(IDLE_LENGTH, 0f);

        // One key at time 0 with no attachment is enough to hide every piece, so the length only
        // has to be short. Bones and tint are left alone.
        Animation empty = data.AddAnimation(LockEmpty(number), 0.1f);
        foreach (SlotData slot in parts.Slots) empty.Show(slot).Key(0f, null);

        // The steps follow one another: shaking until 0.6 s, the shackle up by 0.75, padlock and
        // chain falling from 0.8, pieces fading from 1.1 to 1.9. DressUpBox waits for an unlock
        // animation's full duration before it gives the camera and interface back, so a longer
        // animation holds the player longer.
        Animation unlock = data.AddAnimation(LockUnlock(number), LOCK_UNLOCK_LENGTH);
        unlock.Rotate(parts.Padlock).Key(0f, 0f, KeyCurve.Smooth).Key(0.1f, 16f, KeyCurve.Smooth).Key(0.2f, -16f, KeyCurve.Smooth).Key(0.3f, 14f, KeyCurve.Smooth)
            .Key(0.4f, -14f, KeyCurve.Smooth).Key(0.5f, 10f, KeyCurve.Smooth).Key(0.6f, 0f).Key(1.4f, 35f);
        unlock.Translate(parts.Shackle).Key(0.6f, Vector2.Zero, KeyCurve.Smooth).Key(0.75f, new Vector2(0f, 0.22f)).Key(LOCK_UNLOCK_LENGTH, new Vector2(0f, 0.22f));
        unlock.Translate(parts.Padlock).Key(0.8f, Vector2.Zero, KeyCurve.Smooth).Key(1.5f, new Vector2(0.15f, -LOCK_FALL)).Key(LOCK_UNLOCK_LENGTH, new Vector2(0.15f, -LOCK_FALL));
        unlock.Translate(parts.Chain).Key(0.8f, Vector2.Zero, KeyCurve.Smooth).Key(1.6f, new Vector2(0f, -0.5f)).Key(LOCK_UNLOCK_LENGTH, new Vector2(0f, -0.5f));
        foreach (SlotData slot in parts.Slots)
        {
            // The fade starts while the padlock is still falling and is complete at 1.9 s, after
            // both falls have ended at 1.5 and 1.6.
            unlock.Tint(slot).Key(0f, Color.White).Key(1.1f, Color.White, KeyCurve.Smooth).Key(1.9f, Color.White.WithAlpha(0f)).Key(LOCK_UNLOCK_LENGTH, Color.White.WithAlpha(0f));
            // The key at 0 brings the pieces back if they were hidden before. They are taken away
            // at 1.95, once fully transparent, which leaves the slots as the empty animation shows
            // them.
            unlock.Show(slot).Key(0f, slot.AttachmentName).Key(1.95f, null);
        }
    }
}
