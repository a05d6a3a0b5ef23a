using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>Scales a world sprite to cover the main camera's view, again whenever the window changes size.</summary>
public sealed class FullScreenSprite : Behaviour
{
    public SpriteRenderer? sr { get; private set; }

    /// <summary>Stretch to the view instead of covering it with one scale.</summary>
    public bool expandHorizontally { get; set; }

    protected override void OnActivate()
    {
        sr = GetComponent<SpriteRenderer>();
        FitScreen();
        DimensionsChangeListener.EnsureExists();
        DimensionsChangeListener.OnDimensionsChanged += FitScreen;
    }

    protected override void OnDeactivate() => DimensionsChangeListener.OnDimensionsChanged -= FitScreen;

    public void FitScreen()
    {
        Transform.LocalScale = Vector3.One;
        if (sr?.Sprite is not { } sprite || Camera.Main is not { } camera) return;
        Vector2 bounds = sprite.Size;
        float v = 2f * camera.OrthographicSize;
        float u = v / Screen.Height * Screen.Width;
        float sx = u / bounds.X, sy = v / bounds.Y;
        if (expandHorizontally) Transform.LocalScale = new Vector3(sx, sy, 1f);
        else
        {
            float s = u / v < bounds.X / bounds.Y ? sy : sx;
            Transform.LocalScale = new Vector3(s, s, 1f);
        }
    }
}
