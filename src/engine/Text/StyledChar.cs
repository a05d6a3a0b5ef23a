using Engine.Rendering;

namespace Engine.Text;

/// <summary>One character of parsed text with the style its tags gave it.</summary>
/// <param name="Char">The character.</param>
/// <param name="Color">Colour from a colour tag, or null for the label's own colour.</param>
/// <param name="Bold">Drawn thicker, from a bold tag.</param>
/// <param name="Size">Line size in the text's units.</param>
/// <param name="Monospace">Fixed advance in the text's units, or null for the font's own.</param>
public readonly record struct StyledChar(char Char, Color? Color, bool Bold, float Size, float? Monospace);
