using System;

namespace Zephlings;

/// <summary>
/// The classic easing equations: t elapsed time, b start value, c change, d duration (d &gt; 0). For t from 0 to d
/// each runs from b to b + c; the OutIn forms ease out over the first half of the change and in over the second.
/// </summary>
public static class Easing
{
    private const float BACK = 1.70158f;
    private const float BACK_IN_OUT = BACK * 1.525f;

    public static float Linear(float t, float b, float c, float d) => c * t / d + b;

    public static float QuadEaseIn(float t, float b, float c, float d) => c * (t /= d) * t + b;

    public static float QuadEaseOut(float t, float b, float c, float d) => -c * (t /= d) * (t - 2f) + b;

    public static float QuadEaseInOut(float t, float b, float c, float d)
    {
        if ((t /= d / 2f) < 1f) return c / 2f * t * t + b;
        return -c / 2f * ((--t) * (t - 2f) - 1f) + b;
    }

    public static float QuadEaseOutIn(float t, float b, float c, float d) => OutIn(QuadEaseOut, QuadEaseIn, t, b, c, d);

    public static float CubicEaseIn(float t, float b, float c, float d) => c * (t /= d) * t * t + b;

    public static float CubicEaseOut(float t, float b, float c, float d) => c * ((t = t / d - 1f) * t * t + 1f) + b;

    public static float CubicEaseInOut(float t, float b, float c, float d)
    {
        if ((t /= d / 2f) < 1f) return c / 2f * t * t * t + b;
        return c / 2f * ((t -= 2f) * t * t + 2f) + b;
    }

    public static float CubicEaseOutIn(float t, float b, float c, float d) => OutIn(CubicEaseOut, CubicEaseIn, t, b, c, d);

    public static float QuartEaseIn(float t, float b, float c, float d) => c * (t /= d) * t * t * t + b;

    public static float QuartEaseOut(float t, float b, float c, float d) => -c * ((t = t / d - 1f) * t * t * t - 1f) + b;

    public static float QuartEaseInOut(float t, float b, float c, float d)
    {
        if ((t /= d / 2f) < 1f) return c / 2f * t * t * t * t + b;
        return -c / 2f * ((t -= 2f) * t * t * t - 2f) + b;
    }

    public static float QuartEaseOutIn(float t, float b, float c, float d) => OutIn(QuartEaseOut, QuartEaseIn, t, b, c, d);

    public static float QuintEaseIn(float t, float b, float c, float d) => c * (t /= d) * t * t * t * t + b;

    public static float QuintEaseOut(float t, float b, float c, float d) => c * ((t = t / d - 1f) * t * t * t * t + 1f) + b;

    public static float QuintEaseInOut(float t, float b, float c, float d)
    {
        if ((t /= d / 2f) < 1f) return c / 2f * t * t * t * t * t + b;
        return c / 2f * ((t -= 2f) * t * t * t * t + 2f) + b;
    }

    public static float QuintEaseOutIn(float t, float b, float c, float d) => OutIn(QuintEaseOut, QuintEaseIn, t, b, c, d);

    public static float SineEaseIn(float t, float b, float c, float d) => -c * MathF.Cos(t / d * (MathF.PI / 2f)) + c + b;

    public static float SineEaseOut(float t, float b, float c, float d) => c * MathF.Sin(t / d * (MathF.PI / 2f)) + b;

    public static float SineEaseInOut(float t, float b, float c, float d) => -c / 2f * (MathF.Cos(MathF.PI * t / d) - 1f) + b;

    public static float SineEaseOutIn(float t, float b, float c, float d) => OutIn(SineEaseOut, SineEaseIn, t, b, c, d);

    public static float ExpoEaseIn(float t, float b, float c, float d) =>
        t == 0f ? b : c * MathF.Pow(2f, 10f * (t / d - 1f)) + b;

    public static float ExpoEaseOut(float t, float b, float c, float d) =>
        t == d ? b + c : c * (-MathF.Pow(2f, -10f * t / d) + 1f) + b;

    public static float ExpoEaseInOut(float t, float b, float c, float d)
    {
        if (t == 0f) return b;
        if (t == d) return b + c;
        if ((t /= d / 2f) < 1f) return c / 2f * MathF.Pow(2f, 10f * (t - 1f)) + b;
        return c / 2f * (-MathF.Pow(2f, -10f * --t) + 2f) + b;
    }

    public static float ExpoEaseOutIn(float t, float b, float c, float d) => OutIn(ExpoEaseOut, ExpoEaseIn, t, b, c, d);

