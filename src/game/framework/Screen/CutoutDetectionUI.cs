/*
 * Init remembers where the element and its pinned companions stand and subscribes to the device
 * poller, creating one when none exists. CarryFromNotch then does the work: it restores the
 * remembered positions, tests the element against each cut-out and shifts the whole group by the
 * overlap. It runs after a delay at creation, and at once plus twice more on each device event.
 * Because each pass begins with a restore, repeated passes do not add up.
 */
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Routines;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// Moves an interface element, and the elements pinned to it, sideways out of a display cut-out. It sits on a
/// canvas whose world units are screen pixels, and always starts again from the remembered positions.
/// </summary>
public sealed class CutoutDetectionUI : Behaviour
{
    /// <summary>The reference height the sideways shift is scaled to.</summary>
    public const float referenceY = 1536f;

    /// <summary>
    /// Seconds, each counted from the event itself, not one after the other.
    /// </summary>
    public static readonly float[] REPEAT_DELAYS = { 1f, 2f };

    public List<RectTransform> pinnedTransforms { get; set; } = new();
    public float delayedDetection { get; set; }
    public RectTransform? rectTransform { get; private set; }
    public RectF[] cutouts { get; private set; } = [];
    public Vector2 originalAnchoredPosition { get; private set; }
    public List<Vector2> pinnedTransformsPositions { get; } = new();
    public bool initialized { get; private set; }

    protected override void OnCreate()
    {
        // Already true when CarryFromNotch was called earlier and ran Init itself; a second Init
        // would subscribe the handlers twice.
        if (initialized) return;
        Init();
        StartRoutine(After(delayedDetection));
    }

    public void Init()
    {
        rectTransform = GetComponent<RectTransform>();
        if (rectTransform is not null) originalAnchoredPosition = rectTransform.AnchoredPosition;
        pinnedTransformsPositions.Clear();
        // Kept in the same order as pinnedTransforms, because CarryFromNotch pairs the two lists
        // by index.
        foreach (RectTransform pinned in pinnedTransforms) pinnedTransformsPositions.Add(pinned.AnchoredPosition);
        DeviceOrientationChange device = GameObject.FindObjectOfType<DeviceOrientationChange>() ?? GameObject.AddComponent<DeviceOrientationChange>();
        device.OnOrientationChange += CarryFromNotchDelayed;
        device.OnCutoutsPositionChange += CarryFromNotchDelayed;
        initialized = true;
    }

    public void CarryFromNotchDelayed()
    {
        CarryFromNotch();
        foreach (float delay in REPEAT_DELAYS) StartRoutine(After(delay));
    }

    public void CarryFromNotch()
    {
        if (!initialized) Init();
        if (rectTransform is null) return;
        cutouts = Screen.Cutouts;
        rectTransform.AnchoredPosition = originalAnchoredPosition;
        // Only X is restored, so a pinned element keeps vertical movement made elsewhere. The
        // double bound covers a pinned list that has changed length since Init.
        for (int i = 0; i < pinnedTransforms.Count && i < pinnedTransformsPositions.Count; i++)
            pinnedTransforms[i].AnchoredPosition = pinnedTransforms[i].AnchoredPosition with { X = pinnedTransformsPositions[i].X };
        foreach (RectF notch in cutouts)
        {
            // Tested against the position left by earlier cut-outs in this loop, so shifts can add
            // up within one pass.
            if (!RectOverlaps(rectTransform, notch)) continue;
            float half = rectTransform.Size.X / 2f * rectTransform.Transform.LossyScale.X;
            Vector3 p = rectTransform.Transform.Position;
            float w = OverlapWidth(new Vector2(p.X - half, p.Y), new Vector2(p.X + half, p.Y), notch);
            // Converts pixels to canvas units by height: on a screen 768 pixels high the factor is
            // 2, so an overlap of 30 pixels shifts by 60 units.
            float k = referenceY / Screen.Height;
            // The cut-out's left edge decides the direction: one starting in the left half pushes
            // right, any other pushes left.
            var shift = new Vector2(notch.X < Screen.Width / 2 ? w * k : -w * k, 0f);
            foreach (RectTransform pinned in pinnedTransforms) pinned.AnchoredPosition += shift;
            rectTransform.AnchoredPosition += shift;
        }
    }

    public static bool RectOverlaps(RectTransform rectangle, RectF screenRect)
    {
        RectF r = WorldRect(rectangle);
        // Strict comparisons, so rectangles that only share an edge do not overlap.
        return r.X < screenRect.XMax && screenRect.X < r.XMax && r.Y < screenRect.YMax && screenRect.Y < r.YMax;
    }

    public static RectF WorldRect(RectTransform rectangle)
    {
        Vector3 scale = rectangle.Transform.LossyScale;
        float width = rectangle.Size.X * scale.X, height = rectangle.Size.Y * scale.Y;
        Vector3 p = rectangle.Transform.Position;
        // Treats the position as the rectangle's centre, which holds for a pivot in the middle.
        return new RectF(p.X - width / 2f, p.Y - height / 2f, width, height);
    }

    /// <summary>How far the element reaches into the cut-out, measured from its side nearer the screen's middle.</summary>
    public static float OverlapWidth(Vector2 btnMin, Vector2 btnMax, RectF notch)
    {
        float left = btnMin.X, right = btnMax.X;
        bool leftInside = left >= notch.X && left < notch.XMax && right >= notch.XMax;
        bool rightInside = right > notch.X && right <= notch.XMax && left <= notch.X;
        bool within = left >= notch.X && right <= notch.XMax;
        bool spans = left < notch.X && right > notch.XMax;
        // Both points carry the element's centre height, so an element whose centre lies above or
        // below the cut-out yields 0 even if its rectangle touches it.
        float centreY = btnMin.Y;
        if (!(leftInside || rightInside || within || spans) || centreY < notch.Y || centreY > notch.YMax) return 0f;
        float centreX = (left + right) / 2f;
        // On a screen 2000 wide, a cut-out from 0 to 100 and an element from 40 to 240 give 100 -
        // 40 = 60, just enough to bring the left side to the cut-out's edge.
        return centreX < Screen.Width / 2 ? notch.XMax - left : right - notch.X;
    }

    private IEnumerator After(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        CarryFromNotch();
    }
}
