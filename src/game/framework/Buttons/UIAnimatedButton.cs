using System;
using System.Numerics;
using Engine.Animation;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;

namespace Zephlings;

/// <summary>
/// A curve-driven bounce while a button is held and after it is let go. Its offset is added to the scale, so other
/// code may set the object's own scale meanwhile.
/// </summary>
public sealed class UIAnimatedButton : Behaviour
{
    public const float SMOOTH_TIME = 0.02f;

    private float velocity;

    public bool clicked { get; set; }

    /// <summary>Scene data: where the curves come from and which one this button uses.</summary>
    public GameObject? curvesPrefab { get; set; }

    public AnimationCurves curve { get; set; }
    public Curve? selectedCurve { get; private set; }
    public float animationSpeed { get; set; } = 2f;
    public float amplitude { get; set; } = 1f;
    public float animationTime { get; private set; }
    public float lastScale { get; private set; }
    public float scaleVelocity => velocity;
    public float scale { get; private set; }

    protected override void OnCreate() => selectedCurve = curvesPrefab?.GetComponent<AnimationCurvesPrefab>()?.GetCurveByType(curve);

    protected override void LateTick()
    {
        float step = Time.DeltaTime * animationSpeed;
        animationTime = Math.Clamp(animationTime + (clicked ? step : -step), 0f, 1f);
        // Without a curve the button does not bounce.
        float target = selectedCurve is not Curve c ? 0f : clicked ? c.Evaluate(animationTime) : 1f - c.Evaluate(1f - animationTime);
        Transform.LocalScale -= Vector3.One * lastScale;
        scale = SmoothDamp.Float(scale, target * amplitude, ref velocity, SMOOTH_TIME);
        Transform.LocalScale += Vector3.One * scale;
        lastScale = scale;
    }
}
