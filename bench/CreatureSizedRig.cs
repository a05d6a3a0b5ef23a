/*
 * Builds skeleton data by formula, so a benchmark gets a creature's load without real artwork.
 * Build adds the bones, then slots that hang on them, then three animations that key both, each
 * stage using the arrays filled before it. The caller picks the segments of an ellipse and whether
 * outlined shapes get soft edges.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings.Bench;

/// <summary>A rig the size of a creature: 40 bones in a tree, 50 slots of round shapes (every other one outlined), three tracks of animation.</summary>
internal static class CreatureSizedRig
{
    public const int BONES = 40;
    public const int SLOTS = 50;

    public static SkeletonData Build(int segments, bool softEdges)
    {
        var data = new SkeletonData("creature-sized");
        var bones = new BoneData[BONES];
        bones[0] = data.AddBone("root");
        for (int i = 1; i < BONES; i++)
        {
            // The parent index (i - 1) / 2 gives a binary tree and is below i, so the parent
            // already exists: bones 3 and 4 hang on bone 1.
            bones[i] = data.AddBone("bone " + i, bones[(i - 1) / 2]);
            bones[i].X = 0.15f * (i % 3 - 1);
            bones[i].Y = 0.2f;
        }
        var slots = new SlotData[SLOTS];
        for (int i = 0; i < SLOTS; i++)
        {
            // Slots outnumber bones, so slots 40 to 49 wrap round to bones 0 to 9.
            slots[i] = data.AddSlot("slot " + i, bones[i % BONES], "part");
            ShapeStyle style = i % 2 == 0
                ? new ShapeStyle(Color.FromHex("#FFD3B8"), Color.FromHex("#6B4E9B"), 0.03f, softEdges ? 0.02f : 0f)
                : ShapeStyle.Flat(Color.FromHex("#DCCBFF"));
            data.DefaultSkin.SetAttachment(slots[i], "part", new ShapeAttachment("part", Shapes.Ellipse(Vector2.Zero, 0.2f, 0.15f, segments), style));
            data.DefaultSkin.SetAttachment(slots[i], "closed", new ShapeAttachment("closed", Shapes.Capsule(new Vector2(-0.1f, 0f), new Vector2(0.1f, 0f), 0.03f), style));
        }

        Animation body = data.AddAnimation("walk", 1.2f);
        // The first and last keys match, so a loop shows no jump. Walk turns bones 1 to 23 and
        // look turns 24 to 39, so they never key the same rotation.
        for (int i = 1; i < 24; i++) body.Rotate(bones[i]).Key(0f, -8f, KeyCurve.Smooth).Key(0.6f, 8f, KeyCurve.Smooth).Key(1.2f, -8f);
        body.Translate(bones[1]).Key(0f, Vector2.Zero, KeyCurve.Smooth).Key(0.6f, new Vector2(0f, 0.1f), KeyCurve.Smooth).Key(1.2f, Vector2.Zero);
        Animation face = data.AddAnimation("look", 2f);
        for (int i = 24; i < BONES; i++) face.Rotate(bones[i]).Key(0f, 0f, KeyCurve.Smooth).Key(1f, 15f, KeyCurve.Smooth).Key(2f, 0f);
        Animation blink = data.AddAnimation("blink", 3f);
        // Blink keys slots 40 to 44, so SLOTS must stay above 44. The closed shape shows for 0.15
        // s, from 2.8 to 2.95.
        for (int i = 40; i < 44; i++) blink.Show(slots[i]).Key(0f, "part").Key(2.8f, "closed").Key(2.95f, "part");
        blink.Tint(slots[44]).Key(0f, Color.White).Key(1.5f, Color.White.WithAlpha(0.5f)).Key(3f, Color.White);
        return data;
    }
}