    public static float CircEaseIn(float t, float b, float c, float d) => -c * (MathF.Sqrt(1f - (t /= d) * t) - 1f) + b;

    public static float CircEaseOut(float t, float b, float c, float d) => c * MathF.Sqrt(1f - (t = t / d - 1f) * t) + b;

    public static float CircEaseInOut(float t, float b, float c, float d)
    {
        if ((t /= d / 2f) < 1f) return -c / 2f * (MathF.Sqrt(1f - t * t) - 1f) + b;
        return c / 2f * (MathF.Sqrt(1f - (t -= 2f) * t) + 1f) + b;
    }

    public static float CircEaseOutIn(float t, float b, float c, float d) => OutIn(CircEaseOut, CircEaseIn, t, b, c, d);

    public static float ElasticEaseIn(float t, float b, float c, float d)
    {
        if ((t /= d) == 1f) return b + c;
        float p = d * 0.3f;
        float s = p / 4f;
        return -(c * MathF.Pow(2f, 10f * (t -= 1f)) * MathF.Sin((t * d - s) * (2f * MathF.PI) / p)) + b;
    }

    public static float ElasticEaseOut(float t, float b, float c, float d)
    {
        if ((t /= d) == 1f) return b + c;
        float p = d * 0.3f;
        float s = p / 4f;
        return c * MathF.Pow(2f, -10f * t) * MathF.Sin((t * d - s) * (2f * MathF.PI) / p) + c + b;
    }

    public static float ElasticEaseInOut(float t, float b, float c, float d)
    {
        if ((t /= d / 2f) == 2f) return b + c;
        float p = d * (0.3f * 1.5f);
        float s = p / 4f;
        if (t < 1f) return -0.5f * (c * MathF.Pow(2f, 10f * (t -= 1f)) * MathF.Sin((t * d - s) * (2f * MathF.PI) / p)) + b;
        return c * MathF.Pow(2f, -10f * (t -= 1f)) * MathF.Sin((t * d - s) * (2f * MathF.PI) / p) * 0.5f + c + b;
    }

    public static float ElasticEaseOutIn(float t, float b, float c, float d) => OutIn(ElasticEaseOut, ElasticEaseIn, t, b, c, d);

    public static float BounceEaseOut(float t, float b, float c, float d)
    {
        if ((t /= d) < 1f / 2.75f) return c * (7.5625f * t * t) + b;
        if (t < 2f / 2.75f) return c * (7.5625f * (t -= 1.5f / 2.75f) * t + 0.75f) + b;
        if (t < 2.5f / 2.75f) return c * (7.5625f * (t -= 2.25f / 2.75f) * t + 0.9375f) + b;
        return c * (7.5625f * (t -= 2.625f / 2.75f) * t + 0.984375f) + b;
    }

    public static float BounceEaseIn(float t, float b, float c, float d) => c - BounceEaseOut(d - t, 0f, c, d) + b;

    public static float BounceEaseInOut(float t, float b, float c, float d)
    {
        if (t < d / 2f) return (c - BounceEaseOut(d - t * 2f, 0f, c, d)) * 0.5f + b;
        return BounceEaseOut(t * 2f - d, 0f, c, d) * 0.5f + c * 0.5f + b;
    }

    public static float BounceEaseOutIn(float t, float b, float c, float d) => OutIn(BounceEaseOut, BounceEaseIn, t, b, c, d);

    public static float BackEaseIn(float t, float b, float c, float d) => c * (t /= d) * t * ((BACK + 1f) * t - BACK) + b;

    public static float BackEaseOut(float t, float b, float c, float d) =>
        c * ((t = t / d - 1f) * t * ((BACK + 1f) * t + BACK) + 1f) + b;

    public static float BackEaseInOut(float t, float b, float c, float d)
    {
        if ((t /= d / 2f) < 1f) return c / 2f * (t * t * ((BACK_IN_OUT + 1f) * t - BACK_IN_OUT)) + b;
        return c / 2f * ((t -= 2f) * t * ((BACK_IN_OUT + 1f) * t + BACK_IN_OUT) + 2f) + b;
    }

    public static float BackEaseOutIn(float t, float b, float c, float d) => OutIn(BackEaseOut, BackEaseIn, t, b, c, d);

    private static float OutIn(Func<float, float, float, float, float> easeOut, Func<float, float, float, float, float> easeIn,
        float t, float b, float c, float d)
    {
        if (t < d / 2f) return easeOut(t * 2f, b, c / 2f, d);
        return easeIn(t * 2f - d, b + c / 2f, c / 2f, d);
    }
}
