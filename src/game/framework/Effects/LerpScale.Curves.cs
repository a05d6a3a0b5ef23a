using System;
using System.Numerics;
using Engine.Animation;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;

namespace Zephlings;

public sealed partial class LerpScale
{
    private const float CURVE_SMOOTH_TIME = 0.02f;

    private float lastScale;
    private float scaleVelocity;
    private float scale;

    /// <summary>The object carrying the game's <see cref="AnimationCurvesPrefab"/>.</summary>
    public GameObject? animationCurvePrefab { get; set; }

    public AnimationCurves curve { get; set; }
    public Curve? selectedCurve { get; private set; }
    public float animationSpeed { get; set; } = 2f;
    public float amplitude { get; set; } = 1f;
    public float animationTime { get; private set; }
    public bool isComplete { get; private set; }

    /// <summary>Raised once when a scale-to-curve has run its curve.</summary>
    public Action? onComplete { get; set; }

    private void SetUpCurve()
    {
        selectedCurve = animationCurvePrefab?.GetComponent<AnimationCurvesPrefab>()?.GetCurveByType(curve);
        delayTimer = 0f;
        animationTime = lastScale = scaleVelocity = scale = 0f;
    }

    private void ScaleToCurveOnce()
    {
        CurveStep();
        if (animationTime < 1f || isComplete) return;
        isComplete = true;
        onComplete?.Invoke();
    }

    private void LoopToCurve()
    {
        CurveStep();
        if (animationTime >= 1f) animationTime = 0f;
    }

    // The curve gives an offset on top of whatever else scales the object, so the last offset comes off first.
    private void CurveStep()
    {
        animationTime = Math.Clamp(animationTime + Time.DeltaTime * animationSpeed, 0f, 1f);
        float value = selectedCurve?.Evaluate(animationTime) ?? 0f;
        Transform.LocalScale -= Vector3.One * lastScale;
        scale = SmoothDamp.Float(scale, value * amplitude, ref scaleVelocity, CURVE_SMOOTH_TIME);
        Transform.LocalScale += Vector3.One * scale;
        lastScale = scale;
    }
}
