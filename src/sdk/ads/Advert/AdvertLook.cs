using System.Numerics;
using Engine.Rendering;

namespace Lumbrix;

/// <summary>The advert card's own look, in its canvas units: soft colours of its own, since the SDK has no game palette.</summary>
public static class AdvertLook
{
    public const string CANVAS_NAME = "AdvertCard";

    /// <summary>Above the test card and the developer console: nothing else shows while an advert is up.</summary>
    public const int SORT_ORDER = 32000;

    /// <summary>One canvas unit is one pixel of a 720-pixel-high window.</summary>
    public static readonly Vector2 REFERENCE = new(960f, 720f);

    public static readonly Vector2 PANEL_SIZE = new(620f, 470f);
    public static readonly Vector2 CLOSE_SIZE = new(200f, 84f);
    public static readonly Vector2 CLOSE_MARGIN = new(24f, 24f);
    public const float DIAL_SIZE = 150f;
    public const int PANEL_RADIUS = 36;
    public const int CLOSE_RADIUS = 30;
    public const float EDGE_WIDTH = 4f;

    public const float TAG_TEXT = 22f;
    public const float NETWORK_TEXT = 46f;
    public const float TYPE_TEXT = 30f;
    public const float LOCATION_TEXT = 24f;
    public const float DIAL_TEXT = 68f;
    public const float CAPTION_TEXT = 24f;
    public const float CLOSE_TEXT = 36f;

    public const string TAG = "Advert";
    public const string CLOSE = "Close";
    public const string SECONDS_LEFT = "seconds left";
    public const string THANKS = "Thanks for watching!";

    public static readonly Color BACKDROP = new(0.80f, 0.90f, 0.97f);
    public static readonly Color PANEL = new(1f, 0.98f, 0.94f);
    public static readonly Color PANEL_EDGE = new(0.93f, 0.82f, 0.92f);
    public static readonly Color DIAL = new(1f, 0.86f, 0.76f);
    public static readonly Color DIAL_DONE = new(0.76f, 0.93f, 0.82f);
    public static readonly Color CLOSE_FACE = new(0.98f, 0.74f, 0.80f);
    public static readonly Color CLOSE_EDGE = new(0.85f, 0.50f, 0.60f);
    public static readonly Color INK = new(0.27f, 0.23f, 0.38f);
    public static readonly Color SOFT_INK = new(0.50f, 0.46f, 0.60f);
}
