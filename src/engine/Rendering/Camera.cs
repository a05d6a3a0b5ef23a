using System.Numerics;
using Engine.Loop;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>An orthographic camera looking along +z; <see cref="OrthographicSize"/> is half the view's height in world units.</summary>
public sealed class Camera : Component
{
    public const string MAIN_TAG = "MainCamera";

    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public bool Enabled { get; set; } = true;

    /// <summary>Object layers the camera draws, one bit per <see cref="GameObject.Layer"/>; all by default.</summary>
    public int CullingMask { get; set; } = ALL_LAYERS;

    /// <summary>
    /// When set, the camera draws into this texture each frame instead of the screen, over what the texture already
    /// holds: nothing clears it but <see cref="Texture.Fill"/>.
    /// </summary>
    public Texture? TargetTexture { get; set; }

    public const int ALL_LAYERS = ~0;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main => EngineHost.Current?.Frame.MainCamera();

    /// <summary>Width in pixels of what the camera draws into: its target texture, else the screen.</summary>
    public int PixelWidth => TargetTexture?.Width ?? Screen.Width;

    public int PixelHeight => TargetTexture?.Height ?? Screen.Height;

    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>Target pixels per world unit.</summary>
    public float PixelsPerUnit => PixelHeight / (2f * OrthographicSize);

    /// <summary>Whether the camera draws objects of this layer.</summary>
    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>Draws the camera's view into its target texture now, outside the frame's own pass.</summary>
    public void Render()
    {
        if (TargetTexture is null) throw new System.InvalidOperationException("Only a camera with a target texture renders on demand.");
        EngineHost.Current?.Frame.RenderToTarget(this);
    }

    public Vector2 ViewSize => new(2f * OrthographicSize * Aspect, 2f * OrthographicSize);

    public RectF ViewRect
    {
        get
        {
            Vector2 size = ViewSize;
            Vector3 p = Transform.Position;
            return new RectF(p.X - size.X / 2f, p.Y - size.Y / 2f, size.X, size.Y);
        }
    }

    public Vector2 WorldToScreen(Vector3 world) => Projection.Apply(world);

    /// <summary>The mapping of <see cref="WorldToScreen"/> as the camera stands now, for mapping many points.</summary>
    public ScreenProjection Projection => new(this);

    /// <summary>The world point under a screen point, at depth <paramref name="z"/>.</summary>
    public Vector3 ScreenToWorld(Vector2 screen, float z = 0f)
    {
        Vector3 p = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector3((screen.X - PixelWidth / 2f) / ppu + p.X, (screen.Y - PixelHeight / 2f) / ppu + p.Y, z);
    }
}
