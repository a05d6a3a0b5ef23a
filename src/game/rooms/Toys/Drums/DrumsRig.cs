/*
 * Supplies one skeleton asset for each row of DRUMS and one more for the cymbal, all with an idle
 * clip of the same name. A row sets its drum's size and colour, and Top reads the same height, so
 * the landing point follows the drawing. Shapes are drawn around x = 0 and the X values are not
 * built into them, so placing the parts side by side is up to the code that uses them.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;
using static Zephlings.PlayToyKit;

namespace Zephlings;

/// <summary>
/// A toy drum kit drawn from shapes: three round drums on stubby legs, each its own skeleton so a hit squashes it
/// alone, and a cymbal on a stand that sways. The big middle drum has a face.
/// </summary>
public static class DrumsRig
{
    public const string IDLE = "idle";

    /// <summary>Each drum: where it stands, its half width, its height and its colour.</summary>
    public static readonly (float X, float HalfWidth, float Height, Color Color)[] DRUMS =
    {
        (-1.05f, 0.42f, 0.8f, Palette.Bubblegum),
        (0f, 0.58f, 1.1f, Palette.Sky),
        (1.05f, 0.42f, 0.8f, Palette.Sunny),
    };

    /// <summary>
    /// Only Y shapes the drawing, as the height of the stand and its plate; X does not enter it.
    /// </summary>
    public static readonly Vector2 CYMBAL = new(1.55f, 1.55f);

    /// <summary>
    /// Has to stay below DRUMS: static fields are initialised in the order they are written, and
    /// BuildDrums reads the length of that table.
    /// </summary>
    private static readonly SkeletonDataAsset[] drums = BuildDrums();

    public static SkeletonDataAsset Cymbal { get; } = new("drum_cymbal", BuildCymbal);

    /// <summary>
    /// Takes an index into DRUMS, 0 to 2; anything else throws.
    /// </summary>
    public static SkeletonDataAsset Drum(int index) => drums[index];

    /// <summary>The point a creature lands on: the middle of a drum's head.</summary>
    public static Vector2 Top(int index) => new(0f, DRUMS[index].Height + 0.02f);

    private static SkeletonDataAsset[] BuildDrums()
    {
        var assets = new SkeletonDataAsset[DRUMS.Length];
        for (int i = 0; i < assets.Length; i++)
        {
            // A copy for the lambda to capture. All lambdas would share the loop variable itself,
            // which stands at 3 after the loop, so a build run later would look for a row that
            // doesn't exist.
            int index = i;
            assets[i] = new SkeletonDataAsset("drum_" + i, () => BuildDrum(index));
        }
        return assets;
    }

    private static SkeletonData BuildDrum(int index)
    {
        (_, float w, float h, Color color) = DRUMS[index];
        var data = new SkeletonData("drum_" + index);
        BoneData root = Bone(data, "root", null);
        // The body's bone sits 0.14 above the floor and carries all but the legs and shadow, so
        // squashing it leaves the legs standing still.
        BoneData body = Bone(data, "body", root, 0f, 0.14f);
        Shadow(data, root, w * 1.15f);
        Fill(data, "leg_l", root, Shapes.Capsule(new Vector2(-w * 0.7f, 0.02f), new Vector2(-w * 0.55f, 0.3f), 0.05f), Palette.Silver);
        Fill(data, "leg_r", root, Shapes.Capsule(new Vector2(w * 0.7f, 0.02f), new Vector2(w * 0.55f, 0.3f), 0.05f), Palette.Silver);
        // Height measured from the body's bone, hence less its 0.14: the middle drum gets 1.1 -
        // 0.14 = 0.96, which puts its head at 1.1 above the floor, just under Top's 1.12. Both
        // 0.14s must change together.
        float top = h - 0.14f;
        Fill(data, "shell", body, Shapes.RoundedBox(new Vector2(0f, top / 2f), new Vector2(w * 2f, top), 0.12f), color);
        Fill(data, "band", body, Shapes.RoundedBox(new Vector2(0f, top * 0.5f), new Vector2(w * 2f, 0.12f), 0.05f), CreaturePart.Lighter(color, 0.55f));
        Fill(data, "rim_low", body, Shapes.Capsule(new Vector2(-w, 0.04f), new Vector2(w, 0.04f), 0.07f), Palette.Snow);
        Fill(data, "head", body, Shapes.Ellipse(new Vector2(0f, top), w, w * 0.28f), Palette.Cream);
        Fill(data, "rim_top", body, Shapes.Capsule(new Vector2(-w, top - 0.04f), new Vector2(w, top - 0.04f), 0.06f), Palette.Snow);
        Shine(data, "shine", body, new Vector2(-w * 0.55f, top * 0.7f), w * 0.14f, top * 0.16f);
        // Lengths of 3.2, 3.9 and 4.6 seconds let the drums breathe out of step with each other.
        Animation idle = data.AddAnimation(IDLE, 3.2f + index * 0.7f);
        // The face goes by position in the table, so reordering DRUMS would give it to another
        // drum.
        if (index == 1)
        {
            var eyes = Face(data, "face", body, new Vector2(0f, top * 0.3f), 1.3f);
            Blink(idle, eyes, 2.2f + index * 0.3f);
        }
        // Keyed by the clip's own duration, so the breath peaks halfway and closes at rest for
        // each drum's length.
        idle.Scale(body).Key(0f, Vector2.One, KeyCurve.Smooth).Key(idle.Duration / 2f, new Vector2(1.015f, 0.985f), KeyCurve.Smooth).Key(idle.Duration, Vector2.One);
        return data;
    }

    private static SkeletonData BuildCymbal()
    {
        var data = new SkeletonData("drum_cymbal");
        BoneData root = Bone(data, "root", null);
        // Placed at the top of the stand, so the plate, knob and shine rock by two degrees about
        // that point while stand and foot, on the root, keep still.
        BoneData plate = Bone(data, "plate", root, 0f, CYMBAL.Y);
        Fill(data, "stand", root, Shapes.Capsule(new Vector2(0f, 0.05f), new Vector2(0f, CYMBAL.Y), 0.045f), Palette.Silver);
        Fill(data, "foot", root, Shapes.Ellipse(new Vector2(0f, 0.05f), 0.28f, 0.07f), Palette.Slate);
        Fill(data, "plate", plate, Shapes.Ellipse(Vector2.Zero, 0.5f, 0.11f), Palette.Gold);
        Fill(data, "knob", plate, Shapes.Ellipse(new Vector2(0f, 0.05f), 0.09f, 0.06f), Palette.Sunny);
        Shine(data, "shine", plate, new Vector2(-0.22f, 0.03f), 0.12f, 0.03f);
        Animation idle = data.AddAnimation(IDLE, 2.8f);
        idle.Rotate(plate).Key(0f, -2f, KeyCurve.Smooth).Key(1.4f, 2f, KeyCurve.Smooth).Key(2.8f, -2f);
        return data;
    }
}
