/*
 * Builds the skeleton of the air hockey table in code: bones, drawn parts and the animations that
 * move them. Build adds the bones first because parts attach to them, then the parts from the
 * ground shadow up to the lock shade, and last the animations, which need the slots that Part and
 * Bulbs returned. Goal fills in the two scoring animations, which mirror each other. The public
 * names are the link to the outside: ArcadeMachines passes them to the animator and the seats,
 * which find clips and bones by text.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;
using static Zephlings.ArcadeRigKit;

namespace Zephlings;

/// <summary>
/// The air hockey table: a glowing ice-blue top with a goal at each end on a violet skirt of bulbs, a red puck, and a
/// score board on a post behind it. Bones at the ends carry the players, one pair for small and one for tall creatures.
/// </summary>
public static class AirHockeyRig
{
    public const string NAME = "airHockey";
    /// <summary>
    /// The right player scores, so the puck ends in the left goal; LEFT_WINS is the mirror case.
    /// </summary>
    public const string RIGHT_WINS = "rightWins";
    public const string LEFT_WINS = "leftWins";
    public const string PUCK_RESPAWN = "puckRespawn";
    /// <summary>
    /// AirHockeySeat follows the tall bone of its side for a creature of the Tall category and the
    /// small one for other creatures.
    /// </summary>
    public const string SEAT_LEFT_SMALL = "seatL_small";
    public const string SEAT_LEFT_TALL = "seatL_tall";
    public const string SEAT_RIGHT_SMALL = "seatR_small";
    public const string SEAT_RIGHT_TALL = "seatR_tall";

    /// <summary>
    /// Goals, seats, skirt, top, glow and shadow are derived from this, and ArcadeMachines places
    /// the seat objects at half of it. The legs at 1.9 and the top's shine at -1.6 are fixed
    /// numbers and do not follow a change.
    /// </summary>
    public const float HALF_LENGTH = 2.6f;
    public const float TOP_Y = 1.45f;

    /// <summary>Where the score's text sits, on the board.</summary>
    public static readonly Vector2 SCORE = new(0f, 3.55f);

    /// <summary>
    /// Static initializers run in textual order, so BulbColours is still null while this one runs.
    /// Build is therefore handed over as a delegate, to be called once the class is initialized.
    /// </summary>
    public static SkeletonDataAsset Asset { get; } = new(NAME, Build);

    private static readonly Color[] BulbColours = { Palette.Sunny, Palette.Aqua, Palette.Bubblegum };

    private static SkeletonData Build()
    {
        var data = new SkeletonData(NAME);
        data.Mixes.DefaultMix = 0.1f;
        BoneData root = data.AddBone("root");
        BoneData table = Bone(data, "table", root, Vector2.Zero);
        // The puck's translate keys are offsets from this resting place, so a key of zero means
        // the centre of the table.
        BoneData puck = Bone(data, "puck", table, new Vector2(0f, TOP_Y + 0.05f));
        BoneData board = Bone(data, "board", root, new Vector2(0f, 3.5f));
        BoneData goalL = Bone(data, "goalL", table, new Vector2(-HALF_LENGTH + 0.3f, TOP_Y));
        BoneData goalR = Bone(data, "goalR", table, new Vector2(HALF_LENGTH - 0.3f, TOP_Y));
        // The seat bones hang from the root, so moving the table bone leaves the players in place.
        // They carry no part and their results are not kept, as followers find them by name. The
        // tall pair sits 0.15 further out and 0.25 lower.
        Bone(data, SEAT_LEFT_SMALL, root, new Vector2(-HALF_LENGTH - 0.2f, 0.35f));
        Bone(data, SEAT_LEFT_TALL, root, new Vector2(-HALF_LENGTH - 0.35f, 0.1f));
        Bone(data, SEAT_RIGHT_SMALL, root, new Vector2(HALF_LENGTH + 0.2f, 0.35f));
        Bone(data, SEAT_RIGHT_TALL, root, new Vector2(HALF_LENGTH + 0.35f, 0.1f));

        Skin skin = data.DefaultSkin;
        Part(data, skin, "shadow", root, Shapes.Ellipse(Vector2.Zero, HALF_LENGTH + 0.4f, 0.3f), Glow(Palette.EyeInk.WithAlpha(0.35f), 0.2f));
        SlotData glow = Part(data, skin, GLOW, table, Shapes.RoundedBox(new Vector2(0f, 0.75f), new Vector2(HALF_LENGTH * 2f + 0.9f, 1.5f), 0.7f), Glow(Palette.Aqua.WithAlpha(0.45f), 0.6f));
        // The post belongs to the board bone and bounces with it. With that bone at height 3.5 it
        // runs from 1.5, just above TOP_Y, to 3.2.
        Part(data, skin, "post", board, Shapes.Capsule(new Vector2(0f, -2f), new Vector2(0f, -0.3f), 0.12f), Paint(Palette.Slate));
        Part(data, skin, "board", board, Shapes.RoundedBox(Vector2.Zero, new Vector2(2.3f, 1f), 0.35f), Paint(Palette.Midnight));
        Part(data, skin, "boardScreen", board, Shapes.RoundedBox(new Vector2(0f, 0.05f), new Vector2(1.75f, 0.62f), 0.22f), new ShapeStyle(Palette.EyeInk, Palette.Aqua, 0.03f, SOFT));
        SlotData[] boardBulbs = Bulbs(data, skin, "boardBulb", board, Line(new Vector2(-1f, -0.52f), new Vector2(1f, -0.52f), 5), BulbColours);
        foreach (float x in new[] { -1.9f, 1.9f })
            Part(data, skin, x < 0 ? "legL" : "legR", table, Shapes.RoundedBox(new Vector2(x, 0.35f), new Vector2(0.4f, 0.7f), 0.15f), Paint(Palette.Plum));
        Part(data, skin, "skirt", table, Shapes.RoundedBox(new Vector2(0f, 1.02f), new Vector2(HALF_LENGTH * 2f, 0.8f), 0.32f), Paint(Palette.Violet));
        SlotData[] skirtBulbs = Bulbs(data, skin, "skirtBulb", table, Line(new Vector2(-HALF_LENGTH + 0.35f, 0.98f), new Vector2(HALF_LENGTH - 0.35f, 0.98f), 11), BulbColours);
        Part(data, skin, "top", table, Shapes.RoundedBox(new Vector2(0f, TOP_Y), new Vector2(HALF_LENGTH * 2f - 0.05f, 0.46f), 0.22f), Paint(Palette.Sky));
        Part(data, skin, "ice", table, Shapes.RoundedBox(new Vector2(0f, TOP_Y + 0.02f), new Vector2(HALF_LENGTH * 2f - 0.45f, 0.28f), 0.13f), ShapeStyle.Flat(Palette.Snow));
        Part(data, skin, "centreLine", table, Shapes.RoundedBox(new Vector2(0f, TOP_Y + 0.02f), new Vector2(0.06f, 0.26f), 0.02f), ShapeStyle.Flat(Palette.Cherry.WithAlpha(0.7f)));
        // The clear fill leaves only the outline, so the ice and the centre line show through the
        // ring.
        Part(data, skin, "centreRing", table, Shapes.Ellipse(new Vector2(0f, TOP_Y + 0.02f), 0.36f, 0.1f), new ShapeStyle(Color.Clear, Palette.Cornflower, 0.03f, 0f));
        SlotData goalLeft = Part(data, skin, "goalL", goalL, Shapes.RoundedBox(Vector2.Zero, new Vector2(0.18f, 0.3f), 0.08f), new ShapeStyle(Palette.EyeInk, Palette.Bubblegum, 0.04f, SOFT));
        SlotData goalRight = Part(data, skin, "goalR", goalR, Shapes.RoundedBox(Vector2.Zero, new Vector2(0.18f, 0.3f), 0.08f), new ShapeStyle(Palette.EyeInk, Palette.Bubblegum, 0.04f, SOFT));
        Part(data, skin, "puck", puck, Shapes.Ellipse(Vector2.Zero, 0.24f, 0.09f), Paint(Palette.Cherry));
        Shine(data, skin, "puckShine", puck, new Vector2(-0.07f, 0.02f), 0.07f, 0.025f);
        Shine(data, skin, "topShine", table, new Vector2(-1.6f, TOP_Y + 0.12f), 0.7f, 0.04f);
        SlotData shade = LockShade(data, skin, root, new Vector2(0f, 2.1f), new Vector2(HALF_LENGTH * 2f + 0.5f, 3.8f));

        // Joined into one array, board bulbs first, so that each animation drives both strings of
        // lights together.
        SlotData[] bulbs = Concat(boardBulbs, skirtBulbs);
        Animation idle = Idle(data, 2f, bulbs, glow, shade);
        // The first and last keys are equal, so the loop of 2 seconds restarts without a jump.
        idle.Translate(puck).Key(0f, Vector2.Zero, KeyCurve.Smooth).Key(1f, new Vector2(0.12f, 0f), KeyCurve.Smooth).Key(2f, Vector2.Zero);
        // A goal ends with the puck at scale zero, so idle states the full size itself.
        idle.Scale(puck).Key(0f, Vector2.One);
        // The left goal's bone is at -2.6 + 0.3 = -2.3 and the puck stops at -2.6 + 0.35 = -2.25,
        // just inside it.
        Goal(data.AddAnimation(RIGHT_WINS, 1.3f), puck, goalLeft, board, bulbs, -HALF_LENGTH + 0.35f);
        Goal(data.AddAnimation(LEFT_WINS, 1.3f), puck, goalRight, board, bulbs, HALF_LENGTH - 0.35f);
        Animation respawn = data.AddAnimation(PUCK_RESPAWN, 0.8f);
        // Starts at scale zero, where a goal leaves the puck, so playing it after a goal shows no
        // pop. The puck drops 0.5 and overshoots to 1.3 as it lands at 0.45 seconds, then settles
        // to its normal size.
        respawn.Scale(puck).Key(0f, Vector2.Zero, KeyCurve.Smooth).Key(0.45f, new Vector2(1.3f, 1.3f), KeyCurve.Smooth).Key(0.8f, Vector2.One);
        respawn.Translate(puck).Key(0f, new Vector2(0f, 0.5f), KeyCurve.Smooth).Key(0.45f, Vector2.Zero);
        LockAnimations(data, bulbs, glow, shade);
        return data;
    }

    /// <summary>The puck shoots into the goal at <paramref name="goalX"/>, the goal flashes and the board bounces.</summary>
    private static void Goal(Animation a, BoneData puck, SlotData goal, BoneData board, SlotData[] bulbs, float goalX)
    {
        // The sign turns one set of keys into both shots. For goalX = -2.25 it is -1, so the puck
        // first draws back to +0.4, away from the goal, and then shoots left.
        float dir = System.MathF.Sign(goalX);
        a.Translate(puck).Key(0f, Vector2.Zero, KeyCurve.Smooth).Key(0.15f, new Vector2(-dir * 0.4f, 0f)).Key(0.5f, new Vector2(goalX, 0f), KeyCurve.Stepped).Key(1.3f, new Vector2(goalX, 0f));
        // The puck shrinks around its arrival at 0.5 seconds and stays hidden to the end; idle or
        // the respawn brings it back.
        a.Scale(puck).Key(0.45f, Vector2.One, KeyCurve.Smooth).Key(0.55f, Vector2.Zero).Key(1.3f, Vector2.Zero);
        // Stepped keys switch the colour at once instead of fading, which gives two flashes: 0.55
        // to 0.7 and 0.85 to 1 second.
        a.Tint(goal).Key(0.5f, Color.White, KeyCurve.Stepped).Key(0.55f, Palette.Sunny, KeyCurve.Stepped).Key(0.7f, Color.White, KeyCurve.Stepped).Key(0.85f, Palette.Sunny, KeyCurve.Stepped).Key(1f, Color.White);
        Pulse(a, board, 0.5f, 0.9f, 0.15f);
        Chase(a, bulbs, 10);
    }
}
