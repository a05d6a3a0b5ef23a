/*
 * Interaction states of a control; an unset value is Normal.
 */
namespace Engine.Widgets;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
