/*
 * Draws the bubble machine and its bubble as two separate skeletons, so the bubble can leave the
 * machine. Build makes the bones, then the shapes, then the idle and blow clips; BuildBubble does
 * the same for the film and its shimmer clip. Blow only animates the machine and fires the
 * lift-off event: the bubble's growth and flight are done by ToyBubbleMachine, which scales the
 * bubble and moves the snap point. The timing here therefore has to agree with that class's
 * BLOW_TIME.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;
using static Zephlings.PlayToyKit;

namespace Zephlings;

/// <summary>
/// A chubby aqua bubble machine on stubby feet with a smiling face, a soapy ring on top where its rider stands and a
/// bubble wand at its side that lets little bubbles drift up while it waits. Blowing, it squats, puffs its cheeks and
/// clouds of foam puff from the ring; the bubble lifts off at the clip's "bubbleUp" event.
/// The bubble itself is a thin shimmering film whose rim runs through the rainbow.
/// </summary>
public static class BubbleMachineRig
{
    public const string NAME = "bubble_machine";
    public const string BUBBLE = "bubble";
    public const string IDLE = "idle";
    public const string BLOW = "blow";
    public const string SHIMMER = "shimmer";

    public const float BLOW_LENGTH = 2.1f;
    /// <summary>
    /// Has to fall after ToyBubbleMachine.BLOW_TIME (1.6667) and within BLOW_LENGTH: earlier, the
    /// bubble would fly off while still growing; past the clip's end, the event would lie outside
    /// it.
    /// </summary>
    public const float LIFT_OFF = 1.85f;

    /// <summary>The ring on top, where the rider stands and the bubble is blown.</summary>
    public static readonly Vector2 SNAP = new(0f, 0.98f);

    /// <summary>The bubble's radius and its middle above the rider's feet: wide enough to hold a grown creature.</summary>
    public const float BUBBLE_RADIUS = 1.35f;
    /// <summary>
    /// Less than the radius, so the bubble closes below the feet: as drawn it reaches from 1.05 -
    /// 1.35 = -0.3 up to 2.4.
    /// </summary>
    public static readonly Vector2 BUBBLE_MIDDLE = new(0f, 1.05f);

    /// <summary>
    /// Height of the cap; the ring (0.1 higher) and the foam puffs (0.12 higher) follow it. SNAP
    /// has its own height of 0.98, so a taller machine needs both changed.
    /// </summary>
    private const float TOP = 0.9f;
    private static readonly Vector2 WAND = new(1.38f, 1.22f);
    private const int LITTLE_BUBBLES = 3;
    private const float DRIFT_TIME = 0.65f;

    /// <summary>
    /// Sky blue moved 60 percent towards white. The wand's ring, the top ring, the little bubbles
    /// and the big bubble share it, each with its own alpha, from 0.24 for the big bubble to 0.7
    /// for the top ring.
    /// </summary>
    private static readonly Color film = Color.Lerp(Palette.Sky, Color.White, 0.6f);

    public static SkeletonDataAsset Asset { get; } = new(NAME, Build);

    public static SkeletonDataAsset Bubble { get; } = new(BUBBLE, BuildBubble);

    private static SkeletonData Build()
    {
        var data = new SkeletonData(NAME);
        data.Mixes.DefaultMix = 0.15f;
        BoneData root = Bone(data, "root", null);
        BoneData body = Bone(data, "body", root);
        BoneData face = Bone(data, "face", body, 0f, 0.56f);
        BoneData puff = Bone(data, "puff", body, 0f, TOP + 0.12f);
        // Idle has no keys for this bone, so the zero scale set here is what keeps the foam hidden
        // while the machine waits.
        puff.ScaleX = puff.ScaleY = 0f;
        BoneData wand = Bone(data, "wand", body, WAND.X, WAND.Y);
        var little = new BoneData[LITTLE_BUBBLES];
        // Hung from the wand, so each little bubble starts in the wand's ring wherever its swing
        // has taken it.
        for (int i = 0; i < little.Length; i++) little[i] = Bone(data, "little" + i, wand);

        Shadow(data, root, 1.2f);
        foreach (float x in new[] { -0.55f, 0.55f }) Fill(data, "foot" + x, root, Shapes.Ellipse(new Vector2(x, 0.1f), 0.26f, 0.13f), Palette.Violet);
        Fill(data, "stick", body, ToyArt.Post(new Vector2(0.85f, 0.62f), WAND - new Vector2(0.1f, 0.12f), 0.1f), Palette.Sunny);
        Shape(data, "wand_ring", wand, Shapes.Ellipse(Vector2.Zero, 0.2f, 0.2f, 20), new ShapeStyle(film.WithAlpha(0.35f), Palette.Bubblegum, 0.07f, 0.02f));
        Fill(data, "body", body, Shapes.RoundedBox(new Vector2(0f, 0.53f), new Vector2(2.1f, 0.86f), 0.42f), Palette.Aqua);
        Fill(data, "belly", body, Shapes.RoundedBox(new Vector2(0f, 0.2f), new Vector2(1.4f, 0.15f), 0.07f), CreaturePart.Lighter(Palette.Aqua, 0.5f));
        for (int i = 0; i < 4; i++)
            Shape(data, "dot" + i, body, Shapes.Ellipse(new Vector2(-0.48f + i * 0.32f, 0.2f), 0.045f, 0.045f, 10), ToyArt.Flat(i % 2 == 0 ? Palette.Bubblegum : Palette.Sunny));
        Shine(data, "shine", body, new Vector2(-0.68f, 0.76f), 0.2f, 0.09f);
        // The clip is created among the shapes because Blink needs it together with what Face
        // returns, and the face is added between the shine and the cap.
        Animation idle = data.AddAnimation(IDLE, 2.4f);
        Blink(idle, Face(data, "face", face, Vector2.Zero, 1.45f), 1.7f);
        Fill(data, "cap", body, Shapes.Ellipse(new Vector2(0f, TOP), 0.8f, 0.2f), Palette.Lavender);
        Shape(data, "ring", body, Shapes.Ellipse(new Vector2(0f, TOP + 0.1f), 0.55f, 0.14f, 24), new ShapeStyle(film.WithAlpha(0.7f), Palette.Bubblegum, 0.08f, 0.02f));
        // The x value is part of the shape's name, so two puffs with the same x would share one
        // name.
        foreach ((float x, float y, float r) in new[] { (-0.32f, 0.05f, 0.2f), (0.3f, 0.08f, 0.22f), (0f, 0.2f, 0.26f) })
            Shape(data, "puff" + x, puff, Shapes.Ellipse(new Vector2(x, y), r, r * 0.85f, 16), ToyArt.Paint(Palette.Snow));
        for (int i = 0; i < little.Length; i++)
            Shape(data, "little" + i, little[i], Shapes.Ellipse(Vector2.Zero, 0.13f, 0.13f, 14), new ShapeStyle(film.WithAlpha(0.45f), Palette.Sky, 0.03f, 0.01f));

        idle.Translate(body).Key(0f, Vector2.Zero, KeyCurve.Smooth).Key(1.2f, new Vector2(0f, 0.05f), KeyCurve.Smooth).Key(2.4f, Vector2.Zero);
        idle.Scale(body).Key(0f, new Vector2(1.02f, 0.98f), KeyCurve.Smooth).Key(1.2f, new Vector2(0.99f, 1.02f), KeyCurve.Smooth).Key(2.4f, new Vector2(1.02f, 0.98f));
        idle.Rotate(wand).Key(0f, -6f, KeyCurve.Smooth).Key(1.2f, 6f, KeyCurve.Smooth).Key(2.4f, -6f);
        // Delays of 0.1, 0.85 and 1.6 put the tops at 0.75, 1.5 and 2.25. The 0.75 spacing exceeds
        // DRIFT_TIME, so one bubble is gone before the next appears. A fourth would start at 2.35
        // and run past the 2.4 second loop, so more bubbles need a longer clip or closer delays.
        for (int i = 0; i < little.Length; i++) Drift(idle, little[i], 0.1f + i * 0.75f);

        Animation blow = data.AddAnimation(BLOW, BLOW_LENGTH);
        // Squat, stretch, then a second squat at 1.7; LIFT_OFF at 1.85 falls in the spring back
        // from it, so the machine seems to push the bubble off.
        blow.Scale(body).Key(0f, Vector2.One, KeyCurve.Smooth).Key(0.15f, new Vector2(1.08f, 0.9f), KeyCurve.Smooth).Key(0.35f, new Vector2(0.95f, 1.07f), KeyCurve.Smooth)
            .Key(1.4f, new Vector2(0.97f, 1.04f), KeyCurve.Smooth).Key(1.7f, new Vector2(1.06f, 0.93f), KeyCurve.Smooth).Key(2f, Vector2.One);
        blow.Scale(face).Key(0f, Vector2.One, KeyCurve.Smooth).Key(0.3f, new Vector2(1.14f, 1.05f), KeyCurve.Smooth).Key(1.5f, new Vector2(1.14f, 1.05f), KeyCurve.Smooth).Key(1.8f, Vector2.One);
        // Two bursts of foam, peaking at 0.35 and 1.1, then nothing from 1.6 to the end.
        blow.Scale(puff).Key(0f, Vector2.Zero, KeyCurve.Smooth).Key(0.35f, new Vector2(1.2f), KeyCurve.Smooth).Key(0.8f, new Vector2(0.7f), KeyCurve.Smooth)
            .Key(1.1f, new Vector2(1.1f), KeyCurve.Smooth).Key(1.6f, Vector2.Zero).Key(BLOW_LENGTH, Vector2.Zero);
        // The foam climbs until 1.6, when its scale reaches zero, so the slide back down to the
        // start is not seen.
        blow.Translate(puff).Key(0f, Vector2.Zero, KeyCurve.Smooth).Key(1.6f, new Vector2(0f, 0.25f)).Key(BLOW_LENGTH, Vector2.Zero);
        blow.Rotate(wand).Key(0f, 0f, KeyCurve.Smooth).Key(0.5f, 18f, KeyCurve.Smooth).Key(1f, -12f, KeyCurve.Smooth).Key(1.5f, 10f, KeyCurve.Smooth).Key(2f, 0f);
        blow.Fire(LIFT_OFF, data.AddEvent(ToyBubbleMachine.BUBBLE_UP));
        return data;
    }

    /// <summary>A little bubble leaves the wand once a loop, <paramref name="delay"/> seconds into it, swelling as it rises and vanishing at the top.</summary>
    private static void Drift(Animation idle, BoneData bubble, float delay)
    {
        float top = delay + DRIFT_TIME;
        // The jump back to the wand takes 0.01 seconds while the scale drops to zero, so the
        // bubble isn't seen travelling down. The closing keys hold it there, empty, until the loop
        // starts over.
        idle.Translate(bubble).Key(0f, Vector2.Zero).Key(delay, Vector2.Zero, KeyCurve.Smooth).Key(top, new Vector2(0.25f, 1.1f)).Key(top + 0.01f, Vector2.Zero).Key(idle.Duration, Vector2.Zero);
        idle.Scale(bubble).Key(0f, Vector2.Zero).Key(delay, Vector2.Zero, KeyCurve.Smooth).Key(delay + 0.3f, Vector2.One, KeyCurve.Smooth).Key(top, new Vector2(1.5f))
            .Key(top + 0.01f, Vector2.Zero).Key(idle.Duration, Vector2.Zero);
    }

    private static SkeletonData BuildBubble()
    {
        var data = new SkeletonData(BUBBLE);
        BoneData root = Bone(data, "root", null);
        BoneData ball = Bone(data, "ball", root, BUBBLE_MIDDLE.X, BUBBLE_MIDDLE.Y);
        // Sits at the ball's own middle, so turning it swings the highlight and spark round the
        // bubble's centre while film and rim stay put.
        BoneData glint = Bone(data, "glint", ball);
        float r = BUBBLE_RADIUS;
        Shape(data, "film", ball, Shapes.Ellipse(Vector2.Zero, r, r, 40), new ShapeStyle(film.WithAlpha(0.24f), Color.Clear, 0f, 0.3f));
        // Drawn in white so that the shimmer clip's tint gives it its colour. This slot and the
        // sheen are kept in variables because that clip keys them.
        SlotData rim = Shape(data, "rim", ball, Shapes.Ellipse(Vector2.Zero, r, r, 40), new ShapeStyle(Color.Clear, Color.White.WithAlpha(0.85f), 0.1f, 0.03f));
        Shape(data, "inner_rim", ball, Shapes.Ellipse(Vector2.Zero, r * 0.94f, r * 0.94f, 40), new ShapeStyle(Color.Clear, Palette.Lavender.WithAlpha(0.45f), 0.05f, 0.03f));
        // Angles run counterclockwise from the right, so 200 to 320 degrees lies along the bottom,
        // while the highlight's 105 to 160 lies at the upper left.
        SlotData sheen = Shape(data, "sheen", ball, Arc(r * 0.86f, 0.1f, 200f, 320f), ShapeStyle.Flat(Palette.Bubblegum.WithAlpha(0.35f)));
        Shape(data, "highlight", glint, Arc(r * 0.78f, 0.12f, 105f, 160f), ShapeStyle.Flat(Color.White.WithAlpha(0.8f)));
        Shape(data, "spark", glint, Shapes.Ellipse(new Vector2(-r * 0.36f, r * 0.36f), 0.09f, 0.09f, 10), ShapeStyle.Flat(Color.White.WithAlpha(0.9f)));

        Animation shimmer = data.AddAnimation(SHIMMER, 3f);
        shimmer.Scale(ball).Key(0f, Vector2.One, KeyCurve.Smooth).Key(0.75f, new Vector2(1.03f, 0.97f), KeyCurve.Smooth).Key(1.5f, Vector2.One, KeyCurve.Smooth)
            .Key(2.25f, new Vector2(0.97f, 1.03f), KeyCurve.Smooth).Key(3f, Vector2.One);
        shimmer.Rotate(glint).Key(0f, -6f, KeyCurve.Smooth).Key(1.5f, 6f, KeyCurve.Smooth).Key(3f, -6f);
        shimmer.Tint(rim).Key(0f, Palette.Sky, KeyCurve.Smooth).Key(0.75f, Palette.Lavender, KeyCurve.Smooth).Key(1.5f, Palette.Bubblegum, KeyCurve.Smooth)
            .Key(2.25f, Palette.Mint, KeyCurve.Smooth).Key(3f, Palette.Sky);
        // The sheen changes hue every second and the rim every 0.75, so their keys coincide only
        // at the clip's two ends, where both return to their first colour.
        shimmer.Tint(sheen).Key(0f, Palette.Bubblegum, KeyCurve.Smooth).Key(1f, Palette.Sunny, KeyCurve.Smooth).Key(2f, Palette.Aqua, KeyCurve.Smooth).Key(3f, Palette.Bubblegum);
        return data;
    }

    /// <summary>A band <paramref name="thickness"/> wide along the circle of <paramref name="radius"/> from one angle to another, in degrees.</summary>
    private static Vector2[] Arc(float radius, float thickness, float from, float to) =>
        ToyArt.Band(t =>
        {
            // Maps progress 0 to 1 onto the angle, in radians for the sine and cosine. For the
            // sheen, t = 0.5 gives 260 degrees; at radius 1.35 * 0.86 = 1.161 that is about (-0.2,
            // -1.14), near the bubble's lowest point.
            float a = (from + (to - from) * t) * System.MathF.PI / 180f;
            return new Vector2(System.MathF.Cos(a), System.MathF.Sin(a)) * radius;
        }, thickness, 32);
}
