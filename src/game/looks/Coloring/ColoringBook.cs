using System.Numerics;

namespace Zephlings;

/// <summary>The colouring book's pages and the values its scene is built with, in one place.</summary>
public static class ColoringBook
{
    /// <summary>The pictures by index: the button order of the selection page and the "Drawing/" resource names.</summary>
    public static readonly string[] NAMES =
    {
        ColoringPictures.ZEPHLING, ColoringPictures.BUTTERFLY, ColoringPictures.FISH,
        ColoringPictures.CASTLE, ColoringPictures.CUPCAKE, ColoringPictures.ROCKET,
    };

    /// <summary>Pictures whose button carries a lock icon: they open after a rewarded advert.</summary>
    public static readonly int[] LOCKED = { 3, 4, 5 };

    /// <summary>Canvas size of every picture, in pixels (100 per world unit).</summary>
    public static readonly Vector2 CANVAS_SIZE = new(2048f, 1536f);

    /// <summary>Camera sizes: 12 at 4:3 and 9 at 16:9; very wide windows stop at 8.5.</summary>
    public const float MIN_ORTHO = 8.5f;
    public const float MAX_ORTHO = 12f;

    /// <summary>The world the zoomed camera may pan over: the picture with its frame and a little margin.</summary>
    public static readonly Vector2 HORIZONTAL_BOUNDS = new(-12.5f, 12.5f);
    public static readonly Vector2 VERTICAL_BOUNDS = new(-9.5f, 9.5f);

    /// <summary>Widths of the colour panel at the left and the button panel at the right, in interface units.</summary>
    public const float COLOR_PANEL_WIDTH = 420f;
    public const float BUTTON_PANEL_WIDTH = 300f;

    public static bool HasLock(int index) => System.Array.IndexOf(LOCKED, index) >= 0;
}
