using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// The room's dance floor drawn from shapes: a lilac stage whose top is a checker of pink and blue tiles, five
/// round pods along it that glow while they wait and shine in the creature's light when taken, and a console at the
/// right end with a big round start button that lights up with the floor.
/// </summary>
public static class DanceFloorRig
{
    public const string NAME = "danceFloor";
    public const int POD_COUNT = 5;
    public const float POD_SPACING = 2.1f;
    public const float POD_Y = 0.95f;
    public const float POD_RX = 0.85f;
    public const float POD_RY = 0.3f;
    public const float FLOOR_WIDTH = 11.6f;
    public const float FLOOR_DEPTH = 2.3f;
    public const float FLOOR_Y = 0.9f;

    /// <summary>The stage's middle stands this far right of the floor's place, so the room's wall, which keeps its distance from the place, clears the stage.</summary>
    public const float CENTRE_X = 1.4f;
    public static readonly Vector2 BUTTON_AT = new(CENTRE_X + 6.75f, 1.75f);
    public const float BUTTON_RADIUS = 0.55f;
    public const float TURN_TIME = 0.5f;
    public const float POD_TURN_TIME = 0.4f;

    private const string PINK_GRID = "grid_pink", BLUE_GRID = "grid_blue", BUTTON = "button", BUTTON_GLOW = "button_glow";
    private static readonly Color Off = new(0.62f, 0.6f, 0.72f, 1f);
    private static readonly Color GlowOff = Color.White.WithAlpha(0f);

    public static SkeletonDataAsset Asset { get; } = new(NAME, Build);

    /// <summary>Pod <paramref name="slot"/>'s centre on the floor, counted from 0.</summary>
    public static Vector2 PodAt(int slot) => new(CENTRE_X + (slot - (POD_COUNT - 1) / 2f) * POD_SPACING, POD_Y + (slot % 2 == 0 ? 0f : 0.18f));

    /// <summary>The skeleton's animation name of <paramref name="name"/>: the value's own name in lower case.</summary>
    public static string AnimationName(DanceFloorAnimation name) => name.ToString().ToLowerInvariant();

    private static SkeletonData Build()
    {
        var data = new SkeletonData(NAME);
        data.Mixes.DefaultMix = 0.1f;
        BoneData root = data.AddBone("root");
        BoneData stage = data.AddBone("stage", root);
        stage.X = CENTRE_X;
        BoneData button = data.AddBone(BUTTON, root);
        (button.X, button.Y) = (BUTTON_AT.X, BUTTON_AT.Y);
        Skin skin = data.DefaultSkin;

        LampRig.Add(data, skin, "shadow", stage, new ShapeAttachment("shadow", Shapes.Ellipse(new Vector2(0.3f, 0.05f), FLOOR_WIDTH / 2f + 1.1f, 0.45f),
            new ShapeStyle(Palette.Ink.WithAlpha(0.15f), Color.Clear, 0f, 0.2f)));
        LampRig.Add(data, skin, "stage", stage, new CreaturePart()
            .Polygon(Palette.Violet, true, Shapes.RoundedBox(new Vector2(0f, FLOOR_Y - 0.35f), new Vector2(FLOOR_WIDTH, FLOOR_DEPTH), 0.9f, 6))
            .Polygon(Palette.Lavender, true, Shapes.RoundedBox(new Vector2(0f, FLOOR_Y), new Vector2(FLOOR_WIDTH - 0.3f, FLOOR_DEPTH - 0.3f), 0.8f, 6))
            .Build("stage"));
        SlotData pink = LampRig.Add(data, skin, PINK_GRID, stage, Grid(PINK_GRID, Palette.Bubblegum, 0));
        SlotData blue = LampRig.Add(data, skin, BLUE_GRID, stage, Grid(BLUE_GRID, Palette.Sky, 1));
        LampRig.Add(data, skin, "console", root, new CreaturePart()
            .Polygon(Palette.Plum, true, Shapes.RoundedBox(new Vector2(BUTTON_AT.X, 0.75f), new Vector2(1.1f, 1.5f), 0.3f))
            .Detail(new Vector2(BUTTON_AT.X - 0.25f, 1.1f), 0.08f, 0.35f, Color.White.WithAlpha(0.3f)).Build("console"));
        SlotData buttonGlow = LampRig.Add(data, skin, BUTTON_GLOW, button, new ShapeAttachment(BUTTON_GLOW, Shapes.Ellipse(Vector2.Zero, BUTTON_RADIUS * 1.7f, BUTTON_RADIUS * 1.5f),
            new ShapeStyle(Palette.Butter.WithAlpha(0.6f), Color.Clear, 0f, 0.5f)));
        SlotData face = LampRig.Add(data, skin, BUTTON, button, new CreaturePart()
            .Ellipse(new Vector2(0f, -0.08f), BUTTON_RADIUS, BUTTON_RADIUS * 0.8f, CreaturePart.Darker(Palette.Cherry, 0.2f))
            .Ellipse(new Vector2(0f, 0.04f), BUTTON_RADIUS * 0.92f, BUTTON_RADIUS * 0.72f, Palette.Cherry)
            .Detail(new Vector2(-0.18f, 0.2f), 0.16f, 0.09f, Color.White.WithAlpha(0.75f), 12, 20f).Build(BUTTON));
        var pods = new PodSlots[POD_COUNT];
        for (int i = 0; i < POD_COUNT; i++) pods[i] = Pod(data, skin, root, i);

        var floor = new FloorSlots(pink, blue, face, buttonGlow, button);
        floor.Add(data, DanceFloorAnimation.IdleOff, 2.4f, false, false);
        floor.Add(data, DanceFloorAnimation.IdleOn, 1.2f, true, true);
        floor.Add(data, DanceFloorAnimation.CheckTurningOn, TURN_TIME, false, true);
        floor.Add(data, DanceFloorAnimation.CheckTurningOff, TURN_TIME, true, false);
        for (int i = 0; i < POD_COUNT; i++) pods[i].AddAnimations(data, i);
        return data;
    }

