/*
 * Init must come before Appear, as it sets the scale to zero before switching the object on. Close
 * only shrinks the board and leaves it active.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Tweens;

namespace Zephlings;

/// <summary>The daily bonus board, which pops in and out by its scale.</summary>
public sealed class DailyBonusContainer : Behaviour
{
    public void Init()
    {
        Transform.LocalScale = Vector3.Zero;
        GameObject.SetActive(true);
    }

    public void Appear(float duration) => ScaleTo(Vector3.One, duration, Ease.OutBack);

    public void Close(float duration) => ScaleTo(Vector3.Zero, duration, Ease.InSine);

    private void ScaleTo(Vector3 scale, float duration, Ease ease)
    {
        // Without this, a Close during Appear would leave two tweens pulling at one scale.
        Tweens.Cancel(GameObject);
        if (duration <= 0f) Transform.LocalScale = scale;
        else Tweens.Scale(GameObject, scale, duration).SetEase(ease);
    }
}
