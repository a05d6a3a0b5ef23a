/*
 * Computes eased values from the arguments alone, keeping no state of its own, so the caller
 * tracks elapsed time. Most In, Out and InOut forms go through Scaled, which turns time into
 * progress for the engine's curve. The OutIn forms go through the OutIn helper, which calls the
 * public Out and In methods of the same family, so changing either of those also changes the
 * combined form. Time is not clamped here; keeping t within 0 to d is left to the caller.
 */
using System;
using Engine.Tweens;

namespace Zephlings;

/// <summary>
/// The classic easing equations: t elapsed time, b start value, c change, d duration (d &gt; 0). For t from 0 to d
/// each runs from b to b + c; the OutIn forms ease out over the first half of the change and in over the second.
/// The curves are the engine's (<see cref="EaseFunctions"/>), scaled to b, c and d; only the elastic in and in-out
/// forms keep the classic equations of their own, which start off b by a small residue and, in and out, swing
/// with a longer period than the tweens' curve.
/// </summary>
public static class Easing
{
    public static float Linear(float t, float b, float c, float d) => Scaled(Ease.Linear, t, b, c, d);

    public static float QuadEaseIn(float t, float b, float c, float d) => Scaled(Ease.InQuad, t, b, c, d);

    public static float QuadEaseOut(float t, float b, float c, float d) => Scaled(Ease.OutQuad, t, b, c, d);

    public static float QuadEaseInOut(float t, float b, float c, float d) => Scaled(Ease.InOutQuad, t, b, c, d);

    public static float QuadEaseOutIn(float t, float b, float c, float d) => OutIn(QuadEaseOut, QuadEaseIn, t, b, c, d);

    public static float CubicEaseIn(float t, float b, float c, float d) => Scaled(Ease.InCubic, t, b, c, d);

    public static float CubicEaseOut(float t, float b, float c, float d) => Scaled(Ease.OutCubic, t, b, c, d);

    public static float CubicEaseInOut(float t, float b, float c, float d) => Scaled(Ease.InOutCubic, t, b, c, d);

    public static float CubicEaseOutIn(float t, float b, float c, float d) => OutIn(CubicEaseOut, CubicEaseIn, t, b, c, d);

    public static float QuartEaseIn(float t, float b, float c, float d) => Scaled(Ease.InQuart, t, b, c, d);

    public static float QuartEaseOut(float t, float b, float c, float d) => Scaled(Ease.OutQuart, t, b, c, d);

    public static float QuartEaseInOut(float t, float b, float c, float d) => Scaled(Ease.InOutQuart, t, b, c, d);

    public static float QuartEaseOutIn(float t, float b, float c, float d) => OutIn(QuartEaseOut, QuartEaseIn, t, b, c, d);

    public static float QuintEaseIn(float t, float b, float c, float d) => Scaled(Ease.InQuint, t, b, c, d);

    public static float QuintEaseOut(float t, float b, float c, float d) => Scaled(Ease.OutQuint, t, b, c, d);

    public static float QuintEaseInOut(float t, float b, float c, float d) => Scaled(Ease.InOutQuint, t, b, c, d);

    public static float QuintEaseOutIn(float t, float b, float c, float d) => OutIn(QuintEaseOut, QuintEaseIn, t, b, c, d);

    public static float SineEaseIn(float t, float b, float c, float d) => Scaled(Ease.InSine, t, b, c, d);

    public static float SineEaseOut(float t, float b, float c, float d) => Scaled(Ease.OutSine, t, b, c, d);

    public static float SineEaseInOut(float t, float b, float c, float d) => Scaled(Ease.InOutSine, t, b, c, d);

    public static float SineEaseOutIn(float t, float b, float c, float d) => OutIn(SineEaseOut, SineEaseIn, t, b, c, d);

    public static float ExpoEaseIn(float t, float b, float c, float d) => Scaled(Ease.InExpo, t, b, c, d);

    public static float ExpoEaseOut(float t, float b, float c, float d) => Scaled(Ease.OutExpo, t, b, c, d);

    public static float ExpoEaseInOut(float t, float b, float c, float d) => Scaled(Ease.InOutExpo, t, b, c, d);

    public static float ExpoEaseOutIn(float t, float b, float c, float d) => OutIn(ExpoEaseOut, ExpoEaseIn, t, b, c, d);

    public static float CircEaseIn(float t, float b, float c, float d) => Scaled(Ease.InCirc, t, b, c, d);

    public static float CircEaseOut(float t, float b, float c, float d) => Scaled(Ease.OutCirc, t, b, c, d);

    public static float CircEaseInOut(float t, float b, float c, float d) => Scaled(Ease.InOutCirc, t, b, c, d);

