/*
 * Builds the machine's skeleton in code: bones, the slots that hang on them and five animations.
 * Asset is given Build, which adds the slots from back to front, collects the switchable ones in a
 * Display and passes them with the bones to AddAnimations. Each animation first keys every Display
 * slot at time 0 and then adds its own motion. The egg slot stays out of that scheme: no animation
 * shows or hides it, and Machine fills and empties it by the names EGG_SLOT and EGG_TEMPLATE.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// The matching machine drawn from shapes: two glass pods on a platform joined by pipes to a console whose screen
/// smiles, wonders, shows a result's egg or a red cross, and swirls while it works; a lamp on top lights green or red.
/// </summary>
public static class MatchingMachineRig
{
    public const string NAME = "matchingMachine";
    /// <summary>
    /// MatchingMachineAnimations picks an animation by name, so the strings the scene gives it have
    /// to equal these five.
    /// </summary>
    public const string IDLE = "idle";
    public const string IDLE_QUESTION = "idle_question";
    public const string CORRECT = "correct";
    public const string WRONG = "wrong";
    public const string PROCESSING = "processing";
    public const float POD_X = 2.15f;
    public const float PAD_Y = 0.72f;
    public const float POD_WIDTH = 2.3f;
    public const float POD_HEIGHT = 2.9f;
    public const float SCREEN_Y = 2.3f;

    /// <summary>The square egg picture on the display, set a little low so the egg clears the lamp's stem even when it bounces.</summary>
    public const float DISPLAY_EGG_SIZE = 1.0f;
    /// <summary>
    /// The egg spans -0.56 to 0.44 around the screen's middle at rest, inside the screen's own half
    /// height of 0.625.
    /// </summary>
    public const float DISPLAY_EGG_Y = -0.06f;

    /// <summary>
    /// Each name serves twice, as the attachment's key in the skin and as the value an animation
    /// keys on the slot, so the two uses must stay equal.
    /// </summary>
    private const string FACE = "face", FACE_BLINK = "face_blink", QUESTION = "question", CROSS = "cross", SWIRL = "swirl";
    private const string LAMP_OFF = "lamp_off", LAMP_GREEN = "lamp_green", LAMP_RED = "lamp_red", LAMP_BUSY = "lamp_busy";

    private static readonly Color Glass = CreaturePart.Lighter(Palette.Aqua, 0.45f).WithAlpha(0.72f);
    private static readonly Color ScreenInk = Color.FromHex("#4A3F7A");

    /// <summary>
    /// Static initialisers run in textual order, so the colours above are set before this asset is
    /// constructed with Build, which reads them.
    /// </summary>
    public static SkeletonDataAsset Asset { get; } = new(NAME, Build);

    /// <summary>The egg picture the display starts from; the machine re-maps it to the result's egg.</summary>
    public static PictureAttachment EggTemplate() => new(Machine.EGG_TEMPLATE, UnicornSpawnList.All[0].egg!, new Vector2(DISPLAY_EGG_SIZE), new Vector2(0f, DISPLAY_EGG_Y));

    private static SkeletonData Build()
    {
        var data = new SkeletonData(NAME);
        // Changes between animations blend over 0.15 seconds unless a pair has a mix of its own.
        data.Mixes.DefaultMix = 0.15f;
        BoneData root = data.AddBone("root");
        BoneData console = data.AddBone("console", root);
        // The console's bone sits near the platform's top edge at 0.575, so scaling and rocking
        // work from the console's foot rather than its middle.
        console.Y = 0.55f;
        BoneData screen = data.AddBone("screen", console);
        // A bone's position is relative to its parent, so the console's height is taken off: 2.3 -
        // 0.55 = 1.75 puts the screen at 2.3 above the root.
        screen.Y = SCREEN_Y - console.Y;
        // Mark, spinner and egg are separate bones at the same spot, so each can move without the
        // others while all follow the console through the screen.
        BoneData mark = data.AddBone("mark", screen);
        BoneData spinner = data.AddBone("spinner", screen);
        BoneData egg = data.AddBone("egg", screen);
        BoneData lamp = data.AddBone("lamp", console);
        // Relative to the console, whose body ends at 1.05 + 2.3 / 2 = 2.2; the lamp's stem starts
        // at 2.3 - 0.15 = 2.15 and so overlaps it with no gap.
        lamp.Y = 2.3f;
        // Everything goes into the default skin, so the skin Machine makes for a result needs to
        // hold only the egg.
        Skin skin = data.DefaultSkin;

        LampRig.Add(data, skin, "shadow", root, new ShapeAttachment("shadow", Shapes.Ellipse(new Vector2(0f, 0.05f), 3.7f, 0.32f), new ShapeStyle(Palette.Ink.WithAlpha(0.16f), Color.Clear, 0f, 0.15f)));
        SlotData glowL = Pod(data, skin, root, -POD_X, "l");
        SlotData glowR = Pod(data, skin, root, POD_X, "r");
        // Each pipe runs from 1.1 to 0.8 off centre: the outer end reaches 0.1 into the glass,
        // whose inner edge is at 1.0, and the inner end is covered by the console, added later
        // with a half width of 0.925.
        LampRig.Add(data, skin, "pipes", root, new CreaturePart()
            .Capsule(new Vector2(-POD_X + 1.05f, 1.55f), new Vector2(-0.8f, 1.55f), 0.13f, 0.13f, Palette.Silver)
            .Capsule(new Vector2(0.8f, 1.55f), new Vector2(POD_X - 1.05f, 1.55f), 0.13f, 0.13f, Palette.Silver).Build("pipes"));
        LampRig.Add(data, skin, "platform", root, new CreaturePart().Polygon(Palette.Lilac, true, Shapes.RoundedBox(new Vector2(0f, 0.3f), new Vector2(7.2f, 0.55f), 0.26f)).Build("platform"));
        LampRig.Add(data, skin, "console", console, new CreaturePart()
            .Polygon(Palette.Lavender, true, Shapes.RoundedBox(new Vector2(0f, 1.05f), new Vector2(1.85f, 2.3f), 0.42f))
            .Detail(new Vector2(-0.55f, 1.75f), 0.12f, 0.45f, Color.White.WithAlpha(0.35f), 12).Build("console"));
        LampRig.Add(data, skin, "screen", screen, new CreaturePart().Polygon(ScreenInk, true, Shapes.RoundedBox(Vector2.Zero, new Vector2(1.5f, 1.25f), 0.28f))
            .Detail(new Vector2(-0.45f, 0.38f), 0.22f, 0.08f, Color.White.WithAlpha(0.18f), 10, 15f).Build("screen"));
        SlotData face = LampRig.Add(data, skin, FACE, screen, Face(false));
        // The blink shares the open face's slot, so showing one replaces the other. The lamp's
        // four colours work the same way.
        skin.SetAttachment(face, FACE_BLINK, Face(true));
        SlotData question = Hidden(data, skin, QUESTION, mark, Question());
        SlotData cross = Hidden(data, skin, CROSS, mark, Cross());
        SlotData swirl = Hidden(data, skin, SWIRL, spinner, Swirl());
        // The slot starts empty, so a reset to the setup pose removes the egg; Machine.ShowEgg
        // therefore attaches it after that reset.
        SlotData eggSlot = data.AddSlot(Machine.EGG_SLOT, egg, null);
        skin.SetAttachment(eggSlot, Machine.EGG_TEMPLATE, EggTemplate());
        SlotData lampSlot = LampRig.Add(data, skin, LAMP_OFF, lamp, Lamp(LAMP_OFF, Palette.Silver));
        skin.SetAttachment(lampSlot, LAMP_GREEN, Lamp(LAMP_GREEN, Palette.Leaf));
        skin.SetAttachment(lampSlot, LAMP_RED, Lamp(LAMP_RED, Palette.Cherry));
        skin.SetAttachment(lampSlot, LAMP_BUSY, Lamp(LAMP_BUSY, Palette.Sunny));

        var shows = new Display(face, question, cross, swirl, lampSlot);
        AddAnimations(data, console, mark, spinner, egg, shows, glowL, glowR);
        return data;
    }

    /// <summary>
    /// Adds one pod's slots from back to front and returns only the glow, the one part the
    /// animations tint. The side suffix keeps the slot names of the two pods apart.
    /// </summary>
    private static SlotData Pod(SkeletonData data, Skin skin, BoneData root, float x, string side)
    {
        // The glass is lowered by 0.2 so that its foot sinks into the platform: it spans 0.52 to
        // 3.42, and the cap is centred on that upper edge.
        var centre = new Vector2(x, PAD_Y + POD_HEIGHT / 2f - 0.2f);
        LampRig.Add(data, skin, "pod_back_" + side, root, new CreaturePart()
            .Polygon(Glass, true, Shapes.RoundedBox(centre, new Vector2(POD_WIDTH, POD_HEIGHT), 1.05f, 8))
            .Detail(centre + new Vector2(-0.72f, 0.3f), 0.1f, 0.8f, Color.White.WithAlpha(0.45f), 12).Build("pod_back_" + side));
        LampRig.Add(data, skin, "pod_cap_" + side, root, new CreaturePart()
            .Polygon(Palette.Violet, true, Shapes.RoundedBox(new Vector2(x, PAD_Y + POD_HEIGHT - 0.2f), new Vector2(1.3f, 0.32f), 0.15f))
            .Circle(new Vector2(x, PAD_Y + POD_HEIGHT + 0.05f), 0.14f, Palette.Bubblegum).Build("pod_cap_" + side));
        SlotData glow = LampRig.Add(data, skin, "pod_glow_" + side, root, new ShapeAttachment("pod_glow_" + side,
            Shapes.Ellipse(new Vector2(x, PAD_Y + 0.35f), 1.0f, 0.6f), new ShapeStyle(Palette.Mint.WithAlpha(0.55f), Color.Clear, 0f, 0.4f)));
        LampRig.Add(data, skin, "pod_pad_" + side, root, new CreaturePart()
            .Ellipse(new Vector2(x, PAD_Y - 0.08f), 1.12f, 0.26f, Palette.Mint).Detail(new Vector2(x - 0.3f, PAD_Y - 0.02f), 0.4f, 0.07f, Color.White.WithAlpha(0.5f)).Build("pod_pad_" + side));
        return glow;
    }

    /// <summary>
    /// Adds a slot with no attachment in its setup pose and stores the picture under the slot's own
    /// name, so it appears only when an animation keys that name.
    /// </summary>
    private static SlotData Hidden(SkeletonData data, Skin skin, string name, BoneData bone, Attachment attachment)
    {
        SlotData slot = data.AddSlot(name, bone, null);
        skin.SetAttachment(slot, name, attachment);
        return slot;
    }

    /// <summary>
    /// Only the eyes depend on blink; mouth and cheeks are drawn the same both times, so swapping
    /// the two pictures moves nothing else.
    /// </summary>
    private static Attachment Face(bool blink)
    {
        var part = new CreaturePart();
        foreach (float x in new[] { -0.3f, 0.3f })
        {
            if (blink) part.DetailCapsule(new Vector2(x - 0.12f, 0.12f), new Vector2(x + 0.12f, 0.12f), 0.045f, 0.045f, Palette.Mint);
            else part.Detail(new Vector2(x, 0.12f), 0.12f, 0.16f, Palette.Mint, 14).Detail(new Vector2(x - 0.04f, 0.18f), 0.04f, 0.05f, Color.White, 8);
        }
        part.Stroke(Palette.Mint, 0.08f, new Vector2(-0.22f, -0.2f), new Vector2(-0.1f, -0.3f), new Vector2(0.1f, -0.3f), new Vector2(0.22f, -0.2f));
        part.Detail(new Vector2(-0.5f, -0.16f), 0.09f, 0.06f, Palette.Blush.WithAlpha(0.7f)).Detail(new Vector2(0.5f, -0.16f), 0.09f, 0.06f, Palette.Blush.WithAlpha(0.7f));
        return part.Build(blink ? FACE_BLINK : FACE);
    }

    private static Attachment Question() => new CreaturePart()
        .Stroke(Palette.Sunny, 0.16f, new Vector2(-0.2f, 0.24f), new Vector2(-0.12f, 0.38f), new Vector2(0.05f, 0.42f), new Vector2(0.2f, 0.32f),
            new Vector2(0.2f, 0.16f), new Vector2(0.02f, 0.04f), new Vector2(0f, -0.14f))
        .Detail(new Vector2(0f, -0.36f), 0.1f, 0.1f, Palette.Sunny, 12).Build(QUESTION);

    /// <summary>
    /// Centred on its bone's origin, so the scale keys in the wrong animation make it grow from the
    /// middle.
    /// </summary>
    private static Attachment Cross() => new CreaturePart()
        .DetailCapsule(new Vector2(-0.3f, -0.3f), new Vector2(0.3f, 0.3f), 0.11f, 0.11f, Palette.Cherry, 6)
        .DetailCapsule(new Vector2(-0.3f, 0.3f), new Vector2(0.3f, -0.3f), 0.11f, 0.11f, Palette.Cherry, 6).Build(CROSS);

    private static Attachment Swirl()
    {
        var part = new CreaturePart();
        Color[] dots = { Palette.Bubblegum, Palette.Sunny, Palette.Mint, Palette.Sky, Palette.Lavender, Palette.Peach };
        for (int i = 0; i < dots.Length; i++)
        {
            // Six dots sit 60 degrees apart on a circle of radius 0.32, growing from 0.07 to 0.13,
            // which makes the turning visible.
            float a = System.MathF.Tau * i / dots.Length;
            part.Detail(new Vector2(System.MathF.Cos(a), System.MathF.Sin(a)) * 0.32f, 0.07f + 0.012f * i, 0.07f + 0.012f * i, dots[i], 10);
        }
        return part.Build(SWIRL);
    }

    /// <summary>
    /// Every colour uses the same stem and bulb, so a change of attachment looks like the light
    /// changing and not the lamp moving.
    /// </summary>
    private static Attachment Lamp(string name, Color colour) => new CreaturePart()
        .Capsule(new Vector2(0f, -0.15f), new Vector2(0f, 0.02f), 0.07f, 0.07f, Palette.Silver)
        .Circle(new Vector2(0f, 0.24f), 0.27f, colour).Detail(new Vector2(-0.09f, 0.34f), 0.07f, 0.06f, Color.White.WithAlpha(0.8f)).Build(name);

    /// <summary>The slots every animation keys at its start, so none keeps what the last one showed.</summary>
    private sealed record Display(SlotData Face, SlotData Question, SlotData Cross, SlotData Swirl, SlotData Lamp)
    {
        /// <summary>
        /// At most one mark shows: the one named by mark, while null clears all three. With CROSS,
        /// for example, the question and the swirl are keyed to null. A null face leaves the screen
        /// free for a mark or the egg.
        /// </summary>
        public void Key(Animation a, string? face, string? mark, string lamp)
        {
            a.Show(Face).Key(0f, face);
            a.Show(Question).Key(0f, mark == QUESTION ? QUESTION : null);
            a.Show(Cross).Key(0f, mark == CROSS ? CROSS : null);
            a.Show(Swirl).Key(0f, mark == SWIRL ? SWIRL : null);
            a.Show(Lamp).Key(0f, lamp);
        }
    }

    private static void AddAnimations(SkeletonData data, BoneData console, BoneData mark, BoneData spinner, BoneData egg, Display shows, SlotData glowL, SlotData glowR)
    {
        Animation idle = data.AddAnimation(IDLE, 2.4f);
        shows.Key(idle, FACE, null, LAMP_OFF);
        // These keys follow the one set at time 0: the eyes close from 2.05 to 2.2, then stay open
        // to the end at 2.4.
        idle.Show(shows.Face).Key(2.05f, FACE_BLINK).Key(2.2f, FACE);
        Breathe(idle, console, 1.02f);
        Glow(idle, glowL, glowR, 0.35f, 0.6f, false);

        Animation wonder = data.AddAnimation(IDLE_QUESTION, 1.6f);
        shows.Key(wonder, null, QUESTION, LAMP_OFF);
        wonder.Translate(mark).Key(0f, Vector2.Zero, KeyCurve.Smooth).Key(0.8f, new Vector2(0f, 0.1f), KeyCurve.Smooth).Key(1.6f, Vector2.Zero);
        wonder.Rotate(mark).Key(0f, -8f, KeyCurve.Smooth).Key(0.8f, 8f, KeyCurve.Smooth).Key(1.6f, -8f);
        Breathe(wonder, console, 1.02f);
        Glow(wonder, glowL, glowR, 0.35f, 0.6f, false);

        Animation correct = data.AddAnimation(CORRECT, 1.0f);
        // Neither face nor mark is shown, because the result's egg takes the screen. The egg's
        // bone hangs under the console, so the console's squash carries it along on top of its own
        // rocking.
        shows.Key(correct, null, null, LAMP_GREEN);
        correct.Scale(console).Key(0f, Vector2.One, KeyCurve.Smooth).Key(0.2f, new Vector2(1.06f, 0.94f), KeyCurve.Smooth).Key(0.45f, new Vector2(0.97f, 1.04f), KeyCurve.Smooth).Key(0.7f, Vector2.One);
        correct.Rotate(egg).Key(0f, -7f, KeyCurve.Smooth).Key(0.5f, 7f, KeyCurve.Smooth).Key(1.0f, -7f);
        correct.Scale(egg).Key(0f, Vector2.One, KeyCurve.Smooth).Key(0.5f, new Vector2(1.08f, 1.08f), KeyCurve.Smooth).Key(1.0f, Vector2.One);
        Glow(correct, glowL, glowR, 0.6f, 1f, false);

        Animation wrong = data.AddAnimation(WRONG, 1.2f);
        shows.Key(wrong, null, CROSS, LAMP_RED);
        // The shake ends upright at 0.4 and the console rests for the remaining 0.8 seconds, which
        // separates the shakes when the animation repeats.
        wrong.Rotate(console).Key(0f, 0f).Key(0.08f, -3f).Key(0.16f, 3f).Key(0.24f, -3f).Key(0.32f, 3f).Key(0.4f, 0f);
        wrong.Scale(mark).Key(0f, new Vector2(0.6f, 0.6f), KeyCurve.Smooth).Key(0.2f, new Vector2(1.1f, 1.1f), KeyCurve.Smooth).Key(0.35f, Vector2.One);
        Glow(wrong, glowL, glowR, 0.15f, 0.3f, false);

        Animation busy = data.AddAnimation(PROCESSING, 0.6f);
        shows.Key(busy, null, SWIRL, LAMP_BUSY);
        busy.Show(shows.Lamp).Key(0.3f, LAMP_GREEN);
        // A full turn ends at the angle it began with, so repeating it shows no jump; the
        // console's shake likewise starts and ends at zero.
        busy.Rotate(spinner).Key(0f, 0f).Key(0.3f, -180f).Key(0.6f, -360f);
        busy.Translate(console).Key(0f, Vector2.Zero).Key(0.075f, new Vector2(0.04f, 0f)).Key(0.15f, Vector2.Zero).Key(0.225f, new Vector2(-0.04f, 0f)).Key(0.3f, Vector2.Zero)
            .Key(0.375f, new Vector2(0.04f, 0f)).Key(0.45f, Vector2.Zero).Key(0.525f, new Vector2(-0.04f, 0f)).Key(0.6f, Vector2.Zero);
        Glow(busy, glowL, glowR, 0.4f, 1f, true);
    }

    /// <summary>
    /// Height grows as width shrinks by the same amount: 1.02 gives a scale of 0.98 by 1.02 at half
    /// time. Both ends are at rest, so the loop is seamless.
    /// </summary>
    private static void Breathe(Animation a, BoneData bone, float amount)
    {
        float half = a.Duration / 2f;
        a.Scale(bone).Key(0f, Vector2.One, KeyCurve.Smooth).Key(half, new Vector2(2f - amount, amount), KeyCurve.Smooth).Key(a.Duration, Vector2.One);
    }

    // The pods' glow pulses; working, the two pulse in turn.
    private static void Glow(Animation a, SlotData left, SlotData right, float low, float high, bool alternate)
    {
        float half = a.Duration / 2f;
        a.Tint(left).Key(0f, Color.White.WithAlpha(low), KeyCurve.Smooth).Key(half, Color.White.WithAlpha(high), KeyCurve.Smooth).Key(a.Duration, Color.White.WithAlpha(low));
        // Alternating swaps the right pod's ends: while working, the left goes 0.4, 1, 0.4 as the
        // right goes 1, 0.4, 1.
        float from = alternate ? high : low, to = alternate ? low : high;
        a.Tint(right).Key(0f, Color.White.WithAlpha(from), KeyCurve.Smooth).Key(half, Color.White.WithAlpha(to), KeyCurve.Smooth).Key(a.Duration, Color.White.WithAlpha(from));
    }
}
