using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// Keeps a camera's height at <see cref="size"/> while the window is wide enough, and widens the view on narrower
/// windows so at least <see cref="halfWidth"/> world units show on each side of its centre. Backdrops sized to the
/// view are fitted again whenever the view changes.
/// </summary>
public sealed class MinimumViewWidth : Behaviour
{
    private Vector2 fitted;

    public float size { get; set; } = 5f;
    public float halfWidth { get; set; } = 8f;

    /// <summary>The orthographic size that shows <paramref name="halfWidth"/> on each side at this aspect.</summary>
    public static float SizeFor(float size, float halfWidth, float aspect) => aspect > 0f ? float.Max(size, halfWidth / aspect) : size;

    protected override void OnActivate()
    {
        Fit();
        DimensionsChangeListener.EnsureExists();
        DimensionsChangeListener.OnDimensionsChanged += Fit;
    }

    // Again before the first frame: the window may have taken its size since the scene was built, and the scene's
    // own start reads the view's width.
    protected override void OnStart() => Fit();

    protected override void OnDeactivate() => DimensionsChangeListener.OnDimensionsChanged -= Fit;

    // Each frame as well: a window can settle on its size after the listener last spoke.
    protected override void Tick() => Fit();

    public void Fit()
    {
        if (GetComponent<Camera>() is not Camera camera) return;
        camera.OrthographicSize = SizeFor(size, halfWidth, camera.Aspect);
        if (camera.ViewSize == fitted) return;
        fitted = camera.ViewSize;
        // At once, whichever of the backdrop and the camera heard of the window's change first.
        foreach (FullScreenSprite backdrop in GameObject.FindObjectsOfType<FullScreenSprite>()) backdrop.FitScreen();
    }
}
