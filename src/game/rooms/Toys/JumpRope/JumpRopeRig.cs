using System;
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;
using static Zephlings.PlayToyKit;

namespace Zephlings;

/// <summary>
/// A jump rope strung between two turning posts with smiling knobs; the rope is a string of bright beads that swings
/// over the top and down under the jumper's feet. Each swing fires "ropeUp" at its top and "ropeDown" at the floor.
/// </summary>
public static class JumpRopeRig
{
    public const string IDLE = "idle";
    public const string START = "start";
    public const string SWING = "swing";
    public const string STOP = "stop";
    public const string ROPE_UP = "ropeUp";
    public const string ROPE_DOWN = "ropeDown";

    public const int BEADS = 13;
    public const float HALF_SPAN = 1.45f;
    public const float HANDLE_Y = 1.35f;

    /// <summary>How far the rope's middle swings above and below the handles.</summary>
    public const float REACH = 1.3f;

    /// <summary>One swing: the rope goes over and under while the creature is in the air.</summary>
    public const float SWING_TIME = 0.9f;

    /// <summary>Keys per swing: enough for a round path of every bead.</summary>
    private const int KEYS = 12;

    private static readonly Color[] beadColors = { Palette.Cherry, Palette.Sunny, Palette.Sky, Palette.Leaf, Palette.Bubblegum };

    public static SkeletonDataAsset Asset { get; } = new("jump_rope", Build);

    private static SkeletonData Build()
    {
        var data = new SkeletonData("jump_rope");
        data.Mixes.DefaultMix = 0.1f;
        BoneData root = Bone(data, "root", null);
        Shadow(data, root, HALF_SPAN + 0.5f);
        var knobs = new BoneData[2];
        for (int s = 0; s < 2; s++)
        {
            float x = s == 0 ? -HALF_SPAN : HALF_SPAN;
            string side = s == 0 ? "l" : "r";
            Fill(data, "foot_" + side, root, Shapes.Ellipse(new Vector2(x, 0.06f), 0.32f, 0.1f), Palette.Pine);
            Fill(data, "post_" + side, root, Shapes.Capsule(new Vector2(x, 0.08f), new Vector2(x, HANDLE_Y), 0.08f), Palette.Mint);
            knobs[s] = Bone(data, "knob_" + side, root, x, HANDLE_Y);
        }
        var beads = new BoneData[BEADS];
        for (int i = 0; i < BEADS; i++)
        {
            beads[i] = Bone(data, "bead_" + i, root);
            float r = i % 2 == 0 ? 0.085f : 0.07f;
            Fill(data, "bead_" + i, beads[i], Shapes.Ellipse(Vector2.Zero, r, r, 12), beadColors[i % beadColors.Length]);
        }
        var faces = new (SlotData, SlotData)[2];
        for (int s = 0; s < 2; s++)
        {
            string side = s == 0 ? "l" : "r";
            Fill(data, "knob_" + side, knobs[s], Shapes.Ellipse(Vector2.Zero, 0.3f, 0.28f), s == 0 ? Palette.Peach : Palette.Butter);
            Shine(data, "knob_shine_" + side, knobs[s], new Vector2(-0.12f, 0.12f), 0.07f, 0.05f);
            faces[s] = Face(data, "face_" + side, knobs[s], new Vector2(0f, 0.02f), 0.9f);
        }
        EventData up = data.AddEvent(ROPE_UP), down = data.AddEvent(ROPE_DOWN);

        Animation idle = data.AddAnimation(IDLE, 3f);
        Rope(idle, beads, t => -REACH - 0.02f + 0.03f * MathF.Sin(t * MathF.Tau), 3f, 4);
        for (int s = 0; s < 2; s++)
        {
            idle.Rotate(knobs[s]).Key(0f, -4f, KeyCurve.Smooth).Key(1.5f, 4f, KeyCurve.Smooth).Key(3f, -4f);
            Blink(idle, faces[s], 1.8f + s * 0.5f);
        }

        Animation start = data.AddAnimation(START, 0.45f);
        Rope(start, beads, t => -REACH + (REACH * 2f) * Ease(t), 0.45f, 6);
        Bob(start, knobs);

        Animation swing = data.AddAnimation(SWING, SWING_TIME);
        Rope(swing, beads, t => REACH * MathF.Cos(t * MathF.Tau), SWING_TIME, KEYS);
        swing.Fire(0f, up);
        swing.Fire(SWING_TIME / 2f, down);
        Bob(swing, knobs);

        Animation stop = data.AddAnimation(STOP, 0.45f);
        Rope(stop, beads, t => REACH - (REACH * 2f) * Ease(t), 0.45f, 6);
        return data;
    }

    /// <summary>The beads follow a rope whose middle stands <paramref name="sag"/>(t) above the handles over the animation.</summary>
    private static void Rope(Animation animation, BoneData[] beads, Func<float, float> sag, float duration, int keys)
    {
        for (int i = 0; i < beads.Length; i++)
        {
            float s = i / (float)(beads.Length - 1);
            TranslateTimeline path = animation.Translate(beads[i]);
            for (int k = 0; k <= keys; k++)
            {
                float t = k / (float)keys;
                float x = -HALF_SPAN + 2f * HALF_SPAN * s;
                path.Key(t * duration, new Vector2(x, HANDLE_Y + sag(t) * 4f * s * (1f - s)));
            }
        }
    }

    /// <summary>The knobs nod as they turn the rope.</summary>
    private static void Bob(Animation animation, BoneData[] knobs)
    {
        float d = animation.Duration;
        foreach (BoneData knob in knobs)
            animation.Scale(knob).Key(0f, Vector2.One, KeyCurve.Smooth).Key(d / 2f, new Vector2(1.08f, 0.92f), KeyCurve.Smooth).Key(d, Vector2.One);
    }

    private static float Ease(float t) => t * t * (3f - 2f * t);
}
