using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;

namespace Zephlings;

/// <summary>A fixed colour button: it sets the brush colour directly and carries the palette mark.</summary>
public sealed class ColoringPalette : Behaviour
{
    /// <summary>The button that holds the mark when the book opens.</summary>
    public const int START_INDEX = 7;

    public const float HIGHLIGHTED = 1.1f;
    public const float PRESSED = 0.9f;
    public const float DISABLED = 0.8f;

    public Button? btn { get; set; }

    public Color color { get; set; } = Color.White;

    public int index { get; set; }

    protected override void OnStart()
    {
        if (btn is null) return;
        btn.Clicked += Click;
        if (index == START_INDEX) Mark();
        ColorBlock colors = btn.Colors;
        btn.Colors = colors with
        {
            Normal = color,
            Selected = color,
            Highlighted = color * HIGHLIGHTED,
            Pressed = color * PRESSED,
            Disabled = color * DISABLED,
        };
    }

    public void Click()
    {
        ColoringController.ColoringControllerInstance?.SetDrawColor(color);
        Mark();
        SoundController.PlaySound(Sounds.ButtonClick);
    }

    private void Mark() => ColoringController.ColoringControllerInstance?.paletteMark?.SetParent(btn?.Transform ?? Transform, false);
}
