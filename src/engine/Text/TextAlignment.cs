/*
 * Picks which point of a line sits at the anchor's x.
 */
namespace Engine.Text;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
