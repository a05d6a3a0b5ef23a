using Engine.Rendering;

namespace Zephlings;

/// <summary>A glow that is seen only while the sunset runs, as bright as the sunset is far.</summary>
public sealed class ChristmasGlow : EnvironmentListener
{
    public static readonly Color TRANSPARENT_COLOR = new(1f, 1f, 1f, 0f);

    /// <summary>Scene data.</summary>
    public SpriteRenderer? sr { get; set; }

    public bool isInitialised { get; private set; }

    /// <summary>The glow's full colour, taken from the sprite at first activation.</summary>
    public Color initColor { get; private set; }

    protected override void OnActivate()
    {
        InitGlow();
        base.OnActivate();
    }

    public void InitGlow()
    {
        if (isInitialised || sr is null) return;
        isInitialised = true;
        initColor = sr.Color;
        if (EnvironmentEffectController.TryUpdateVisuals(out EnvironmentEffectType effect, out float fraction)) UpdateVisuals(effect, fraction);
        else sr.Color = TRANSPARENT_COLOR;
    }

    public override void UpdateVisuals(EnvironmentEffectType effect, float fraction)
    {
        if (sr is null) return;
        sr.Color = effect == EnvironmentEffectType.ChristmasSunset ? Color.Lerp(TRANSPARENT_COLOR, initColor, fraction) : TRANSPARENT_COLOR;
    }
}
