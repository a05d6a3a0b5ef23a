using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>A marker button that shows whether the next tap zooms in or out.</summary>
public sealed class ZoomButton : ButtonWithMarker
{
    public Image? zoomImage { get; set; }
    public Sprite? zoomIn { get; set; }
    public Sprite? zoomOut { get; set; }

    public void SetZoomIn()
    {
        if (zoomImage is not null) zoomImage.Sprite = zoomIn;
    }

    public void SetZoomOut()
    {
        if (zoomImage is not null) zoomImage.Sprite = zoomOut;
    }
}
