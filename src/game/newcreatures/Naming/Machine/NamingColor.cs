using System;
using Engine.Rendering;

namespace Zephlings;

/// <summary>A favourite colour candidate: a swatch shaded from the colour's light top through its own shade to its dark bottom.</summary>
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
        if (colorIcon is not null)
        {
            // The swatch is painted in the gradient's own colours, so it is drawn untinted.
            colorIcon.Sprite = NamingArt.GradientSwatch(color.colorType.ToString(), color.TopColor, color.MiddleColor, color.BottomColor);
            colorIcon.Color = Color.White;
        }
        onColorClicked = callback;
        SelectWhenCurrent(CurrentRecord?.color == color.colorType);
    }

    public override void OnClicked() => onColorClicked?.Invoke(this);
}
