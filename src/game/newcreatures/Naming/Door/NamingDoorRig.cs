/*
 * Defines the naming door's skeleton: a frame bone carrying the pillars and arch, with a leaf bone
 * and a sign bone hung from it. The idle animation moves only the glow and the sign, and the four
 * door animations scale only the leaf, so the two groups can run on separate tracks without
 * disturbing each other. Asset is given Build as its source of data, and NamingDoors attaches it
 * and passes the animation names on.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;
using static Zephlings.ArcadeRigKit;

namespace Zephlings;

/// <summary>
/// The naming door: a candy-striped arch with a name tag sign and one round-topped door leaf that swings open
/// towards the left pillar. The frame breathes on track 0; the leaf opens and shuts on track 1.
/// </summary>
public static class NamingDoorRig
{
    public const string NAME = "namingDoor";
    public const string IDLE = "idle";
    public const string DOOR_IDLE = "doorIdle";
    public const string DOOR_OPEN = "doorOpen";
    public const string DOOR_OPEN_IDLE = "doorOpenIdle";
    public const string DOOR_CLOSE = "doorClose";

    public const float IDLE_TIME = 2f;
    public const float SWING_TIME = 0.35f;
    /// <summary>
    /// Share of the leaf's width left when open: 1.9 * 0.1 = 0.19, a narrow strip at the hinge.
    /// </summary>
    public const float OPEN_SCALE = 0.1f;
    public static readonly Vector2 DOORWAY = new(1.9f, 2.9f);
    public const float DOORWAY_BOTTOM = 0.15f;

    /// <summary>
    /// Static fields are initialised in text order, so DOORWAY, which Build reads, is set before
    /// this line runs.
    /// </summary>
    public static SkeletonDataAsset Asset { get; } = new(NAME, Build);

    private static SkeletonData Build()
    {
        var data = new SkeletonData(NAME);
        data.Mixes.DefaultMix = 0.1f;
        BoneData root = data.AddBone("root");
        BoneData frame = Bone(data, "frame", root, Vector2.Zero);
        // The bone sits on the left edge of the doorway, at x = -0.95, and acts as the hinge.
        // Scaling it in x therefore folds the leaf to the left, where a centred bone would shrink
        // it from both sides.
        BoneData leaf = Bone(data, "leaf", frame, new Vector2(-DOORWAY.X / 2f, DOORWAY_BOTTOM));
        // The sign has a bone at its own centre, so its sway turns it in place and not around the
        // foot of the door.
        BoneData sign = Bone(data, "sign", frame, new Vector2(0f, 3.75f));
        Skin skin = data.DefaultSkin;

        SlotData glow = Part(data, skin, "glow", frame, Shapes.RoundedBox(new Vector2(0f, 2f), new Vector2(3.6f, 4.6f), 1.2f), Glow(Palette.Lavender.WithAlpha(0.5f), 0.9f));
        Part(data, skin, "step", frame, Shapes.Ellipse(new Vector2(0f, 0.05f), 1.35f, 0.22f), Paint(Palette.Plum));
        // Leaf parts are placed from the hinge, so half the doorway's size centres the leaf in the
        // opening, from x = -0.95 to 0.95 in the frame.
        Part(data, skin, "leaf", leaf, Shapes.RoundedBox(new Vector2(DOORWAY.X / 2f, DOORWAY.Y / 2f), DOORWAY, 0.5f), Paint(Palette.Butter));
        Part(data, skin, "leafHeart", leaf, Star(new Vector2(DOORWAY.X / 2f, 1.9f), 0.36f, 0.16f), Paint(Palette.Bubblegum));
        Part(data, skin, "knob", leaf, Shapes.Ellipse(new Vector2(DOORWAY.X - 0.3f, 1.3f), 0.12f, 0.12f), Paint(Palette.Gold));
        // The inner edge lies at -1.22 + 0.25 = -0.97, just outside the leaf; the right pillar
        // mirrors it.
        Part(data, skin, "pillarL", frame, Shapes.RoundedBox(new Vector2(-1.22f, 1.7f), new Vector2(0.5f, 3.4f), 0.22f), Paint(Palette.Bubblegum));
        Part(data, skin, "pillarR", frame, Shapes.RoundedBox(new Vector2(1.22f, 1.7f), new Vector2(0.5f, 3.4f), 0.22f), Paint(Palette.Bubblegum));
        Part(data, skin, "arch", frame, Shapes.RoundedBox(new Vector2(0f, 3.25f), new Vector2(2.95f, 0.55f), 0.26f), Paint(Palette.Bubblegum));
        Part(data, skin, "signBoard", sign, Shapes.RoundedBox(Vector2.Zero, new Vector2(2.5f, 0.85f), 0.42f), Paint(Palette.Snow));
        Part(data, skin, "signLine", sign, Shapes.RoundedBox(new Vector2(0.15f, 0f), new Vector2(1.4f, 0.12f), 0.06f), Paint(Palette.Lilac));
        Part(data, skin, "signStar", sign, Star(new Vector2(-0.85f, 0f), 0.26f, 0.12f), Paint(Palette.Sunny));

        Animation idle = data.AddAnimation(IDLE, IDLE_TIME);
        Breathe(idle, glow, 0.5f);
        // First and last keys are equal, so the sway loops without a jump.
        idle.Rotate(sign).Key(0f, -2f, KeyCurve.Smooth).Key(IDLE_TIME / 2f, 2f, KeyCurve.Smooth).Key(IDLE_TIME, -2f);
        // A single key holds the leaf at one width for as long as the animation plays.
        Leaf(data.AddAnimation(DOOR_IDLE, IDLE_TIME), leaf, (0f, 1f));
        // Opening starts at the shut width and ends at the width DOOR_OPEN_IDLE holds; DOOR_CLOSE
        // runs the same way back. Changing one end without the matching hold would make the leaf
        // jump.
        Leaf(data.AddAnimation(DOOR_OPEN, SWING_TIME), leaf, (0f, 1f), (SWING_TIME, OPEN_SCALE));
        Leaf(data.AddAnimation(DOOR_OPEN_IDLE, IDLE_TIME), leaf, (0f, OPEN_SCALE));
        Leaf(data.AddAnimation(DOOR_CLOSE, SWING_TIME), leaf, (0f, OPEN_SCALE), (SWING_TIME, 1f));
        return data;
    }

    /// <summary>The leaf folds towards its hinge: 1 is shut, a small share is open.</summary>
    private static void Leaf(Animation a, BoneData leaf, params (float Time, float Scale)[] keys)
    {
        ScaleTimeline scale = a.Scale(leaf);
        // Only x changes; y stays 1, so the leaf keeps its full height as it folds.
        foreach ((float time, float s) in keys) scale.Key(time, new Vector2(s, 1f), KeyCurve.Smooth);
    }
}
