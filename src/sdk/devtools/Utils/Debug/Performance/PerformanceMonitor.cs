/*
 * Measures frame times and shows them as a scrolling chart with a frame rate text. A monitor
 * placed in a scene only sets things up: OnStart creates the overlay, adds a second monitor there,
 * copies the settings, calls Build and destroys the first. From then on the overlay's monitor does
 * the work in Tick, which counts the frame, draws one column, checks for the corner press and
 * scrolls. Drawing and scrolling must both advance one step per tick, because msCount and the
 * positions of the two halves have to stay aligned.
 */
using System.Globalization;
using System.Numerics;
using Engine.Immediate;
using Engine.Input;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Lumbrix.Utils.Debug;

/// <summary>
/// A developer's frame-time strip chart at the lower left and the frame rate at the top, on an overlay kept across
/// loads. Placed in a scene, the first one moves onto its own canvas; later ones remove themselves. Each frame writes
/// and uploads one new column; the chart scrolls by moving its two halves. A press in the top-left corner shows or
/// hides it, unless it lands on a control there.
/// </summary>
[HookOrder(SdkOrder.PERFORMANCE_MONITOR)]
public sealed class PerformanceMonitor : Behaviour
{
    public const string CANVAS_NAME = "PerformanceMonitorCanvas";

    /// <summary>Over the game's interface, under the developer console.</summary>
    public const int SORT_ORDER = 30900;
    public const float CORNER_WIDTH = 0.12f;
    public const float CORNER_BOTTOM = 0.935f;
    public const float MARGIN = 0.025f;
    public const float CHART_SCALE_Y = 0.15f;
    public static readonly Color BAR_COLOR = new(0f, 1f, 0f);
    public static readonly Color TEXT_COLOR = new(0f, 0f, 0.5f);

    public float maxDeltaTime { get; set; } = 0.1f;
    /// <summary>
    /// Refreshes of the rate per second: 2 means every half second. At zero the interval is
    /// infinite and fps is never updated.
    /// </summary>
    public float fpsUpdateRate { get; set; } = 1f;
    /// <summary>
    /// Chart width in columns, one per frame. Build sizes the mask and textures from it and nothing
    /// resizes them later, so it must not change once the chart is built.
    /// </summary>
    public int maxMsCount { get; set; } = 300;
    public int msCount { get; private set; }
    public float fps { get; private set; }
    public float deltaTime { get; private set; }
    public int frameCount { get; private set; }
    public Texture? texture1 { get; private set; }
    public Texture? texture2 { get; private set; }
    public Texture? currentTexture { get; private set; }
    public Color backgroundColor { get; private set; } = new(0f, 0f, 0f, 0.2f);
    public GameObject? canvas { get; private set; }
    public Image? rawImage1 { get; private set; }
    public Image? rawImage2 { get; private set; }
    public RectMask? rectMask2D { get; private set; }
    public bool created { get; private set; }

    protected override void OnStart()
    {
        // Only the overlay's monitor has this set, which stops it from building another overlay or
        // removing itself.
        if (created) return;
        // The count includes this instance, so two means that another monitor exists.
        if (GameObject.FindObjectsOfType<PerformanceMonitor>(true).Count >= 2)
        {
            GameObject.Destroy(this);
            return;
        }
        Canvas overlay = Canvas.Create(CANVAS_NAME, SORT_ORDER);
        GameObject.KeepAcrossLoads(overlay.GameObject);
        PerformanceMonitor monitor = overlay.GameObject.AddComponent<PerformanceMonitor>();
        // The settings must be copied before Build, which reads maxMsCount.
        monitor.maxDeltaTime = maxDeltaTime;
        monitor.fpsUpdateRate = fpsUpdateRate;
        monitor.maxMsCount = maxMsCount;
        monitor.canvas = overlay.GameObject;
        monitor.created = true;
        monitor.Build(overlay);
        GameObject.Destroy(this);
    }

    private void Build(Canvas _overlay)
    {
        _overlay.ReferenceResolution = new Vector2(Screen.Width, Screen.Height);
        _overlay.MatchWidthOrHeight = 0.5f;
        RectTransform mask = RectTransform.Create("Chart", _overlay.Transform);
        mask.AnchorMin = mask.AnchorMax = Vector2.Zero;
        mask.Pivot = new Vector2(0.5f);
        mask.SizeDelta = new Vector2(maxMsCount, 2 * maxMsCount);
        // The pivot is the centre, so adding half the width puts the left edge exactly at the
        // margin. With 300 columns the mask is 600 high, scaled to 90.
        mask.AnchoredPosition = new Vector2(MARGIN * Screen.Width + maxMsCount * 0.5f, MARGIN * Screen.Height + maxMsCount / 4);
        mask.Transform.LocalScale = new Vector3(1f, CHART_SCALE_Y, 1f);
        rectMask2D = mask.GameObject.AddComponent<RectMask>();
        (texture1, rawImage1) = Half(mask, "Half1", 0f);
        (texture2, rawImage2) = Half(mask, "Half2", maxMsCount);
        // The first half starts in view and the second just right of the mask, so drawing begins
        // in the second as it slides in.
        currentTexture = texture2;
    }

