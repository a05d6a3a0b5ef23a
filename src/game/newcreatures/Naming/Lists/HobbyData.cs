using Engine.Rendering;

namespace Zephlings;

/// <summary>One hobby: the icon its room shows and the toy the board and the candidates show.</summary>
public sealed class HobbyData
{
    public Hobby hobbyType { get; init; }
    public Sprite? icon { get; init; }
    public Sprite? toy { get; init; }

    public Hobby Hobby => hobbyType;
    public Sprite? Icon => icon;
    public Sprite? Toy => toy;

    public override string ToString() => hobbyType.ToString();
}
