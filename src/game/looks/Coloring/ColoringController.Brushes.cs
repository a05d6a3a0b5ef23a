using System.Collections;
using Engine.Objects;
using Engine.Routines;

namespace Zephlings;

public sealed partial class ColoringController
{
    public const float DEFAULT_ZOOM_MULTIPLIER = 2.5f;
    public const float ZOOM_TIME = 1f;

    /// <summary>Brush diameters in canvas pixels, by <see cref="BrushSize"/>.</summary>
    public static readonly float[] BRUSH_DIAMETERS = { 48f, 128f, 256f };

    private Routine? enableDrag;

    public ButtonWithMarker? btnBrushSmall { get; set; }

    public ButtonWithMarker? btnBrushMedium { get; set; }

    public ButtonWithMarker? btnBrushLarge { get; set; }

    public float zoomMultiplier { get; set; } = DEFAULT_ZOOM_MULTIPLIER;

    public ZoomButton? btnZoom { get; set; }

    public bool isZoom { get; private set; }

    /// <summary>Pan mode: the camera follows the finger and nothing is painted.</summary>
    public bool isZoomScrollAllowed { get; private set; }

    public bool isBrushSelected { get; private set; }

    public BrushSize brushSize { get; private set; }

    /// <summary>The next brush choice makes no click.</summary>
    public bool skipSound { get; set; } = true;

    private void SetUpBrushes()
    {
        // The marker buttons click by themselves, so their actions choose silently.
        btnBrushSmall?.Initialize(() => SilentBrush(BrushSize.Small));
        btnBrushMedium?.Initialize(() => SilentBrush(BrushSize.Medium));
        btnBrushLarge?.Initialize(() => SilentBrush(BrushSize.Large));
        isZoom = false;
        btnZoom?.Deselect();
        btnZoom?.Initialize(Zoom);
        cameraDrag?.DisableDrag();
        skipSound = true;
        Brush(BrushSize.Small);
    }

    private void SilentBrush(BrushSize size)
    {
        skipSound = true;
        Brush(size);
    }

    public void Brush(BrushSize size)
    {
        isBrushSelected = true;
        brushSize = size;
        drawSize = BRUSH_DIAMETERS[(int)size];
        foreach ((ButtonWithMarker? button, BrushSize of) in new[] { (btnBrushSmall, BrushSize.Small), (btnBrushMedium, BrushSize.Medium), (btnBrushLarge, BrushSize.Large) })
        {
            if (of == size) button?.Select();
            else button?.Deselect();
        }
        paletteMark?.GameObject.SetActive(true);
        isZoomScrollAllowed = false;
        btnZoom?.Deselect();
        cameraDrag?.DisableDrag();
        if (!skipSound) SoundController.PlaySound(Sounds.ButtonClick);
        skipSound = false;
        currentSound = Sounds.DrawLoop;
    }

    /// <summary>Back to drawing with the last brush, when pan mode took it away.</summary>
    public void SetBrush()
    {
        if (isBrushSelected) return;
        skipSound = true;
        Brush(brushSize);
    }

    /// <summary>
    /// The zoom button: in to pan the picture, or out to the whole picture; a tap during a zoom turns it back. The
    /// button clicks by itself.
    /// </summary>
    public void Zoom()
    {
        isZoom = !isZoom;
        isZoomScrollAllowed = isZoom;
        skipSound = true;
        if (picture is null || cameraDrag is null) return;
        float time = ZOOM_TIME;
        float current = gameCamera?.OrthographicSize ?? picture.cameraSize;
        if (cameraDrag.TryCancelZoom())
        {
            // How far in the camera got: zooming back out takes that share of the time, going in again the rest.
            float full = picture.cameraSize;
            float zoomedIn = System.Math.Clamp((full - current) / (full - full / zoomMultiplier), 0f, 1f);
            time = ZOOM_TIME * (isZoom ? 1f - zoomedIn : zoomedIn);
        }
        if (isZoom)
        {
            StopRoutine(enableDrag);
            enableDrag = StartRoutine(WaitBeforeEnablingDrag(time));
            cameraDrag.ZoomTo(picture.Transform.Position, zoomMultiplier, time);
            paletteMark?.GameObject.SetActive(false);
            isBrushSelected = false;
            btnBrushSmall?.Deselect();
            btnBrushMedium?.Deselect();
            btnBrushLarge?.Deselect();
            btnZoom?.SetZoomOut();
            btnZoom?.Select();
            return;
        }
        Brush(brushSize);
        paletteMark?.GameObject.SetActive(true);
        cameraDrag.DisableDrag();
        cameraDrag.ZoomTo(Transform.Position, 1f, time);
        btnZoom?.SetZoomIn();
        btnZoom?.Deselect();
    }

    public IEnumerator WaitBeforeEnablingDrag(float delay)
    {
        yield return new WaitForSeconds(delay);
        cameraDrag?.EnableDrag();
        enableDrag = null;
    }
}