    private (Texture, Image) Half(RectTransform _mask, string _name, float _x)
    {
        Texture texture = Texture.CreateFilled(maxMsCount, 2 * maxMsCount, backgroundColor, CANVAS_NAME + "." + _name);
        texture.Smooth = false;
        RectTransform rect = RectTransform.Create(_name, _mask.Transform);
        rect.Place(new Vector2(0.5f), new Vector2(_x, 0f), new Vector2(maxMsCount, 2 * maxMsCount));
        Image image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Whole(texture);
        image.RaycastTarget = false;
        return (texture, image);
    }

    protected override void Tick()
    {
        if (!created) return;
        CountFrame();
        DrawColumn();
        ToggleOnCornerPress();
        Scroll(rawImage1);
        Scroll(rawImage2);
    }

    private void CountFrame()
    {
        frameCount++;
        deltaTime += TimeUtils.capped_unscaled_delta_time;
        // Keeps the time beyond the interval for the next round. At a rate of 1, 60 frames lasting
        // 1.01 seconds give about 59.4 fps and carry over 0.01.
        if (deltaTime <= 1f / fpsUpdateRate) return;
        fps = frameCount / deltaTime;
        deltaTime -= 1f / fpsUpdateRate;
        frameCount = 0;
    }

    /// <summary>The column's bar grows from the bottom; a frame of twice the full-height time fills it.</summary>
    private void DrawColumn()
    {
        if (currentTexture == null) return;
        int h = currentTexture.Height;
        // The bar reaches full height at maxDeltaTime: with the default 0.1 and a height of 600, a
        // frame of 0.05 seconds fills about half. Longer frames are cut off by the loop's limit.
        int bar = (int)(Engine.Loop.Time.UnscaledDeltaTime * h / maxDeltaTime);
        // Row 0 is the top, hence the flipped index. Background pixels are written too, which
        // erases the column left from the previous pass.
        for (int y = 0; y < h; y++) currentTexture.SetPixel(msCount, h - 1 - y, y <= bar ? BAR_COLOR : backgroundColor);
        currentTexture.ApplyRegion(msCount, 0, 1, h);
        msCount++;
        if (msCount < maxMsCount) return;
        msCount = 0;
        // The other half wraps to the right side in this same tick, so its column 0 is the next to
        // enter view.
        currentTexture = currentTexture == texture1 ? texture2 : texture1;
    }

    private void ToggleOnCornerPress()
    {
        if (rectMask2D == null || !TouchQueue.TryGetFirst(out Touch primary) || primary.Phase != TouchPhase.Began) return;
        // Positions grow upwards from the bottom: on a 1000 by 1000 screen the corner is X up to
        // 120 and Y from 935.
        if (primary.Position.X > CORNER_WIDTH * Screen.Width || primary.Position.Y < CORNER_BOTTOM * Screen.Height) return;
        // A press on a control in the corner (the console's tab button, a scene's own button) is that control's alone.
        if (Interface.ElementAt(primary.Position)?.GetComponentInParent<Selectable>() is not null) return;
        // Only the chart object is switched. The monitor sits on the canvas above it, so it goes
        // on ticking and can show the chart again, and the rate text stays.
        rectMask2D.GameObject.SetActive(!rectMask2D.GameObject.ActiveSelf);
    }

    private void Scroll(Image? _image)
    {
        if (_image == null) return;
        RectTransform rect = _image.RectTransform;
        Vector2 at = rect.AnchoredPosition - new Vector2(1f, 0f);
        // With 300 columns, a half moving from -299 to -300 jumps to 300, right behind the other
        // half, which has just reached 0.
        rect.AnchoredPosition = at.X <= -maxMsCount ? new Vector2(maxMsCount, 0f) : at;
    }

    protected override void OnDrawDebugUi()
    {
        if (!created) return;
        var style = new DebugUiStyle { FontSize = 2 * Screen.Height / 30, TextColor = TEXT_COLOR };
        DebugUi.Label(new RectF(0f, 0f, Screen.Width, Screen.Height / 50f), fps.ToString("0.0", CultureInfo.InvariantCulture) + " fps", style);
    }
}
