/*
 * Builds the skeleton in code: a body bone carrying the balls and the button, the coloured parts
 * on them, and nine named animations. The body animations key only the body and balls bones, and
 * the button animations key only the button bone and its three slots, so the two tracks can play
 * together without overwriting each other. NamingMachines hands the name constants to the
 * animator, which plays the animations by them.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;
using static Zephlings.ArcadeRigKit;

namespace Zephlings;

/// <summary>
/// The bubble machine: a glass dome of bright balls on a candy base with a big round button. The body breathes,
/// wobbles and rolls its balls on track 0; the button shows play or refresh, greyed or pressed, on track 1.
/// </summary>
public static class NamingMachineRig
{
    public const string NAME = "namingMachine";
    public const string IDLE = "idle";
    public const string IDLE_ACTIVE = "idleActive";
    public const string ROLL_BALLS = "rollBalls";
    public const string PLAY = "playBtn";
    public const string PLAY_DISABLED = "playBtnDisabled";
    public const string PLAY_PRESSED = "playBtnPressed";
    public const string REFRESH = "refreshBtn";
    public const string REFRESH_DISABLED = "refreshBtnDisabled";
    public const string REFRESH_PRESSED = "refreshBtnPressed";

    public const float IDLE_TIME = 2f;
    public const float ACTIVE_TIME = 1.2f;
    /// <summary>
    /// NamingBubbleMachine has its own ROLL_TIME, the wait before the first bubble flies. Both are
    /// 1 second; change them together or the roll and the bubbles drift apart.
    /// </summary>
    public const float ROLL_TIME = 1f;
    public const float BUTTON_TIME = 0.25f;
    /// <summary>
    /// NamingMachines.BUTTON_AT repeats this x and y for the tap area, so the two must move
    /// together.
    /// </summary>
    public static readonly Vector2 BUTTON_AT = new(0f, 1.1f);
    public static readonly Vector2 DOME_AT = new(0f, 2.8f);
    public const float DOME_RADIUS = 1.25f;

    private static readonly Color Grey = Color.FromHex("#9A93A8");

    /// <summary>
    /// Static fields are initialised in textual order, so keep this below Grey and the positions
    /// that Build reads.
    /// </summary>
    public static SkeletonDataAsset Asset { get; } = new(NAME, Build);

    private static SkeletonData Build()
    {
        var data = new SkeletonData(NAME);
        data.Mixes.DefaultMix = 0.1f;
        BoneData root = data.AddBone("root");
        BoneData body = Bone(data, "body", root, Vector2.Zero);
        // The bone sits at the dome's centre, so rotating it carries the balls round inside the
        // glass.
        BoneData balls = Bone(data, "balls", body, DOME_AT);
        BoneData button = Bone(data, "button", body, BUTTON_AT);
        Skin skin = data.DefaultSkin;

        Part(data, skin, "base", body, Shapes.RoundedBox(new Vector2(0f, 1f), new Vector2(2.2f, 2f), 0.4f), Paint(Palette.Bubblegum));
        Part(data, skin, "band", body, Shapes.RoundedBox(new Vector2(0f, 1.6f), new Vector2(1.8f, 0.2f), 0.08f), Paint(Palette.Sunny));
        Part(data, skin, "dome", body, Shapes.Ellipse(DOME_AT, DOME_RADIUS, DOME_RADIUS), Paint(Palette.Sky.WithAlpha(0.85f)));
        (Vector2 At, float R, Color C)[] inside = [(new(-0.4f, -0.3f), 0.3f, Palette.Rose), (new(0.3f, 0.2f), 0.34f, Palette.Mint), (new(-0.1f, 0.5f), 0.22f, Palette.Butter), (new(0.5f, -0.5f), 0.24f, Palette.Lavender)];
        // Ball positions are relative to the balls bone. The one reaching furthest is at (0.5,
        // -0.5): about 0.71 from the centre plus its radius 0.24 makes 0.95, within the dome's
        // 1.25 at every angle.
        for (int i = 0; i < inside.Length; i++) Part(data, skin, "ball" + i, balls, Shapes.Ellipse(inside[i].At, inside[i].R, inside[i].R), Paint(inside[i].C));
        Shine(data, skin, "glass", body, DOME_AT + new Vector2(-0.5f, 0.65f), 0.3f, 0.14f);
        SlotData face = Part(data, skin, "buttonFace", button, Shapes.Ellipse(Vector2.Zero, 0.66f, 0.66f), Paint(Palette.Cherry));
        // Both icons are always on the button; each button animation shows one and hides the other
        // through alpha.
        SlotData play = Part(data, skin, "playIcon", button, Star(new Vector2(0.05f, 0f), 0.32f, 0.32f, 30f), Paint(Palette.Snow));
        SlotData refresh = Part(data, skin, "refreshIcon", button, Shapes.RoundedBox(Vector2.Zero, new Vector2(0.5f, 0.5f), 0.25f), Paint(Palette.Sunny));

        Animation idle = data.AddAnimation(IDLE, IDLE_TIME);
        // First and last keys are equal, so the breath can repeat without a jump.
        idle.Scale(body).Key(0f, Vector2.One, KeyCurve.Smooth).Key(IDLE_TIME / 2f, new Vector2(1.02f, 0.98f), KeyCurve.Smooth).Key(IDLE_TIME, Vector2.One);
        Animation active = data.AddAnimation(IDLE_ACTIVE, ACTIVE_TIME);
        active.Rotate(balls).Key(0f, 0f, KeyCurve.Smooth).Key(ACTIVE_TIME / 2f, 25f, KeyCurve.Smooth).Key(ACTIVE_TIME, 0f);
        Animation roll = data.AddAnimation(ROLL_BALLS, ROLL_TIME);
        // 720 degrees is two full turns, so the balls end where they began and the idle takes over
        // smoothly.
        roll.Rotate(balls).Key(0f, 0f).Key(ROLL_TIME, 720f);
        // The middle keys are fixed seconds that suit a ROLL_TIME of 1; a time of 0.75 or less
        // would put the last key on or before them.
        roll.Scale(body).Key(0f, Vector2.One).Key(0.25f, new Vector2(1.05f, 0.95f)).Key(0.5f, new Vector2(0.96f, 1.04f)).Key(0.75f, new Vector2(1.05f, 0.95f)).Key(ROLL_TIME, Vector2.One);

        Button(data.AddAnimation(PLAY, BUTTON_TIME), button, face, play, refresh, true, Palette.Cherry, 1f);
        Button(data.AddAnimation(PLAY_DISABLED, BUTTON_TIME), button, face, play, refresh, true, Grey, 1f);
        Button(data.AddAnimation(PLAY_PRESSED, BUTTON_TIME), button, face, play, refresh, true, Grey, 0.85f);
        Button(data.AddAnimation(REFRESH, BUTTON_TIME), button, face, play, refresh, false, Palette.Mint, 1f);
        Button(data.AddAnimation(REFRESH_DISABLED, BUTTON_TIME), button, face, play, refresh, false, Grey, 1f);
        Button(data.AddAnimation(REFRESH_PRESSED, BUTTON_TIME), button, face, play, refresh, false, Grey, 0.85f);
        return data;
    }

    /// <summary>The button shows play or refresh in a colour; pressed, it dips and comes back up.</summary>
    private static void Button(Animation a, BoneData button, SlotData face, SlotData play, SlotData refresh, bool showsPlay, Color colour, float dip)
    {
        // Each button animation sets the face and both icons at time 0, so nothing of the previous
        // look is left over.
        a.Tint(face).Key(0f, colour);
        a.Tint(play).Key(0f, Color.White.WithAlpha(showsPlay ? 1f : 0f));
        a.Tint(refresh).Key(0f, Color.White.WithAlpha(showsPlay ? 0f : 1f));
        // With a dip of 0.85 the button is smallest at 0.125 s and full size again at 0.25 s; a
        // dip of 1 keeps it still.
        a.Scale(button).Key(0f, Vector2.One, KeyCurve.Smooth).Key(a.Duration / 2f, new Vector2(dip), KeyCurve.Smooth).Key(a.Duration, Vector2.One);
    }
}
