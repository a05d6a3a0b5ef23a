using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// Keeps the dance floor's camera at its height on wide screens and widens it on narrower ones, so both creatures'
/// spots stay in view from 4:3 to 21:9. Follows the window every frame, as it may change size while the game runs,
/// and fits the sky again whenever the view changes.
/// </summary>
public sealed class FirstDanceCamera : Behaviour
{
    private Vector2 fitted;

    public Camera? camera { get; set; }

    /// <summary>The backdrop that covers the view.</summary>
    public FullScreenSprite? sky { get; set; }

    /// <summary>Half the view's height in world units wherever the width allows it.</summary>
    public float size { get; set; } = 5f;

    /// <summary>The least width in world units the view shows.</summary>
    public float width { get; set; }

    protected override void OnCreate() => Fit();

    protected override void LateTick() => Fit();

    private void Fit()
    {
        if (camera is null) return;
        camera.OrthographicSize = System.MathF.Max(size, width / (2f * camera.Aspect));
        if (camera.ViewSize == fitted) return;
        fitted = camera.ViewSize;
        sky?.FitScreen();
    }
}
