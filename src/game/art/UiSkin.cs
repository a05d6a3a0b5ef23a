using System.Numerics;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The interface's rounded pastel look: sliced sprites drawn at start, and the sizes and colours widgets use.</summary>
public static class UiSkin
{
    public const int CORNER_RADIUS = 28;
    public const float FONT_SIZE = 46f;
    public const float TITLE_SIZE = 72f;
    public const float ROW_HEIGHT = 110f;
    public const float SPACING = 28f;

    /// <summary>The buttons every scene shares: round ones at a corner, wide ones with an icon and a caption.</summary>
    public const float MARGIN = 48f;
    public static readonly Vector2 ROUND_BUTTON = new(180f, 180f);
    public static readonly Vector2 WIDE_BUTTON = new(300f, 170f);
    public static readonly Vector2 BUTTON_ICON = new(110f, 110f);

    public static readonly Color Card = Color.FromHex("#FFFBF4");
    public static readonly Color Shadow = new(0.42f, 0.31f, 0.6f, 0.16f);
    public static readonly Color Track = Color.FromHex("#EFE7F7");
    public static readonly Color Accent = Color.FromHex("#FF9EC4");
    public static readonly Color AccentDeep = Color.FromHex("#F27BAA");

    private static Sprite? fill;
    private static Sprite? outlined;
    private static Sprite? pill;
    private static Sprite? dot;

    /// <summary>A white rounded rectangle, tinted by each widget.</summary>
    public static Sprite Fill => fill ??= ShapeTextures.RoundedRect(CORNER_RADIUS, Color.White, name: "UiFill");

    /// <summary>A white rounded rectangle with a soft grey rim, so a tint gives a darker edge of the same colour.</summary>
    public static Sprite Outlined => outlined ??=
        ShapeTextures.RoundedRect(CORNER_RADIUS, Color.White, 5f, Color.FromHex("#D9CFE6"), "UiOutlined");

    /// <summary>Fully round ends, for tracks, bars and pills.</summary>
    public static Sprite Pill => pill ??= ShapeTextures.RoundedRect(48, Color.White, name: "UiPill");

    public static Sprite Dot => dot ??= ShapeTextures.Circle(48, Color.White, "UiDot");

    public static readonly Color SwitchOffTrack = Color.FromHex("#D9CFE6");
    public static readonly Color SwitchOnTrack = Color.FromHex("#6FD3A0");

    /// <summary>A switch that is off: a grey pill with its knob at the left.</summary>
    public static Sprite SwitchOff => switchOff ??= Switch(SwitchOffTrack, false, "UiSwitchOff");

    /// <summary>A switch that is on: a green pill with its knob at the right; drawn over the off picture while on.</summary>
    public static Sprite SwitchOn => switchOn ??= Switch(SwitchOnTrack, true, "UiSwitchOn");

    private static Sprite? switchOff;
    private static Sprite? switchOn;

    private static Sprite Switch(Color track, bool on, string name)
    {
        const int W = 140, H = 80, R = H / 2, KNOB = 31;
        float knobX = on ? W - R : R;
        var brush = new ShapeBrush(W, H, name)
            .RoundedRect(0, 0, W, H, R, track)
            .Circle(knobX, R - 3, KNOB, Shadow)
            .Circle(knobX, R, KNOB, Color.White);
        return Sprite.Whole(brush.Done(), 100f, name);
    }
}
