namespace Engine.Rendering;

/// <summary>An 8-bit RGBA colour, the form pixels and vertices use.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    public Color ToColor() => Color.FromBytes(R, G, B, A);
}
