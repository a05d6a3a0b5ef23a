/*
 * Turns a tween's linear position into an eased one with static functions that keep no state.
 * Evaluate clamps the time and picks a formula by Ease value. The power families share Power and
 * InOutPower, while elastic and bounce write out only the out curve and get their in and in-out
 * forms by mirroring it.
 */
using System;

namespace Engine.Tweens;

/// <summary>Easing curves on normalised time: 0 gives 0 and 1 gives 1; back and elastic overshoot between.</summary>
public static class EaseFunctions
{
    /// <summary>
    /// Makes InBack dip below 0 before it rises: t = 0.5 gives 0.25 * (1.351 - 1.702), about
    /// -0.088.
    /// </summary>
    private const float BACK = 1.70158f;
    private const float BACK_IN_OUT = BACK * 1.525f;
    private const float ELASTIC_PERIOD = 0.3f;

    public static float Evaluate(Ease ease, float t)
    {
        // Lets the exact 0 and 1 tests below catch both ends, and keeps the circular curves from
        // taking the root of a negative number.
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad or Ease.InCubic or Ease.InQuart or Ease.InQuint => MathF.Pow(t, Power(ease)),
            Ease.OutQuad or Ease.OutCubic or Ease.OutQuart or Ease.OutQuint => 1f - MathF.Pow(1f - t, Power(ease)),
            Ease.InOutQuad or Ease.InOutCubic or Ease.InOutQuart or Ease.InOutQuint => InOutPower(t, Power(ease)),
            Ease.InExpo => t == 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f)),
            Ease.OutExpo => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t == 0f ? 0f : t == 1f ? 1f : t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f : (MathF.Sqrt(1f - MathF.Pow(-2f * t + 2f, 2f)) + 1f) / 2f,
            Ease.InBack => t * t * ((BACK + 1f) * t - BACK),
            Ease.OutBack => 1f + (t - 1f) * (t - 1f) * ((BACK + 1f) * (t - 1f) + BACK),
            Ease.InOutBack => t < 0.5f
                ? 4f * t * t * ((BACK_IN_OUT + 1f) * 2f * t - BACK_IN_OUT) / 2f
                : (MathF.Pow(2f * t - 2f, 2f) * ((BACK_IN_OUT + 1f) * (2f * t - 2f) + BACK_IN_OUT) + 2f) / 2f,
            Ease.InElastic => 1f - OutElastic(1f - t),
            Ease.OutElastic => OutElastic(t),
            Ease.InOutElastic => t < 0.5f ? (1f - OutElastic(1f - 2f * t)) / 2f : (1f + OutElastic(2f * t - 1f)) / 2f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    /// <summary>
    /// Evaluate asks only for the four power families, so the fallback of 5 serves the quint
    /// curves.
    /// </summary>
    private static float Power(Ease ease) => ease switch
    {
        Ease.InQuad or Ease.OutQuad or Ease.InOutQuad => 2f,
        Ease.InCubic or Ease.OutCubic or Ease.InOutCubic => 3f,
        Ease.InQuart or Ease.OutQuart or Ease.InOutQuart => 4f,
        _ => 5f,
    };

    /// <summary>
    /// Both halves meet at 0.5 for any power; with p = 2, t = 0.25 gives 2 * 0.0625 = 0.125 and t =
    /// 0.75 gives 1 - 0.25 / 2 = 0.875.
    /// </summary>
    private static float InOutPower(float t, float p) =>
        t < 0.5f ? MathF.Pow(2f, p - 1f) * MathF.Pow(t, p) : 1f - MathF.Pow(-2f * t + 2f, p) / 2f;

    private static float OutElastic(float t)
    {
        // The formula would end at about 1.0005, so the ends are returned exactly.
        if (t == 0f || t == 1f) return t;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - ELASTIC_PERIOD / 4f) * (2f * MathF.PI) / ELASTIC_PERIOD) + 1f;
    }

    private static float OutBounce(float t)
    {
        // As n equals d squared, each parabola reaches 1 where the next one begins.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        // The assignment shifts t to the middle of this bounce before the second factor reads it;
        // at t = 1 / d that gives 0.25 + 0.75 = 1.
        if (t < 2f / d) return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d) return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