    // Every other tile of the floor's checker, so the two grids fill it together and can swap colours.
    private static Attachment Grid(string name, Color colour, int parity)
    {
        const int COLUMNS = 12, ROWS = 3;
        var part = new CreaturePart();
        float w = (FLOOR_WIDTH - 1.2f) / COLUMNS, h = (FLOOR_DEPTH - 0.6f) / ROWS;
        for (int r = 0; r < ROWS; r++)
        {
            for (int c = 0; c < COLUMNS; c++)
            {
                if ((r + c) % 2 != parity) continue;
                // Rows further back are drawn a little narrower, so the top reads as a floor seen from the front.
                float shrink = 1f - 0.04f * r;
                var centre = new Vector2((-(FLOOR_WIDTH - 1.2f) / 2f + w * (c + 0.5f)) * shrink, FLOOR_Y - (FLOOR_DEPTH - 0.6f) / 2f + h * (r + 0.5f));
                part.Polygon(colour, false, Shapes.RoundedBox(centre, new Vector2(w * shrink - 0.06f, h - 0.06f), 0.08f, 2));
            }
        }
        return part.Build(name);
    }

    private static PodSlots Pod(SkeletonData data, Skin skin, BoneData root, int slot)
    {
        Vector2 at = PodAt(slot);
        string n = (slot + 1).ToString();
        BoneData bone = data.AddBone("pod" + n, root);
        (bone.X, bone.Y) = (at.X, at.Y);
        SlotData glow = LampRig.Add(data, skin, "pod_glow" + n, bone, new ShapeAttachment("pod_glow" + n, Shapes.Ellipse(new Vector2(0f, 0.05f), POD_RX * 1.35f, POD_RY * 2.2f),
            new ShapeStyle(Palette.Aqua.WithAlpha(0.7f), Color.Clear, 0f, 0.55f)));
        LampRig.Add(data, skin, "pod_base" + n, bone, new CreaturePart()
            .Ellipse(new Vector2(0f, -0.08f), POD_RX, POD_RY, Palette.Silver)
            .Build("pod_base" + n));
        SlotData light = LampRig.Add(data, skin, "pod_light" + n, bone, new CreaturePart()
            .Ellipse(Vector2.Zero, POD_RX * 0.86f, POD_RY * 0.78f, Palette.Snow)
            .Detail(new Vector2(-0.3f, 0.06f), 0.22f, 0.06f, Color.White.WithAlpha(0.8f)).Build("pod_light" + n));
        return new PodSlots(bone, glow, light);
    }

