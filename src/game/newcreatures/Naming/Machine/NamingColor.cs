using System;
using Engine.Rendering;

namespace Zephlings;

/// <summary>A favourite colour candidate: a swatch of the colour.</summary>
public sealed class NamingColor : NamingItem
{
    private Action<NamingColor>? onColorClicked;

    /// <summary>Template data.</summary>
    public SpriteRenderer? colorIcon { get; set; }

    public FavoriteColorData? ColorData { get; private set; }

    public override NamingArea Area => NamingArea.Color;

    public override string ValueName => ColorData?.colorType.ToString() ?? "";

    public void InitColor(FavoriteColorData color, Action<NamingColor> callback)
    {
        ColorData = color;
        if (colorIcon is not null) colorIcon.Color = color.Color;
        onColorClicked = callback;
    }

    public override void OnClicked() => onColorClicked?.Invoke(this);
}
