using System;
using Engine.Objects;

namespace Zephlings;

/// <summary>A seasonal look the room can take; the controller hears of every change through the two callbacks it hands over.</summary>
public abstract class EnvironmentEffect : Behaviour
{
    private Action<EnvironmentEffectType, float>? onShowEffect;
    private Action? onHideEffect;

    /// <summary>Scene data.</summary>
    public EnvironmentEffectType effectType { get; set; }

    public EnvironmentEffectType EffectType => effectType;

    /// <summary>How far the look has come, 0 (ordinary) to 1 (full).</summary>
    public float Fraction { get; private set; }

    public virtual void InitEffect(Action<EnvironmentEffectType, float> show, Action hide)
    {
        onShowEffect = show;
        onHideEffect = hide;
    }

    public virtual void ShowEffect()
    {
        Fraction = 1f;
        onShowEffect?.Invoke(effectType, 1f);
    }

    public virtual void HideEffect()
    {
        Fraction = 0f;
        onHideEffect?.Invoke();
    }

    public virtual void InvokeUpdateEnvironment(float fraction)
    {
        Fraction = fraction;
        onShowEffect?.Invoke(effectType, fraction);
    }
}