    /// <summary>The floor's slots its four animations key: the grids and the button dim while off and pulse while on.</summary>
    private sealed record FloorSlots(SlotData Pink, SlotData Blue, SlotData Button, SlotData ButtonGlow, BoneData ButtonBone)
    {
        public void Add(SkeletonData data, DanceFloorAnimation name, float duration, bool from, bool to)
        {
            Animation a = data.AddAnimation(AnimationName(name), duration);
            Color pinkFrom = from ? Palette.Bubblegum : Off, pinkTo = to ? Palette.Bubblegum : Off;
            Color blueFrom = from ? Palette.Sky : Off, blueTo = to ? Palette.Sky : Off;
            if (from == to && to)
            {
                // Lit: the two grids breathe in turn and the button throbs.
                float half = duration / 2f;
                a.Tint(Pink).Key(0f, Palette.Bubblegum, KeyCurve.Smooth).Key(half, CreaturePart.Lighter(Palette.Bubblegum, 0.35f), KeyCurve.Smooth).Key(duration, Palette.Bubblegum);
                a.Tint(Blue).Key(0f, CreaturePart.Lighter(Palette.Sky, 0.35f), KeyCurve.Smooth).Key(half, Palette.Sky, KeyCurve.Smooth).Key(duration, CreaturePart.Lighter(Palette.Sky, 0.35f));
                a.Tint(Button).Key(0f, Color.White);
                a.Tint(ButtonGlow).Key(0f, Color.White.WithAlpha(0.35f), KeyCurve.Smooth).Key(half, Color.White, KeyCurve.Smooth).Key(duration, Color.White.WithAlpha(0.35f));
                a.Scale(ButtonBone).Key(0f, Vector2.One, KeyCurve.Smooth).Key(half, new Vector2(1.07f, 1.07f), KeyCurve.Smooth).Key(duration, Vector2.One);
                return;
            }
            a.Tint(Pink).Key(0f, pinkFrom, KeyCurve.Smooth).Key(duration, pinkTo);
            a.Tint(Blue).Key(0f, blueFrom, KeyCurve.Smooth).Key(duration, blueTo);
            a.Tint(Button).Key(0f, from ? Color.White : Off, KeyCurve.Smooth).Key(duration, to ? Color.White : Off);
            a.Tint(ButtonGlow).Key(0f, from ? Color.White.WithAlpha(0.35f) : GlowOff, KeyCurve.Smooth).Key(duration, to ? Color.White.WithAlpha(0.35f) : GlowOff);
            a.Scale(ButtonBone).Key(0f, Vector2.One);
        }
    }

    /// <summary>A pod's slots: waiting it glows softly, taken it shines in bright butter, between it flashes.</summary>
    private sealed record PodSlots(BoneData Bone, SlotData Glow, SlotData Light)
    {
        public void AddAnimations(SkeletonData data, int slot)
        {
            var first = (DanceFloorAnimation)(4 * (slot + 1));
            Color waiting = Palette.Aqua, taken = Palette.Butter;

            Animation on = data.AddAnimation(AnimationName(first + 1), 1.6f);
            on.Tint(Light).Key(0f, CreaturePart.Lighter(waiting, 0.5f));
            on.Tint(Glow).Key(0f, Color.White.WithAlpha(0.25f), KeyCurve.Smooth).Key(0.8f, Color.White.WithAlpha(0.7f), KeyCurve.Smooth).Key(1.6f, Color.White.WithAlpha(0.25f));
            on.Scale(Bone).Key(0f, Vector2.One);

            Animation occupied = data.AddAnimation(AnimationName(first), 1.0f);
            occupied.Tint(Light).Key(0f, taken, KeyCurve.Smooth).Key(0.5f, CreaturePart.Lighter(taken, 0.5f), KeyCurve.Smooth).Key(1f, taken);
            occupied.Tint(Glow).Key(0f, new Color(1f, 0.9f, 0.5f, 0.8f), KeyCurve.Smooth).Key(0.5f, new Color(1f, 0.9f, 0.5f, 1f), KeyCurve.Smooth).Key(1f, new Color(1f, 0.9f, 0.5f, 0.8f));
            occupied.Scale(Bone).Key(0f, Vector2.One);

            // A creature arrives: the pod squashes under it and flashes from waiting to taken.
            Animation arrive = data.AddAnimation(AnimationName(first + 2), POD_TURN_TIME);
            arrive.Tint(Light).Key(0f, Color.White, KeyCurve.Smooth).Key(POD_TURN_TIME, taken);
            arrive.Tint(Glow).Key(0f, Color.White, KeyCurve.Smooth).Key(POD_TURN_TIME, new Color(1f, 0.9f, 0.5f, 0.8f));
            arrive.Scale(Bone).Key(0f, new Vector2(1.12f, 0.82f), KeyCurve.Smooth).Key(POD_TURN_TIME * 0.6f, new Vector2(0.97f, 1.04f), KeyCurve.Smooth).Key(POD_TURN_TIME, Vector2.One);

            // The creature leaves: the pod springs up and fades back to waiting.
            Animation leave = data.AddAnimation(AnimationName(first + 3), POD_TURN_TIME);
            leave.Tint(Light).Key(0f, taken, KeyCurve.Smooth).Key(POD_TURN_TIME, CreaturePart.Lighter(waiting, 0.5f));
            leave.Tint(Glow).Key(0f, Color.White.WithAlpha(0.9f), KeyCurve.Smooth).Key(POD_TURN_TIME, Color.White.WithAlpha(0.25f));
            leave.Scale(Bone).Key(0f, new Vector2(0.9f, 1.1f), KeyCurve.Smooth).Key(POD_TURN_TIME, Vector2.One);
        }
    }
}
