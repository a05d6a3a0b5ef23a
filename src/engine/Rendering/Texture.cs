using System;
using System.Threading;

namespace Engine.Rendering;

/// <summary>
/// CPU pixels, RGBA8, row 0 at the top. <see cref="Apply"/> bumps <see cref="Version"/> so the backend uploads again.
/// </summary>
public sealed class Texture
{
    private static int nextId;

    public Texture(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, row-major from the top.</summary>
    public byte[] Pixels { get; }

    public int Version { get; private set; } = 1;
    public bool Smooth { get; set; } = true;

    /// <summary>A shared 1x1 white texture for flat fills.</summary>
    public static Texture White { get; } = CreateFilled(1, 1, Color.White, "White");

    public static Texture CreateFilled(int width, int height, Color color, string name = "")
    {
        var texture = new Texture(width, height, name);
        texture.Fill(color);
        return texture;
    }

    public Color32 GetPixel32(int x, int y)
    {
        int i = Index(x, y);
        return new Color32(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public Color GetPixel(int x, int y) => GetPixel32(x, y).ToColor();

    public void SetPixel(int x, int y, Color32 color)
    {
        int i = Index(x, y);
        Pixels[i] = color.R;
        Pixels[i + 1] = color.G;
        Pixels[i + 2] = color.B;
        Pixels[i + 3] = color.A;
    }

    public void SetPixel(int x, int y, Color color) => SetPixel(x, y, color.ToColor32());

    public void Fill(Color color)
    {
        Color32 c = color.ToColor32();
        for (int i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = c.R;
            Pixels[i + 1] = c.G;
            Pixels[i + 2] = c.B;
            Pixels[i + 3] = c.A;
        }
    }

    /// <summary>Marks the pixels changed.</summary>
    public void Apply()
    {
        Version++;
        ChangedRegion = null;
        wholeChanged = true;
    }

    /// <summary>
    /// Marks only rows <paramref name="first"/> to <paramref name="last"/> changed, so a backend may upload just
    /// those; a later <see cref="Apply"/> widens the change to the whole picture again.
    /// </summary>
    public void ApplyRows(int first, int last) => ApplyRegion(0, first, Width, last - first + 1);

    /// <summary>
    /// Marks only a rectangle of pixels changed (a chart's new column), so a backend may upload just that; changes
    /// before the next upload join into the rectangle that holds them all.
    /// </summary>
    public void ApplyRegion(int x, int y, int width, int height)
    {
        int left = Math.Clamp(x, 0, Width - 1);
        int top = Math.Clamp(y, 0, Height - 1);
        int right = Math.Clamp(x + Math.Max(1, width) - 1, left, Width - 1);
        int bottom = Math.Clamp(y + Math.Max(1, height) - 1, top, Height - 1);
        Version++;
        if (wholeChanged) return;
        ChangedRegion = ChangedRegion is RectInt r
            ? RectInt.FromCorners(Math.Min(r.X, left), Math.Min(r.Y, top), Math.Max(r.XMax, right), Math.Max(r.YMax, bottom))
            : RectInt.FromCorners(left, top, right, bottom);
    }

    /// <summary>The rows changed since <see cref="TakeChanges"/>, when only some rows changed; null for the whole picture.</summary>
    public (int First, int Last)? ChangedRows => ChangedRegion is RectInt r ? (r.Y, r.YMax) : null;

    /// <summary>The pixels changed since <see cref="TakeChanges"/>, when only some changed; null for the whole picture.</summary>
    public RectInt? ChangedRegion { get; private set; }

    // Until a backend first takes the pixels, every row counts as changed.
    private bool wholeChanged = true;

    /// <summary>A backend has taken the pixels: from now on row changes are tracked again.</summary>
    public void TakeChanges()
    {
        wholeChanged = false;
        ChangedRegion = null;
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside {Width}x{Height}.");
        return (y * Width + x) * 4;
    }
}
