using System.Numerics;
using Engine.Objects;
using Engine.Tweens;

namespace Zephlings;

/// <summary>Turns its object about its z axis for ever, one full turn every <see cref="speed"/> seconds.</summary>
public sealed class SpinAnimation : Behaviour
{
    public float speed { get; set; } = 40f;

    protected override void OnStart() =>
        Tweens.RotateAround(GameObject, new Vector3(0f, 0f, -1f), -360f, speed).SetEase(Ease.Linear).SetLoops(-1);
}
