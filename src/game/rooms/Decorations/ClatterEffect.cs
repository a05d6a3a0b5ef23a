using Engine.Objects;
using Engine.Tweens;

namespace Zephlings;

/// <summary>A decoration that rattles one way, the other, and bounces back upright.</summary>
public sealed class ClatterEffect : ItemEffect
{
    /// <summary>Degrees; scene data.</summary>
    public float rotateZ { get; set; } = 12f;

    public float firstRotateTime { get; set; } = 0.08f;

    public float secondRotateTime { get; set; } = 0.12f;

    public float bounceTime { get; set; } = 0.45f;

    public Ease firstEasing { get; set; } = Ease.OutQuad;

    public Ease secondEasing { get; set; } = Ease.InOutQuad;

    public override void PlayEffect()
    {
        Tweens.Cancel(GameObject);
        Tweens.Sequence(GameObject)
            .Append(Turn(CurrentZ, rotateZ, firstRotateTime).SetEase(firstEasing))
            .Append(Turn(rotateZ, -rotateZ, secondRotateTime).SetEase(secondEasing))
            .Append(Turn(-rotateZ, 0f, bounceTime).SetEase(Ease.OutBounce));
    }

    /// <summary>Signed, so a turn from -12 to 0 is not read as one from 348.</summary>
    private float CurrentZ => Engine.Maths.Angles.DeltaAngle(0f, Transform.LocalEulerAngles.Z);

    // Each step's start is given: the sequence makes its steps before the first one runs.
    private Tween Turn(float from, float to, float time)
    {
        Transform t = Transform;
        return Tweens.Value(null, from, to, time, v => t.LocalEulerAngles = t.LocalEulerAngles with { Z = v });
    }
}
