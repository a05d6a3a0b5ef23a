/*
 * Fades a star's light through tweens keyed to this object: TurnOn raises alpha to 1 and then
 * loops it, and TurnOff ends that loop and fades to 0.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;

namespace Zephlings;

/// <summary>The tree whose star lights up and twinkles while it snows.</summary>
public sealed class ChristmasTree : Behaviour
{
    public const float TWINKLE_LOW = 0.4f;
    public const float TWINKLE_TIME = 2f;

    /// <summary>Scene data.</summary>
    public SpriteRenderer? starLight { get; set; }

    private float Alpha => starLight?.Color.A ?? 0f;

    protected override void OnCreate() => SetAlpha(Color.Black, 0f);

    public void TurnOn(float time, float delay)
    {
        // The twinkle loops without end, so it must be cancelled or two tweens would write the
        // same alpha.
        Tweens.Cancel(GameObject);
        // Starts from the current alpha, so a half-finished fade continues without a jump; the
        // twinkle then swings between 1 and 0.4.
        Tweens.Value(GameObject, Alpha, 1f, time, a => SetAlpha(Color.White, a)).SetDelay(delay).OnComplete(() =>
            Tweens.Value(GameObject, Alpha, TWINKLE_LOW, TWINKLE_TIME, a => SetAlpha(Color.White, a)).SetLoops(-1, LoopType.PingPong));
    }

    public void TurnOff(float time)
    {
        Tweens.Cancel(GameObject);
        Color rgb = starLight?.Color ?? Color.White;
        Tweens.Value(GameObject, Alpha, 0f, time, a => SetAlpha(rgb, a));
    }

    private void SetAlpha(Color rgb, float alpha)
    {
        if (starLight is not null) starLight.Color = rgb.WithAlpha(alpha);
    }
}
