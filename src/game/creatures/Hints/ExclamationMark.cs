using System.Numerics;
using Engine.Objects;
using Engine.Tweens;

namespace Zephlings;

/// <summary>A mark on a button that pops in and keeps pulsing to draw the player's eye, and pops out again.</summary>
public sealed class ExclamationMark : Behaviour
{
    public const float PULSATE_SPEED = 2f;
    public const float PULSATE_SIZE_MULTIPLIER = 0.8f;
    public const float APPEAR_TIME = 0.5f;

    /// <summary>Shown from the start when the scene sets it.</summary>
    public bool isShowing { get; set; }

    protected override void OnStart()
    {
        if (!isShowing) Transform.LocalScale = Vector3.Zero;
    }

    public void Appear()
    {
        isShowing = true;
        Tweens.Cancel(GameObject);
        Tweens.Scale(GameObject, Vector3.One, APPEAR_TIME).SetEase(Ease.OutBack).OnComplete(BeginPulsating);
    }

    /// <summary>Breathes between full and a smaller size, without end, until hidden.</summary>
    public void BeginPulsating() =>
        Tweens.Scale(GameObject, new Vector3(PULSATE_SIZE_MULTIPLIER, PULSATE_SIZE_MULTIPLIER, 1f), 1f / PULSATE_SPEED).SetLoops(-1, LoopType.PingPong);

    public void Hide(float delay)
    {
        isShowing = false;
        Tweens.Cancel(GameObject);
        Tweens.Scale(GameObject, Vector3.Zero, APPEAR_TIME).SetDelay(delay).SetEase(Ease.InBack);
    }
}
