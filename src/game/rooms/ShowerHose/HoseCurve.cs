using System;
using System.Numerics;

namespace Zephlings;

/// <summary>
/// The hose as it is drawn: a smooth curve through the hose's chain of points, bowed out sideways by the slack of a
/// hose longer than the way it spans, so it hangs in a soft curve, and straightens as it is pulled taut. Only the
/// picture bends: the chain itself moves as before.
/// </summary>
public sealed class HoseCurve
{
    /// <summary>Points of the drawn curve, evenly spaced along it, so its joints stay smooth however the chain bunches.</summary>
    public const int POINTS = 33;

    /// <summary>Steps of the smooth curve between two neighbouring chain points, before it is spaced evenly.</summary>
    public const int STEPS_PER_LINK = 6;

    /// <summary>The widest bow, however much slack there is, so a hose pushed up to its hook does not balloon out.</summary>
    public const float MAX_BOW = 1.4f;

    private readonly Vector3[] curve = new Vector3[POINTS];
    private Vector3[] smooth = Array.Empty<Vector3>();
    private float[] along = Array.Empty<float>();

    /// <param name="length">The hose's own length: more than the five units from the hook to the nozzle's home.</param>
    public HoseCurve(float length) => Length = length;

    public float Length { get; }

    /// <summary>How far the last curve bowed out, at its middle.</summary>
    public float Bow { get; private set; }

    /// <summary>
    /// The drawn curve through <paramref name="chain"/>, first point to last; the array is reused from call to call.
    /// </summary>
    public Vector3[] Through(ReadOnlySpan<Vector3> chain)
    {
        if (chain.Length < 2) return chain.ToArray();
        int count = (chain.Length - 1) * STEPS_PER_LINK + 1;
        if (smooth.Length != count)
        {
            smooth = new Vector3[count];
            along = new float[count];
        }
        Smooth(chain);
        float travelled = Measure();
        Space(travelled);
        Vector3 span = chain[^1] - chain[0];
        float spanLength = new Vector2(span.X, span.Y).Length();
        Bow = BowFor(travelled);
        if (Bow <= 0f || spanLength < 1e-4f) return curve;
        // Sideways to the span, to the right of a hose hanging down; the bow has no slope at either end, so the
        // hose leaves its hook and meets the nozzle straight.
        var side = new Vector3(-span.Y / spanLength, span.X / spanLength, 0f);
        for (int i = 1; i < POINTS - 1; i++)
        {
            float s = MathF.Sin(MathF.PI * i / (POINTS - 1));
            curve[i] += side * (Bow * s * s);
        }
        return curve;
    }

    /// <summary>
    /// The bow that takes up the slack: a hump a·sin²(πs) adds about (πa)²/(4L) to a length L.
    /// </summary>
    public float BowFor(float travelled)
    {
        float slack = Length - travelled;
        if (slack <= 0f || travelled <= 0f) return 0f;
        return MathF.Min(MAX_BOW, 2f / MathF.PI * MathF.Sqrt(travelled * slack));
    }

    /// <summary>
    /// A centripetal Catmull-Rom curve through the chain: it neither loops nor overshoots where a long link meets
    /// short ones (the hook's link against the bunched links by the nozzle). The ends are continued straight.
    /// </summary>
    private void Smooth(ReadOnlySpan<Vector3> chain)
    {
        int last = chain.Length - 1;
        for (int link = 0; link < last; link++)
        {
            Vector3 p1 = chain[link], p2 = chain[link + 1];
            Vector3 p0 = link > 0 ? chain[link - 1] : 2f * p1 - p2;
            Vector3 p3 = link + 2 <= last ? chain[link + 2] : 2f * p2 - p1;
            for (int step = 0; step < STEPS_PER_LINK; step++)
                smooth[link * STEPS_PER_LINK + step] = CatmullRom(p0, p1, p2, p3, step / (float)STEPS_PER_LINK);
        }
        smooth[^1] = chain[last];
    }

    /// <summary>The point a fraction <paramref name="u"/> of the way from p1 to p2 (Barry and Goldman's pyramid).</summary>
    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        float t1 = Knot(p0, p1), t2 = t1 + Knot(p1, p2), t3 = t2 + Knot(p2, p3);
        float t = t1 + (t2 - t1) * u;
        Vector3 a1 = Mix(p0, p1, 0f, t1, t), a2 = Mix(p1, p2, t1, t2, t), a3 = Mix(p2, p3, t2, t3, t);
        Vector3 b1 = Mix(a1, a2, 0f, t2, t), b2 = Mix(a2, a3, t1, t3, t);
        return Mix(b1, b2, t1, t2, t);
    }

    /// <summary>The knot step between two points: the square root of their distance, never zero.</summary>
    private static float Knot(Vector3 a, Vector3 b) => MathF.Max(MathF.Sqrt(Vector3.Distance(a, b)), 1e-3f);

    private static Vector3 Mix(Vector3 a, Vector3 b, float from, float to, float t) => a + (b - a) * ((t - from) / (to - from));

    /// <summary>The distance along the smooth curve to each of its points, in the picture's plane; returns the whole.</summary>
    private float Measure()
    {
        along[0] = 0f;
        for (int i = 1; i < smooth.Length; i++)
        {
            Vector3 d = smooth[i] - smooth[i - 1];
            along[i] = along[i - 1] + new Vector2(d.X, d.Y).Length();
        }
        return along[^1];
    }

    /// <summary>The drawn points at even distances along the smooth curve.</summary>
    private void Space(float travelled)
    {
        int k = 1;
        for (int i = 0; i < POINTS; i++)
        {
            float at = travelled * i / (POINTS - 1);
            while (k < smooth.Length - 1 && along[k] < at) k++;
            float piece = along[k] - along[k - 1];
            float t = piece > 1e-6f ? Math.Clamp((at - along[k - 1]) / piece, 0f, 1f) : 1f;
            curve[i] = Vector3.Lerp(smooth[k - 1], smooth[k], t);
        }
    }
}
