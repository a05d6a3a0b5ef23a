using System;

namespace Zephlings;

/// <summary>One of several hover areas of an object: it reports its swell and lets the shared depth scale pick the largest.</summary>
public sealed class MultipleHoverFeedback : HoverFeedback
{
    public event Action<MultipleHoverFeedback>? OnUpdatedScale;

    public float ScaleMultiplier { get; private set; }

    public float prevScaleMultiplier { get; private set; } = -1f;

    protected override void OnCreate()
    {
        coll = GetComponent<Engine.Physics.Collider2D>();
        canHover = true;
    }

    protected override void OnStart() => startZScale = scaleByZ?.scaleMultiplier ?? 1f;

    public override void UpdateScale(float smoothScale)
    {
        ScaleMultiplier = startZScale * (1f + scaleStrength * smoothScale);
        if (ScaleMultiplier != prevScaleMultiplier) OnUpdatedScale?.Invoke(this);
        prevScaleMultiplier = ScaleMultiplier;
    }
}
