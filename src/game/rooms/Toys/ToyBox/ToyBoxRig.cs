/*
 * Builds the toy box's skeleton, shapes and two animations entirely in code and exposes them
 * through one shared asset. Build lays out the bones first, since shapes and timelines both refer
 * to them, then hangs the shapes on the bones, then keys the motion. Positions are relative to the
 * parent bone, so moving or turning the chest carries the lid, face, cord and bead along.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// The toy box drawn from shapes: a striped chest with a smiling face and a star, and a lid hinged at the back. It
/// breathes with its lid while it waits, and flaps the lid and wiggles while it is carried or worn.
/// </summary>
public static class ToyBoxRig
{
    public const string NAME = "toy_box";
    public const string IDLE = "idle";
    public const string ON_ANIMAL = "on_animal";

    /// <summary>The pull cord's two ends: its knot on the chest's side and the bead it swings.</summary>
    public const string CORD = "cord";
    public const string BEAD = "bead";

    public const float WIDTH = 0.9f;
    public const float HEIGHT = 0.62f;

    public static SkeletonDataAsset Asset { get; } = new(NAME, Build);

    private static SkeletonData Build()
    {
        var data = new SkeletonData(NAME);
        // Switching between the two looks blends over 0.15 seconds unless a pair has its own mix.
        data.Mixes.DefaultMix = 0.15f;
        BoneData root = data.AddBone("root");
        BoneData chest = data.AddBone("chest", root);
        BoneData lid = data.AddBone("lid", chest);
        // The bone sits on the chest's top left corner, (-0.45, 0.62), because the lid turns about
        // its bone; centring it would make the lid spin instead of open.
        lid.X = -WIDTH / 2f;
        lid.Y = HEIGHT;
        BoneData cord = data.AddBone(CORD, chest);
        cord.X = WIDTH / 2f;
        cord.Y = HEIGHT * 0.7f;
        BoneData bead = data.AddBone(BEAD, cord);
        bead.X = 0.12f;
        bead.Y = -0.34f;
        BoneData face = data.AddBone("face", chest);
        face.Y = HEIGHT * 0.45f;

        Skin skin = data.DefaultSkin;
        float half = WIDTH / 2f;
        LampRig.Add(data, skin, "chest", chest, new ShapeAttachment("chest", Shapes.RoundedBox(new Vector2(0f, HEIGHT / 2f), new Vector2(WIDTH, HEIGHT), 0.1f), ToyArt.Paint(Palette.Tangerine)));
        for (int i = 0; i < 3; i++)
        {
            // Stripe centres fall at -0.27, 0 and 0.27, symmetric about the chest's middle.
            float x = -half + WIDTH * (0.2f + i * 0.3f);
            LampRig.Add(data, skin, "stripe" + i, chest, new ShapeAttachment("stripe" + i, Shapes.RoundedBox(new Vector2(x, HEIGHT / 2f), new Vector2(0.09f, HEIGHT - 0.1f), 0.04f),
                ShapeStyle.Flat(Palette.Sunny.WithAlpha(0.75f))));
        }
        LampRig.Add(data, skin, "cheek_l", face, new ShapeAttachment("cheek_l", Shapes.Ellipse(new Vector2(-0.22f, -0.06f), 0.07f, 0.045f), ShapeStyle.Flat(Palette.Rose.WithAlpha(0.7f))));
        LampRig.Add(data, skin, "cheek_r", face, new ShapeAttachment("cheek_r", Shapes.Ellipse(new Vector2(0.22f, -0.06f), 0.07f, 0.045f), ShapeStyle.Flat(Palette.Rose.WithAlpha(0.7f))));
        LampRig.Add(data, skin, "eye_l", face, new ShapeAttachment("eye_l", Shapes.Ellipse(new Vector2(-0.13f, 0.04f), 0.05f, 0.07f), ShapeStyle.Flat(Palette.Ink)));
        LampRig.Add(data, skin, "eye_r", face, new ShapeAttachment("eye_r", Shapes.Ellipse(new Vector2(0.13f, 0.04f), 0.05f, 0.07f), ShapeStyle.Flat(Palette.Ink)));
        LampRig.Add(data, skin, "mouth", face, new ShapeAttachment("mouth", Shapes.Ellipse(new Vector2(0f, -0.08f), 0.07f, 0.05f), ShapeStyle.Flat(Palette.Ink)));
        // Shifted right by half a width to undo the hinge's offset: the lid spans -0.05 to 0.95
        // from its bone, so it overhangs the chest by 0.05 on both sides.
        LampRig.Add(data, skin, "lid", lid, new ShapeAttachment("lid", Shapes.RoundedBox(new Vector2(half, 0.07f), new Vector2(WIDTH + 0.1f, 0.16f), 0.07f), ToyArt.Paint(Palette.Sky)));
        LampRig.Add(data, skin, "knob", lid, new ShapeAttachment("knob", Shapes.Ellipse(new Vector2(half, 0.18f), 0.09f, 0.06f), ToyArt.Paint(Palette.Bubblegum)));
        LampRig.Add(data, skin, "bead", bead, new ShapeAttachment("bead", Shapes.Ellipse(Vector2.Zero, 0.07f, 0.07f), ToyArt.Paint(Palette.Bubblegum)));
        LampRig.Add(data, skin, "star", chest, new ShapeAttachment("star", Shapes.Ellipse(new Vector2(0f, HEIGHT * 0.82f), 0.05f, 0.05f), ShapeStyle.Flat(Color.White.WithAlpha(0.9f))));

        Animation idle = data.AddAnimation(IDLE, 2.4f);
        // The lid opens slowly to 8 degrees, drops shut in 0.3 seconds and rests until 2.4. Here
        // and below, first and last keys match so that the loop has no jump.
        idle.Rotate(lid).Key(0f, 0f, KeyCurve.Smooth).Key(1.2f, 8f, KeyCurve.Smooth).Key(1.5f, 0f, KeyCurve.Smooth).Key(2.4f, 0f);
        idle.Scale(chest).Key(0f, Vector2.One, KeyCurve.Smooth).Key(1.2f, new Vector2(1.03f, 0.97f), KeyCurve.Smooth).Key(2.4f, Vector2.One);

        idle.Rotate(cord).Key(0f, -8f, KeyCurve.Smooth).Key(1.2f, 8f, KeyCurve.Smooth).Key(2.4f, -8f);

        Animation worn = data.AddAnimation(ON_ANIMAL, 0.6f);
        // The lid is shut from 0.4 to 0.6, a short pause between flaps.
        worn.Rotate(lid).Key(0f, 0f, KeyCurve.Smooth).Key(0.2f, 35f, KeyCurve.Smooth).Key(0.4f, 0f, KeyCurve.Smooth).Key(0.6f, 0f);
        worn.Rotate(chest).Key(0f, -5f, KeyCurve.Smooth).Key(0.3f, 5f, KeyCurve.Smooth).Key(0.6f, -5f);
        // The cord swings in step with the chest and adds to its turn: at 0.3 seconds, 5 plus 30
        // gives 35 degrees.
        worn.Rotate(cord).Key(0f, -30f, KeyCurve.Smooth).Key(0.3f, 30f, KeyCurve.Smooth).Key(0.6f, -30f);
        return data;
    }
}
