using Engine.Rendering;
using Engine.Tweens;

namespace Zephlings;

/// <summary>A spotlight that fades in and out from whatever brightness it has, and swings only while fully lit.</summary>
public class RoomSpotlight : SpotlightRotator
{
    /// <summary>Scene data.</summary>
    public bool allowRotation { get; set; } = true;

    /// <summary>Scene data.</summary>
    public SpriteRenderer? sr { get; set; }

    public Color initColor { get; private set; }

    public bool updateRotation { get; private set; }

    /// <summary>Current brightness, 0 to 1.</summary>
    public float fraction { get; private set; }

    protected override void OnCreate()
    {
        initColor = sr?.Color ?? Color.White;
        SetAlpha(0f);
    }

    protected override void Tick()
    {
        if (updateRotation) base.Tick();
    }

    public virtual void SetAlpha(float value)
    {
        fraction = value;
        if (sr is not null) sr.Color = initColor.WithAlpha(initColor.A * value);
    }

    public void Show(float time, float delay)
    {
        Tweens.Cancel(GameObject);
        Tweens.Value(GameObject, fraction, 1f, time, SetAlpha).SetDelay(delay).OnComplete(() => updateRotation = allowRotation);
    }

    public void Hide(float time)
    {
        Tweens.Cancel(GameObject);
        Tweens.Value(GameObject, fraction, 0f, time, SetAlpha).OnComplete(() => updateRotation = false);
    }
}
