/*
 * Builds the treadmill's skeleton in code: bones first, then the shapes hung on them, then an idle
 * animation and one looping run animation per speed step. Deck, belt, rollers and console hang
 * from the body bone, so moving that bone shakes the machine while the shadow on the root stays
 * still. Each run loop moves the belt by a single stripe gap and starts again, which reads as
 * endless motion; a faster step is the same movement in a shorter loop. The console bars and light
 * are tinted by the same animations.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Zephlings;

/// <summary>
/// A chunky kids' treadmill: a lilac deck with a striped belt between two sunny rollers, and a handle post with a
/// smiling console whose six bars light up one per speed step. Its run animations scroll the belt ever faster; the
/// last one rattles the whole machine.
/// </summary>
public static class TreadmillRig
{
    public const string NAME = "treadmill";
    public const string IDLE = "idle";
    /// <summary>
    /// Sets the number of console bars and of run animations. BELT_SPEEDS needs at least this many
    /// entries, or Build indexes past its end.
    /// </summary>
    public const int SPEED_STEPS = 6;

    /// <summary>Where the rider's feet go: on the belt, far enough back that the console shows past its head.</summary>
    public static readonly Vector2 SNAP = new(-0.45f, 0.6f);

    /// <summary>Where the smoke comes from at full speed: the top of the console.</summary>
    public static readonly Vector2 SMOKE = new(1.05f, 2.15f);

    /// <summary>
    /// Both the spacing of the stripes and the distance the belt travels per loop. The two must
    /// stay equal, so that each stripe ends a loop where its right-hand neighbour began it.
    /// </summary>
    private const float STRIPE_GAP = 0.36f;
    /// <summary>
    /// Eight stripes span 7 × 0.36 = 2.52 units, which centres them on the deck from -1.26 to 1.26;
    /// a new count or gap needs a new starting x in Build.
    /// </summary>
    private const int STRIPES = 8;
    /// <summary>
    /// Degrees per loop. The three spokes stand 120 degrees apart, so after this turn the roller
    /// looks as it did at the start and the loop shows no jump.
    /// </summary>
    private const float ROLLER_TURN = -120f;

    /// <summary>Belt speed of each step, in units per second.</summary>
    private static readonly float[] BELT_SPEEDS = { 1.2f, 1.8f, 2.6f, 3.4f, 4.4f, 5.6f };

    public static SkeletonDataAsset Asset { get; } = new(NAME, Build);

    /// <summary>
    /// Steps count from 1, so the names go from run1 to run6, while BELT_SPEEDS and the bars count
    /// from 0.
    /// </summary>
    public static string Run(int step) => "run" + step;

    private static SkeletonData Build()
    {
        var data = new SkeletonData(NAME);
        data.Mixes.DefaultMix = 0.1f;
        BoneData root = data.AddBone("root");
        BoneData body = data.AddBone("body", root);
        // The stripes get a bone of their own so that they can slide while the belt's base stays
        // put; as a child of body it still follows the rattle.
        BoneData belt = data.AddBone("belt", body);
        BoneData rollerL = ToyArt.Bone(data, "rollerL", body, new Vector2(-1.45f, 0.42f));
        BoneData rollerR = ToyArt.Bone(data, "rollerR", body, new Vector2(1.45f, 0.42f));
        BoneData console = ToyArt.Bone(data, "console", body, new Vector2(1.05f, 1.95f));

        ToyArt.Shadow(data, root, 1.9f);
        foreach (float x in new[] { -1.25f, 1.25f })
            ToyArt.Shape(data, "foot" + x, body, Shapes.RoundedBox(new Vector2(x, 0.1f), new Vector2(0.42f, 0.2f), 0.08f), ToyArt.Paint(Palette.Violet));
        ToyArt.Shape(data, "post", body, ToyArt.Post(new Vector2(1.35f, 0.5f), new Vector2(1.05f, 2f), 0.17f), ToyArt.Paint(Palette.Violet));
        ToyArt.Shape(data, "handle", body, ToyArt.Post(new Vector2(1.05f, 1.92f), new Vector2(0.4f, 1.72f), 0.13f), ToyArt.Paint(Palette.Bubblegum));
        ToyArt.Shape(data, "deck", body, Shapes.RoundedBox(new Vector2(0f, 0.4f), new Vector2(3.25f, 0.44f), 0.22f), ToyArt.Paint(Palette.Lavender));
        ToyArt.Shape(data, "deckShine", body, Shapes.Capsule(new Vector2(-1.2f, 0.27f), new Vector2(1.2f, 0.27f), 0.04f), ToyArt.Flat(Palette.Lilac));
        for (int i = 0; i < 3; i++)
            ToyArt.Shape(data, "deckStar" + i, body, ToyArt.Star(new Vector2(-0.6f + i * 0.6f, 0.33f), 0.09f), ToyArt.Flat(Palette.Snow.WithAlpha(0.8f)));
        ToyArt.Shape(data, "beltBase", body, Shapes.RoundedBox(new Vector2(0f, 0.56f), new Vector2(2.85f, 0.14f), 0.07f), ToyArt.Paint(Palette.Plum));
        SlotData[] stripes = new SlotData[STRIPES];
        for (int i = 0; i < STRIPES; i++)
            stripes[i] = ToyArt.Shape(data, "stripe" + i, belt, Shapes.RoundedBox(new Vector2(-1.26f + i * STRIPE_GAP, 0.56f), new Vector2(0.09f, 0.08f), 0.03f), ToyArt.Flat(Palette.Lilac));
        foreach (BoneData roller in new[] { rollerL, rollerR })
        {
            ToyArt.Shape(data, roller.Name, roller, Shapes.Ellipse(Vector2.Zero, 0.21f, 0.21f), ToyArt.Paint(Palette.Sunny));
            for (int s = 0; s < 3; s++)
            {
                // Spokes at 0, 120 and 240 degrees, the even spacing ROLLER_TURN relies on.
                float a = s * 2f * System.MathF.PI / 3f;
                ToyArt.Shape(data, roller.Name + "Spoke" + s, roller, ToyArt.Post(Vector2.Zero, new Vector2(System.MathF.Cos(a), System.MathF.Sin(a)) * 0.13f, 0.06f), ToyArt.Flat(Palette.Tangerine));
            }
        }
        ToyArt.Shape(data, "consoleBox", console, Shapes.RoundedBox(new Vector2(0f, 0.12f), new Vector2(0.78f, 0.5f), 0.16f), ToyArt.Paint(Palette.Aqua));
        ToyArt.Shape(data, "screen", console, Shapes.RoundedBox(new Vector2(0f, 0.13f), new Vector2(0.56f, 0.32f), 0.08f), ToyArt.Paint(Palette.Midnight));
        SlotData[] bars = new SlotData[SPEED_STEPS];
        for (int i = 0; i < SPEED_STEPS; i++)
        {
            // Heights grow from 0.06 to 0.21. Adding h / 2 to the centre keeps the bottom of each
            // bar at 0.02, so they rise from a common line.
            float h = 0.06f + i * 0.03f;
            bars[i] = ToyArt.Shape(data, "bar" + i, console, Shapes.RoundedBox(new Vector2(-0.19f + i * 0.076f, 0.02f + h / 2f), new Vector2(0.05f, h), 0.015f),
                ToyArt.Flat(i < 4 ? Palette.Mint : i == 4 ? Palette.Sunny : Palette.Coral));
        }
        ToyArt.Shape(data, "eyeL", console, Shapes.Ellipse(new Vector2(-0.1f, 0.23f), 0.03f, 0.04f), ToyArt.Flat(Palette.Snow));
        ToyArt.Shape(data, "eyeR", console, Shapes.Ellipse(new Vector2(0.1f, 0.23f), 0.03f, 0.04f), ToyArt.Flat(Palette.Snow));
        SlotData light = ToyArt.Shape(data, "light", console, Shapes.Ellipse(new Vector2(0f, 0.43f), 0.08f, 0.08f), ToyArt.Paint(Palette.Cherry));

        Animation idle = data.AddAnimation(IDLE, 2.4f);
        Bars(idle, bars, 0);
        idle.Tint(light).Key(0f, Dim, KeyCurve.Smooth).Key(1.2f, Color.White, KeyCurve.Smooth).Key(2.4f, Dim);
        for (int step = 1; step <= SPEED_STEPS; step++)
        {
            // Time to cover one gap at this step's speed: 0.36 / 1.2 = 0.3 s for step 1, about
            // 0.064 s for step 6.
            float period = STRIPE_GAP / BELT_SPEEDS[step - 1];
            Animation run = data.AddAnimation(Run(step), period);
            run.Translate(belt).Key(0f, Vector2.Zero).Key(period, new Vector2(STRIPE_GAP, 0f));
            // The first stripe fades in and the last fades out as it slides from 1.26 to 1.62,
            // past the end of the belt. When the loop restarts, the belt's jump back is hidden
            // because the stripes at both ends are clear at that moment.
            run.Tint(stripes[0]).Key(0f, Color.Clear).Key(period, Color.White);
            run.Tint(stripes[STRIPES - 1]).Key(0f, Color.White).Key(period, Color.Clear);
            foreach (BoneData roller in new[] { rollerL, rollerR }) run.Rotate(roller).Key(0f, 0f).Key(period, ROLLER_TURN);
            Bars(run, bars, step);
            // Below the top step the light starts dim and brightens by mid-loop; at the top step
            // it starts bright and dims in the second half. Its flashing quickens with the belt,
            // since its keys follow the period.
            run.Tint(light).Key(0f, step == SPEED_STEPS ? Color.White : Dim).Key(period / 2f, Color.White).Key(period, step == SPEED_STEPS ? Dim : Color.White);
            // Steps 1 to 5 end here; the last one adds the rattle. Its first and last keys match,
            // so the shake loops without a jolt.
            if (step < SPEED_STEPS) continue;
            run.Rotate(body).Key(0f, -1.2f).Key(period / 2f, 1.2f).Key(period, -1.2f);
            run.Translate(body).Key(0f, Vector2.Zero).Key(period / 2f, new Vector2(0f, 0.03f)).Key(period, Vector2.Zero);
        }
        return data;
    }

    private static Color Dim => Color.White.WithAlpha(0.22f);

    private static void Bars(Animation animation, SlotData[] bars, int lit)
    {
        // Keys every bar, lit or not, so each animation defines the whole display: step 3 shows
        // bars 0 to 2 bright and 3 to 5 dim, and idle, with 0 lit, dims them all.
        for (int i = 0; i < bars.Length; i++) animation.Tint(bars[i]).Key(0f, i < lit ? Color.White : Dim);
    }
}
