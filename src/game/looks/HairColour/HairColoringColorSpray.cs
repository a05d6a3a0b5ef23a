using System;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>A colour button: tinted with its colour, it reports that colour when tapped.</summary>
public sealed class HairColoringColorSpray : AnimatableButton
{
    private Action<HairColor>? onClick;

    /// <summary>Scene data.</summary>
    public Image? imgRef { get; set; }

    public HairColor initColor { get; private set; }

    public new event Action<HairColor>? OnClick
    {
        add => onClick += value;
        remove => onClick -= value;
    }

    /// <summary>The tint of each colour; the shower head and yellow keep the picture's own.</summary>
    public static Color? Tint(HairColor color) => color switch
    {
        HairColor.Red => new Color(1f, 0f, 0f, 1f),
        HairColor.Pink => new Color(1f, 0f, 1f, 1f),
        HairColor.Blue => new Color(0f, 0f, 1f, 1f),
        HairColor.Green => new Color(0f, 1f, 0f, 1f),
        HairColor.Orange => new Color(1f, 165f / 255f, 0f, 1f),
        _ => null,
    };

    public void Initialize(HairColor color, Action<HairColor> listener)
    {
        initColor = color;
        OnClick += listener;
        if (imgRef is not null && Tint(color) is Color tint) imgRef.Color = tint;
        AddTriggerAction(NotifyClickedColor);
        isInteractive = true;
    }

    public void NotifyClickedColor() => onClick?.Invoke(initColor);
}
