/*
 * Shows the favourite colour by tinting the selection image, with the transparent default standing
 * for no choice. SetInitColor applies a stored colour at once and refreshes the background;
 * SetSelectionColor can blend to a new one.
 */
using Engine.Rendering;
using Engine.Tweens;

namespace Zephlings;

/// <summary>The board's colour button: the choice is a colour filling the selection, clear while nothing is chosen.</summary>
public sealed class NamingBoardColorButton : NamingBoardButton
{
    public const float COLOR_TIME = 0.2f;

    public Color DefaultColor => NamingDatabase.TRANSPARENT_COLOR;

    public override void Init(NamingArea area)
    {
        base.Init(area);
        if (selection is not null) selection.Color = DefaultColor;
    }

    public void SetSelectionColor(Color color, bool animate)
    {
        // Nothing chosen is recognised by comparing with the default colour, so a real choice must
        // differ from it.
        hasSelectedItem = color != DefaultColor;
        UpdateIcon();
        if (selection is null) return;
        if (animate && selection.Color == color) return;
        // Ends a running blend, which would otherwise keep overwriting the new colour.
        Tweens.Cancel(selection.GameObject);
        if (animate) Tweens.Value(selection.GameObject, selection.Color, color, COLOR_TIME, SetColor);
        else SetColor(color);
    }

    public void SetInitColor(Color color)
    {
        SetSelectionColor(color, false);
        UpdateBg();
    }

    public void SetColor(Color color)
    {
        if (selection is not null) selection.Color = color;
    }
}