    public static float CircEaseOutIn(float t, float b, float c, float d) => OutIn(CircEaseOut, CircEaseIn, t, b, c, d);

    public static float ElasticEaseIn(float t, float b, float c, float d)
    {
        // From here t is progress, not time. The exact end returns early, so rounding in the sine
        // cannot leave the result slightly off b + c.
        if ((t /= d) == 1f) return b + c;
        // The swing's period in the units of d: 0.3 for a duration of 1.
        float p = d * 0.3f;
        // A quarter period of shift puts the sine at -1 when t reaches d, which the leading minus
        // turns into the full change c.
        float s = p / 4f;
        // The assignment inside Pow runs before Sin reads t, because C# evaluates operands left to
        // right; both therefore use t - 1, and swapping the factors would break the curve. At t =
        // 0 the power is 1/1024 and the sine 0.5, so the result starts at b - c/2048.
        return -(c * MathF.Pow(2f, 10f * (t -= 1f)) * MathF.Sin((t * d - s) * (2f * MathF.PI) / p)) + b;
    }

    public static float ElasticEaseOut(float t, float b, float c, float d) => Scaled(Ease.OutElastic, t, b, c, d);

    public static float ElasticEaseInOut(float t, float b, float c, float d)
    {
        // Dividing by half the duration makes t run from 0 to 2, with 1 as the midpoint. The exact
        // end needs its own return, because the decaying swing below has not quite died out at 2.
        if ((t /= d / 2f) == 2f) return b + c;
        float p = d * (0.3f * 1.5f);
        float s = p / 4f;
        // First half: the swing grows towards the midpoint, where the sine nears -1 and the value
        // nears b + c/2. As in ElasticEaseIn, t is shifted inside Pow before Sin reads it.
        if (t < 1f) return -0.5f * (c * MathF.Pow(2f, 10f * (t -= 1f)) * MathF.Sin((t * d - s) * (2f * MathF.PI) / p)) + b;
        // Second half: the negative exponent makes the swing decay around b + c. At t = 1 it gives
        // -c/2 + c + b, which meets the first half at b + c/2.
        return c * MathF.Pow(2f, -10f * (t -= 1f)) * MathF.Sin((t * d - s) * (2f * MathF.PI) / p) * 0.5f + c + b;
    }

    /// <summary>
    /// The second half starts with ElasticEaseIn's residue on half the change, so at t = d/2 the
    /// value is b + c/2 - c/4096.
    /// </summary>
    public static float ElasticEaseOutIn(float t, float b, float c, float d) => OutIn(ElasticEaseOut, ElasticEaseIn, t, b, c, d);

    public static float BounceEaseIn(float t, float b, float c, float d) => Scaled(Ease.InBounce, t, b, c, d);

    public static float BounceEaseOut(float t, float b, float c, float d) => Scaled(Ease.OutBounce, t, b, c, d);

    public static float BounceEaseInOut(float t, float b, float c, float d) => Scaled(Ease.InOutBounce, t, b, c, d);

    public static float BounceEaseOutIn(float t, float b, float c, float d) => OutIn(BounceEaseOut, BounceEaseIn, t, b, c, d);

    public static float BackEaseIn(float t, float b, float c, float d) => Scaled(Ease.InBack, t, b, c, d);

    public static float BackEaseOut(float t, float b, float c, float d) => Scaled(Ease.OutBack, t, b, c, d);

    public static float BackEaseInOut(float t, float b, float c, float d) => Scaled(Ease.InOutBack, t, b, c, d);

    public static float BackEaseOutIn(float t, float b, float c, float d) => OutIn(BackEaseOut, BackEaseIn, t, b, c, d);

    /// <summary>
    /// Here c is the change, not the end value: going from 10 to 30 takes b = 10 and c = 20, and
    /// Linear at half time gives 20. A negative c runs downwards.
    /// </summary>
    private static float Scaled(Ease ease, float t, float b, float c, float d) => b + c * EaseFunctions.Evaluate(ease, t / d);

    private static float OutIn(Func<float, float, float, float, float> easeOut, Func<float, float, float, float, float> easeIn,
        float t, float b, float c, float d)
    {
        // Each half gets the full d but doubled time, so its curve completes in d/2. With b = 0, c
        // = 10, d = 1 and t = 0.25, the quadratic form calls easeOut(0.5, 0, 5, 1) and gives 3.75.
        if (t < d / 2f) return easeOut(t * 2f, b, c / 2f, d);
        // Time restarts at 0 and the base moves up to the midpoint. In the same example t = 0.75
        // calls easeIn(0.5, 5, 5, 1) and gives 6.25; t = d/2 itself also lands here.
        return easeIn(t * 2f - d, b + c / 2f, c / 2f, d);
    }
}
