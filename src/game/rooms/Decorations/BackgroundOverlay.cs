using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Widgets;

namespace Zephlings;

/// <summary>An interface dim that fades in behind a panel and catches touches while it is on.</summary>
public sealed class BackgroundOverlay : Behaviour
{
    /// <summary>Scene data.</summary>
    public Image? targetImage { get; set; }

    /// <summary>The colour when on; scene data.</summary>
    public Color targetColor { get; set; } = Color.Black.WithAlpha(0.5f);

    /// <summary>The colour when off, taken at creation.</summary>
    public Color initColor { get; private set; }

    protected override void OnCreate() => initColor = targetImage?.Color ?? Color.Clear;

    public void EnableOverlay(float fadeLength) => Fade(true, initColor, targetColor, fadeLength);

    public void DisableOverlay(float fadeLength) => Fade(false, targetColor, initColor, fadeLength);

    public void UpdateColor(Color color)
    {
        if (targetImage is not null) targetImage.Color = color;
    }

    private void Fade(bool catchTouches, Color from, Color to, float fadeLength)
    {
        Tweens.Cancel(GameObject);
        if (targetImage is not null) targetImage.RaycastTarget = catchTouches;
        if (fadeLength == 0f) UpdateColor(to);
        else Tweens.Value(GameObject, from, to, fadeLength, UpdateColor).SetEase(Ease.InSine);
    }
}
