using System.Collections.Generic;
using Engine.Objects;

namespace Zephlings;

/// <summary>A palette button whose selection also shows the objects that belong to its colour.</summary>
public sealed class ColorPaletteButton : ButtonWithMarker
{
    public List<GameObject?> gosToEnable { get; set; } = new();

    public override void Select()
    {
        base.Select();
        SetObjects(true);
    }

    public override void Deselect()
    {
        base.Deselect();
        SetObjects(false);
    }

    private void SetObjects(bool active)
    {
        foreach (GameObject? obj in gosToEnable) obj?.SetActive(active);
    }
}
